namespace Quiver.Engine.Audio.Synthesis;

/// <summary>Helpers for mono float samples in [-1, 1].</summary>
public static class Pcm
{
    public const int DefaultSampleRate = 44100;
    private const int BytesPerSample = 2;

    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0;
        foreach (float sample in samples)
        {
            peak = Math.Max(peak, Math.Abs(sample));
        }

        return peak;
    }

    /// <summary>Scales so the loudest sample reaches <paramref name="peak"/>; silence stays silent.</summary>
    public static void Normalise(Span<float> samples, float peak)
    {
        float current = Peak(samples);
        if (current == 0)
        {
            return;
        }

        float scale = peak / current;
        foreach (ref float sample in samples)
        {
            sample *= scale;
        }
    }

    /// <summary>
    /// Removes the average by subtracting a raised-cosine bump, so the first and last samples stay where they were
    /// (a one-shot that starts and ends silent keeps doing so).
    /// </summary>
    public static void RemoveDcOffset(Span<float> samples)
    {
        if (samples.Length < 2)
        {
            return;
        }

        double sum = 0;
        foreach (float sample in samples)
        {
            sum += sample;
        }

        // The bump 0.5 - 0.5cos averages 0.5 over the clip, so twice the mean cancels the offset.
        double amount = 2 * sum / samples.Length;
        double step = 2 * Math.PI / (samples.Length - 1);
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] -= (float)(amount * (0.5 - 0.5 * Math.Cos(step * i)));
        }
    }

    /// <summary>16-bit signed little-endian PCM; samples outside [-1, 1] are clipped.</summary>
    public static byte[] ToPcm16(ReadOnlySpan<float> samples)
    {
        var bytes = new byte[samples.Length * BytesPerSample];
        for (int i = 0; i < samples.Length; i++)
        {
            short value = (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
            bytes[BytesPerSample * i] = (byte)value;
            bytes[BytesPerSample * i + 1] = (byte)(value >> 8);
        }

        return bytes;
    }

    internal static void RequireSampleRate(int sampleRate)
    {
        if (sampleRate <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "Sample rate must be more than 0 samples per second, e.g. 44100.");
        }
    }
}
