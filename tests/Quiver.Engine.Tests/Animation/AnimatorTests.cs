/*
 * Drives animators through state machines and checks when they change state, how far they play and
 * what they write to the transform. Each test builds a controller in code, attaches it through an
 * AnimationScene, sets parameters or calls Play, and reads the result, in nearly all cases after
 * stepping frames. Several expectations rest on one timing rule: the first update enters the
 * default state and also plays it, while a state entered by a transition starts playing on the
 * next frame. The clips are static and shared, which works because a built clip can't change.
 */
using System.Numerics;
using Quiver.Engine.Animation;

namespace Quiver.Engine.Tests.Animation;

public class AnimatorTests
{
    private const float Frame = 1f / 64f; // seconds; a binary fraction, so time sums are exact

    /// <summary>
    /// Has a length but no curves, so states using it differ only by name and never move the
    /// object.
    /// </summary>
    private static readonly AnimationClip Still = Clip.Named("still").Length(1f);

    /// <summary>A 1 s clip moving the own object's x from 0 to 10.</summary>
    private static readonly AnimationClip Slide = Clip.Named("slide").PositionX("", (0, 0), (1, 10));

    [Fact]
    public void Trigger_stays_set_until_a_transition_takes_it_and_is_consumed_by_exactly_one()
    {
        var scene = new AnimationScene();
        Animator animator = scene.Animate(Controller.Build("chain", c => c
            .Bool("ready").Trigger("go")
            .State("a", Still).To("b").When.Trigger("go").When.True("ready")
            .State("b", Still).To("c").When.Trigger("go")
            .State("c", Still)));

        animator.SetTrigger("go");
        // The trigger alone isn't enough while ready is false. It must survive these frames
        // unconsumed, or the later change of ready would find nothing to act on.
        scene.Step(Frame, frames: 3);
        Assert.True(animator.GetCurrentState().IsName("a"));
        Assert.True(animator.GetTrigger("go"));

        animator.SetBool("ready", true);
        // The first of these frames moves from a to b and takes the trigger. The other two prove
        // that it is gone, since a trigger still set would carry the animator on to c.
        scene.Step(Frame, frames: 3);
        Assert.True(animator.GetCurrentState().IsName("b"));
        Assert.False(animator.GetTrigger("go"));

        animator.SetTrigger("go");
        scene.Step(Frame);
        Assert.True(animator.GetCurrentState().IsName("c"));
    }

    [Fact]
    public void A_trigger_taken_by_one_layer_is_gone_for_the_next()
    {
        var scene = new AnimationScene();
        Animator animator = scene.Animate(Controller.Build("layers", c => c
            .Trigger("go")
            .Layer("body").State("idle", Still).To("moved").When.Trigger("go").State("moved", Still)
            .Layer("face").State("idle", Still).To("moved").When.Trigger("go").State("moved", Still)));

        animator.SetTrigger("go");
        // Layers are updated in order, so body takes the trigger before face looks at it, and face
        // stays idle although its condition is the same.
        scene.Step(Frame);

        Assert.True(animator.GetCurrentState(0).IsName("moved"));
        Assert.True(animator.GetCurrentState(1).IsName("idle"));
    }

    [Fact]
    public void Any_state_transitions_come_first_and_restart_only_when_allowed()
    {
        var scene = new AnimationScene();
        // The hurt trigger satisfies both idle to walk and the any-state transition to hurt.
        // Ending in hurt rather than walk shows that any-state transitions are tried first, even
        // though they are declared last.
        Animator animator = scene.Animate(Controller.Build("hero", c => c
            .Trigger("hurt").Trigger("shake")
            .State("idle", Still).To("walk").When.Trigger("hurt")
            .State("walk", Still)
            .State("hurt", Still)
            .State("shake", Still)
            .Any().To("hurt").When.Trigger("hurt")
            .Any().To("shake").When.Trigger("shake").CanTransitionToSelf()));

        animator.SetTrigger("hurt");
        scene.Step(Frame);
        Assert.True(animator.GetCurrentState().IsName("hurt"));

        scene.Step(Frame, frames: 8);
        animator.SetTrigger("hurt");
        scene.Step(Frame);
        Assert.True(animator.GetTrigger("hurt"), "an any-state transition does not restart its own state unless allowed");
        // The state was entered at time 0 by the first frame and has played the 8 + 1 frames
        // since, so 9/64 means that the second trigger did not restart it.
        Assert.Equal(9 * Frame, animator.GetCurrentState().NormalizedTime, 5);

        // The refused trigger is still set. Left alone, it would pull the animator back to hurt as
        // soon as it had moved to shake.
        animator.ResetTrigger("hurt");
        animator.SetTrigger("shake");
        scene.Step(Frame, frames: 8);
        animator.SetTrigger("shake");
        scene.Step(Frame);
        Assert.True(animator.GetCurrentState().IsName("shake"));
        // The first shake had already played for several frames, so a time of 0 can only come from
        // a restart.
        Assert.Equal(0f, animator.GetCurrentState().NormalizedTime);
    }

    [Theory]
    [InlineData(false, 0.5f, 0.25f, 0.45f, 0.55f)] // once past half of a one-shot clip
    [InlineData(true, 0.75f, 0.1f, 0.7f, 0.8f)] // a looping clip waits for that point of the pass
    [InlineData(true, 0.75f, 1.1f, 1.7f, 1.8f)] // ... of whichever pass the condition holds in
    public void Exit_time_transitions_wait_for_their_point(bool loop, float exitTime, float conditionAt, float stillBefore, float movedBy)
    {
        // The builder becomes a clip only when the controller below takes it, so Loop can still be
        // added here. Once built, it would throw.
        ClipBuilder clip = Clip.Named("timed").Length(1f);
        if (loop) clip.Loop();
        var scene = new AnimationScene();
        Animator animator = scene.Animate(Controller.Build("timed", c => c
            .Bool("free")
            .State("a", clip).To("b").When.True("free").ExitTime(exitTime)
            .State("b", Still)));

        float elapsed = 0f;
        // Steps whole frames without passing the given time, so the checks fall just inside their
        // limits: 0.45 s stops at 28 frames (0.4375 s), and 0.55 s at 35 frames (0.546875 s), on
        // either side of the exit at 0.5 s.
        void StepTo(float seconds)
        {
            for (; elapsed + Frame <= seconds; elapsed += Frame) scene.Step(Frame);
        }

        // In the third case the condition comes at about 1.09 s, after the first pass has gone by
        // 0.75 with the condition unmet. The change then waits for 0.75 of the second pass, at
        // 1.75 s.
        StepTo(conditionAt);
        animator.SetBool("free", true);
        StepTo(stillBefore);
        Assert.True(animator.GetCurrentState().IsName("a"));
        StepTo(movedBy);
        Assert.True(animator.GetCurrentState().IsName("b"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_state_or_animator_at_speed_zero_holds_the_time_it_was_played_at(bool stateSpeedZero)
    {
        var scene = new AnimationScene();
        Animator animator = scene.Animate(Controller.Build("menu", c => c
            .State("idle", Still)
            .State("scrub", Slide, speed: stateSpeedZero ? 0f : 1f)));
        // The two cases stop time in different places, one on the state and one on the whole
        // animator, and must give the same result.
        if (!stateSpeedZero) animator.Speed = 0f;

        // The third argument is a normalized time. With speed zero it stays at 0.25 through the
        // five frames, and the curve is still applied, giving x = 0.25 * 10 = 2.5.
        animator.Play("scrub", 0, 0.25f);
        scene.Step(Frame, frames: 5);
        Assert.Equal(2.5f, animator.Transform.LocalPosition.X, 4);

        // The state is already playing, yet Play must move it to the new time rather than ignore a
        // call for the current state.
        animator.Play("scrub", 0, 0.75f);
        scene.Step(Frame, frames: 5);
        Assert.Equal(7.5f, animator.Transform.LocalPosition.X, 4);
        Assert.Equal(0.75f, animator.GetCurrentState().NormalizedTime, 4);
    }

    [Fact]
    public void Play_on_any_layer_finds_the_layer_that_holds_the_state()
    {
        var scene = new AnimationScene();
        Animator animator = scene.Animate(Controller.Build("story", c => c
            .Layer("base").State("idle", Still)
            .Layer("story").State("rest", Still).State("page", Slide, speed: 0f)));

        // Only the second layer has a state named page, so the search has to go past layer 0. The
        // state's speed of 0 holds it at half of the slide, x = 5.
        animator.Play("page", Animator.AnyLayer, 0.5f);
        scene.Step(Frame);

        Assert.True(animator.GetCurrentState(1).IsName("page"));
        Assert.Equal(5f, animator.Transform.LocalPosition.X, 4);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_disabled_or_inactive_animator_holds_still_and_keeps_its_parameters(bool disableComponent)
    {
        var scene = new AnimationScene();
        Animator animator = scene.Animate(Controller.Build("slide", c => c.Bool("flag").State("slide", Slide)));
        // Sixteen frames of 1/64 s bring the 1 s slide to 0.25 before the animator is stopped.
        scene.Step(Frame, frames: 16);
        animator.SetBool("flag", true);
        float x = animator.Transform.LocalPosition.X;

        if (disableComponent) animator.Enabled = false;
        else animator.GameObject.SetActive(false);
        scene.Step(Frame, frames: 16);

        Assert.Equal(x, animator.Transform.LocalPosition.X);
        Assert.True(animator.GetBool("flag"));
        Assert.Equal(0.25f, animator.GetCurrentState().NormalizedTime, 5);

        if (disableComponent) animator.Enabled = true;
        else animator.GameObject.SetActive(true);
        scene.Step(Frame);
        // Playback goes on from where it stopped. Had the pause been caught up, the time would be
        // above 0.5 instead of 0.25 plus one frame.
        Assert.Equal(0.25f + Frame, animator.GetCurrentState().NormalizedTime, 5);
    }

    [Fact]
    public void Unscaled_controllers_advance_while_the_time_scale_is_zero()
    {
        var scene = new AnimationScene();
        Animator scaled = scene.Animate(AnimationScene.Playing(Slide));
        Animator unscaled = scene.Animate(AnimationScene.Playing(Slide, unscaled: true));
        scene.Runtime.Clock.TimeScale = 0f;

        // A quarter second of real time passes, which moves the unscaled slide to 2.5 while the
        // scaled one gets a delta of zero and stays at the start.
        scene.Step(Frame, frames: 16);

        Assert.Equal(0f, scaled.Transform.LocalPosition.X);
        Assert.Equal(2.5f, unscaled.Transform.LocalPosition.X, 4);
        Assert.Equal(AnimatorUpdateMode.UnscaledTime, unscaled.UpdateMode);
    }

    [Fact]
    public void Animator_speed_scales_playback()
    {
        var scene = new AnimationScene();
        Animator animator = scene.Animate(AnimationScene.Playing(Slide));
        animator.Speed = 2f;

        scene.Step(Frame, frames: 16);

        // A quarter second at double speed is half of the clip, so x is 5 instead of 2.5.
        Assert.Equal(5f, animator.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void A_transition_with_duration_blends_the_two_clips_visibly()
    {
        // A single key makes a constant curve, so left holds x at 0 and right holds it at 8.
        // Whatever lies between them can only come from blending.
        AnimationClip left = Clip.Named("left").Length(1f).PositionX("", (0, 0)).Loop();
        AnimationClip right = Clip.Named("right").Length(1f).PositionX("", (0, 8)).Loop();
        var scene = new AnimationScene();
        Animator animator = scene.Animate(Controller.Build("sway", c => c
            .Trigger("go")
            .State("left", left).To("right").When.Trigger("go").Duration(4 * Frame)
            .State("right", right)));

        animator.SetTrigger("go");
        var seen = new List<float>();
        for (int i = 0; i < 6; i++)
        {
            scene.Step(Frame);
            seen.Add(animator.Transform.LocalPosition.X);
            // The first frame starts the transition and the fifth completes it. In the three
            // between, the animator still reports the state it is leaving as the current one.
            if (i is > 0 and < 4)
            {
                Assert.True(animator.IsInTransition());
                Assert.True(animator.GetCurrentState().IsName("left"));
            }
        }

        // The weight of right grows by a quarter per frame, 0, 0.25, 0.5, 0.75 and 1, which times
        // 8 gives these values. They compare exactly because the frame is a binary fraction.
        Assert.Equal(new[] { 0f, 2f, 4f, 6f, 8f, 8f }, seen);
        Assert.True(animator.GetCurrentState().IsName("right"));
        Assert.False(animator.IsInTransition());
    }

    [Theory]
    [InlineData(true, 0.5f + Frame)] // entered by the first update, which also plays it
    [InlineData(false, 0.5f)] // entered by the transition, plays from the next frame
    public void A_cycle_offset_parameter_sets_where_a_state_starts(bool isDefaultState, float expected)
    {
        var scene = new AnimationScene();
        Animator animator = scene.Animate(Controller.Build("pickup", c => c
            .Float("offset").Trigger("go")
            .State("idle", Still).To("bob").When.Trigger("go")
            .State("bob", Slide).CycleOffset("offset")
            .Default(isDefaultState ? "bob" : "idle")));

        // Set before the first step, because a default state reads its offset when the first
        // update enters it. When bob is the default, the go trigger has no transition to take.
        animator.SetFloat("offset", 0.5f);
        animator.SetTrigger("go");
        scene.Step(Frame);

        Assert.True(animator.GetCurrentState().IsName("bob"));
        Assert.Equal(expected, animator.GetCurrentState().NormalizedTime, 5);
    }

    [Fact]
    public void Int_and_float_conditions_compare_with_their_thresholds()
    {
        var scene = new AnimationScene();
        // A To after a finished condition starts another transition from the same state, so rest
        // has two ways out, to one and to fast.
        Animator animator = scene.Animate(Controller.Build("stages", c => c
            .Int("stage").Float("speed")
            .State("rest", Still).To("one").When.Equal("stage", 1).To("fast").When.Greater("speed", 2f)
            .State("one", Still).To("rest").When.NotEqual("stage", 1)
            .State("fast", Still).To("rest").When.Less("speed", 1f)));

        (Action set, string expected)[] steps =
        [
            (() => animator.SetInteger("stage", 1), "one"),
            (() => animator.SetInteger("stage", 2), "rest"),
            (() => animator.SetFloat("speed", 2f), "rest"),
            (() => animator.SetFloat("speed", 2.5f), "fast"),
            (() => animator.SetFloat("speed", 1.5f), "fast"),
            (() => animator.SetFloat("speed", 0.5f), "rest"),
        ];
        // The steps build on each other and run in order. A speed of exactly 2 is not greater than
        // 2, so the state stays rest, and 1.5 lies between the two thresholds, so fast is kept
        // until the speed drops below 1.
        foreach ((Action set, string expected) in steps)
        {
            set();
            scene.Step(Frame);
            Assert.Equal(expected, animator.GetCurrentState().Name);
        }
        // Transitions read an integer without using it up, unlike a trigger, so the last value set
        // is still there.
        Assert.Equal(2, animator.GetInteger("stage"));
    }

    [Fact]
    public void Unknown_parameters_warn_once_per_name_and_change_nothing()
    {
        var scene = new AnimationScene();
        Animator animator = scene.Animate(Controller.Build("camera", c => c.Trigger("shake1").Float("zoom").State("idle", Still)));

        // No frame is stepped in this test, so the warnings must come from the calls themselves.
        // The repeated name adds no second warning.
        animator.SetTrigger("shake2");
        animator.SetTrigger("shake2");
        animator.SetBool("shake1", true);
        // An integer is not converted for a Float parameter: the call is refused with a warning
        // and zoom keeps its 0.
        animator.SetInteger("zoom", 3);
        animator.Play("missing");

        Assert.True(animator.GetTrigger("shake1"), "bools and triggers stand in for each other");
        Assert.Equal(0f, animator.GetFloat("zoom"));
        Assert.Collection(scene.Warnings,
            w => Assert.Contains("no parameter 'shake2'", w),
            w => Assert.Contains("'zoom' is a Float parameter", w),
            w => Assert.Contains("no state 'missing'", w));
    }

    [Fact]
    public void A_copy_shares_the_controller_but_has_its_own_parameters_and_place()
    {
        var scene = new AnimationScene();
        AnimatorController controller = Controller.Build("door", c => c
            .Trigger("open")
            .State("shut", Still).To("opening").When.Trigger("open")
            .State("opening", Slide));
        Animator original = scene.Animate(controller);
        // The original enters its state before it is copied, so the copy is made from an animator
        // already in use.
        scene.Step(Frame);

        var copy = scene.Runtime.Instantiate(original.GameObject).GetComponent<Animator>()!;
        copy.SetTrigger("open");
        // Only the copy has its trigger set. Its slide moves its own transform, and the original
        // must stay in shut at the origin.
        scene.Step(Frame, frames: 4);

        Assert.Same(controller, copy.Controller);
        Assert.True(copy.GetCurrentState().IsName("opening"));
        Assert.True(original.GetCurrentState().IsName("shut"));
        Assert.Equal(Vector3.Zero, original.Transform.LocalPosition);
    }
}
