using SkiaSharp;
using Svg.Skia;

namespace Quiver.Desktop.Art;

/// <summary>
/// One parsed SVG file: its vector picture and its size in viewBox units (world units × 100).
/// Rasterising only plays the picture back, so it is safe on several threads at once.
/// </summary>
public sealed class SvgArt : IDisposable
{
    private readonly SKSvg svg;
    private readonly SKPicture picture;

    private SvgArt(string path, SKSvg svg, SKPicture picture)
    {
        Path = path;
        this.svg = svg;
        this.picture = picture;
        Width = picture.CullRect.Width;
        Height = picture.CullRect.Height;
    }

    public string Path { get; }

    /// <summary>Width in viewBox units.</summary>
    public float Width { get; }

    /// <summary>Height in viewBox units.</summary>
    public float Height { get; }

    public static SvgArt Load(string path)
    {
        if (!File.Exists(path)) throw new ArtLoadException($"Sprite file '{path}' does not exist; add the SVG or fix the sprite id.");
        SKSvg svg;
        try
        {
            svg = SKSvg.CreateFromFile(path);
        }
        catch (Exception exception)
        {
            throw new ArtLoadException($"Sprite file '{path}' is not a valid SVG: {exception.Message}", exception);
        }
        if (svg.Picture is not { } picture || picture.CullRect.Width <= 0f || picture.CullRect.Height <= 0f)
        {
            svg.Dispose();
            throw new ArtLoadException($"Sprite file '{path}' draws nothing; it needs an <svg> root with a viewBox of positive size.");
        }
        return new SvgArt(path, svg, picture);
    }

    /// <summary>Draws the whole viewBox into a bitmap of the given pixel size.</summary>
    public RasterImage Rasterize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        var premultiplied = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(premultiplied);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            SKRect bounds = picture.CullRect;
            canvas.Scale(width / bounds.Width, height / bounds.Height);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
        }

        // Raylib blends with straight alpha.
        byte[] rgba = new byte[width * height * 4];
        var straight = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        unsafe
        {
            fixed (byte* destination = rgba)
            {
                if (!bitmap.PeekPixels().ReadPixels(straight, (IntPtr)destination, width * 4))
                    throw new ArtLoadException($"Sprite file '{Path}' could not be rasterised at {width}x{height} pixels.");
            }
        }
        return new RasterImage(width, height, rgba);
    }

    public void Dispose() => svg.Dispose();
}
