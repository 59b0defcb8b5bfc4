using System.Numerics;
using Quiver.Desktop.Input;

namespace Quiver.Desktop.Tests.Input;

public class TouchScreenAxesTests
{
    private static readonly Vector2 Screen = new(1920f, 1080f);

    [Theory]
    // A range from 0, as most drivers report it: its middle is the screen's, its last unit still on the screen.
    [InlineData(0, 65535, 32768, 960f)]
    [InlineData(0, 65535, 65535, 1919.97f)]
    // A range that starts further in: its first unit is the screen's edge.
    [InlineData(100, 4195, 100, 0f)]
    [InlineData(100, 4195, 2148, 960f)]
    public void A_touch_screen_point_lands_on_the_screen_pixel_the_server_puts_the_pointer_on(double min, double max, double value, float pixel)
    {
        var axes = new TouchScreenAxes(min, max, min, max);

        Vector2 at = axes.ToScreen(value, value, Screen);

        Assert.Equal(pixel, at.X, 0.01f);
        Assert.Equal(pixel * Screen.Y / Screen.X, at.Y, 0.01f);
    }
}
