/*
 * Checks single voices by rendering them as one-layer sounds and measuring pitch, loudness or
 * silence. Held gives a voice a flat level and Make picks a waveform, so that the measurements do
 * not depend on a fading envelope. The last test builds invalid voices and checks their errors
 * without rendering.
 */
using Quiver.Engine.Audio.Synthesis;

namespace Quiver.Engine.Tests.Audio.Synthesis;

public class VoiceTests
{
    /// <summary>
    /// Full level for the given time, with 5 ms ramps at both ends. Windows in the tests stay clear
    /// of those ramps.
    /// </summary>
    private static Voice Held(Voice voice, double seconds = 0.5) =>
        voice.Envelope(attack: 0.005, decay: 0, sustain: 1, hold: seconds, release: 0.005);

    /// <summary>
    /// The square gets a duty of 0.3 rather than 0.5, so its halves are unequal and an offset would
    /// show. Any other value falls through to the saw.
    /// </summary>
    private static Voice Make(Waveform waveform, double frequency) => waveform switch
    {
        Waveform.Sine => Voice.Sine(frequency),
        Waveform.Triangle => Voice.Triangle(frequency),
        Waveform.Square => Voice.Square(frequency, duty: 0.3),
        _ => Voice.Saw(frequency),
    };

    [Theory]
    [InlineData(Waveform.Sine, 441)]
    [InlineData(Waveform.Triangle, 220)]
    [InlineData(Waveform.Square, 330)]
    [InlineData(Waveform.Saw, 147)]
    public void Waveforms_play_at_their_frequency(Waveform waveform, double frequency)
    {
        float[] samples = Sound.Layer(Held(Make(waveform, frequency))).Render();

        // The allowed error is 1 % of the frequency, less than a semitone, which is about 6 %.
        Assert.Equal(frequency, Signal.Pitch(Signal.Window(samples, 0.1, 0.3)), frequency * 0.01);
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    public void Waveforms_are_bounded_without_offset(Waveform waveform)
    {
        float[] samples = Sound.Layer(Held(Make(waveform, 3000))).Render();

        // A narrow square centred on zero reaches 2 - 2 * duty.
        Assert.InRange(Pcm.Peak(samples), 0.5f, 1.5f);
        // With a duty of 0.3, a square switching between 1 and -1 would average -0.4, so it must
        // be centred to pass.
        Assert.InRange(samples.Average(), -0.01, 0.01);
    }

    [Theory]
    [InlineData(SweepCurve.Exponential, 400)]
    [InlineData(SweepCurve.Linear, 500)]
    public void Sweep_glides_along_its_curve_and_then_holds(SweepCurve curve, double halfwayHz)
    {
        float[] samples = Sound.Layer(Held(Voice.Sine(200).Sweep(800, 0.4, curve), 0.6)).Render();

        // Halfway through the 0.4 s sweep an exponential glide is at √(200 × 800) = 400 Hz and a
        // linear one at (200 + 800) / 2 = 500 Hz. The window is centred on 0.2 s, and the
        // tolerance is wider because the pitch moves within it.
        Assert.Equal(halfwayHz, Signal.Pitch(Signal.Window(samples, 0.19, 0.21), minHz: 200, maxHz: 1000), halfwayHz * 0.03);
        // After 0.4 s the sweep must stay at its end frequency rather than go on rising or fall
        // back.
        Assert.Equal(800, Signal.Pitch(Signal.Window(samples, 0.45, 0.55), maxHz: 1000), 800 * 0.01);
    }

    [Theory]
    [InlineData(FilterKind.LowPass, 100, true)]
    [InlineData(FilterKind.LowPass, 6000, false)]
    [InlineData(FilterKind.HighPass, 6000, true)]
    [InlineData(FilterKind.HighPass, 100, false)]
    public void Filters_keep_their_side_of_the_cutoff(FilterKind kind, double toneHz, bool passes)
    {
        Voice tone = Held(Voice.Sine(toneHz));
        Voice filtered = kind == FilterKind.LowPass ? tone.LowPass(800) : tone.HighPass(800);

        // Compared with the same tone unfiltered, so the waveform and envelope cancel out and the
        // filter's gain is left.
        double ratio = Signal.Rms(Sound.Layer(filtered).Render()) / Signal.Rms(Sound.Layer(tone).Render());

        if (passes)
        {
            // A passed tone may lose up to 10 % and gain up to 5 %.
            Assert.InRange(ratio, 0.9, 1.05);
        }
        else
        {
            // A ratio of 0.1 equals -20 dB. The test tones lie about three octaves from the 800 Hz
            // cutoff.
            Assert.True(ratio < 0.1, $"Expected at least 20 dB cut, got a ratio of {ratio:F3}.");
        }
    }

    [Fact]
    public void Filter_sweep_opens_over_the_voice()
    {
        float[] samples = Sound.Layer(Held(Voice.Sine(3000).LowPass(300, 20000), 1.0)).Render();

        // The 3000 Hz tone starts far above the 300 Hz cutoff and is muffled, then ends far below
        // 20000 Hz and passes.
        Assert.True(Signal.Rms(Signal.Window(samples, 0.05, 0.15)) < 0.2 * Signal.Rms(Signal.Window(samples, 0.85, 0.95)));
    }

    [Fact]
    public void Noise_is_the_same_for_a_seed_and_differs_between_seeds()
    {
        float[] first = Sound.Layer(Voice.Noise(7)).Render();

        Assert.Equal(first, Sound.Layer(Voice.Noise(7)).Render());
        Assert.NotEqual(first, Sound.Layer(Voice.Noise(8)).Render());
    }

    [Fact]
    public void Offset_voice_is_silent_until_it_starts()
    {
        float[] samples = Sound.Layer(Voice.Sine(440).At(0.1)).Render();

        // The first 4410 samples must be exactly 0, not merely quiet.
        Assert.All(samples[..(int)(0.1 * Signal.Rate)], sample => Assert.Equal(0, sample));
        Assert.True(Signal.Rms(Signal.Window(samples, 0.1, 0.15)) > 0.1);
    }

    [Fact]
    public void Tuned_moves_the_sweep_with_the_pitch()
    {
        Voice tuned = Voice.Sine(100).Sweep(300, 0.1).Tuned(200);

        // Tuning from 100 to 200 Hz doubles the pitch, so the sweep's end doubles from 300 to 600
        // Hz and the interval is kept.
        Assert.Equal(600, tuned.PitchSweep!.EndFrequency, 1e-9);
    }

    [Fact]
    public void Tones_above_nyquist_are_silent_instead_of_folding_back()
    {
        // At 44100 Hz the limit is 22050 Hz. A 30000 Hz tone would fold back and be heard at 44100
        // - 30000 = 14100 Hz.
        float[] samples = Sound.Layer(Voice.Sine(30000)).Render(Signal.Rate);

        Assert.All(samples, sample => Assert.Equal(0, sample));
    }

    [Fact]
    public void Nonsense_values_are_rejected_naming_the_unit()
    {
        // The exception must come from building the voice, as nothing is rendered here.
        Assert.Contains("Hz", Assert.Throws<ArgumentOutOfRangeException>(() => Voice.Sine(-5)).Message);
        Assert.Contains("seconds", Assert.Throws<ArgumentOutOfRangeException>(() => Voice.Sine(5).Envelope(-1, 0.1)).Message);
        Assert.Contains("0 and 1", Assert.Throws<ArgumentOutOfRangeException>(() => Voice.Square(5, duty: 1.5)).Message);
    }
}
