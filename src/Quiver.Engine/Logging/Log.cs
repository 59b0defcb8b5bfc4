namespace Quiver.Engine.Logging;

/// <summary>
/// The runtime's log: forwards each line to the attached sinks and keeps the most recent lines.
/// Lines carry no timestamp so that a headless run logs the same bytes every time.
/// </summary>
public sealed class Log
{
    public const int RecentCapacity = 50; // lines

    private readonly string[] recent = new string[RecentCapacity];
    private int nextSlot;
    private ILogSink[] sinks = [];

    /// <summary>Total number of lines written, including those no longer in <see cref="Recent"/>.</summary>
    public int LineCount { get; private set; }

    /// <summary>The last <see cref="RecentCapacity"/> lines, oldest first.</summary>
    public IReadOnlyList<string> Recent
    {
        get
        {
            if (LineCount < RecentCapacity)
                return recent[..LineCount];
            return [.. recent[nextSlot..], .. recent[..nextSlot]];
        }
    }

    /// <summary>Attaches a sink; attaching one that is already attached does nothing.</summary>
    public void AddSink(ILogSink sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        if (!sinks.Contains(sink))
            sinks = [.. sinks, sink];
    }

    public void RemoveSink(ILogSink sink) => sinks = sinks.Where(s => s != sink).ToArray();

    public void Info(string line) => Write(LogLevel.Info, line);

    public void Warning(string line) => Write(LogLevel.Warning, line);

    public void Error(string line) => Write(LogLevel.Error, line);

    public void Write(LogLevel level, string line)
    {
        ArgumentNullException.ThrowIfNull(line);
        recent[nextSlot] = line;
        nextSlot = (nextSlot + 1) % RecentCapacity;
        LineCount++;

        // The array is replaced, never changed, on add and remove, so a sink may detach itself here.
        foreach (var sink in sinks)
        {
            try
            {
                sink.Write(level, line);
            }
            catch (Exception)
            {
                // A broken sink must not cost the other sinks their lines or the caller its frame.
            }
        }
    }
}
