namespace Quiver.Desktop.Tests.Window;

/// <summary>
/// Raylib keeps one window per process, so tests that open it in this process run one at a time in
/// this collection; the tests that run the program itself start it as a child process instead.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowTests
{
    public const string Name = "Window in this process";
    public const string NoDisplayReason = "No X server answers at DISPLAY: window tests need one (.ci/run starts Xvfb, or run Xvfb :99 and export DISPLAY=:99).";

    public static bool HasDisplay { get; } = Quiver.Desktop.Window.X11Display.CanConnect(Environment.GetEnvironmentVariable("DISPLAY"));
}
