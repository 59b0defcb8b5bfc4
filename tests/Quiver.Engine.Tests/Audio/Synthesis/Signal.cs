/*
 * Cuts windows out of rendered samples and measures their loudness and pitch, so that tests can
 * judge sound by numbers. Times are converted with Rate, so samples rendered at another rate would
 * give wrong windows and pitches.
 */
namespace Quiver.Engine.Tests.Audio.Synthesis;

/// <summary>Measurements on rendered samples.</summary>
internal static class Signal
{
    public const int Rate = 44100;

    /// <summary>
    /// Both times are cut down to whole samples and the end is exclusive; a window past the end of
    /// the samples throws.
    /// </summary>
    public static float[] Window(float[] samples, double fromSeconds, double toSeconds) =>
        samples[(int)(fromSeconds * Rate)..(int)(toSeconds * Rate)];

    /// <summary>
    /// An empty span gives NaN, because 0 is divided by 0.
    /// </summary>
    public static double Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float sample in samples)
        {
            sum += sample * (double)sample;
        }

        return Math.Sqrt(sum / samples.Length);
    }

    /// <summary>
    /// Pitch in Hz: the shortest autocorrelation peak within 90 % of the strongest (so not an octave below), between
    /// <paramref name="minHz"/> and <paramref name="maxHz"/>, refined between lags by a parabola.
    /// </summary>
    public static double Pitch(ReadOnlySpan<float> samples, double minHz = 50, double maxHz = 2000)
    {
        int shortest = (int)(Rate / maxHz);
        // Limited to half the samples, so that every lag searched compares at least half of them.
        int longest = Math.Min((int)(Rate / minHz), samples.Length / 2);
        // One entry beyond the longest lag, because the peak test also reads the right-hand
        // neighbour.
        var correlation = new double[longest + 2];
        for (int lag = shortest - 1; lag <= longest + 1; lag++)
        {
            double sum = 0;
            for (int i = 0; i + lag < samples.Length; i++)
            {
                sum += samples[i] * (double)samples[i + lag];
            }

            // Averaged over the pairs compared, as longer lags have fewer and would otherwise look
            // weaker.
            correlation[lag] = sum / (samples.Length - lag);
        }

        double strongest = correlation[shortest..(longest + 1)].Max();
        // Throws if no lag qualifies, for instance when the correlation is still climbing at the
        // edge of the range.
        int peak = Enumerable.Range(shortest, longest - shortest + 1).First(lag =>
            correlation[lag] >= 0.9 * strongest && correlation[lag] >= correlation[lag - 1] && correlation[lag] >= correlation[lag + 1]);
        double before = correlation[peak - 1], at = correlation[peak], after = correlation[peak + 1];
        // 440 Hz is a lag of 100.23 samples; the whole lag 100 alone would give 441 Hz. Three
        // equal values give 0 / 0, which the next line treats as no shift.
        double shift = 0.5 * (before - after) / (before - 2 * at + after);
        return Rate / (peak + (double.IsFinite(shift) ? shift : 0));
    }
}
