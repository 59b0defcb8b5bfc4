using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.Rendering;
using Quiver.Engine.Rendering.Particles;
using Quiver.Game.Prefabs.Effects;
using Quiver.Game.Scripts.Player;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Prefabs.Arrows;

/// <summary>
/// The two spirit arrows the bow shoots: a glowing shaft that hits with a small circle at its tip, a
/// trail, a shake when it sticks and a trigger along the shaft that is switched on only in the ground.
/// </summary>
public static class ArrowTemplates
{
    public const int FullPoolSize = 16;
    /// <summary>Up to four small arrows per shot.</summary>
    public const int SmallPoolSize = 24;
    /// <summary>Kilograms: a full-charge impulse of 50 leaves the bow at 50 units per second.</summary>
    public const float ArrowMass = 1f;
    /// <summary>Draws just under the hero.</summary>
    public const int SortingOrder = 18;

    private static readonly ArrowShape Full = new(PoolKeys.SpiritArrow, ShotArt.SpiritArrow, new Vector2(1.6f, 0.34f), 0.1f, 0.12f);
    private static readonly ArrowShape Small = new(PoolKeys.SpiritArrowSmall, ShotArt.SpiritArrowSmall, new Vector2(1.1f, 0.26f), 0.08f, 0.09f);

    /// <summary>The sprite's tip reaches this far past the hit circle, units, so a stuck arrow looks driven in.</summary>
    private const float TipInset = 0.12f;
    private const float TrailSeconds = 0.12f;
    private const string GraphicsName = "Gfx";

    private static readonly PhysicsMaterial Slick = new() { Friction = 0f, Bounciness = 0f };
    private static readonly Color TrailHead = new(0.75f, 1f, 1f, 0.75f);
    private static readonly Color TrailEnd = new(0.25f, 0.84f, 0.93f, 0f);

    /// <summary>A quick wobble about the tip when the arrow sticks.</summary>
    public static AnimatorController Shake => BuiltShake.Value;
    private static readonly Lazy<AnimatorController> BuiltShake = Controller.Lazy("arrow", c => c
        .Trigger(ArrowScript.ShakeTrigger)
        .State("flying", null)
        .State("shake", Clip.Named("shake").RotationZ(GraphicsName, (0f, 0f), (0.05f, 7f), (0.1f, -5f), (0.15f, 3f), (0.2f, -1.5f), (0.26f, 0f)).Smooth())
        .To("flying").ExitTime(1f)
        .Any().To("shake").When.Trigger(ArrowScript.ShakeTrigger));

    public static GameObject SpiritArrow(GameRuntime runtime) => Build(runtime, Full);

    public static GameObject SpiritArrowSmall(GameRuntime runtime) => Build(runtime, Small);

    private static GameObject Build(GameRuntime runtime, ArrowShape shape)
    {
        GameObject arrow = runtime.CreateTemplate(shape.Name);
        arrow.Tag = Tags.SpiritArrow;
        arrow.Layer = Layers.Arrow;

        Body body = arrow.AddComponent<Body>();
        body.Mass = ArrowMass;
        body.FreezeRotation = true;
        body.ContinuousCollision = true;

        CircleCollider tip = arrow.AddComponent<CircleCollider>();
        tip.Radius = shape.TipRadius;
        tip.Offset = new Vector2(shape.Size.X * 0.5f - shape.TipRadius - TipInset, 0f);
        tip.Material = Slick;

        BoxCollider shaft = arrow.AddComponent<BoxCollider>();
        shaft.Size = new Vector2(shape.Size.X, shape.ShaftThickness);
        shaft.IsTrigger = true;
        shaft.Enabled = false;

        GameObject graphics = runtime.CreateObject(GraphicsName, arrow.Transform);
        SpriteRenderer sprite = graphics.AddComponent<SpriteRenderer>();
        sprite.Sprite = shape.Sprite;
        sprite.Size = shape.Size;
        sprite.SortingOrder = SortingOrder;

        GameObject tail = runtime.CreateObject("Trail", arrow.Transform);
        tail.Transform.LocalPosition = new Vector3(-shape.Size.X * 0.3f, 0f, 0f);
        TrailRenderer trail = tail.AddComponent<TrailRenderer>();
        trail.Time = TrailSeconds;
        trail.MinVertexDistance = 0.05f;
        trail.StartWidth = shape.Size.Y * 0.55f;
        trail.EndWidth = 0f;
        trail.StartColor = TrailHead;
        trail.EndColor = TrailEnd;
        trail.SortingOrder = SortingOrder - 1;

        Animator animator = arrow.AddComponent<Animator>();
        animator.Controller = Shake;

        ArrowScript script = arrow.AddComponent<ArrowScript>();
        script.rb = body;
        script.anim = animator;
        script.col = tip;
        script.triggerColider = shaft;
        script.shardLayer = LayerMask.FromLayers(Layers.Shard);
        script.trailRend = trail;
        script.particle = Glow(runtime, arrow.Transform, shape);
        script.gfxParentPos = graphics.Transform;
        return arrow;
    }

    /// <summary>A puff of spirit light at the tip, for the arrow's animation events.</summary>
    private static ParticleSystem Glow(GameRuntime runtime, Transform arrow, ArrowShape shape)
    {
        GameObject glow = runtime.CreateObject("Glow", arrow);
        glow.Transform.LocalPosition = new Vector3(shape.Size.X * 0.45f, 0f, 0f);
        ParticleSystem particles = EffectTemplates.Burst(glow, ShotArt.SpiritGlow, count: 8, lifetime: new FloatRange(0.2f, 0.4f), speed: new FloatRange(0.4f, 1.4f), size: new FloatRange(0.08f, 0.16f));
        particles.PlayOnAwake = false;
        particles.Duration = 0.3f;
        particles.SortingOrder = SortingOrder + 1;
        return particles;
    }
}
