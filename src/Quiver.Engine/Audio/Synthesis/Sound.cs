namespace Quiver.Engine.Audio.Synthesis;

/// <summary>
/// A sound effect recipe: voices mixed together (each with its own gain and start offset), optionally echoed.
/// Rendering is pure: the same recipe always gives the same samples.
/// </summary>
public sealed record Sound
{
    private const int DefaultEchoRepeats = 3;

    private Sound(IReadOnlyList<Voice> voices)
    {
        Voices = voices;
    }

    public IReadOnlyList<Voice> Voices { get; }

    public Echo? Echoes { get; init; }

    /// <summary>Length in seconds, including the echo tail.</summary>
    public double Duration => Voices.Max(voice => voice.End) + (Echoes?.TailSeconds ?? 0);

    public static Sound Layer(params IEnumerable<Voice> voices)
    {
        Voice[] all = [.. voices];
        return all.Length > 0
            ? new Sound(all)
            : throw new ArgumentException("A sound needs at least one voice.", nameof(voices));
    }

    public Sound Echo(double delaySeconds, double feedback, int repeats = DefaultEchoRepeats)
    {
        if (delaySeconds <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(delaySeconds), delaySeconds, "Echo delay must be more than 0 seconds.");
        }

        if (feedback is <= 0 or >= 1)
        {
            throw new ArgumentOutOfRangeException(nameof(feedback), feedback, "Echo feedback is the loudness of each repeat, between 0 and 1.");
        }

        if (repeats < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(repeats), repeats, "An echo needs at least one repeat.");
        }

        return this with { Echoes = new Echo(delaySeconds, feedback, repeats) };
    }

    /// <summary>Mono samples, unscaled: a voice's gain of 1 peaks near 1.</summary>
    public float[] Render(int sampleRate = Pcm.DefaultSampleRate)
    {
        Pcm.RequireSampleRate(sampleRate);
        var dry = new float[Voices.Max(voice => voice.EndSample(sampleRate))];
        foreach (Voice voice in Voices)
        {
            voice.MixInto(dry, sampleRate);
        }

        return Echoes?.Apply(dry, sampleRate) ?? dry;
    }
}
