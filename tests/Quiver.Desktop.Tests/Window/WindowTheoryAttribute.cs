namespace Quiver.Desktop.Tests.Window;

/// <summary>A table of window tests: skipped, saying why, when no X display is set (.ci/run starts Xvfb).</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!WindowTests.HasDisplay) Skip = WindowTests.NoDisplayReason;
    }
}
