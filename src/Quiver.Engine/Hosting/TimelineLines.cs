using System.Globalization;
using System.Text;

namespace Quiver.Engine.Hosting;

/// <summary>
/// Reads a timeline line by line within limits, so that a file without end or without line breaks
/// (/dev/zero, say) stops with a message instead of filling the memory.
/// </summary>
internal static class TimelineLines
{
    /// <summary>Characters in one line; a timeline line is a frame, an action and up to three values.</summary>
    public const int LongestLine = 1000;

    /// <summary>Characters in a whole timeline: hours of recorded play.</summary>
    public const long LongestTimeline = 64L * 1024 * 1024;

    private const int ChunkSize = 64 * 1024; // characters

    /// <summary>Every line without its line break (a final line without one too); <paramref name="read"/> counts the characters read.</summary>
    public static IEnumerable<string> Read(TextReader reader, string fileName, Action<long> read)
    {
        var line = new StringBuilder();
        var chunk = new char[ChunkSize];
        int lineNumber = 1;
        long total = 0;
        for (int count; (count = reader.Read(chunk, 0, chunk.Length)) > 0;)
        {
            total += count;
            read(total);
            if (total > LongestTimeline)
                throw new InputTimelineException(fileName, lineNumber, string.Create(CultureInfo.InvariantCulture, $"the file is longer than {LongestTimeline / (1024 * 1024)} MiB, the most a timeline may be"));
            for (int start = 0; start < count;)
            {
                int end = Array.IndexOf(chunk, '\n', start, count - start);
                int piece = (end < 0 ? count : end) - start;
                if (line.Length + piece > LongestLine)
                    throw new InputTimelineException(fileName, lineNumber, string.Create(CultureInfo.InvariantCulture, $"the line is longer than {LongestLine} characters; a timeline line is a frame number, an action and up to 3 values"));
                line.Append(chunk, start, piece);
                if (end < 0) break;
                yield return line.ToString();
                line.Clear();
                lineNumber++;
                start = end + 1;
            }
        }
        yield return line.ToString();
    }
}
