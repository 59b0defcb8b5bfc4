/*
 * Answers spatial questions about colliders in two stages: GatherIn collects fixtures whose
 * broad-phase boxes overlap an area, then exact distance tests decide. Rays skip the gathering and
 * go through Aether's own ray cast, which reports to ReportRayHit. The public queries call
 * ResolvePending before they read shapes, and those that fill a list clear it first. Delegates,
 * the candidate list and the ray's state live in fields shared between calls, so one query must
 * finish before the next begins.
 */
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Quiver.Engine.Physics;

/// <summary>
/// Rays, circle casts and overlap tests against the world's shapes: the broad phase finds
/// candidates, Aether's ray and distance routines test them exactly. Nothing is allocated per query.
/// </summary>
internal sealed class PhysicsQueries
{
    /// <summary>Metres: how far a ray or cast of unlimited distance reaches.</summary>
    private const float UnlimitedDistanceMetres = 10_000f;
    /// <summary>Metres: a cast circle this near a shape counts as having reached it.</summary>
    private const float CastToleranceMetres = 0.001f;
    /// <summary>
    /// A cast that has not touched after this many steps counts as a miss.
    /// </summary>
    private const int MaximumCastIterations = 32;

    private readonly PhysicsWorld physics;
    private readonly World world;
    private readonly RayCastReportFixtureDelegate rayReport;
    private readonly QueryReportFixtureDelegate gatherReport;
    private readonly List<Fixture> candidates = new();
    /// <summary>
    /// A circle of radius 0, in effect a point. The query's radius is compared with the measured
    /// distance instead, so one proxy serves circles of any size.
    /// </summary>
    private readonly DistanceProxy pointProxy = new(new CircleShape(0f, 0f), 0);
    /// <summary>
    /// This and the next three fields carry one ray's input and result between Raycast and
    /// ReportRayHit, as the stored delegate can capture no locals.
    /// </summary>
    private LayerMask rayMask;
    private float rayLength;
    private float bestFraction;
    private RaycastHit bestHit;

    public PhysicsQueries(PhysicsWorld physics, World world)
    {
        this.physics = physics;
        this.world = world;
        rayReport = ReportRayHit;
        gatherReport = Gather;
    }

    public RaycastHit Raycast(Vector2 origin, Vector2 direction, float distance, LayerMask mask)
    {
        physics.ResolvePending();
        if (!TryDirection(direction, distance, out Vector2 unit, out float length)) return default;
        rayMask = mask;
        rayLength = length;
        bestFraction = float.MaxValue;
        bestHit = default;
        world.RayCast(rayReport, origin.ToAether(), (origin + unit * length).ToAether());
        RaycastHit hit = bestHit;
        // Cleared so that the field does not keep the hit collider alive.
        bestHit = default;
        return hit;
    }

    public int CircleCastAll(Vector2 origin, float radius, Vector2 direction, float distance, LayerMask mask, List<RaycastHit> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        // Written as a negated test so that NaN is rejected too.
        if (!(radius >= 0f)) throw new ArgumentOutOfRangeException(nameof(radius), radius, "Radius must be 0 metres or more.");
        physics.ResolvePending();
        results.Clear();
        if (!TryDirection(direction, distance, out Vector2 unit, out float length)) return 0;

        Vector2 end = origin + unit * length;
        // The box around the whole path of the circle: both end points, widened by the radius on
        // each side.
        var sweep = new AABB((Vector2.Min(origin, end) - new Vector2(radius)).ToAether(), (Vector2.Max(origin, end) + new Vector2(radius)).ToAether());
        foreach (Fixture fixture in GatherIn(sweep))
        {
            if (ColliderFixture.Owner(fixture) is not { } collider || !Accepts(collider, mask)) continue;
            for (int child = 0; child < fixture.Shape.ChildCount; child++)
            {
                AABB bounds = ShapeTests.Bounds(fixture, child);
                // A fixture can have many children, such as the segments of a chain, and may be
                // gathered for just one of them; this spares the others the iterative cast.
                if (!AABB.TestOverlap(ref sweep, ref bounds)) continue;
                if (Cast(fixture, child, origin, unit, radius, length, out RaycastHit hit)) KeepNearest(results, hit);
            }
        }
        QueryOrder.Sort(results, QueryOrder.Instance);
        return results.Count;
    }

    public int OverlapCircleAll(Vector2 point, float radius, LayerMask mask, List<Collider> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        if (!(radius >= 0f)) throw new ArgumentOutOfRangeException(nameof(radius), radius, "Radius must be 0 metres or more.");
        physics.ResolvePending();
        results.Clear();
        var area = new AABB((point - new Vector2(radius)).ToAether(), (point + new Vector2(radius)).ToAether());
        var pose = new AetherTransform(point.ToAether(), 0f);
        foreach (Fixture fixture in GatherIn(area))
        {
            if (ColliderFixture.Owner(fixture) is not { } collider || !Accepts(collider, mask) || results.Contains(collider)) continue;
            for (int child = 0; child < fixture.Shape.ChildCount; child++)
            {
                // A shape exactly radius away still counts, so a radius of 0 works as a point
                // test.
                if (ShapeTests.Between(pointProxy, pose, fixture, child).Distance > radius) continue;
                results.Add(collider);
                break;
            }
        }
        QueryOrder.Sort(results, QueryOrder.Instance);
        return results.Count;
    }

    public int OverlapCollider(Collider collider, LayerMask mask, List<Collider> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        physics.ResolvePending();
        results.Clear();
        Body? holder = collider.Placement.Holder;
        foreach (Fixture own in collider.Fixtures)
        {
            for (int child = 0; child < own.Shape.ChildCount; child++)
            {
                AABB bounds = ShapeTests.Bounds(own, child);
                foreach (Fixture fixture in GatherIn(bounds))
                {
                    if (ColliderFixture.Owner(fixture) is not { } other || ReferenceEquals(other, collider)) continue;
                    // Colliders on the same body are left out. Without a holder there is no such
                    // group, so only the collider itself is skipped.
                    if ((holder is not null && ReferenceEquals(other.Placement.Holder, holder)) || !Accepts(other, mask) || results.Contains(other)) continue;
                    for (int otherChild = 0; otherChild < fixture.Shape.ChildCount; otherChild++)
                    {
                        if (!ShapeTests.Touch(own, child, fixture, otherChild)) continue;
                        results.Add(other);
                        break;
                    }
                }
            }
        }
        QueryOrder.Sort(results, QueryOrder.Instance);
        return results.Count;
    }

    public bool Overlaps(Collider a, Collider b)
    {
        ArgumentNullException.ThrowIfNull(b);
        physics.ResolvePending();
        foreach (Fixture fixtureA in a.Fixtures)
            foreach (Fixture fixtureB in b.Fixtures)
                if (ShapeTests.Touch(fixtureA, fixtureB)) return true;
        return false;
    }

    public BoundingBox Bounds(Collider collider)
    {
        physics.ResolvePending();
        // Stays null until the first part, so that the union does not start from an empty box at
        // the world origin.
        BoundingBox? bounds = null;
        foreach (Fixture fixture in collider.Fixtures)
        {
            for (int child = 0; child < fixture.Shape.ChildCount; child++)
            {
                AABB box = ShapeTests.Bounds(fixture, child);
                var part = new BoundingBox(box.LowerBound.ToNumerics(), box.UpperBound.ToNumerics());
                bounds = bounds?.Union(part) ?? part;
            }
        }
        if (bounds is { } found) return found;
        // Without fixtures the result is a box of zero size at the object's position.
        System.Numerics.Vector3 position = collider.Transform.Position;
        return new BoundingBox(new Vector2(position.X, position.Y), new Vector2(position.X, position.Y));
    }

    /// <summary>The fixtures whose broad-phase boxes overlap the box, each once; valid until the next gather.</summary>
    public List<Fixture> GatherIn(AABB area)
    {
        // The one list is reused, so a gather started while a caller still loops over the last
        // result would break that loop.
        candidates.Clear();
        world.QueryAABB(gatherReport, ref area);
        return candidates;
    }

    private bool Gather(Fixture fixture)
    {
        // The broad phase reports per child, so a chain can turn up several times. Returning true
        // carries the search on.
        if (!candidates.Contains(fixture)) candidates.Add(fixture);
        return true;
    }

    private bool Accepts(Collider collider, LayerMask mask) =>
        (physics.QueriesHitTriggers || !collider.IsTrigger) && mask.Contains(collider.GameObject.Layer);

    private float ReportRayHit(Fixture fixture, AetherVector2 point, AetherVector2 normal, float fraction)
    {
        // Returning -1 tells Aether to ignore this fixture and leave the ray as it is.
        if (ColliderFixture.Owner(fixture) is not { } collider || !Accepts(collider, rayMask)) return -1f;
        if (fraction < bestFraction)
        {
            bestFraction = fraction;
            // The fraction is a share of the ray's length: 0.25 on a 20 metre ray is a hit at 5
            // metres.
            bestHit = new RaycastHit(collider, point.ToNumerics(), normal.ToNumerics(), fraction * rayLength);
        }
        // Shortens the ray to this hit, so that farther shapes are no longer reported.
        return fraction;
    }

    /// <summary>
    /// Advances the circle along the ray by its distance to the shape until it touches. The distance is
    /// convex along a line, so a step to where the last two distances extrapolate to zero never
    /// overshoots, and once the distance stops shrinking the circle can only pass by.
    /// </summary>
    private bool Cast(Fixture fixture, int child, Vector2 origin, Vector2 unit, float radius, float length, out RaycastHit hit)
    {
        float travelled = 0f, previousTravelled = 0f, previousGap = 0f;
        for (int iteration = 0; iteration < MaximumCastIterations; iteration++)
        {
            Vector2 center = origin + unit * travelled;
            DistanceOutput output = ShapeTests.Between(pointProxy, new AetherTransform(center.ToAether(), 0f), fixture, child);
            float gap = output.Distance - radius;
            // If this holds in the first round, the circle touched at its start and the hit
            // distance is 0.
            if (gap <= CastToleranceMetres)
            {
                Vector2 surface = output.PointB.ToNumerics();
                Vector2 away = center - surface;
                // With the centre on the surface point there is no direction to normalize, so the
                // normal faces back along the cast.
                Vector2 normal = away.LengthSquared() > 1e-12f ? Vector2.Normalize(away) : -unit;
                hit = new RaycastHit(ColliderFixture.Owner(fixture), surface, normal, travelled);
                return true;
            }
            // Also keeps the divisor below positive, since from here on the previous gap is larger
            // than this one.
            if (iteration > 0 && gap >= previousGap) break;
            float step = gap;
            // Say the gap is 8 at the start and 4 after travelling 8 metres: it closes half a
            // metre per metre, so the step is 4 * 8 / (8 - 4) = 8 and the circle arrives at 16.
            // Stepping by the gap alone would move 4, then 2, then 1, and approach slowly.
            if (iteration > 0) step = MathF.Max(step, gap * (travelled - previousTravelled) / (previousGap - gap));
            previousTravelled = travelled;
            previousGap = gap;
            travelled += step;
            if (travelled > length) break;
        }
        hit = default;
        return false;
    }

    private static void KeepNearest(List<RaycastHit> results, RaycastHit hit)
    {
        for (int i = 0; i < results.Count; i++)
        {
            if (!ReferenceEquals(results[i].Collider, hit.Collider)) continue;
            // One entry per collider, however many of its fixtures or children are hit; on equal
            // distances the earlier hit stays.
            if (hit.Distance < results[i].Distance) results[i] = hit;
            return;
        }
        results.Add(hit);
    }

    private static bool TryDirection(Vector2 direction, float distance, out Vector2 unit, out float length)
    {
        float directionLength = direction.Length();
        // Infinity and anything longer than the limit are cut to it; NaN becomes 0, which the
        // return below rejects along with negative distances.
        length = float.IsNaN(distance) ? 0f : MathF.Min(distance, UnlimitedDistanceMetres);
        // A zero, infinite or NaN direction becomes the zero vector, which makes the method return
        // false and the query find nothing.
        unit = directionLength > 0f && float.IsFinite(directionLength) ? direction / directionLength : Vector2.Zero;
        return length > 0f && unit != Vector2.Zero;
    }
}
