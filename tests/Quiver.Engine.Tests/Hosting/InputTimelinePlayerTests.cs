/*
 * Plays short timeline texts into a test runtime and checks what the input state reports on each
 * frame. A test parses its text through Player and then calls Step once per frame. Step first
 * gives the player the number of the frame about to run and then runs it, so an assertion after a
 * Step sees the result of that frame's lines. The stick tests look at a recording driver or at the
 * captured log instead of the input state.
 */
using System.Numerics;
using Quiver.Engine.Hosting;
using Quiver.Engine.Input;

namespace Quiver.Engine.Tests.Hosting;

public class InputTimelinePlayerTests
{
    private readonly TestRuntime test = new();

    private InputState Input => test.Runtime.Input;

    private InputTimelinePlayer Player(string text) => new(InputTimeline.Parse(text, "t.txt"), test.Runtime);

    /// <summary>
    /// Apply must come before Frames: it is told FrameCount + 1, the frame that Frames(1) then
    /// runs. The first Step on a new runtime thus plays the lines of frame 1.
    /// </summary>
    private void Step(InputTimelinePlayer player)
    {
        player.Apply(test.Runtime.Clock.FrameCount + 1);
        test.Frames(1);
    }

    [Fact]
    public void Press_key_and_tap_hold_for_their_frame_and_let_go_on_the_next()
    {
        test.Runtime.Screen.Resize(1000, 500);
        InputTimelinePlayer player = Player("2 press Jump\n2 key Escape\n2 tap 0.25 0.5");

        // Frame 1 has no line, so this step shows that nothing is applied ahead of its frame.
        Step(player);
        Assert.False(Input.GetButton(InputState.JumpButton));
        Assert.Empty(Input.Touches);

        Step(player);
        Assert.True(Input.GetButtonDown(InputState.JumpButton));
        Assert.True(Input.GetKeyDown(Key.Escape));
        Assert.True(Input.PointerDown);
        // Timeline positions are fractions of the screen: 0.25 of 1000 and 0.5 of 500 both give
        // 250.
        Assert.Equal(new Vector2(250f, 250f), Input.PointerPosition);

        Step(player);
        Assert.True(Input.GetButtonUp(InputState.JumpButton));
        Assert.True(Input.GetKeyUp(Key.Escape));
        Assert.True(Input.PointerUp);
    }

    [Fact]
    public void Held_input_stays_until_the_line_that_ends_it()
    {
        InputTimelinePlayer player = Player("1 down Jump\n1 down-key Right\n1 pointer-down 0.5 0.5\n3 pointer-move 0.75 0.5\n4 up Jump\n4 up-key Right\n4 pointer-up");

        // Frame 2 has no line, so its entry proves that held input carries over, with the pointer
        // Stationary. An ended touch is still listed on frame 4, which is why that entry reads
        // Ended and not null.
        var seen = new List<(bool Jump, bool Right, TouchPhase? Pointer)>();
        for (int frame = 1; frame <= 4; frame++)
        {
            Step(player);
            seen.Add((Input.GetButton(InputState.JumpButton), Input.GetKey(Key.Right), Input.Touches.Count > 0 ? Input.Touches[0].Phase : null));
        }

        Assert.Equal([(true, true, TouchPhase.Began), (true, true, TouchPhase.Stationary), (true, true, TouchPhase.Moved), (false, false, TouchPhase.Ended)], seen);
    }

    [Fact]
    public void A_pointer_move_without_a_held_pointer_only_moves_it()
    {
        test.Runtime.Screen.Resize(1000, 500);
        InputTimelinePlayer player = Player("1 pointer-move 0.5 0.5\n2 pointer-down 0.5 0.5\n3 pointer-up\n4 pointer-move 0.1 0.2");

        Step(player);
        Assert.Empty(Input.Touches);
        Assert.Equal(new Vector2(500f, 250f), Input.HoverPosition);
        Step(player);
        Assert.True(Input.PointerDown);
        Step(player);
        Assert.True(Input.PointerUp);
        Step(player);
        Assert.Empty(Input.Touches);
        // The finger is up again, so this move only places the pointer: 0.1 of 1000 and 0.2 of 500
        // both give 100.
        Assert.Equal(new Vector2(100f, 100f), Input.PointerPosition);
    }

    [Fact]
    public void A_press_followed_at_once_by_down_stays_held()
    {
        // The release that ends the press falls due on frame 2, the same frame as the new down,
        // and must not cancel it.
        InputTimelinePlayer player = Player("1 press Jump\n2 down Jump");

        Step(player);
        Step(player);

        Assert.True(Input.GetButton(InputState.JumpButton));
    }

    [Fact]
    public void A_held_stick_is_held_again_every_frame_until_it_changes_or_is_released()
    {
        var driver = new RecordingStickDriver();
        InputTimelinePlayer player = Player("1 stick 0.5 -1\n3 stick 1 0\n4 stick release");
        player.StickDriver = driver;

        for (int i = 0; i < 5; i++) Step(player);

        // Five steps give four calls: frame 2 repeats the hold without a line of its own, and
        // frame 5, after the release, calls nothing.
        Assert.Equal(["hold <0.5, -1>", "hold <0.5, -1>", "hold <1, 0>", "release"], driver.Calls);
    }

    [Fact]
    public void Without_a_joystick_in_the_scene_stick_events_are_logged_once_as_ignored()
    {
        InputTimelinePlayer player = Player("1 stick 0.5 0\n2 stick 1 0\n3 stick release");

        for (int i = 0; i < 3; i++) Step(player);

        string line = Assert.Single(test.Capture.Lines);
        Assert.Contains("ignored", line);
    }

    private sealed class RecordingStickDriver : IStickDriver
    {
        public List<string> Calls { get; } = new();

        /// <summary>
        /// Invariant formatting keeps the decimal point and the separator the same under every
        /// culture, so the expected strings match on any machine.
        /// </summary>
        public void Hold(Vector2 handle) => Calls.Add(FormattableString.Invariant($"hold {handle}"));

        public void Release() => Calls.Add("release");
    }
}
