namespace Quiver.Engine.Audio.Synthesis;

/// <summary>
/// A 12 dB/octave filter whose cutoff (Hz) glides from <see cref="Cutoff"/> to <see cref="EndCutoff"/> over the voice's
/// length. <see cref="Resonance"/> is the Q: 0.707 is flat, higher rings at the cutoff.
/// </summary>
public sealed record Filter(FilterKind Kind, double Cutoff, double EndCutoff, double Resonance)
{
    public const double FlatResonance = 0.707;

    internal double CutoffAt(double progress) => Cutoff * Math.Pow(EndCutoff / Cutoff, progress);
}
