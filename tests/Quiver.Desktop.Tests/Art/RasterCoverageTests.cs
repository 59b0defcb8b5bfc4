/*
 * Builds pictures whose opaque area is known and checks the coverage computed from their alpha: a
 * bit mask per row of cells for what shows and what is solid, plus the bounds of the visible part.
 * Because filtering mixes neighbouring pixels, visibility grows by one pixel and solidity shrinks
 * by one, which sets most of the expected numbers.
 */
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
        const ulong allColumns = 0b1111ul;
        Assert.Equal((0ul, 0ul), (coverage.ShownRow(0), coverage.SolidRow(0)));
        // Row 1 ends at pixel 31; filtering reaches pixel 32, which shows.
        Assert.Equal((allColumns, 0ul), (coverage.ShownRow(1), coverage.SolidRow(1)));
        // Row 2 starts at pixel 32; filtering reaches the clear pixel 31 above it.
        Assert.Equal((allColumns, 0ul), (coverage.ShownRow(2), coverage.SolidRow(2)));
        Assert.Equal((allColumns, allColumns), (coverage.ShownRow(3), coverage.SolidRow(3)));
        // The first opaque row is 32, and filtering carries it one pixel up to 31; the other edges
        // stop at the picture's border.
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
        // Packs the four bits of each row side by side, row 0 lowest, so a fully shown 4 × 4 grid
        // gives 0xFFFF.
        for (int row = 0; row < 4; row++) shown |= coverage.ShownRow(row) << (row * 4);
        Assert.Equal(shownBits, shown);
    }

    [Fact]
    public void A_wide_picture_is_cut_into_up_to_64_columns_down_to_its_last()
    {
        const int width = 2048, height = 16; // cells of 32 pixels
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
            for (int x = width - 8; x < width; x++)
                rgba[(y * width + x) * 4 + 3] = 255;

        RasterCoverage coverage = new RasterImage(width, height, rgba).Coverage();

        Assert.Equal((RasterCoverage.MostCells, 1), (coverage.Columns, coverage.Rows));
        // The opaque pixels start at 2040, inside the last cell (2016 to 2047), so only bit 63
        // shows; the cell's clear left part keeps it from being solid.
        Assert.Equal((1ul << 63, 0ul), (coverage.ShownRow(0), coverage.SolidRow(0)));
        // 2039 is one pixel left of the first opaque column, again for filtering.
        Assert.Equal(new Vector2((width - 9f) / width, 0f), coverage.Min);
    }
}
