/*
 * Builds three animator controllers: one for the final boss, one for each shield piece and one for
 * each electric circle. FinalBossTemplate attaches them and names the child objects with the path
 * constants here, which is how the clips find their targets. Bools and triggers named by
 * AshFinalBoss and ShiledPart pick the states, and events in the boss's clips call AshFinalBoss
 * back to start phase 1 and to attack. The piece and circle clips also switch child objects on and
 * off, so they decide when a collider is present, not just how things look.
 */
using Quiver.Engine.Animation;
using Quiver.Engine.Rendering;
using Quiver.Game.Scripts.Bosses;
using Quiver.Game.Scripts.Enemies;

namespace Quiver.Game.Prefabs.Bosses;

/// <summary>
/// Clips of the final boss, its shield pieces and its electric circles: the boss descends and raises
/// its shield, hovers (restless in phase 2), gathers itself to lay the circles, flares when struck and
/// sinks away when beaten; a piece fades in, flickers while cracked and closes again; a circle crackles
/// in as a harmless warning, then burns for a while and goes out, or is put out at once and fades.
/// </summary>
public static class FinalBossAnimations
{
    public const string Core = "Core";
    /// <summary>
    /// The template also centres the boss's hit circle and the shield ring at this height. The
    /// clips move only the Core child, so the hit circle stays put while the figure bobs.
    /// </summary>
    public const float HoverHeight = 3.6f;
    public const float IntroSeconds = 2f;
    /// <summary>
    /// Seconds into the one-second gather clip, shared by the peak of the pose and the Attack
    /// event; it must stay between 0 and 1 to keep the keys in order.
    /// </summary>
    public const float AttackAt = 0.55f;
    /// <summary>Seconds of a circle's warning, and of its burning.</summary>
    public const float CircleWarningSeconds = 0.5f;
    public const float CircleBurnSeconds = 1.6f;
    /// <summary>
    /// Times only the "out" clip; the zap clip's own closing fade has a separate 0.3.
    /// </summary>
    public const float CircleFadeSeconds = 0.3f;
    public const string ZapPath = "Zap";
    public const string GlowPath = "Glow";
    public const string SolidPath = "Solid";

    private static readonly Color Flare = Color.FromHex("#ffd0a0");

    public static AnimatorController Boss => BuiltBoss.Value;
    /// <summary>
    /// Leaving hover needs the phase 2 bool, and the attack trigger is answered only from restless,
    /// so gather cannot play in phase 1. The phase 3 bool leads to sinking from any state, and
    /// nothing leads out of it. The flare sits on its own layer, so a hit colours the core without
    /// interrupting its movement.
    /// </summary>
    private static readonly Lazy<AnimatorController> BuiltBoss = Controller.Lazy("final boss", c => c
        .Bool(AshFinalBoss.Phase1Bool).Bool(AshFinalBoss.Phase2Bool).Bool(AshFinalBoss.Phase3Bool)
        .Trigger(AshFinalBoss.DamageTrigger).Trigger(AshFinalBoss.AttackTrigger)
        .State("descend", Clip.Named("descend").Length(IntroSeconds)
            .PositionY(Core, (0f, HoverHeight + 7f), (IntroSeconds * 0.8f, HoverHeight - 0.2f), (IntroSeconds, HoverHeight)).Smooth()
            .ScaleX(Core, (0f, 1f)).ScaleY(Core, (0f, 1f)).Alpha(Core, (0f, 1f))
            .Event(IntroSeconds, nameof(AshFinalBoss.StartPhase1)))
            .To("hover").ExitTime(1f)
        .State("hover", Hover("hover", 2.4f, 0.25f))
            .To("restless").When.True(AshFinalBoss.Phase2Bool).Duration(0.3f)
        .State("restless", Hover("restless", 1.2f, 0.4f))
            .To("gather").When.Trigger(AshFinalBoss.AttackTrigger).Duration(0.1f)
        .State("gather", Clip.Named("gather").Length(1f)
            .PositionY(Core, (0f, HoverHeight), (AttackAt, HoverHeight + 0.6f), (1f, HoverHeight)).Smooth()
            .ScaleX(Core, (0f, 1f), (AttackAt, 1.18f), (1f, 1f)).Smooth().ScaleY(Core, (0f, 1f), (AttackAt, 1.18f), (1f, 1f)).Smooth()
            .Alpha(Core, (0f, 1f))
            .Event(AttackAt, nameof(AshFinalBoss.Attack)))
            .To("restless").ExitTime(1f)
        .State("sinking", Clip.Named("sinking").Length(3f)
            .PositionY(Core, (0f, HoverHeight), (0.3f, HoverHeight + 0.8f), (3f, 0.4f)).Smooth()
            .ScaleX(Core, (0f, 1f), (3f, 0.5f)).Smooth().ScaleY(Core, (0f, 1f), (3f, 0.5f)).Smooth()
            .Alpha(Core, (0f, 1f), (2f, 0.8f), (3f, 0f)))
        .Any().To("sinking").When.True(AshFinalBoss.Phase3Bool).Duration(0.1f)
        .Layer("Struck")
        .State("calm", null)
        .State("flare", Clip.Named("flare").Color(Core, (0f, Flare), (0.4f, Color.White)).Smooth()).To("calm").ExitTime(1f)
        .Any().To("flare").When.Trigger(AshFinalBoss.DamageTrigger).CanTransitionToSelf());

    public static AnimatorController ShieldPiece => BuiltShieldPiece.Value;
    /// <summary>
    /// The empty path means the piece itself, while Solid is the child with the blocking box.
    /// Cracking switches that box off and leaves the piece's own trigger box alone; once the weak
    /// bool clears, the piece goes through raising again, which turns the box back on. Raising also
    /// checks the weak bool, so a piece can crack before its half second is over.
    /// </summary>
    private static readonly Lazy<AnimatorController> BuiltShieldPiece = Controller.Lazy("final shield piece", c => c
        .Bool(AshFinalBoss.ShieldIsActiveBool).Bool(ShiledPart.WeakBool).Bool(ShiledPart.NotShieldBool)
        .Trigger(ShiledPart.ResetShieldTrigger).Trigger(ShiledPart.HurtNotShieldTrigger)
        .State("down", Clip.Named("down").Active(SolidPath, (0f, false)).Alpha("", (0f, 0f)))
            .To("raising").When.True(AshFinalBoss.ShieldIsActiveBool)
        .State("raising", Clip.Named("raising").Length(0.5f).Active(SolidPath, (0f, true)).Alpha("", (0f, 0f), (0.5f, 1f)).Smooth())
            .To("cracked").When.True(ShiledPart.WeakBool)
            .To("up").ExitTime(1f)
        .State("up", Clip.Named("up").Active(SolidPath, (0f, true)).Alpha("", (0f, 1f)))
            .To("cracked").When.True(ShiledPart.WeakBool)
        .State("cracked", Clip.Named("cracked").Length(0.3f).Loop().Active(SolidPath, (0f, false)).Alpha("", (0f, 0.35f), (0.15f, 0.15f), (0.3f, 0.35f)))
            .To("raising").When.False(ShiledPart.WeakBool));

    public static AnimatorController Circle => BuiltCircle.Value;
    /// <summary>
    /// With the present values the zap clip lasts 2.4 s: the glow alone warns until 0.5, the
    /// hurting Zap child is on until 2.1, and the glow then fades. The alpha key 0.01 s before the
    /// burn makes the glow jump from 0.25 to 1 instead of easing up. The reset trigger restarts the
    /// clip even while it plays, and "out" switches Zap off on its first key, so the fade does no
    /// harm.
    /// </summary>
    private static readonly Lazy<AnimatorController> BuiltCircle = Controller.Lazy("electric circle", c => c
        .Trigger(AshFinalBoss.CircleResetTrigger).Trigger(AshFinalBoss.CircleOutTrigger)
        .State("spent", Clip.Named("spent").Active(ZapPath, (0f, false)).Active(GlowPath, (0f, false)))
        .State("zap", Clip.Named("zap").Length(CircleWarningSeconds + CircleBurnSeconds + 0.3f)
            .Active(GlowPath, (0f, true))
            .Active(ZapPath, (0f, false), (CircleWarningSeconds, true), (CircleWarningSeconds + CircleBurnSeconds, false))
            .Alpha(GlowPath, (0f, 0.1f), (CircleWarningSeconds * 0.5f, 0.45f), (CircleWarningSeconds - 0.01f, 0.25f), (CircleWarningSeconds, 1f),
                (CircleWarningSeconds + 0.2f, 0.7f), (CircleWarningSeconds + 0.4f, 1f), (CircleWarningSeconds + CircleBurnSeconds, 0.9f), (CircleWarningSeconds + CircleBurnSeconds + 0.3f, 0f))
            .ScaleY(GlowPath, (0f, 0.3f), (CircleWarningSeconds, 1f), (CircleWarningSeconds + 0.1f, 1.25f), (CircleWarningSeconds + 0.25f, 1f)).Smooth())
            .To("spent").ExitTime(1f)
        .State("out", Clip.Named("out").Length(CircleFadeSeconds).Active(ZapPath, (0f, false)).Alpha(GlowPath, (0f, 0.6f), (CircleFadeSeconds, 0f)))
            .To("spent").ExitTime(1f)
        .Any().To("zap").When.Trigger(AshFinalBoss.CircleResetTrigger).CanTransitionToSelf()
        .Any().To("out").When.Trigger(AshFinalBoss.CircleOutTrigger));

    /// <summary>
    /// Starts and ends at HoverHeight so the loop closes without a jump; restless, for example,
    /// peaks at 4.0 after 0.6 s. The single scale and alpha keys hold the core at full size and
    /// opacity.
    /// </summary>
    private static AnimationClip Hover(string name, float period, float lift) => Clip.Named(name).Length(period).Loop()
        .PositionY(Core, (0f, HoverHeight), (period * 0.5f, HoverHeight + lift), (period, HoverHeight)).Smooth()
        .ScaleX(Core, (0f, 1f)).ScaleY(Core, (0f, 1f)).Alpha(Core, (0f, 1f));
}
