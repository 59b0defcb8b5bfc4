using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Engine.Mathematics;
using Quiver.Engine.Physics;
using Quiver.Game.Prefabs.Enemies;
using Quiver.Game.Scripts.Bosses;
using Quiver.Game.Scripts.Enemies;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Prefabs.Creatures;

/// <summary>
/// The crawling spider: a container holding the body ("Body", with <see cref="SpiderHead"/>) and, beside it, the
/// four foot targets and the four spots they want to reach, so that the feet stay planted while the body moves on.
/// The body carries its surface probes and leg-ray origins, all looking along their right axis towards the surface
/// below the body's feet, and four two-bone legs. Its origin is on the surface; the body rides <see cref="BodyHeight"/> above it.
/// </summary>
public static class SpiderTemplates
{
    public const float BodyHeight = 0.75f;
    public const float Radius = 0.6f;
    public const float UpperLength = 1f;
    public const float LowerLength = 1.15f;
    public const float BrokenSpiderSeconds = 3.5f;
    /// <summary>Where each leg's ray starts along the body (−x is the way it walks), and where its hip is.</summary>
    private static readonly float[] RayAlong = [-1.9f, -1.5f, -0.4f, -0.2f];
    private static readonly float[] HipAlong = [-0.55f, -0.35f, 0.35f, 0.6f];
    /// <summary>Legs 2 and 4 are the far pair, drawn behind the body.</summary>
    private static readonly bool[] FarSide = [false, true, false, true];
    /// <summary>The front probe looks far ahead and a little down, so a wall ahead turns the body before it arrives; the back one looks straight down.</summary>
    private const float ProbeForwardDegrees = -160f;
    private const float ProbeBackDegrees = -90f;
    private const float ProbeAlong = 0.7f;

    public static GameObject Spider(GameRuntime runtime, bool upsideDown = false, bool otherWay = false, bool fast = false, bool staticWalking = false)
    {
        GameObject root = runtime.CreateTemplate("Spider");
        // Feet and body share this parent; hung from a ceiling it is turned over about x, which is why the body's surface angle is negated there.
        Transform rig = runtime.CreateObject("Rig", root.Transform).Transform;
        if (upsideDown) rig.LocalRotation = Rotation.Euler(180f, 0f, 0f);
        GameObject bodyObject = runtime.CreateObject("Body", rig);
        bodyObject.Transform.LocalPosition = new Vector3(0f, BodyHeight, 0f);
        bodyObject.Tag = Tags.Enemy;
        bodyObject.Layer = Layers.Enemy;
        bodyObject.WithCircle(Radius);
        CreatureParts.HurtArea(runtime, bodyObject.Transform).WithCircle(Radius + CreatureParts.HurtMargin, trigger: true);
        Transform body = bodyObject.Transform;
        var sprite = bodyObject.AddComponent<Engine.Rendering.SpriteRenderer>();
        sprite.Sprite = CreatureArt.SpiderBody;
        sprite.Size = new Vector2(1.6f, 1.1f);
        sprite.SortingOrder = GroundOrder.Props + 4;
        if (otherWay) sprite.FlipX = true;

        SpiderHead spider = bodyObject.AddComponent<SpiderHead>();
        // Solid ground only: a log bridge over its way is for the hero, the spider crawls on under it.
        spider.layerMaskGround = LayerMask.FromLayers(Layers.Ground);
        spider.isUpsideDown = upsideDown;
        spider.isWalkingTheOtherWay = otherWay;
        spider.isFast = fast;
        spider.staticWalking = staticWalking;
        float ahead = otherWay ? -1f : 1f;
        spider.agle_1 = Probe(runtime, body, "Probe1", ahead * -ProbeAlong, otherWay ? 180f - ProbeForwardDegrees : ProbeForwardDegrees);
        spider.agle_2 = Probe(runtime, body, "Probe2", ahead * ProbeAlong, otherWay ? 180f - ProbeBackDegrees : ProbeBackDegrees);
        if (otherWay) (spider.agle_1, spider.agle_2) = (spider.agle_2, spider.agle_1);

        var feet = new Transform[4];
        var wanted = new Transform[4];
        var rays = new Transform[4];
        for (int i = 0; i < 4; i++)
        {
            float along = ahead * RayAlong[i];
            var rest = new Vector3(along, 0f, 0f);
            feet[i] = Marker(runtime, rig, $"Foot{i + 1}", rest);
            wanted[i] = Marker(runtime, rig, $"Wanted{i + 1}", rest);
            rays[i] = Probe(runtime, body, $"LegRay{i + 1}", along, -90f);
            bool front = i < 2;
            int order = FarSide[i] ? GroundOrder.Props + 2 : GroundOrder.Props + 6;
            LegRig.Build(runtime, body, $"Leg{i + 1}", new Vector2(ahead * HipAlong[i], 0.05f), feet[i], UpperLength, LowerLength, bendLeft: front == otherWay, order);
        }
        (spider.rightFronLegTarget, spider.rightFronLegWantedTarget, spider.leg_1_ray_pos) = (feet[0], wanted[0], rays[0]);
        (spider.leg_2_Target, spider.leg_2_Wanted_Target, spider.leg_2_ray_pos) = (feet[1], wanted[1], rays[1]);
        (spider.leg_3_Target, spider.leg_3_Wanted_Target, spider.leg_3_ray_pos) = (feet[2], wanted[2], rays[2]);
        (spider.leg_4_Target, spider.leg_4_Wanted_Target, spider.leg_4_ray_pos) = (feet[3], wanted[3], rays[3]);

        spider.anim = bodyObject.AddComponent<Animator>();
        spider.anim.Controller = Controller;
        spider.partsObject = BrokenSpider(runtime);
        return root;
    }

    /// <summary>The body and the eight bones flying apart, with the same burst as a broken head.</summary>
    public static GameObject BrokenSpider(GameRuntime runtime)
    {
        GameObject root = CreatureParts.BrokenRoot(runtime, "BrokenSpider", BrokenSpiderSeconds);
        HeadEnemyParts parts = root.AddComponent<HeadEnemyParts>();
        Transform at = root.Transform;
        parts.rbs.Add(CreatureParts.Piece(runtime, at, CreatureArt.SpiderBody, new Vector2(0.8f, 0.55f), new Vector2(-0.4f, 0f)));
        parts.rbs.Add(CreatureParts.Piece(runtime, at, CreatureArt.SpiderBody, new Vector2(0.8f, 0.55f), new Vector2(0.4f, 0f), flip: true));
        for (int i = 0; i < 4; i++)
        {
            parts.rbs.Add(CreatureParts.Piece(runtime, at, CreatureArt.LegUpper, new Vector2(UpperLength, LegRig.BoneThickness), new Vector2(-0.6f + i * 0.4f, -0.3f), 30f * i));
            parts.rbs.Add(CreatureParts.Piece(runtime, at, CreatureArt.LegLower, new Vector2(LowerLength, LegRig.BoneThickness * 0.85f), new Vector2(-0.5f + i * 0.35f, -0.6f), -40f * i));
        }
        return root;
    }

    /// <summary>"IsWobbling": the body breathes and sways as it crawls.</summary>
    public static AnimatorController Controller => BuiltController.Value;
    private static readonly Lazy<AnimatorController> BuiltController = Engine.Animation.Controller.Lazy("spider", c => c
        .Trigger(SpiderHead.WobblingTrigger)
        .State("steady", Clip.Named("steady").ScaleY("", (0f, 1f)).ScaleX("", (0f, 1f)))
            .To("wobble").When.Trigger(SpiderHead.WobblingTrigger)
        .State("wobble", Clip.Named("wobble").Length(0.5f).Loop()
            .ScaleY("", (0f, 1f), (0.25f, 0.92f), (0.5f, 1f)).Smooth()
            .ScaleX("", (0f, 1f), (0.25f, 1.05f), (0.5f, 1f)).Smooth()));

    /// <summary>A child of the body at (along, 0) whose right axis points <paramref name="degrees"/> from the body's right.</summary>
    private static Transform Probe(GameRuntime runtime, Transform body, string name, float along, float degrees)
    {
        Transform probe = runtime.CreateObject(name, body).Transform;
        probe.LocalPosition = new Vector3(along, 0f, 0f);
        probe.LocalRotation = Rotation.AboutZ(degrees);
        return probe;
    }

    private static Transform Marker(GameRuntime runtime, Transform root, string name, Vector3 local)
    {
        Transform marker = runtime.CreateObject(name, root).Transform;
        marker.LocalPosition = local;
        return marker;
    }
}
