/*
 * Follows gamepad events from raw kernel records to the buttons the game sees. Frame feeds records
 * into EvdevPadEvents; Show takes the gathered frame, turns it into a GamepadReading, and lets
 * InputDevices poll it before the runtime ticks. The tests then ask the runtime's input state what
 * went down, is held or came up in that frame. Since state carries over from frame to frame, the
 * order of Frame calls within a test matters.
 */
using System.Numerics;
using Quiver.Desktop.Input;
using Quiver.Desktop.Tests.Window;
using Quiver.Desktop.Window;
using Quiver.Engine;
using Quiver.Engine.Input;
using Quiver.Engine.Scenes;
using static Quiver.Desktop.Tests.Input.InputEventRecords;

namespace Quiver.Desktop.Tests.Input;

/// <summary>A gamepad's recorded event stream read between frames, and what the game sees of it through the window's input devices.</summary>
public class EvdevPadEventsTests
{
    private static readonly GameViewport Viewport = GameViewport.Fit(1280, 720);

    private readonly EvdevPadEvents events = new();
    private readonly InputDevices devices;
    private readonly GameRuntime runtime = new(new SceneBuildList());
    /// <summary>
    /// The scripted reader's lambda reads this field anew on each poll, so Show has to set it
    /// before polling.
    /// </summary>
    private GamepadReading pad;

    public EvdevPadEventsTests() => devices = new InputDevices(new HashSet<Key>(), new ScriptedDeviceReader(_ => pad, _ => []));

    private InputState Input => runtime.Input;

    /// <summary>
    /// Each row gives the event's type and code, the value that means pressed, and the game button
    /// expected. For a hat axis the value is a direction, -1 or 1, and Released puts it back in the
    /// middle. South has two rows because one press drives both jump and submit.
    /// </summary>
    public static TheoryData<ushort, ushort, int, string> TappedButtons => new()
    {
        { EvdevPadEvents.KeyEvent, EvdevPadEvents.ButtonSouth, Pressed, InputState.JumpButton },
        { EvdevPadEvents.KeyEvent, EvdevPadEvents.ButtonSouth, Pressed, InputState.SubmitButton },
        { EvdevPadEvents.KeyEvent, EvdevPadEvents.ButtonEast, Pressed, InputState.CancelButton },
        { EvdevPadEvents.KeyEvent, EvdevPadEvents.ButtonDpadDown, Pressed, InputState.NavigateDownButton },
        { EvdevPadEvents.AbsoluteEvent, EvdevPadEvents.HatY, -1, InputState.NavigateUpButton },
        { EvdevPadEvents.AbsoluteEvent, EvdevPadEvents.HatX, 1, InputState.NavigateRightButton },
    };

    /// <summary>One window frame: what the pad sent since the last one, then the devices' poll and the game's tick.</summary>
    private void Frame(params (ushort Type, ushort Code, int Value)[] sent)
    {
        events.Feed(Of(sent));
        Show();
    }

    private void Show()
    {
        // TakeFrame hands over what was gathered since the last call. Both sticks stay at zero, so
        // whatever the game sees comes from buttons or the hat.
        pad = GamepadReading.From(events.TakeFrame(), Vector2.Zero, Vector2.Zero);
        devices.Poll(Input, Viewport);
        runtime.Tick(1f / 60f);
    }

    [Theory]
    [MemberData(nameof(TappedButtons))]
    public void A_button_pressed_and_released_between_two_frames_reaches_the_game_as_a_press_then_a_release_once(ushort type, ushort code, int pressedValue, string button)
    {
        // Both records arrive before the frame is taken, so the button is already up by then.
        // Looking only at its state at the end of the frame would miss the tap.
        Frame((type, code, pressedValue), (type, code, Released));
        Assert.True(Input.GetButtonDown(button));

        // Nothing new is sent; the release shows one frame after the press, so the game never gets
        // both at once.
        Frame();
        Assert.True(Input.GetButtonUp(button));
        Assert.False(Input.GetButton(button));

        Frame();
        Assert.False(Input.GetButtonDown(button) || Input.GetButtonUp(button));
    }

    [Fact]
    public void A_held_button_stays_held_without_pressing_again_until_it_is_let_go()
    {
        Frame(Key(EvdevPadEvents.ButtonSouth, Pressed), Key(EvdevPadEvents.ButtonStart, Pressed));
        Assert.True(Input.GetButtonDown(InputState.JumpButton));
        Assert.True(Input.GetKeyDown(GamepadDevice.PauseKey));

        // The kernel sends repeats for a key held down. They must not count as new presses, and
        // the empty frame after them must not count as a release.
        Frame(Key(EvdevPadEvents.ButtonSouth, Repeated));
        Frame();
        Assert.True(Input.GetButton(InputState.JumpButton));
        Assert.False(Input.GetButtonDown(InputState.JumpButton));
        Assert.True(Input.GetKey(GamepadDevice.PauseKey));

        Frame(Key(EvdevPadEvents.ButtonSouth, Released), Key(EvdevPadEvents.ButtonStart, Released));
        Assert.True(Input.GetButtonUp(InputState.JumpButton));
        Assert.True(Input.GetKeyUp(GamepadDevice.PauseKey));
    }

    [Fact]
    public void A_press_let_go_and_pressed_again_in_one_frame_is_one_press_that_stays_held()
    {
        // The button ends the frame down, so the release in the middle is dropped: one press now,
        // and no release or second press in the next frame.
        Frame(Key(EvdevPadEvents.ButtonEast, Pressed), Key(EvdevPadEvents.ButtonEast, Released), Key(EvdevPadEvents.ButtonEast, Pressed));
        Assert.True(Input.GetButtonDown(InputState.CancelButton));

        Frame();
        Assert.True(Input.GetButton(InputState.CancelButton));
        Assert.False(Input.GetButtonDown(InputState.CancelButton) || Input.GetButtonUp(InputState.CancelButton));
    }

    [Fact]
    public void The_hat_moved_straight_from_one_side_to_the_other_lets_go_of_the_first_and_presses_the_second()
    {
        Frame(Hat(EvdevPadEvents.HatX, -1));
        Assert.True(Input.GetButtonDown(InputState.NavigateLeftButton));

        // The axis goes from -1 to 1 with no 0 between, so no record says that left was let go; it
        // has to follow from the new value.
        Frame(Hat(EvdevPadEvents.HatX, 1));
        Assert.True(Input.GetButtonUp(InputState.NavigateLeftButton));
        Assert.True(Input.GetButtonDown(InputState.NavigateRightButton));
    }

    [Fact]
    public void After_the_kernel_drops_events_the_rest_of_that_report_is_ignored_and_the_pad_says_what_is_held()
    {
        Frame(Key(EvdevPadEvents.ButtonSouth, Pressed));

        // The two records after the drop mark belong to a broken report and are ignored. South
        // still comes up below, but only because the bits given to Resync leave it out.
        events.Feed(Of(Dropped, Key(EvdevPadEvents.ButtonSouth, Released), Key(EvdevPadEvents.ButtonStart, Pressed)));
        Assert.True(events.ResyncNeeded);
        // One bit for each key code, lowest first, and just long enough for the highest code used.
        // East, code 305 on Linux, is byte 305 / 8 = 38, bit 305 % 8 = 1.
        var keyBits = new byte[EvdevPadEvents.ButtonDpadRight / 8 + 1];
        foreach (ushort code in new[] { EvdevPadEvents.ButtonEast, EvdevPadEvents.ButtonStart }) keyBits[code / 8] |= (byte)(1 << (code % 8));
        events.Resync(keyBits, hatX: 0, hatY: -1);
        Assert.False(events.ResyncNeeded);
        // Show is called without Frame because the state now comes from Resync and there are no
        // more records to feed. Buttons found held that were up before appear as new presses.
        Show();

        Assert.True(Input.GetButtonUp(InputState.JumpButton));
        Assert.True(Input.GetButtonDown(InputState.CancelButton));
        Assert.True(Input.GetButtonDown(InputState.NavigateUpButton));
        Assert.True(Input.GetKeyDown(GamepadDevice.PauseKey));
    }
}
