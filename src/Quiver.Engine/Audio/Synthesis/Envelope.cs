using System.Runtime.CompilerServices;

namespace Quiver.Engine.Audio.Synthesis;

/// <summary>
/// Loudness over time, in seconds: rises over <see cref="Attack"/>, falls to <see cref="Sustain"/> (0–1) over
/// <see cref="Decay"/>, stays there for <see cref="Hold"/>, then fades out over <see cref="Release"/>.
/// </summary>
public sealed record Envelope(double Attack, double Decay, double Sustain = 0, double Hold = 0, double Release = 0)
{
    public double Duration => Attack + Decay + Hold + Release;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public double LevelAt(double time)
    {
        if (time < 0)
        {
            return 0;
        }

        if (time < Attack)
        {
            return time / Attack;
        }

        time -= Attack;
        if (time < Decay)
        {
            return Sustain + (1 - Sustain) * Fall(1 - time / Decay);
        }

        time -= Decay;
        if (time < Hold)
        {
            return Sustain;
        }

        time -= Hold;
        return time < Release ? Sustain * Fall(1 - time / Release) : 0;
    }

    // Cubic fall: quick at first like a struck body, and exactly zero at the end.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static double Fall(double remaining) => remaining * remaining * remaining;
}
