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
    public static int Run(LaunchOptions options, SceneBuildList buildList)
    {
        SceneDefinition firstScene = buildList.Resolve(options.Scene ?? "0")
            ?? throw new ArgumentException($"No scene is '{options.Scene}'; the build list is: {buildList.Describe()}.", nameof(options));
        var log = new Log();
        log.AddSink(new ConsoleLogSink());
        var runtime = new GameRuntime(buildList, HostPreferences.Open(options.FreshPreferences, options.PreferencesPath, log), log, options.Seed)
        {
            IsDeveloperMode = options.Developer,
        };

        try
        {
            using (var session = new WindowSession(options, runtime))
            {
                session.Run(firstScene);
                // Timings vary from run to run, so they stay out of the game's log (and its report).
                FrameStats stats = session.Stats;
                Console.Error.WriteLine($"Window: first frame shown {stats.FirstFrameMilliseconds:F0} ms after start; {stats.FrameCount} frames, median {stats.MedianFrameMilliseconds:F1} ms per frame.");
            }
        }
        catch (ArtLoadException exception)
        {
            Console.Error.WriteLine(exception.Message);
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
