using Quiver.Engine.Logging;

namespace Quiver.Desktop.Logging;

/// <summary>Writes log lines to standard error; standard output carries the JSON report of headless runs.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string line) => Console.Error.WriteLine(line);
}
