/*
 * Builds the template for the dust of a ground jump, filed under its pool key: a single burst is
 * set up on a new object, then reshaped into a wide, low cone.
 */
using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Core;
using Quiver.Engine.Rendering;
using Quiver.Engine.Rendering.Particles;
using Quiver.Game.Prefabs.Effects;
using Quiver.Game.Scripts.ObjectPooling;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Prefabs.Hero;

/// <summary>The puff of a ground jump: soft dust balls kicked out low along the ground, gone in half a second.</summary>
public static class JumpDust
{
    public const int PoolSize = 4;
    private const int Puffs = 9;

    public static GameObject Template(GameRuntime runtime)
    {
        GameObject template = runtime.CreateTemplate(PoolKeys.JumpDust);
        template.Layer = Layers.Effects;
        ParticleSystem dust = EffectTemplates.Burst(template, HeroArt.JumpDust, Puffs, lifetime: new FloatRange(0.3f, 0.5f), speed: new FloatRange(0.6f, 2.2f), size: new FloatRange(0.22f, 0.4f));
        dust.Shape = ParticleShape.Cone;
        dust.ShapeRadius = 0.35f;
        dust.ShapeAngle = 75f;
        // Scales each puff's start size over its life, so the largest, 0.4, grows from 0.28 to
        // 0.6.
        dust.SizeOverLifetime = new LinearRamp(0.7f, 1.5f);
        dust.StartColor = Color.White;
        // Positive Y makes the puffs drift upwards instead of falling.
        dust.Gravity = new Vector3(0f, 1.2f, 0f);
        // Draws over the rig's parts, which go no higher than Hero + 9.
        dust.SortingOrder = GroundOrder.Hero + 14;
        template.AddComponent<DeactivateSelf>();
        return template;
    }
}
