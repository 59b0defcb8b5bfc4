using Quiver.Engine.Animation;
using Quiver.Game.Scripts.Player;

namespace Quiver.Game.Prefabs.Hero;

/// <summary>
/// The hero's animator controllers. The rig controller poses the limbs (base layer), the arms and bow
/// while aiming (arms layer) and the eyes (face layer); the root controller squashes and stretches the
/// whole figure about its feet. Every state of a layer keys the same properties, so no pose is left over.
/// </summary>
public static class HeroAnimations
{
    private const string Body = HeroRig.BodyPath;
    private const string LegBack = HeroRig.LegBackPath;
    private const string LegFront = HeroRig.LegFrontPath;
    private const string Torso = HeroRig.TorsoPath;
    private const string Head = HeroRig.HeadPath;
    private const string ArmBack = HeroRig.ArmBackPath;
    private const string BowArm = HeroRig.BowArmPath;

    public static AnimatorController Rig { get; } = Controller.Build("hero rig", c => c
        .Bool(AnimatorParameters.IsGrounded, true).Bool(AnimatorParameters.IsJumpingUp).Bool(AnimatorParameters.IsJumpingDown)
        .Bool(AnimatorParameters.IsAiming).Bool(AnimatorParameters.FacePlant).Bool(AnimatorParameters.IsNewGame).Bool(AnimatorParameters.CutScene)
        .Trigger(AnimatorParameters.Blink).Trigger(AnimatorParameters.StartedAiming).Trigger(AnimatorParameters.Recoil)
        .Trigger(AnimatorParameters.Sit).Trigger(AnimatorParameters.BirdJump).Trigger(AnimatorParameters.Pickup)
        .Trigger(AnimatorParameters.ApplePickup).Trigger(AnimatorParameters.Damage).Trigger(AnimatorParameters.DashTrigger)
        .Trigger(AnimatorParameters.Bonk).Trigger(AnimatorParameters.Climb).Trigger(AnimatorParameters.ArrowJump).Trigger(AnimatorParameters.Spiked)
        .State("idle", Idle).To("run").ExitTime(0.5f).When.True(AnimatorParameters.IsGrounded).Duration(0.15f)
        .State("run", Run)
            .To("facePlant").When.True(AnimatorParameters.FacePlant).Duration(0.08f)
            .To("jumpUp").When.True(AnimatorParameters.IsJumpingUp).Duration(0.06f)
            .To("fall").When.True(AnimatorParameters.IsJumpingDown).When.False(AnimatorParameters.IsGrounded).Duration(0.12f)
        .State("jumpUp", JumpUp)
            .To("fall").When.True(AnimatorParameters.IsJumpingDown).Duration(0.2f)
            .To("land").When.True(AnimatorParameters.IsGrounded).When.False(AnimatorParameters.IsJumpingUp).Duration(0.05f)
        .State("fall", Fall)
            .To("land").When.True(AnimatorParameters.IsGrounded).Duration(0.04f)
            .To("jumpUp").When.True(AnimatorParameters.IsJumpingUp).Duration(0.06f)
        .State("land", Land)
            .To("jumpUp").When.True(AnimatorParameters.IsJumpingUp).Duration(0.05f)
            .To("run").ExitTime(1f).Duration(0.1f)
        .State("facePlant", FacePlantPose)
            .To("jumpUp").When.True(AnimatorParameters.IsJumpingUp).Duration(0.06f)
            .To("run").When.False(AnimatorParameters.FacePlant).Duration(0.15f)
        .Layer("Arms")
        .State("carry", Carry)
            .To("aim").When.True(AnimatorParameters.IsAiming).Duration(0.05f)
        .State("aim", Aim)
            .To("recoil").When.Trigger(AnimatorParameters.Recoil)
            .To("carry").When.False(AnimatorParameters.IsAiming).Duration(0.1f)
        .State("recoil", RecoilKick)
            .To("aim").When.True(AnimatorParameters.IsAiming).Duration(0.05f)
            .To("carry").ExitTime(1f)
        .Layer("Face")
        .State("open", EyesOpen)
        .State("blink", BlinkOnce).To("open").ExitTime(1f)
        .State("hurt", Hurt).To("open").ExitTime(1f)
        .Any().To("blink").When.Trigger(AnimatorParameters.Blink)
        .Any().To("hurt").When.Trigger(AnimatorParameters.Damage));

    public static AnimatorController Root { get; } = Controller.Build("hero root", c => c
        .Bool(AnimatorParameters.IsFaling)
        .Trigger(AnimatorParameters.JumpParent).Trigger(AnimatorParameters.ParentLanding).Trigger(AnimatorParameters.Landing).Trigger(AnimatorParameters.ParentBonk)
        .State("rest", Rest)
            .To("fallStretch").When.True(AnimatorParameters.IsFaling).Duration(0.15f)
        .State("stretch", JumpStretch)
            .To("fallStretch").ExitTime(1f).When.True(AnimatorParameters.IsFaling).Duration(0.1f)
            .To("rest").ExitTime(1f).Duration(0.05f)
        .State("fallStretch", FallStretch)
            .To("rest").When.False(AnimatorParameters.IsFaling).Duration(0.1f)
        .State("squash", LandingSquash).To("rest").ExitTime(1f)
        .Any().To("stretch").When.Trigger(AnimatorParameters.JumpParent).CanTransitionToSelf()
        .Any().To("squash").When.Trigger(AnimatorParameters.Landing).CanTransitionToSelf()
        .Layer("Bob")
        .State("still", Still)
        .State("dip", LandingDip).To("still").ExitTime(1f)
        .State("bonk", BonkHop).To("still").ExitTime(1f)
        .Any().To("dip").When.Trigger(AnimatorParameters.ParentLanding).CanTransitionToSelf()
        .Any().To("bonk").When.Trigger(AnimatorParameters.ParentBonk));

    private static AnimationClip Idle => Pose("idle", 1.2f, loop: true,
        body: [(0f, 0f), (0.6f, -0.015f), (1.2f, 0f)],
        legBack: [(0f, 2f)], legFront: [(0f, -2f)],
        torso: [(0f, 0f), (0.6f, 1.5f), (1.2f, 0f)],
        head: [(0f, 0f), (0.6f, -2f), (1.2f, 0f)],
        armBack: [(0f, 4f), (0.6f, 7f), (1.2f, 4f)],
        bowArm: [(0f, -100f), (0.6f, -97f), (1.2f, -100f)]);

    // One stride of each leg in 0.5 s; the body bobs on every footfall.
    private static AnimationClip Run => Pose("run", 0.5f, loop: true,
        body: [(0f, 0f), (0.125f, 0.06f), (0.25f, 0f), (0.375f, 0.06f), (0.5f, 0f)],
        legBack: [(0f, 38f), (0.25f, -38f), (0.5f, 38f)],
        legFront: [(0f, -38f), (0.25f, 38f), (0.5f, -38f)],
        torso: [(0f, -7f), (0.125f, -5f), (0.25f, -7f), (0.375f, -5f), (0.5f, -7f)],
        head: [(0f, 4f), (0.125f, 2f), (0.25f, 4f), (0.375f, 2f), (0.5f, 4f)],
        armBack: [(0f, -35f), (0.25f, 40f), (0.5f, -35f)],
        bowArm: [(0f, -85f), (0.25f, -120f), (0.5f, -85f)]);

    private static AnimationClip JumpUp => Pose("jumpUp", 0.25f, loop: false,
        body: [(0f, 0f)],
        legBack: [(0f, -10f), (0.25f, -25f)], legFront: [(0f, 30f), (0.25f, 55f)],
        torso: [(0f, -4f)], head: [(0f, 6f)],
        armBack: [(0f, 60f), (0.25f, 100f)], bowArm: [(0f, -70f), (0.25f, -55f)]);

    private static AnimationClip Fall => Pose("fall", 0.6f, loop: true,
        body: [(0f, 0f)],
        legBack: [(0f, 12f), (0.3f, 18f), (0.6f, 12f)], legFront: [(0f, -18f), (0.3f, -10f), (0.6f, -18f)],
        torso: [(0f, 2f)], head: [(0f, 8f), (0.3f, 5f), (0.6f, 8f)],
        armBack: [(0f, 130f), (0.3f, 145f), (0.6f, 130f)], bowArm: [(0f, -70f), (0.3f, -60f), (0.6f, -70f)]);

    private static AnimationClip Land => Pose("land", 0.18f, loop: false,
        body: [(0f, -0.1f), (0.18f, 0f)],
        legBack: [(0f, 25f), (0.18f, 20f)], legFront: [(0f, -25f), (0.18f, -20f)],
        torso: [(0f, -14f), (0.18f, -7f)], head: [(0f, -6f), (0.18f, 3f)],
        armBack: [(0f, 30f), (0.18f, 0f)], bowArm: [(0f, -60f), (0.18f, -90f)]);

    // Pressed against a wall: leaning back, head thrown back, arms up.
    private static AnimationClip FacePlantPose => Pose("facePlant", 0.8f, loop: true,
        body: [(0f, -0.03f)],
        legBack: [(0f, -12f), (0.4f, -6f), (0.8f, -12f)], legFront: [(0f, 18f), (0.4f, 10f), (0.8f, 18f)],
        torso: [(0f, 14f), (0.4f, 11f), (0.8f, 14f)], head: [(0f, 22f), (0.4f, 16f), (0.8f, 22f)],
        armBack: [(0f, 150f), (0.4f, 120f), (0.8f, 150f)], bowArm: [(0f, 30f), (0.4f, 10f), (0.8f, 30f)]);

    private static AnimationClip Carry => Clip.Named("carry")
        .Active(HeroRig.BowPath, (0f, true)).Active(HeroRig.BowDrawnPath, (0f, false)).Active(ArmBack, (0f, true));

    private static AnimationClip Aim => Clip.Named("aim").Length(0.3f).Loop()
        .Active(HeroRig.BowPath, (0f, false)).Active(HeroRig.BowDrawnPath, (0f, true)).Active(ArmBack, (0f, false))
        .RotationZ(BowArm, (0f, 0f)).RotationZ(Torso, (0f, 0f));

    private static AnimationClip RecoilKick => Clip.Named("recoil")
        .Active(HeroRig.BowPath, (0f, true)).Active(HeroRig.BowDrawnPath, (0f, false)).Active(ArmBack, (0f, true))
        .RotationZ(BowArm, (0f, 12f), (0.08f, 20f), (0.25f, -90f)).Smooth();

    private static AnimationClip EyesOpen => Clip.Named("eyesOpen").Active(HeroRig.EyesClosedPath, (0f, false));

    private static AnimationClip BlinkOnce => Clip.Named("blink").Length(0.16f).Active(HeroRig.EyesClosedPath, (0f, true), (0.14f, false));

    private static AnimationClip Hurt => Clip.Named("hurt").Length(0.4f).Active(HeroRig.EyesClosedPath, (0f, true), (0.38f, false));

    private static AnimationClip Rest => Clip.Named("rest").ScaleX("", (0f, 1f)).ScaleY("", (0f, 1f));

    private static AnimationClip JumpStretch => Clip.Named("jumpStretch")
        .ScaleX("", (0f, 0.86f), (0.12f, 0.92f), (0.3f, 1f)).Smooth()
        .ScaleY("", (0f, 1.16f), (0.12f, 1.1f), (0.3f, 1f)).Smooth();

    private static AnimationClip FallStretch => Clip.Named("fallStretch").ScaleX("", (0f, 0.96f)).ScaleY("", (0f, 1.05f));

    private static AnimationClip LandingSquash => Clip.Named("landing")
        .ScaleX("", (0f, 1.24f), (0.09f, 0.94f), (0.22f, 1f)).Smooth()
        .ScaleY("", (0f, 0.74f), (0.09f, 1.07f), (0.22f, 1f)).Smooth();

    private static AnimationClip Still => Clip.Named("still").PositionY(HeroRig.RigName, (0f, 0f));

    private static AnimationClip LandingDip => Clip.Named("parentLanding").PositionY(HeroRig.RigName, (0f, 0f), (0.06f, -0.07f), (0.2f, 0f)).Smooth();

    private static AnimationClip BonkHop => Clip.Named("parentBonk").PositionY(HeroRig.RigName, (0f, 0f), (0.15f, 0.25f), (0.45f, 0f)).Smooth();

    private static AnimationClip Pose(string name, float length, bool loop,
        (float, float)[] body, (float, float)[] legBack, (float, float)[] legFront, (float, float)[] torso,
        (float, float)[] head, (float, float)[] armBack, (float, float)[] bowArm)
    {
        ClipBuilder clip = Clip.Named(name).Length(length)
            .PositionY(Body, body).Smooth()
            .RotationZ(LegBack, legBack).Smooth()
            .RotationZ(LegFront, legFront).Smooth()
            .RotationZ(Torso, torso).Smooth()
            .RotationZ(Head, head).Smooth()
            .RotationZ(ArmBack, armBack).Smooth()
            .RotationZ(BowArm, bowArm).Smooth();
        return loop ? clip.Loop() : clip;
    }
}
