using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.Routines;

namespace Quiver.Game.Scripts.ProceduralLegs;

/// <summary>
/// One foot of the procedural walker, owned by it: the point a leg rig reaches for, where it wants to land
/// (in the body's right/up frame, from the search start), which group of the step cycle it belongs to, and the
/// last foothold its search found.
/// </summary>
[Serializable]
public sealed class SpiderFoot
{
    public const int SearchRayCount = 3;

    public Transform? transform;
    public Vector2 desiredPosition;
    public int stepOrder;
    public FootPlacement targetFootPlacement;
    public Transform? spiderTransform;
    public Vector2 feetCheckOffset;
    public LayerMask walkableLayers;
    public float horizontalMovementDirection = 1f;

    public Vector2 Position => transform is null ? Vector2.Zero : new Vector2(transform.Position.X, transform.Position.Y);

    public Vector2 DesiredPosition => desiredPosition;

    public int StepOrder => stepOrder;

    public void SetSharedParameters(SpiderIK spiderIK)
    {
        spiderTransform = spiderIK.Transform;
        feetCheckOffset = spiderIK.FeetCheckOffset;
        walkableLayers = spiderIK.WalkableLayers;
        horizontalMovementDirection = spiderIK.HorizontalMovementDirection;
    }

    /// <summary>
    /// The three search rays from the search start: out along the body's right, down to the desired spot, and
    /// back towards the search column. Each is a start, a unit direction and a length.
    /// </summary>
    public void SearchRays(Span<(Vector2 From, Vector2 Direction, float Length)> rays)
    {
        if (spiderTransform is null) return;
        Vector3 position = spiderTransform.Position;
        Vector2 right = Flat(spiderTransform.Right);
        Vector2 up = Flat(spiderTransform.Up);
        Vector2 start = Flat(position) + up * feetCheckOffset.Y + right * horizontalMovementDirection * feetCheckOffset.X;
        float dx = desiredPosition.X;
        float dy = desiredPosition.Y;
        rays[0] = (start, right * Sign(dx), MathF.Abs(dx));
        rays[1] = (start + right * dx, up * Sign(dy), MathF.Abs(dy));
        rays[2] = (start + right * dx + up * dy, right * (dx <= 0f ? 1f : -1f), MathF.Abs(dx));
    }

    /// <summary>The first of the three rays that hits decides the foothold; when none does, the last one stays.</summary>
    public void UpdateTargetFootPlacement()
    {
        if (spiderTransform is null) return;
        Span<(Vector2 From, Vector2 Direction, float Length)> rays = stackalloc (Vector2, Vector2, float)[SearchRayCount];
        SearchRays(rays);
        PhysicsWorld physics = spiderTransform.Runtime.Physics;
        foreach ((Vector2 from, Vector2 direction, float length) in rays)
        {
            RaycastHit hit = physics.Raycast(from, direction, length, walkableLayers);
            if (!hit) continue;
            targetFootPlacement = new FootPlacement(hit.Point, hit.Normal);
            return;
        }
    }

    /// <summary>Moves the foot along an arc to the foothold found when the step began, rising to <paramref name="stepHeight"/> along its normal at mid-step.</summary>
    public IEnumerator<Wait> StepRoutine(float stepDuration, float stepHeight)
    {
        FootPlacement placement = targetFootPlacement;
        float t = 0f;
        while (t < stepDuration)
        {
            t += spiderTransform?.Runtime.Clock.DeltaTime ?? 0f;
            float p = t / stepDuration;
            Vector2 aim = placement.position + placement.normal * ArcHeight(p, stepHeight);
            if (transform is not null)
            {
                Vector2 current = Position;
                Vector2 next = current + (aim - current) * Math.Clamp(p, 0f, 1f);
                transform.Position = new Vector3(next, 0f);
            }
            yield return Wait.EndOfFrame;
        }
    }

    /// <summary>Rises linearly to the full height at mid-step and falls back to 0 at the end.</summary>
    public static float ArcHeight(float progress, float stepHeight) =>
        progress < 0.5f
            ? stepHeight * Math.Clamp(2f * progress, 0f, 1f)
            : stepHeight * (1f - Math.Clamp(2f * progress - 1f, 0f, 1f));

    private static float Sign(float v) => v >= 0f ? 1f : -1f;

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
