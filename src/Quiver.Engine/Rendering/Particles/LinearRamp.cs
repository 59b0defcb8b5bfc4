namespace Quiver.Engine.Rendering.Particles;

/// <summary>A factor that runs in a straight line from Start (at birth) to End (at death) over a particle's life.</summary>
public readonly record struct LinearRamp(float Start, float End)
{
    public static LinearRamp Constant => new(1f, 1f);

    /// <summary>The factor at <paramref name="life"/>, 0 at birth and 1 at death.</summary>
    public float Evaluate(float life) => Start + (End - Start) * life;
}
