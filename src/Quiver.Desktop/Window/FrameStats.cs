using System.Diagnostics;

namespace Quiver.Desktop.Window;

/// <summary>Real frame durations of a window run and the time from process start to the first frame, for the exit log line.</summary>
internal sealed class FrameStats
{
    private readonly List<float> frameMilliseconds = new();
    private readonly Stopwatch sinceLastFrame = new();

    /// <summary>Milliseconds from process start to the end of the first frame; null before it.</summary>
    public double? FirstFrameMilliseconds { get; private set; }

    public int FrameCount => frameMilliseconds.Count + (FirstFrameMilliseconds is null ? 0 : 1);

    /// <summary>Call after each frame is shown.</summary>
    public void FrameShown()
    {
        if (FirstFrameMilliseconds is null)
        {
            FirstFrameMilliseconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        }
        else
        {
            frameMilliseconds.Add((float)sinceLastFrame.Elapsed.TotalMilliseconds);
        }
        sinceLastFrame.Restart();
    }

    /// <summary>Median of the frames after the first (which includes loading); 0 with none.</summary>
    public float MedianFrameMilliseconds => Median(frameMilliseconds);

    public static float Median(IReadOnlyList<float> values)
    {
        if (values.Count == 0) return 0f;
        float[] sorted = values.Order().ToArray();
        int middle = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) * 0.5f;
    }
}
