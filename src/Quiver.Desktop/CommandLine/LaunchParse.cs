using Quiver.Engine.Hosting;

namespace Quiver.Desktop.CommandLine;

/// <summary>The outcome of reading the command line: options to run with, or an exit code when there is nothing to run (help shown, bad arguments).</summary>
public sealed record LaunchParse(RunOptions? Options, int ExitCode);
