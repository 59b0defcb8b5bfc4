using System.Runtime.CompilerServices;

namespace Quiver.Engine.Audio.Synthesis;

/// <summary>Plucked string (Karplus–Strong): a burst of noise circulating through a damped delay one period long.</summary>
internal static class Pluck
{
    private const double AttackSeconds = 0.003;
    private const double ReleaseSeconds = 0.08;
    private const double DecibelsToSilence = 60;
    private const double DecibelsPerAmplitudeDecade = 20;

    /// <summary>
    /// A note held for <paramref name="seconds"/> plus a short release. <paramref name="ringSeconds"/> is the time it
    /// takes to fade by 60 dB; <paramref name="brightness"/> (0–1) is how much treble the pluck starts with.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Render(double frequency, double seconds, double ringSeconds, double brightness, int seed, int sampleRate)
    {
        int length = (int)Math.Ceiling((seconds + ReleaseSeconds) * sampleRate);
        double period = sampleRate / frequency;
        double[] burst = Burst((int)Math.Round(period), brightness, seed);
        // The two-tap average in the loop adds half a sample of delay.
        double delay = period - 0.5;
        var history = new double[(int)Math.Ceiling(delay) + 3];
        double loss = Math.Pow(10, -DecibelsToSilence / DecibelsPerAmplitudeDecade / (ringSeconds * frequency));
        int attack = (int)(AttackSeconds * sampleRate);
        int release = (int)(ReleaseSeconds * sampleRate);

        var output = new float[length];
        for (int i = 0; i < length; i++)
        {
            double excitation = i < burst.Length ? burst[i] : 0;
            double sample = excitation + loss * 0.5 * (Tap(history, i - delay) + Tap(history, i - delay - 1));
            history[i % history.Length] = sample;
            double fade = Math.Min(1, Math.Min(i / (double)attack, (length - 1 - i) / (double)release));
            output[i] = (float)(sample * fade);
        }

        return output;
    }

    // Linear interpolation into the past; the string is silent before it was plucked.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static double Tap(double[] history, double time)
    {
        if (time < 0)
        {
            return 0;
        }

        int index = (int)time;
        double fraction = time - index;
        return history[index % history.Length] * (1 - fraction) + history[(index + 1) % history.Length] * fraction;
    }

    private static double[] Burst(int length, double brightness, int seed)
    {
        var noise = new NoiseSource(seed);
        var burst = new double[length];
        double smoothed = 0;
        for (int i = 0; i < length; i++)
        {
            smoothed += brightness * (noise.Next() - smoothed);
            burst[i] = smoothed;
        }

        // Centred and scaled to a peak of 1, so dull and bright plucks start equally loud.
        double mean = burst.Average();
        double peak = burst.Max(sample => Math.Abs(sample - mean));
        for (int i = 0; i < length; i++)
        {
            burst[i] = (burst[i] - mean) / peak;
        }

        return burst;
    }
}
