namespace Quiver.Engine.Audio.Synthesis;

/// <summary>
/// A line of steps written as text, one character per step: <c>1</c>–<c>7</c> a scale degree (followed by
/// <c>'</c> for an octave up or <c>,</c> for an octave down), <c>x</c> a hit, <c>o</c> a soft hit, <c>-</c> holds the
/// previous note, <c>.</c> rests. Spaces and <c>|</c> only help reading. E.g. <c>"3 - 5 . | 1' - . ."</c>.
/// </summary>
public sealed class StepPattern
{
    public const float SoftVelocity = 0.5f;

    private StepPattern(int steps, IReadOnlyList<StepEvent> events)
    {
        Steps = steps;
        Events = events;
    }

    public int Steps { get; }

    public IReadOnlyList<StepEvent> Events { get; }

    public static StepPattern Parse(string text)
    {
        var events = new List<StepEvent>();
        int step = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char symbol = text[i];
            switch (symbol)
            {
                case ' ' or '|':
                    continue;
                case '\'' or ',' when events.Count > 0 && events[^1].Step == step - 1 && events[^1].Degree > 0:
                    events[^1] = events[^1] with { Octave = events[^1].Octave + (symbol == '\'' ? 1 : -1) };
                    continue;
                case >= '1' and <= '7':
                    events.Add(new StepEvent(step, 1, symbol - '0', 0, 1));
                    break;
                case 'x' or 'o':
                    events.Add(new StepEvent(step, 1, 0, 0, symbol == 'x' ? 1 : SoftVelocity));
                    break;
                case '-' when events.Count > 0 && events[^1].Step + events[^1].Length == step:
                    events[^1] = events[^1] with { Length = events[^1].Length + 1 };
                    break;
                case '.' or '-':
                    break;
                default:
                    throw new FormatException(
                        $"Unexpected '{symbol}' at position {i} of pattern \"{text}\"; use 1-7 (with ' or ,), x, o, - or .");
            }

            step++;
        }

        if (step == 0)
        {
            throw new FormatException($"Pattern \"{text}\" has no steps; write at least one of 1-7, x, o, - or .");
        }

        return new StepPattern(step, events);
    }

    /// <summary>The events repeated to fill <paramref name="totalSteps"/>, which must be a whole number of repeats.</summary>
    public IEnumerable<StepEvent> Repeated(int totalSteps)
    {
        if (totalSteps % Steps != 0)
        {
            throw new ArgumentException(
                $"A pattern of {Steps} steps does not fit {totalSteps} steps a whole number of times; make its length divide {totalSteps}.",
                nameof(totalSteps));
        }

        for (int start = 0; start < totalSteps; start += Steps)
        {
            foreach (StepEvent e in Events)
            {
                yield return e with { Step = start + e.Step };
            }
        }
    }
}
