/*
 * Checks OcclusionGrid by drawing its answer pixel by pixel. A test resets the grid to the view's
 * size, covers a box, and has TimesDrawn count how many of the parts from AddUncovered hold each
 * pixel centre. A count of 1 is a pixel left to draw, 0 one that is hidden or outside the box, and
 * more than 1 an overlap of parts.
 */
using System.Numerics;
using Quiver.Desktop.Rendering;

namespace Quiver.Desktop.Tests.Rendering;

public sealed class OcclusionGridTests
{
    private const int Width = 1280; // pixels: tiles of 10
    private const int Height = 720;

    /// <summary>
    /// The cover reaches 50 pixels past three sides of the view. Its top, 360, is a tile edge, so
    /// hiding starts exactly there.
    /// </summary>
    private static OcclusionGrid CoveredBelowTheMiddle()
    {
        var grid = new OcclusionGrid();
        grid.Reset(Width, Height);
        grid.Cover(new Vector2(-50f, 360f), new Vector2(Width + 50f, Height + 50f));
        return grid;
    }

    /// <summary>How many of the uncovered parts of the box hold each pixel centre of the view.</summary>
    private static int[,] TimesDrawn(OcclusionGrid grid, Vector2 min, Vector2 max)
    {
        var parts = new List<(Vector2 Min, Vector2 Max)>();
        grid.AddUncovered(min, max, parts);
        var times = new int[Width, Height];
        foreach ((Vector2 from, Vector2 to) in parts)
        {
            Assert.True(from.X < to.X && from.Y < to.Y, $"empty part {from}–{to}");
            // The loops do not clip to the view, so a part that reaches past it runs off the array
            // and fails the test.
            for (int x = (int)MathF.Floor(from.X); x < to.X; x++)
                for (int y = (int)MathF.Floor(from.Y); y < to.Y; y++)
                    if (x + 0.5f >= from.X && x + 0.5f < to.X && y + 0.5f >= from.Y && y + 0.5f < to.Y) times[x, y]++;
        }
        return times;
    }

    [Theory]
    // Wholly under the cover, straddling its top edge off the tile grid, wholly above it, reaching past the view, outside it.
    [InlineData(0f, 400f, 100f, 500f)]
    [InlineData(3.5f, 344.25f, 97.75f, 377f)]
    [InlineData(0f, 100f, 100f, 200f)]
    [InlineData(1200f, 300f, 1400f, 800f)]
    [InlineData(2000f, 100f, 2100f, 200f)]
    public void The_uncovered_parts_hold_every_pixel_of_the_box_in_view_above_the_cover_once_and_nothing_else(float left, float top, float right, float bottom)
    {
        int[,] times = TimesDrawn(CoveredBelowTheMiddle(), new Vector2(left, top), new Vector2(right, bottom));

        for (int x = 0; x < Width; x++)
            for (int y = 0; y < Height; y++)
            {
                // The same rule as in TimesDrawn. With left 3.5 the centre of pixel 3 is just
                // inside, and with right 97.75 pixel 97 is the last.
                bool inBox = x + 0.5f >= left && x + 0.5f < right && y + 0.5f >= top && y + 0.5f < bottom;
                Assert.Equal(inBox && y < 360 ? 1 : 0, times[x, y]);
            }
    }

    [Fact]
    public void Only_tiles_wholly_inside_a_cover_count_and_a_reset_forgets_them()
    {
        var grid = new OcclusionGrid();
        grid.Reset(Width, Height);
        // From 5 to 34 only the tiles from 10 to 30 fit wholly. Pixels 15 and 29 are hidden, while
        // 7 and 32 lie under the cover but in tiles it only partly fills.
        grid.Cover(new Vector2(5f, 5f), new Vector2(34f, 34f));

        int[,] times = TimesDrawn(grid, new Vector2(0f, 0f), new Vector2(40f, 40f));
        Assert.Equal(0, times[15, 15]);
        Assert.Equal(0, times[29, 10]);
        Assert.Equal(1, times[7, 7]);
        Assert.Equal(1, times[32, 15]);

        grid.Reset(Width, Height);
        Assert.Equal(1, TimesDrawn(grid, new Vector2(0f, 0f), new Vector2(40f, 40f))[15, 15]);
    }
}
