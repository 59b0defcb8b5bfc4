using System.Numerics;
using Quiver.Desktop.Art;

namespace Quiver.Desktop.Rendering;

/// <summary>
/// Splits the set cells of a grid (a word per row, a bit per column) into boxes that cover each set cell exactly
/// once: the first run of a row, grown down over the rows below that hold the whole run. Few large boxes mean few
/// quads; covering a cell twice would blend a translucent picture twice.
/// </summary>
internal ref struct CellBoxes<T> where T : IBinaryInteger<T>
{
    private readonly Span<T> remaining;
    private int row;

    /// <param name="rows">The set cells, consumed as the boxes are taken.</param>
    public CellBoxes(Span<T> rows) => remaining = rows;

    public bool Next(out int firstColumn, out int lastColumn, out int firstRow, out int lastRow)
    {
        while (row < remaining.Length && remaining[row] == T.Zero) row++;
        if (row >= remaining.Length)
        {
            (firstColumn, lastColumn, firstRow, lastRow) = (0, -1, 0, -1);
            return false;
        }
        (firstColumn, lastColumn) = BitRuns.Lowest(remaining[row]);
        T run = BitRuns.Run<T>(firstColumn, lastColumn);
        firstRow = row;
        lastRow = row;
        while (lastRow + 1 < remaining.Length && (remaining[lastRow + 1] & run) == run) lastRow++;
        for (int taken = firstRow; taken <= lastRow; taken++) remaining[taken] &= ~run;
        return true;
    }
}
