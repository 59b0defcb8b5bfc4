using Quiver.Desktop.Input;
using Quiver.Engine.Hosting;
using Quiver.Engine.Logging;

namespace Quiver.Desktop.Window;

/// <summary>Runs the game in a desktop window until it is closed (or for --frames); the program calls it for every run that is not headless.</summary>
public static class WindowHost
{
    /// <summary>Opens the window, runs the game through the run driver, and returns its report.</summary>
    /// <param name="logSinks">Receive the game's log lines and the window's own.</param>
    public static RunReport Run(GameDefinition game, RunOptions options, IReadOnlyList<ILogSink> logSinks)
    {
        using var devices = new RaylibDeviceReader();
        return Run(game, options, logSinks, devices);
    }

    /// <summary>Runs with the devices read from <paramref name="deviceReader"/> (tests script them).</summary>
    internal static RunReport Run(GameDefinition game, RunOptions options, IReadOnlyList<ILogSink> logSinks, IDeviceReader deviceReader)
    {
        var driver = new RunDriver(game, options, logSinks);
        // The window's own lines (sound device, timings) differ from a headless run's, so they stay out of the game's log and its report.
        var hostLog = new Log();
        foreach (ILogSink sink in logSinks) hostLog.AddSink(sink);

        // The window opens as asked; the first scene may wish otherwise (a saved setting), and the window follows from the first frame.
        driver.Runtime.Screen.Fullscreen = options.Fullscreen;
        // Building the scene needs no window, and opening the window takes long: they go side by side.
        Task building = Task.Run(driver.BuildFirstScene);
        using WindowSession session = OpenWhile(building, () => new WindowSession(driver, hostLog, ContentRoot(game), deviceReader));
        building.GetAwaiter().GetResult();
        session.ShowFirstScene();
        RunReport report = driver.Run(session);
        FrameStats stats = session.Stats;
        hostLog.Info($"Window: first frame shown {stats.FirstFrameMilliseconds:F0} ms after start; {stats.FrameCount} frames, {stats.Summary(session.WorldFillScreens)}.");
        return report;
    }

    /// <summary>Opens the session; should that fail, the build still running on the runtime is let finish first.</summary>
    private static WindowSession OpenWhile(Task building, Func<WindowSession> open)
    {
        try
        {
            return open();
        }
        catch
        {
            ((IAsyncResult)building).AsyncWaitHandle.WaitOne();
            throw;
        }
    }

    /// <summary>The game's content (art, fonts) is copied beside the program.</summary>
    public static string ContentRoot(GameDefinition game) => Path.Combine(AppContext.BaseDirectory, game.ContentFolder);
}
