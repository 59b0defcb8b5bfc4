using Quiver.Engine.Audio.Synthesis;

namespace Quiver.Game.Sounds.Library;

/// <summary>
/// The creatures' sounds: dark metal and stone, low thuds and breaths, tones in D like the music. Frequencies in
/// Hz, times in seconds.
/// </summary>
internal static class CreatureRecipes
{
    private const double D2 = 73.42;
    private const double A2 = 110.00;
    private const double D3 = 146.83;
    private const double D6 = 1174.66;
    private const double FSharp6 = 1479.98;
    private const double A6 = 1760.00;
    private const double D7 = 2349.32;

    // An arrow on a plate of dark iron: a knock, then an inharmonic ring.
    public static Sound ShieldClang() => Sound.Layer(
        Voice.Noise(40).LowPass(4000, 800).Envelope(0.001, 0.05),
        Voice.Triangle(520).Envelope(0.001, 0.35).Volume(0.5),
        Voice.Sine(1370).Envelope(0.001, 0.28).Volume(0.3),
        Voice.Sine(2210).Envelope(0.001, 0.18).Volume(0.2),
        Voice.Sine(180).Sweep(110, 0.08).Envelope(0.001, 0.1).Volume(0.6));

    // One turn of the fuse's crackle; the bomb loops it for as long as it flies.
    public static Sound BombFuse()
    {
        double[] crackles = [0.02, 0.11, 0.19, 0.3, 0.37, 0.46, 0.55, 0.61];
        IEnumerable<Voice> pops = crackles.Select((at, i) => Voice.Noise(41 + i).HighPass(2500).Envelope(0.001, 0.02 + 0.01 * (i % 3)).At(at).Volume(0.5 + 0.05 * (i % 4)));
        return Sound.Layer(
        [
            Voice.Noise(70).HighPass(4000).LowPass(9000).Envelope(0.04, 0.05, sustain: 0.35, hold: 0.55, release: 0.04).Volume(0.35),
            .. pops,
        ]);
    }

    // Armour and stone coming apart: a low thump, a crack, and pieces clattering away.
    public static Sound CreatureBreak()
    {
        double[] clatter = [0.05, 0.11, 0.16, 0.24, 0.31, 0.4];
        IEnumerable<Voice> bits = clatter.Select((at, i) => Voice.Noise(80 + i).LowPass(2600 - 200 * i, 600).Envelope(0.001, 0.04).At(at).Volume(0.55 - 0.06 * i));
        return Sound.Layer(
        [
            Voice.Sine(D3).Sweep(D2 * 0.6, 0.25).Envelope(0.002, 0.3),
            Voice.Noise(79).LowPass(3000, 300).Envelope(0.001, 0.18).Volume(0.8),
            .. bits,
        ]);
    }

    // A head stirring: a rising, throaty snarl.
    public static Sound HeadWake() => Sound.Layer(
        Voice.Saw(A2 * 0.8).Sweep(A2 * 1.4, 0.5).LowPass(700, 1400).Vibrato(11, 0.8).Envelope(0.08, 0.25, sustain: 0.6, hold: 0.25, release: 0.2).Volume(0.6),
        Voice.Saw(A2 * 0.81).Sweep(A2 * 1.42, 0.5).LowPass(700, 1400).Vibrato(9, 0.7).Envelope(0.08, 0.25, sustain: 0.6, hold: 0.25, release: 0.2).Volume(0.5),
        Voice.Noise(90).LowPass(1500).Envelope(0.1, 0.5).Volume(0.3));

    // A ghost slipping aside: a hollow breath that bends upwards.
    public static Sound GhostWhoosh() => Sound.Layer(
        Timbre.Air(seed: 91, fromHz: 400, toHz: 2400, attack: 0.12, decay: 0.4),
        Voice.Sine(D3 * 2).Sweep(D3 * 3, 0.45).Vibrato(6, 0.4).Envelope(0.1, 0.35).Volume(0.25));

    // A fireball leaving the vent: a soft roar of flame.
    public static Sound FireWhoosh() => Sound.Layer(
        Voice.Noise(92).LowPass(600, 2200).Envelope(0.03, 0.45).Volume(0.9),
        Voice.Noise(93).HighPass(3000).Envelope(0.01, 0.12).Volume(0.25),
        Voice.Sine(D2).Sweep(D3, 0.3).Envelope(0.02, 0.3).Volume(0.4));

    // The pillar turning to crystal: a rising chord of bells over a deep hum.
    public static Sound PillarComplete() => Sound.Layer(
        [
            Voice.Sine(D2).Envelope(0.15, 0.9).Volume(0.5),
            .. Timbre.Bell(D6, decay: 0.7, gain: 0.6),
            .. Timbre.Bell(FSharp6, decay: 0.7, gain: 0.6, at: 0.1),
            .. Timbre.Bell(A6, decay: 0.7, gain: 0.6, at: 0.2),
            .. Timbre.Bell(D7, decay: 0.8, gain: 0.7, at: 0.3),
        ])
        .Echo(0.1, 0.25, repeats: 1);
}
