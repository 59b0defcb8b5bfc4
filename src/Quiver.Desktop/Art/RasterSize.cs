namespace Quiver.Desktop.Art;

/// <summary>
/// Pixel sizes a sprite is rasterised at: steps of about 19 % (four per doubling), so a sprite drawn at
/// slightly different sizes reuses one texture, and is never magnified below <see cref="MaximumPixels"/>.
/// </summary>
public static class RasterSize
{
    public const int MinimumPixels = 8;
    /// <summary>Larger sprites (backdrops wider than the view) are drawn magnified from this size: rasterising more costs a frame's worth of time.</summary>
    public const int MaximumPixels = 2048;
    private const int StepsPerDoubling = 4;
    /// <summary>An existing texture is good enough while the wanted size is within this factor of it.</summary>
    public const float ReuseFactor = 1.25f;

    /// <summary>The smallest step at or above the wanted size (pixels of the longer side).</summary>
    public static int StepAtLeast(float wantedPixels)
    {
        if (!(wantedPixels > MinimumPixels)) return MinimumPixels;
        if (wantedPixels >= MaximumPixels) return MaximumPixels;
        int step = (int)MathF.Ceiling(StepsPerDoubling * MathF.Log2(wantedPixels / MinimumPixels) - 1e-4f);
        int pixels = (int)MathF.Ceiling(MinimumPixels * MathF.Pow(2f, (float)step / StepsPerDoubling) - 1e-3f);
        return Math.Min(pixels, MaximumPixels);
    }

    /// <summary>Whether a texture of <paramref name="existingPixels"/> can stand in for one of <paramref name="wantedPixels"/>.</summary>
    public static bool CanReuse(int existingPixels, float wantedPixels)
    {
        float wanted = Math.Clamp(wantedPixels, MinimumPixels, MaximumPixels);
        return existingPixels * ReuseFactor >= wanted && existingPixels <= wanted * ReuseFactor;
    }
}
