namespace Quiver.Desktop.Tests.Window;

/// <summary>A test that opens a real window: skipped, saying why, when no X display is set (.ci/run starts Xvfb).</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!WindowTests.HasDisplay) Skip = WindowTests.NoDisplayReason;
    }
}
