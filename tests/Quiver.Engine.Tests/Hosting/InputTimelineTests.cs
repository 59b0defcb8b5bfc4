/*
 * Checks how timeline text becomes events, and how text that cannot be read is reported. One table
 * of lines and events drives both directions: parsing a line to its event, and writing the event
 * back to a line that parses to the same event. The other tests cover order and line numbers, the
 * recording header, the size limit and the error messages. A bad line throws an
 * InputTimelineException, whereas a bad or missing header only sets HeaderProblem on a timeline
 * that is still returned.
 */
using Quiver.Engine.Hosting;
using Quiver.Engine.Input;

namespace Quiver.Engine.Tests.Hosting;

public class InputTimelineTests
{
    /// <summary>
    /// Each row pairs a line with the event it must give, leaving Line out of the event because
    /// both tests set it. The rows also fix what the reader tolerates: names in any case, tabs,
    /// repeated and trailing spaces, a comment after the values, and a bare digit as a key name (7
    /// is Digit7). Moves may leave the 0 to 1 range, as 1.25 and -0.5 do, though the down actions
    /// refuse such values.
    /// </summary>
    public static TheoryData<string, TimelineEvent> Lines => new()
    {
        { "1 down Jump", new TimelineEvent(1, TimelineAction.ButtonDown, Button: InputState.JumpButton) },
        { "2 up jump", new TimelineEvent(2, TimelineAction.ButtonUp, Button: InputState.JumpButton) },
        { "3 press JUMP", new TimelineEvent(3, TimelineAction.ButtonPress, Button: InputState.JumpButton) },
        { "4 key escape", new TimelineEvent(4, TimelineAction.KeyPress, Key: Key.Escape) },
        { "5 down-key 7", new TimelineEvent(5, TimelineAction.KeyDown, Key: Key.Digit7) },
        { "6 up-key F11", new TimelineEvent(6, TimelineAction.KeyUp, Key: Key.F11) },
        { "7 pointer-down 0.25 1", new TimelineEvent(7, TimelineAction.PointerDown, X: 0.25, Y: 1) },
        { "8 pointer-move 0 0.125", new TimelineEvent(8, TimelineAction.PointerMove, X: 0, Y: 0.125) },
        { "9 pointer-up", new TimelineEvent(9, TimelineAction.PointerUp) },
        { "10\ttap   0.5 0.5  ", new TimelineEvent(10, TimelineAction.Tap, X: 0.5, Y: 0.5) },
        { "11 stick -1 0.5", new TimelineEvent(11, TimelineAction.StickHold, X: -1, Y: 0.5) },
        { "12 stick release", new TimelineEvent(12, TimelineAction.StickRelease) },
        { "13 key 0 # trailing comment", new TimelineEvent(13, TimelineAction.KeyPress, Key: Key.Digit0) },
        { "14 touch-down 2 0.75 0.5", new TimelineEvent(14, TimelineAction.TouchDown, X: 0.75, Y: 0.5, Finger: 2) },
        { "15 touch-move 2 1.25 -0.5", new TimelineEvent(15, TimelineAction.TouchMove, X: 1.25, Y: -0.5, Finger: 2) },
        { "16 touch-up 2", new TimelineEvent(16, TimelineAction.TouchUp, Finger: 2) },
        { "17 pointer-move -0.1 1.2", new TimelineEvent(17, TimelineAction.PointerMove, X: -0.1, Y: 1.2) },
        { "18 char 233", new TimelineEvent(18, TimelineAction.TypeCharacter, Character: 'é') },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Each_action_reads_as_its_event(string line, TimelineEvent expected)
    {
        TimelineEvent read = Assert.Single(InputTimeline.Parse(line, "t.txt").Events);
        Assert.Equal(expected with { Line = 1 }, read);
    }

    /// <summary>
    /// Takes the second column of Lines, so a row added there is tested for writing as well as for
    /// reading.
    /// </summary>
    public static TheoryData<TimelineEvent> Events => new(Lines.Select(row => (TimelineEvent)row[1]));

    [Theory]
    [MemberData(nameof(Events))]
    public void Each_event_writes_as_a_line_that_reads_back_the_same(TimelineEvent written)
    {
        // The round trip goes through ToString, so a change to the written form has to stay
        // readable by Parse. Only equality of the events matters, not that the text matches the
        // line in the table.
        Assert.Equal(written with { Line = 1 }, Assert.Single(InputTimeline.Parse(written.ToString(), "t.txt").Events));
    }

    [Fact]
    public void Comments_and_blank_lines_are_skipped_and_events_keep_file_order_within_a_frame()
    {
        const string text = "# warm-up\n\n5 up Jump\n   \n2 down Jump\r\n2 tap 0.1 0.2\n# 3 down Jump\n";

        IReadOnlyList<TimelineEvent> events = InputTimeline.Parse(text, "t.txt").Events;

        Assert.Equal([(2, TimelineAction.ButtonDown, 5), (2, TimelineAction.Tap, 6), (5, TimelineAction.ButtonUp, 3)],
            events.Select(e => (e.Frame, e.Action, e.Line)));
    }

    /// <summary>
    /// The header is a comment of the form '# seed N scene NAME', and it counts even after an
    /// event. A comment that merely mentions a seed gives null for both values. The scene stays
    /// text, so '3' is not turned into a number.
    /// </summary>
    [Theory]
    [InlineData("# seed 42 scene Sandbox\n1 down Jump", 42, "Sandbox")]
    [InlineData("# seed -7 scene 3", -7, "3")]
    [InlineData("# a seed of 42 was used", null, null)]
    [InlineData("1 down Jump\n# seed 5 scene Forest", 5, "Forest")]
    public void A_recording_header_names_the_seed_and_scene(string text, int? seed, string? scene)
    {
        InputTimeline timeline = InputTimeline.Parse(text, "t.txt");

        Assert.Equal(seed, timeline.RecordedSeed);
        Assert.Equal(scene, timeline.RecordedScene);
    }

    /// <summary>
    /// A null problem means the header is good. The seed 99999999999 is over the 32-bit maximum of
    /// 2147483647 and is quoted back in the message. In the last row a damaged header is followed
    /// by a sound one, and the sound one settles the result.
    /// </summary>
    [Theory]
    [InlineData("", "is empty")]
    [InlineData("30 press Jump", "has no recording header")]
    [InlineData("# seed 99999999999 scene Sandbox", "has a header whose seed '99999999999' is not a 32-bit whole number")]
    [InlineData("# seed 5 sce", "has its header cut short ('# seed 5 sce')")]
    [InlineData("# seed 5 scene Sandbox extra", "has a damaged header ('# seed 5 scene Sandbox extra')")]
    [InlineData("# seed x scene A\n# seed 3 scene Forest", null)]
    public void A_missing_or_damaged_recording_header_says_what_is_wrong(string text, string? problem)
    {
        Assert.Equal(problem, InputTimeline.Parse(text, "t.txt").HeaderProblem);
    }

    [Fact]
    public void A_timeline_without_end_stops_at_the_size_limit_instead_of_filling_the_memory()
    {
        // The reader never ends, so this call returns only because Parse gives up at its limit.
        // Without that limit the test would hang or run out of memory rather than fail.
        var error = Assert.Throws<InputTimelineException>(() => InputTimeline.Parse(new EndlessBlankLines(), "/dev/endless"));

        Assert.Contains("/dev/endless:", error.Message);
        Assert.EndsWith("the file is longer than 64 MiB, the most a timeline may be", error.Message);
    }

    /// <summary>Blank lines of spaces for ever, as a pipe that never closes could give.</summary>
    private sealed class EndlessBlankLines : TextReader
    {
        /// <summary>
        /// Counts characters across all reads, so a newline comes after every 999 spaces whatever
        /// buffer size the caller uses.
        /// </summary>
        private long position;

        public override int Read(char[] buffer, int index, int count)
        {
            for (int i = index; i < index + count; i++) buffer[i] = ++position % 1000 == 0 ? '\n' : ' ';
            // A TextReader signals its end by returning 0. Filling the whole request each time
            // means a caller asking for at least one character never sees an end.
            return count;
        }
    }

    /// <summary>
    /// Each row gives the text, the line number the error must carry, counted from 1, and a
    /// fragment of the message. The first row has a good line before the bad one and must report 2;
    /// '# ok', a blank line and '4' must report 3, since skipped lines count. NaN is refused as not
    /// a number, before any range check could let it through.
    /// </summary>
    [Theory]
    [InlineData("1 down Jump\n0 down Jump", 2, "'0' is not a frame number")]
    [InlineData("x down Jump", 1, "'x' is not a frame number")]
    [InlineData("-3 down Jump", 1, "'-3' is not a frame number")]
    [InlineData("# ok\n\n4", 3, "frame 4 has no action")]
    [InlineData("1 jump", 1, "'jump' is not an action; expected one of down, up, press")]
    [InlineData("1 down Fire", 1, "'Fire' is not a button; expected 'down BUTTON' with BUTTON one of Jump")]
    [InlineData("1 press", 1, "'press' takes 1 value(s), got 0")]
    [InlineData("1 key Spacebar", 1, "'Spacebar' is not a key; expected 'key KEY' with KEY a key name such as Space")]
    [InlineData("1 key None", 1, "'None' is not a key")]
    [InlineData("1 down-key 12", 1, "'12' is not a key")]
    [InlineData("1 tap 0.5", 1, "'tap' takes 2 value(s), got 1; expected 'tap X Y' with X and Y from 0 to 1 of the screen")]
    [InlineData("1 pointer-down 1.5 0", 1, "1.5 is out of range")]
    [InlineData("1 pointer-move a 0", 1, "'a' is not a number")]
    [InlineData("1 pointer-down NaN 0", 1, "'NaN' is not a number")]
    [InlineData("1 pointer-up 0.5 0.5", 1, "'pointer-up' takes 0 value(s), got 2")]
    [InlineData("1 stick 2 0", 1, "2 is out of range; expected 'stick H V' with H and V from -1 to 1")]
    [InlineData("1 stick hold", 1, "'stick' needs 2 numbers or 'release'")]
    [InlineData("1 touch-down 0 0.5 0.5", 1, "'0' is not a touch finger; expected 'touch-down F X Y' with F a finger number from 1 to")]
    [InlineData("1 touch-down 1 1.5 0.5", 1, "1.5 is out of range")]
    [InlineData("1 touch-move 1 0.5", 1, "'touch-move' takes 3 value(s), got 2")]
    [InlineData("1 touch-up", 1, "'touch-up' takes 1 value(s), got 0; expected 'touch-up F'")]
    [InlineData("1 touch-up 2147483647", 1, "'2147483647' is not a touch finger")]
    [InlineData("1 char 0", 1, "'0' is not a character code; expected 'char N' with N the character's UTF-16 code, from 1 to 65535")]
    [InlineData("1 char a", 1, "'a' is not a character code")]
    public void A_bad_line_names_the_file_the_line_and_what_was_expected(string text, int line, string problem)
    {
        var error = Assert.Throws<InputTimelineException>(() => InputTimeline.Parse(text, "run.txt"));

        Assert.Equal(line, error.LineNumber);
        Assert.StartsWith($"run.txt:{line}: ", error.Message);
        // Only a fragment is compared because some messages go on to list the accepted names, and
        // that list can grow without breaking these rows.
        Assert.Contains(problem, error.Message);
    }
}
