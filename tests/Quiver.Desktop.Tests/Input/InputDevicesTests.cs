/*
 * Drives InputDevices from a scripted device reader and checks what the game's InputState then
 * holds. Each test sets what the reader will report (keys, mouse, click counts, touches or the
 * gamepad), runs Frame, and reads Input. Frame polls the devices into the runtime's input and then
 * ticks the runtime, so a second Frame shows what the first one held back or has to release. The
 * reader, the devices and the runtime are shared by the helpers within a test, and the order of
 * script step, Frame and assertion matters.
 */
using System.Numerics;
using Quiver.Desktop.Input;
using Quiver.Desktop.Tests.Window;
using Quiver.Desktop.Window;
using Quiver.Engine;
using Quiver.Engine.Input;
using Quiver.Engine.Scenes;
using Raylib_cs;

namespace Quiver.Desktop.Tests.Input;

public class InputDevicesTests
{
    // A 16:9 view with bars above and below, so window and view pixels differ.
    private static readonly GameViewport Viewport = GameViewport.Fit(1280, 800);
    /// <summary>
    /// The view is 1280 by 720 inside the 800 pixel tall window, which leaves bars of 40 pixels.
    /// This point is therefore 400,260 in view pixels, the position the touch scripts expect.
    /// </summary>
    private static readonly Vector2 OverView = new(400f, 300f);
    /// <summary>Where the window's top left corner is on the screen, whose pixels a touch screen reports.</summary>
    private static readonly Vector2 WindowOrigin = new(50f, 30f);
    /// <summary>Where the scripts' touches land, window pixels: over the view, elsewhere over it, on the top letterbox bar.</summary>
    private static readonly Vector2[] TouchPoints = [OverView, new(100f, 200f), new(400f, 10f)];

    private readonly ScriptedDeviceReader reader;
    private readonly InputDevices devices;
    private readonly GameRuntime runtime = new(new SceneBuildList());
    /// <summary>
    /// The reader's callback reads this field at each call, so a test changes the gamepad by
    /// assigning a new value before the next Frame.
    /// </summary>
    private GamepadReading pad = new(Available: true, false, false, false, false, Vector2.Zero, Vector2.Zero);

    public InputDevicesTests()
    {
        reader = new ScriptedDeviceReader(_ => pad, _ => []) { WindowOrigin = WindowOrigin };
        devices = new InputDevices(new HashSet<Key>(), reader);
    }

    private InputState Input => runtime.Input;

    /// <summary>
    /// Polls before the tick, so the tick runs with the input just read. What a test asserts
    /// afterwards is the state of that same frame.
    /// </summary>
    private void Frame()
    {
        devices.Poll(Input, Viewport);
        // Presses are one-time events and are cleared once polled, or the next frame would see the
        // same button pressed again. The stick is kept, since it stays where it is pushed.
        pad = pad with { JumpPressed = false, BackPressed = false, PadPressed = PadDirections.None };
        runtime.Tick(1f / 60f);
    }

    /// <summary>
    /// Only the press queue is filled and KeysDown stays empty, as when a key is already up again
    /// by the time of the poll. Space and W also press the jump button, Enter does not.
    /// </summary>
    [Theory]
    [InlineData(KeyboardKey.Space, Key.Space, true)]
    [InlineData(KeyboardKey.W, Key.W, true)]
    [InlineData(KeyboardKey.Enter, Key.Enter, false)]
    public void A_key_pressed_and_released_between_two_frames_reaches_the_game_as_a_press_then_a_release(KeyboardKey pressed, Key key, bool jumps)
    {
        reader.KeysPressed.Enqueue(pressed);
        Frame();
        Assert.True(Input.GetKeyDown(key));
        Assert.Equal(jumps, Input.GetButtonDown(InputState.JumpButton));

        Frame();
        Assert.True(Input.GetKeyUp(key));
        Assert.Equal(jumps, Input.GetButtonUp(InputState.JumpButton));
    }

    /// <summary>
    /// Here both keys are still down at the poll, so Enter has to be kept out of the held state as
    /// well as the presses. Alt still reaches the game.
    /// </summary>
    [Fact]
    public void Alt_and_enter_switch_the_window_to_fullscreen_and_do_not_reach_the_game()
    {
        reader.KeysDown.UnionWith([KeyboardKey.LeftAlt, KeyboardKey.Enter]);
        reader.KeysPressed.Enqueue(KeyboardKey.Enter);
        Frame();

        Assert.False(Input.GetKey(Key.Enter));
        Assert.False(Input.GetKeyDown(Key.Enter));
        Assert.True(Input.GetKey(Key.LeftAlt));
    }

    /// <summary>
    /// Neither key is in KeysDown, so only the order of the press queue can show that Enter came
    /// with Alt.
    /// </summary>
    [Theory]
    [InlineData(KeyboardKey.LeftAlt)]
    [InlineData(KeyboardKey.RightAlt)]
    public void Alt_and_enter_pressed_and_let_go_within_one_slow_frame_do_not_press_the_focused_sign(KeyboardKey alt)
    {
        reader.KeysPressed.Enqueue(alt);
        reader.KeysPressed.Enqueue(KeyboardKey.Enter);
        Frame();

        Assert.False(Input.GetKeyDown(Key.Enter));
        Assert.True(Input.GetKeyDown(alt == KeyboardKey.LeftAlt ? Key.LeftAlt : Key.RightAlt));

        // Enter alone must work again on the next frame: the Alt of the frame before must not
        // linger and swallow it.
        reader.KeysPressed.Enqueue(KeyboardKey.Enter);
        Frame();
        Assert.True(Input.GetKeyDown(Key.Enter));
    }

    /// <summary>
    /// The third string holds one frame between each pair of bars, with the keys that went down in
    /// it and "Jump" last if the jump button did. "Down Down" needs a frame with the key up in
    /// between, as a key that stays down gives no second press.
    /// </summary>
    [Theory]
    // A frame with the key up comes between its taps ("-": nothing pressed).
    [InlineData("Down Down Down", "", "Down | - | Down | - | Down | -")]
    // Up and Space are both jumps: the second jump waits though its key is another.
    [InlineData("Space Up Space", "", "Space Jump | - | Up Jump | - | Space Jump | -")]
    // One press a frame, so a menu that Escape closes is gone before the Right after it.
    [InlineData("Escape Right Right", "", "Escape | Right | - | Right | -")]
    [InlineData("Down Up Down Enter", "", "Down | Up Jump | Down | Enter | -")]
    // A key still held behind an earlier press is down once, on its own frame.
    [InlineData("Escape Down", "Down", "Escape | Down | -")]
    // The held-back Enter still follows its Alt, so it stays the window's.
    [InlineData("LeftAlt Down Down Enter", "", "LeftAlt | Down | - | Down | -")]
    public void Keys_pressed_several_times_between_two_frames_are_a_tap_each_over_the_next_frames_in_order(string pressed, string held, string taps)
    {
        foreach (string name in pressed.Split(' ')) reader.KeysPressed.Enqueue(Enum.Parse<KeyboardKey>(name));
        foreach (string name in held.Split(' ', StringSplitOptions.RemoveEmptyEntries)) reader.KeysDown.Add(Enum.Parse<KeyboardKey>(name));

        var seen = new List<string>();
        // The expected text sets the number of frames, so its closing "-" proves that no press is
        // left over.
        for (int frame = 0; frame < taps.Split('|').Length; frame++)
        {
            Frame();
            // Sorting by name makes the text independent of the order of the enum's values.
            IEnumerable<string> down = Enum.GetValues<Key>().Where(Input.GetKeyDown).Select(key => key.ToString()).Order(StringComparer.Ordinal);
            string[] frameTaps = Input.GetButtonDown(InputState.JumpButton) ? [.. down, "Jump"] : [.. down];
            seen.Add(frameTaps.Length == 0 ? "-" : string.Join(' ', frameTaps));
        }

        Assert.Equal(taps, string.Join(" | ", seen));
    }

    /// <summary>
    /// RawClicks holds presses, then releases. A press without its release gives no touch yet,
    /// because the window may still show it. The tap comes once the release is counted too.
    /// </summary>
    [Fact]
    public void A_click_the_window_missed_is_a_tap_where_the_mouse_is_even_when_press_and_release_come_a_frame_apart()
    {
        // The window reports the mouse as up throughout, so the click counts are the only sign of
        // a click.
        reader.Mouse = new MouseReading(OverView, OnWindow: true, Held: false, Pressed: false);
        reader.Clicks = new RawClicks(1, 1);
        Frame();
        Assert.True(Input.PointerDown);
        Assert.Equal(Viewport.ToView(OverView), Input.PointerPosition);
        Frame();
        Assert.True(Input.PointerUp);

        reader.Clicks = new RawClicks(1, 0);
        Frame();
        Assert.Empty(Input.Touches);
        reader.Clicks = new RawClicks(0, 1);
        Frame();
        Assert.True(Input.PointerDown);
    }

    /// <summary>
    /// Each entry is a script and the touches expected frame by frame, in view pixels. The expected
    /// side can be longer than the script: the extra frames run without new steps and show the
    /// release and the quiet after it.
    /// </summary>
    public static TheoryData<string, string> TouchScripts => new()
    {
        // The window missed it: the tap is where the finger was, not where the window last saw the pointer.
        { "land 0, lift 0", "pointer Began 400,260 | pointer Ended 400,260 | -" },
        { "land 0 / lift 0", "- | pointer Began 400,260 | pointer Ended 400,260 | -" },
        // The window showed it, so the display's count of it taps nothing more.
        { "land 0, lift 0, window holds 0 / window up", "pointer Began 400,260 | pointer Ended 400,260 | - | -" },
        // A second finger the window never sees, while the first drives the pointer.
        { "land 1, window holds 1 / land 0, lift 0 / lift 1, window up", "pointer Began 100,160 | pointer Stationary 100,160, finger Began 400,260 | pointer Ended 100,160, finger Ended 400,260 | -" },
        // On a letterbox bar, though the window last saw the pointer resting over the view.
        { "window rests 0 / land 2, lift 2", "- | - | -" },
        { "land 1, window holds 1 / land 2, lift 2 / lift 1, window up", "pointer Began 100,160 | pointer Stationary 100,160 | pointer Ended 100,160 | -" },
    };

    /// <summary>
    /// Each frame's script, "/" between frames: a touch (a <see cref="TouchPoints"/> index) lands or
    /// lifts as the display reports it, the window shows the pointer held there, resting there or up; a
    /// frame follows.
    /// </summary>
    [Theory]
    [MemberData(nameof(TouchScripts))]
    public void A_touch_that_lands_and_lifts_between_two_frames_reaches_the_game_as_a_press_then_a_release(string script, string touches)
    {
        string[] frames = script.Split(" / ");
        var seen = new List<string>();
        for (int frame = 0; frame < touches.Split(" | ").Length; frame++)
        {
            string[] steps = frame < frames.Length ? frames[frame].Split(", ") : [];
            foreach (string[] step in steps.Select(step => step.Split(' ')))
            {
                // A step ends in a touch index or in "up". For "up" the 0 only fills the variable,
                // as that branch keeps the mouse's last position.
                uint touch = step[^1] == "up" ? 0 : uint.Parse(step[^1]);
                Vector2 at = TouchPoints[touch];
                switch (step[0])
                {
                    // The display reports screen pixels, so the window's origin is added. The
                    // window's own mouse position below goes without it.
                    case "land": reader.Touches.Begin(device: 7, touch, at + WindowOrigin); break;
                    case "lift": reader.Touches.End(device: 7, touch); break;
                    case "window" when step[1] == "up": reader.Mouse = reader.Mouse with { Held = false }; break;
                    // Covers "holds" and "rests". Pressed is set only when the pointer was not
                    // held before, as a press happens once at the start of a hold.
                    default: reader.Mouse = new MouseReading(at, OnWindow: true, Held: step[1] == "holds", Pressed: step[1] == "holds" && !reader.Mouse.Held); break;
                }
            }
            Frame();
            // The touch the window's pointer drives carries the MouseFinger id, which tells it
            // from a second finger known only from the display.
            IEnumerable<string> phases = Input.Touches.Select(t => $"{(t.FingerId == PointerDevice.MouseFinger ? "pointer" : "finger")} {t.Phase} {t.Position.X},{t.Position.Y}");
            seen.Add(Input.Touches.Count == 0 ? "-" : string.Join(", ", phases));
        }

        Assert.Equal(touches, string.Join(" | ", seen));
    }

    /// <summary>
    /// The cases are a press the window saw, a click known only from the counts, and a touch known
    /// only from the display. TakeClick must use up each of them, or it would reach the game as a
    /// tap after the pause.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void A_click_that_resumes_the_paused_window_is_used_up_there_even_one_the_window_missed(bool windowSawIt, bool touched)
    {
        var pause = new FocusPause();
        // Having focus first and then losing it is what pauses.
        pause.Update(focused: true, clicked: false);
        pause.Update(focused: false, clicked: false);
        reader.Mouse = new MouseReading(OverView, OnWindow: true, Held: false, Pressed: windowSawIt);
        if (touched)
        {
            reader.Touches.Begin(device: 7, touch: 0, OverView + WindowOrigin);
            reader.Touches.End(device: 7, touch: 0);
        }
        else reader.Clicks = new RawClicks(1, 1);

        // TakeClick is called only while paused, so a click during play is left for Poll.
        Assert.True(pause.Update(focused: true, clicked: pause.IsPaused && devices.Pointer.TakeClick()));
        devices.Pointer.IgnoreMouseUntilRelease();
        // Two frames, since a tap that slipped through would press on one and release on the next.
        Frame();
        Frame();
        Assert.Empty(Input.Touches);
        Assert.False(Input.PointerUp);
    }

    /// <summary>
    /// The window and the click counts can both report one click, which must give one tap. On the
    /// bar (y 10, above the view's top at 40) and off the window there must be none, though in the
    /// last case the position itself lies over the view.
    /// </summary>
    [Theory]
    [InlineData("seen by the window")]
    [InlineData("on a letterbox bar")]
    [InlineData("outside the window")]
    public void A_click_is_not_tapped_twice_nor_outside_the_game_view(string where)
    {
        Vector2 at = where == "on a letterbox bar" ? new Vector2(400f, 10f) : OverView;
        reader.Mouse = new MouseReading(at, OnWindow: where != "outside the window", Held: false, Pressed: false);
        if (where == "seen by the window")
        {
            reader.Mouse = reader.Mouse with { Held = true, Pressed = true };
            reader.Clicks = new RawClicks(1, 0);
            Frame();
            Assert.True(Input.PointerDown);
            reader.Mouse = reader.Mouse with { Held = false };
            reader.Clicks = new RawClicks(0, 1);
            Frame();
            Assert.True(Input.PointerUp);
        }
        else
        {
            reader.Clicks = new RawClicks(1, 1);
            Frame();
        }

        // One more frame catches a tap that comes late from the counts.
        Frame();
        Assert.Empty(Input.Touches);
    }

    /// <summary>
    /// The first position read is only a starting point, so a mouse that has not moved gives no
    /// hover. After the move, 600,420 in the window is 600,380 in the view.
    /// </summary>
    [Fact]
    public void The_resting_mouse_hovers_over_the_view_once_it_has_moved_and_stops_when_it_leaves()
    {
        reader.Mouse = new MouseReading(new Vector2(640f, 400f), OnWindow: true, Held: false, Pressed: false);
        Frame();
        Assert.Null(Input.HoverPosition);
        reader.Mouse = reader.Mouse with { Position = new Vector2(600f, 420f) };
        Frame();
        Assert.Equal(Viewport.ToView(new Vector2(600f, 420f)), Input.HoverPosition);

        // The position stays over the view here, so OnWindow alone must end the hover.
        reader.Mouse = reader.Mouse with { OnWindow = false };
        Frame();
        Assert.Null(Input.HoverPosition);
    }

    /// <summary>
    /// JumpPressed alone gives both the jump and the submit button. Frame clears the presses after
    /// its poll, so the second frame has none and the buttons go up.
    /// </summary>
    [Fact]
    public void A_gamepad_button_tapped_between_two_frames_is_pressed_then_released()
    {
        pad = pad with { JumpPressed = true, BackPressed = true, PadPressed = PadDirections.Down };
        Frame();
        string[] buttons = [InputState.JumpButton, InputState.SubmitButton, InputState.CancelButton, InputState.NavigateDownButton];
        Assert.All(buttons, button => Assert.True(Input.GetButtonDown(button), button));

        Frame();
        Assert.All(buttons, button => Assert.True(Input.GetButtonUp(button), button));
    }

    /// <summary>
    /// Negative y is up. The axis pushed further picks the direction: at -0.8, 0.4 it is left only.
    /// A push of 0.3 on both axes is too small to hold one.
    /// </summary>
    [Theory]
    [InlineData(0f, -0.9f, InputState.NavigateUpButton)]
    [InlineData(0.3f, 0.7f, InputState.NavigateDownButton)]
    [InlineData(-0.8f, 0.4f, InputState.NavigateLeftButton)]
    [InlineData(0.6f, 0f, InputState.NavigateRightButton)]
    [InlineData(0.3f, -0.3f, null)]
    public void The_left_stick_pushed_one_way_holds_that_navigation_button(float x, float y, string? held)
    {
        pad = pad with { LeftStick = new Vector2(x, y) };
        Frame();

        string[] directions = [InputState.NavigateUpButton, InputState.NavigateDownButton, InputState.NavigateLeftButton, InputState.NavigateRightButton];
        // Compares the whole list, so a second direction held at the same time fails too.
        Assert.Equal(held is null ? [] : [held], directions.Where(Input.GetButton));

        // The default reading also has Available false, so a direction held when the gamepad goes
        // away must be let go.
        pad = default;
        Frame();
        Assert.DoesNotContain(directions, Input.GetButton);
    }
}
