using Quiver.Engine.Input;
using Quiver.Engine.Logging;

namespace Quiver.Engine.Hosting;

/// <summary>
/// Runs the game without a window, sound or input devices: a fixed frame time, input only from a
/// timeline, a report at the end. Tests drive it in-process; the desktop program's --headless uses it too.
/// </summary>
public sealed class HeadlessHost : IRunHost
{
    public const float FrameSeconds = RunDriver.FixedFrameSeconds;

    private readonly RunDriver driver;

    /// <summary>Opens the preferences and creates the runtime; the first scene is built by <see cref="Run"/>.</summary>
    public HeadlessHost(GameDefinition game, RunOptions options, IReadOnlyList<ILogSink>? logSinks = null)
    {
        if (options.Frames is not >= 1) throw new ArgumentOutOfRangeException(nameof(options), options.Frames, "A headless run needs 1 frame or more.");
        driver = new RunDriver(game, options, logSinks);
    }

    public GameRuntime Runtime => driver.Runtime;

    public float MeasuredFrameSeconds => FrameSeconds;

    /// <summary>Builds the first scene, runs every frame, saves the preferences and reports.</summary>
    public HeadlessRun Run()
    {
        RunReport report = driver.Run(this);
        return new HeadlessRun(report, report.ToJson(), Runtime);
    }

    public FrameStep BeginFrame(bool last) => FrameStep.Run;

    public void PollDevices(InputState input)
    {
    }

    public void EndFrame(FrameStep step)
    {
    }
}
