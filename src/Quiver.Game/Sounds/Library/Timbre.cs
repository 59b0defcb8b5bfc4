using Quiver.Engine.Audio.Synthesis;

namespace Quiver.Game.Sounds.Library;

/// <summary>Voice groups shared by several recipes. Frequencies in Hz, times in seconds.</summary>
internal static class Timbre
{
    // Overtones of a struck glass bar: inharmonic, each quieter and shorter than the last.
    private static readonly (double Ratio, double Gain, double DecayShare)[] GlassPartials =
        [(1, 1, 1), (2.76, 0.45, 0.55), (5.40, 0.2, 0.3), (8.93, 0.08, 0.18)];

    private const double BellAttackSeconds = 0.002;

    /// <summary>A bright glassy bell struck at <paramref name="at"/> seconds.</summary>
    public static IEnumerable<Voice> Bell(double frequency, double decay, double gain = 1, double at = 0) =>
        GlassPartials.Select(partial => Voice.Sine(frequency * partial.Ratio)
            .Envelope(BellAttackSeconds, decay * partial.DecayShare)
            .Volume(gain * partial.Gain)
            .At(at));

    /// <summary>Breathy noise band whose top edge glides from <paramref name="fromHz"/> to <paramref name="toHz"/>.</summary>
    public static Voice Air(int seed, double fromHz, double toHz, double attack, double decay) =>
        Voice.Noise(seed).HighPass(Math.Min(fromHz, toHz) / 3).LowPass(fromHz, toHz, resonance: 1.2).Envelope(attack, decay);
}
