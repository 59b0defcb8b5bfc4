using System.Text;

namespace Quiver.Engine.Logging;

/// <summary>Appends each line to a UTF-8 text file and flushes it at once, so a crash loses nothing.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter writer;

    public FileLogSink(string path)
    {
        writer = new StreamWriter(path, append: true, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false))
        {
            AutoFlush = true,
            NewLine = "\n",
        };
    }

    public void Write(LogLevel level, string line) => writer.WriteLine(line);

    public void Dispose() => writer.Dispose();
}
