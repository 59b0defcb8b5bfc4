using Quiver.Engine.Audio.Synthesis;

namespace Quiver.Game.Sounds.Library;

/// <summary>The level mechanics' sounds: stone, wood, leaves and water. Frequencies in Hz, times in seconds.</summary>
internal static class MechanicsRecipes
{
    private const double D2 = 73.42;
    private const double A2 = 110.00;
    private const double D3 = 146.83;
    private const double A4 = 440.00;

    // A boulder tumbling down: a falling rumble with a whistle of air.
    public static Sound RockFall() => Sound.Layer(
        Voice.Noise(120).LowPass(500, 200).Envelope(0.05, 0.5).Volume(0.8),
        Timbre.Air(seed: 121, fromHz: 1800, toHz: 500, attack: 0.1, decay: 0.45));

    // A boulder hitting the ground: a deep thump and a gravel spray.
    public static Sound RockLand() => Sound.Layer(
        Voice.Sine(D3).Sweep(D2 * 0.5, 0.3).Envelope(0.002, 0.4),
        Voice.Noise(122).LowPass(2200, 300).Envelope(0.001, 0.25).Volume(0.9),
        Voice.Noise(123).HighPass(2500).Envelope(0.01, 0.15).At(0.05).Volume(0.3));

    // The vine's bud popping open: a round, rising blop.
    public static Sound Blop() => Sound.Layer(
        Voice.Sine(A4 * 0.5).Sweep(A4 * 1.2, 0.08).Envelope(0.002, 0.14),
        Voice.Triangle(A4).Envelope(0.002, 0.06).Volume(0.3));

    // Leaves brushing past the hero.
    public static Sound BushRustle()
    {
        double[] brushes = [0f, 0.06, 0.13, 0.2, 0.26];
        return Sound.Layer(brushes.Select((at, i) => Voice.Noise(130 + i).HighPass(1800).LowPass(7000).Envelope(0.02, 0.08).At(at).Volume(0.5 - 0.06 * i)).ToArray());
    }

    // A bush torn apart by an arrow: a snap of twigs and a burst of leaves.
    public static Sound BushBurst() => Sound.Layer(
        Voice.Noise(140).HighPass(1200).Envelope(0.001, 0.3).Volume(0.8),
        Voice.Noise(141).LowPass(900).Envelope(0.001, 0.08),
        Voice.Noise(142).HighPass(3000).Envelope(0.01, 0.2).At(0.08).Volume(0.4));

    // The lever giving: a dry wooden click.
    public static Sound LeverClick() => Sound.Layer(
        Voice.Noise(150).LowPass(3500, 1500).Envelope(0.001, 0.03),
        Voice.Triangle(A4 * 1.5).Envelope(0.001, 0.05).Volume(0.4));

    // The lever falling over: a heavier clunk of wood on stone.
    public static Sound LeverClunk() => Sound.Layer(
        Voice.Noise(151).LowPass(1800, 600).Envelope(0.001, 0.08),
        Voice.Sine(A2 * 2).Sweep(A2, 0.1).Envelope(0.001, 0.16).Volume(0.7));

    // A stone door grinding upwards and settling with a low knock.
    public static Sound RockSliding() => Sound.Layer(
        Voice.Noise(160).LowPass(700, 300).Envelope(0.12, 0.15, sustain: 0.8, hold: 0.8, release: 0.2).Volume(0.9),
        Voice.Saw(D2).LowPass(300).Vibrato(7, 0.6).Envelope(0.12, 0.15, sustain: 0.6, hold: 0.8, release: 0.2).Volume(0.35),
        Voice.Sine(D2 * 0.5).Envelope(0.001, 0.25).At(1.1).Volume(0.8));

    // One turn of a stream's babble; the water loops it.
    public static Sound WaterBabble()
    {
        double[] bubbles = [0.05, 0.19, 0.31, 0.47, 0.6, 0.74, 0.88];
        return Sound.Layer(
        [
            Voice.Noise(170).LowPass(1200, 800).Envelope(0.05, 0.05, sustain: 0.4, hold: 0.85, release: 0.05).Volume(0.4),
            .. bubbles.Select((at, i) => Voice.Sine(500 + 90 * (i % 4)).Sweep(900 + 120 * (i % 3), 0.05).Envelope(0.005, 0.06).At(at).Volume(0.25)),
        ]);
    }
}
