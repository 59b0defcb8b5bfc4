using Quiver.Engine.Animation;
using Quiver.Engine.Rendering;
using Quiver.Game.Scripts.Menus;
using Quiver.Game.Scripts.Sounds;

namespace Quiver.Game.Levels.MainMenu;

/// <summary>The main menu's animations: scrolls, the question, the fade, the backstory, the sky the strip scrubs and the story painting.</summary>
public static class MenuAnimations
{
    /// <summary>Seconds the fade to black takes; the level loads a little after it is dark.</summary>
    public const float FadeSeconds = 1.3f;
    public const float ScrollOpenSeconds = 0.55f;
    /// <summary>Into the opening: when the seal bursts.</summary>
    public const float SealBreaksAt = 0.12f;
    /// <summary>Canvas units a locked scroll shakes aside when tapped.</summary>
    public const float RefuseShake = 28f;

    private static readonly Color Dawn = Color.FromHex("#cfe8d0");
    private static readonly Color Noon = Color.FromHex("#bfe3f2");
    private static readonly Color Dusk = Color.FromHex("#f2c9a0");
    private static readonly Color Ember = Color.FromHex("#c98a78");

    /// <summary>A scroll: sealed, breaking its seal and unrolling, open, refusing a tap, answering one, and rolling shut again.</summary>
    public static AnimatorController Scroll => BuiltScroll.Value;
    private static readonly Lazy<AnimatorController> BuiltScroll = Controller.Lazy("menu scroll", c => c
        .Trigger(NewUiHandler.ActivateTrigger).Trigger(NewUiHandler.ClosedTrigger).Trigger(NewUiHandler.ClickedTrigger).Trigger(NewUiHandler.DeactivateTrigger)
        .Trigger(ScrollFunctions.CloseTrigger).Bool(ScrollFunctions.IsSmallBool)
        .State("locked", Clip.Named("locked").Active("Closed", (0f, true)).Active("Open", (0f, false)).Alpha("Closed/Seal", (0f, 1f)).ScaleX("Closed/Seal", (0f, 1f)).ScaleY("Closed/Seal", (0f, 1f))
            .Field("", nameof(ScrollShake), nameof(ScrollShake.offset), (0f, 0f)))
        .State("opening", Clip.Named("opening")
            .Active("Closed", (0f, true), (0.16f, false)).Active("Open", (0f, false), (0.16f, true))
            .ScaleX("Closed/Seal", (0f, 1f), (0.16f, 1.7f)).Smooth().ScaleY("Closed/Seal", (0f, 1f), (0.16f, 1.7f)).Smooth().Alpha("Closed/Seal", (0f, 1f), (0.16f, 0f))
            .ScaleY("Open", (0.16f, 0.12f), (ScrollOpenSeconds, 1f)).Smooth().ScaleX("Open", (0.16f, 0.7f), (ScrollOpenSeconds, 1f)).Smooth()
            .Event(SealBreaksAt, nameof(ScrollScript.InstansiateShardsForUi)))
        .To("open").ExitTime(1f)
        .State("open", Clip.Named("open").Active("Closed", (0f, false)).Active("Open", (0f, true)).ScaleX("Open", (0f, 1f)).ScaleY("Open", (0f, 1f)))
        .State("refusing", Clip.Named("refusing").Field("", nameof(ScrollShake), nameof(ScrollShake.offset),
            (0f, 0f), (0.05f, -RefuseShake), (0.12f, RefuseShake), (0.19f, -0.6f * RefuseShake), (0.26f, 0.35f * RefuseShake), (0.34f, -0.15f * RefuseShake), (0.4f, 0f)).Smooth())
        .To("locked").ExitTime(1f)
        .State("answering", Clip.Named("answering").Active("Open", (0f, true)).ScaleX("", (0f, 1f), (0.12f, 1.07f), (0.3f, 1f)).Smooth().ScaleY("", (0f, 1f), (0.12f, 1.07f), (0.3f, 1f)).Smooth())
        .To("open").ExitTime(1f)
        .State("closing", Clip.Named("closing").Active("Open", (0f, true), (0.3f, false)).Active("Closed", (0.3f, true)).ScaleY("Open", (0f, 1f), (0.3f, 0.1f)).Smooth())
        .To("locked").ExitTime(1f)
        .Any().To("opening").When.Trigger(NewUiHandler.ActivateTrigger)
        .Any().To("refusing").When.Trigger(NewUiHandler.ClosedTrigger).CanTransitionToSelf()
        .Any().To("answering").When.Trigger(NewUiHandler.ClickedTrigger).CanTransitionToSelf()
        .Any().To("closing").When.Trigger(NewUiHandler.DeactivateTrigger));

    /// <summary>The question pops up on showing and shrinks away on "popUpClose", within the menu's close delay.</summary>
    public static AnimatorController PopUp => BuiltPopUp.Value;
    private static readonly Lazy<AnimatorController> BuiltPopUp = Controller.Lazy("menu question", c => c
        .Trigger(NewUiHandler.PopUpCloseTrigger)
        .State("open", Clip.Named("open").ScaleX("", (0f, 0.7f), (0.18f, 1f)).Smooth().ScaleY("", (0f, 0.7f), (0.18f, 1f)).Smooth())
        .State("closing", Clip.Named("closing").ScaleX("", (0f, 1f), (NewUiHandler.ClosePopUpSeconds, 0.5f)).Smooth().ScaleY("", (0f, 1f), (NewUiHandler.ClosePopUpSeconds, 0f)).Smooth())
        .Any().To("closing").When.Trigger(NewUiHandler.PopUpCloseTrigger));

    /// <summary>From clear to black as soon as the fade is shown.</summary>
    public static AnimatorController Fade => BuiltFade.Value;
    private static readonly Lazy<AnimatorController> BuiltFade = Controller.Lazy("fade to black", c => c
        .State("fading", Clip.Named("fading").Alpha("", (0f, 0f), (FadeSeconds, 1f)).Smooth()));

    /// <summary>The backstory fades in, and rolls away on "close" before switching itself off.</summary>
    public static AnimatorController Backstory => BuiltBackstory.Value;
    private static readonly Lazy<AnimatorController> BuiltBackstory = Controller.Lazy("backstory", c => c
        .Trigger(ScrollFunctions.CloseTrigger).Bool(ScrollFunctions.IsSmallBool)
        .State("showing", Clip.Named("showing").Alpha("", (0f, 0f), (0.8f, 0.94f)).Smooth().ScaleX("Story", (0f, 0.94f), (1.2f, 1f)).Smooth().ScaleY("Story", (0f, 0.94f), (1.2f, 1f)).Smooth())
        .State("closing", Clip.Named("closing").ScaleY("", (0f, 1f), (0.35f, 0f)).Smooth().Event(0.35f, nameof(ScrollFunctions.DeactivateSelf)))
        .Any().To("closing").When.Trigger(ScrollFunctions.CloseTrigger));

    /// <summary>
    /// The day the strip scrubs through, scroll by scroll: morning over the forest, a bright noon for the
    /// swamp and temple, dusk towards winter and an ember evening by the volcano. The sun sinks with it.
    /// </summary>
    public static AnimatorController Background => BuiltBackground.Value;
    private static readonly Lazy<AnimatorController> BuiltBackground = Controller.Lazy("menu background", c => c
        .State(NewUiHandler.BackgroundState, Clip.Named("day")
            .Color("Sky", (0f, Dawn), (0.35f, Noon), (0.75f, Dusk), (1f, Ember))
            .PositionY("Sun", (0f, 22f), (0.4f, 26f), (1f, 9f)).Smooth()
            .Alpha("Sun", (0f, 0.9f), (1f, 1f))));

    /// <summary>The story painting high above the forest shows as the camera looks up.</summary>
    public static AnimatorController Story => BuiltStory.Value;
    private static readonly Lazy<AnimatorController> BuiltStory = Controller.Lazy("story painting", c => c
        .State(TransparanceMenuScript.StoryState, Clip.Named("story").Alpha("", (0f, 0f), (1f, 1f)).Smooth()));

    /// <summary>The bottom signs rise into place one after another, each with its sound.</summary>
    public static AnimatorController SignAppear(float delay) => Controller.Build("sign appear", c => c
        .State("appear", Clip.Named("appear").ScaleX("", (0f, 0f), (delay, 0f), (delay + 0.25f, 1f)).Smooth().ScaleY("", (0f, 0f), (delay, 0f), (delay + 0.25f, 1f)).Smooth()
            .Event(delay, nameof(MenuSounds.PlayButtonApearSound))));
}
