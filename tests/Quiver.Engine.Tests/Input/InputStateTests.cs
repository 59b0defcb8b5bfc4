/*
 * Checks how InputState turns raw changes from a host into per-frame states. Tests set keys,
 * buttons or fingers between frames and then run a frame, which is the moment the changes become
 * visible to queries. Down and up therefore describe the difference between two frames, and a
 * state read before the next frame still shows the old one.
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

        test.Frames(1);
        Assert.True(input.GetKey(Key.K));
        // The key is still held, but nothing changed since the previous frame, so down lasts a
        // single frame.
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
        // No release follows, and without this call's own handling a key tapped between two frames
        // could be missed altogether.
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
        // Finger 3 was not set again and counts as Stationary; a host need not repeat positions
        // that have not changed.
        Assert.Equal(new[] { TouchPhase.Moved, TouchPhase.Stationary }, input.Touches.Select(t => t.Phase));
        Assert.Equal(new Vector2(20, 10), input.PointerPosition);

        input.LiftFinger(0);
        test.Frames(1);
        Assert.True(input.PointerUp);
        // Finger 3 is still on the screen, so the pointer follows finger 0 and does not pass to
        // another finger.
        Assert.False(input.PointerHeld);
        Assert.Equal(TouchPhase.Ended, input.Touches.Single(t => t.FingerId == 0).Phase);

        test.Frames(1);
        // An Ended touch is listed for one frame and then dropped, which leaves finger 3.
        Assert.Single(input.Touches);
    }
}
