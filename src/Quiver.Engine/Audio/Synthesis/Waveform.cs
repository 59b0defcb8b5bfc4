namespace Quiver.Engine.Audio.Synthesis;

/// <summary>Oscillator shapes a voice can play.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
    Noise,
}
