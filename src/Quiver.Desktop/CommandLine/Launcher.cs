using Quiver.Desktop.Art;
using Quiver.Desktop.DeepLinks;
using Quiver.Desktop.Window;
using Quiver.Engine.Hosting;
using Quiver.Engine.Logging;
using Quiver.Engine.Scenes;

namespace Quiver.Desktop.CommandLine;

/// <summary>
/// The program from arguments to exit code: reads the command line, checks for a display before any
/// window code runs, runs the headless host or the window host, and prints the report.
/// </summary>
public sealed class Launcher
{
    public const string NoDisplayMessage = "no display: set DISPLAY or use --headless";
    public const string HandedOverMessage = "Handed {0} to the Quiver already running.";

    private readonly GameDefinition game;
    private readonly Func<GameDefinition, RunOptions, IReadOnlyList<ILogSink>, RunReport> runWindow;

    /// <param name="runWindow">Opens the window and runs until it closes; returns the run's report.</param>
    public Launcher(GameDefinition game, Func<GameDefinition, RunOptions, IReadOnlyList<ILogSink>, RunReport> runWindow)
    {
        this.game = game;
        this.runWindow = runWindow;
    }

    /// <summary>Standard output: help, and the JSON report of a run as its last line.</summary>
    public TextWriter Output { get; init; } = TextWriter.Null;

    /// <summary>Standard error: bad arguments, a missing display, an exception that ended the run.</summary>
    public TextWriter Error { get; init; } = TextWriter.Null;

    /// <summary>Receives the log lines of the run.</summary>
    public ILogSink? LogSink { get; init; }

    /// <summary>Reads an environment variable (DISPLAY).</summary>
    public Func<string, string?> Environment { get; init; } = System.Environment.GetEnvironmentVariable;

    /// <summary>Whether a window can be opened on the display named; a stale or unreachable one must not crash the window library.</summary>
    public Func<string?, bool> DisplayAnswers { get; init; } = X11Display.CanConnect;

    public int Run(IReadOnlyList<string> args)
    {
        LaunchParse parse = new LaunchCommand(game).Parse(args, Output, Error);
        if (parse.Options is not { } options) return parse.ExitCode;
        if (HandsOverLink(options)) return ExitCodes.Success;

        if (!options.Headless && !HasDisplay())
        {
            Error.WriteLine(NoDisplayMessage);
            return ExitCodes.NoDisplay;
        }

        RunReport report;
        try
        {
            IReadOnlyList<ILogSink> sinks = LogSink is null ? [] : [LogSink];
            report = options.Headless ? new HeadlessHost(game, options, sinks).Run().Report : runWindow(game, options, sinks);
        }
        // Missing art or a level file that does not read: the message says what to fix.
        catch (Exception authoring) when (authoring is ArtLoadException or SceneContentException)
        {
            Error.WriteLine(authoring.Message);
            return ExitCodes.BadArguments;
        }
        catch (Exception exception)
        {
            Error.WriteLine(exception);
            return ExitCodes.Crashed;
        }

        if (options.Report)
        {
            Output.WriteLine(report.ToJson());
            Output.Flush();
        }
        return ExitCodes.Success;
    }

    /// <summary>A link opened while the game runs on the same preferences goes to that copy, and this launch ends.</summary>
    private bool HandsOverLink(RunOptions options)
    {
        if (options.LaunchAddress.Length == 0 || DeepLinkChannel.SocketPath(options, Environment) is not { } channel) return false;
        if (!DeepLinkHandover.TrySend(channel, options.LaunchAddress)) return false;
        Output.WriteLine(string.Format(HandedOverMessage, options.LaunchAddress));
        return true;
    }

    private bool HasDisplay() => DisplayAnswers(Environment("DISPLAY"));
}
