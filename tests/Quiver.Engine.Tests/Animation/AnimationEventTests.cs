/*
 * Plays clips that carry events and checks which calls reach the components on the animated
 * object, in which order and how often. Play sets up a scene with one unscaled animator and an
 * EventRecorder; a test then steps the scene and reads the recorded calls, the log or the
 * warnings. The last test uses its own Director instead, because its receiver has to change the
 * animator's state while events are still being fired.
 */
using Quiver.Engine.Animation;

namespace Quiver.Engine.Tests.Animation;

/// <summary>Events fire once per pass through them: a looping clip jumped over k whole loops in one frame fires each event k times; a clip that does not loop fires each once.</summary>
public class AnimationEventTests
{
    /// <summary>
    /// A quarter second divides evenly into the frame lengths used here or is a multiple of them,
    /// so passes end exactly on frame ends and the counts don't hang on rounding.
    /// </summary>
    private const float PassSeconds = 0.25f;

    /// <summary>
    /// The recorder sits on the animator's own object, where events look for a method of their
    /// name, and it is added before the first step so that no event is missed.
    /// </summary>
    private static (AnimationScene Scene, Animator Animator, EventRecorder Recorder) Play(AnimationClip clip)
    {
        var scene = new AnimationScene();
        Animator animator = scene.Animate(AnimationScene.Playing(clip, unscaled: true));
        var recorder = animator.GameObject.AddComponent<EventRecorder>();
        return (scene, animator, recorder);
    }

    [Theory]
    [InlineData(1f / 64f)]
    [InlineData(0.125f)]
    [InlineData(0.5f)] // two whole loops per frame
    [InlineData(2f)] // eight whole loops in one frame
    public void A_looping_clip_fires_each_event_once_per_pass_whatever_the_frame_length(float frameSeconds)
    {
        (AnimationScene scene, _, EventRecorder recorder) = Play(Clip.Named("walk").Length(PassSeconds).Loop()
            .Event(0f, "Step").Event(0.125f, "Mark").Event(PassSeconds, "Mark"));

        // The frame count shrinks as the frames grow, so each case plays 2 s in total: 128 frames
        // of 1/64 s, or a single frame of 2 s.
        scene.Step(frameSeconds, frames: (int)(2f / frameSeconds));

        const int passes = 8; // 2 s of 0.25 s passes; the ninth has begun but not yet played its first moment
        Assert.Equal(passes, recorder.Calls.Count(c => c == "Step"));
        Assert.Equal(2 * passes, recorder.Calls.Count(c => c == "Mark"));
        // The event at 0.25 s, the end of the pass, must come before the event at 0 s of the next
        // pass, even when one frame covers both.
        Assert.Equal(["Step", "Mark", "Mark", "Step"], recorder.Calls.Take(4));
    }

    [Theory]
    [InlineData(1f / 64f)]
    [InlineData(2f)]
    public void A_one_shot_clip_fires_each_event_once_also_when_one_frame_covers_it_all(float frameSeconds)
    {
        (AnimationScene scene, _, EventRecorder recorder) = Play(Clip.Named("land").Length(PassSeconds)
            .Event(0f, "Step").Event(0.1f, "Mark").Event(PassSeconds, "Say", "end"));

        // Four seconds are far more than the 0.25 s clip needs, so the frames after its end would
        // show an event that fired again.
        scene.Step(frameSeconds, frames: (int)(4f / frameSeconds));

        Assert.Equal(["Step", "Mark", "Say end"], recorder.Calls);
    }

    [Fact]
    public void Events_pass_their_string_float_or_int_argument()
    {
        (AnimationScene scene, _, EventRecorder recorder) = Play(Clip.Named("talk").Length(1f)
            .Event(0.1f, "Say", "hi").Event(0.2f, "Volume", 0.5f).Event(0.3f, "Count", 3));

        scene.Step(0.5f);

        Assert.Equal(["Say hi", "Volume 0.5", "Count 3"], recorder.Calls);
    }

    [Fact]
    public void An_event_that_throws_is_logged_and_the_rest_still_fire()
    {
        (AnimationScene scene, _, EventRecorder recorder) = Play(Clip.Named("risky").Length(1f)
            .Event(0.1f, "Boom").Event(0.2f, "Step"));

        // One frame covers both events, so Step is fired after Boom has thrown within the same
        // update.
        scene.Step(0.5f);

        Assert.Equal(["Step"], recorder.Calls);
        Assert.Equal(1, scene.Runtime.ExceptionCount);
        Assert.Contains(scene.Runtime.Log.Recent, line => line.Contains("animation event 'Boom' of clip 'risky'") && line.Contains("event went off"));
    }

    [Fact]
    public void An_event_without_a_receiver_warns_once()
    {
        (AnimationScene scene, _, _) = Play(Clip.Named("lonely").Length(PassSeconds).Loop().Event(0.1f, "Nobody"));

        // Each of the four frames plays a whole pass, so the missing receiver is met four times
        // but reported once.
        scene.Step(PassSeconds, frames: 4);

        Assert.Single(scene.Warnings, w => w.Contains("'lonely' calls 'Nobody'"));
    }

    [Fact]
    public void Play_from_an_event_ends_the_old_pass()
    {
        var scene = new AnimationScene();
        AnimationClip intro = Clip.Named("intro").Length(1f).Event(0.1f, "Say", "next").Event(0.2f, "Step");
        Animator animator = scene.Animate(Controller.Build("cutscene", c => c.Unscaled().State("intro", intro).State("loop", Clip.Named("loop").Length(1f))));
        var director = animator.GameObject.AddComponent<Director>();

        // This frame reaches both events of the intro. Say at 0.1 s switches to the loop state, so
        // the Step event at 0.2 s belongs to a pass that has ended and must not fire.
        scene.Step(0.5f);

        Assert.True(animator.GetCurrentState().IsName("loop"));
        Assert.Equal(["Say next"], director.Calls);
    }

    /// <summary>Switches its animator to "loop" when told to move on.</summary>
    public sealed class Director : Quiver.Engine.Core.Behaviour
    {
        public List<string> Calls { get; } = new();

        /// <summary>
        /// Runs inside the animator's update, so the Play call below changes the state while that
        /// update is still going through the intro's events.
        /// </summary>
        public void Say(string word)
        {
            Calls.Add($"Say {word}");
            GetComponent<Animator>()!.Play("loop");
        }

        public void Step() => Calls.Add("Step");
    }
}
