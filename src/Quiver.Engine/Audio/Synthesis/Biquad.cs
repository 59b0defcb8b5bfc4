/*
 * Filters a signal one sample at a time: Configure turns cutoff and resonance into coefficients,
 * and Process applies them, carrying history in z1 and z2. Configure must come first, because
 * zeroed coefficients output only silence.
 */
using System.Runtime.CompilerServices;

namespace Quiver.Engine.Audio.Synthesis;

/// <summary>Second-order filter section (audio cookbook coefficients), transposed direct form II.</summary>
internal struct Biquad
{
    // Cutoffs at or above Nyquist make the coefficients blow up.
    private const double MaxCutoffFractionOfSampleRate = 0.45;

    private double b0, b1, b2, a1, a2, z1, z2;

    /// <summary>
    /// Leaves z1 and z2 untouched, so the cutoff can move mid-signal without dropping the history.
    /// </summary>
    public void Configure(FilterKind kind, double cutoff, double resonance, int sampleRate)
    {
        // At 44100 Hz the cutoff stops at 19845 Hz.
        double clamped = Math.Min(cutoff, sampleRate * MaxCutoffFractionOfSampleRate);
        double w0 = 2 * Math.PI * clamped / sampleRate;
        double cos = Math.Cos(w0);
        double alpha = Math.Sin(w0) / (2 * resonance);
        double a0 = 1 + alpha;
        double edge = kind == FilterKind.LowPass ? 1 - cos : 1 + cos;
        // The negative sign makes the high-pass b terms sum to zero, blocking a constant input.
        double sign = kind == FilterKind.LowPass ? 1 : -1;
        b0 = edge / 2 / a0;
        b1 = sign * edge / a0;
        b2 = b0;
        a1 = -2 * cos / a0;
        a2 = (1 - alpha) / a0;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public double Process(double input)
    {
        double output = b0 * input + z1;
        // Needs the previous z2, so it must run before z2 is overwritten.
        z1 = b1 * input - a1 * output + z2;
        z2 = b2 * input - a2 * output;
        return output;
    }
}
