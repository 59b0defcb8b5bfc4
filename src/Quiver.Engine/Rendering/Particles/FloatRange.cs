using Quiver.Engine.Randomness;

namespace Quiver.Engine.Rendering.Particles;

/// <summary>A value picked evenly from Min to Max, both included; a single number converts to a fixed range.</summary>
public readonly record struct FloatRange
{
    public FloatRange(float min, float max)
    {
        if (!(min <= max)) throw new ArgumentException($"A range needs min <= max, but min is {min} and max is {max}; pass the smaller end first.", nameof(min));
        Min = min;
        Max = max;
    }

    public FloatRange(float value) : this(value, value) { }

    public float Min { get; }

    public float Max { get; }

    public static implicit operator FloatRange(float value) => new(value);

    /// <summary>Draws from the random source only when the range is not a single value.</summary>
    public float Pick(RandomSource random) => Min == Max ? Min : random.FloatInclusive(Min, Max);
}
