using System.Numerics;

namespace Quiver.Desktop.Input;

/// <summary>The ranges of a touch screen's x and y axes, in its own units, which the X server stretches over the whole screen.</summary>
internal readonly record struct TouchScreenAxes(double MinX, double MaxX, double MinY, double MaxY)
{
    /// <summary>A point in the device's units in screen pixels, scaled as the server places the pointer: the range's last unit still lies inside the screen.</summary>
    public Vector2 ToScreen(double x, double y, Vector2 screenSize) =>
        new((float)((x - MinX) * screenSize.X / (MaxX - MinX + 1)), (float)((y - MinY) * screenSize.Y / (MaxY - MinY + 1)));
}
