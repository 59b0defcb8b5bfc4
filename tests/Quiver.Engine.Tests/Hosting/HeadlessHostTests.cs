/*
 * Runs a tiny game through the headless host and checks its report, log, preferences file and
 * recordings. Run builds a host from the shared game definition, and Settings supplies 30 frames
 * of the Field scene with input parsed from timeline text. The scene's one behaviour, Jumper,
 * turns input and random numbers into log lines, a stored count and watched fields, so a
 * difference between two runs shows up in their JSON.
 */
using Quiver.Engine.Core;
using Quiver.Engine.Hosting;
using Quiver.Engine.Input;
using Quiver.Engine.Logging;
using Quiver.Engine.Scenes;
using Quiver.Engine.Tests.Preferences;

namespace Quiver.Engine.Tests.Hosting;

public sealed class HeadlessHostTests : IDisposable
{
    private const string SceneName = "Field";
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Field is second in the list, so a run reaches it through the Scene option and not by being
    /// the first scene.
    /// </summary>
    private static SceneBuildList BuildList() => new SceneBuildList()
        .Add("Empty", _ => { })
        .Add(SceneName, runtime => runtime.CreateObject("Jumper").AddComponent<Jumper>());

    private static readonly GameDefinition Game = new() { CreateBuildList = BuildList, Assembly = typeof(HeadlessHostTests).Assembly };

    private static HeadlessRun Run(RunOptions options, params ILogSink[] logSinks) => new HeadlessHost(Game, options, logSinks).Run();

    /// <summary>
    /// The defaults are an empty timeline and seed 1. Tests that need a preferences file or a
    /// recording change the result using a with expression.
    /// </summary>
    private static RunOptions Settings(string timeline = "", int seed = 1) => new()
    {
        Frames = 30,
        Scene = SceneName,
        Seed = seed,
        FreshPreferences = true,
        Timeline = InputTimeline.Parse(timeline, "t.txt"),
        Watch = [nameof(Jumper)],
    };

    [Fact]
    public void Runs_the_frames_with_each_timeline_event_applied_before_its_frame()
    {
        HeadlessRun run = Run(Settings("3 press Jump\n# later\n17 press Jump"));

        Assert.Equal(30, run.Report.Frame);
        Assert.Equal(SceneName, run.Report.SceneName);
        // The event written for frame 3 is seen by the update of frame 3, and the line starting
        // with # is skipped as a comment.
        Assert.Equal(["jump at frame 3", "jump at frame 17"], run.Report.Log);
        // The clock advances by a fixed 1/60 s, whatever time the frame really took.
        Assert.Equal(1f / 60f, run.Runtime.Clock.UnscaledDeltaTime);
    }

    [Fact]
    public void The_same_seed_and_input_give_the_same_report_byte_for_byte()
    {
        const string timeline = "2 down Jump\n9 up Jump\n12 tap 0.3 0.6";

        string first = Run(Settings(timeline, seed: 5)).Json;
        string second = Run(Settings(timeline, seed: 5)).Json;
        string otherSeed = Run(Settings(timeline, seed: 6)).Json;

        Assert.Equal(first, second);
        Assert.NotEqual(first, otherSeed);
    }

    [Fact]
    public void A_recorded_run_replays_to_the_same_report()
    {
        string recording = folder.File("run.timeline");
        // Covers stick, button press, pointer drag and a button that is still held when the run
        // ends at frame 30.
        HeadlessRun recorded = Run(Settings("3 stick 0.5 -0.5\n4 press Jump\n6 pointer-down 0.1 0.9\n8 pointer-move 0.2 0.8\n9 pointer-up\n11 stick release\n20 down Jump") with { RecordPath = recording });

        // Settings() repeats the recorded run's seed of 1, which the equal random rolls depend on;
        // the input comes from the file alone.
        HeadlessRun replayed = Run(Settings() with { Timeline = InputTimeline.Load(recording) });

        Assert.Equal(recorded.Json, replayed.Json);
    }

    [Fact]
    public void Preferences_go_to_the_given_file_and_into_the_report()
    {
        string path = folder.File("prefs.json");

        // Fresh preferences are switched off here so that the run works with the file at this
        // path.
        HeadlessRun run = Run(Settings("5 press Jump") with { FreshPreferences = false, PreferencesPath = path });

        Assert.Contains("\"jumps\":1", File.ReadAllText(path));
        Assert.Contains("\"prefs\":{\"jumps\":1}", run.Json);
    }

    [Fact]
    public void A_game_that_quits_ends_the_run_after_that_frame_with_its_preferences_saved()
    {
        string path = folder.File("prefs.json");

        HeadlessRun run = Run(Settings("5 press Jump\n8 key Q") with { FreshPreferences = false, PreferencesPath = path });

        // Q arrives at frame 8 of 30. That frame is still counted, and the jump from frame 5 must
        // be on disk although the run was cut short.
        Assert.Equal(8, run.Report.Frame);
        Assert.Contains("\"jumps\":1", File.ReadAllText(path));
    }

    [Fact]
    public void Log_sinks_see_the_lines_of_the_run()
    {
        var sink = new CaptureLogSink();

        Run(Settings("5 press Jump"), sink);

        Assert.Equal(["jump at frame 5"], sink.Lines);
    }

    /// <summary>Logs each jump with its frame, counts jumps in the preferences, draws a random number every frame, and quits on Q.</summary>
    private sealed class Jumper : Behaviour
    {
        public int lastRoll;
        public float pointerX;

        protected internal override void Update()
        {
            // Drawn before the early return below, so each frame takes one number whether or not
            // there is a jump.
            lastRoll = Runtime.Random.IntInclusive(0, 1_000_000);
            // Keeps the last held position after the pointer lifts, which carries pointer input
            // into the final report.
            if (Runtime.Input.PointerHeld) pointerX = Runtime.Input.PointerPosition.X;
            if (Runtime.Input.GetKeyDown(Key.Q)) Runtime.Quit();
            // True only on the frame the button goes down, so holding it counts as one jump.
            if (!Runtime.Input.GetButtonDown(InputState.JumpButton)) return;
            Runtime.Log.Info($"jump at frame {Runtime.Clock.FrameCount}");
            Runtime.Preferences.SetInt("jumps", Runtime.Preferences.GetInt("jumps") + 1);
        }
    }
}
