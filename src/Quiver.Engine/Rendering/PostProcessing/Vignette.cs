namespace Quiver.Engine.Rendering.PostProcessing;

/// <summary>Darkens the edges of the view towards <see cref="Color"/>.</summary>
public sealed class Vignette : PostProcessEffect
{
    public const float DefaultSmoothness = 0.2f;

    private float intensity;
    private float smoothness = DefaultSmoothness;

    /// <summary>0 to 1; values outside are clamped.</summary>
    public float Intensity
    {
        get => intensity;
        set => intensity = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>0 to 1, the width of the soft edge; values outside are clamped.</summary>
    public float Smoothness
    {
        get => smoothness;
        set => smoothness = Math.Clamp(value, 0f, 1f);
    }

    public Color Color { get; set; } = Color.Black;

    internal override PostProcessSettings BlendInto(PostProcessSettings settings, float weight) =>
        settings with
        {
            VignetteIntensity = Lerp(settings.VignetteIntensity, intensity, weight),
            VignetteSmoothness = Lerp(settings.VignetteSmoothness, smoothness, weight),
            VignetteColor = Color.Lerp(settings.VignetteColor, Color, weight),
        };
}
