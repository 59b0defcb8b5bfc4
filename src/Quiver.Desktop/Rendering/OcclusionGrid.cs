using System.Numerics;

namespace Quiver.Desktop.Rendering;

/// <summary>
/// The parts of the view already covered by solid picture parts nearer the camera, in square tiles of at
/// most <see cref="TilesPerRow"/> to a row (one bit each): what lies wholly under covered tiles need not be drawn.
/// </summary>
internal sealed class OcclusionGrid
{
    private const int TilesPerRow = 128;

    private UInt128[] tiles = new UInt128[1];
    private float tileSize = 1f;
    private int rowCount;
    private int columnCount;
    private Vector2 viewSize;

    public void Reset(int width, int height)
    {
        tileSize = MathF.Max(1f, MathF.Ceiling((float)width / TilesPerRow));
        rowCount = Math.Max(1, (int)MathF.Ceiling(height / tileSize));
        columnCount = Math.Max(1, (int)MathF.Ceiling(width / tileSize));
        viewSize = new Vector2(width, height);
        if (tiles.Length < rowCount) tiles = new UInt128[rowCount];
        Array.Clear(tiles, 0, rowCount);
    }

    /// <summary>Marks the tiles lying wholly inside the box (pixels) as covered; tiles past the view's edge count only their part inside.</summary>
    public void Cover(Vector2 min, Vector2 max)
    {
        if (max.X >= viewSize.X) max.X = columnCount * tileSize;
        if (max.Y >= viewSize.Y) max.Y = rowCount * tileSize;
        int firstColumn = Math.Max(0, (int)MathF.Ceiling(min.X / tileSize));
        int lastColumn = Math.Min(columnCount, (int)MathF.Floor(max.X / tileSize)) - 1;
        int firstRow = Math.Max(0, (int)MathF.Ceiling(min.Y / tileSize));
        int lastRow = Math.Min(rowCount, (int)MathF.Floor(max.Y / tileSize)) - 1;
        if (lastColumn < firstColumn || lastRow < firstRow) return;
        UInt128 bits = Span(firstColumn, lastColumn);
        for (int row = firstRow; row <= lastRow; row++) tiles[row] |= bits;
    }

    /// <summary>The columns of tiles that the span from <paramref name="left"/> to <paramref name="right"/> (pixels) touches inside the view; none outside it.</summary>
    public UInt128 ColumnsTouched(float left, float right)
    {
        int firstColumn = Math.Max(0, (int)MathF.Floor(left / tileSize));
        int lastColumn = Math.Min(columnCount - 1, (int)MathF.Ceiling(right / tileSize) - 1);
        return lastColumn < firstColumn ? UInt128.Zero : Span(firstColumn, lastColumn);
    }

    /// <summary>
    /// Of the boxes reaching from <paramref name="top"/> to <paramref name="bottom"/> (pixels) across the tile columns
    /// in <paramref name="columns"/> (from <see cref="ColumnsTouched"/>), the bits of those in <paramref name="candidates"/>
    /// whose every tile inside the view is covered: a box wholly outside the view hides nothing and counts as hidden.
    /// </summary>
    public ulong HiddenColumns(float top, float bottom, ulong candidates, ReadOnlySpan<UInt128> columns)
    {
        int firstRow = Math.Max(0, (int)MathF.Floor(top / tileSize));
        int lastRow = Math.Min(rowCount - 1, (int)MathF.Ceiling(bottom / tileSize) - 1);
        UInt128 covered = UInt128.MaxValue;
        for (int row = firstRow; row <= lastRow; row++) covered &= tiles[row];
        ulong hidden = 0ul;
        while (candidates != 0ul)
        {
            int column = BitOperations.TrailingZeroCount(candidates);
            candidates &= candidates - 1ul;
            if ((covered & columns[column]) == columns[column]) hidden |= 1ul << column;
        }
        return hidden;
    }

    /// <summary>The bits of tile columns first..last.</summary>
    private static UInt128 Span(int first, int last)
    {
        int count = last - first + 1;
        return (count == TilesPerRow ? UInt128.MaxValue : (UInt128.One << count) - UInt128.One) << first;
    }
}
