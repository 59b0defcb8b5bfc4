/*
 * Assembles the intro scene in one call to Build and holds the animation that scene plays. Build
 * makes the camera, starts the menu music, applies the saved display settings, then creates a
 * canvas root that carries both IntroScript and an Animator playing Reveal. Reveal finds its
 * targets by name, so its "Logo", "Name" and "Skip" must match the children Build creates under
 * that root.
 */
using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Engine.Rendering;
using Quiver.Engine.UI;
using Quiver.Game.Levels.Kit;
using Quiver.Game.Prefabs.Menus;
using Quiver.Game.Scripts.Debugging;
using Quiver.Game.Scripts.Menus;
using Quiver.Game.Scripts.Vocabulary;
using Quiver.Game.Sounds.Library;

namespace Quiver.Game.Levels.LogoIntro;

/// <summary>The first thing a player sees: the glowing bow and the name rise out of the dark forest, then the main menu.</summary>
public static class LogoIntroLevel
{
    private static readonly Color Night = Color.FromHex("#0d1a17");

    /// <summary>In over the first second and a half, out over the last half second.</summary>
    public static AnimatorController Reveal => BuiltReveal.Value;
    /// <summary>
    /// Key frames are (seconds, value). The fade-out is counted back from IntroScript.IntroSeconds,
    /// so a longer intro lengthens the hold rather than the fade; "Skip" has no closing key and
    /// ends at alpha 0.7.
    /// </summary>
    private static readonly Lazy<AnimatorController> BuiltReveal = Controller.Lazy("logo reveal", c => c
        .State("reveal", Clip.Named("reveal")
            .Alpha("Logo", (0f, 0f), (1.4f, 1f), (IntroScript.IntroSeconds - 0.5f, 1f), (IntroScript.IntroSeconds, 0f)).Smooth()
            .ScaleX("Logo", (0f, 0.85f), (1.6f, 1f)).Smooth().ScaleY("Logo", (0f, 0.85f), (1.6f, 1f)).Smooth()
            .Alpha("Name", (0f, 0f), (0.6f, 0f), (1.8f, 1f), (IntroScript.IntroSeconds - 0.5f, 1f), (IntroScript.IntroSeconds, 0f)).Smooth()
            .Alpha("Skip", (0f, 0f), (2.2f, 0f), (2.8f, 0.7f))));

    public static void Build(GameRuntime runtime)
    {
        // No ground style is given, so placing ground, platforms or walls through this level would
        // throw.
        var level = new Level(runtime);
        level.Camera(new Vector3(0f, 0f, -10f), Night);
        LevelMusic.Play(runtime, SoundIds.MusicMenu);
        SettingsPanelScript.ApplySavedDisplay(runtime);
        runtime.CreateObject("DeepLinks").AddComponent<ProcessDeepLinkMngr>();

        GameObject root = runtime.CreateObject("LogoIntro");
        root.Layer = Layers.UI;
        Canvas canvas = root.AddComponent<Canvas>();
        canvas.MatchWidthOrHeight = 0.5f;
        root.AddComponent<IntroScript>();
        root.AddComponent<Animator>().Controller = Reveal;
        // Alpha starts at 0, matching the clip's first key, so nothing flashes up before the
        // animator runs; the clip animates only alpha, so red, green and blue stay as set here.
        MenuWidgets.Picture(runtime, root.Transform, "Logo", MenuArt.Logo, MenuWidgets.Centre, new Vector2(0f, 110f), new Vector2(600f, 400f)).Color = new Color(1f, 1f, 1f, 0f);
        MenuWidgets.Text(runtime, root.Transform, "Name", "QUIVER", MenuWidgets.Centre, new Vector2(0f, -150f), new Vector2(900f, 200f), 150f, MenuWidgets.SignText).Color = new Color(1f, 0.96f, 0.86f, 0f);
        MenuWidgets.Text(runtime, root.Transform, "Skip", "press any key", new Vector2(0.5f, 0f), new Vector2(0f, 80f), new Vector2(600f, 50f), 30f, MenuWidgets.SignText).Color = new Color(1f, 0.96f, 0.86f, 0f);
    }
}
