/*
 * Builds two animator controllers for the hero, each created once on first read and then shared.
 * Rig takes gameplay flags and triggers and picks limb poses, with separate layers for the arms
 * and the eyes; Root scales the object at the feet and bobs the rig as a whole, so landing or
 * jumping can deform the figure without touching the pose. Base-layer clips here go through Pose,
 * which demands a curve for each limb, and Events then attaches named callbacks such as footsteps.
 * State names are plain strings repeated in the transitions, so a rename must be made in both
 * places.
 */
using Quiver.Engine.Animation;
using Quiver.Game.Scripts.Level;
using Quiver.Game.Scripts.Player;

namespace Quiver.Game.Prefabs.Hero;

/// <summary>
/// The hero's animator controllers. The rig controller poses the limbs (base layer), the arms and bow
/// while aiming (arms layer) and the eyes (face layer); the root controller squashes and stretches the
/// whole figure about its feet. Every state of a layer keys the same properties, so no pose is left over.
/// </summary>
public static partial class HeroAnimations
{
    /// <summary>
    /// Short names for the rig's object paths, so the clips below address their targets with the
    /// strings HeroRig defines.
    /// </summary>
    private const string Body = HeroRig.BodyPath;
    private const string LegBack = HeroRig.LegBackPath;
    private const string LegFront = HeroRig.LegFrontPath;
    private const string Torso = HeroRig.TorsoPath;
    private const string Head = HeroRig.HeadPath;
    private const string ArmBack = HeroRig.ArmBackPath;
    private const string BowArm = HeroRig.BowArmPath;

    /// <summary>
    /// Reads the lazy value, so the controller is assembled on the first access and later reads
    /// return the same instance. Anything changed on it would therefore show on every animator that
    /// uses it.
    /// </summary>
    public static AnimatorController Rig => BuiltRig.Value;
    /// <summary>
    /// Wake-up and swamp arrival also need CutScene, which alone satisfies LookAroundState, so the
    /// narrower transitions are listed first and should stay there. Idle waits for half of its 1.2
    /// s clip, about 0.6 s, before it may run, and no transition leads back to it. One-shot states
    /// such as dash return to run at ExitTime(1f), the clip's end. BonkFly has no exit of its own:
    /// an Any transition must end it, normally Sit. BirdJump may re-enter jumpUp, so a second jump
    /// restarts the pose.
    /// </summary>
    private static readonly Lazy<AnimatorController> BuiltRig = Controller.Lazy("hero rig", c => c
        .Bool(AnimatorParameters.IsGrounded, true).Bool(AnimatorParameters.IsJumpingUp).Bool(AnimatorParameters.IsJumpingDown)
        .Bool(AnimatorParameters.IsAiming).Bool(AnimatorParameters.FacePlant).Bool(AnimatorParameters.IsNewGame).Bool(AnimatorParameters.CutScene)
        .Bool(AnimatorParameters.IsSwampStart).Bool(AnimatorParameters.IsTempleStart)
        .Trigger(AnimatorParameters.Blink).Trigger(AnimatorParameters.StartedAiming).Trigger(AnimatorParameters.Recoil)
        .Trigger(AnimatorParameters.Sit).Trigger(AnimatorParameters.BirdJump).Trigger(AnimatorParameters.Pickup)
        .Trigger(AnimatorParameters.ApplePickup).Trigger(AnimatorParameters.Damage).Trigger(AnimatorParameters.DashTrigger)
        .Trigger(AnimatorParameters.Bonk).Trigger(AnimatorParameters.Climb).Trigger(AnimatorParameters.ArrowJump).Trigger(AnimatorParameters.Spiked)
        .Trigger(DeerCutscene.SurprisedTrigger)
        .State("idle", Idle)
            .To(WakeUpState).When.True(AnimatorParameters.IsNewGame).When.True(AnimatorParameters.CutScene).Duration(0.05f)
            .To(SwampArriveState).When.True(AnimatorParameters.IsSwampStart).When.True(AnimatorParameters.CutScene).Duration(0.1f)
            .To(TempleArriveState).When.True(AnimatorParameters.IsTempleStart).Duration(0.1f)
            .To(LookAroundState).When.True(AnimatorParameters.CutScene).Duration(0.1f)
            .To("run").ExitTime(0.5f).When.True(AnimatorParameters.IsGrounded).Duration(0.15f)
        .State("run", Run)
            .To(LookAroundState).When.True(AnimatorParameters.CutScene).Duration(0.25f)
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
        .State("flinch", Flinch).To("run").ExitTime(1f).Duration(0.1f)
        .State("bonkFly", BonkFly)
        .State("seated", Seated).To("run").ExitTime(1f).Duration(0.15f)
        .State("climbUp", ClimbUp).To("run").ExitTime(1f).Duration(0.08f)
        .State("dash", DashLunge).To("run").ExitTime(1f).Duration(0.1f)
        .State("springTuck", SpringTuck).To("run").ExitTime(1f).Duration(0.15f)
        .State(WakeUpState, WakeUp).To("run").When.False(AnimatorParameters.CutScene).Duration(0.3f)
        .State(SwampArriveState, SwampArrive).To("run").When.False(AnimatorParameters.CutScene).Duration(0.3f)
        .State(LookAroundState, LookAround).To("run").When.False(AnimatorParameters.CutScene).Duration(0.3f)
        .State(TempleArriveState, TempleArrive).To("run").ExitTime(1f).Duration(0.2f)
        .State(SurprisedState, Surprised).To("run").ExitTime(1f).Duration(0.1f)
        .Any().To("flinch").When.Trigger(AnimatorParameters.Damage).Duration(0.04f)
        .Any().To("bonkFly").When.Trigger(AnimatorParameters.Bonk).Duration(0.04f)
        .Any().To("seated").When.Trigger(AnimatorParameters.Sit).Duration(0.06f)
        .Any().To("climbUp").When.Trigger(AnimatorParameters.Climb).Duration(0.04f)
        .Any().To("dash").When.Trigger(AnimatorParameters.DashTrigger).Duration(0.04f)
        .Any().To("springTuck").When.Trigger(AnimatorParameters.ArrowJump).Duration(0.04f)
        .Any().To(SurprisedState).When.Trigger(DeerCutscene.SurprisedTrigger).Duration(0.05f)
        .Any().To("jumpUp").When.Trigger(AnimatorParameters.BirdJump).Duration(0.04f).CanTransitionToSelf()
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
        .Any().To("blink").When.Trigger(AnimatorParameters.Blink));

    /// <summary>
    /// Built on first access and shared like Rig. HeroBuilder gives it to the "Gfx" object, which
    /// sits half a capsule below the body's centre and holds the rig.
    /// </summary>
    public static AnimatorController Root => BuiltRoot.Value;
    /// <summary>
    /// Scale lives on the base layer and vertical offset on "Bob", each with its own triggers, so a
    /// squash and a dip can play together. At the end of "stretch" both exits are due; the one to
    /// fallStretch comes first, so a hero already falling goes straight there instead of passing
    /// through rest. Stretch, squash and dip may restart themselves on a repeated trigger; bonk may
    /// not.
    /// </summary>
    private static readonly Lazy<AnimatorController> BuiltRoot = Controller.Lazy("hero root", c => c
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

    /// <summary>
    /// First and last keys match on each moving curve, so the 1.2 s loop closes without a jump. The
    /// legs have a single key and simply hold 2 and -2 degrees while the torso, head and arms
    /// breathe.
    /// </summary>
    private static AnimationClip Idle => Pose("idle", 1.2f, loop: true,
        body: [(0f, 0f), (0.6f, -0.015f), (1.2f, 0f)],
        legBack: [(0f, 2f)], legFront: [(0f, -2f)],
        torso: [(0f, 0f), (0.6f, 1.5f), (1.2f, 0f)],
        head: [(0f, 0f), (0.6f, -2f), (1.2f, 0f)],
        armBack: [(0f, 4f), (0.6f, 7f), (1.2f, 4f)],
        bowArm: [(0f, -100f), (0.6f, -97f), (1.2f, -100f)]);

    // One stride of each leg in 0.5 s; the body bobs on every footfall, and each footfall steps.
    private static AnimationClip Run => Events(Pose("run", 0.5f, loop: true,
        body: [(0f, 0f), (0.125f, 0.06f), (0.25f, 0f), (0.375f, 0.06f), (0.5f, 0f)],
        legBack: [(0f, 38f), (0.25f, -38f), (0.5f, 38f)],
        legFront: [(0f, -38f), (0.25f, 38f), (0.5f, -38f)],
        torso: [(0f, -7f), (0.125f, -5f), (0.25f, -7f), (0.375f, -5f), (0.5f, -7f)],
        head: [(0f, 4f), (0.125f, 2f), (0.25f, 4f), (0.375f, 2f), (0.5f, 4f)],
        armBack: [(0f, -35f), (0.25f, 40f), (0.5f, -35f)],
        bowArm: [(0f, -85f), (0.25f, -120f), (0.5f, -85f)]),
        (0.01f, nameof(AnimationFunctions.PlayFootStep)), (0.26f, nameof(AnimationFunctions.PlayFootStep)));

    /// <summary>
    /// Does not loop: the legs and arms reach their spread at 0.25 s and wait there for the fall or
    /// land transition. The jump sound belongs to the clip, so each fresh start of the state calls
    /// it, including a restart by BirdJump.
    /// </summary>
    private static AnimationClip JumpUp => Events(Pose("jumpUp", 0.25f, loop: false,
        body: [(0f, 0f)],
        legBack: [(0f, -10f), (0.25f, -25f)], legFront: [(0f, 30f), (0.25f, 55f)],
        torso: [(0f, -4f)], head: [(0f, 6f)],
        armBack: [(0f, 60f), (0.25f, 100f)], bowArm: [(0f, -70f), (0.25f, -55f)]),
        (0.01f, nameof(AnimationFunctions.PlayJumpSound)));

    /// <summary>
    /// Loops because the length of a fall is not known in advance. Each moving limb returns to its
    /// first angle at 0.6 s, for example the back arm goes 130, 145, 130 degrees.
    /// </summary>
    private static AnimationClip Fall => Pose("fall", 0.6f, loop: true,
        body: [(0f, 0f)],
        legBack: [(0f, 12f), (0.3f, 18f), (0.6f, 12f)], legFront: [(0f, -18f), (0.3f, -10f), (0.6f, -18f)],
        torso: [(0f, 2f)], head: [(0f, 8f), (0.3f, 5f), (0.6f, 8f)],
        armBack: [(0f, 130f), (0.3f, 145f), (0.6f, 130f)], bowArm: [(0f, -70f), (0.3f, -60f), (0.6f, -70f)]);

    /// <summary>
    /// Starts low, at -0.1, and rises within 0.18 s. It ends close to the first frame of Run, with
    /// the torso at -7 in both and the legs split the same way (20 and -20 against 38 and -38), so
    /// the 0.1 s blend into run has little to cover.
    /// </summary>
    private static AnimationClip Land => Events(Pose("land", 0.18f, loop: false,
        body: [(0f, -0.1f), (0.18f, 0f)],
        legBack: [(0f, 25f), (0.18f, 20f)], legFront: [(0f, -25f), (0.18f, -20f)],
        torso: [(0f, -14f), (0.18f, -7f)], head: [(0f, -6f), (0.18f, 3f)],
        armBack: [(0f, 30f), (0.18f, 0f)], bowArm: [(0f, -60f), (0.18f, -90f)]),
        (0.01f, nameof(AnimationFunctions.PlayLanding)));

    // A hit knocks the figure back for an instant, in a red flash.
    private static AnimationClip Flinch => Events(Pose("flinch", 0.3f, loop: false,
        body: [(0f, 0f), (0.1f, 0.06f), (0.3f, 0f)],
        legBack: [(0f, -10f), (0.3f, 0f)], legFront: [(0f, 20f), (0.3f, 5f)],
        torso: [(0f, 20f), (0.1f, 24f), (0.3f, -5f)], head: [(0f, 18f), (0.1f, 25f), (0.3f, 2f)],
        armBack: [(0f, 120f), (0.3f, 20f)], bowArm: [(0f, 10f), (0.3f, -90f)]),
        (0.01f, nameof(InvulnerabilityBlink.HitFlash)));

    // Thrown back off a wall: leaning far back, arms and legs flailing, until the landing seats it.
    private static AnimationClip BonkFly => Pose("bonkFly", 0.4f, loop: true,
        body: [(0f, 0.05f)],
        legBack: [(0f, 40f), (0.2f, 65f), (0.4f, 40f)], legFront: [(0f, 75f), (0.2f, 50f), (0.4f, 75f)],
        torso: [(0f, 35f), (0.2f, 42f), (0.4f, 35f)], head: [(0f, 25f), (0.2f, 36f), (0.4f, 25f)],
        armBack: [(0f, 160f), (0.2f, 125f), (0.4f, 160f)], bowArm: [(0f, 60f), (0.2f, 95f), (0.4f, 60f)]);

    // On its seat with the legs out and the head reeling; the thump shakes the camera, and at the end the hero gets up.
    private static AnimationClip Seated => Events(Pose("seated", SeatSeconds, loop: false,
        body: [(0f, -0.3f), (0.06f, -0.45f), (1.05f, -0.45f), (SeatSeconds, -0.1f)],
        legBack: [(0f, 80f), (1.05f, 80f), (SeatSeconds, 25f)], legFront: [(0f, 88f), (1.05f, 88f), (SeatSeconds, 30f)],
        torso: [(0f, 14f), (0.3f, 6f), (1.05f, 6f), (SeatSeconds, -4f)],
        head: [(0f, -10f), (0.25f, 12f), (0.5f, -10f), (0.75f, 12f), (1f, -4f), (SeatSeconds, 0f)],
        armBack: [(0f, -30f), (1.05f, -30f), (SeatSeconds, 10f)], bowArm: [(0f, -125f), (1.05f, -125f), (SeatSeconds, -90f)]),
        (0.03f, nameof(AnimationFunctions.ShakeCam)), (SeatSeconds - 0.05f, nameof(AnimationFunctions.CancelBonkers)));

    /// <summary>
    /// Sets the clip length, the last key of each curve and the time of CancelBonkers, which comes
    /// at 1.3 - 0.05 = 1.25 s, just before the state exits. The hold keys stand at a fixed 1.05 s,
    /// so a value at or below that would break the order of the keys.
    /// </summary>
    private const float SeatSeconds = 1.3f;

    // Both arms over the ledge, knees pulled up.
    private static AnimationClip ClimbUp => Pose("climbUp", 0.35f, loop: false,
        body: [(0f, 0.1f), (0.35f, 0f)],
        legBack: [(0f, -40f), (0.35f, 10f)], legFront: [(0f, 60f), (0.35f, 20f)],
        torso: [(0f, -20f), (0.35f, -5f)], head: [(0f, 5f)],
        armBack: [(0f, 170f), (0.2f, 150f), (0.35f, 60f)], bowArm: [(0f, 60f), (0.35f, -80f)]);

    // Gathered in the hang, then stretched forward into the burst.
    private static AnimationClip DashLunge => Pose("dash", 0.45f, loop: false,
        body: [(0f, 0f)],
        legBack: [(0f, -30f), (0.15f, -55f), (0.45f, -20f)], legFront: [(0f, 20f), (0.15f, -25f), (0.45f, 10f)],
        torso: [(0f, -15f), (0.15f, -32f), (0.45f, -10f)], head: [(0f, -5f), (0.15f, -15f), (0.45f, 0f)],
        armBack: [(0f, -60f), (0.15f, -115f), (0.45f, -40f)], bowArm: [(0f, -60f), (0.15f, -20f), (0.45f, -80f)]);

    // Knees to the chest as the spring throws the hero up.
    private static AnimationClip SpringTuck => Pose("springTuck", 0.45f, loop: false,
        body: [(0f, 0.1f), (0.45f, 0f)],
        legBack: [(0f, 60f), (0.2f, 85f), (0.45f, 30f)], legFront: [(0f, 90f), (0.2f, 105f), (0.45f, 40f)],
        torso: [(0f, -10f), (0.2f, -22f), (0.45f, -5f)], head: [(0f, -8f), (0.45f, 4f)],
        armBack: [(0f, 170f), (0.45f, 120f)], bowArm: [(0f, 40f), (0.45f, -60f)]);

    // Pressed against a wall: leaning back, head thrown back, arms up.
    private static AnimationClip FacePlantPose => Pose("facePlant", 0.8f, loop: true,
        body: [(0f, -0.03f)],
        legBack: [(0f, -12f), (0.4f, -6f), (0.8f, -12f)], legFront: [(0f, 18f), (0.4f, 10f), (0.8f, 18f)],
        torso: [(0f, 14f), (0.4f, 11f), (0.8f, 14f)], head: [(0f, 22f), (0.4f, 16f), (0.8f, 22f)],
        armBack: [(0f, 150f), (0.4f, 120f), (0.8f, 150f)], bowArm: [(0f, 30f), (0.4f, 10f), (0.8f, 30f)]);

    /// <summary>
    /// Shows the relaxed bow and the back arm and hides the drawn bow. It keys no rotation, so the
    /// arms keep swinging with the base layer's pose.
    /// </summary>
    private static AnimationClip Carry => Clip.Named("carry")
        .Active(HeroRig.BowPath, (0f, true)).Active(HeroRig.BowDrawnPath, (0f, false)).Active(ArmBack, (0f, true));

    /// <summary>
    /// The reverse of Carry: the drawn bow replaces the relaxed one and the back arm is hidden. Bow
    /// arm and torso are held at 0 degrees, since the base layer would otherwise swing them, in Run
    /// between -85 and -120 for the bow arm. The pose is constant and lasts until Recoil fires or
    /// IsAiming clears.
    /// </summary>
    private static AnimationClip Aim => Clip.Named("aim").Length(0.3f).Loop()
        .Active(HeroRig.BowPath, (0f, false)).Active(HeroRig.BowDrawnPath, (0f, true)).Active(ArmBack, (0f, false))
        .RotationZ(BowArm, (0f, 0f)).RotationZ(Torso, (0f, 0f));

    /// <summary>
    /// Swaps back to the relaxed bow at once, kicks the bow arm from 12 to 20 degrees, then drops
    /// it to -90, within the range Run uses, so the return to carry is small. If IsAiming is still
    /// set the state may go to aim without waiting for the clip's end.
    /// </summary>
    private static AnimationClip RecoilKick => Clip.Named("recoil")
        .Active(HeroRig.BowPath, (0f, true)).Active(HeroRig.BowDrawnPath, (0f, false)).Active(ArmBack, (0f, true))
        .RotationZ(BowArm, (0f, 12f), (0.08f, 20f), (0.25f, -90f)).Smooth();

    /// <summary>
    /// Open eyes are simply the closed-eyes object switched off; the face layer needs no other key.
    /// </summary>
    private static AnimationClip EyesOpen => Clip.Named("eyesOpen").Active(HeroRig.EyesClosedPath, (0f, false));

    /// <summary>
    /// The closed eyes show for 0.14 s and are switched off before the clip ends at 0.16 s, so the
    /// layer returns to "open" with the eyes already open.
    /// </summary>
    private static AnimationClip BlinkOnce => Clip.Named("blink").Length(0.16f).Active(HeroRig.EyesClosedPath, (0f, true), (0.14f, false));


    /// <summary>
    /// The empty path means the object that carries the animator, here "Gfx" at the feet. Scaling
    /// it keeps the soles in place while the rig above grows or shrinks.
    /// </summary>
    private static AnimationClip Rest => Clip.Named("rest").ScaleX("", (0f, 1f)).ScaleY("", (0f, 1f));

    /// <summary>
    /// Width shrinks as height grows, so the figure seems to keep its bulk: 0.86 x 1.16 is about
    /// 1.00, and 0.92 x 1.1 about 1.01. Both axes are back at 1 by 0.3 s, ready for rest.
    /// </summary>
    private static AnimationClip JumpStretch => Clip.Named("jumpStretch")
        .ScaleX("", (0f, 0.86f), (0.12f, 0.92f), (0.3f, 1f)).Smooth()
        .ScaleY("", (0f, 1.16f), (0.12f, 1.1f), (0.3f, 1f)).Smooth();

    /// <summary>
    /// A milder stretch with single keys, held for as long as IsFaling is set; 0.96 x 1.05 is again
    /// about 1.01.
    /// </summary>
    private static AnimationClip FallStretch => Clip.Named("fallStretch").ScaleX("", (0f, 0.96f)).ScaleY("", (0f, 1.05f));

    /// <summary>
    /// Wide and flat on contact (1.24 by 0.74), then a small overshoot the other way at 0.09 s
    /// (0.94 by 1.07) before settling at 1, which reads as a springy landing.
    /// </summary>
    private static AnimationClip LandingSquash => Clip.Named("landing")
        .ScaleX("", (0f, 1.24f), (0.09f, 0.94f), (0.22f, 1f)).Smooth()
        .ScaleY("", (0f, 0.74f), (0.09f, 1.07f), (0.22f, 1f)).Smooth();

    /// <summary>
    /// Keeps the whole rig at height 0 between bobs. This offset is separate from the body curve in
    /// Pose, which moves the body inside the rig, so the two add up.
    /// </summary>
    private static AnimationClip Still => Clip.Named("still").PositionY(HeroRig.RigName, (0f, 0f));

    /// <summary>
    /// Sinks the rig 0.07 units by 0.06 s and lifts it back by 0.2 s, about as long as the squash.
    /// </summary>
    private static AnimationClip LandingDip => Clip.Named("parentLanding").PositionY(HeroRig.RigName, (0f, 0f), (0.06f, -0.07f), (0.2f, 0f)).Smooth();

    /// <summary>
    /// Raises the rig 0.25 units by 0.15 s and lets it down more slowly, reaching 0 at 0.45 s.
    /// </summary>
    private static AnimationClip BonkHop => Clip.Named("parentBonk").PositionY(HeroRig.RigName, (0f, 0f), (0.15f, 0.25f), (0.45f, 0f)).Smooth();

    /// <summary>The clip with operations of the rig's behaviours called at the given seconds.</summary>
    private static AnimationClip Events(ClipBuilder clip, params (float Time, string Operation)[] events)
    {
        // Times are seconds from the clip's start and must lie within its length to be reached.
        // Callers pass nameof, which yields the bare method name without its class, so the call is
        // matched by that name alone.
        foreach ((float time, string operation) in events) clip = clip.Event(time, operation);
        // The builder converts to a finished clip on return, so events have to be added before
        // this point.
        return clip;
    }

    /// <summary>
    /// Each array holds (seconds, value) keys: units of height for the body, degrees for the other
    /// six. All seven are required, so a pose cannot forget a limb and leave it at the previous
    /// state's angle. A single key holds its value for the whole clip.
    /// </summary>
    private static ClipBuilder Pose(string name, float length, bool loop,
        (float, float)[] body, (float, float)[] legBack, (float, float)[] legFront, (float, float)[] torso,
        (float, float)[] head, (float, float)[] armBack, (float, float)[] bowArm)
    {
        // Smooth is repeated after each curve rather than called once at the end; a curve added
        // here needs its own call to be eased like the others.
        ClipBuilder clip = Clip.Named(name).Length(length)
            .PositionY(Body, body).Smooth()
            .RotationZ(LegBack, legBack).Smooth()
            .RotationZ(LegFront, legFront).Smooth()
            .RotationZ(Torso, torso).Smooth()
            .RotationZ(Head, head).Smooth()
            .RotationZ(ArmBack, armBack).Smooth()
            .RotationZ(BowArm, bowArm).Smooth();
        // A looping pose should end on its starting values, or the limbs snap at the wrap.
        return loop ? clip.Loop() : clip;
    }
}
