/*
 * Checks the median over frames for empty, odd and even counts; 4, 1, 9, 6 sorts to 1, 4, 6, 9 and
 * gives 5.
 */
using Quiver.Desktop.Window;

namespace Quiver.Desktop.Tests.Window;

public sealed class FrameStatsTests
{
    [Theory]
    [InlineData(new float[0], 0f)]
    [InlineData(new[] { 5f }, 5f)]
    [InlineData(new[] { 9f, 1f, 5f }, 5f)]
    [InlineData(new[] { 4f, 1f, 9f, 6f }, 5f)]
    public void The_median_is_the_middle_frame_or_the_mean_of_the_middle_two(float[] frames, float median)
    {
        Assert.Equal(median, FrameStats.Median(frames));
    }
}
