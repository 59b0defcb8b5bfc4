/*
 * Checks how a wanted sprite size is rounded up to a shared raster step, and when an existing
 * texture may serve another size.
 */
using Quiver.Desktop.Art;

namespace Quiver.Desktop.Tests.Art;

public sealed class RasterSizeTests
{
    public static TheoryData<float> WantedSizes => new() { 0.5f, 8f, 8.01f, 13f, 64f, 100f, 333.3f, 1000f, 2047f };

    [Theory]
    [MemberData(nameof(WantedSizes))]
    public void A_step_is_at_least_the_wanted_size_and_at_most_one_step_above_it(float wanted)
    {
        int step = RasterSize.StepAtLeast(wanted);

        Assert.True(step >= wanted, $"step {step} is below {wanted}");
        // For 100 the limit is 100 * 1.19 + 1 = 120. Sizes under MinimumPixels are measured from
        // that minimum.
        Assert.True(step <= MathF.Max(wanted, RasterSize.MinimumPixels) * 1.19f + 1f, $"step {step} is more than a step above {wanted}");
    }

    [Fact]
    public void Nearby_sizes_share_a_step_and_steps_grow_with_the_size()
    {
        Assert.Equal(RasterSize.StepAtLeast(97f), RasterSize.StepAtLeast(100f));
        int previous = 0;
        // Runs to twice the maximum so that the last steps are capped, which the final assertion
        // relies on.
        for (float wanted = 1f; wanted < RasterSize.MaximumPixels * 2f; wanted *= 1.07f)
        {
            int step = RasterSize.StepAtLeast(wanted);
            Assert.True(step >= previous);
            previous = step;
        }
        Assert.Equal(RasterSize.MaximumPixels, previous);
    }

    [Theory]
    [InlineData(5000f)]
    [InlineData(float.PositiveInfinity)]
    public void Sprites_drawn_larger_than_the_largest_step_get_the_largest_step(float wanted)
    {
        Assert.Equal(RasterSize.MaximumPixels, RasterSize.StepAtLeast(wanted));
        // No bigger step exists, so refusing reuse here would only cause pointless redrawing.
        Assert.True(RasterSize.CanReuse(RasterSize.MaximumPixels, wanted));
    }

    /// <summary>
    /// The limits are 100 * 1.25 = 125 and 100 / 1.25 = 80, both included. The 8 pixel row is
    /// accepted despite being eight times too large.
    /// </summary>
    [Theory]
    [InlineData(100, 100f, true)]
    [InlineData(100, 125f, true)]
    [InlineData(100, 126f, false)]
    [InlineData(100, 80f, true)]
    [InlineData(100, 79f, false)]
    [InlineData(8, 1f, true)]
    public void A_texture_stands_in_while_the_size_is_within_a_quarter_of_it(int existing, float wanted, bool reused)
    {
        Assert.Equal(reused, RasterSize.CanReuse(existing, wanted));
    }
}
