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

    /// <summary>The exit line's figures for the frames after the first (which includes loading).</summary>
    /// <param name="worldFillScreens">Pixels the world's quads covered per frame, in screens' worth.</param>
    public string Summary(double worldFillScreens)
    {
        float[] sorted = frameMilliseconds.Order().ToArray();
        return $"median {Median(sorted):F1}, p95 {Percentile(sorted, 95f):F1}, p99 {Percentile(sorted, 99f):F1}, max {Percentile(sorted, 100f):F1} ms per frame; the world covers {worldFillScreens:F1} screens a frame";
    }

    /// <summary>The middle value, or the mean of the middle two, of values sorted from low to high; 0 with none.</summary>
    public static float Median(IReadOnlyList<float> sorted)
    {
        if (sorted.Count == 0) return 0f;
        int middle = sorted.Count / 2;
        return sorted.Count % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) * 0.5f;
    }

    /// <summary>The smallest sorted value that at least <paramref name="percent"/> % of the values do not exceed (nearest rank); 0 with none.</summary>
    public static float Percentile(IReadOnlyList<float> sorted, float percent)
    {
        if (sorted.Count == 0) return 0f;
        int rank = (int)MathF.Ceiling(percent / 100f * sorted.Count);
        return sorted[Math.Clamp(rank, 1, sorted.Count) - 1];
    }
}
