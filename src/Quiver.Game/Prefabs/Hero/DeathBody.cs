using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.Rendering;
using Quiver.Engine.Rendering.Particles;
using Quiver.Game.Prefabs.Arrows;
using Quiver.Game.Prefabs.Effects;
using Quiver.Game.Scripts.Player;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Prefabs.Hero;

/// <summary>
/// The body the hero leaves at death, copied at its centre: head, torso, legs, arm and bow as loose
/// parts that burst up and right and tumble, bounce on the ground, in a puff of spirit light.
/// </summary>
public static class DeathBody
{
    /// <summary>Kilograms per part: the burst of 8 to 14 newton-seconds flings each at 8 to 14 units per second.</summary>
    public const float PartMass = 1f;
    /// <summary>Heavier than the world's gravity, so the parts arc within the view instead of leaving it.</summary>
    public const float PartGravityScale = 2.2f;
    /// <summary>The spin slows as the parts tumble, so they settle instead of whirring.</summary>
    public const float PartAngularDamping = 1.2f;

    private static readonly PhysicsMaterial Bouncy = new() { Friction = 0.6f, Bounciness = 0.35f };

    public static GameObject Template(GameRuntime runtime)
    {
        GameObject template = runtime.CreateTemplate(nameof(DeathBody));
        CharacterDeathBody death = template.AddComponent<CharacterDeathBody>();
        // From the hero's centre, which stands 0.75 above its feet.
        death.rbList.Add(Part(runtime, template, "Head", HeroArt.Head, new Vector2(0.02f, 0.5f), new Vector2(0.76f, 0.76f), circle: 0.3f, order: 6));
        death.rbList.Add(Part(runtime, template, "Torso", HeroArt.Torso, new Vector2(0.02f, 0f), new Vector2(0.5f, 0.56f), circle: 0f, order: 3));
        death.rbList.Add(Part(runtime, template, "LegBack", HeroArt.Leg, new Vector2(-0.06f, -0.48f), new Vector2(0.22f, 0.56f), circle: 0f, order: 0));
        death.rbList.Add(Part(runtime, template, "LegFront", HeroArt.Leg, new Vector2(0.1f, -0.48f), new Vector2(0.22f, 0.56f), circle: 0f, order: 2));
        death.rbList.Add(Part(runtime, template, "Arm", HeroArt.Arm, new Vector2(-0.12f, 0.05f), new Vector2(0.14f, 0.36f), circle: 0f, order: 1));
        death.rbList.Add(Part(runtime, template, "Bow", HeroArt.Bow, new Vector2(0.36f, 0.1f), new Vector2(0.44f, 1.16f), circle: 0f, order: 8));
        SpiritPuff(template);
        return template;
    }

    private static Body Part(GameRuntime runtime, GameObject template, string name, string sprite, Vector2 local, Vector2 size, float circle, int order)
    {
        GameObject part = runtime.CreateObject(name, template.Transform);
        part.Transform.LocalPosition = new Vector3(local, 0f);
        SpriteRenderer renderer = part.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Size = size;
        renderer.SortingOrder = GroundOrder.Hero + order;
        if (circle > 0f)
        {
            CircleCollider round = part.AddComponent<CircleCollider>();
            round.Radius = circle;
            round.Material = Bouncy;
        }
        else
        {
            BoxCollider box = part.AddComponent<BoxCollider>();
            box.Size = size * 0.8f;
            box.Material = Bouncy;
        }
        Body body = part.AddComponent<Body>();
        body.Mass = PartMass;
        body.GravityScale = PartGravityScale;
        body.AngularDamping = PartAngularDamping;
        return body;
    }

    private static void SpiritPuff(GameObject template)
    {
        ParticleSystem puff = EffectTemplates.Burst(template, ShotArt.Spark, count: 28, lifetime: new FloatRange(0.4f, 0.8f), speed: new FloatRange(1.5f, 6f), size: new FloatRange(0.12f, 0.32f));
        puff.Shape = ParticleShape.Circle;
        puff.ShapeRadius = 0.6f;
        puff.Gravity = new Vector3(0f, 1.5f, 0f);
        puff.SortingOrder = GroundOrder.Hero + 15;
        template.Layer = Layers.Effects;
    }
}
