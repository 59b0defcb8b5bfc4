using System.Numerics;

namespace Quiver.Desktop.Art;

/// <summary>
/// Where a raster shows, for drawing only that: the box around its visible pixels (fractions of the picture,
/// x right, y down; min equal to max when nothing shows), and a grid of up to <see cref="MostCells"/> × <see cref="MostCells"/>
/// cells with, per cell, whether anything in it shows and whether it hides everything behind it. Each cell is
/// judged with a pixel's ring around it, so filtering across its edges changes neither answer.
/// </summary>
public readonly record struct RasterCoverage(Vector2 Min, Vector2 Max, bool IsOpaque, int Columns, int Rows, ulong ShownCells, ulong SolidCells)
{
    public const int MostCells = 8;

    /// <summary>Everything may show, nothing is known to be solid: for pictures drawn as they are.</summary>
    public static readonly RasterCoverage Whole = new(Vector2.Zero, Vector2.One, IsOpaque: false, 1, 1, ShownCells: 1ul, SolidCells: 0ul);

    public bool IsShown(int column, int row) => (ShownCells & Bit(column, row)) != 0;

    public bool IsSolid(int column, int row) => (SolidCells & Bit(column, row)) != 0;

    /// <summary>Left or top edge of a column or row as a fraction of the picture; <paramref name="index"/> may be the count, for the far edge.</summary>
    public static float Edge(int index, int count) => (float)index / count;

    public static ulong Bit(int column, int row) => 1ul << (row * MostCells + column);
}
