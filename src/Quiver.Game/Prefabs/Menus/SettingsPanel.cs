using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Animation;
using Quiver.Engine.Audio;
using Quiver.Engine.Core;
using Quiver.Engine.Rendering;
using Quiver.Engine.UI;
using Quiver.Game.Prefabs.Interface;
using Quiver.Game.Scripts.Menus;
using Quiver.Game.Scripts.Sounds;

namespace Quiver.Game.Prefabs.Menus;

/// <summary>
/// The settings board of the main menu and of the pause menu: music and effects volume, inverted
/// aiming with its picture, the other-hand touch layout, fullscreen, gentler screen shake, and a reset
/// of all progress that asks first. Its behaviours sit on an object that is always on, so the saved
/// volumes and shake reach the scene before the board is first opened.
/// </summary>
public static class SettingsPanel
{
    public const float LowestVolume = 0.0001f;
    public static readonly Vector2 BoardSize = new(980f, 1010f);
    public const int CanvasSortOrder = 20;
    /// <summary>Seconds the board takes to pop open.</summary>
    public const float OpenSeconds = 0.18f;
    /// <summary>From just under the title to just over the signs along the bottom, the whole width.</summary>
    public static readonly Vector2 ResetQuestionSize = new(940f, 640f);
    public static readonly Vector2 ResetQuestionPosition = new(0f, 20f);

    public static AnimatorController Controller => BuiltController.Value;
    private static readonly Lazy<AnimatorController> BuiltController = Engine.Animation.Controller.Lazy("settings board", c => c
        .Unscaled()
        .Bool(MenuHandlerScript.SettingsActiveBool)
        .State("hidden", Clip.Named("hidden").Active("Board", (0f, false)))
        .To("shown").When.True(MenuHandlerScript.SettingsActiveBool)
        .State("shown", Clip.Named("shown").Active("Board", (0f, true))
            .ScaleX("Board", (0f, 0.8f), (OpenSeconds, 1f)).Smooth().ScaleY("Board", (0f, 0.8f), (OpenSeconds, 1f)).Smooth())
        .To("hidden").When.False(MenuHandlerScript.SettingsActiveBool));

    /// <summary>Builds the board on a canvas of its own. The main menu's <paramref name="handler"/> opens and closes it (holding the menu camera still); without one the board does that itself.</summary>
    public static (AudioMixerScript Audio, SettingsPanelScript Extras, Animator Animator, Engine.UI.Menu Menu) Build(
        GameRuntime runtime, AudioMixer? music, AudioMixer? effects, MenuHandlerScript? handler)
    {
        GameObject root = runtime.CreateObject("SettingsCanvas");
        root.Layer = Scripts.Vocabulary.Layers.UI;
        Canvas canvas = root.AddComponent<Canvas>();
        canvas.MatchWidthOrHeight = 0.5f;
        canvas.SortOrder = CanvasSortOrder;
        AudioMixerScript audio = root.AddComponent<AudioMixerScript>();
        SettingsPanelScript extras = root.AddComponent<SettingsPanelScript>();
        Animator animator = root.AddComponent<Animator>();
        animator.Controller = Controller;
        (audio.audioMixerMusic, audio.audioMixerSFX) = (music, effects);
        extras.boardAnim = animator;
        Behaviour close = handler != null ? handler : extras;
        string closeOperation = handler != null ? nameof(MenuHandlerScript.DeActivateSettings) : nameof(SettingsPanelScript.CloseBoard);
        if (handler != null) handler.settingsAnim = animator;

        GameObject board = InterfaceRect.Create(runtime, root.Transform, "Board", MenuWidgets.Centre, Vector2.Zero, BoardSize);
        board.AddComponent<Image>().Sprite = MenuArt.Panel;
        Engine.UI.Menu menu = board.AddComponent<Engine.UI.Menu>();
        menu.Dim = new Color(0f, 0f, 0f, 0.45f);
        menu.Back.Bind(close, closeOperation);
        Transform t = board.Transform;
        MenuWidgets.Text(runtime, t, "Title", "Settings", MenuWidgets.Centre, new Vector2(0f, 405f), new Vector2(600f, 100f), 76f);

        audio.musicSliderObject = MenuWidgets.SliderRow(runtime, t, "Music", new Vector2(0f, 290f), LowestVolume, audio, nameof(AudioMixerScript.SetMusicVolume));
        audio.sfxSliderObject = MenuWidgets.SliderRow(runtime, t, "Effects", new Vector2(0f, 195f), LowestVolume, audio, nameof(AudioMixerScript.SetSFXVolume));
        audio.toggelInvertedControlls = MenuWidgets.ToggleRow(runtime, t, "Slingshot aiming", new Vector2(-60f, 90f), audio, nameof(AudioMixerScript.ToggleInvertedControlls));
        audio.toggleInvertedImage = MenuWidgets.Picture(runtime, t, "Aiming picture", MenuArt.AimNormal, MenuWidgets.Centre, new Vector2(370f, 90f), new Vector2(120f, 90f));
        (audio.invertedImage, audio.vertedImage) = (MenuArt.AimInverted, MenuArt.AimNormal);
        extras.invertedUiToggle = MenuWidgets.ToggleRow(runtime, t, "Aim on the right", new Vector2(-60f, -5f), extras, nameof(SettingsPanelScript.ToggleInvertedUi));
        audio.toggelInvertedUi = extras.invertedUiToggle;
        extras.fullscreenToggle = MenuWidgets.ToggleRow(runtime, t, "Fullscreen", new Vector2(-60f, -100f), extras, nameof(SettingsPanelScript.ToggleFullscreen));
        extras.reduceShakeToggle = MenuWidgets.ToggleRow(runtime, t, "Reduce screen shake", new Vector2(-60f, -195f), extras, nameof(SettingsPanelScript.ToggleReduceScreenShake));
        MenuWidgets.Sign(runtime, t, "Reset progress", MenuWidgets.Centre, new Vector2(-200f, -345f), new Vector2(400f, 110f), extras, nameof(SettingsPanelScript.AskResetProgress));
        MenuWidgets.Sign(runtime, t, "Close", MenuWidgets.Centre, new Vector2(220f, -345f), new Vector2(340f, 110f), close, closeOperation);
        menu.FirstSelected = audio.musicSliderObject;

        extras.resetQuestion = ResetQuestion(runtime, board.Transform, extras);
        board.SetActive(false);
        return (audio, extras, animator, menu);
    }

    /// <summary>Over the whole board, so the settings behind it only show dimmed around its edge.</summary>
    private static GameObject ResetQuestion(GameRuntime runtime, Transform board, SettingsPanelScript extras)
    {
        GameObject question = MenuWidgets.Question(runtime, board, "Reset question", MenuArt.Panel, ResetQuestionSize,
            "Reset all progress?\nEvery checkpoint, star and setting is wiped.",
            ("Keep", extras, nameof(SettingsPanelScript.CancelResetProgress)), ("Reset", extras, nameof(SettingsPanelScript.ConfirmResetProgress)));
        question.GetComponent<UIRect>()!.AnchoredPosition = ResetQuestionPosition;
        return question;
    }
}
