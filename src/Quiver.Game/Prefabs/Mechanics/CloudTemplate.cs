using System.Numerics;
using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.Rendering;
using Quiver.Engine.Rendering.Particles;
using Quiver.Game.Prefabs.Crystals;
using Quiver.Game.Scripts.Level;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Prefabs.Mechanics;

/// <summary>A cloud to land on: it squashes and puffs when the hero lands, and bobs out of step with its neighbours. Placed by its picture's box.</summary>
public sealed class CloudTemplate : Template
{
    public const string IdleState = "drift";
    /// <summary>Share of the picture's height that is solid: a band through its middle, so the hero runs under a cloud and lands on its top.</summary>
    private const float SolidShare = 0.4f;

    private static readonly AnimatorController Controller = Quiver.Engine.Animation.Controller.Build("cloud", c => c
        .Trigger(CloudScript.PlayerImpactTrigger)
        .State(IdleState, Clip.Named(IdleState).Loop().PositionY("Sprite", (0f, 0f), (1.5f, 0.12f), (3f, 0f)).Smooth())
        .Any().To("bounce").When.Trigger(CloudScript.PlayerImpactTrigger)
        .State("bounce", Clip.Named("bounce")
            .ScaleY("Sprite", (0f, 1f), (0.08f, 0.72f), (0.22f, 1.12f), (0.36f, 0.95f), (0.5f, 1f))
            .ScaleX("Sprite", (0f, 1f), (0.08f, 1.18f), (0.22f, 0.94f), (0.36f, 1.03f), (0.5f, 1f)).Smooth())
        .To(IdleState).ExitTime(1f));

    public override GameObject Build(Placement placement)
    {
        GameObject cloud = placement.CreateObject(placement.Center);
        cloud.Tag = Tags.Ground;
        cloud.Layer = Layers.Platform;
        Vector2 size = placement.Size;
        cloud.WithBox(new Vector2(size.X * 0.85f, size.Y * SolidShare), new Vector2(0f, size.Y * 0.1f));
        MechanicsParts.Picture(placement.Runtime, cloud.Transform, MechanicsArt.Cloud, size);

        GameObject puffs = placement.Runtime.CreateObject("Puff", cloud.Transform);
        puffs.Transform.LocalPosition = new Vector3(0f, size.Y * 0.3f, -0.1f);
        ParticleSystem puff = CrystalParticles.Burst(puffs, MechanicsArt.Puff, 12, lifetime: new FloatRange(0.4f, 0.8f), speed: new FloatRange(1f, 3f),
            size: new FloatRange(0.3f, 0.6f), Color.White, MechanicsArt.SortingOrder + 1, onEnable: false);
        puff.Shape = ParticleShape.Circle;
        puff.ShapeRadius = size.X * 0.3f;

        Animator animator = cloud.AddComponent<Animator>();
        animator.Controller = Controller;
        CloudScript script = cloud.AddComponent<CloudScript>();
        script.cloudParticle = puff;
        RandomOffsetAnimatiions offset = cloud.AddComponent<RandomOffsetAnimatiions>();
        offset.anim = animator;
        offset.nameOfAnimation = IdleState;
        return cloud;
    }
}
