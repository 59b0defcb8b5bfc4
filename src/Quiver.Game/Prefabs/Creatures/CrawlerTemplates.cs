using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Game.Prefabs.Enemies;
using Quiver.Game.Scripts.ProceduralLegs;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Prefabs.Creatures;

/// <summary>
/// The procedural walker: a container with the body ("Body": <see cref="SpiderIK"/>, a weightless body that slides
/// and is pulled to its own down, on the debris layer so it never touches the hero) and four foot points beside it,
/// which its legs reach for. Feet step in two alternating pairs. Its origin is on the surface.
/// </summary>
public static class CrawlerTemplates
{
    /// <summary>Units from the surface to the body's centre while it walks on flat ground.</summary>
    public const float BodyHeight = 1.1f;
    public const float HullHeight = 0.6f;
    public static readonly Vector2 BodySize = new(2f, 1f);
    public const float UpperLength = 1.2f;
    public const float LowerLength = 1.3f;
    public const float BodyMass = 2f;
    /// <summary>Where each foot wants to land from the search start (one unit up and ahead of the body), and its step group.</summary>
    private static readonly (Vector2 Desired, int Order, float Hip)[] Feet =
    [
        (new Vector2(0.4f, -3f), 0, 0.7f),
        (new Vector2(-0.6f, -3f), 1, 0.45f),
        (new Vector2(-2.1f, -3f), 0, -0.45f),
        (new Vector2(-3.1f, -3f), 1, -0.7f),
    ];

    public static GameObject Crawler(GameRuntime runtime, float speed = 3f)
    {
        GameObject root = runtime.CreateTemplate("ProceduralWalker");
        GameObject bodyObject = CreatureParts.Part(runtime, root.Transform, "Body", CreatureArt.CrawlerBody, BodySize, new Vector2(0f, BodyHeight), GroundOrder.Props + 4);
        bodyObject.Layer = Layers.Debris;
        CapsuleCollider hull = bodyObject.AddComponent<CapsuleCollider>();
        hull.Size = new Vector2(BodySize.X * 0.9f, HullHeight);
        hull.Direction = CapsuleDirection.Horizontal;
        // The hull rides low, under the shell, so the body stands on its legs rather than lying on its belly.
        hull.Offset = new Vector2(0f, HullHeight * 0.5f - BodyHeight);
        hull.Material = new PhysicsMaterial { Friction = 0f };
        Body body = bodyObject.AddComponent<Body>();
        body.Mass = BodyMass;
        body.GravityScale = 0f;
        body.FreezeRotation = true;

        SpiderIK walker = bodyObject.AddComponent<SpiderIK>();
        walker.horizontalMovementSpeed = speed;
        walker.walkableLayers = LayerMask.FromLayers(Layers.Ground, Layers.Platform);
        walker.leftGroundDetector = new GroundDetector(new Vector2(-0.8f, 0f), 180f, 3f);
        walker.rightGroundDetector = new GroundDetector(new Vector2(0.8f, 0f), 180f, 3f);
        walker.feet = new SpiderFoot[Feet.Length];
        for (int i = 0; i < Feet.Length; i++)
        {
            (Vector2 desired, int order, float hip) = Feet[i];
            Transform point = runtime.CreateObject($"Foot{i + 1}", root.Transform).Transform;
            point.LocalPosition = new Vector3(desired.X + 1f, 0f, 0f);
            walker.feet[i] = new SpiderFoot { transform = point, desiredPosition = desired, stepOrder = order };
            int drawOrder = i % 2 == 1 ? GroundOrder.Props + 2 : GroundOrder.Props + 6;
            LegRig.Build(runtime, bodyObject.Transform, $"Leg{i + 1}", new Vector2(hip, -0.1f), point, UpperLength, LowerLength, bendLeft: hip > 0f, drawOrder);
        }
        bodyObject.AddComponent<SpiderIKGizmos>().spider = walker;
        return root;
    }
}
