using Quiver.Desktop.DeepLinks;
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
        // The devices' own display connection and pad files open beside the window.
        XInputConnection.AllowThreads();
        Task<RaylibDeviceReader> opening = Task.Run(() => new RaylibDeviceReader());
        try
        {
            return Run(game, options, logSinks, () => opening.GetAwaiter().GetResult());
        }
        finally
        {
            ((IAsyncResult)opening).AsyncWaitHandle.WaitOne();
            if (opening.IsCompletedSuccessfully) opening.Result.Dispose();
        }
    }

    /// <summary>Runs with the devices <paramref name="openDevices"/> gives once the window is open (tests script them).</summary>
    internal static RunReport Run(GameDefinition game, RunOptions options, IReadOnlyList<ILogSink> logSinks, Func<IDeviceReader> openDevices)
    {
        // The window's own lines (sound device, timings) differ from a headless run's, so they stay out of the game's log and its report.
        var hostLog = new Log();
        foreach (ILogSink sink in logSinks) hostLog.AddSink(sink);
        // Links that later launches hand over wait for the first frame; the socket opens on a worker.
        using DeepLinkListener links = DeepLinkListener.Start(options, Environment.GetEnvironmentVariable, hostLog);

        // Building the scene needs no window, and opening the window takes long: they go side by side.
        Task<RunDriver> building = Task.Run(() => BuildFirstScene(game, options, logSinks));
        using WindowSession session = OpenWhile(building, () => new WindowSession(options, game, hostLog, ContentRoot(game), openDevices));
        RunDriver driver = building.GetAwaiter().GetResult();
        session.ShowFirstScene(driver);
        RunReport report = driver.Run(new DeepLinkDeliveringHost(session, links, driver.Runtime));
        FrameStats stats = session.Stats;
        hostLog.Info($"Window: first frame shown {stats.FirstFrameMilliseconds:F0} ms after start; {stats.FrameCount} frames, {stats.Summary(session.WorldFillScreens)}.");
        return report;
    }

    private static RunDriver BuildFirstScene(GameDefinition game, RunOptions options, IReadOnlyList<ILogSink> logSinks)
    {
        var driver = new RunDriver(game, options, logSinks);
        // The window opens as asked; the first scene may wish otherwise (a saved setting), and the window follows from the first frame.
        driver.Runtime.Screen.Fullscreen = options.Fullscreen;
        driver.BuildFirstScene();
        return driver;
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
