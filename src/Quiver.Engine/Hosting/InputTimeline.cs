using System.Globalization;
using Quiver.Engine.Input;

namespace Quiver.Engine.Hosting;

/// <summary>
/// Scripted input: one event per line, <c>&lt;frame&gt; &lt;action&gt; [args]</c>, applied before that
/// 1-based frame runs; <c>#</c> starts a comment, blank lines are skipped. A recording starts with the
/// comment <c># seed S scene NAME</c>, which a replay uses to start the same run.
/// </summary>
public sealed class InputTimeline
{
    private const string FrameUsage = "a frame number of 1 or more, then an action";
    private const string ScreenRange = "X and Y from 0 to 1 of the screen (a move may go past its edges)";
    private const double StickLimit = 1;
    private static readonly string FingerRange = string.Create(CultureInfo.InvariantCulture, $"a finger number from {TimelineSyntax.FirstTouchFinger} to {TimelineSyntax.LastTouchFinger}");

    public InputTimeline(IEnumerable<TimelineEvent> events, int? recordedSeed = null, string? recordedScene = null, string? headerProblem = null)
    {
        // Stable: events of one frame keep the order they were written in.
        Events = events.OrderBy(e => e.Frame).ToArray();
        RecordedSeed = recordedSeed;
        RecordedScene = recordedScene;
        HeaderProblem = recordedSeed is null ? headerProblem ?? "has no recording header" : null;
    }

    /// <summary>Every event, by frame; events of one frame in file order.</summary>
    public IReadOnlyList<TimelineEvent> Events { get; }

    /// <summary>The seed named by a recording's header, if any.</summary>
    public int? RecordedSeed { get; }

    /// <summary>The scene named by a recording's header, if any.</summary>
    public string? RecordedScene { get; }

    /// <summary>Why the file has no usable recording header ("is empty", "has no recording header", what is wrong with it); null when it has one.</summary>
    public string? HeaderProblem { get; }

    /// <summary>
    /// Reads a timeline file line by line; a bad line, or a line or file past the limits of
    /// <see cref="TimelineLines"/>, throws <see cref="InputTimelineException"/>, a missing file <see cref="FileNotFoundException"/>.
    /// </summary>
    public static InputTimeline Load(string path)
    {
        using var reader = new StreamReader(path, detectEncodingFromByteOrderMarks: true);
        return Parse(reader, path);
    }

    /// <param name="text">The timeline.</param>
    /// <param name="fileName">Named in errors.</param>
    public static InputTimeline Parse(string text, string fileName) => Parse(new StringReader(text), fileName);

    /// <summary>Reads a timeline line by line within the limits of <see cref="TimelineLines"/>.</summary>
    /// <param name="fileName">Named in errors.</param>
    public static InputTimeline Parse(TextReader text, string fileName)
    {
        var events = new List<TimelineEvent>();
        int? seed = null;
        string? scene = null;
        string? headerProblem = null;
        long characters = 0;
        int lineNumber = 0;
        foreach (string read in TimelineLines.Read(text, fileName, total => characters = total))
        {
            lineNumber++;
            string line = read.Trim();
            int comment = line.IndexOf(TimelineSyntax.CommentMark);
            if (comment == 0 && seed is null && IsHeader(line, out string[] header))
            {
                string? problem = ReadHeader(line, header, out seed, out scene);
                headerProblem = seed is null ? headerProblem ?? problem : null;
            }
            if (comment >= 0) line = line[..comment];
            string[] words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0) continue;
            events.Add(ReadEvent(words, new LineReader(fileName, lineNumber)) with { Line = lineNumber });
        }
        return new InputTimeline(events, seed, scene, characters == 0 ? "is empty" : headerProblem);
    }

    /// <summary>A comment whose first word is "seed" is meant as a recording's header.</summary>
    private static bool IsHeader(string line, out string[] words)
    {
        words = line[1..].Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        return words.Length > 0 && words[0] == TimelineSyntax.SeedWord;
    }

    /// <returns>What is wrong with the header, or null when it names a seed and a scene.</returns>
    private static string? ReadHeader(string line, string[] words, out int? seed, out string? scene)
    {
        seed = null;
        scene = null;
        if (words.Length < 4) return $"has its header cut short ('{line}')";
        if (words.Length > 4 || words[2] != TimelineSyntax.SceneWord) return $"has a damaged header ('{line}')";
        if (!int.TryParse(words[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number))
            return $"has a header whose seed '{words[1]}' is not a 32-bit whole number";
        seed = number;
        scene = words[3];
        return null;
    }

    private static TimelineEvent ReadEvent(string[] words, LineReader reader)
    {
        if (!int.TryParse(words[0], NumberStyles.None, CultureInfo.InvariantCulture, out int frame) || frame < 1)
            throw reader.Fail($"'{words[0]}' is not a frame number", FrameUsage);
        if (words.Length < 2) throw reader.Fail($"frame {frame} has no action", $"one of {TimelineSyntax.ActionWords}");
        string word = words[1];
        if (!TimelineSyntax.TryAction(word, out TimelineAction action))
            throw reader.Fail($"'{word}' is not an action", $"one of {TimelineSyntax.ActionWords}");
        ReadOnlySpan<string> arguments = words.AsSpan(2);

        switch (action)
        {
            case TimelineAction.ButtonDown or TimelineAction.ButtonUp or TimelineAction.ButtonPress:
            {
                string usage = $"'{word} BUTTON' with BUTTON one of {string.Join(", ", TimelineSyntax.Buttons)}";
                reader.Count(arguments, 1, word, usage);
                if (!TimelineSyntax.TryButton(arguments[0], out string button)) throw reader.Fail($"'{arguments[0]}' is not a button", usage);
                return new TimelineEvent(frame, action, Button: button);
            }
            case TimelineAction.KeyPress or TimelineAction.KeyDown or TimelineAction.KeyUp:
            {
                string usage = $"'{word} KEY' with KEY a key name such as {TimelineSyntax.KeyExamples}";
                reader.Count(arguments, 1, word, usage);
                if (!TimelineSyntax.TryKey(arguments[0], out Key key)) throw reader.Fail($"'{arguments[0]}' is not a key", usage);
                return new TimelineEvent(frame, action, Key: key);
            }
            case TimelineAction.PointerDown or TimelineAction.PointerMove or TimelineAction.Tap:
            {
                string usage = $"'{word} X Y' with {ScreenRange}";
                reader.Count(arguments, 2, word, usage);
                (double x, double y) = reader.Point(arguments, ScreenLow(action), ScreenHigh(action), usage);
                return new TimelineEvent(frame, action, X: x, Y: y);
            }
            case TimelineAction.PointerUp:
                reader.Count(arguments, 0, word, $"'{word}' alone");
                return new TimelineEvent(frame, action);
            case TimelineAction.TouchDown or TimelineAction.TouchMove:
            {
                string usage = $"'{word} F X Y' with F {FingerRange} and {ScreenRange}";
                reader.Count(arguments, 3, word, usage);
                int finger = reader.Finger(arguments[0], usage);
                (double x, double y) = reader.Point(arguments[1..], ScreenLow(action), ScreenHigh(action), usage);
                return new TimelineEvent(frame, action, X: x, Y: y, Finger: finger);
            }
            case TimelineAction.TypeCharacter:
            {
                string usage = $"'{word} N' with N the character's UTF-16 code, from 1 to {(int)char.MaxValue}";
                reader.Count(arguments, 1, word, usage);
                if (!ushort.TryParse(arguments[0], NumberStyles.None, CultureInfo.InvariantCulture, out ushort code) || code == 0)
                    throw reader.Fail($"'{arguments[0]}' is not a character code", usage);
                return new TimelineEvent(frame, action, Character: (char)code);
            }
            case TimelineAction.TouchUp:
            {
                string usage = $"'{word} F' with F {FingerRange}";
                reader.Count(arguments, 1, word, usage);
                return new TimelineEvent(frame, action, Finger: reader.Finger(arguments[0], usage));
            }
            default:
            {
                string usage = $"'{TimelineSyntax.StickWord} H V' with H and V from -1 to 1 of the joystick's range, or '{TimelineSyntax.StickWord} {TimelineSyntax.StickReleaseWord}'";
                if (arguments.Length == 1 && arguments[0] == TimelineSyntax.StickReleaseWord) return new TimelineEvent(frame, TimelineAction.StickRelease);
                if (arguments.Length != 2) throw reader.Fail($"'{word}' needs 2 numbers or '{TimelineSyntax.StickReleaseWord}'", usage);
                (double h, double v) = reader.Point(arguments, -StickLimit, StickLimit, usage);
                return new TimelineEvent(frame, TimelineAction.StickHold, X: h, Y: v);
            }
        }
    }

    // A held finger (or mouse) may be dragged past the view's edge, and a recording keeps where it went.
    private static double ScreenLow(TimelineAction action) => IsMove(action) ? double.MinValue : 0;

    private static double ScreenHigh(TimelineAction action) => IsMove(action) ? double.MaxValue : 1;

    private static bool IsMove(TimelineAction action) => action is TimelineAction.PointerMove or TimelineAction.TouchMove;

    private readonly record struct LineReader(string FileName, int LineNumber)
    {
        public InputTimelineException Fail(string problem, string expected) => new(FileName, LineNumber, $"{problem}; expected {expected}");

        public void Count(ReadOnlySpan<string> arguments, int wanted, string word, string usage)
        {
            if (arguments.Length != wanted) throw Fail($"'{word}' takes {wanted} value(s), got {arguments.Length}", usage);
        }

        public int Finger(string text, string usage) =>
            int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int finger) && finger is >= TimelineSyntax.FirstTouchFinger and <= TimelineSyntax.LastTouchFinger
                ? finger
                : throw Fail($"'{text}' is not a touch finger", usage);

        public (double X, double Y) Point(ReadOnlySpan<string> arguments, double low, double high, string usage) =>
            (Coordinate(arguments[0], low, high, usage), Coordinate(arguments[1], low, high, usage));

        private double Coordinate(string text, double low, double high, string usage)
        {
            if (!TimelineSyntax.TryNumber(text, out double value)) throw Fail($"'{text}' is not a number", usage);
            if (value < low || value > high) throw Fail($"{text} is out of range", usage);
            return value;
        }
    }
}
