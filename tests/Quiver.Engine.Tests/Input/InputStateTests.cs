/*
 * Checks how key, button, finger and hover changes made between frames show up in the input state.
 * Each test makes its changes on the runtime's input, runs one frame, and reads the result,
 * because a change becomes visible with the next frame. Down and up are true for a single frame,
 * while held lasts until the release. Fingers go through touch phases, and finger 0 also acts as
 * the pointer.
 */
using System.Numerics;
using Quiver.Engine.Input;

namespace Quiver.Engine.Tests.Input;

public class InputStateTests
{
    [Fact]
    public void Down_and_up_mean_changed_since_the_last_frame()
    {
        var test = new TestRuntime();
        InputState input = test.Runtime.Input;
        input.SetKey(Key.K, true);
        input.SetButton(InputState.JumpButton, true);
        test.Frames(1);
        Assert.True(input.GetKeyDown(Key.K));
        Assert.True(input.GetButtonDown(InputState.JumpButton));

        // No call is made before this frame: the key stays held, but its down edge has passed.
        test.Frames(1);
        Assert.True(input.GetKey(Key.K));
        Assert.False(input.GetKeyDown(Key.K));
        Assert.False(input.GetButtonDown(InputState.JumpButton));

        input.SetKey(Key.K, false);
        test.Frames(1);
        Assert.True(input.GetKeyUp(Key.K));
        Assert.False(input.GetKey(Key.K));
    }

    [Fact]
    public void A_press_between_frames_still_counts_as_down_for_one_frame()
    {
        var test = new TestRuntime();
        // PressKey needs no matching release, unlike SetKey with true, which holds until it is set
        // to false.
        test.Runtime.Input.PressKey(Key.Space);
        test.Frames(1);
        Assert.True(test.Runtime.Input.GetKeyDown(Key.Space));
        test.Frames(1);
        Assert.False(test.Runtime.Input.GetKeyDown(Key.Space));
    }

    [Fact]
    public void Fingers_report_began_moved_stationary_and_ended_and_the_mouse_is_the_pointer()
    {
        var test = new TestRuntime();
        InputState input = test.Runtime.Input;
        input.SetFinger(0, new Vector2(10, 10));
        input.SetFinger(3, new Vector2(50, 50));
        test.Frames(1);
        Assert.Equal(new[] { TouchPhase.Began, TouchPhase.Began }, input.Touches.Select(t => t.Phase));
        Assert.True(input.PointerDown);
        Assert.True(input.PointerHeld);

        input.SetFinger(0, new Vector2(20, 10));
        test.Frames(1);
        // Only finger 0 was set again. Finger 3 keeps its place and reads Stationary, so a held
        // finger need not be repeated each frame.
        Assert.Equal(new[] { TouchPhase.Moved, TouchPhase.Stationary }, input.Touches.Select(t => t.Phase));
        Assert.Equal(new Vector2(20, 10), input.PointerPosition);

        input.LiftFinger(0);
        test.Frames(1);
        Assert.True(input.PointerUp);
        Assert.False(input.PointerHeld);
        Assert.Equal(TouchPhase.Ended, input.Touches.Single(t => t.FingerId == 0).Phase);

        test.Frames(1);
        // An ended touch is listed for one frame and then dropped, which leaves only finger 3.
        Assert.Single(input.Touches);
    }

    /// <summary>
    /// The strings select a branch both in the test's switch and in Read. Any other string falls to
    /// the finger branch in both, so a new kind needs a case in each.
    /// </summary>
    public static TheoryData<string> TapKinds => new() { "key", "button", "finger" };

    [Theory]
    [MemberData(nameof(TapKinds))]
    public void A_press_and_release_between_two_frames_is_down_on_one_frame_and_up_on_the_next(string kind)
    {
        var test = new TestRuntime();
        InputState input = test.Runtime.Input;
        var at = new Vector2(40, 30);
        // The devices saw the press and its release after the last frame: nothing is held now.
        switch (kind)
        {
            case "key": input.PressKey(Key.Space); break;
            case "button": input.PressButton(InputState.JumpButton); break;
            default: input.TapFinger(0, at); break;
        }

        test.Frames(1);
        // The tuple is (held, down, up). The press counts as held for this frame although nothing
        // is held any more, and its release waits for the next frame so that neither edge is lost.
        Assert.Equal((true, true, false), Read(input, kind));
        if (kind == "finger") Assert.Equal(at, input.PointerPosition);

        test.Frames(1);
        Assert.Equal((false, false, true), Read(input, kind));

        test.Frames(1);
        Assert.Equal((false, false, false), Read(input, kind));
    }

    [Fact]
    public void A_tap_of_a_finger_already_down_changes_nothing()
    {
        var test = new TestRuntime();
        InputState input = test.Runtime.Input;
        input.SetFinger(0, new Vector2(5, 5));
        test.Frames(1);
        input.TapFinger(0, new Vector2(90, 90));
        test.Frames(1);
        // Stationary shows that the tap's position (90, 90) was not taken over, since that would
        // have read Moved.
        Assert.Equal(TouchPhase.Stationary, input.Touches.Single().Phase);
        test.Frames(1);
        // One more frame is needed because a tap's release comes a frame after its press. The
        // finger must still be held, so no release was queued.
        Assert.True(input.PointerHeld);
    }

    [Fact]
    public void A_resting_mouse_moves_the_pointer_without_a_press()
    {
        var test = new TestRuntime();
        InputState input = test.Runtime.Input;
        input.SetHover(new Vector2(300, 200));
        test.Frames(1);
        Assert.Empty(input.Touches);
        Assert.False(input.PointerHeld);
        Assert.Equal(new Vector2(300, 200), input.PointerPosition);
        Assert.Equal(new Vector2(300, 200), input.HoverPosition);

        input.SetFinger(0, new Vector2(310, 200));
        test.Frames(1);
        // A finger on the screen ends hovering, so the hover position is null and not the last
        // resting place.
        Assert.Null(input.HoverPosition);
    }

    /// <summary>
    /// Reads the same three facts for each kind, in the order held, down, up, so one set of
    /// assertions serves all three.
    /// </summary>
    private static (bool Held, bool Down, bool Up) Read(InputState input, string kind) => kind switch
    {
        "key" => (input.GetKey(Key.Space), input.GetKeyDown(Key.Space), input.GetKeyUp(Key.Space)),
        "button" => (input.GetButton(InputState.JumpButton), input.GetButtonDown(InputState.JumpButton), input.GetButtonUp(InputState.JumpButton)),
        _ => (input.PointerHeld, input.PointerDown, input.PointerUp),
    };
}
