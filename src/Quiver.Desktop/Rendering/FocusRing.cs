using System.Numerics;
using Raylib_cs;
using Quiver.Engine.UI;

namespace Quiver.Desktop.Rendering;

/// <summary>
/// The open menu's focus: a warm gold frame with a soft halo around the focused widget and a small
/// arrowhead on each side pointing at it, breathing slowly so the eye finds it.
/// </summary>
internal static class FocusRing
{
    /// <summary>Line width as a fraction of the widget's height, at least <see cref="MinimumLine"/> pixels.</summary>
    private const float LineFraction = 0.045f;
    private const float MinimumLine = 2f;
    /// <summary>Gap between the widget and the ring, in line widths.</summary>
    private const float GapLines = 1.2f;
    private const float HaloLines = 2.5f;
    private const float HaloAlpha = 0.22f;
    private const float Roundness = 0.4f;
    private const int CornerSegments = 8;
    /// <summary>Arrowhead length as a fraction of the widget's height.</summary>
    private const float MarkerFraction = 0.26f;
    /// <summary>One breath of the ring (real seconds) and how far its brightness dips.</summary>
    private const float BreathSeconds = 1.4f;
    private const float BreathDepth = 0.25f;

    private static readonly Color Gold = new(255, 214, 110, 255);

    public static void Draw(RectArea widget, Vector2 offset, float realTime)
    {
        float line = MathF.Max(MinimumLine, widget.Height * LineFraction);
        float breath = 1f - BreathDepth * 0.5f * (1f + MathF.Sin(realTime * MathF.Tau / BreathSeconds));
        Vector2 min = widget.Min + offset;
        Vector2 max = widget.Max + offset;

        Raylib.DrawRectangleRoundedLinesEx(Grow(min, max, line * (GapLines + HaloLines * 0.5f)), Roundness, CornerSegments, line * HaloLines, Faded(HaloAlpha * breath));
        Raylib.DrawRectangleRoundedLinesEx(Grow(min, max, line * GapLines), Roundness, CornerSegments, line, Faded(breath));

        float marker = widget.Height * MarkerFraction;
        float middle = (min.Y + max.Y) * 0.5f;
        float left = min.X - line * (GapLines + HaloLines) - marker * 0.2f;
        float right = max.X + line * (GapLines + HaloLines) + marker * 0.2f;
        Color tip = Faded(breath);
        // Counter-clockwise corners, as raylib wants them.
        Raylib.DrawTriangle(new Vector2(left - marker, middle - marker * 0.6f), new Vector2(left - marker, middle + marker * 0.6f), new Vector2(left, middle), tip);
        Raylib.DrawTriangle(new Vector2(right + marker, middle + marker * 0.6f), new Vector2(right + marker, middle - marker * 0.6f), new Vector2(right, middle), tip);
    }

    private static Rectangle Grow(Vector2 min, Vector2 max, float by) => new(min.X - by, min.Y - by, max.X - min.X + by * 2f, max.Y - min.Y + by * 2f);

    private static Color Faded(float alpha) => Gold with { A = (byte)Math.Clamp((int)(Gold.A * alpha), 0, 255) };
}
