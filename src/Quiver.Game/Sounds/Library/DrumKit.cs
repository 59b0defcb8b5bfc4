using Quiver.Engine.Audio.Synthesis;

namespace Quiver.Game.Sounds.Library;

/// <summary>Soft percussion for the music. Frequencies in Hz, times in seconds.</summary>
internal static class DrumKit
{
    public static Sound Kick { get; } = Sound.Layer(
        Voice.Sine(110).Sweep(45, 0.09).Envelope(0.002, 0.35),
        Voice.Noise(101).LowPass(800).Envelope(0.001, 0.01).Volume(0.15));

    public static Sound Shaker { get; } = Sound.Layer(
        Voice.Noise(102).HighPass(6000).LowPass(11000).Envelope(0.012, 0.05));

    public static Sound Brush { get; } = Sound.Layer(
        Voice.Noise(103).HighPass(1200).LowPass(5000).Envelope(0.004, 0.18),
        Voice.Triangle(190).Sweep(160, 0.05).Envelope(0.002, 0.08).Volume(0.4));

    public static Sound FrameDrum { get; } = Sound.Layer(
        Voice.Sine(130).Sweep(90, 0.1).Envelope(0.003, 0.4),
        Voice.Noise(104).LowPass(600).Envelope(0.002, 0.05).Volume(0.3));

    // Woodblock pitched on A, the fifth of D.
    public static Sound Tok { get; } = Sound.Layer(
        Voice.Sine(880).Envelope(0.001, 0.06),
        Voice.Triangle(1760).Envelope(0.001, 0.02).Volume(0.2));

    // A water drop: a quick upward blip.
    public static Sound Drip { get; } = Sound.Layer(
        Voice.Sine(600).Sweep(1400, 0.04).Envelope(0.002, 0.08));

    // A small bell on F#, the third of D.
    public static Sound Chime { get; } = Sound.Layer(Timbre.Bell(2959.96, decay: 1.2));
}
