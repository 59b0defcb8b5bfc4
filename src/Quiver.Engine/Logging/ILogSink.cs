namespace Quiver.Engine.Logging;

/// <summary>Receives every line written to a <see cref="Log"/>, exactly as given.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string line);
}
