using Quiver.Engine.Animation;
using Quiver.Game.Scripts.Enemies;

namespace Quiver.Game.Prefabs.Enemies;

/// <summary>
/// The walker's controller: it marches on the spot; the shield arm swings up in front and stays there, braces
/// at every new "ShieldUp" and flinches when an arrow strikes; the bomb thrower winds up over its shoulder and
/// lets go at the moment the clip calls "ThrowBomb". Every clip keys the same joints, so no pose is left over.
/// Arms hang down from the shoulder, so negative degrees swing them forward (towards −x, where the hero comes from).
/// </summary>
public static class WalkerAnimations
{
    public const string Gfx = "Gfx";
    public const string LegBack = "Gfx/LegBack";
    public const string LegFront = "Gfx/LegFront";
    public const string Torso = "Gfx/Torso";
    public const string Head = "Gfx/Head";
    public const string ArmFront = "Gfx/ArmFront";
    public const string Hand = "Gfx/ArmFront/Hand";
    public const string ArmBack = "Gfx/ArmBack";
    public const string BombInHand = "Gfx/ArmBack/BombInHand";
    /// <summary>Seconds into the throw when the arm lets go.</summary>
    public const float ReleaseSeconds = 0.42f;
    private const float ShieldRaised = -78f;
    /// <summary>The operation clip events call to sound the creature's voice.</summary>
    public const string PlaySound = nameof(CreatureVoice.PlayVoice);

    /// <summary>For shield walkers: walk, raise, hold, brace and flinch.</summary>
    public static AnimatorController ShieldBearer => BuiltShieldBearer.Value;
    private static readonly Lazy<AnimatorController> BuiltShieldBearer = new(() => Build("shield walker", thrower: false));

    /// <summary>For bomb throwers: walk and throw (and the flinch, should an arrow find the empty hand).</summary>
    public static AnimatorController Thrower => BuiltThrower.Value;
    private static readonly Lazy<AnimatorController> BuiltThrower = new(() => Build("bomb walker", thrower: true));

    private static AnimatorController Build(string name, bool thrower) => Engine.Animation.Controller.Build(name, c =>
    {
        c.Trigger(WalkerEnemyScript.ThrowBombTrigger).Trigger(WalkerEnemyScript.ShieldUpTrigger).Trigger(WalkerEnemyScript.ArrowHitShieldTrigger);
        if (thrower)
        {
            c.State("walk", Walk).To("throw").When.Trigger(WalkerEnemyScript.ThrowBombTrigger).Duration(0.05f);
            c.State("throw", Throw).To("walk").ExitTime(1f).Duration(0.1f);
            c.State("flinch", Flinch).To("walk").ExitTime(1f).Duration(0.1f);
        }
        else
        {
            c.State("walk", Walk).To("shieldRaise").When.Trigger(WalkerEnemyScript.ShieldUpTrigger).Duration(0.05f);
            c.State("shieldRaise", ShieldRaise).To("shielded").ExitTime(1f);
            c.State("shielded", Shielded).To("brace").When.Trigger(WalkerEnemyScript.ShieldUpTrigger);
            c.State("brace", Brace).To("shielded").ExitTime(1f);
            c.State("flinch", Flinch).To("shielded").ExitTime(1f);
        }
        c.Any().To("flinch").When.Trigger(WalkerEnemyScript.ArrowHitShieldTrigger).CanTransitionToSelf();
    });

    private static AnimationClip Walk => Pose("walk", 0.9f, loop: true,
        body: [(0f, 0f), (0.225f, 0.06f), (0.45f, 0f), (0.675f, 0.06f), (0.9f, 0f)],
        legBack: [(0f, 14f), (0.45f, -14f), (0.9f, 14f)],
        legFront: [(0f, -14f), (0.45f, 14f), (0.9f, -14f)],
        torso: [(0f, 3f), (0.45f, 1f), (0.9f, 3f)],
        head: [(0f, -2f), (0.45f, 3f), (0.9f, -2f)],
        armFront: [(0f, -12f), (0.45f, 8f), (0.9f, -12f)],
        armBack: [(0f, 10f), (0.45f, -8f), (0.9f, 10f)]);

    private static AnimationClip ShieldRaise => Pose("shieldRaise", 0.18f, loop: false,
        body: [(0f, 0f), (0.18f, -0.06f)],
        legBack: [(0f, 10f), (0.18f, 18f)], legFront: [(0f, -6f), (0.18f, -20f)],
        torso: [(0f, 2f), (0.18f, 8f)], head: [(0f, 0f), (0.18f, -4f)],
        armFront: [(0f, -10f), (0.12f, ShieldRaised - 8f), (0.18f, ShieldRaised)],
        armBack: [(0f, 0f), (0.18f, 20f)]);

    private static AnimationClip Shielded => Pose("shielded", 1.2f, loop: true,
        body: [(0f, -0.06f), (0.6f, -0.04f), (1.2f, -0.06f)],
        legBack: [(0f, 18f)], legFront: [(0f, -20f)],
        torso: [(0f, 8f), (0.6f, 6f), (1.2f, 8f)], head: [(0f, -4f), (0.6f, -2f), (1.2f, -4f)],
        armFront: [(0f, ShieldRaised), (0.6f, ShieldRaised + 3f), (1.2f, ShieldRaised)],
        armBack: [(0f, 20f), (0.6f, 24f), (1.2f, 20f)]);

    // A shove of the shield towards the hero.
    private static AnimationClip Brace => Pose("brace", 0.2f, loop: false,
        body: [(0f, -0.06f), (0.08f, -0.1f), (0.2f, -0.06f)],
        legBack: [(0f, 18f), (0.08f, 24f), (0.2f, 18f)], legFront: [(0f, -20f), (0.08f, -26f), (0.2f, -20f)],
        torso: [(0f, 8f), (0.08f, 14f), (0.2f, 8f)], head: [(0f, -4f), (0.08f, -8f), (0.2f, -4f)],
        armFront: [(0f, ShieldRaised), (0.08f, ShieldRaised - 12f), (0.2f, ShieldRaised)],
        armBack: [(0f, 20f), (0.08f, 30f), (0.2f, 20f)]);

    // Knocked back by the arrow, then the shield comes up again.
    private static AnimationClip Flinch => Pose("flinch", 0.3f, loop: false,
        body: [(0f, -0.02f), (0.08f, 0.04f), (0.3f, -0.06f)],
        legBack: [(0f, 6f), (0.3f, 18f)], legFront: [(0f, -4f), (0.3f, -20f)],
        torso: [(0f, -10f), (0.1f, -14f), (0.3f, 8f)], head: [(0f, 10f), (0.1f, 14f), (0.3f, -4f)],
        armFront: [(0f, ShieldRaised + 30f), (0.1f, ShieldRaised + 36f), (0.3f, ShieldRaised)],
        armBack: [(0f, 40f), (0.3f, 20f)])
        .Event(0f, PlaySound);

    // Over the shoulder and down in front: the bomb leaves at the top of the swing.
    private static AnimationClip Throw => Pose("throw", 0.9f, loop: false,
        body: [(0f, 0f), (0.3f, -0.08f), (ReleaseSeconds, 0.04f), (0.9f, 0f)],
        legBack: [(0f, 10f), (0.3f, 22f), (ReleaseSeconds, -6f), (0.9f, 10f)],
        legFront: [(0f, -10f), (0.3f, 4f), (ReleaseSeconds, -22f), (0.9f, -10f)],
        torso: [(0f, 0f), (0.3f, -14f), (ReleaseSeconds, 16f), (0.9f, 2f)],
        head: [(0f, 0f), (0.3f, 6f), (ReleaseSeconds, -8f), (0.9f, 0f)],
        armFront: [(0f, -10f), (0.3f, -40f), (ReleaseSeconds, 10f), (0.9f, -10f)],
        armBack: [(0f, 10f), (0.3f, 160f), (ReleaseSeconds, 210f), (0.6f, 290f), (0.9f, 370f)])
        .Active(BombInHand, (0f, true), (ReleaseSeconds, false), (0.85f, true))
        .Event(ReleaseSeconds, nameof(WalkerEnemyScript.ThrowBomb));

    private static ClipBuilder Pose(string name, float length, bool loop,
        (float, float)[] body, (float, float)[] legBack, (float, float)[] legFront, (float, float)[] torso,
        (float, float)[] head, (float, float)[] armFront, (float, float)[] armBack)
    {
        ClipBuilder clip = Clip.Named(name).Length(length)
            .PositionY(Gfx, body).Smooth()
            .RotationZ(LegBack, legBack).Smooth()
            .RotationZ(LegFront, legFront).Smooth()
            .RotationZ(Torso, torso).Smooth()
            .RotationZ(Head, head).Smooth()
            .RotationZ(ArmFront, armFront).Smooth()
            // The hand undoes the arm's swing, so the shield stays upright.
            .RotationZ(Hand, armFront.Select(k => (k.Item1, -k.Item2)).ToArray()).Smooth()
            .RotationZ(ArmBack, armBack).Smooth();
        return loop ? clip.Loop() : clip;
    }
}
