namespace Quiver.Desktop.Tests.Window;

/// <summary>
/// Raylib keeps one window per process, so tests that open it in this process run one at a time in
/// this collection; the tests that run the program itself start it as a child process instead.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowTests
{
    public const string Name = "Window in this process";
    public const string NoDisplayReason = "No DISPLAY is set: window tests need an X server (.ci/run starts Xvfb, or run Xvfb :99 and export DISPLAY=:99).";

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
}
