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
    /// <summary>Line width as a fraction of the screen's height, at least <see cref="MinimumLine"/> pixels: the same ring around a sign and a scroll.</summary>
    private const float LineFraction = 0.005f;
    private const float MinimumLine = 2f;
    /// <summary>Gap between the widget and the ring, in line widths.</summary>
    private const float GapLines = 1.2f;
    private const float HaloLines = 2.5f;
    private const float HaloAlpha = 0.22f;
    /// <summary>Corner radius, in line widths.</summary>
    private const float CornerLines = 4f;
    private const int CornerSegments = 8;
    /// <summary>Arrowhead length as a fraction of the screen's height.</summary>
    private const float MarkerFraction = 0.02f;
    /// <summary>One breath of the ring (real seconds) and how far its brightness dips.</summary>
    private const float BreathSeconds = 1.4f;
    private const float BreathDepth = 0.25f;

    /// <summary>Width of the dark edge that keeps the gold readable on parchment, in line widths.</summary>
    private const float EdgeLines = 0.6f;

    private static readonly Color Gold = new(255, 214, 110, 255);
    private static readonly Color Ink = new(74, 48, 28, 230);

    /// <param name="screenHeight">Pixels of the game view's height.</param>
    public static void Draw(RectArea widget, Vector2 offset, float screenHeight, float realTime)
    {
        float line = MathF.Max(MinimumLine, screenHeight * LineFraction);
        float breath = 1f - BreathDepth * 0.5f * (1f + MathF.Sin(realTime * MathF.Tau / BreathSeconds));
        Vector2 min = widget.Min + offset;
        Vector2 max = widget.Max + offset;

        Rectangle halo = Grow(min, max, line * (GapLines + HaloLines * 0.5f));
        Rectangle edge = Grow(min, max, line * (GapLines - EdgeLines));
        Rectangle ring = Grow(min, max, line * GapLines);
        Raylib.DrawRectangleRoundedLinesEx(halo, Roundness(halo, line * CornerLines), CornerSegments, line * HaloLines, Faded(HaloAlpha * breath));
        Raylib.DrawRectangleRoundedLinesEx(edge, Roundness(edge, line * CornerLines), CornerSegments, line * (1f + EdgeLines * 2f), Ink);
        Raylib.DrawRectangleRoundedLinesEx(ring, Roundness(ring, line * CornerLines), CornerSegments, line, Faded(breath));

        float marker = screenHeight * MarkerFraction;
        float middle = (min.Y + max.Y) * 0.5f;
        float left = min.X - line * (GapLines + HaloLines) - marker * 0.2f;
        float right = max.X + line * (GapLines + HaloLines) + marker * 0.2f;
        float rim = line * EdgeLines * 2f;
        Arrowhead(left, middle, marker + rim, -1f, Ink);
        Arrowhead(left - rim * 0.5f, middle, marker, -1f, Faded(breath));
        Arrowhead(right, middle, marker + rim, 1f, Ink);
        Arrowhead(right + rim * 0.5f, middle, marker, 1f, Faded(breath));
    }

    /// <summary>A small triangle whose tip is at (tipX, middle), its base <paramref name="length"/> away on the side <paramref name="side"/> (-1 left, 1 right).</summary>
    private static void Arrowhead(float tipX, float middle, float length, float side, Color color)
    {
        var tip = new Vector2(tipX, middle);
        var upper = new Vector2(tipX + side * length, middle - length * 0.6f);
        var lower = new Vector2(tipX + side * length, middle + length * 0.6f);
        // Raylib fills counter-clockwise corners only.
        if (side < 0f) Raylib.DrawTriangle(upper, lower, tip, color);
        else Raylib.DrawTriangle(lower, upper, tip, color);
    }

    /// <summary>Raylib's roundness for a corner radius: a fraction of half the shorter side.</summary>
    private static float Roundness(Rectangle rect, float radius) => Math.Clamp(radius * 2f / MathF.Max(1f, MathF.Min(rect.Width, rect.Height)), 0f, 1f);

    private static Rectangle Grow(Vector2 min, Vector2 max, float by) => new(min.X - by, min.Y - by, max.X - min.X + by * 2f, max.Y - min.Y + by * 2f);

    private static Color Faded(float alpha) => Gold with { A = (byte)Math.Clamp((int)(Gold.A * alpha), 0, 255) };
}
