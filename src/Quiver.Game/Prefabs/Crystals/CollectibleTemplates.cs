using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.Rendering;
using Quiver.Engine.Rendering.Particles;
using Quiver.Game.Prefabs.Arrows;
using Quiver.Game.Scripts.Crystals;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Prefabs.Crystals;

/// <summary>Spirits and pickup bursts of the level's pool, and the golden spirits and arrow pickups a level places.</summary>
public static class CollectibleTemplates
{
    public const int SpiritPoolSize = 16;
    /// <summary>A shot through a row of pickups pops several within one burst's lifetime.</summary>
    public const int PickupBurstPoolSize = 6;
    public const float SpiritRadius = 0.35f;
    public const float PickupRadius = 0.6f;
    /// <summary>Over the shards and the arrows.</summary>
    public const int SortingOrder = 25;
    private const float PickupBobUnits = 0.18f;
    private const float PickupBobSeconds = 1.6f;

    private static AnimatorController PickupController => BuiltPickupController.Value;
    private static readonly Lazy<AnimatorController> BuiltPickupController = Controller.Lazy("pickup", c => c
        .Float(CrystalAnimatorParameters.OffsetAnimation).Trigger(CrystalAnimatorParameters.Picked)
        .State("bob", Clip.Named("bob").Loop().PositionY("Sprite", (0f, 0f), (PickupBobSeconds * 0.5f, PickupBobUnits), (PickupBobSeconds, 0f)).Smooth())
        .CycleOffset(CrystalAnimatorParameters.OffsetAnimation)
        .Any().To("picked").When.Trigger(CrystalAnimatorParameters.Picked).CanTransitionToSelf()
        .State("picked", Clip.Named("picked")
            .ScaleX("Sprite", (0f, 1f), (0.25f, 1.6f)).ScaleY("Sprite", (0f, 1f), (0.25f, 1.6f))
            .Alpha("Sprite", (0f, 1f), (0.25f, 0f))
            .Event(0.3f, nameof(PickUpScript.DestroySelf))));

    /// <summary>A spirit of the pool: a cyan glow with a trail, shooting out, then chasing the hero.</summary>
    public static GameObject Spirit(GameRuntime runtime)
    {
        GameObject spirit = runtime.CreateTemplate(PoolKeys.Spirit);
        spirit.Tag = Tags.Spirit;
        SpiritScript script = Glow(spirit, ShotArt.SpiritGlow, CrystalArt.SpiritCyan, golden: false);
        TrailRenderer trail = spirit.AddComponent<TrailRenderer>();
        trail.Time = 0.3f;
        trail.StartWidth = 0.3f;
        trail.EndWidth = 0f;
        trail.StartColor = CrystalArt.SpiritCyan;
        trail.EndColor = CrystalArt.SpiritCyan.WithAlpha(0f);
        trail.SortingOrder = SortingOrder - 1;
        script.trailRend = trail;
        return spirit;
    }

    /// <summary>A burst of the pool: cyan sparks flying out from the bubble's rim where a pickup pops.</summary>
    public static GameObject PickupBurst(GameRuntime runtime)
    {
        GameObject burst = runtime.CreateTemplate(PoolKeys.PickUpParticle);
        burst.Layer = Layers.Effects;
        ParticleSystem sparks = CrystalParticles.Burst(burst, ShotArt.SpiritGlow, count: 14, lifetime: new FloatRange(0.25f, 0.5f), speed: new FloatRange(2f, 5f),
            size: new FloatRange(0.1f, 0.24f), CrystalArt.SpiritCyan, SortingOrder + 1, onEnable: true);
        sparks.Shape = ParticleShape.Circle;
        sparks.ShapeRadius = PickupRadius * 0.8f;
        burst.AddComponent<PickUpParticleScript>();
        return burst;
    }

    /// <summary>A golden spirit placed in a level: it waits where it is until the hero touches it.</summary>
    public static GameObject GoldenSpirit(GameRuntime runtime, string name, Vector2 at, Transform? parent = null)
    {
        GameObject spirit = runtime.CreateObject(name, parent);
        spirit.Transform.Position = new Vector3(at, 0f);
        spirit.Tag = Tags.AppleSpirit;
        Glow(spirit, CrystalArt.GoldenGlow, CrystalArt.Gold, golden: true);
        return spirit;
    }

    /// <summary>An arrow pickup: a spirit in a bubble, bobbing; it releases one spirit and bursts.</summary>
    public static GameObject Pickup(GameRuntime runtime, string name, Vector2 at, Transform? parent = null)
    {
        GameObject pickup = runtime.CreateObject(name, parent);
        pickup.Transform.Position = new Vector3(at, 0f);
        pickup.Layer = Layers.Triggers;
        pickup.WithCircle(PickupRadius, trigger: true);
        GameObject sprite = runtime.CreateObject("Sprite", pickup.Transform);
        sprite.WithSprite(CrystalArt.Pickup, new Vector2(PickupRadius * 2.2f), order: SortingOrder);
        Animator animator = pickup.AddComponent<Animator>();
        animator.Controller = PickupController;
        PickUpScript script = pickup.AddComponent<PickUpScript>();
        script.anim = animator;
        script.isTemplateCopy = true;
        return pickup;
    }

    private static SpiritScript Glow(GameObject spirit, string sprite, Color color, bool golden)
    {
        spirit.Layer = Layers.Triggers;
        var area = spirit.AddComponent<CircleCollider>();
        area.Radius = SpiritRadius;
        area.IsTrigger = true;
        spirit.WithSprite(sprite, new Vector2(SpiritRadius * 2.6f), order: SortingOrder);
        ParticleSystem sparks = CrystalParticles.Stream(spirit, sprite, perSecond: 18f, lifetime: new FloatRange(0.3f, 0.6f), speed: new FloatRange(0.2f, 0.8f),
            size: new FloatRange(0.08f, 0.2f), color, SortingOrder);
        sparks.Shape = ParticleShape.Circle;
        sparks.ShapeRadius = 0.15f;
        SpiritScript script = spirit.AddComponent<SpiritScript>();
        script.isGoldenSpirit = golden;
        script.col = area;
        script.partSystem = sparks;
        return script;
    }
}
