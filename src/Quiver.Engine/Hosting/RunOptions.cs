using Quiver.Engine.Core;

namespace Quiver.Engine.Hosting;

/// <summary>What a run was asked to do, read from the command line once; both hosts run from it.</summary>
public sealed record RunOptions
{
    /// <summary>No window, sound or input devices; needs <see cref="Frames"/>.</summary>
    public bool Headless { get; init; }
    public bool Fullscreen { get; init; }
    /// <summary>Window (or headless screen) size, pixels.</summary>
    public int Width { get; init; } = Screen.DefaultWidth;
    public int Height { get; init; } = Screen.DefaultHeight;
    /// <summary>Start scene by build index or name; null starts at index 0.</summary>
    public string? Scene { get; init; }
    public int Seed { get; init; }
    public bool Developer { get; init; }
    public bool Mute { get; init; }
    /// <summary>Keep preferences in memory only; otherwise <see cref="PreferencesPath"/> or the default file.</summary>
    public bool FreshPreferences { get; init; }
    public string? PreferencesPath { get; init; }
    /// <summary>Scripted input to play instead of the devices'.</summary>
    public InputTimeline? Timeline { get; init; }
    /// <summary>Write every input that reached the game as a timeline here.</summary>
    public string? RecordPath { get; init; }
    /// <summary>Stop after this many frames; null runs until the window closes.</summary>
    public int? Frames { get; init; }
    /// <summary>Save a PNG of the last frame here (a window run).</summary>
    public string? ScreenshotPath { get; init; }
    /// <summary>Print the JSON report as the last line of output.</summary>
    public bool Report { get; init; }
    /// <summary>Draw frames as fast as they come, ignoring the game's frame-rate cap (for measuring).</summary>
    public bool Uncapped { get; init; }
    /// <summary>The deep link the game was opened with (a checked quiver:// address), or empty.</summary>
    public string LaunchAddress { get; init; } = "";
    /// <summary>Component type names added to the report.</summary>
    public IReadOnlyList<string> Watch { get; init; } = [];
}
