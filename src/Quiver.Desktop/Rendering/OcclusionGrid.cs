using System.Numerics;

namespace Quiver.Desktop.Rendering;

/// <summary>
/// The parts of the view already covered by solid picture parts nearer the camera, in square tiles of at
/// most <see cref="TilesPerRow"/> to a row (one bit each): what lies wholly under covered tiles need not be drawn.
/// </summary>
internal sealed class OcclusionGrid
{
    private const int WordsPerRow = 2;
    private const int TilesPerRow = WordsPerRow * 64;

    private ulong[] tiles = new ulong[WordsPerRow];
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
        if (tiles.Length < rowCount * WordsPerRow) tiles = new ulong[rowCount * WordsPerRow];
        Array.Clear(tiles, 0, rowCount * WordsPerRow);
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
        for (int word = 0; word < WordsPerRow; word++)
        {
            ulong bits = Span(firstColumn, lastColumn, word);
            if (bits == 0ul) continue;
            for (int row = firstRow; row <= lastRow; row++) tiles[row * WordsPerRow + word] |= bits;
        }
    }

    /// <summary>Whether every tile the box (pixels) touches is covered; a box reaching outside the view counts only its part inside.</summary>
    public bool Hides(Vector2 min, Vector2 max)
    {
        int firstColumn = Math.Max(0, (int)MathF.Floor(min.X / tileSize));
        int lastColumn = Math.Min(columnCount - 1, (int)MathF.Ceiling(max.X / tileSize) - 1);
        int firstRow = Math.Max(0, (int)MathF.Floor(min.Y / tileSize));
        int lastRow = Math.Min(rowCount - 1, (int)MathF.Ceiling(max.Y / tileSize) - 1);
        if (lastColumn < firstColumn || lastRow < firstRow) return true;
        for (int word = 0; word < WordsPerRow; word++)
        {
            ulong bits = Span(firstColumn, lastColumn, word);
            if (bits == 0ul) continue;
            for (int row = firstRow; row <= lastRow; row++)
                if ((tiles[row * WordsPerRow + word] & bits) != bits) return false;
        }
        return true;
    }

    /// <summary>The bits of tile columns first..last that fall in one word of a row.</summary>
    private static ulong Span(int first, int last, int word)
    {
        int from = Math.Max(first - word * 64, 0);
        int to = Math.Min(last - word * 64, 63);
        if (to < from) return 0ul;
        int count = to - from + 1;
        return (count == 64 ? ulong.MaxValue : (1ul << count) - 1ul) << from;
    }
}
