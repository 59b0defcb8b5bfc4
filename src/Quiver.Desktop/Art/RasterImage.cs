using System.Numerics;

namespace Quiver.Desktop.Art;

/// <summary>Pixels of a rasterised sprite: rows top to bottom, 4 bytes per pixel (R, G, B, A, alpha not premultiplied).</summary>
public sealed record RasterImage(int Width, int Height, byte[] Rgba)
{
    /// <summary>Alpha of a pixel that covers what is behind it completely.</summary>
    private const byte Opaque = 255;

    /// <summary>
    /// The part of the picture that shows: the box around every pixel with some alpha, grown by a pixel so
    /// filtering at its rim still fades out, as fractions of the picture (x right, y down); and whether every
    /// pixel is opaque. Drawing only that box spares the blank margins their fill.
    /// </summary>
    public RasterCoverage Coverage()
    {
        int left = Width, top = Height, right = -1, bottom = -1;
        bool opaque = true;
        for (int y = 0; y < Height; y++)
        {
            int row = y * Width * 4;
            for (int x = 0; x < Width; x++)
            {
                byte alpha = Rgba[row + x * 4 + 3];
                if (alpha != Opaque) opaque = false;
                if (alpha == 0) continue;
                left = Math.Min(left, x);
                right = Math.Max(right, x);
                top = Math.Min(top, y);
                bottom = Math.Max(bottom, y);
            }
        }
        if (right < 0) return new RasterCoverage(Vector2.Zero, Vector2.Zero, IsOpaque: false);
        var size = new Vector2(Width, Height);
        var min = new Vector2(Math.Max(left - 1, 0), Math.Max(top - 1, 0));
        var max = new Vector2(Math.Min(right + 2, Width), Math.Min(bottom + 2, Height));
        return new RasterCoverage(min / size, max / size, opaque);
    }
}
