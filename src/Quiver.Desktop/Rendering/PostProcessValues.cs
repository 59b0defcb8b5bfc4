using Quiver.Engine.Rendering.PostProcessing;

namespace Quiver.Desktop.Rendering;

/// <summary>The shader's inputs for one frame; see Shaders/PostProcess.frag for what each does.</summary>
public readonly record struct PostProcessValues(float Saturation, float Vignette, float VignetteSmoothness, System.Numerics.Vector3 VignetteColor, float ChromaticAberration)
{
    /// <summary>Engine saturation −100..100 is the shader's 0 (grey) .. 2 (doubled).</summary>
    private const float SaturationPercent = 100f;

    /// <summary>Nothing to do: the view is copied without the shader.</summary>
    public bool IsNeutral => Saturation == 1f && Vignette <= 0f && ChromaticAberration <= 0f;

    public static PostProcessValues Of(PostProcessSettings settings) => new(
        1f + settings.Saturation / SaturationPercent,
        settings.VignetteIntensity,
        settings.VignetteSmoothness,
        new System.Numerics.Vector3(settings.VignetteColor.R, settings.VignetteColor.G, settings.VignetteColor.B),
        settings.ChromaticAberration);
}
