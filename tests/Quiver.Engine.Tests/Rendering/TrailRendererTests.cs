/*
 * Checks how TrailRenderer records, ages and drops points while its object moves. Moving creates a
 * half-second trail that narrows from 1 to 0, and Run shifts the object by 0.1 units before each
 * frame. Tests then read PointCount and Strip, in which index 0 is the head and the last entry is
 * the oldest point.
 */
using System.Numerics;
using Quiver.Engine.Rendering;

namespace Quiver.Engine.Tests.Rendering;

public class TrailRendererTests
{
    private const float StepPerFrame = 0.1f;

    private static (RenderStage Stage, TrailRenderer Trail) Moving(Action<TrailRenderer>? setup = null)
    {
        var stage = new RenderStage();
        var trail = stage.Add<TrailRenderer>("trail", Vector3.Zero);
        trail.Time = 0.5f;
        // With no minimum distance, each moved frame can add a point, which makes the expected
        // counts simple.
        trail.MinVertexDistance = 0f;
        trail.StartWidth = 1f;
        trail.EndWidth = 0f;
        // Runs after the defaults so a test can override them, and before the first frame so that
        // no point is recorded under other settings.
        setup?.Invoke(trail);
        return (stage, trail);
    }

    private static void Run(RenderStage stage, TrailRenderer trail, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            trail.Transform.Position += new Vector3(StepPerFrame, 0f, 0f);
            stage.Frames();
        }
    }

    [Fact]
    public void Points_older_than_the_trail_time_are_dropped()
    {
        (RenderStage stage, TrailRenderer trail) = Moving();

        Run(stage, trail, 60);

        // Half a second at 60 frames a second and 0.1 units a frame reaches 3 units back.
        float head = trail.Transform.Position.X;
        ReadOnlySpan<StripPoint> strip = trail.Strip;
        Assert.InRange(trail.PointCount, 30, 31);
        Assert.Equal(head, strip[0].Position.X, 1e-3f);
        Assert.InRange(strip[^1].Position.X, head - 3f - 1.5f * StepPerFrame, head - 3f + 1.5f * StepPerFrame);
        Assert.True(stage.IsListed(trail));
    }

    [Fact]
    public void Width_runs_from_start_at_the_head_to_end_at_the_oldest_point()
    {
        (RenderStage stage, TrailRenderer trail) = Moving();

        Run(stage, trail, 60);

        ReadOnlySpan<StripPoint> strip = trail.Strip;
        Assert.Equal(1f, strip[0].Width, 1e-3f);
        // The oldest point may be up to about a frame short of the full age. One frame of thirty
        // leaves a width near 0.033, hence the allowance of 0.05.
        Assert.InRange(strip[^1].Width, 0f, 0.05f);
        for (int i = 1; i < strip.Length; i++) Assert.True(strip[i].Width <= strip[i - 1].Width);
    }

    [Fact]
    public void At_time_scale_zero_points_do_not_age()
    {
        (RenderStage stage, TrailRenderer trail) = Moving();
        Run(stage, trail, 20);
        int before = trail.PointCount;

        stage.Runtime.Clock.TimeScale = 0f;
        // At 60 frames a second this is two seconds of real time, four times the trail's length,
        // so points aged by real time would be gone.
        stage.Frames(120);

        Assert.Equal(before, trail.PointCount);
    }

    [Fact]
    public void A_full_ring_keeps_the_newest_points()
    {
        (RenderStage stage, TrailRenderer trail) = Moving(trail => trail.Capacity = 8);

        Run(stage, trail, 20);

        Assert.Equal(8, trail.PointCount);
        // Eight points span seven gaps, so the oldest one kept lies 0.7 units behind the head. Had
        // the ring refused new points when full, it would lie much farther back.
        Assert.Equal(trail.Transform.Position.X - 7 * StepPerFrame, trail.Strip[^1].Position.X, 1e-3f);
    }

    [Fact]
    public void Clear_empties_and_a_trail_that_does_not_emit_records_nothing()
    {
        (RenderStage stage, TrailRenderer trail) = Moving();
        Run(stage, trail, 10);

        trail.Clear();
        trail.Emitting = false;
        // The object keeps moving, so the trail stays empty because emission is off and not for
        // lack of distance.
        Run(stage, trail, 10);

        Assert.Equal(0, trail.PointCount);
        Assert.True(trail.Strip.IsEmpty);
        Assert.False(stage.IsListed(trail));
    }

    [Fact]
    public void A_trail_standing_still_records_one_point_per_min_vertex_distance()
    {
        (RenderStage stage, TrailRenderer trail) = Moving(trail => trail.MinVertexDistance = 0.25f);

        Run(stage, trail, 10);

        // One unit in 0.1 steps: a point at the start and at every 0.3 (the first step past 0.25).
        Assert.Equal(4, trail.PointCount);
    }
}
