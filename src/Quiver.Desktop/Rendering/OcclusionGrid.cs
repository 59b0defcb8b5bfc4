using System.Numerics;
using Quiver.Desktop.Art;

namespace Quiver.Desktop.Rendering;

/// <summary>
/// The parts of the view already covered by solid picture parts nearer the camera, in square tiles of at
/// most <see cref="TilesPerRow"/> to a row (one bit each): what lies under covered tiles need not be drawn.
/// </summary>
internal sealed class OcclusionGrid
{
    private const int TilesPerRow = 128;

    private UInt128[] tiles = new UInt128[1];
    /// <summary>Per tile row of the box being split, its tiles that are not covered.</summary>
    private UInt128[] open = new UInt128[1];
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
        if (tiles.Length < rowCount)
        {
            tiles = new UInt128[rowCount];
            open = new UInt128[rowCount];
        }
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
        UInt128 bits = BitRuns.Run<UInt128>(firstColumn, lastColumn);
        for (int row = firstRow; row <= lastRow; row++) tiles[row] |= bits;
    }

    /// <summary>
    /// Adds to <paramref name="parts"/> the parts of the box (pixels) inside the view that are not under covered tiles,
    /// as boxes that overlap nowhere.
    /// </summary>
    public void AddUncovered(Vector2 min, Vector2 max, List<(Vector2 Min, Vector2 Max)> parts)
    {
        min = Vector2.Max(min, Vector2.Zero);
        max = Vector2.Min(max, viewSize);
        if (max.X <= min.X || max.Y <= min.Y) return;
        int firstColumn = (int)MathF.Floor(min.X / tileSize);
        int lastColumn = Math.Min(columnCount - 1, (int)MathF.Ceiling(max.X / tileSize) - 1);
        int firstRow = (int)MathF.Floor(min.Y / tileSize);
        int lastRow = Math.Min(rowCount - 1, (int)MathF.Ceiling(max.Y / tileSize) - 1);
        UInt128 columns = BitRuns.Run<UInt128>(firstColumn, lastColumn);
        for (int row = firstRow; row <= lastRow; row++) open[row] = ~tiles[row] & columns;

        var boxes = new CellBoxes<UInt128>(open.AsSpan(firstRow, lastRow - firstRow + 1));
        while (boxes.Next(out int fromColumn, out int toColumn, out int fromRow, out int toRow))
        {
            var from = new Vector2(fromColumn, firstRow + fromRow) * tileSize;
            var to = new Vector2(toColumn + 1, firstRow + toRow + 1) * tileSize;
            parts.Add((Vector2.Max(from, min), Vector2.Min(to, max)));
        }
    }
}
