using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Engine.Rendering;
using Quiver.Engine.UI;
using Quiver.Game.Scripts.GameFlow;
using Quiver.Game.Scripts.Menus;
using Quiver.Game.Scripts.Sounds;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Prefabs.Interface;

/// <summary>
/// The pause button in the top right corner and the parchment scroll it opens: resume, restart the
/// level from its latest checkpoint, or go back to the main menu. On a canvas of its own above the HUD;
/// the scroll is a menu the keys and a gamepad drive, and Escape or B resumes.
/// </summary>
public static class PauseMenu
{
    public const int CanvasSortOrder = 10;
    public static readonly Vector2 ButtonSize = new(120f, 120f);
    public static readonly Vector2 ButtonInset = new(-95f, -90f);
    public static readonly Vector2 ScrollSize = new(760f, 820f);
    public static readonly Vector2 SignSize = new(440f, 112f);
    /// <summary>Wider than the others, so its longer caption keeps the same margins at the same letter size.</summary>
    public static readonly Vector2 SkipCutsceneSignSize = new(600f, SignSize.Y);
    /// <summary>Canvas units between the centres of two signs.</summary>
    public const float SignSpacing = 130f;
    /// <summary>Real seconds the scroll takes to pop open; its signs move under a finger until then.</summary>
    public const float OpenSeconds = 0.15f;
    /// <summary>A little longer than the manager's close, so the panel is gone before the close ends.</summary>
    public const float CloseClipSeconds = GameManager.CloseMenuSeconds + 0.05f;
    public const string SkipCutsceneCaption = "Skip cutscene";
    /// <summary>The row below the scroll's last, clear of its bottom edge.</summary>
    private const float SkipCutsceneRow = 4.55f;

    private static readonly Color Ink = new(0.29f, 0.19f, 0.11f, 1f);
    private static readonly Color SignText = new(1f, 0.96f, 0.86f, 1f);
    /// <summary>Laid over the game while the scroll is open: a warm dusk, so the scroll stands out and the level still shows.</summary>
    private static readonly Color Dim = new(0.06f, 0.04f, 0.02f, 0.55f);

    /// <summary>The scroll pops open when shown and rolls shut on "Close"; in real time, since the world stands still.</summary>
    public static AnimatorController Panel => BuiltPanel.Value;
    private static readonly Lazy<AnimatorController> BuiltPanel = Controller.Lazy("pause panel", c => c
        .Unscaled()
        .Trigger(GameManager.CloseTrigger)
        .State("open", Clip.Named("open").ScaleX("", (0f, 0.85f), (OpenSeconds, 1f)).Smooth().ScaleY("", (0f, 0.85f), (OpenSeconds, 1f)).Smooth())
        .State("closing", Clip.Named("closing").ScaleX("", (0f, 1f), (CloseClipSeconds, 0.6f)).Smooth().ScaleY("", (0f, 1f), (CloseClipSeconds, 0f)).Smooth())
        .To("open").ExitTime(1f)
        .Any().To("closing").When.Trigger(GameManager.CloseTrigger));

    /// <summary>Builds the menu and hands its parts to the manager; <paramref name="levelIndex"/> is the level the restart loads; its settings sign opens <paramref name="settings"/>, whose audio panel then restarts the level from its latest checkpoint.</summary>
    public static void Build(GameRuntime runtime, GameManager manager, int levelIndex, SettingsPanelScript? settings = null)
    {
        GameObject root = runtime.CreateObject("PauseCanvas");
        root.Layer = Layers.UI;
        Canvas canvas = root.AddComponent<Canvas>();
        canvas.MatchWidthOrHeight = 0.5f;
        canvas.SortOrder = CanvasSortOrder;

        GameObject button = InterfaceRect.Create(runtime, root.Transform, "PauseButton", new Vector2(1f, 1f), ButtonInset, ButtonSize);
        button.AddComponent<Image>().Sprite = InterfaceArt.PauseButton;
        button.AddComponent<Button>().Clicked.Bind(manager, nameof(GameManager.PauseGame));

        GameObject panel = InterfaceRect.Create(runtime, root.Transform, "PausePanel", new Vector2(0.5f, 0.5f), Vector2.Zero, ScrollSize);
        panel.AddComponent<Image>().Sprite = InterfaceArt.PauseScroll;
        Animator animator = panel.AddComponent<Animator>();
        animator.Controller = Panel;
        Menu menu = panel.AddComponent<Menu>();
        menu.Dim = Dim;
        menu.Back.Bind(manager, nameof(GameManager.ClosePauseMenu));

        GameObject title = InterfaceRect.Create(runtime, panel.Transform, "Title", new Vector2(0.5f, 0.5f), new Vector2(0f, 255f), new Vector2(560f, 110f));
        title.WithLabel("Paused", 84f, Ink);

        Sign(runtime, panel.Transform, "Resume", 0, manager, nameof(GameManager.ClosePauseMenu), argument: null);
        if (settings?.GetComponent<AudioMixerScript>() is { } audio) Sign(runtime, panel.Transform, "Restart", 1, audio, nameof(AudioMixerScript.RestartFromLatestCheckpoint), argument: null);
        else Sign(runtime, panel.Transform, "Restart", 1, manager, nameof(GameManager.LoadLevel), levelIndex);
        Sign(runtime, panel.Transform, "Main menu", 2, manager, nameof(GameManager.RelodeScene), argument: null);
        if (settings != null) Sign(runtime, panel.Transform, "Settings", 3, settings, nameof(SettingsPanelScript.OpenBoard), argument: null);
        // Hangs below the scroll, shown by the manager only while a cutscene runs.
        manager.skipCutsceneBtn = Sign(runtime, panel.Transform, SkipCutsceneCaption, SkipCutsceneRow, manager, nameof(GameManager.SkipCutscene), argument: null, SkipCutsceneSignSize);
        panel.SetActive(false);

        manager.pauseBtn = button;
        manager.pausePanel = panel;
        manager.gameOverBanner = GameOverBanner.Build(runtime, root.Transform);
        manager.pauseMenuAnim = animator;
    }

    private static GameObject Sign(GameRuntime runtime, Transform panel, string text, float row, Behaviour manager, string operation, object? argument, Vector2? size = null)
    {
        Vector2 signSize = size ?? SignSize;
        GameObject sign = InterfaceRect.Create(runtime, panel, text, new Vector2(0.5f, 0.5f), new Vector2(0f, 120f - row * SignSpacing), signSize);
        sign.AddComponent<Image>().Sprite = InterfaceArt.MenuSign;
        sign.AddComponent<Button>().Clicked.Bind(manager, operation, argument);
        GameObject caption = InterfaceRect.Create(runtime, sign.Transform, "Caption", new Vector2(0.5f, 0.5f), new Vector2(0f, 4f), signSize);
        caption.WithLabel(text, 56f, SignText);
        return sign;
    }
}
