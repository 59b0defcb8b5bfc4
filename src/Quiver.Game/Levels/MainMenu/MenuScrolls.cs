/*
 * Builds the main menu's row of scrolls, one for each entry in Places, and returns their buttons
 * in the same order. Each scroll is a root object carrying the click area, animator and scripts,
 * with a rolled "Closed" child and an unrolled "Open" child that the shared scroll controller
 * switches between. Along the way Build fills the menu's lists of animators, arrow texts, stars
 * and markers, so one index names the same place in the buttons, animators, texts and markers,
 * while the star lists start at the second place.
 */
using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Engine.UI;
using Quiver.Game.Prefabs.Hero;
using Quiver.Game.Prefabs.Interface;
using Quiver.Game.Prefabs.Menus;
using Quiver.Game.Scripts.Menus;

namespace Quiver.Game.Levels.MainMenu;

/// <summary>The strip of eight scrolls, one per place a run starts from, each sealed until it is reached.</summary>
public static class MenuScrolls
{
    /// <summary>
    /// At 340 wide and spaced 420 apart, neighbouring scrolls leave an 80 unit gap.
    /// </summary>
    public static readonly Vector2 ScrollSize = new(340f, 490f);
    public const float Spacing = 420f;
    /// <summary>
    /// The order matters: the index sets the position in the strip, the "Checkpoint" number and the
    /// value passed to ClickScroll. A ninth place would also need an eighth star list in Build, or
    /// stars[i - 1] runs past the end.
    /// </summary>
    public static readonly string[] Places = ["New game", "The Forest", "The Swamp", "Deep Swamp", "The Temple", "Inner Temple", "Winter", "The Volcano"];

    /// <summary>Builds the scrolls under <paramref name="strip"/> and hands their parts to the menu; returns their buttons in order.</summary>
    public static List<Button> Build(GameRuntime runtime, Transform strip, NewUiHandler menu, CameraMovementMenu camera, GameObject shardBurst)
    {
        var buttons = new List<Button>();
        // These are the menu's own lists, so adding to them here fills the menu. Place 0 has no
        // stars, hence place i uses entry i - 1: "The Forest" (1) fills stars_12 and "The Volcano"
        // (7) fills stars_42.
        List<GameObject>[] stars = [menu.stars_12, menu.stars_21, menu.stars_22, menu.stars_31, menu.stars_32, menu.stars_41, menu.stars_42];
        for (int i = 0; i < Places.Length; i++)
        {
            GameObject scroll = InterfaceRect.Create(runtime, strip, $"Scroll {i}", MenuWidgets.Centre, new Vector2(i * Spacing, 0f), ScrollSize);
            Image hit = scroll.AddComponent<Image>();
            // Invisible, but it gives the button a surface to be hit on across the whole scroll,
            // whichever child is showing.
            hit.Color = Engine.Rendering.Color.Clear;
            Animator animator = scroll.AddComponent<Animator>();
            animator.Controller = MenuAnimations.Scroll;
            scroll.AddComponent<ScrollScript>().shardObject = shardBurst;
            ScrollFunctions functions = scroll.AddComponent<ScrollFunctions>();
            functions.anim = animator;
            Button button = scroll.AddComponent<Button>();
            // A drag that begins on a scroll must not also count as choosing it.
            button.DragCancelsClick = true;
            button.Clicked.Bind(camera, nameof(CameraMovementMenu.SetWantedPositionX), ScrollStrip.CameraXFor(i, Places.Length));
            button.Clicked.Bind(camera, nameof(CameraMovementMenu.SetWantedPositionY), CameraMovementMenu.MinY);
            button.Clicked.Bind(menu, nameof(NewUiHandler.ClickScroll), i);
            buttons.Add(button);
            // Lists are appended to, so index i matches place i only if they were empty on entry;
            // building twice for one menu would break that.
            menu.scrolls.Add(animator);

            // The animation clips find "Closed", "Closed/Seal" and "Open" by path, so renaming
            // these objects must be matched in MenuAnimations.
            GameObject closed = InterfaceRect.Create(runtime, scroll.Transform, "Closed", MenuWidgets.Centre, Vector2.Zero, ScrollSize);
            // Sits on the root because the clips animate its offset at the empty path, though it
            // is handed the closed child's rectangle.
            scroll.AddComponent<ScrollShake>().rolled = closed.GetComponent<UIRect>();
            MenuWidgets.Picture(runtime, closed.Transform, "Rolled", MenuArt.ScrollClosed, MenuWidgets.Centre, Vector2.Zero, ScrollSize);
            MenuWidgets.Picture(runtime, closed.Transform, "Seal", MenuArt.Seal, MenuWidgets.Centre, new Vector2(0f, 6f), new Vector2(118f));
            MenuWidgets.Text(runtime, closed.Transform, "Place", Places[i], MenuWidgets.Centre, new Vector2(0f, -290f), new Vector2(360f, 60f), 36f, MenuWidgets.SignText);

            GameObject open = InterfaceRect.Create(runtime, scroll.Transform, "Open", MenuWidgets.Centre, Vector2.Zero, ScrollSize);
            MenuWidgets.Picture(runtime, open.Transform, "Paper", MenuArt.Scroll, MenuWidgets.Centre, Vector2.Zero, ScrollSize);
            MenuWidgets.Text(runtime, open.Transform, "Place", Places[i], MenuWidgets.Centre, new Vector2(0f, 150f), new Vector2(280f, 70f), i == 0 ? 46f : 40f);
            MenuWidgets.Text(runtime, open.Transform, "Number", i == 0 ? "Begin the journey" : $"Checkpoint {i}", MenuWidgets.Centre, new Vector2(0f, 100f), new Vector2(280f, 40f), 26f);
            MenuWidgets.Picture(runtime, open.Transform, "Spirit", HeroArt.SpiritIcon, MenuWidgets.Centre, new Vector2(-58f, 10f), new Vector2(86f));
            menu.spiritsText.Add(MenuWidgets.Text(runtime, open.Transform, "Arrows", "", MenuWidgets.Centre, new Vector2(48f, 10f), new Vector2(140f, 90f), 68f, alignment: Engine.UI.TextAlignment.MiddleLeft));
            if (i > 0)
            {
                for (int star = 0; star < 3; star++)
                {
                    // Gives (-78, -80), (0, -92) and (78, -80): a shallow arc with the middle star
                    // lowest.
                    var slot = new Vector2((star - 1) * 78f, star == 1 ? -92f : -80f);
                    MenuWidgets.Picture(runtime, open.Transform, $"Slot {star + 1}", MenuArt.StarEmpty, MenuWidgets.Centre, slot, new Vector2(70f));
                    GameObject lit = MenuWidgets.Picture(runtime, open.Transform, $"Star {star + 1}", MenuArt.Star, MenuWidgets.Centre, slot, new Vector2(74f)).GameObject;
                    // Starts hidden, leaving the empty slot visible; when active, the slightly
                    // larger star covers it.
                    lit.SetActive(false);
                    stars[i - 1].Add(lit);
                }
            }
            else
            {
                MenuWidgets.Text(runtime, open.Transform, "Hint", "arrows to start with", MenuWidgets.Centre, new Vector2(0f, -70f), new Vector2(280f, 40f), 26f);
            }

            GameObject marker = InterfaceRect.Create(runtime, scroll.Transform, "Recommended", MenuWidgets.Centre, new Vector2(0f, 296f), new Vector2(300f, 120f));
            marker.AddComponent<Image>().Sprite = MenuArt.Marker;
            // Keeps the marker's picture from catching taps, since it has no button of its own.
            marker.GetComponent<Image>()!.RaycastTarget = false;
            MenuWidgets.Text(runtime, marker.Transform, "Caption", "Start here", MenuWidgets.Centre, new Vector2(0f, 10f), new Vector2(240f, 56f), 34f, MenuWidgets.SignText);
            menu.recomendedStartObjects.Add(marker);
        }
        return buttons;
    }
}
