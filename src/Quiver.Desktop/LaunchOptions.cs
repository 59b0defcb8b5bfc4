using Quiver.Engine.Core;
using Quiver.Engine.Hosting;

namespace Quiver.Desktop;

/// <summary>What the command line asked for; parsed once, read by the headless and the window host.</summary>
public sealed record LaunchOptions
{
    public bool Headless { get; init; }
    public bool Windowed { get; init; } = true;
    public bool Fullscreen { get; init; }
    public int Width { get; init; } = Screen.DefaultWidth;
    public int Height { get; init; } = Screen.DefaultHeight;
    /// <summary>Start scene by build index or name; null starts at index 0.</summary>
    public string? Scene { get; init; }
    public int Seed { get; init; }
    public bool Developer { get; init; }
    public bool Mute { get; init; }
    /// <summary>Preference file; null uses the default under the user's config folder.</summary>
    public string? PreferencesPath { get; init; }
    /// <summary>Keep preferences in memory only.</summary>
    public bool FreshPreferences { get; init; }
    /// <summary>Scripted input timeline to play.</summary>
    public string? InputScript { get; init; }
    /// <summary>Write the input of this run as a timeline.</summary>
    public string? RecordPath { get; init; }
    /// <summary>Play a recorded timeline; like InputScript, and implies the recorded seed.</summary>
    public string? ReplayPath { get; init; }
    /// <summary>The timeline of InputScript or ReplayPath, read and checked by the command line.</summary>
    public InputTimeline? Timeline { get; init; }
    /// <summary>Stop after this many frames; null runs until closed.</summary>
    public int? Frames { get; init; }
    public string? ScreenshotPath { get; init; }
    /// <summary>Print the JSON report at exit.</summary>
    public bool Report { get; init; }
    /// <summary>Behaviour types added to the report.</summary>
    public IReadOnlyList<string> Watch { get; init; } = Array.Empty<string>();
}
