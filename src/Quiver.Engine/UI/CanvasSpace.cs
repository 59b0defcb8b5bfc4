using System.Numerics;
using Quiver.Engine.Core;

namespace Quiver.Engine.UI;

/// <summary>
/// Conversion between screen pixels (origin top left, y down) and canvas units (origin at the screen
/// centre, y up), with <see cref="ScaleFactor"/> pixels per canvas unit.
/// </summary>
internal readonly struct CanvasSpace
{
    public CanvasSpace(float scaleFactor, Vector2 screenSize)
    {
        ScaleFactor = scaleFactor;
        ScreenSize = screenSize;
    }

    public float ScaleFactor { get; }

    public Vector2 ScreenSize { get; }

    public Vector2 CanvasSize => ScreenSize / ScaleFactor;

    /// <summary>The whole screen in pixels.</summary>
    public RectArea ScreenRect => new(0f, 0f, ScreenSize.X, ScreenSize.Y);

    /// <summary>One canvas unit per pixel: the space of interface objects that sit under no canvas.</summary>
    public static CanvasSpace Pixels(Screen screen) => new(1f, new Vector2(screen.Width, screen.Height));

    public Vector2 ScreenToCanvas(Vector2 pixels) =>
        new((pixels.X - ScreenSize.X * 0.5f) / ScaleFactor, (ScreenSize.Y * 0.5f - pixels.Y) / ScaleFactor);

    public Vector2 CanvasToScreen(Vector2 canvas) =>
        new(canvas.X * ScaleFactor + ScreenSize.X * 0.5f, ScreenSize.Y * 0.5f - canvas.Y * ScaleFactor);

    public RectArea CanvasToScreen(RectArea canvas) => RectArea.FromCorners(CanvasToScreen(canvas.Min), CanvasToScreen(canvas.Max));
}
