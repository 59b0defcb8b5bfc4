namespace Quiver.Engine.Rendering.PostProcessing;

/// <summary>
/// The screen effects to apply this frame, blended from the live volumes. <see cref="None"/> changes
/// nothing: saturation 0, vignette intensity 0, chromatic aberration 0.
/// </summary>
/// <param name="Saturation">−100 (grey) to 100 (doubled); 0 leaves colours as drawn.</param>
/// <param name="VignetteIntensity">0 (none) to 1: how far the edge darkening reaches towards the centre.</param>
/// <param name="VignetteSmoothness">0..1: width of the vignette's soft edge.</param>
/// <param name="VignetteColor">Colour the edges fade to.</param>
/// <param name="ChromaticAberration">0 (none) to 1: colour fringes that grow towards the edges.</param>
public readonly record struct PostProcessSettings(
    float Saturation,
    float VignetteIntensity,
    float VignetteSmoothness,
    Color VignetteColor,
    float ChromaticAberration)
{
    public static PostProcessSettings None => new(0f, 0f, Vignette.DefaultSmoothness, Color.Black, 0f);
}
