using System.Reflection;
using Quiver.Desktop.Window;
using Quiver.Engine.Hosting;
using Quiver.Engine.Logging;
using Quiver.Engine.Scenes;

namespace Quiver.Desktop.CommandLine;

/// <summary>
/// The program from arguments to exit code: reads the command line, checks for a display before any
/// window code runs, then runs the headless host or the window host.
/// </summary>
public sealed class Launcher
{
    public const string NoDisplayMessage = "no display: set DISPLAY or use --headless";

    private readonly SceneBuildList buildList;
    private readonly Assembly gameAssembly;
    private readonly Func<LaunchOptions, SceneBuildList, int> runWindow;

    /// <param name="runWindow">Opens the window and runs until it closes; returns the exit code.</param>
    public Launcher(SceneBuildList buildList, Assembly gameAssembly, Func<LaunchOptions, SceneBuildList, int> runWindow)
    {
        this.buildList = buildList;
        this.gameAssembly = gameAssembly;
        this.runWindow = runWindow;
    }

    /// <summary>Standard output: help, and the JSON report of a headless run as its last line.</summary>
    public TextWriter Output { get; init; } = TextWriter.Null;

    /// <summary>Standard error: bad arguments, a missing display, an exception that ended the run.</summary>
    public TextWriter Error { get; init; } = TextWriter.Null;

    /// <summary>Receives the log lines of a headless run.</summary>
    public ILogSink? LogSink { get; init; }

    /// <summary>Reads an environment variable (DISPLAY).</summary>
    public Func<string, string?> Environment { get; init; } = System.Environment.GetEnvironmentVariable;

    /// <summary>Whether a window can be opened on the display named; a stale or unreachable one must not crash the window library.</summary>
    public Func<string?, bool> DisplayAnswers { get; init; } = X11Display.CanConnect;

    public int Run(IReadOnlyList<string> args)
    {
        LaunchParse parse = new LaunchCommand(buildList, gameAssembly).Parse(args, Output, Error);
        if (parse.Options is not { } options) return parse.ExitCode;

        if (!options.Headless && !HasDisplay())
        {
            Error.WriteLine(NoDisplayMessage);
            return ExitCodes.NoDisplay;
        }

        try
        {
            return options.Headless ? RunHeadless(options) : runWindow(options, buildList);
        }
        catch (Exception exception)
        {
            Error.WriteLine(exception);
            return ExitCodes.Crashed;
        }
    }

    private bool HasDisplay() => DisplayAnswers(Environment("DISPLAY"));

    private int RunHeadless(LaunchOptions options)
    {
        var settings = new HeadlessSettings
        {
            Frames = options.Frames ?? throw new ArgumentException("A headless run needs a number of frames.", nameof(options)),
            Scene = options.Scene,
            Seed = options.Seed,
            Developer = options.Developer,
            Width = options.Width,
            Height = options.Height,
            FreshPreferences = options.FreshPreferences,
            PreferencesPath = options.PreferencesPath,
            Timeline = options.Timeline,
            RecordPath = options.RecordPath,
            Report = options.Report,
            Watch = options.Watch,
            GameAssembly = gameAssembly,
            LogSinks = LogSink is null ? [] : [LogSink],
        };
        new HeadlessHost(buildList, settings).Run(Output);
        return ExitCodes.Success;
    }
}
