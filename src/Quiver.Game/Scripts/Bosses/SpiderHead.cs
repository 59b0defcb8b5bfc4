using System.Numerics;
using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Engine.Mathematics;
using Quiver.Engine.Physics;
using Quiver.Game.Scripts.Enemies;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Scripts.Bosses;

/// <summary>
/// A four-legged spider crawling over ground, walls and ceilings at a constant speed. Its body follows the
/// surface its two probes see; each leg re-plants on that surface when the body has come close to (front legs)
/// or gone far from (back legs) its spot, and the leg rigs reach for the moving foot targets. Any touch by the
/// hero or an arrow breaks it; it switches itself off when it leaves the view.
/// </summary>
public sealed class SpiderHead : Behaviour
{
    /// <summary>Legs 1 and 2 re-plant when their spot is nearer the body than this, units.</summary>
    public const float FrontLegReach = 1f;
    /// <summary>Leg 3 re-plants when its spot is farther from the body than this, units.</summary>
    public const float ThirdLegTrail = 2.5f;
    /// <summary>Leg 4 re-plants when its spot is farther from the body than this, units.</summary>
    public const float FourthLegTrail = 2f;
    /// <summary>Units per second.</summary>
    public const float FootSpeed = 14f;
    public const float FastFootSpeed = 22f;
    public const float BodySpeed = 4f;
    public const float FastBodySpeed = 7f;
    /// <summary>Along +right, whether fast or not.</summary>
    public const float OtherWaySpeed = 4f;
    /// <summary>Share of the remaining turn per second.</summary>
    public const float TurnRate = 15f;
    /// <summary>Degrees the wanted turn runs ahead of the body while a probe sees nothing; with <see cref="TurnRate"/>, about 180° a second.</summary>
    public const float EdgeTurnDegrees = 12f;
    /// <summary>The broken spider appears this far along the body's up axis, units.</summary>
    public const float PartsLift = 1f;
    public const string WobblingTrigger = "IsWobbling";

    public Transform? agle_1;
    public Transform? agle_2;
    public Transform? rightFronLegTarget;
    public Transform? rightFronLegWantedTarget;
    public Transform? leg_1_ray_pos;
    public Transform? leg_2_Target;
    public Transform? leg_2_Wanted_Target;
    public Transform? leg_2_ray_pos;
    public Transform? leg_3_Target;
    public Transform? leg_3_Wanted_Target;
    public Transform? leg_3_ray_pos;
    public Transform? leg_4_Target;
    public Transform? leg_4_Wanted_Target;
    public Transform? leg_4_ray_pos;
    public Animator? anim;
    public LayerMask layerMaskGround;
    public GameObject? partsObject;
    public Quaternion wantedRotation = Quaternion.Identity;
    public bool staticWalking;
    public bool isUpsideDown;
    public bool isWalkingTheOtherWay;
    public bool isFast;

    protected override void Start()
    {
        if (!staticWalking) anim?.SetTrigger(WobblingTrigger);
    }

    protected override void Update()
    {
        if (rightFronLegTarget == null || rightFronLegWantedTarget == null || leg_1_ray_pos == null
            || leg_2_Target == null || leg_2_Wanted_Target == null || leg_2_ray_pos == null
            || leg_3_Target == null || leg_3_Wanted_Target == null || leg_3_ray_pos == null
            || leg_4_Target == null || leg_4_Wanted_Target == null || leg_4_ray_pos == null
            || agle_1 == null || agle_2 == null) return;

        Vector2 body = Flat(Transform.LocalPosition);
        float wanted1 = Vector2.Distance(Flat(rightFronLegWantedTarget.LocalPosition), body);
        float wanted2 = Vector2.Distance(Flat(leg_2_Wanted_Target.LocalPosition), body);
        float wanted3 = Vector2.Distance(Flat(leg_3_Wanted_Target.LocalPosition), body);
        float wanted4 = Vector2.Distance(Flat(leg_4_Wanted_Target.LocalPosition), body);
        if (wanted1 < FrontLegReach) Replant(leg_1_ray_pos, rightFronLegWantedTarget);
        if (wanted2 < FrontLegReach) Replant(leg_2_ray_pos, leg_2_Wanted_Target);
        if (wanted3 > ThirdLegTrail) Replant(leg_3_ray_pos, leg_3_Wanted_Target);
        if (wanted4 > FourthLegTrail) Replant(leg_4_ray_pos, leg_4_Wanted_Target);

        float footStep = (isFast ? FastFootSpeed : FootSpeed) * Time.DeltaTime;
        MoveFoot(rightFronLegTarget, rightFronLegWantedTarget, footStep);
        MoveFoot(leg_2_Target, leg_2_Wanted_Target, footStep);
        MoveFoot(leg_3_Target, leg_3_Wanted_Target, footStep);
        MoveFoot(leg_4_Target, leg_4_Wanted_Target, footStep);

        Vector3 right = Transform.Right;
        Transform.Position = isWalkingTheOtherWay
            ? Transform.Position + right * OtherWaySpeed * Time.DeltaTime
            : Transform.Position - right * (isFast ? FastBodySpeed : BodySpeed) * Time.DeltaTime;

        RaycastHit first = Probe(agle_1);
        RaycastHit second = Probe(agle_2);
        if (first && second)
        {
            float angle = MathF.Atan2(second.Point.Y - first.Point.Y, second.Point.X - first.Point.X) * Rotation.RadiansToDegrees;
            if (isUpsideDown) angle = -angle;
            wantedRotation = Rotation.AboutZ(angle);
        }
        else
        {
            // The surface falls away (over the top of a wall, off a ledge): bend the way ahead down round the edge until the probes find it again.
            wantedRotation = Transform.LocalRotation * Rotation.AboutZ(isWalkingTheOtherWay ? -EdgeTurnDegrees : EdgeTurnDegrees);
        }
        Transform.LocalRotation = Quaternion.Slerp(Transform.LocalRotation, wantedRotation, Math.Clamp(TurnRate * Time.DeltaTime, 0f, 1f));
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        GameObject other = collision.GameObject;
        if (other.CompareTag(Tags.Player) || other.CompareTag(Tags.SpiritArrow)) Break();
    }

    protected override void OnBecameInvisible() => GameObject.SetActive(false);

    private void Break()
    {
        GameObject.SetActive(false);
        if (partsObject != null)
        {
            Vector3 up = Transform.Up;
            Vector3 lift = up.LengthSquared() > 1e-12f ? Vector3.Normalize(up) * PartsLift : Vector3.Zero;
            Runtime.Instantiate(partsObject, Transform.Position + lift, Transform.Rotation);
        }
        HitReactions.ShakeCamera(Runtime);
        HitReactions.Freeze(Runtime);
    }

    private void Replant(Transform ray, Transform wanted)
    {
        RaycastHit hit = Probe(ray);
        if (hit) wanted.Position = new Vector3(hit.Point, 0f);
    }

    private RaycastHit Probe(Transform from)
    {
        Vector3 origin = from.Position;
        Vector3 along = from.Right;
        return Runtime.Physics.Raycast(new Vector2(origin.X, origin.Y), new Vector2(along.X, along.Y), float.PositiveInfinity, layerMaskGround);
    }

    private static void MoveFoot(Transform foot, Transform wanted, float maxStep) =>
        foot.LocalPosition = Approach.MoveTowards(new Vector3(Flat(foot.LocalPosition), 0f), new Vector3(Flat(wanted.LocalPosition), 0f), maxStep);

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
