using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Animation;
using Quiver.Engine.Audio;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.Rendering;
using Quiver.Game.Prefabs.Hero;
using Quiver.Game.Scripts.Crystals;
using Quiver.Game.Scripts.Vocabulary;
using Quiver.Game.Sounds.Library;

namespace Quiver.Game.Prefabs.Crystals;

/// <summary>Bullseyes: one standing on a post that wobbles when hit, one turning in the air that a hit knocks away, one held up that a hit drops.</summary>
public static class BullsEyeTemplates
{
    /// <summary>Units across the target face.</summary>
    public const float TargetSize = 1.6f;
    public const float PostHeight = 2.2f;
    public const float TargetMass = 2f;
    /// <summary>Degrees per second a floating target turns at rest.</summary>
    public const float FloatingSpin = 40f;
    public const float FloatingDamping = 0.8f;
    public const int SortingOrder = 8;
    /// <summary>
    /// Units past the centre where an arrow meets the face: an arrow's position is its middle, this far
    /// behind its tip, and the score reads that position, so an arrow through the bull scores the bull.
    /// </summary>
    public const float HitFaceOffset = 0.7f;
    /// <summary>Units; the face is thin, so an arrow meets it at its tip.</summary>
    public const float HitFaceThickness = 0.2f;
    public static readonly Color UsedColor = new(0.7f, 0.7f, 0.72f, 1f);

    private static AnimatorController StandingController => BuiltStandingController.Value;
    private static readonly Lazy<AnimatorController> BuiltStandingController = Controller.Lazy("standing bullseye", c => c
        .Trigger(CrystalAnimatorParameters.Hit)
        .State("still", Clip.Named("still").RotationZ("Target", (0f, 0f)))
        .Any().To("hit").When.Trigger(CrystalAnimatorParameters.Hit).CanTransitionToSelf()
        .State("hit", Clip.Named("hit").RotationZ("Target", (0f, 0f), (0.08f, -12f), (0.2f, 8f), (0.34f, -4f), (0.5f, 0f)).Smooth()).To("still").ExitTime(1f));

    public static BullsEyeScript Standing(GameRuntime runtime, string name, Vector2 foot, Transform? parent = null)
    {
        GameObject holder = runtime.CreateObject(name, parent);
        holder.Transform.Position = new Vector3(foot, 0f);
        GameObject post = runtime.CreateObject("Post", holder.Transform);
        post.Transform.LocalPosition = new Vector3(0f, PostHeight * 0.5f, 0.02f);
        post.WithSprite(CrystalArt.BullseyePost, new Vector2(PostHeight * 0.3f, PostHeight), order: SortingOrder - 1);
        GameObject target = Target(runtime, "Target", holder.Transform);
        target.Transform.LocalPosition = new Vector3(0f, PostHeight, 0f);
        BullsEyeScript script = Script(runtime, target);
        script.isStanding = true;
        Animator animator = holder.AddComponent<Animator>();
        animator.Controller = StandingController;
        script.standingAnimator = animator;
        return script;
    }

    /// <summary>A target turning in the air; each arrow knocks it up and away.</summary>
    public static BullsEyeScript Floating(GameRuntime runtime, string name, Vector2 at, Transform? parent = null)
    {
        GameObject target = Target(runtime, name, parent);
        target.Transform.Position = new Vector3(at, 0f);
        Body body = target.AddComponent<Body>();
        body.Mass = TargetMass;
        body.GravityScale = 0f;
        body.LinearDamping = FloatingDamping;
        body.AngularDamping = 0f;
        body.AngularVelocity = FloatingSpin;
        BullsEyeScript script = Script(runtime, target);
        script.rb = body;
        target.AddComponent<BullsEyeRotatingFix>().rb = body;
        return script;
    }

    /// <summary>A target hung on a rope, held until an arrow or the hero touches it, then falling.</summary>
    public static BullsEyeScript Falling(GameRuntime runtime, string name, Vector2 at, float ropeLength, Transform? parent = null)
    {
        GameObject target = Target(runtime, name, parent);
        target.Transform.Position = new Vector3(at, 0f);
        GameObject rope = runtime.CreateObject("Rope", target.Transform);
        rope.Transform.LocalPosition = new Vector3(0f, TargetSize * 0.5f + ropeLength * 0.5f, 0.02f);
        rope.WithSprite(CrystalArt.Rope, new Vector2(0.08f, ropeLength), order: SortingOrder - 1);
        Body body = target.AddComponent<Body>();
        body.Mass = TargetMass;
        body.IsKinematic = true;
        BullsEyeScript script = Script(runtime, target);
        script.rb = body;
        target.AddComponent<FixFallingBullsEye>().bullsEyeRb = body;
        return script;
    }

    private static GameObject Target(GameRuntime runtime, string name, Transform? parent)
    {
        GameObject target = runtime.CreateObject(name, parent);
        target.Tag = Tags.Bullseye;
        SpriteRenderer sprite = target.AddComponent<SpriteRenderer>();
        sprite.Sprite = CrystalArt.Bullseye;
        sprite.Size = new Vector2(TargetSize);
        sprite.SortingOrder = SortingOrder;
        runtime.CreateObject("Center", target.Transform);
        return target;
    }

    private static BullsEyeScript Script(GameRuntime runtime, GameObject target)
    {
        BoxCollider box = target.AddComponent<BoxCollider>();
        box.Size = new Vector2(HitFaceThickness, TargetSize * 0.9f);
        box.Offset = new Vector2(HitFaceOffset, 0f);
        BullsEyeScript script = target.AddComponent<BullsEyeScript>();
        script.boxCollider = box;
        script.sr = target.GetComponent<SpriteRenderer>();
        script.centerPoint = target.Transform.Find("Center");
        script.deactivatedColor = UsedColor;
        script.points_1_sfx = HeroBuilder.Sound(runtime, target.Transform, "Points", SoundIds.Points);
        return script;
    }
}
