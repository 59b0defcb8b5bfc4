namespace Quiver.Engine.Audio.Synthesis;

/// <summary>How a pitch glide moves between its two frequencies.</summary>
public enum SweepCurve
{
    /// <summary>Equal hertz per second; sounds fast at the low end.</summary>
    Linear,

    /// <summary>Equal semitones per second; sounds even to the ear.</summary>
    Exponential,
}
