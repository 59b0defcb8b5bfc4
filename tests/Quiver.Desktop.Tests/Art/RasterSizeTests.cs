using System.Numerics;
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
        Assert.True(StandsIn(RasterSize.MaximumPixels, wanted));
    }

    [Theory]
    [InlineData(100, 100f, true)]
    [InlineData(100, 125f, true)]
    [InlineData(100, 126f, false)]
    [InlineData(100, 80f, true)]
    [InlineData(100, 79f, false)]
    [InlineData(8, 1f, true)]
    public void A_texture_stands_in_while_the_size_is_within_a_quarter_of_it(int existing, float wanted, bool reused)
    {
        Assert.Equal(reused, StandsIn(existing, wanted));
    }

    /// <summary>viewBox size, drawn pixels, the raster's pixels.</summary>
    public static TheoryData<Vector2, Vector2, int, int> DrawnPictures => new()
    {
        // Square picture drawn square: one step above the drawn size, square.
        { new Vector2(100f, 100f), new Vector2(500f, 500f), 512, 512 },
        // Drawn slightly off its shape (within a step): keeps the viewBox's shape, sized by the longer side.
        { new Vector2(100f, 50f), new Vector2(500f, 220f), 512, 256 },
        // A square shade spread over a wide ground strip: each axis its own step.
        { new Vector2(100f, 100f), new Vector2(1000f, 200f), 1024, 216 },
        // A wide strip drawn wider than the largest step: the long axis clamps, the short one still fits what is shown.
        { new Vector2(100f, 100f), new Vector2(2969f, 477f), RasterSize.MaximumPixels, 512 },
        { new Vector2(400f, 40f), new Vector2(9000f, 3000f), RasterSize.MaximumPixels, RasterSize.MaximumPixels },
        // A tall ray squeezed thin.
        { new Vector2(100f, 100f), new Vector2(30f, 700f), 32, 725 },
        // A hairline keeps at least one pixel across.
        { new Vector2(1000f, 10f), new Vector2(100f, 1f), 108, 1 },
    };

    [Theory]
    [MemberData(nameof(DrawnPictures))]
    public void A_picture_is_rasterised_at_its_shape_unless_drawn_stretched_and_no_axis_passes_the_largest_step(Vector2 art, Vector2 drawn, int width, int height)
    {
        (Vector2 wanted, Vector2 step) = RasterSize.For(art, drawn);

        Assert.Equal((width, height), RasterSize.Pixels(step));
        Assert.True(RasterSize.CanReuse(step, wanted), $"the raster {step} it asks for does not stand in for {wanted}");
    }

    /// <summary>Whether a square texture of <paramref name="existing"/> pixels stands in for a square picture drawn <paramref name="wanted"/> pixels wide.</summary>
    private static bool StandsIn(int existing, float wanted) =>
        RasterSize.CanReuse(new Vector2(existing), RasterSize.For(Vector2.One, new Vector2(wanted)).Wanted);

    [Fact]
    public void A_stretched_picture_does_not_keep_a_raster_of_its_viewBox_shape_nor_the_other_way()
    {
        var art = new Vector2(100f, 100f);
        (Vector2 squareWanted, Vector2 squareStep) = RasterSize.For(art, new Vector2(600f, 600f));
        (Vector2 stripWanted, Vector2 stripStep) = RasterSize.For(art, new Vector2(600f, 100f));

        Assert.False(RasterSize.CanReuse(squareStep, stripWanted));
        Assert.False(RasterSize.CanReuse(stripStep, squareWanted));
        Assert.True(RasterSize.Distance(stripStep, stripWanted) < RasterSize.Distance(squareStep, stripWanted));
    }
}
