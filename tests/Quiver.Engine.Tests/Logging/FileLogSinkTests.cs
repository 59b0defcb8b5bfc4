/*
 * Checks that FileLogSink adds to an existing file and that its lines can be read while the sink
 * is still open.
 */
using Quiver.Engine.Logging;

namespace Quiver.Engine.Tests.Logging;

public sealed class FileLogSinkTests : IDisposable
{
    private readonly string path = Path.Combine(Path.GetTempPath(), $"quiver-log-{Guid.NewGuid():N}.txt");

    public void Dispose() => File.Delete(path);

    [Fact]
    public void Lines_are_appended_and_on_disk_before_the_sink_is_disposed()
    {
        File.WriteAllText(path, "earlier run\n");
        using var sink = new FileLogSink(path);
        var log = new Log();
        log.AddSink(sink);

        log.Info("first");
        log.Warning("second");

        // The sink still has the file open for writing, so the reader must share write access or
        // opening could fail on Windows.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        Assert.Equal("earlier run\nfirst\nsecond\n", reader.ReadToEnd());
    }
}
