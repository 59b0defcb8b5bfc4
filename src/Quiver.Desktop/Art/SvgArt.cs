using SkiaSharp;
using Svg.Skia;

namespace Quiver.Desktop.Art;

/// <summary>
/// One SVG file: its vector picture and its size in viewBox units (world units × 100). A file the raster
/// cache has seen before (same bytes) is parsed only when it must be drawn anew: its size comes from the
/// cache, and it parsed cleanly when it was first seen. Rasterising only plays the picture back, so it is
/// safe on several threads at once.
/// </summary>
public sealed class SvgArt : IDisposable
{
    private const int WarmUpPixels = 4;
    private const string WarmUpPicture =
        "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 4 4\"><defs><linearGradient id=\"g\"><stop offset=\"0\" stop-color=\"#fff\"/></linearGradient></defs><rect width=\"4\" height=\"4\" rx=\"1\" fill=\"url(#g)\"/></svg>";

    /// <summary>The process's one warm-up: the native library and the pipeline it compiles are the process's too.</summary>
    private static readonly Lazy<Task> WarmingUp = new(() => Task.Run(WarmUp));

    private readonly Lazy<SKSvg> svg;

    private SvgArt(string path, string contentHash, float width, float height, float rasterScale, Lazy<SKSvg> svg)
    {
        Path = path;
        ContentHash = contentHash;
        Width = width;
        Height = height;
        RasterScale = rasterScale;
        this.svg = svg;
    }

    public string Path { get; }

    /// <summary>Hex SHA-256 of the file's bytes: names its rasters in the cache, so an edited picture is drawn anew.</summary>
    public string ContentHash { get; }

    /// <summary>Width in viewBox units.</summary>
    public float Width { get; }

    /// <summary>Height in viewBox units.</summary>
    public float Height { get; }

    /// <summary>The fraction of its drawn size the picture is rasterised at (see <see cref="RasterScaleAttribute"/>).</summary>
    public float RasterScale { get; }

    /// <summary>Reads the file; parses it unless <paramref name="cache"/> knows its size. A missing or bad file throws <see cref="ArtLoadException"/> naming it.</summary>
    public static SvgArt Load(string path, RasterCache? cache = null)
    {
        if (!File.Exists(path)) throw new ArtLoadException($"Sprite file '{path}' does not exist; add the SVG or fix the sprite id.");
        byte[] content;
        try
        {
            content = File.ReadAllBytes(path);
        }
        catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException)
        {
            throw new ArtLoadException($"Sprite file '{path}' cannot be read: {unreadable.Message}", unreadable);
        }
        string contentHash = Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(content));
        float rasterScale = RasterScaleAttribute.Read(path, content);
        if (cache?.TryReadSize(contentHash) is { } known)
            return new SvgArt(path, contentHash, known.X, known.Y, rasterScale, new Lazy<SKSvg>(() => Parse(path, content)));

        SKSvg parsed = Parse(path, content);
        SKRect bounds = parsed.Picture!.CullRect;
        cache?.WriteSize(contentHash, new System.Numerics.Vector2(bounds.Width, bounds.Height));
        return new SvgArt(path, contentHash, bounds.Width, bounds.Height, rasterScale, new Lazy<SKSvg>(parsed));
    }

    private static SKSvg Parse(string path, byte[] content)
    {
        // Parsing waits for the warm-up: the pipeline's first use is not shared between threads. Pictures the
        // raster cache knows are not parsed at all, so a start with a warm cache does not wait.
        ((IAsyncResult)StartWarmUp()).AsyncWaitHandle.WaitOne();
        SKSvg svg;
        try
        {
            using var source = new MemoryStream(content, writable: false);
            svg = SKSvg.CreateFromStream(source);
        }
        catch (Exception exception)
        {
            throw new ArtLoadException($"Sprite file '{path}' is not a valid SVG: {exception.Message}", exception);
        }
        // Without a viewBox the picture falls back to one unit square, which is never what the art meant.
        if (svg.Picture is null || svg.SourceDocument is not { ViewBox: { Width: > 0f, Height: > 0f } })
        {
            svg.Dispose();
            throw new ArtLoadException($"Sprite file '{path}' draws nothing; it needs an <svg> root with a viewBox of positive size.");
        }
        return svg;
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
            SKPicture picture = svg.Value.Picture!;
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
    /// Starts loading the native Skia library and compiling the SVG pipeline (by drawing a tiny picture) on a
    /// worker, once per process: begun as the program starts, it is done by the time the window is open.
    /// </summary>
    public static Task StartWarmUp() => WarmingUp.Value;

    private static void WarmUp()
    {
        // Loading a file hashes it: the hash's native library loads here too, not on the first scene's preload.
        System.Security.Cryptography.SHA256.HashData(ReadOnlySpan<byte>.Empty);
        using SKSvg svg = SKSvg.CreateFromSvg(WarmUpPicture);
        using var bitmap = new SKBitmap(new SKImageInfo(WarmUpPixels, WarmUpPixels, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        if (svg.Picture is { } picture) canvas.DrawPicture(picture);
    }

    public void Dispose()
    {
        if (svg.IsValueCreated) svg.Value.Dispose();
    }
}
