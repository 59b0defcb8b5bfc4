using System.Numerics;
using Quiver.Desktop.Art;

namespace Quiver.Desktop.Tests.Art;

public sealed class RasterCoverageTests
{
    private const int Side = 64; // pixels: a 4 × 4 grid of 16-pixel cells

    /// <summary>A square picture whose rows from <paramref name="firstOpaqueRow"/> down are opaque and the rest clear.</summary>
    private static RasterImage OpaqueBelow(int firstOpaqueRow)
    {
        var rgba = new byte[Side * Side * 4];
        for (int y = firstOpaqueRow; y < Side; y++)
            for (int x = 0; x < Side; x++)
                rgba[(y * Side + x) * 4 + 3] = 255;
        return new RasterImage(Side, Side, rgba);
    }

    [Fact]
    public void Clear_rows_are_not_drawn_and_only_cells_solid_to_their_rim_hide_what_is_behind()
    {
        RasterCoverage coverage = OpaqueBelow(32).Coverage();

        Assert.Equal((4, 4), (coverage.Columns, coverage.Rows));
        Assert.False(coverage.IsOpaque);
        for (int column = 0; column < 4; column++)
        {
            Assert.False(coverage.IsShown(column, 0));
            // Row 1 ends at pixel 31; filtering reaches pixel 32, which shows.
            Assert.True(coverage.IsShown(column, 1) && !coverage.IsSolid(column, 1));
            // Row 2 starts at pixel 32; filtering reaches the clear pixel 31 above it.
            Assert.True(coverage.IsShown(column, 2) && !coverage.IsSolid(column, 2));
            Assert.True(coverage.IsSolid(column, 3));
        }
        Assert.Equal(new Vector2(0f, 31f / Side), coverage.Min);
        Assert.Equal(Vector2.One, coverage.Max);
    }

    [Theory]
    [InlineData(0, true, 0xFFFFul)]
    [InlineData(Side, false, 0ul)]
    public void A_picture_is_opaque_only_when_every_pixel_is(int firstOpaqueRow, bool opaque, ulong shownBits)
    {
        RasterCoverage coverage = OpaqueBelow(firstOpaqueRow).Coverage();

        Assert.Equal(opaque, coverage.IsOpaque);
        ulong shown = 0ul;
        for (int row = 0; row < 4; row++)
            for (int column = 0; column < 4; column++)
                if (coverage.IsShown(column, row)) shown |= 1ul << (row * 4 + column);
        Assert.Equal(shownBits, shown);
    }
}
