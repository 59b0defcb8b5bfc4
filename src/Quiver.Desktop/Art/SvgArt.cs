using SkiaSharp;
using Svg.Skia;

namespace Quiver.Desktop.Art;

/// <summary>
/// One parsed SVG file: its vector picture and its size in viewBox units (world units × 100).
/// Rasterising only plays the picture back, so it is safe on several threads at once.
/// </summary>
public sealed class SvgArt : IDisposable
{
    private const int WarmUpPixels = 4;
    private const string WarmUpPicture =
        "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 4 4\"><defs><linearGradient id=\"g\"><stop offset=\"0\" stop-color=\"#fff\"/></linearGradient></defs><rect width=\"4\" height=\"4\" rx=\"1\" fill=\"url(#g)\"/></svg>";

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
        // Without a viewBox the picture falls back to one unit square, which is never what the art meant.
        if (svg.Picture is not { } picture || svg.SourceDocument is not { ViewBox: { Width: > 0f, Height: > 0f } })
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

    /// <summary>
    /// Loads the native Skia library and compiles the SVG pipeline by drawing a tiny picture. Run on a
    /// worker while the window opens, it takes a few hundred milliseconds off the first frame.
    /// </summary>
    public static void WarmUp()
    {
        using SKSvg svg = SKSvg.CreateFromSvg(WarmUpPicture);
        using var bitmap = new SKBitmap(new SKImageInfo(WarmUpPixels, WarmUpPixels, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        if (svg.Picture is { } picture) canvas.DrawPicture(picture);
    }

    public void Dispose() => svg.Dispose();
}
