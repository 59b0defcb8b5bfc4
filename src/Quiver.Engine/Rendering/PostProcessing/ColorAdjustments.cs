namespace Quiver.Engine.Rendering.PostProcessing;

/// <summary>Colour grading of the whole view: saturation.</summary>
public sealed class ColorAdjustments : PostProcessEffect
{
    public const float MinimumSaturation = -100f;
    public const float MaximumSaturation = 100f;

    private float saturation;

    /// <summary>−100 (grey) to 100; values outside are clamped.</summary>
    public float Saturation
    {
        get => saturation;
        set => saturation = Math.Clamp(value, MinimumSaturation, MaximumSaturation);
    }

    internal override PostProcessSettings BlendInto(PostProcessSettings settings, float weight) =>
        settings with { Saturation = Lerp(settings.Saturation, saturation, weight) };
}
