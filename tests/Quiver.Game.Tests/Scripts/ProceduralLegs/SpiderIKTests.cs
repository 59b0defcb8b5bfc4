/*
 * Checks the walking of a legged crawler at two levels. The first tests let a whole crawler walk
 * in a CreatureScene and watch its stepping flag and step index frame by frame, for the order,
 * timing and landing of steps. The others take a single SpiderFoot and check its arc formula and
 * its foothold search against blocks built high up, away from other ground. Helpers build the
 * crawler, the lone foot and the blocks. Blocks must be on the Ground layer, the only one the lone
 * foot looks for.
 */
using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Game.Levels;
using Quiver.Game.Prefabs;
using Quiver.Game.Prefabs.Creatures;
using Quiver.Game.Scripts.ProceduralLegs;
using Quiver.Game.Scripts.Vocabulary;
using Quiver.Game.Tests.Scripts.Enemies;

namespace Quiver.Game.Tests.Scripts.ProceduralLegs;

public class SpiderIKTests
{
    /// <summary>Far from the hero's ground, up in the air, where each search case builds its own surfaces.</summary>
    private static readonly Vector2 SearchBody = new(100f, 50f);

    private static SpiderIK Crawler(CreatureScene scene, float x, float speed = 3f) =>
        scene.Place(CrawlerTemplates.Crawler(scene.Runtime, speed), x, 0f).GetComponentInChildren<SpiderIK>()!;

    [Fact]
    public void Four_feet_in_orders_0_1_0_1_make_two_pairs_that_step_by_turns()
    {
        var scene = new CreatureScene();
        SpiderIK walker = Crawler(scene, -16f);
        // The feet are sorted into their groups once the scene runs, so a frame has to pass before
        // they are read.
        scene.Frames(1);

        Assert.Equal(1, walker.highestStepIndex);
        Assert.Equal(2, walker.feetInStepOrder.Count);
        Assert.Equal([walker.feet[0], walker.feet[2]], walker.feetInStepOrder[0]);
        Assert.Equal([walker.feet[1], walker.feet[3]], walker.feetInStepOrder[1]);

        var groups = new List<int>();
        // The index is remembered from before each frame, since it may already have moved on to
        // the following group by the time a step is seen to begin.
        int next = walker.currentStepIndex;
        // Ends after five groups or four seconds, so a crawler that never steps fails the
        // comparison instead of looping on.
        for (int frame = 0; frame < 4 * 60 && groups.Count < 5; frame++)
        {
            bool was = walker.isStepping;
            scene.Frames(1);
            if (walker.isStepping && !was) groups.Add(next);
            next = walker.currentStepIndex;
        }
        Assert.Equal([0, 1, 0, 1, 0], groups);
    }

    /// <summary>
    /// Whichever takes longer sets the pace. At speed 3 a unit takes a third of a second, so the
    /// half-second minimum applies. At speed 1 the unit itself takes a full second.
    /// </summary>
    [Theory]
    [InlineData(3f, 0.5f)]
    [InlineData(1f, 1f)]
    public void A_step_comes_once_the_body_has_moved_a_unit_and_never_sooner_than_half_a_second_after_the_last(float speed, float interval)
    {
        var scene = new CreatureScene();
        SpiderIK walker = Crawler(scene, -16f, speed);
        var starts = new List<float>();

        for (int frame = 0; frame < 4 * 60; frame++)
        {
            bool was = walker.isStepping;
            scene.Frames(1);
            // Counts only the change from standing to stepping, so a step lasting many frames
            // gives one start time.
            if (walker.isStepping && !was) starts.Add(scene.Time);
        }

        // Guards the loop below, which would pass without checking anything if there were fewer
        // than two starts.
        Assert.True(starts.Count >= 3);
        for (int i = 1; i < starts.Count; i++) Assert.InRange(starts[i] - starts[i - 1], interval - 0.01f, interval + 0.1f);
    }

    [Fact]
    public void A_foot_lands_exactly_on_its_foothold_at_the_end_of_its_arc()
    {
        var scene = new CreatureScene();
        SpiderIK walker = Crawler(scene, -16f);
        SpiderFoot foot = walker.feet[0];
        scene.Until(() => walker.isStepping, 2f, "a step");
        // The target is taken while the step is under way, as this is the spot the foot has to end
        // on.
        FootPlacement placement = foot.targetFootPlacement;
        float peak = 0f;
        while (walker.isStepping)
        {
            peak = MathF.Max(peak, foot.Position.Y - placement.position.Y);
            scene.Frames(1);
        }
        // One more frame after the flag drops, so the foot is read at rest and can be compared
        // exactly.
        scene.Frames(1);

        Assert.Equal(placement.position, foot.Position);
        Assert.Equal(Vector2.UnitY, placement.normal);
        // The height is sampled once a frame and may miss the very top, so the lower bound is
        // loose. The upper one is strict: the foot never rises above the step height.
        Assert.InRange(peak, walker.stepHeight * 0.3f, walker.stepHeight);
    }

    /// <summary>
    /// With a step height of 1.5, a quarter of the way gives 0.75 and halfway gives the full 1.5.
    /// Past the end, at 1.2, the height stays 0 and does not turn negative.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.5f)]
    [InlineData(0.5f, 1f)]
    [InlineData(0.75f, 0.5f)]
    [InlineData(1f, 0f)]
    [InlineData(1.2f, 0f)]
    public void The_arc_rises_to_the_step_height_at_mid_step_and_is_down_at_the_end(float progress, float share)
    {
        Assert.Equal(share * 1.5f, SpiderFoot.ArcHeight(progress, 1.5f), 4);
    }

    public enum Surface { WallAhead, FlatGround, LedgeDropsAway, Nothing }

    /// <summary>
    /// The expected points fit a path from (101, 51) two units ahead to (103, 51), three down to
    /// (103, 48), then back. The wall's near face at x = 102 stops the first ray. The floor's top
    /// at y = 49 lies under the first and stops the second at x = 103. The ledge ends at x = 102,
    /// so the second ray misses it and the third meets its face at y = 48. With no surface,
    /// position and normal are both zero.
    /// </summary>
    [Theory]
    [InlineData(Surface.WallAhead, 102f, 51f, -1f, 0f)]
    [InlineData(Surface.FlatGround, 103f, 49f, 0f, 1f)]
    [InlineData(Surface.LedgeDropsAway, 102f, 48f, 1f, 0f)]
    [InlineData(Surface.Nothing, 0f, 0f, 0f, 0f)]
    public void The_three_foothold_rays_find_a_wall_ahead_the_floor_below_or_the_face_of_a_ledge(Surface surface, float x, float y, float normalX, float normalY)
    {
        SpiderFoot? foot = null;
        var scene = new CreatureScene((runtime, level) =>
        {
            switch (surface)
            {
                case Surface.WallAhead: Block(level, new Vector2(102.5f, 51f), new Vector2(1f, 4f)); break;
                case Surface.FlatGround: Block(level, new Vector2(102.5f, 48.5f), new Vector2(15f, 1f)); break;
                case Surface.LedgeDropsAway: Block(level, new Vector2(98.5f, 46f), new Vector2(7f, 6f)); break;
            }
            foot = SearchingFoot(runtime, direction: 1f);
        });

        // From the body at (100, 50) the search starts one up and one ahead; the desired spot is two on and three down.
        foot!.UpdateTargetFootPlacement();

        Assert.Equal(new Vector2(x, y), foot.targetFootPlacement.position, new Tolerance(1e-3f));
        Assert.Equal(new Vector2(normalX, normalY), foot.targetFootPlacement.normal, new Tolerance(1e-3f));
    }

    [Fact]
    public void Walking_backwards_mirrors_the_search_start_but_not_the_desired_spot()
    {
        SpiderFoot? forwards = null;
        SpiderFoot? backwards = null;
        // The scene itself is not needed, only the runtime it hands to the callback. No blocks are
        // built, because the rays are compared and not cast.
        _ = new CreatureScene((runtime, _) =>
        {
            forwards = SearchingFoot(runtime, direction: 1f);
            backwards = SearchingFoot(runtime, direction: -1f);
        });
        // The caller provides the room: SearchRays fills an array of SearchRayCount entries.
        var ahead = new (Vector2 From, Vector2 Direction, float Length)[SpiderFoot.SearchRayCount];
        var behind = new (Vector2 From, Vector2 Direction, float Length)[SpiderFoot.SearchRayCount];

        forwards!.SearchRays(ahead);
        backwards!.SearchRays(behind);

        // The body is at x = 100, so the search starts at 101 going forwards and at 99 going
        // backwards, one unit up in both cases.
        Assert.Equal(SearchBody + new Vector2(1f, 1f), ahead[0].From);
        Assert.Equal(SearchBody + new Vector2(-1f, 1f), behind[0].From);
        for (int ray = 0; ray < SpiderFoot.SearchRayCount; ray++)
        {
            Assert.Equal(ahead[ray].Direction, behind[ray].Direction);
            // Measured from its own start, each ray sits in the same place in both searches, so
            // the desired spot stays to the right even when walking left.
            Assert.Equal(ahead[ray].From - ahead[0].From, behind[ray].From - behind[0].From);
        }
    }

    /// <summary>
    /// A foot with just what the search needs, and no crawler around it. The offset of one by one
    /// gives the start of the search, and the direction decides to which side of the body it goes.
    /// </summary>
    private static SpiderFoot SearchingFoot(GameRuntime runtime, float direction)
    {
        Transform body = runtime.CreateObject("SearchingBody").Transform;
        body.Position = new Vector3(SearchBody, 0f);
        return new SpiderFoot
        {
            transform = runtime.CreateObject("Foot").Transform,
            desiredPosition = new Vector2(2f, -3f),
            spiderTransform = body,
            feetCheckOffset = Vector2.One,
            walkableLayers = LayerMask.FromLayers(Layers.Ground),
            horizontalMovementDirection = direction,
        };
    }

    private static void Block(Level level, Vector2 center, Vector2 size)
    {
        GameObject block = level.Object("Block", center.X, center.Y);
        block.Layer = Layers.Ground;
        block.WithBox(size);
    }

    /// <summary>
    /// Ray hits carry rounding errors, so points are compared by distance, with the tolerance
    /// itself still counting as equal.
    /// </summary>
    private sealed class Tolerance(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Values that count as equal must share a hash code, and a constant guarantees that for
        /// any two close points.
        /// </summary>
        public int GetHashCode(Vector2 value) => 0;
    }
}
