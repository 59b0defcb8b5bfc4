/*
 * Feeds small SVG texts as UTF-8 bytes to the attribute reader and checks the scale it returns or
 * the error it throws. Accepted scales lie above 0 and up to 1 inclusive, and a root without the
 * attribute means 1.
 */
using Quiver.Desktop.Art;

namespace Quiver.Desktop.Tests.Art;

public sealed class RasterScaleAttributeTests
{
    private const string Path = "Art/Forest/sky.svg";

    private static float Read(string svg) => RasterScaleAttribute.Read(Path, System.Text.Encoding.UTF8.GetBytes(svg));

    [Theory]
    [InlineData("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><rect width="10" height="10"/></svg>""", 1f)]
    [InlineData("""<svg xmlns="http://www.w3.org/2000/svg" data-raster-scale="0.5" viewBox="0 0 10 10"/>""", 0.5f)]
    [InlineData("""<?xml version="1.0"?><svg viewBox="0 0 10 10" data-raster-scale = '0.125'></svg>""", 0.125f)]
    [InlineData("""<svg viewBox="0 0 10 10" data-raster-scale="1"/>""", 1f)]
    // Only the root speaks for the picture.
    [InlineData("""<svg viewBox="0 0 10 10"><g data-raster-scale="0.5"/></svg>""", 1f)]
    public void The_root_says_how_much_of_its_drawn_size_a_picture_is_rasterised_at(string svg, float expected)
    {
        Assert.Equal(expected, Read(svg));
    }

    /// <summary>
    /// The empty value fails too: only leaving the attribute out gives the default of 1. The
    /// message must quote the value just as it was written.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("-0.5")]
    [InlineData("1.5")]
    [InlineData("half")]
    [InlineData("")]
    public void A_scale_outside_zero_to_one_fails_naming_the_file_and_the_value(string value)
    {
        var failure = Assert.Throws<ArtLoadException>(() => Read($"""<svg viewBox="0 0 10 10" data-raster-scale="{value}"/>"""));

        Assert.Contains(Path, failure.Message);
        Assert.Contains($"data-raster-scale=\"{value}\"", failure.Message);
    }
}
