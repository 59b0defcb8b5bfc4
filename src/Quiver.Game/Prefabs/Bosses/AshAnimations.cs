/*
 * Builds the animator controller that moves the Ash boss's body and two hands, and that times the
 * boss's actions from inside the clips. AshBossTemplate names the child objects with the constants
 * here, rests the hands at the same offsets and puts the controller on the boss object. The base
 * layer runs rise, idle, attack and crumble, while the Struck and Recoil layers add short
 * reactions over it. Parameters named by Ash choose the clip, and clip events call back into Ash
 * by method name.
 */
using Quiver.Engine.Animation;
using Quiver.Engine.Rendering;
using Quiver.Game.Scripts.Bosses;

namespace Quiver.Game.Prefabs.Bosses;

/// <summary>
/// The Ash boss's clips: it rises from the ash with a roar and starts its attack loop, breathes, slams
/// its front hand to shake a boulder loose, flinches red when struck, jerks its hands back when they are
/// hit, and crumbles into the ground when beaten.
/// </summary>
public static class AshAnimations
{
    /// <summary>
    /// Clips find their targets by these names, so the template must create the children under the
    /// same constants.
    /// </summary>
    public const string Body = "Body";
    public const string FrontHand = "FrontHand";
    public const string BackHand = "BackHand";
    /// <summary>
    /// Has to stay above 2.3, the last fixed key of the back hand in the rise clip, or the keys run
    /// past its end.
    /// </summary>
    public const float RiseSeconds = 2.4f;
    public const float AttackSeconds = 1.6f;
    /// <summary>Into the attack clip: the slam that drops the boulder.</summary>
    public const float SlamAt = 0.95f;
    public const float CrumbleSeconds = 3.5f;

    /// <summary>
    /// Offsets from the boss's feet, used both to place the hands and as the base of their keys, so
    /// a change here moves the two together.
    /// </summary>
    public static readonly (float X, float Y) FrontRest = (-2.7f, 2.3f);
    public static readonly (float X, float Y) BackRest = (2.5f, 2.6f);

    private static readonly Color Struck = Color.FromHex("#ff6a4a");

    public static AnimatorController Controller => BuiltController.Value;
    /// <summary>
    /// Built on the first read of Controller. The attack trigger is only answered from idle,
    /// whereas death cuts in from any state and crumble has no way out. The two reaction layers
    /// start in an empty state, and their Any transitions may re-enter themselves, so a second hit
    /// restarts the flash or recoil.
    /// </summary>
    private static readonly Lazy<AnimatorController> BuiltController = Engine.Animation.Controller.Lazy("ash", c => c
        .Trigger(Ash.TakesDamageTrigger).Trigger(Ash.HandRecoilTrigger).Trigger(Ash.Attack1Trigger).Bool(Ash.IsDeadBool)
        .State("rise", Rise).To("idle").ExitTime(1f).Duration(0.2f)
        .State("idle", Idle)
            .To("attack").When.Trigger(Ash.Attack1Trigger).Duration(0.15f)
        .State("attack", Attack).To("idle").ExitTime(1f).Duration(0.2f)
        .State("crumble", Crumble)
        .Any().To("crumble").When.True(Ash.IsDeadBool).Duration(0.1f)
        .Layer("Struck")
        .State("calm", null)
        .State("flash", Clip.Named("flash").Color(Body, (0f, Struck), (0.35f, Color.White)).Smooth()).To("calm").ExitTime(1f)
        .Any().To("flash").When.Trigger(Ash.TakesDamageTrigger).CanTransitionToSelf()
        .Layer("Recoil")
        .State("still", null)
        .State("recoil", Clip.Named("recoil").Length(0.4f)
            .PositionX(FrontHand, (0f, FrontRest.X), (0.1f, FrontRest.X + 0.7f), (0.4f, FrontRest.X)).Smooth()
            .RotationZ(FrontHand, (0f, 0f), (0.1f, -25f), (0.4f, 0f)).Smooth()
            .PositionX(BackHand, (0f, BackRest.X), (0.12f, BackRest.X + 0.5f), (0.4f, BackRest.X)).Smooth()
            .RotationZ(BackHand, (0f, 0f), (0.12f, -18f), (0.4f, 0f)).Smooth())
            .To("still").ExitTime(1f)
        .Any().To("recoil").When.Trigger(Ash.HandRecoilTrigger).CanTransitionToSelf());

    /// <summary>
    /// The attack pattern starts from the event on the last key, once body and hands have settled.
    /// </summary>
    private static AnimationClip Rise => Hands(Clip.Named("rise").Length(RiseSeconds)
        .PositionY(Body, (0f, -6.5f), (1.6f, 0.3f), (2f, 0f)).Smooth()
        .Event(1.2f, nameof(Ash.PlayRoar1))
        .Event(RiseSeconds, nameof(Ash.AttackingPatternStart)),
        front: [(0f, FrontRest.Y - 6.5f), (1.7f, FrontRest.Y + 0.6f), (2.2f, FrontRest.Y)],
        back: [(0f, BackRest.Y - 6.5f), (1.8f, BackRest.Y + 0.5f), (2.3f, BackRest.Y)], frontTurn: [(0f, 0f)]);

    private static AnimationClip Idle => Hands(Clip.Named("idle").Length(2.4f).Loop()
        .PositionY(Body, (0f, 0f), (1.2f, 0.12f), (2.4f, 0f)).Smooth(),
        front: [(0f, FrontRest.Y), (1.2f, FrontRest.Y + 0.25f), (2.4f, FrontRest.Y)],
        back: [(0f, BackRest.Y), (1.2f, BackRest.Y + 0.2f), (2.4f, BackRest.Y)], frontTurn: [(0f, 0f)]);

    /// <summary>
    /// The front hand climbs from 2.3 to 5.5 at 0.7 s, then drops to 0.4 at SlamAt, the moment the
    /// Attack1 event fires. Moving SlamAt shifts pose and event together, but it must stay between
    /// 0.7 and 1.25.
    /// </summary>
    private static AnimationClip Attack => Hands(Clip.Named("attack").Length(AttackSeconds)
        .PositionY(Body, (0f, 0f), (0.7f, 0.4f), (SlamAt, -0.3f), (AttackSeconds, 0f)).Smooth()
        .Event(0.1f, nameof(Ash.PlayRoar1))
        .Event(SlamAt, nameof(Ash.Attack1)),
        front: [(0f, FrontRest.Y), (0.7f, FrontRest.Y + 3.2f), (SlamAt, 0.4f), (1.25f, 0.5f), (AttackSeconds, FrontRest.Y)],
        back: [(0f, BackRest.Y), (0.7f, BackRest.Y + 1f), (SlamAt, BackRest.Y - 0.4f), (AttackSeconds, BackRest.Y)],
        frontTurn: [(0f, 0f), (0.7f, 35f), (SlamAt, -10f), (AttackSeconds, 0f)]);

    /// <summary>
    /// The crackling source loops, so the closing event is what ends it.
    /// </summary>
    private static AnimationClip Crumble => Hands(Clip.Named("crumble").Length(CrumbleSeconds)
        .PositionY(Body, (0f, 0f), (0.4f, 0.5f), (CrumbleSeconds, -7.5f)).Smooth()
        .RotationZ(Body, (0f, 0f), (0.4f, -4f), (1.2f, 6f), (CrumbleSeconds, -12f)).Smooth()
        .Alpha(Body, (0f, 1f), (2.5f, 1f), (CrumbleSeconds, 0f))
        .Event(0.05f, nameof(Ash.PlayCracklingNoise))
        .Event(CrumbleSeconds, nameof(Ash.StopCracklingNoise)),
        front: [(0f, FrontRest.Y), (0.6f, FrontRest.Y + 1f), (CrumbleSeconds, -6f)],
        back: [(0f, BackRest.Y), (0.6f, BackRest.Y + 0.8f), (CrumbleSeconds, -6f)],
        frontTurn: [(0f, 0f), (CrumbleSeconds, 40f)]);

    /// <summary>Every clip of the base layer keys both hands, so no pose is left over.</summary>
    private static ClipBuilder Hands(ClipBuilder clip, (float, float)[] front, (float, float)[] back, (float, float)[] frontTurn) => clip
        .PositionX(FrontHand, (0f, FrontRest.X)).PositionY(FrontHand, front).Smooth().RotationZ(FrontHand, frontTurn).Smooth()
        .PositionX(BackHand, (0f, BackRest.X)).PositionY(BackHand, back).Smooth();
}
