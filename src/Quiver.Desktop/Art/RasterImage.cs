using System.Numerics;

namespace Quiver.Desktop.Art;

/// <summary>Pixels of a rasterised sprite: rows top to bottom, 4 bytes per pixel (R, G, B, A, alpha not premultiplied).</summary>
public sealed record RasterImage(int Width, int Height, byte[] Rgba)
{
    /// <summary>Alpha of a pixel that covers what is behind it completely.</summary>
    private const byte Opaque = 255;
    /// <summary>Cells are at least this many pixels across, so small pictures are not cut finer than is worth it.</summary>
    private const int SmallestCellPixels = 16;

    /// <summary>Where the picture shows and where it is solid; see <see cref="RasterCoverage"/>.</summary>
    public RasterCoverage Coverage()
    {
        int columns = Math.Clamp(Width / SmallestCellPixels, 1, RasterCoverage.MostCells);
        int rows = Math.Clamp(Height / SmallestCellPixels, 1, RasterCoverage.MostCells);
        var columnCells = new ulong[Width];
        for (int x = 0; x < Width; x++) columnCells[x] = CellsHolding(x, Width, columns);

        int left = Width, top = Height, right = -1, bottom = -1;
        var shown = new ulong[rows];
        var notSolid = new ulong[rows];
        for (int y = 0; y < Height; y++)
        {
            // Columns of cells that this pixel row's pixels fall in, added to every row of cells holding y.
            ulong rowShown = 0ul, rowNotSolid = 0ul;
            int offset = y * Width * 4 + 3;
            for (int x = 0; x < Width; x++)
            {
                byte alpha = Rgba[offset + x * 4];
                if (alpha != Opaque) rowNotSolid |= columnCells[x];
                if (alpha == 0) continue;
                rowShown |= columnCells[x];
                left = Math.Min(left, x);
                right = Math.Max(right, x);
                top = Math.Min(top, y);
                bottom = y;
            }
            ulong rowCells = CellsHolding(y, Height, rows);
            for (int row = 0; row < rows; row++)
            {
                if ((rowCells & (1ul << row)) == 0) continue;
                shown[row] |= rowShown;
                notSolid[row] |= rowNotSolid;
            }
        }

        ulong all = BitRuns.Run<ulong>(0, columns - 1);
        var solid = new ulong[rows];
        for (int row = 0; row < rows; row++) solid[row] = all & ~notSolid[row];
        if (right < 0) return new RasterCoverage(Vector2.Zero, Vector2.Zero, columns, rows, new ulong[rows], new ulong[rows]);
        var size = new Vector2(Width, Height);
        var min = new Vector2(Math.Max(left - 1, 0), Math.Max(top - 1, 0));
        var max = new Vector2(Math.Min(right + 2, Width), Math.Min(bottom + 2, Height));
        return new RasterCoverage(min / size, max / size, columns, rows, shown, solid);
    }

    /// <summary>Bits of the cells (of <paramref name="cells"/> across <paramref name="pixels"/>) whose span, widened by a pixel on each side, holds <paramref name="pixel"/>.</summary>
    private static ulong CellsHolding(int pixel, int pixels, int cells)
    {
        ulong bits = 0ul;
        for (int cell = 0; cell < cells; cell++)
        {
            int start = cell * pixels / cells;
            int end = (cell + 1) * pixels / cells;
            if (pixel >= start - 1 && pixel <= end) bits |= 1ul << cell;
        }
        return bits;
    }
}
