/*
 * Checks rendered plucked notes by measurement: pitch within 1 %, silent first and last samples,
 * decay over time, and output that depends on the seed.
 */
using Quiver.Engine.Audio.Synthesis;

namespace Quiver.Engine.Tests.Audio.Synthesis;

public class PluckTests
{
    [Theory]
    [InlineData(110)]
    [InlineData(293.66)]
    [InlineData(880)]
    public void Pluck_rings_at_its_pitch(double frequency)
    {
        float[] note = Pluck.Render(frequency, 0.5, ringSeconds: 1.5, brightness: 0.5, seed: 1, Signal.Rate);

        // Measures from 0.1 s on, past the start of the note.
        Assert.Equal(frequency, Signal.Pitch(Signal.Window(note, 0.1, 0.3)), frequency * 0.01);
    }

    [Fact]
    public void Pluck_fades_in_and_out_and_dies_away()
    {
        float[] note = Pluck.Render(440, 1.0, ringSeconds: 0.5, brightness: 0.5, seed: 1, Signal.Rate);

        Assert.Equal(0, note[0]);
        Assert.Equal(0, note[^1]);
        // A ratio of 0.01 is a fall of 40 dB, here by 0.5 s, the ring time passed in.
        Assert.True(Signal.Rms(Signal.Window(note, 0.5, 0.6)) < 0.01 * Signal.Rms(Signal.Window(note, 0.01, 0.1)));
    }

    [Fact]
    public void Seed_picks_the_pluck()
    {
        float[] first = Pluck.Render(440, 0.2, 1, 0.5, seed: 1, Signal.Rate);

        // Compared sample by sample, so rendering must not draw on any random state besides the
        // seed.
        Assert.Equal(first, Pluck.Render(440, 0.2, 1, 0.5, seed: 1, Signal.Rate));
        Assert.NotEqual(first, Pluck.Render(440, 0.2, 1, 0.5, seed: 2, Signal.Rate));
    }
}
