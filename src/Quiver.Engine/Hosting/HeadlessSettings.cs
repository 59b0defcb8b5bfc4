using System.Reflection;
using Quiver.Engine.Core;
using Quiver.Engine.Logging;

namespace Quiver.Engine.Hosting;

/// <summary>What a headless run does: which scene, how many frames, with which seed, input and preferences.</summary>
public sealed record HeadlessSettings
{
    public required int Frames { get; init; }
    /// <summary>Start scene by build index or name; null starts at index 0.</summary>
    public string? Scene { get; init; }
    public int Seed { get; init; }
    public bool Developer { get; init; }
    public int Width { get; init; } = Screen.DefaultWidth;
    public int Height { get; init; } = Screen.DefaultHeight;
    /// <summary>Keep preferences in memory only; otherwise <see cref="PreferencesPath"/> or the default file.</summary>
    public bool FreshPreferences { get; init; }
    public string? PreferencesPath { get; init; }
    public InputTimeline? Timeline { get; init; }
    /// <summary>Write the input of the run as a timeline here.</summary>
    public string? RecordPath { get; init; }
    /// <summary>Print the JSON report as the last line of output.</summary>
    public bool Report { get; init; }
    /// <summary>Component type names added to the report.</summary>
    public IReadOnlyList<string> Watch { get; init; } = [];
    /// <summary>Where the report looks for the game's types (PlayerScript, GameManager, CameraFollow, watched types).</summary>
    public Assembly? GameAssembly { get; init; }
    /// <summary>Receive every log line of the run, from the first (a preferences warning, say).</summary>
    public IReadOnlyList<ILogSink> LogSinks { get; init; } = [];
}
