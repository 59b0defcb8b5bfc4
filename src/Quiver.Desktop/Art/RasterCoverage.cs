using System.Numerics;

namespace Quiver.Desktop.Art;

/// <summary>
/// Where a raster shows, for drawing only that: the box around its visible pixels (fractions of the picture,
/// x right, y down; min equal to max when nothing shows), and a grid of up to <see cref="MostCells"/> × <see cref="MostCells"/>
/// cells with, per cell, whether anything in it shows and whether it hides everything behind it (one word per row of
/// cells, a bit per column). Each cell is judged with a pixel's ring around it, so filtering across its edges changes
/// neither answer.
/// </summary>
public sealed class RasterCoverage
{
    public const int MostCells = 64;

    /// <summary>Everything may show, nothing is known to be solid: for pictures drawn as they are.</summary>
    public static readonly RasterCoverage Whole = new(Vector2.Zero, Vector2.One, 1, 1, [1ul], [0ul]);

    private readonly ulong[] shownRows;
    private readonly ulong[] solidRows;

    /// <param name="shownRows">Per row of cells, the bits of the columns where anything shows.</param>
    /// <param name="solidRows">Per row of cells, the bits of the columns that hide what is behind them.</param>
    public RasterCoverage(Vector2 min, Vector2 max, int columns, int rows, ulong[] shownRows, ulong[] solidRows)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(columns, MostCells);
        ArgumentOutOfRangeException.ThrowIfNotEqual(shownRows.Length, rows);
        ArgumentOutOfRangeException.ThrowIfNotEqual(solidRows.Length, rows);
        (Min, Max, Columns, Rows, this.shownRows, this.solidRows) = (min, max, columns, rows, shownRows, solidRows);
        ulong all = BitRuns.Run<ulong>(0, columns - 1);
        IsOpaque = Array.TrueForAll(solidRows, row => row == all);
    }

    public Vector2 Min { get; }

    public Vector2 Max { get; }

    /// <summary>Every cell is solid: nothing behind the picture shows through it.</summary>
    public bool IsOpaque { get; }

    public int Columns { get; }

    public int Rows { get; }

    public ulong ShownRow(int row) => shownRows[row];

    public ulong SolidRow(int row) => solidRows[row];

    /// <summary>Left or top edge of a column or row as a fraction of the picture; <paramref name="index"/> may be the count, for the far edge.</summary>
    public static float Edge(int index, int count) => (float)index / count;
}
