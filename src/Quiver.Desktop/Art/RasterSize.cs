using System.Numerics;

namespace Quiver.Desktop.Art;

/// <summary>
/// Pixel sizes a sprite is rasterised at: steps of about 19 % (four per doubling), so a sprite drawn at
/// slightly different sizes reuses one texture, and is never magnified below <see cref="MaximumPixels"/>.
/// A picture drawn at about its viewBox's shape keeps that shape; one drawn stretched (a shade or strip
/// spread over the ground) gets each axis its own step, so its texture is no larger than what it shows.
/// </summary>
public static class RasterSize
{
    public const int MinimumPixels = 8;
    /// <summary>Larger sprites (backdrops wider than the view) are drawn magnified from this size: rasterising more costs a frame's worth of time.</summary>
    public const int MaximumPixels = 2048;
    private const int StepsPerDoubling = 4;
    /// <summary>An existing texture is good enough while the wanted size is within this factor of it.</summary>
    public const float ReuseFactor = 1.25f;
    /// <summary>A picture drawn stretched by more than this (one axis against the other) is sized per axis.</summary>
    public const float StretchFactor = 1.25f;

    /// <summary>
    /// For a picture of <paramref name="art"/> viewBox units drawn over <paramref name="drawn"/> pixels: the
    /// pixels per axis it wants (what textures are judged against) and the step to rasterise (before rounding
    /// to whole pixels, see <see cref="Pixels"/>), each axis at most <see cref="MaximumPixels"/>.
    /// </summary>
    public static (Vector2 Wanted, Vector2 Step) For(Vector2 art, Vector2 drawn)
    {
        Vector2 scale = Vector2.Abs(drawn) / art;
        if ((scale.X <= scale.Y * StretchFactor && scale.Y <= scale.X * StretchFactor) || !float.IsFinite(scale.X / scale.Y))
        {
            float longSide = MathF.Max(art.X, art.Y);
            float wanted = MathF.Max(scale.X, scale.Y) * longSide;
            wanted = wanted > MinimumPixels ? MathF.Min(wanted, MaximumPixels) : MinimumPixels;
            return (art * (wanted / longSide), art * (StepAtLeast(wanted) / longSide));
        }
        var clamped = Vector2.Clamp(Vector2.Abs(drawn), new Vector2(MinimumPixels), new Vector2(MaximumPixels));
        return (clamped, new Vector2(StepAtLeast(clamped.X), StepAtLeast(clamped.Y)));
    }

    /// <summary>The whole pixels of a raster of this step.</summary>
    public static (int Width, int Height) Pixels(Vector2 step) =>
        (Math.Max(1, (int)MathF.Round(step.X)), Math.Max(1, (int)MathF.Round(step.Y)));

    /// <summary>Whether a texture of step <paramref name="existing"/> can stand in for one wanted at <paramref name="wanted"/> (both from <see cref="For"/>).</summary>
    public static bool CanReuse(Vector2 existing, Vector2 wanted) => Within(existing.X, wanted.X) && Within(existing.Y, wanted.Y);

    /// <summary>How far a texture of step <paramref name="existing"/> is from the wanted size, for picking the nearest.</summary>
    public static float Distance(Vector2 existing, Vector2 wanted) =>
        MathF.Abs(MathF.Log(existing.X / wanted.X)) + MathF.Abs(MathF.Log(existing.Y / wanted.Y));

    /// <summary>The smallest step at or above the wanted size (pixels of the longer side).</summary>
    public static int StepAtLeast(float wantedPixels)
    {
        if (!(wantedPixels > MinimumPixels)) return MinimumPixels;
        if (wantedPixels >= MaximumPixels) return MaximumPixels;
        int step = (int)MathF.Ceiling(StepsPerDoubling * MathF.Log2(wantedPixels / MinimumPixels) - 1e-4f);
        int pixels = (int)MathF.Ceiling(MinimumPixels * MathF.Pow(2f, (float)step / StepsPerDoubling) - 1e-3f);
        return Math.Min(pixels, MaximumPixels);
    }

    private static bool Within(float existing, float wanted) => existing * ReuseFactor >= wanted && existing <= wanted * ReuseFactor;
}
