using Quiver.Engine.Core;
using Quiver.Engine.Rendering;
using Quiver.Engine.Rendering.Particles;
using Quiver.Game.Prefabs.Effects;

namespace Quiver.Game.Prefabs.Crystals;

/// <summary>Particle effects of crystals and golden apples: a burst that fades as it flies, or a steady stream.</summary>
public static class CrystalParticles
{
    /// <summary>One burst of <paramref name="count"/> pieces when the effect plays (or, with <paramref name="onEnable"/>, whenever its object is switched on).</summary>
    public static ParticleSystem Burst(GameObject holder, string sprite, int count, FloatRange lifetime, FloatRange speed, FloatRange size, Color color, int order, bool onEnable)
    {
        ParticleSystem burst = EffectTemplates.Burst(holder, sprite, count, lifetime, speed, size);
        burst.StartColor = color;
        burst.SortingOrder = order;
        burst.PlayOnAwake = onEnable;
        burst.MaxParticles = count;
        return burst;
    }

    /// <summary>A stream of <paramref name="perSecond"/> pieces while the effect plays.</summary>
    public static ParticleSystem Stream(GameObject holder, string sprite, float perSecond, FloatRange lifetime, FloatRange speed, FloatRange size, Color color, int order)
    {
        ParticleSystem stream = Fading(holder, sprite, lifetime, speed, size, color, order);
        stream.EmissionRate = perSecond;
        stream.MaxParticles = (int)MathF.Ceiling(perSecond * lifetime.Max) + 1;
        return stream;
    }

    private static ParticleSystem Fading(GameObject holder, string sprite, FloatRange lifetime, FloatRange speed, FloatRange size, Color color, int order)
    {
        ParticleSystem particles = holder.AddComponent<ParticleSystem>();
        particles.Sprite = sprite;
        particles.StartLifetime = lifetime;
        particles.StartSpeed = speed;
        particles.StartSize = size;
        particles.StartColor = color;
        particles.AlphaOverLifetime = new LinearRamp(1f, 0f);
        particles.SortingOrder = order;
        return particles;
    }
}
