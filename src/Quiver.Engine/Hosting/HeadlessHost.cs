using Quiver.Engine.Logging;
using Quiver.Engine.Scenes;

namespace Quiver.Engine.Hosting;

/// <summary>
/// Runs the game without a window, sound or input devices: a fixed frame time, input from a timeline,
/// a JSON report at the end. Tests drive it in-process; the desktop program's --headless uses it too.
/// </summary>
public sealed class HeadlessHost
{
    public const float FrameSeconds = 1f / 60f;

    private readonly HeadlessSettings settings;
    private readonly SceneDefinition firstScene;
    private readonly IReadOnlyList<Type> gameTypes;
    private readonly IReadOnlyList<Type> watchedTypes;

    /// <summary>Opens the preferences and creates the runtime; the first scene is built by <see cref="Run()"/>.</summary>
    public HeadlessHost(SceneBuildList buildList, HeadlessSettings settings)
    {
        if (settings.Frames < 1) throw new ArgumentOutOfRangeException(nameof(settings), settings.Frames, "A headless run needs 1 frame or more.");
        this.settings = settings;
        firstScene = buildList.Resolve(settings.Scene ?? "0")
            ?? throw new ArgumentException($"No scene is '{settings.Scene}'; the build list is: {buildList.Describe()}.", nameof(settings));
        gameTypes = ReportTypes.GameTypes(settings.GameAssembly);
        watchedTypes = settings.Watch.Select(name => ReportTypes.Find(name, settings.GameAssembly)
            ?? throw new ArgumentException($"No component type is named '{name}'.", nameof(settings))).ToArray();

        var log = new Log();
        foreach (ILogSink sink in settings.LogSinks) log.AddSink(sink);
        var preferences = HostPreferences.Open(settings.FreshPreferences, settings.PreferencesPath, log);
        Runtime = new GameRuntime(buildList, preferences, log, settings.Seed) { IsDeveloperMode = settings.Developer };
        Runtime.Screen.Resize(settings.Width, settings.Height);
    }

    public GameRuntime Runtime { get; }

    /// <summary>Builds the first scene, runs every frame (or until the game quits), saves the preferences and reports.</summary>
    public HeadlessRun Run()
    {
        Runtime.LoadFirstScene(firstScene);
        var player = settings.Timeline is null ? null : new InputTimelinePlayer(settings.Timeline, Runtime);
        using (InputRecorder? recorder = settings.RecordPath is null ? null : InputRecorder.Create(settings.RecordPath, settings.Seed, firstScene.Name))
        {
            for (int frame = 1; frame <= settings.Frames && !Runtime.QuitRequested; frame++)
            {
                if (player is not null)
                    foreach (TimelineEvent scripted in player.Apply(frame))
                        if (scripted.IsStick) recorder?.Pass(scripted);
                Runtime.Tick(FrameSeconds);
                recorder?.Capture(Runtime);
            }
        }
        Runtime.Preferences.Flush();

        RunReport report = RunReport.Capture(Runtime, gameTypes, watchedTypes);
        return new HeadlessRun(report, report.ToJson(), Runtime);
    }

    /// <summary>Runs, then writes the JSON report as the last line of <paramref name="output"/> when the settings ask for it.</summary>
    public HeadlessRun Run(TextWriter output)
    {
        HeadlessRun run = Run();
        if (settings.Report)
        {
            output.WriteLine(run.Json);
            output.Flush();
        }
        return run;
    }
}
