namespace Quiver.Engine.Rendering.PostProcessing;

/// <summary>Splits the colour channels apart towards the edges of the view.</summary>
public sealed class ChromaticAberration : PostProcessEffect
{
    private float intensity;

    /// <summary>0 to 1; values outside are clamped.</summary>
    public float Intensity
    {
        get => intensity;
        set => intensity = Math.Clamp(value, 0f, 1f);
    }

    internal override PostProcessSettings BlendInto(PostProcessSettings settings, float weight) =>
        settings with { ChromaticAberration = Lerp(settings.ChromaticAberration, intensity, weight) };
}
