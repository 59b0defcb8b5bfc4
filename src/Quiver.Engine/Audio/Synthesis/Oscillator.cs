using System.Runtime.CompilerServices;

namespace Quiver.Engine.Audio.Synthesis;

/// <summary>One running waveform. Saw and square edges are smoothed (polyBLEP) so high notes do not alias.</summary>
internal struct Oscillator
{
    private readonly Waveform waveform;
    private readonly double duty;
    private double phase;
    private NoiseSource noise;

    public Oscillator(Waveform waveform, double duty, double phase, int seed)
    {
        this.waveform = waveform;
        this.duty = duty;
        this.phase = Wrap(phase);
        noise = new NoiseSource(seed);
    }

    /// <summary>Current sample, then advances by <paramref name="increment"/> cycles (frequency / sample rate).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public double Next(double increment)
    {
        double value = waveform switch
        {
            Waveform.Sine => SineTable.At(phase),
            // Shifted a quarter cycle so it starts at zero, rising, like the sine.
            Waveform.Triangle => 1 - 4 * Math.Abs(Wrap(phase + 0.25) - 0.5),
            Waveform.Square => Square(increment),
            Waveform.Saw => 2 * phase - 1 - Blep(phase, increment),
            _ => noise.Next(),
        };
        phase += increment;
        if (phase >= 1)
        {
            phase -= 1;
        }

        return value;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private readonly double Square(double increment)
    {
        double naive = phase < duty ? 1 : -1;
        double smoothed = naive + Blep(phase, increment) - Blep(Wrap(phase - duty + 1), increment);
        return smoothed - (2 * duty - 1);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static double Wrap(double value) => value - Math.Floor(value);

    // Correction for a unit step at phase 0, spread over one sample either side.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static double Blep(double t, double increment)
    {
        if (t < increment)
        {
            t /= increment;
            return t + t - t * t - 1;
        }

        if (t > 1 - increment)
        {
            t = (t - 1) / increment;
            return t * t + t + t + 1;
        }

        return 0;
    }
}
