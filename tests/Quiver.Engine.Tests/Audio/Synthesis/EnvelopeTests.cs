/*
 * Checks an envelope's level over time against hand-computed points, then its total duration and
 * that it does not rise once the attack is over.
 */
using Quiver.Engine.Audio.Synthesis;

namespace Quiver.Engine.Tests.Audio.Synthesis;

public class EnvelopeTests
{
    /// <summary>
    /// Attack ends at 0.1 s, decay at 0.3, hold at 0.6 and release at 1.0.
    /// </summary>
    private static readonly Envelope Shape = new(Attack: 0.1, Decay: 0.2, Sustain: 0.5, Hold: 0.3, Release: 0.4);

    [Theory]
    [InlineData(-0.1, 0)]
    [InlineData(0, 0)]
    [InlineData(0.05, 0.5)]
    [InlineData(0.1, 1)]
    [InlineData(0.3, 0.5)]
    [InlineData(0.45, 0.5)]
    [InlineData(1.0, 0)]
    [InlineData(2.0, 0)]
    public void Level_follows_attack_decay_hold_release(double time, double level)
    {
        Assert.Equal(level, Shape.LevelAt(time), 1e-6);
    }

    [Fact]
    public void Decay_and_release_fall_steadily()
    {
        // Samples 0.10 to 0.99 s, from the peak at the end of the attack onwards.
        double[] levels = [.. Enumerable.Range(10, 90).Select(i => Shape.LevelAt(i / 100.0))];

        Assert.Equal(1.0, Shape.Duration, 1e-9);
        Assert.All(levels.Zip(levels.Skip(1)), pair => Assert.True(pair.Second <= pair.First + 1e-12));
    }
}
