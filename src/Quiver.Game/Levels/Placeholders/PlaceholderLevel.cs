using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Core;
using Quiver.Engine.Rendering;
using Quiver.Engine.UI;
using Quiver.Game.Levels.Kit;
using Quiver.Game.Prefabs.Interface;
using Quiver.Game.Scripts.Placeholders;
using Quiver.Game.Scripts.Vocabulary;
using Quiver.Game.Sounds.Library;

namespace Quiver.Game.Levels.Placeholders;

/// <summary>
/// Stands in for a scene not built yet: a parchment card with its title, what it will be, and a way to
/// play: the Playground, the zone's boss when it has one, or the main menu. Its signs are a menu the keys
/// and a gamepad drive; Escape or B goes back to the main menu.
/// </summary>
public static class PlaceholderLevel
{
    private const string PlayCaption = "Run the Playground";
    private const string MenuCaption = "Main menu";

    private static readonly Color Forest = Color.FromHex("#2f4a2c");
    private static readonly Color Ink = new(0.29f, 0.19f, 0.11f, 1f);
    private static readonly Color SignText = new(1f, 0.96f, 0.86f, 1f);
    private static readonly Vector2 SignSize = new(620f, 116f);
    /// <summary>Canvas units of text width inside the scroll's margins.</summary>
    private const float TextWidth = 560f;
    /// <summary>The main menu sign sits where the pause scroll's last sign does, clear of the scroll's lower roll.</summary>
    private const float MenuSignY = -262f;
    /// <summary>Canvas units between the centres of two signs.</summary>
    private const float SignSpacing = 130f;
    private static readonly Vector2 Centre = new(0.5f);

    /// <summary>A card that stays until the player chooses to play; <paramref name="boss"/> adds a sign that goes to the zone's boss arena.</summary>
    public static Action<GameRuntime> For(string sceneName, string title, string caption, (string Caption, string Arena)? boss = null) =>
        runtime => Build(runtime, sceneName, title, caption, boss);

    private static void Build(GameRuntime runtime, string sceneName, string title, string caption, (string Caption, string Arena)? boss)
    {
        var level = new Level(runtime);
        level.Camera(new Vector3(0f, 0f, -10f), Forest);
        LevelMusic.Play(runtime, SoundIds.MusicMenu);

        GameObject root = runtime.CreateObject(sceneName);
        root.Layer = Layers.UI;
        Canvas canvas = root.AddComponent<Canvas>();
        canvas.MatchWidthOrHeight = 0.5f;
        PlaceholderCard card = root.AddComponent<PlaceholderCard>();

        GameObject scroll = InterfaceRect.Create(runtime, root.Transform, "Card", Centre, Vector2.Zero, PauseMenu.ScrollSize);
        scroll.AddComponent<Image>().Sprite = InterfaceArt.PauseScroll;
        Menu menu = scroll.AddComponent<Menu>();
        menu.Back.Bind(card, nameof(PlaceholderCard.BackToMenu));
        Text(runtime, scroll.Transform, "Title", title, new Vector2(0f, 250f), 84f, Ink);

        // The signs stack up from the main menu's; the caption takes the room left above them.
        float playY = MenuSignY + SignSpacing * (boss is null ? 1 : 2);
        Text(runtime, scroll.Transform, "Caption", caption, new Vector2(0f, boss is null ? 60f : 140f), 40f, Ink);
        Sign(runtime, scroll.Transform, "Play", PlayCaption, new Vector2(0f, playY), SignSize, card, nameof(PlaceholderCard.PlayPlayground));
        if (boss is var (bossCaption, arena))
            Sign(runtime, scroll.Transform, "FaceBoss", bossCaption, new Vector2(0f, playY - SignSpacing), SignSize, card, nameof(PlaceholderCard.FaceBoss), arena);
        Sign(runtime, scroll.Transform, "MainMenu", MenuCaption, new Vector2(0f, MenuSignY), PauseMenu.SignSize, card, nameof(PlaceholderCard.BackToMenu));
    }

    private static void Sign(GameRuntime runtime, Transform parent, string name, string caption, Vector2 position, Vector2 size, PlaceholderCard card, string operation, string? argument = null)
    {
        GameObject sign = InterfaceRect.Create(runtime, parent, name, Centre, position, size);
        sign.AddComponent<Image>().Sprite = InterfaceArt.MenuSign;
        sign.AddComponent<Button>().Clicked.Bind(card, operation, argument);
        Text(runtime, sign.Transform, "Caption", caption, new Vector2(0f, 4f), 44f, SignText);
    }
    private static void Text(GameRuntime runtime, Transform parent, string name, string text, Vector2 position, float size, Color color)
    {
        GameObject holder = InterfaceRect.Create(runtime, parent, name, Centre, position, new Vector2(TextWidth, size * 2.4f));
        holder.WithLabel(text, size, color).Wrap = true;
    }
}
