using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Core;
using Quiver.Engine.Mathematics;
using Quiver.Engine.Rendering;
using Quiver.Engine.Rendering.Particles;
using Quiver.Game.Prefabs.Arrows;
using Quiver.Game.Scripts.Crystals;
using Quiver.Game.Scripts.ObjectPooling;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Prefabs.Effects;

/// <summary>
/// The pooled effects of arrow hits: a burst of pink-violet glass, an impact ring, the sparks of an
/// arrow breaking and its broken pieces. Each is a one-shot particle system that fires again whenever
/// the pool switches its copy on, and a timer that switches it off.
/// </summary>
public static class EffectTemplates
{
    public const int PoolSize = 6;
    /// <summary>Draws over the arrows.</summary>
    public const int SortingOrder = 24;

    /// <summary>Glass falls a little faster than the world's gravity, so a burst reads as heavy shards.</summary>
    public static readonly Vector3 ShardGravity = ParticleSystem.StandardGravity * 1.6f;
    private static readonly Color SpiritWhite = new(0.85f, 1f, 1f, 1f);

    public static GameObject ShardEffect(GameRuntime runtime)
    {
        GameObject effect = Effect<DeactivateSelf>(runtime, PoolKeys.ShardEffect);
        ParticleSystem glass = Burst(effect, ShotArt.GlassShard, count: 14, lifetime: new FloatRange(0.5f, 0.9f), speed: new FloatRange(3f, 8f), size: new FloatRange(0.12f, 0.3f));
        glass.Shape = ParticleShape.Circle;
        glass.ShapeRadius = 0.25f;
        glass.Gravity = ShardGravity;
        return effect;
    }

    /// <summary>A ring that widens and fades where the arrow struck.</summary>
    public static GameObject ArrowImpactUI(GameRuntime runtime)
    {
        GameObject effect = Effect<DeactivateSelf>(runtime, PoolKeys.ArrowImpactUI);
        ParticleSystem ring = Burst(effect, ShotArt.ImpactRing, count: 1, lifetime: 0.3f, speed: 0f, size: 0.6f);
        ring.SizeOverLifetime = new LinearRamp(0.5f, 3.2f);
        return effect;
    }

    /// <summary>Spirit sparks of an arrow breaking on stone; it plays the breaking sound itself.</summary>
    public static GameObject ArrowReflectParticle(GameRuntime runtime)
    {
        GameObject effect = Effect<DeactivatePooledObject>(runtime, PoolKeys.ArrowReflectParticle);
        ParticleSystem sparks = Burst(effect, ShotArt.Spark, count: 16, lifetime: new FloatRange(0.2f, 0.45f), speed: new FloatRange(2f, 7f), size: new FloatRange(0.08f, 0.2f));
        sparks.StartColor = SpiritWhite;
        return effect;
    }

    /// <summary>Pieces of the shaft that spring back the way the arrow came, turned like the arrow was; the sparks beside them sound the break.</summary>
    public static GameObject BrokenSpirit(GameRuntime runtime)
    {
        GameObject effect = Effect<BrokenSpiritScript>(runtime, PoolKeys.BrokenSpirit);
        GameObject backwards = runtime.CreateObject("Pieces", effect.Transform);
        // A cone fires along its local up; turned a quarter, that is back along the arrow.
        backwards.Transform.LocalRotation = Rotation.AboutZ(90f);
        ParticleSystem pieces = Burst(backwards, ShotArt.ArrowFragment, count: 6, lifetime: new FloatRange(0.5f, 0.9f), speed: new FloatRange(2f, 5f), size: new FloatRange(0.2f, 0.34f));
        pieces.Shape = ParticleShape.Cone;
        pieces.ShapeAngle = 40f;
        pieces.Gravity = ParticleSystem.StandardGravity;
        return effect;
    }

    /// <summary>An effect's root with the one pooled behaviour that times it (and resets it on each spawn).</summary>
    private static GameObject Effect<TLifetime>(GameRuntime runtime, string name) where TLifetime : Behaviour, IPooledObjects, new()
    {
        GameObject effect = runtime.CreateTemplate(name);
        effect.Layer = Layers.Effects;
        effect.AddComponent<TLifetime>();
        return effect;
    }

    /// <summary>A one-shot burst of <paramref name="count"/> particles that fade out, fired when its object switches on.</summary>
    public static ParticleSystem Burst(GameObject holder, string sprite, int count, FloatRange lifetime, FloatRange speed, FloatRange size)
    {
        ParticleSystem particles = holder.AddComponent<ParticleSystem>();
        particles.Looping = false;
        particles.Duration = lifetime.Max;
        particles.EmissionRate = 0f;
        particles.Bursts.Add(new ParticleBurst(0f, count));
        particles.StartLifetime = lifetime;
        particles.StartSpeed = speed;
        particles.StartSize = size;
        particles.AlphaOverLifetime = new LinearRamp(1f, 0f);
        particles.Sprite = sprite;
        particles.SortingOrder = SortingOrder;
        return particles;
    }
}
