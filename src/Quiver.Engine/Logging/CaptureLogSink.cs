namespace Quiver.Engine.Logging;

/// <summary>Keeps every line it receives, for tests.</summary>
public sealed class CaptureLogSink : ILogSink
{
    private readonly List<string> lines = [];
    private readonly List<LogLevel> levels = [];

    public IReadOnlyList<string> Lines => lines;

    /// <summary>The level of each line in <see cref="Lines"/>, at the same index.</summary>
    public IReadOnlyList<LogLevel> Levels => levels;

    public void Write(LogLevel level, string line)
    {
        lines.Add(line);
        levels.Add(level);
    }
}
