using System.Numerics;

namespace Quiver.Desktop.Window;

/// <summary>
/// Where the game view sits in the window, in window pixels. The game is composed for 16:9, so the
/// view is the largest centred 16:9 rectangle that fits and the rest of the window is letterbox bars.
/// </summary>
public readonly record struct GameViewport(int X, int Y, int Width, int Height)
{
    public const int AspectWidth = 16;
    public const int AspectHeight = 9;

    public static GameViewport Fit(int windowWidth, int windowHeight)
    {
        int width = Math.Max(windowWidth, 1);
        int height = Math.Max(windowHeight, 1);
        // Integer maths so that 1280x720 and other exact 16:9 sizes come out without a one-pixel bar.
        if ((long)width * AspectHeight > (long)height * AspectWidth)
        {
            int viewWidth = Math.Max(1, (int)((long)height * AspectWidth / AspectHeight));
            return new GameViewport((width - viewWidth) / 2, 0, viewWidth, height);
        }
        int viewHeight = Math.Max(1, (int)((long)width * AspectHeight / AspectWidth));
        return new GameViewport(0, (height - viewHeight) / 2, width, viewHeight);
    }

    /// <summary>A window pixel in game view pixels (origin at the view's top left, y down).</summary>
    public Vector2 ToView(Vector2 windowPixel) => new(windowPixel.X - X, windowPixel.Y - Y);

    public bool Contains(Vector2 windowPixel) =>
        windowPixel.X >= X && windowPixel.Y >= Y && windowPixel.X < X + Width && windowPixel.Y < Y + Height;
}
