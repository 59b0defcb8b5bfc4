namespace Quiver.Engine.Audio.Synthesis;

/// <summary>A sine wobble of the pitch: <see cref="RateHz"/> wobbles per second, up and down by <see cref="DepthSemitones"/>.</summary>
public sealed record Vibrato(double RateHz, double DepthSemitones)
{
    private const double SemitonesPerOctave = 12;

    internal double RatioAt(double time) =>
        Math.Pow(2, DepthSemitones * Math.Sin(2 * Math.PI * RateHz * time) / SemitonesPerOctave);
}
