/*
 * Checks ray casts, circle casts and overlap queries against shapes whose faces can be worked out
 * by hand. Single-result queries return a hit or collider directly, while the others fill a list
 * passed in by the caller and, where checked, return the count. Casts list their hits by distance,
 * whereas overlaps list colliders in order of creation. Most scenes are queried without running a
 * step.
 */
using System.Numerics;
using Quiver.Engine.Mathematics;
using Quiver.Engine.Physics;

namespace Quiver.Engine.Tests.Physics;

public class PhysicsQueriesTests
{
    /// <summary>
    /// Slack for circle cast distances and points, which are less exact than the ray results.
    /// </summary>
    private const float Skin = 0.02f;

    /// <summary>
    /// The second ray has a direction of length 2 yet expects 2.5, so distance is in metres and not
    /// in multiples of the direction. The chain runs from (9, 0) to (11, 2) in world space, so at x
    /// = 10.5 its height is 1.5.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, float> Rays => new()
    {
        // name, origin, direction, point, normal, distance
        { "down onto the box top", new(3f, 5f), new(0f, -1f), new(3f, 0.5f), new(0f, 1f), 4.5f },
        { "right onto the box side", new(0f, 0f), new(2f, 0f), new(2.5f, 0f), new(-1f, 0f), 2.5f },
        { "slanted onto the circle", new(-6f, 0f), new(1f, 0f), new(-5.5f, 0f), new(-1f, 0f), 0.5f },
        { "down onto the edge chain", new(10.5f, 4f), new(0f, -1f), new(10.5f, 1.5f), new(-0.7071f, 0.7071f), 2.5f },
    };

    private static PhysicsScene Targets()
    {
        var scene = new PhysicsScene();
        scene.Box("Box", new Vector2(3f, 0f));
        scene.Object("Ball", new Vector2(-5f, 0f)).AddComponent<CircleCollider>();
        var slope = scene.Object("Slope", new Vector2(10f, 0f)).AddComponent<EdgeCollider>();
        slope.Points = new[] { new Vector2(-1f, 0f), new Vector2(0f, 1f), new Vector2(1f, 2f) };
        return scene;
    }

    [Theory]
    [MemberData(nameof(Rays))]
    public void Raycast_reports_point_normal_and_distance(string name, Vector2 origin, Vector2 direction, Vector2 point, Vector2 normal, float distance)
    {
        RaycastHit hit = Targets().Physics.Raycast(origin, direction, 100f);

        Assert.True(hit, name);
        Near.Equal(point, hit.Point, 1e-3f);
        Near.Equal(normal, hit.Normal, 1e-3f);
        Assert.Equal(distance, hit.Distance, 1e-3f);
    }

    /// <summary>
    /// The rows are a ray into empty space, one with 4 m of reach where the box is 4.5 m away, one
    /// without a direction, and one that starts inside the box.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, 0f, 1f, 100f)]
    [InlineData(3f, 5f, 0f, -1f, 4f)]
    [InlineData(3f, 5f, 0f, 0f, 100f)]
    [InlineData(3f, 0f, 0f, 1f, 100f)]
    public void Raycast_that_misses_reports_no_collider_at_point_zero(float x, float y, float dx, float dy, float distance)
    {
        RaycastHit hit = Targets().Physics.Raycast(new Vector2(x, y), new Vector2(dx, dy), distance);

        Assert.False(hit.Hit);
        Assert.Null(hit.Collider);
        Assert.Equal(Vector2.Zero, hit.Point);
    }

    [Fact]
    public void Layer_mask_and_triggers_decide_what_a_ray_sees()
    {
        var scene = new PhysicsScene();
        var near = scene.Box("Near", new Vector2(2f, 0f));
        near.GameObject.Layer = 1;
        var far = scene.Box("Far", new Vector2(5f, 0f));
        far.GameObject.Layer = 2;
        var mist = scene.Box("Mist", new Vector2(1f, 0f), trigger: true);
        PhysicsWorld physics = scene.Physics;

        Assert.Same(near, physics.Raycast(Vector2.Zero, Vector2.UnitX, 10f).Collider);
        Assert.Same(far, physics.Raycast(Vector2.Zero, Vector2.UnitX, 10f, LayerMask.FromLayers(2)).Collider);
        // Leaving out layers 0 and 1 removes the near box, so the ray goes on to the far one.
        Assert.Same(far, physics.Raycast(Vector2.Zero, Vector2.UnitX, 10f, ~LayerMask.FromLayers(0, 1)).Collider);
        Assert.False(physics.Raycast(Vector2.Zero, Vector2.UnitX, 10f, LayerMask.FromLayers(3)).Hit);

        // The mist's face at x = 0.5 is the closest of all, but the rays above passed it because
        // triggers are skipped until this is set.
        physics.QueriesHitTriggers = true;
        Assert.Same(mist, physics.Raycast(Vector2.Zero, Vector2.UnitX, 10f).Collider);
    }

    [Fact]
    public void Circle_cast_returns_every_collider_it_touches_nearest_first()
    {
        var scene = new PhysicsScene();
        // The farthest box is created first, so the expected order can come only from distance.
        var third = scene.Box("Third", new Vector2(9f, 0f));
        var first = scene.Box("First", new Vector2(3f, 0f));
        // Its underside is at y = 0.45, just inside the circle's 0.5 m reach; the next box starts
        // at 1.1 and is missed.
        var grazed = scene.Box("Grazed", new Vector2(6f, 0.95f));
        scene.Box("Beside", new Vector2(6f, 1.1f + 0.5f));
        scene.Box("Behind", new Vector2(-3f, 0f));
        // The list starts with a leftover entry, which the query has to clear.
        var results = new List<RaycastHit> { default };

        int count = scene.Physics.CircleCastAll(Vector2.Zero, 0.5f, Vector2.UnitX, 20f, LayerMask.Everything, results);

        Assert.Equal(3, count);
        Assert.Equal(new[] { first, grazed, third }, results.Select(h => h.Collider));
        // Distance is how far the circle's centre travels: the face at 2.5 less the radius 0.5
        // gives 2.
        Assert.Equal(2f, results[0].Distance, Skin);
        Assert.Equal(8f, results[2].Distance, Skin);
        Near.Equal(new Vector2(2.5f, 0f), results[0].Point, Skin);
        Near.Equal(new Vector2(-1f, 0f), results[0].Normal, 1e-3f);
        // The circle meets the corner at (5.5, 0.45) when its centre is about 0.22 m short of it,
        // near 5.28.
        Assert.InRange(results[1].Distance, 4.5f, 6f);
    }

    [Fact]
    public void Circle_cast_starting_inside_a_collider_hits_it_at_distance_zero()
    {
        var scene = new PhysicsScene();
        var box = scene.Box("Box", Vector2.Zero);
        var results = new List<RaycastHit>();

        scene.Physics.CircleCastAll(new Vector2(0.2f, 0f), 0.1f, Vector2.UnitX, 5f, LayerMask.Everything, results);

        Assert.Same(box, Assert.Single(results).Collider);
        Assert.Equal(0f, results[0].Distance);
        // An overlap at the start has no surface that was struck first, so the normal is the cast
        // direction reversed.
        Assert.Equal(-Vector2.UnitX, results[0].Normal);
    }

    [Fact]
    public void Overlap_circle_tests_the_exact_shape_not_its_bounds()
    {
        var scene = new PhysicsScene();
        // A diamond: its bounding box reaches (±0.707, ±0.707), its corners do not.
        var diamond = scene.Box("Diamond", Vector2.Zero);
        diamond.Transform.Rotation = Rotation.AboutZ(45f);
        var later = scene.Box("Later", new Vector2(1.5f, 0f));
        var found = new List<Collider>();

        Assert.Null(scene.Physics.OverlapCircle(new Vector2(0.6f, 0.6f), 0.1f));
        Assert.Same(diamond, scene.Physics.OverlapCircle(new Vector2(0.4f, 0.4f), 0.1f));
        Assert.Equal(2, scene.Physics.OverlapCircleAll(new Vector2(0.9f, 0f), 0.3f, LayerMask.Everything, found));
        // The later box is nearer to the circle, 0.1 m against about 0.19 m, so this order is that
        // of creation and not of distance.
        Assert.Equal(new Collider[] { diamond, later }, found);
        Assert.Same(diamond, scene.Physics.OverlapCircle(new Vector2(0.9f, 0f), 0.3f));
        Assert.Null(scene.Physics.OverlapCircle(new Vector2(0.9f, 0f), 0.3f, LayerMask.FromLayers(5)));
    }

    [Fact]
    public void Collider_overlap_finds_the_touching_colliders_but_not_its_own_bodys()
    {
        var scene = new PhysicsScene();
        var body = scene.BoxBody("Hero", Vector2.Zero);
        var own = body.GetComponent<Collider>()!;
        var hat = scene.Object("Hat", new Vector2(0f, 0.9f), body.Transform).AddComponent<CircleCollider>();
        var wall = scene.Box("Wall", new Vector2(0.9f, 0f));
        var coin = scene.Box("Coin", new Vector2(-0.7f, 0f), new Vector2(0.5f, 0.5f));
        scene.Box("Far", new Vector2(5f, 0f));
        var found = new List<Collider>();

        Assert.Equal(2, own.OverlapCollider(LayerMask.Everything, found));
        // The hat overlaps the hero's box too, but it belongs to the same body and is left out.
        Assert.Equal(new Collider[] { wall, coin }, found);
        Assert.True(own.Overlaps(hat));
        // Their bounds overlap, but the wall's corner at (0.4, 0.5) is about 0.57 m from the hat's
        // centre, beyond its 0.5 m radius.
        Assert.False(hat.Overlaps(wall));
    }
}
