namespace Quiver.Engine.Rendering.PostProcessing;

/// <summary>One effect of a post-processing profile; a profile holds at most one of each type.</summary>
public abstract class PostProcessEffect
{
    /// <summary>Moves the settings towards this effect's values by <paramref name="weight"/> (0..1).</summary>
    internal abstract PostProcessSettings BlendInto(PostProcessSettings settings, float weight);

    private protected static float Lerp(float from, float to, float weight) => from + (to - from) * weight;
}
