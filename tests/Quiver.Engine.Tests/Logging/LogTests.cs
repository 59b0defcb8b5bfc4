/*
 * Checks the log's buffer of recent lines and the way it hands lines to its sinks. CaptureLogSink
 * keeps what it receives for comparison, while two private sinks misbehave on purpose: one throws,
 * the other detaches itself during a write. The order in which sinks are added matters in the last
 * two tests, because a fault would show in the sinks that come after the troublesome one.
 */
using Quiver.Engine.Logging;

namespace Quiver.Engine.Tests.Logging;

public class LogTests
{
    private sealed class ThrowingSink : ILogSink
    {
        public void Write(LogLevel level, string line) => throw new IOException("sink is broken");
    }

    private sealed class DetachingSink(Log log) : ILogSink
    {
        /// <summary>
        /// Changes the set of sinks while the log is going through it, which would break a plain
        /// loop over a live list.
        /// </summary>
        public void Write(LogLevel level, string line) => log.RemoveSink(this);
    }

    /// <summary>
    /// The counts sit on the edges of the buffer: empty, one line, exactly full, one line over, and
    /// several times round with a remainder.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(Log.RecentCapacity)]
    [InlineData(Log.RecentCapacity + 1)]
    [InlineData(3 * Log.RecentCapacity + 7)]
    public void Recent_holds_the_last_lines_oldest_first(int written)
    {
        var log = new Log();
        for (var i = 0; i < written; i++)
            log.Info($"line {i}");

        var expected = Enumerable.Range(0, written).Select(i => $"line {i}").TakeLast(Log.RecentCapacity);
        Assert.Equal(expected, log.Recent);
        // LineCount keeps the total written, so it goes on rising after old lines have dropped out
        // of Recent.
        Assert.Equal(written, log.LineCount);
    }

    [Theory]
    [InlineData(LogLevel.Info)]
    [InlineData(LogLevel.Warning)]
    [InlineData(LogLevel.Error)]
    public void Each_level_reaches_the_sinks_with_the_line_as_given(LogLevel level)
    {
        var log = new Log();
        var sink = new CaptureLogSink();
        log.AddSink(sink);
        // The outer spaces and brackets would expose any trimming or formatting on the way.
        const string line = "  Arrow 3 hit [wall]  ";

        Action<string> write = level switch
        {
            LogLevel.Info => log.Info,
            LogLevel.Warning => log.Warning,
            _ => log.Error,
        };
        write(line);
        // The named method and the general Write must have the same effect, hence two equal
        // entries in the lists below.
        log.Write(level, line);

        Assert.Equal([line, line], sink.Lines);
        Assert.Equal([level, level], sink.Levels);
        Assert.Equal([line, line], log.Recent);
    }

    [Fact]
    public void A_throwing_sink_costs_neither_the_caller_nor_the_other_sinks()
    {
        var log = new Log();
        var before = new CaptureLogSink();
        var after = new CaptureLogSink();
        log.AddSink(before);
        log.AddSink(new ThrowingSink());
        // Added after the throwing sink, so it gets its lines only if the exception is caught per
        // sink. The second message shows that logging continues afterwards.
        log.AddSink(after);

        log.Error("first");
        log.Info("second");

        Assert.Equal(["first", "second"], before.Lines);
        Assert.Equal(["first", "second"], after.Lines);
    }

    [Fact]
    public void Sinks_attach_once_detach_and_may_detach_themselves_while_writing()
    {
        var log = new Log();
        var kept = new CaptureLogSink();
        var removed = new CaptureLogSink();
        // Placed first, so its removal shifts the sinks behind it; a loop by index over the live
        // list would then skip kept.
        log.AddSink(new DetachingSink(log));
        log.AddSink(kept);
        // Adding the same sink twice must not double its lines.
        log.AddSink(kept);
        log.AddSink(removed);
        log.RemoveSink(removed);

        log.Info("one");
        log.Info("two");

        Assert.Equal(["one", "two"], kept.Lines);
        Assert.Empty(removed.Lines);
    }
}
