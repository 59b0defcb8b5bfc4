namespace Quiver.Engine.Hosting;

/// <summary>A line of an input timeline file that cannot be read; the message names the file, the line and what was expected.</summary>
public sealed class InputTimelineException : FormatException
{
    public InputTimelineException(string fileName, int lineNumber, string problem)
        : base($"{fileName}:{lineNumber}: {problem}")
    {
        FileName = fileName;
        LineNumber = lineNumber;
    }

    public string FileName { get; }

    public int LineNumber { get; }
}
