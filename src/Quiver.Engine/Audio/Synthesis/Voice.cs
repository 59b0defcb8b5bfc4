/*
 * Builds one synthesised voice as an immutable recipe and mixes it into a sample buffer. A factory
 * picks the waveform, then each chained call checks its arguments and returns a changed copy, so
 * one voice can be the base of several others. EndSample tells the caller how long the buffer must
 * be, and MixInto then runs oscillator, filters, envelope and gain for each sample. Oscillator and
 * filter state lives only inside MixInto, so rendering leaves the voice unchanged.
 */
using System.Runtime.CompilerServices;

namespace Quiver.Engine.Audio.Synthesis;

/// <summary>
/// One oscillator through optional filters and an envelope, e.g.
/// <c>Voice.Sine(440).Sweep(880, 0.1).Envelope(attack: 0.005, decay: 0.2)</c>. Frequencies in Hz, times in seconds.
/// </summary>
public sealed record Voice
{
    /// <summary>
    /// While a cutoff glides, the filters are reconfigured once per this many samples instead of on
    /// each one; at 48000 Hz that is about every 0.67 ms.
    /// </summary>
    private const int FilterUpdateIntervalSamples = 32;
    /// <summary>
    /// Highest usable pitch in cycles per sample, the unit of the oscillator increment; at 44100 Hz
    /// it equals 22050 Hz.
    /// </summary>
    private const double NyquistCycles = 0.5;
    private const double DefaultAttackSeconds = 0.005;
    private const double DefaultDecaySeconds = 0.2;

    private Voice(Waveform waveform, double frequency)
    {
        Waveform = waveform;
        Frequency = RequirePositive(frequency, "Frequency", "Hz");
    }

    public Waveform Waveform { get; private init; }

    public double Frequency { get; private init; }

    /// <summary>Fraction of each square cycle spent high, 0–1.</summary>
    public double Duty { get; private init; } = 0.5;

    /// <summary>Where in its cycle the oscillator starts, 0–1.</summary>
    public double Phase { get; internal init; }

    public int Seed { get; private init; }

    public PitchSweep? PitchSweep { get; private init; }

    public Vibrato? PitchVibrato { get; private init; }

    public IReadOnlyList<Filter> Filters { get; private init; } = [];

    public Envelope Amplitude { get; private init; } = new(DefaultAttackSeconds, DefaultDecaySeconds);

    public double Gain { get; private init; } = 1;

    /// <summary>Start time within the sound, in seconds.</summary>
    public double Offset { get; private init; }

    public double End => Offset + Amplitude.Duration;

    public static Voice Sine(double frequency) => new(Waveform.Sine, frequency);

    public static Voice Triangle(double frequency) => new(Waveform.Triangle, frequency);

    public static Voice Saw(double frequency) => new(Waveform.Saw, frequency);

    public static Voice Square(double frequency, double duty = 0.5)
    {
        if (duty is <= 0 or >= 1)
        {
            throw new ArgumentOutOfRangeException(nameof(duty), duty, "Duty must be between 0 and 1 (fraction of the cycle spent high).");
        }

        return new Voice(Waveform.Square, frequency) { Duty = duty };
    }

    /// <summary>White noise; the seed picks which noise, so two voices can differ and still render the same every time.</summary>
    public static Voice Noise(int seed) => new(Waveform.Noise, 1) { Seed = seed };

    /// <summary>
    /// The glide starts at Frequency and ends at an absolute pitch in Hz. A second call replaces
    /// the first sweep.
    /// </summary>
    public Voice Sweep(double endFrequency, double seconds, SweepCurve curve = SweepCurve.Exponential) =>
        this with
        {
            PitchSweep = new PitchSweep(
                RequirePositive(endFrequency, nameof(endFrequency), "Hz"),
                RequireNonNegative(seconds, nameof(seconds)),
                curve),
        };

    /// <summary>
    /// Depth may be negative, which makes the wobble start downward; only the rate must be
    /// positive.
    /// </summary>
    public Voice Vibrato(double rateHz, double depthSemitones) =>
        this with { PitchVibrato = new Vibrato(RequirePositive(rateHz, nameof(rateHz), "Hz"), depthSemitones) };

    /// <summary>Adds a low-pass whose cutoff glides to <paramref name="endCutoff"/> (Hz) over the voice; without it the cutoff holds.</summary>
    public Voice LowPass(double cutoff, double? endCutoff = null, double resonance = Filter.FlatResonance) =>
        WithFilter(FilterKind.LowPass, cutoff, endCutoff, resonance);

    public Voice HighPass(double cutoff, double? endCutoff = null, double resonance = Filter.FlatResonance) =>
        WithFilter(FilterKind.HighPass, cutoff, endCutoff, resonance);

    /// <summary>
    /// Replaces the whole envelope, so arguments left out go back to 0 rather than keep earlier
    /// values.
    /// </summary>
    public Voice Envelope(double attack, double decay, double sustain = 0, double hold = 0, double release = 0)
    {
        if (sustain is < 0 or > 1)
        {
            throw new ArgumentOutOfRangeException(nameof(sustain), sustain, "Sustain is a level from 0 to 1.");
        }

        return this with
        {
            Amplitude = new Envelope(
                RequireNonNegative(attack, nameof(attack)),
                RequireNonNegative(decay, nameof(decay)),
                sustain,
                RequireNonNegative(hold, nameof(hold)),
                RequireNonNegative(release, nameof(release))),
        };
    }

    /// <summary>
    /// Sets the gain rather than multiplying it: Volume(0.5) called twice still gives 0.5.
    /// </summary>
    public Voice Volume(double gain) => this with { Gain = gain };

    /// <summary>Starts the voice <paramref name="seconds"/> into the sound.</summary>
    public Voice At(double seconds) => this with { Offset = RequireNonNegative(seconds, nameof(seconds)) };

    /// <summary>Same voice at another pitch; a sweep keeps its interval.</summary>
    public Voice Tuned(double frequency)
    {
        // Scaling the sweep's end by the same ratio keeps the interval: 440 to 880 Hz tuned to 220
        // ends at 440. Filter cutoffs stay where they are.
        double ratio = RequirePositive(frequency, nameof(frequency), "Hz") / Frequency;
        return this with
        {
            Frequency = frequency,
            PitchSweep = PitchSweep is null ? null : PitchSweep with { EndFrequency = PitchSweep.EndFrequency * ratio },
        };
    }

    /// <summary>
    /// Adds the separately rounded start and length, exactly the slice MixInto takes. Rounding End
    /// instead could fall short: a start of 10.6 and length of 5.2 samples need 11 + 6 = 17, not
    /// 16.
    /// </summary>
    internal int EndSample(int sampleRate) => StartSample(sampleRate) + LengthSamples(sampleRate);

    /// <summary>
    /// Adds to the buffer without clearing it, so voices can overlap. The buffer must reach
    /// EndSample for the same rate, or taking the slice throws.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void MixInto(float[] buffer, int sampleRate)
    {
        Span<float> output = buffer.AsSpan(StartSample(sampleRate), LengthSamples(sampleRate));
        double secondsPerSample = 1.0 / sampleRate;
        var oscillator = new Oscillator(Waveform, Duty, Phase, Seed);
        // Sections are configured and run in place in the array, because each carries its filter's
        // state from one sample to the next.
        var sections = new Biquad[Filters.Count];
        bool filtersSweep = Filters.Any(filter => filter.Cutoff != filter.EndCutoff);
        bool pitchMoves = PitchSweep is not null || PitchVibrato is not null;
        // Cycles per sample: 440 Hz at 44100 Hz is about 0.00998. It stays fixed unless a sweep or
        // vibrato moves the pitch.
        double increment = Frequency * secondsPerSample;
        Envelope envelope = Amplitude;
        // Needed before the loop, since the loop reconfigures filters only when some cutoff
        // glides.
        ConfigureFilters(sections, 0, sampleRate);

        for (int i = 0; i < output.Length; i++)
        {
            // Time counts from the voice's own start, so Offset does not shift the sweep, vibrato
            // or envelope.
            double time = i * secondsPerSample;
            if (filtersSweep && i % FilterUpdateIntervalSamples == 0)
            {
                // Progress starts at 0 and stays below 1: with 100 samples the updates fall at 0,
                // 0.32, 0.64 and 0.96.
                ConfigureFilters(sections, (double)i / output.Length, sampleRate);
            }

            if (pitchMoves)
            {
                increment = FrequencyAt(time) * secondsPerSample;
            }

            // Tones above Nyquist would fold back as unrelated pitches; they are silent instead.
            double sample = increment < NyquistCycles || Waveform == Waveform.Noise ? oscillator.Next(increment) : 0;
            // Filters run in series, in the order they were added, and also on silenced samples so
            // their tails can ring out.
            for (int f = 0; f < sections.Length; f++)
            {
                sample = sections[f].Process(sample);
            }

            output[i] += (float)(sample * envelope.LevelAt(time) * Gain);
        }
    }

    /// <summary>
    /// An exact half rounds to the even sample: 0.5 gives 0 and 1.5 gives 2.
    /// </summary>
    private int StartSample(int sampleRate) => (int)Math.Round(Offset * sampleRate);

    /// <summary>
    /// Rounds up to keep a partial last sample: 0.0001 s at 44100 Hz is 4.41, so 5 samples.
    /// </summary>
    private int LengthSamples(int sampleRate) => (int)Math.Ceiling(Amplitude.Duration * sampleRate);

    /// <summary>
    /// Vibrato multiplies the swept pitch, so its depth in semitones stays the same along the
    /// glide.
    /// </summary>
    private double FrequencyAt(double time)
    {
        double frequency = PitchSweep?.FrequencyAt(Frequency, time) ?? Frequency;
        return PitchVibrato is null ? frequency : frequency * PitchVibrato.RatioAt(time);
    }

    private void ConfigureFilters(Biquad[] sections, double progress, int sampleRate)
    {
        for (int f = 0; f < sections.Length; f++)
        {
            Filter filter = Filters[f];
            sections[f].Configure(filter.Kind, filter.CutoffAt(progress), filter.Resonance, sampleRate);
        }
    }

    /// <summary>
    /// An absent end cutoff becomes the start cutoff, which MixInto reads as a steady filter. The
    /// new list is a copy, so the voice this was called on keeps its own filters.
    /// </summary>
    private Voice WithFilter(FilterKind kind, double cutoff, double? endCutoff, double resonance)
    {
        RequirePositive(cutoff, nameof(cutoff), "Hz");
        RequirePositive(resonance, nameof(resonance), "(Q)");
        var filter = new Filter(kind, cutoff, RequirePositive(endCutoff ?? cutoff, nameof(endCutoff), "Hz"), resonance);
        return this with { Filters = [.. Filters, filter] };
    }

    /// <summary>
    /// NaN fails the comparison and infinity the finite check, so both throw. Returning the value
    /// lets callers check inside an initialiser.
    /// </summary>
    private static double RequirePositive(double value, string name, string unit) =>
        value > 0 && double.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(name, value, $"{name} must be more than 0 {unit}.");

    private static double RequireNonNegative(double value, string name) =>
        value >= 0 && double.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(name, value, $"{name} must be 0 seconds or more.");
}
