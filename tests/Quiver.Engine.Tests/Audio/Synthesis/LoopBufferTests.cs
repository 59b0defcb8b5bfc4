/*
 * Checks that a four-sample loop buffer folds whatever runs past its end back onto its start, for
 * added clips and for echoes.
 */
using Quiver.Engine.Audio.Synthesis;

namespace Quiver.Engine.Tests.Audio.Synthesis;

public class LoopBufferTests
{
    [Fact]
    public void Clips_running_past_the_end_wrap_into_the_start()
    {
        var loop = new LoopBuffer(4, Signal.Rate);

        loop.Add([1, 2, 3, 4, 5, 6], start: 3, gain: 2);

        // The doubled samples 2, 4, 6, 8, 10, 12 land at positions 3, 0, 1, 2, 3, 0 and add up
        // where they meet.
        Assert.Equal([4 + 12, 6, 8, 2 + 10], loop.Samples);
    }

    [Fact]
    public void Echo_repeats_around_the_loop_until_quiet()
    {
        var loop = new LoopBuffer(4, Signal.Rate);
        loop.Add([1], start: 0, gain: 1);

        loop.AddEcho(delaySamples: 3, feedback: 0.5f);

        // Repeats land at 3, 6 = 2, 9 = 1, 12 = 0, ... and stop below 1 %.
        Assert.Equal([1 + 0.0625f, 0.125f, 0.25f + 0.015625f, 0.5f + 0.03125f], loop.Samples);
    }
}
