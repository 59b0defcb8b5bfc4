/*
 * Checks the text notation for step patterns: what it parses to, which texts it rejects and how a
 * pattern repeats over a longer song.
 */
using Quiver.Engine.Audio.Synthesis;

namespace Quiver.Engine.Tests.Audio.Synthesis;

public class StepPatternTests
{
    /// <summary>
    /// An event lists its first step, length in steps, degree, octave shift and velocity. A hyphen
    /// lengthens the note before it, ' and , shift by an octave, and spaces and bars take no step.
    /// In "1 - 3 ." the 1 therefore lasts two steps. Hits have degree 0, and a hyphen after a rest
    /// adds nothing.
    /// </summary>
    public static TheoryData<string, int, StepEvent[]> Patterns => new()
    {
        { "1 - 3 .", 4, [new(0, 2, 1, 0, 1), new(2, 1, 3, 0, 1)] },
        { "5' 1,,|7", 3, [new(0, 1, 5, 1, 1), new(1, 1, 1, -2, 1), new(2, 1, 7, 0, 1)] },
        { "x.o-", 4, [new(0, 1, 0, 0, 1), new(2, 2, 0, 0, StepPattern.SoftVelocity)] },
        { ". - 2", 3, [new(2, 1, 2, 0, 1)] },
    };

    [Theory]
    [MemberData(nameof(Patterns))]
    public void Text_becomes_steps(string text, int steps, StepEvent[] events)
    {
        StepPattern pattern = StepPattern.Parse(text);

        Assert.Equal(steps, pattern.Steps);
        Assert.Equal(events, pattern.Events);
    }

    [Theory]
    [InlineData("1 q 3", "'q' at position 2")]
    [InlineData(". ' 1", "''' at position 2")]
    [InlineData(" | ", "no steps")]
    public void Bad_text_is_rejected_naming_the_fault(string text, string fault)
    {
        // An octave mark needs a note before it, so one after a rest is refused.
        Assert.Contains(fault, Assert.Throws<FormatException>(() => StepPattern.Parse(text)).Message);
    }

    [Fact]
    public void Repeats_fill_the_song_and_must_fit_it()
    {
        StepPattern pattern = StepPattern.Parse("1 . 3 -");

        // The four-step pattern has events at 0 and 2, and its second pass adds 4 to both.
        Assert.Equal([0, 2, 4, 6], pattern.Repeated(8).Select(e => e.Step));
        // ToList forces the enumeration, so the error is seen even if the steps are produced
        // lazily.
        Assert.Contains("divide 6", Assert.Throws<ArgumentException>(() => pattern.Repeated(6).ToList()).Message);
    }
}
