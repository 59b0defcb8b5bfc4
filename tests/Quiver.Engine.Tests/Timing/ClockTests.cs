/*
 * Counts FixedUpdate calls on small behaviours to check how the runtime's clock turns frame time
 * into physics steps. Each test builds a TestRuntime, attaches a probe, ticks simulated frames and
 * then reads what the probe saw, so no real time passes.
 */
using Quiver.Engine.Core;

namespace Quiver.Engine.Tests.Timing;

public class ClockTests
{
    private sealed class StepCounter : Behaviour
    {
        public int Steps;
        protected internal override void FixedUpdate() => Steps++;
    }

    [Theory]
    [InlineData(1f, 0.02f, 50)]
    [InlineData(0.5f, 0.01f, 50)]
    [InlineData(0.2f, 0.004f, 50)]
    [InlineData(0.5f, 0.02f, 25)]
    [InlineData(0f, 0f, 0)]
    [InlineData(0f, 0.02f, 0)]
    public void Physics_steps_per_second_follow_time_scale_over_step_length(float timeScale, float step, int expectedPerSecond)
    {
        // Steps per second are time scale over step length: 0.5 / 0.02 = 25.
        var test = new TestRuntime();
        var counter = test.Runtime.CreateObject("c").AddComponent<StepCounter>();
        test.Frames(1);
        test.Runtime.Clock.TimeScale = timeScale;
        test.Runtime.Clock.FixedDeltaTime = step;
        test.Frames(60);
        // The 60 frames before this reset run under the new settings, so only a settled second is
        // counted.
        counter.Steps = 0;
        test.Frames(60);
        Assert.InRange(counter.Steps, expectedPerSecond - 1, expectedPerSecond + 1);
    }

    [Fact]
    public void A_long_hitch_takes_a_bounded_number_of_steps()
    {
        var test = new TestRuntime();
        var counter = test.Runtime.CreateObject("c").AddComponent<StepCounter>();
        test.Frames(1);
        counter.Steps = 0;
        test.Runtime.Tick(5f);
        // At 0.02 s a step, 5 s would need 250 steps, so the upper bound proves a cap.
        Assert.InRange(counter.Steps, 1, 10);
        Assert.Equal(5f, test.Runtime.Clock.UnscaledDeltaTime);
    }

    [Fact]
    public void Delta_time_inside_a_physics_step_is_the_step_length()
    {
        var test = new TestRuntime();
        float seen = -1f;
        var probe = test.Runtime.CreateObject("p").AddComponent<DeltaProbe>();
        probe.Seen = v => seen = v;
        // Two frames give about 0.033 s, enough for one 0.02 s step.
        test.Frames(2);
        Assert.Equal(0.02f, seen);
    }

    private sealed class DeltaProbe : Behaviour
    {
        public Action<float>? Seen;
        protected internal override void FixedUpdate() => Seen?.Invoke(Time.DeltaTime);
    }
}
