using System.Numerics;
using Quiver.Desktop.Rendering;

namespace Quiver.Desktop.Tests.Rendering;

public sealed class OcclusionGridTests
{
    private const int Width = 1280; // pixels: tiles of 10
    private const int Height = 720;

    private static OcclusionGrid CoveredBelowTheMiddle()
    {
        var grid = new OcclusionGrid();
        grid.Reset(Width, Height);
        grid.Cover(new Vector2(-50f, 360f), new Vector2(Width + 50f, Height + 50f));
        return grid;
    }

    /// <summary>Whether the box lies wholly under covered tiles, asked as a sprite's one cell.</summary>
    private static bool Hides(OcclusionGrid grid, float left, float top, float right, float bottom) =>
        grid.HiddenColumns(top, bottom, 1ul, [grid.ColumnsTouched(left, right)]) == 1ul;

    [Theory]
    [InlineData(0f, 400f, 100f, 500f, true)]
    [InlineData(1200f, 600f, 1400f, 800f, true)]
    [InlineData(0f, 355f, 100f, 500f, false)]
    [InlineData(0f, 100f, 100f, 200f, false)]
    [InlineData(2000f, 100f, 2100f, 200f, true)]
    public void A_box_is_hidden_only_when_every_tile_it_touches_inside_the_view_is_covered(float left, float top, float right, float bottom, bool hidden)
    {
        Assert.Equal(hidden, Hides(CoveredBelowTheMiddle(), left, top, right, bottom));
    }

    [Fact]
    public void Only_tiles_wholly_inside_a_cover_count_and_a_reset_forgets_them()
    {
        var grid = new OcclusionGrid();
        grid.Reset(Width, Height);
        grid.Cover(new Vector2(5f, 5f), new Vector2(34f, 34f));

        Assert.True(Hides(grid, 10f, 10f, 30f, 30f));
        Assert.False(Hides(grid, 5f, 5f, 30f, 30f));

        grid.Reset(Width, Height);
        Assert.False(Hides(grid, 10f, 10f, 30f, 30f));
    }
}
