/*
 * Checks when routines start, resume and end. Setup builds a runtime and puts a Host on an object;
 * the Host's routines add a mark before or after each wait, so the Marks list shows how far they
 * got. StartRoutine runs a routine up to its first wait within the call, and from then on it moves
 * only when the test calls Frames, each frame being 1/60 s. Expected counts therefore include what
 * happened at the start.
 */
using Quiver.Engine.Core;
using Quiver.Engine.Routines;

namespace Quiver.Engine.Tests.Routines;

public class RoutineSchedulerTests
{
    /// <summary>
    /// Supplies the routine bodies. It is a Behaviour because routines are started on one and end
    /// with its object's activity.
    /// </summary>
    private sealed class Host : Behaviour
    {
        public List<string> Marks { get; } = new();

        public IEnumerator<Wait> Waiting(string label, Wait wait)
        {
            Marks.Add($"{label}:start");
            yield return wait;
            Marks.Add($"{label}:done");
        }

        /// <summary>
        /// Marks before it waits, so the first tick falls in the StartRoutine call. It never ends
        /// by itself.
        /// </summary>
        public IEnumerator<Wait> Ticker()
        {
            while (true)
            {
                Marks.Add("tick");
                yield return Wait.Frame;
            }
        }

        public IEnumerator<Wait> Blink()
        {
            yield return Wait.Seconds(1f);
            Marks.Add("blink");
            // Starts a new instance by name, which runs at once to its own one-second wait; the
            // current instance then ends. Repetition is thus a chain of instances sharing one
            // name.
            StartRoutine(nameof(Blink));
        }
    }

    private static (TestRuntime Test, Host Host) Setup()
    {
        var test = new TestRuntime();
        return (test, test.Runtime.CreateObject("host").AddComponent<Host>());
    }

    [Fact]
    public void A_routine_runs_at_once_up_to_its_first_wait()
    {
        var (_, host) = Setup();
        host.StartRoutine("r", host.Waiting("r", Wait.Frame));
        Assert.Equal(new[] { "r:start" }, host.Marks);
    }

    /// <summary>
    /// At full scale 0.5 s is 30 frames, at half scale 60. The checks are made one frame before and
    /// one after that, as rounding in the summed frame times may tip the exact frame either way. A
    /// framesEnough of 0 means the wait never ends.
    /// </summary>
    [Theory]
    [InlineData(1f, 30, 31)]
    [InlineData(0.5f, 60, 61)]
    [InlineData(0f, 600, 0)]
    public void Scaled_waits_follow_the_time_scale(float timeScale, int framesTooFew, int framesEnough)
    {
        var (test, host) = Setup();
        test.Runtime.Clock.TimeScale = timeScale;
        host.StartRoutine("r", host.Waiting("r", Wait.Seconds(0.5f)));

        test.Frames(framesTooFew - 1);
        Assert.DoesNotContain("r:done", host.Marks);
        if (framesEnough == 0) return;
        // Tops up to framesEnough in total: 29 frames have run in the first case, and 31 - 30 + 1
        // = 2 more make 31.
        test.Frames(framesEnough - framesTooFew + 1);
        Assert.Contains("r:done", host.Marks);
    }

    [Fact]
    public void Real_waits_pass_while_time_is_frozen()
    {
        var (test, host) = Setup();
        test.Runtime.Clock.TimeScale = 0f;
        host.StartRoutine("scaled", host.Waiting("scaled", Wait.Seconds(0.1f)));
        host.StartRoutine("real", host.Waiting("real", Wait.RealSeconds(0.1f)));
        // Ten frames are about 0.17 s of real time, enough for the 0.1 s wait, while scaled time
        // has not moved.
        test.Frames(10);
        Assert.Contains("real:done", host.Marks);
        Assert.DoesNotContain("scaled:done", host.Marks);
    }

    [Fact]
    public void A_frame_wait_resumes_in_the_next_frame_not_the_one_that_started_it()
    {
        var (test, host) = Setup();
        host.StartRoutine("ticker", host.Ticker());
        test.Frames(3);
        // One tick from the start call and one from each of the three frames. A wait that resumed
        // in the frame that began it would give more.
        Assert.Equal(4, host.Marks.Count(m => m == "tick"));
    }

    [Fact]
    public void End_of_frame_and_physics_step_waits_resume_in_their_phases()
    {
        var (test, host) = Setup();
        host.StartRoutine("end", host.Waiting("end", Wait.EndOfFrame));
        host.StartRoutine("step", host.Waiting("step", Wait.FixedStep));
        // With scaled time stopped no physics step falls due, while the end of the frame still
        // comes. That tells the two waits apart.
        test.Runtime.Clock.TimeScale = 0f;
        test.Frames(1);
        Assert.Contains("end:done", host.Marks);
        Assert.DoesNotContain("step:done", host.Marks);
        test.Runtime.Clock.TimeScale = 1f;
        test.Frames(2);
        Assert.Contains("step:done", host.Marks);
    }

    [Fact]
    public void Stopping_by_name_stops_every_instance_of_that_name_only()
    {
        var (test, host) = Setup();
        host.StartRoutine("a", host.Waiting("a1", Wait.Frame));
        host.StartRoutine("a", host.Waiting("a2", Wait.Frame));
        host.StartRoutine("b", host.Waiting("b", Wait.Frame));
        host.StopRoutine("a");
        test.Frames(1);
        // Both instances named "a" keep their start mark, since they ran up to the wait before
        // being stopped; only "b" gets to finish.
        Assert.Equal(new[] { "a1:start", "a2:start", "b:start", "b:done" }, host.Marks);
    }

    [Fact]
    public void Stop_by_handle_stops_that_instance()
    {
        var (test, host) = Setup();
        Routine first = host.StartRoutine("a", host.Waiting("a1", Wait.Frame));
        host.StartRoutine("a", host.Waiting("a2", Wait.Frame));
        // Both instances share a name, so only the handle can tell them apart.
        host.StopRoutine(first);
        test.Frames(1);
        Assert.DoesNotContain("a1:done", host.Marks);
        Assert.Contains("a2:done", host.Marks);
    }

    [Fact]
    public void Routines_end_when_their_object_is_deactivated()
    {
        var (test, host) = Setup();
        host.StartRoutine("ticker", host.Ticker());
        host.GameObject.SetActive(false);
        // Activating the object again does not revive the routine: the single mark is the one from
        // the start call.
        host.GameObject.SetActive(true);
        test.Frames(3);
        Assert.Single(host.Marks);
        Assert.False(host.IsRoutineRunning("ticker"));
    }

    [Fact]
    public void A_routine_that_restarts_itself_by_name_repeats_until_stopped_by_name()
    {
        var (test, host) = Setup();
        host.StartRoutine(nameof(Host.Blink));
        // 185 frames are a little over 3 s, so three blinks fit. The 5 extra frames absorb
        // rounding in the waits and are far too few for a fourth.
        test.Frames(60 * 3 + 5);
        Assert.Equal(3, host.Marks.Count);
        // Stops the fourth instance, which is already waiting. Left alone, it would have blinked
        // within the next 120 frames.
        host.StopRoutine(nameof(Host.Blink));
        test.Frames(60 * 2);
        Assert.Equal(3, host.Marks.Count);
    }

    [Fact]
    public void Starting_on_an_inactive_object_does_not_run_and_says_why()
    {
        var (test, host) = Setup();
        host.GameObject.SetActive(false);
        // The caller still gets a Routine to ask, not null, but the body was not entered, so even
        // the start mark is missing.
        Routine routine = host.StartRoutine("r", host.Waiting("r", Wait.Frame));
        Assert.False(routine.IsRunning);
        Assert.Empty(host.Marks);
        Assert.Contains(test.Capture.Lines, l => l.Contains("inactive"));
    }

    [Fact]
    public void Starting_a_name_the_behaviour_lacks_logs_one_line_naming_it()
    {
        var (test, host) = Setup();
        Routine routine = host.StartRoutine("Dash");
        // The frames show that the failed start is not tried and logged again later.
        test.Frames(2);
        Assert.False(routine.IsRunning);
        Assert.False(host.IsRoutineRunning("Dash"));
        Assert.Single(test.Capture.Lines, l => l.Contains("'Dash'") && l.Contains(nameof(Host)));
    }
}
