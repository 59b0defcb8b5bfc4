using Quiver.Desktop.Art;
using Quiver.Desktop.CommandLine;
using Quiver.Desktop.Logging;
using Quiver.Engine;
using Quiver.Engine.Hosting;
using Quiver.Engine.Logging;
using Quiver.Engine.Scenes;
using Quiver.Game;

namespace Quiver.Desktop.Window;

/// <summary>Runs the game in a desktop window until it is closed (or for --frames); the program calls it for every run that is not headless.</summary>
public static class WindowHost
{
    /// <summary>The game's content (art, fonts) is copied here, beside the program.</summary>
    public const string ContentFolder = "Content";

    public static int Run(LaunchOptions options, SceneBuildList buildList) =>
        Run(options, buildList, Path.Combine(AppContext.BaseDirectory, ContentFolder));

    /// <summary>Runs with art and fonts from another content folder (tests bring their own pictures).</summary>
    internal static int Run(LaunchOptions options, SceneBuildList buildList, string contentRoot)
    {
        SceneDefinition firstScene = buildList.Resolve(options.Scene ?? "0")
            ?? throw new ArgumentException($"No scene is '{options.Scene}'; the build list is: {buildList.Describe()}.", nameof(options));
        var log = new Log();
        log.AddSink(new ConsoleLogSink());
        // The window's own lines (sound device, timings) differ from a headless run's, so they stay out of the game's log and its report.
        var hostLog = new Log();
        hostLog.AddSink(new ConsoleLogSink());
        var runtime = new GameRuntime(buildList, HostPreferences.Open(options.FreshPreferences, options.PreferencesPath, log), log, options.Seed)
        {
            IsDeveloperMode = options.Developer,
        };

        try
        {
            using (var session = new WindowSession(options, runtime, hostLog, contentRoot))
            {
                session.Run(firstScene);
                FrameStats stats = session.Stats;
                hostLog.Info($"Window: first frame shown {stats.FirstFrameMilliseconds:F0} ms after start; {stats.FrameCount} frames, median {stats.MedianFrameMilliseconds:F1} ms per frame.");
            }
        }
        catch (ArtLoadException exception)
        {
            hostLog.Error(exception.Message);
            return ExitCodes.BadArguments;
        }

        if (options.Report)
        {
            var gameAssembly = typeof(QuiverGame).Assembly;
            var watched = options.Watch.Select(name => ReportTypes.Find(name, gameAssembly)).OfType<Type>().ToArray();
            Console.Out.WriteLine(RunReport.Capture(runtime, ReportTypes.GameTypes(gameAssembly), watched).ToJson());
        }
        return ExitCodes.Success;
    }
}
