/*
 * Checks how voices are combined into a sound: layering, echo, silent edges, length and
 * repeatability. Most tests render a sound and compare samples or peaks; Busy is the shared
 * example that uses many features at once.
 */
using Quiver.Engine.Audio.Synthesis;

namespace Quiver.Engine.Tests.Audio.Synthesis;

public class SoundTests
{
    /// <summary>
    /// Filtered noise with swept cutoff and resonance, a delayed square with sweep and vibrato, and
    /// an echo, so that a fault in any of these can show up.
    /// </summary>
    private static readonly Sound Busy = Sound.Layer(
            Voice.Noise(3).HighPass(500).LowPass(4000, 800, resonance: 2).Envelope(0.01, 0.2),
            Voice.Square(220, 0.25).Sweep(110, 0.2).Vibrato(6, 0.5).Envelope(0.002, 0.3).At(0.05))
        .Echo(0.1, 0.4);

    [Fact]
    public void Rendering_is_deterministic()
    {
        Assert.Equal(Busy.Render(), Busy.Render());
    }

    [Fact]
    public void Layer_is_the_sum_of_its_voices()
    {
        Voice low = Voice.Sine(200).Envelope(0.01, 0.2).Volume(0.5);
        Voice high = Voice.Triangle(900).Envelope(0.01, 0.1).At(0.05);

        float[] mixed = Sound.Layer(low, high).Render();
        float[] lowAlone = Sound.Layer(low).Render();
        float[] highAlone = Sound.Layer(high).Render();

        // The later voice starts at 0.05 s but ends sooner, so the longer low voice sets the
        // length.
        Assert.Equal(Math.Max(lowAlone.Length, highAlone.Length), mixed.Length);
        for (int i = 0; i < mixed.Length; i++)
        {
            // Voices simply add up, with no rescaling of the mix; past its end a voice counts as
            // 0.
            float expected = (i < lowAlone.Length ? lowAlone[i] : 0) + (i < highAlone.Length ? highAlone[i] : 0);
            Assert.Equal(expected, mixed[i], 1e-6f);
        }
    }

    [Fact]
    public void Echo_repeats_quieter_copies_after_each_delay()
    {
        Sound dry = Sound.Layer(Voice.Sine(1000).Envelope(0.001, 0.02));
        float[] drySamples = dry.Render();
        float[] echoed = dry.Echo(0.1, 0.5, repeats: 2).Render();
        int delay = (int)(0.1 * Signal.Rate);

        // Each repeat lengthens the sound by one delay, here 4410 samples.
        Assert.Equal(drySamples.Length + 2 * delay, echoed.Length);
        // The dry sound is far shorter than the 0.1 s delay, so the copies do not overlap and each
        // peak can be read alone: 0.5, then 0.5 × 0.5 = 0.25.
        Assert.Equal(0.5 * Pcm.Peak(drySamples), Pcm.Peak(echoed.AsSpan(delay, drySamples.Length)), 1e-3);
        Assert.Equal(0.25 * Pcm.Peak(drySamples), Pcm.Peak(echoed.AsSpan(2 * delay)), 1e-3);
    }

    [Fact]
    public void Sound_starts_and_ends_silent_even_through_a_resonant_filter()
    {
        float[] samples = Busy.Render();

        Assert.Equal(0, samples[0]);
        // The end is allowed a small remainder, unlike the first sample, which must be exactly 0.
        Assert.True(Math.Abs(samples[^1]) < 1e-3);
    }

    [Theory]
    [InlineData(22050)]
    [InlineData(48000)]
    public void Length_follows_the_sample_rate(int sampleRate)
    {
        // The 2.0 is a tolerance of two samples. Written as the integer 2 it would mean decimal
        // places instead.
        Assert.Equal(Busy.Duration * sampleRate, Busy.Render(sampleRate).Length, 2.0);
    }
}
