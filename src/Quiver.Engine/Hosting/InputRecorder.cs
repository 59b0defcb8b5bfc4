using System.Globalization;
using System.Text;
using Quiver.Engine.Input;

namespace Quiver.Engine.Hosting;

/// <summary>
/// Writes the input of a run as an input timeline, so that a replay of it reproduces the run. Call
/// <see cref="Capture"/> after each frame's Tick: it compares the input that frame latched with the
/// frame before. It records the keys, the named buttons and the primary pointer (finger 0); a press
/// that was down and up again between two frames is written as a one-frame press.
/// </summary>
public sealed class InputRecorder : IDisposable
{
    private static readonly Key[] Keys = Enum.GetValues<Key>().Where(key => key != Key.None).ToArray();

    private readonly TextWriter writer;
    private readonly bool[] keysHeld = new bool[Keys.Length];
    private readonly bool[] buttonsHeld = new bool[TimelineSyntax.Buttons.Length];
    private readonly StringBuilder line = new();

    /// <param name="writer">Receives the timeline; disposed with the recorder.</param>
    public InputRecorder(TextWriter writer, int seed, string sceneName)
    {
        this.writer = writer;
        writer.WriteLine(TimelineSyntax.Header(seed, sceneName));
        writer.Flush();
    }

    public static InputRecorder Create(string path, int seed, string sceneName) =>
        new(new StreamWriter(path, append: false, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { NewLine = "\n" }, seed, sceneName);

    public void Capture(GameRuntime runtime)
    {
        long frame = runtime.Clock.FrameCount;
        InputState input = runtime.Input;
        bool wrote = false;

        for (int i = 0; i < Keys.Length; i++)
        {
            Key key = Keys[i];
            bool held = input.GetKey(key);
            TimelineAction? change = Change(held, keysHeld[i], input.GetKeyDown(key), TimelineAction.KeyDown, TimelineAction.KeyUp, TimelineAction.KeyPress);
            keysHeld[i] = held;
            if (change is { } action) wrote |= Write(frame, action, key.ToString());
        }

        for (int i = 0; i < buttonsHeld.Length; i++)
        {
            string button = TimelineSyntax.Buttons[i];
            bool held = input.GetButton(button);
            TimelineAction? change = Change(held, buttonsHeld[i], input.GetButtonDown(button), TimelineAction.ButtonDown, TimelineAction.ButtonUp, TimelineAction.ButtonPress);
            buttonsHeld[i] = held;
            if (change is { } action) wrote |= Write(frame, action, button);
        }

        foreach (Touch touch in input.Touches)
        {
            if (touch.FingerId != InputTimelinePlayer.PointerFinger) continue;
            string position = string.Create(CultureInfo.InvariantCulture,
                $"{TimelineSyntax.Number((double)touch.Position.X / runtime.Screen.Width)} {TimelineSyntax.Number((double)touch.Position.Y / runtime.Screen.Height)}");
            wrote |= touch.Phase switch
            {
                TouchPhase.Began => Write(frame, TimelineAction.PointerDown, position),
                TouchPhase.Moved => Write(frame, TimelineAction.PointerMove, position),
                TouchPhase.Ended => Write(frame, TimelineAction.PointerUp, ""),
                _ => false,
            };
        }

        if (wrote) writer.Flush();
    }

    public void Dispose() => writer.Dispose();

    private static TimelineAction? Change(bool held, bool wasHeld, bool wentDown, TimelineAction down, TimelineAction up, TimelineAction press)
    {
        if (held && !wasHeld) return down;
        if (!held && wasHeld) return up;
        if (!held && wentDown) return press;
        return null;
    }

    private bool Write(long frame, TimelineAction action, string arguments)
    {
        line.Clear();
        line.Append(frame.ToString(CultureInfo.InvariantCulture)).Append(' ').Append(TimelineSyntax.Word(action));
        if (arguments.Length > 0) line.Append(' ').Append(arguments);
        writer.WriteLine(line);
        return true;
    }
}
