using Quiver.Desktop.Rendering;

namespace Quiver.Desktop.Tests.Rendering;

public sealed class CellBoxesTests
{
    public static TheoryData<ulong[], int> Grids => new()
    {
        // One block of cells is one box.
        { [0b0110ul, 0b0110ul, 0b0110ul], 1 },
        // A wider row under a narrow one: the narrow run grows down, the rest of the wide row is its own box.
        { [0b0010ul, 0b0111ul], 3 },
        // Gaps in a row and empty rows between.
        { [0b1011ul, 0ul, 0b1000ul], 3 },
        // The last column and a whole row of 64.
        { [1ul << 63, ulong.MaxValue, ulong.MaxValue], 2 },
        { [0ul, 0ul], 0 },
    };

    [Theory]
    [MemberData(nameof(Grids))]
    public void Boxes_cover_every_set_cell_once_and_nothing_else(ulong[] grid, int expectedBoxes)
    {
        var counts = new int[grid.Length, 64];
        ulong[] rows = (ulong[])grid.Clone();
        var boxes = new CellBoxes<ulong>(rows);
        int found = 0;
        while (boxes.Next(out int firstColumn, out int lastColumn, out int firstRow, out int lastRow))
        {
            found++;
            for (int row = firstRow; row <= lastRow; row++)
                for (int column = firstColumn; column <= lastColumn; column++)
                    counts[row, column]++;
        }

        for (int row = 0; row < grid.Length; row++)
            for (int column = 0; column < 64; column++)
                Assert.Equal((grid[row] >> column) & 1ul, (ulong)counts[row, column]);
        Assert.Equal(expectedBoxes, found);
    }
}
