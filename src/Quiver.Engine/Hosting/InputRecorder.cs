using System.Globalization;
using System.Numerics;
using System.Text;
using Quiver.Engine.Input;
using Quiver.Engine.UI;

namespace Quiver.Engine.Hosting;

/// <summary>
/// Writes the input of a run as an input timeline, so that a replay of it reproduces the run. Call
/// <see cref="Capture"/> after each frame's Tick: it compares the input that frame latched with the
/// frame before. It records the keys, the named buttons, the pointer (finger 0), every further finger,
/// typed characters, and where the on-screen joystick is held (by a gamepad or a script: the joystick's own finger lands
/// where the joystick is, so the handle is written, not the finger); a press that was down and up
/// again between two frames is written as a one-frame press.
/// </summary>
public sealed class InputRecorder : IDisposable
{
    private static readonly Key[] Keys = Enum.GetValues<Key>().Where(key => key != Key.None).ToArray();

    private readonly TextWriter writer;
    private readonly bool[] keysHeld = new bool[Keys.Length];
    private readonly bool[] buttonsHeld = new bool[TimelineSyntax.Buttons.Length];
    private Vector2? hover;
    private Vector2? stickWritten;
    private bool wrote;

    /// <param name="writer">Receives the timeline; disposed with the recorder.</param>
    public InputRecorder(TextWriter writer, int seed, string sceneName)
    {
        this.writer = writer;
        writer.WriteLine(TimelineSyntax.Header(seed, sceneName));
        writer.Flush();
    }

    public static InputRecorder Create(string path, int seed, string sceneName) =>
        new(new StreamWriter(path, append: false, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { NewLine = "\n" }, seed, sceneName);

    /// <param name="stick">Where the joystick was held for this frame (each axis -1 to 1), null when let go.</param>
    public void Capture(GameRuntime runtime, Vector2? stick = null)
    {
        int frame = checked((int)runtime.Clock.FrameCount);
        InputState input = runtime.Input;

        for (int i = 0; i < Keys.Length; i++)
        {
            Key key = Keys[i];
            bool held = input.RawKey(key);
            if (Change(held, keysHeld[i], input.RawKeyDown(key), TimelineAction.KeyDown, TimelineAction.KeyUp, TimelineAction.KeyPress) is { } action)
                Write(new TimelineEvent(frame, action, Key: key));
            keysHeld[i] = held;
        }

        for (int i = 0; i < buttonsHeld.Length; i++)
        {
            string button = TimelineSyntax.Buttons[i];
            bool held = input.RawButton(button);
            if (Change(held, buttonsHeld[i], input.RawButtonDown(button), TimelineAction.ButtonDown, TimelineAction.ButtonUp, TimelineAction.ButtonPress) is { } action)
                Write(new TimelineEvent(frame, action, Button: button));
            buttonsHeld[i] = held;
        }

        foreach (Touch touch in input.Touches)
        {
            if (touch.FingerId == JoystickStickDriver.ScriptFingerId) continue;
            if (FingerAction(touch) is not { } action) continue;
            Write(new TimelineEvent(frame, action, X: ToScreen(touch.Position.X, runtime.Screen.Width), Y: ToScreen(touch.Position.Y, runtime.Screen.Height), Finger: touch.FingerId));
        }

        foreach (char typed in input.TypedCharacters)
            Write(new TimelineEvent(frame, TimelineAction.TypeCharacter, Character: typed));

        if (stick != stickWritten)
        {
            Write(stick is { } handle
                ? new TimelineEvent(frame, TimelineAction.StickHold, X: Shortest(handle.X), Y: Shortest(handle.Y))
                : new TimelineEvent(frame, TimelineAction.StickRelease));
            stickWritten = stick;
        }

        // A resting mouse moving over the screen is written too: widgets light up under it.
        if (input.HoverPosition is { } over && over != hover)
            Write(new TimelineEvent(frame, TimelineAction.PointerMove, X: ToScreen(over.X, runtime.Screen.Width), Y: ToScreen(over.Y, runtime.Screen.Height)));
        hover = input.HoverPosition;

        if (wrote) writer.Flush();
        wrote = false;
    }

    public void Dispose() => writer.Dispose();

    private static double ToScreen(float pixels, int size) => (double)pixels / size;

    /// <summary>The shortest number that reads back as this float: the stick is held in floats, so "0.8" stays "0.8".</summary>
    private static double Shortest(float value) => double.Parse(value.ToString("R", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);

    private static TimelineAction? FingerAction(Touch touch)
    {
        bool pointer = touch.FingerId == InputTimelinePlayer.PointerFinger;
        return touch.Phase switch
        {
            TouchPhase.Began => pointer ? TimelineAction.PointerDown : TimelineAction.TouchDown,
            TouchPhase.Moved => pointer ? TimelineAction.PointerMove : TimelineAction.TouchMove,
            TouchPhase.Ended => pointer ? TimelineAction.PointerUp : TimelineAction.TouchUp,
            _ => null,
        };
    }

    private static TimelineAction? Change(bool held, bool wasHeld, bool wentDown, TimelineAction down, TimelineAction up, TimelineAction press)
    {
        if (held && !wasHeld) return down;
        if (!held && wasHeld) return up;
        if (!held && wentDown) return press;
        return null;
    }

    private void Write(TimelineEvent e)
    {
        writer.WriteLine(e.ToString());
        wrote = true;
    }
}
