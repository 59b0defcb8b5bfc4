using SkiaSharp;

namespace Quiver.Desktop.Tests.Window;

/// <summary>A saved frame, read back for pixel checks.</summary>
public sealed class Screenshot
{
    private readonly SKBitmap bitmap;

    private Screenshot(SKBitmap bitmap) => this.bitmap = bitmap;

    public int Width => bitmap.Width;

    public int Height => bitmap.Height;

    public static Screenshot Load(string path)
    {
        Assert.True(File.Exists(path), $"no screenshot was written to {path}");
        return new Screenshot(SKBitmap.Decode(path) ?? throw new InvalidDataException($"{path} is not an image."));
    }

    public SKColor this[int x, int y] => bitmap.GetPixel(x, y);

    /// <summary>Standard deviation of the grey level (0 to 255): about 0 for a blank picture.</summary>
    public double GreyDeviation()
    {
        double sum = 0, squares = 0;
        int count = 0;
        for (int y = 0; y < Height; y += 2)
        {
            for (int x = 0; x < Width; x += 2)
            {
                SKColor pixel = bitmap.GetPixel(x, y);
                double grey = 0.2126 * pixel.Red + 0.7152 * pixel.Green + 0.0722 * pixel.Blue;
                sum += grey;
                squares += grey * grey;
                count++;
            }
        }
        double mean = sum / count;
        return Math.Sqrt(Math.Max(squares / count - mean * mean, 0));
    }

    /// <summary>The pixels that pass the test, as a box (inclusive pixel columns and rows); null when none does.</summary>
    public (int Left, int Top, int Right, int Bottom)? BoxOf(Func<SKColor, bool> matches)
    {
        int left = int.MaxValue, top = int.MaxValue, right = -1, bottom = -1;
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                if (!matches(bitmap.GetPixel(x, y))) continue;
                left = Math.Min(left, x);
                right = Math.Max(right, x);
                top = Math.Min(top, y);
                bottom = Math.Max(bottom, y);
            }
        }
        return right < 0 ? null : (left, top, right, bottom);
    }
}
