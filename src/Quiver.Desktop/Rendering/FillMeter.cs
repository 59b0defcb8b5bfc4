using System.Numerics;

namespace Quiver.Desktop.Rendering;

/// <summary>
/// Counts the pixels the world's quads cover inside the view, in screens' worth: software GL spends most of
/// a frame filling pixels, so this is the figure to keep low.
/// </summary>
internal sealed class FillMeter
{
    private double pixels;
    private double viewPixels;
    private long frames;

    public void BeginFrame(int width, int height)
    {
        frames++;
        viewPixels += (double)width * height;
    }

    /// <summary>A quad with corners in order around it (a parallelogram, as sprites project), clipped to the view's box.</summary>
    public void Add(Vector2 a, Vector2 b, Vector2 c, Vector2 d, int width, int height)
    {
        float area = MathF.Abs((c.X - a.X) * (d.Y - b.Y) - (d.X - b.X) * (c.Y - a.Y)) * 0.5f;
        Vector2 min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        Vector2 max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        Vector2 box = max - min;
        if (box.X <= 0f || box.Y <= 0f) return;
        Vector2 inside = Vector2.Min(max, new Vector2(width, height)) - Vector2.Max(min, Vector2.Zero);
        if (inside.X <= 0f || inside.Y <= 0f) return;
        pixels += area * (inside.X * inside.Y) / (box.X * box.Y);
    }

    /// <summary>Covered pixels over view pixels, averaged over the frames so far; 0 before any.</summary>
    public double ScreensPerFrame => viewPixels > 0 ? pixels / viewPixels : 0;
}
