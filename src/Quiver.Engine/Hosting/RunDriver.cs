using Quiver.Engine.Logging;
using Quiver.Engine.Scenes;

namespace Quiver.Engine.Hosting;

/// <summary>
/// The one run loop of every host: resolves the first scene, opens the log, the preferences and the
/// runtime, plays the input timeline or polls the host's devices, records what reached the game, ticks,
/// then saves the preferences and reports. Hosts differ only in where frame time and input come from.
/// </summary>
public sealed class RunDriver
{
    /// <summary>The frame time of headless runs and of window runs that play or record a timeline, seconds.</summary>
    public const float FixedFrameSeconds = 1f / 60f;

    private readonly SceneDefinition firstScene;
    private readonly IReadOnlyList<Type> watchedTypes;
    private bool firstSceneBuilt;

    /// <summary>Opens the preferences and creates the runtime; the first scene is built by <see cref="BuildFirstScene"/> or <see cref="Run"/>.</summary>
    /// <param name="logSinks">Receive every log line of the run, from the first (a preferences warning, say).</param>
    public RunDriver(GameDefinition game, RunOptions options, IReadOnlyList<ILogSink>? logSinks = null)
    {
        Game = game;
        Options = options;
        SceneBuildList buildList = game.CreateBuildList();
        firstScene = buildList.Resolve(options.Scene ?? "0")
            ?? throw new ArgumentException($"No scene is '{options.Scene}'; the build list is: {buildList.Describe()}.", nameof(options));
        watchedTypes = options.Watch.Select(name => ReportTypes.Find(name, game.Assembly)
            ?? throw new ArgumentException($"No component type is named '{name}'.", nameof(options))).ToArray();

        var log = new Log();
        foreach (ILogSink sink in logSinks ?? []) log.AddSink(sink);
        var preferences = HostPreferences.Open(options.FreshPreferences, options.PreferencesPath, log);
        Runtime = new GameRuntime(buildList, preferences, log, options.Seed) { IsDeveloperMode = options.Developer, LaunchAddress = options.LaunchAddress };
        Runtime.Screen.Resize(options.Width, options.Height);
        StickDriver = new TrackedStickDriver(Runtime.Interface.StickDriver);
    }

    public GameDefinition Game { get; }

    public RunOptions Options { get; }

    public GameRuntime Runtime { get; }

    /// <summary>Where devices and the timeline hold the on-screen joystick, so the recorder sees it.</summary>
    public TrackedStickDriver StickDriver { get; }

    /// <summary>
    /// Builds the first scene ahead of <see cref="Run"/>: a window host does it on a worker while it opens the
    /// window, and touches nothing of the runtime until it is done.
    /// </summary>
    public void BuildFirstScene()
    {
        Runtime.LoadFirstScene(firstScene);
        firstSceneBuilt = true;
    }

    /// <summary>Builds the first scene unless that was done, runs until the frame count is reached, the game quits or the host stops, saves the preferences and reports.</summary>
    public RunReport Run(IRunHost host)
    {
        if (!firstSceneBuilt) BuildFirstScene();
        var player = Options.Timeline is null ? null : new InputTimelinePlayer(Options.Timeline, Runtime) { StickDriver = StickDriver };
        // A timeline's frames are fixed steps, so what plays or is recorded replays the same anywhere.
        bool fixedFrameTime = Options.Timeline is not null || Options.RecordPath is not null;
        using (InputRecorder? recorder = Options.RecordPath is null ? null : InputRecorder.Create(Options.RecordPath, Options.Seed, firstScene.Name))
        {
            for (long shown = 1; !Runtime.QuitRequested; shown++)
            {
                bool last = Options.Frames is { } frames && shown >= frames;
                FrameStep step = host.BeginFrame(last);
                if (step == FrameStep.Stop) break;
                if (step == FrameStep.Run)
                {
                    if (player is null) host.PollDevices(Runtime.Input);
                    else player.Apply(Runtime.Clock.FrameCount + 1);
                    Runtime.Tick(fixedFrameTime ? FixedFrameSeconds : host.MeasuredFrameSeconds);
                    recorder?.Capture(Runtime, StickDriver.Handle);
                }
                host.EndFrame(step);
                if (last) break;
            }
        }
        Runtime.Preferences.Flush();
        // The next copy of the game may have the preferences file now.
        (Runtime.Preferences as IDisposable)?.Dispose();
        return RunReport.Capture(Runtime, Game.ReportedTypes, watchedTypes);
    }
}
