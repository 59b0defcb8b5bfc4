/*
 * Checks the median and percentiles that FrameStats takes from frame times, which are passed in
 * ascending order. No frames give 0.
 */
using Quiver.Desktop.Window;

namespace Quiver.Desktop.Tests.Window;

public sealed class FrameStatsTests
{
    [Theory]
    [InlineData(new float[0], 0f)]
    [InlineData(new[] { 5f }, 5f)]
    [InlineData(new[] { 1f, 5f, 9f }, 5f)]
    [InlineData(new[] { 1f, 4f, 6f, 9f }, 5f)]
    public void The_median_is_the_middle_frame_or_the_mean_of_the_middle_two(float[] sorted, float median)
    {
        Assert.Equal(median, FrameStats.Median(sorted));
    }

    /// <summary>
    /// With the values 1 to 100 each frame equals its rank, and percent 0 still gives the first.
    /// </summary>
    [Theory]
    [InlineData(95f, 95f)]
    [InlineData(99f, 99f)]
    [InlineData(100f, 100f)]
    [InlineData(0f, 1f)]
    public void A_percentile_is_the_frame_at_its_rank(float percent, float expected)
    {
        float[] sorted = Enumerable.Range(1, 100).Select(static i => (float)i).ToArray();
        Assert.Equal(expected, FrameStats.Percentile(sorted, percent));
    }

    /// <summary>
    /// For three frames, 95 percent is rank 2.85, which rounds up to the third.
    /// </summary>
    [Fact]
    public void A_short_run_takes_its_slowest_frame_as_the_high_percentiles()
    {
        float[] sorted = [10f, 11f, 30f];
        Assert.Equal(30f, FrameStats.Percentile(sorted, 95f));
        Assert.Equal(0f, FrameStats.Percentile([], 99f));
    }
}
