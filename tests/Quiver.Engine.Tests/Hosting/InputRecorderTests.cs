/*
 * Checks that input captured from a live run and written as timeline text plays back as the same
 * input, frame by frame. On the live side a host changes the input, a frame runs, and the recorder
 * captures it. On the replay side the text is parsed and a player applies each frame's events
 * before that frame runs. The tests compare descriptions of what the game could see, or the
 * joystick calls made, and look at the text itself to show that unchanged state is not written
 * again.
 */
using System.Numerics;
using Quiver.Engine.Hosting;
using Quiver.Engine.Input;

namespace Quiver.Engine.Tests.Hosting;

public class InputRecorderTests
{
    // What a host does before each frame, as the window host would from the devices.
    private static readonly Action<InputState>[] HostFrames =
    [
        input => input.SetKey(Key.Right, true),
        input =>
        {
            input.SetButton(InputState.JumpButton, true);
            input.SetFinger(0, new Vector2(333.7f, 101.3f));
        },
        input => input.SetFinger(0, new Vector2(1279.99f, 0.01f)),
        input =>
        {
            input.SetButton(InputState.JumpButton, false);
            input.PressKey(Key.P);
            input.SetFinger(1, new Vector2(100.25f, 600.5f));
            // In timeline text # begins a comment and spaces separate the words, so these two
            // characters test that typed text survives the format.
            input.TypeCharacter('#');
            input.TypeCharacter(' ');
            // A second new finger in the same frame, while fingers 0 and 1 are also down, so the
            // recording must keep several touches apart.
            input.SetFinger(2, new Vector2(900f, 650f));
        },
        input =>
        {
            // Finger 0 lifts while 1 and 2 stay down: the remaining touches must keep their ids.
            input.LiftFinger(0);
            // A drag past the view's edge.
            input.SetFinger(2, new Vector2(1400.5f, -20f));
        },
        input =>
        {
            input.LiftFinger(1);
            input.LiftFinger(2);
        },
        input => input.SetKey(Key.Right, false),
        input => input.SetHover(new Vector2(640.5f, 360.25f)),
        input => input.TapFinger(0, new Vector2(100f, 80f)),
        input => input.PressButton(InputState.SubmitButton),
        _ => { },
    ];

    [Fact]
    public void A_replay_of_a_recording_gives_the_same_input_every_frame()
    {
        var recorded = new TestRuntime();
        recorded.Runtime.Screen.Resize(1280, 720);
        var text = new StringWriter();
        var observedLive = new List<string>();
        // The recorder is disposed at the end of this block, before the text is parsed.
        using (var recorder = new InputRecorder(text, seed: 9, sceneName: "Sandbox"))
        {
            foreach (Action<InputState> hostFrame in HostFrames)
            {
                hostFrame(recorded.Runtime.Input);
                recorded.Frames(1);
                // Captured after the frame has run, when the input shows what that frame saw,
                // including presses that last a single frame.
                recorder.Capture(recorded.Runtime);
                observedLive.Add(Observe(recorded.Runtime.Input));
            }
        }

        InputTimeline timeline = InputTimeline.Parse(text.ToString(), "recording.txt");
        var replayed = new TestRuntime();
        var player = new InputTimelinePlayer(timeline, replayed.Runtime);
        var observedReplay = new List<string>();
        // Timeline frames count from 1, so the first host action belongs to frame 1.
        for (int frame = 1; frame <= HostFrames.Length; frame++)
        {
            player.Apply(frame);
            replayed.Frames(1);
            observedReplay.Add(Observe(replayed.Runtime.Input));
        }

        Assert.Equal(9, timeline.RecordedSeed);
        Assert.Equal("Sandbox", timeline.RecordedScene);
        Assert.Equal(observedLive, observedReplay);
    }

    [Fact]
    public void Joystick_holds_are_written_as_the_handle_and_replay_to_the_same_holds_every_frame()
    {
        // As a gamepad holds the joystick: again every frame while deflected, let go once.
        Vector2?[] gamepad = [new(0.5f, -0.25f), new(0.5f, -0.25f), new(0.7f, -0.125f), null, null, new(-1f, 1f)];
        var test = new TestRuntime();
        var text = new StringWriter();
        var live = new CallLog();
        var tracked = new TrackedStickDriver(live);
        using (var recorder = new InputRecorder(text, seed: 0, sceneName: "Playground"))
        {
            foreach (Vector2? handle in gamepad)
            {
                live.NextFrame();
                // A deflected stick calls Hold every frame. Release is called only while a handle
                // is still tracked, so the second null in a row makes no call.
                if (handle is { } held) tracked.Hold(held);
                else if (tracked.Handle is not null) tracked.Release();
                test.Frames(1);
                recorder.Capture(test.Runtime, tracked.Handle);
            }
        }

        var replayed = new CallLog();
        // The replay drives a plain call log in place of a real joystick, so its calls can be
        // compared with the live ones.
        var player = new InputTimelinePlayer(InputTimeline.Parse(text.ToString(), "recording.txt"), new TestRuntime().Runtime) { StickDriver = replayed };
        for (int frame = 1; frame <= gamepad.Length; frame++)
        {
            // Opens the frame's entry before the player acts, because Hold and Release append to
            // the last entry and would fail on an empty list.
            replayed.NextFrame();
            player.Apply(frame);
        }

        // The range drops the header line. Frame 2 repeats frame 1's handle and frame 5 is still
        // released, so neither gets a line.
        Assert.Equal(["1 stick 0.5 -0.25", "3 stick 0.7 -0.125", "4 stick release", "6 stick -1 1"], text.ToString().TrimEnd('\n').Split('\n')[1..]);
        // Although frame 2 has no line in the text, the player must hold the stick again there, as
        // the gamepad did.
        Assert.Equal(live.Frames, replayed.Frames);
    }

    [Fact]
    public void Only_changes_are_written()
    {
        var test = new TestRuntime();
        var text = new StringWriter();
        // Still open when the text is checked below, so each line must reach the writer by the
        // time Capture returns.
        using var recorder = new InputRecorder(text, seed: 0, sceneName: "Forest");

        test.Runtime.Input.SetButton(InputState.JumpButton, true);
        for (int i = 0; i < 3; i++)
        {
            test.Frames(1);
            recorder.Capture(test.Runtime);
        }

        // The button stays down for three captured frames but gives one line, on the frame it
        // changed.
        Assert.Equal(["# seed 0 scene Forest", "1 down Jump"], text.ToString().TrimEnd('\n').Split('\n'));
    }

    /// <summary>The joystick calls of each frame.</summary>
    private sealed class CallLog : IStickDriver
    {
        public List<string> Frames { get; } = new();

        /// <summary>
        /// A frame without calls keeps an empty entry, so the two logs line up by index.
        /// </summary>
        public void NextFrame() => Frames.Add("");

        /// <summary>
        /// The R format and invariant culture keep the exact float values, so a rounding loss in
        /// the recording would show as a difference.
        /// </summary>
        public void Hold(Vector2 handle) => Frames[^1] += FormattableString.Invariant($"hold {handle.X:R},{handle.Y:R};");

        public void Release() => Frames[^1] += "release;";
    }

    /// <summary>
    /// Flattens one frame's input into a string, so two runs compare as lists and a failure shows
    /// the frame and the values that differ.
    /// </summary>
    private static string Observe(InputState input)
    {
        string touches = string.Join(";", input.Touches.Select(t => FormattableString.Invariant($"{t.FingerId}:{t.Position.X:R},{t.Position.Y:R}:{t.Phase}")));
        touches += $" typed '{string.Concat(input.TypedCharacters)}'";
        // The slashes separate held, pressed this frame and released this frame, which catches an
        // event replayed one frame early or late.
        return $"right {input.GetKey(Key.Right)}/{input.GetKeyDown(Key.Right)}/{input.GetKeyUp(Key.Right)} "
            + $"p {input.GetKeyDown(Key.P)} jump {input.GetButton(InputState.JumpButton)}/{input.GetButtonDown(InputState.JumpButton)}/{input.GetButtonUp(InputState.JumpButton)} "
            + $"submit {input.GetButtonDown(InputState.SubmitButton)} hover {input.HoverPosition} touches {touches}";
    }
}
