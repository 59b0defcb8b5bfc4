/*
 * Checks the 16 by 9 view fitted into a window and the mapping of window pixels into it.
 */
using System.Numerics;
using Quiver.Desktop.Window;

namespace Quiver.Desktop.Tests.Window;

public sealed class GameViewportTests
{
    /// <summary>
    /// For 1000 by 1000 the height 562.5 is cut to 562 and the 438 rows left over put the view at y
    /// = 219; a 1 by 1 window still gets a height of 1.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]
    [InlineData(1000, 1000, 0, 219, 1000, 562)]
    [InlineData(2560, 1080, 320, 0, 1920, 1080)]
    [InlineData(1281, 720, 0, 0, 1280, 720)]
    [InlineData(1, 1, 0, 0, 1, 1)]
    public void The_view_is_the_largest_centred_16_by_9_rectangle(int windowWidth, int windowHeight, int x, int y, int width, int height)
    {
        GameViewport view = GameViewport.Fit(windowWidth, windowHeight);

        Assert.Equal(new GameViewport(x, y, width, height), view);
    }

    [Fact]
    public void Window_pixels_map_to_view_pixels_past_the_bars()
    {
        GameViewport view = GameViewport.Fit(2560, 1080);

        Assert.Equal(new Vector2(0f, 10f), view.ToView(new Vector2(320f, 10f)));
        Assert.True(view.Contains(new Vector2(320f, 0f)));
        Assert.False(view.Contains(new Vector2(319f, 500f)));
        // The right edge is exclusive: 320 + 1920 = 2240 is the first column outside.
        Assert.False(view.Contains(new Vector2(2240f, 500f)));
    }
}
