/*
 * Builds the game-over ribbon with both lines of text as its children, so one SetActive call on
 * the returned object shows or hides them together.
 */
using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Core;
using Quiver.Engine.UI;
using Quiver.Game.Prefabs.Menus;

namespace Quiver.Game.Prefabs.Interface;

/// <summary>The parchment ribbon that tells the player why the run ended; hidden until the hero dies.</summary>
public static class GameOverBanner
{
    public const string Caption = "Out of arrows";
    public const string Subline = "Back to the menu: carry on from your last checkpoint";
    public static readonly Vector2 RibbonSize = new(1100f, 220f);

    public static GameObject Build(GameRuntime runtime, Transform canvas)
    {
        Image ribbon = MenuWidgets.Picture(runtime, canvas, "GameOverBanner", MenuArt.Hint, MenuWidgets.Centre, new Vector2(0f, 60f), RibbonSize);
        // Heights of 100 and 50 put the title from -20 to 80 and the subline from -73 to -23 about
        // the ribbon's centre, clear of each other and within its 110 either way.
        MenuWidgets.Text(runtime, ribbon.Transform, "Title", Caption, MenuWidgets.Centre, new Vector2(0f, 30f), new Vector2(1000f, 100f), 84f);
        MenuWidgets.Text(runtime, ribbon.Transform, "Subline", Subline, MenuWidgets.Centre, new Vector2(0f, -48f), new Vector2(1000f, 50f), 38f);
        ribbon.GameObject.SetActive(false);
        return ribbon.GameObject;
    }
}
