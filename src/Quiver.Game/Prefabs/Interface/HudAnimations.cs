using Quiver.Engine.Animation;
using Quiver.Game.Scripts.GameFlow;
using Quiver.Game.Scripts.Player;

namespace Quiver.Game.Prefabs.Interface;

/// <summary>
/// The HUD's animator: the pickup cues, the cinematic bars sliding in and out on "blackBar", the
/// arrow count hidden on "Fix" and from the moment the bars start in until play resumes, and the fade
/// to black on "fadeToBlack". One layer each, so they mix.
/// </summary>
public static class HudAnimations
{
    public const string FadeToBlack = "fadeToBlack";
    public const string Fix = "Fix";
    public const float BarsSlideSeconds = 0.6f;
    public const float FadeSeconds = 1.6f;

    public static AnimatorController Hud => BuiltHud.Value;
    private static readonly Lazy<AnimatorController> BuiltHud = Controller.Lazy("hud", c => c
        .Trigger(AnimatorParameters.PickedUpSpirit).Trigger(AnimatorParameters.ComboTrigger)
        .Bool(GameManager.BlackBarBool).Bool(Fix).Bool(FadeToBlack)
        .State("idle", null)
        .Layer("Bars")
        .State("barsOff", Bars("barsOff", (0f, 0f)))
            .To("barsIn").When.True(GameManager.BlackBarBool)
        .State("barsIn", Bars("barsIn", (0f, 0f), (BarsSlideSeconds, 1f)))
            .To("barsOut").When.False(GameManager.BlackBarBool)
            .To("barsOn").ExitTime(1f)
        .State("barsOn", Bars("barsOn", (0f, 1f)))
            .To("barsOut").When.False(GameManager.BlackBarBool)
        .State("barsOut", Bars("barsOut", (0f, 1f), (BarsSlideSeconds, 0f)))
            .To("barsIn").When.True(GameManager.BlackBarBool)
            .To("barsOff").ExitTime(1f)
        .Layer("Count")
        .State("countShown", Clip.Named("countShown").Active(HudOverlays.CountPath, (0f, true)))
            .To("countHidden").When.True(Fix)
            .To("countHidden").When.True(GameManager.BlackBarBool)
        .State("countHidden", Clip.Named("countHidden").Active(HudOverlays.CountPath, (0f, false)))
            .To("countShown").When.False(Fix).When.False(GameManager.BlackBarBool)
        .Layer("Fade")
        .State("clear", Clip.Named("clear").Active(HudOverlays.FadePath, (0f, false)).Alpha(HudOverlays.FadePath, (0f, 0f)))
            .To("fading").When.True(FadeToBlack)
        .State("fading", Clip.Named("fading").Length(FadeSeconds).Active(HudOverlays.FadePath, (0f, true)).Alpha(HudOverlays.FadePath, (0f, 0f), (FadeSeconds, 1f)).Smooth()));

    /// <summary>Both bars grow from the screen's edges to their full height.</summary>
    private static AnimationClip Bars(string name, params (float Time, float Value)[] keys)
    {
        ClipBuilder clip = Clip.Named(name).ScaleY(HudOverlays.TopBarPath, keys).ScaleY(HudOverlays.BottomBarPath, keys);
        if (keys.Length > 1) clip = clip.Smooth();
        return clip;
    }
}
