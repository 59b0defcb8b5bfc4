namespace Quiver.Engine.Audio.Synthesis;

/// <summary>
/// A looping piece: <see cref="Bars"/> bars at <see cref="BeatsPerMinute"/>, one chord per bar (scale degrees 1–7 of
/// <see cref="Key"/>, repeated if shorter than the song), played by a few parts. Renders mono samples whose end joins
/// their start without a click, peaking at <see cref="Peak"/>.
/// </summary>
public sealed record Song(Key Key, double BeatsPerMinute, int BeatsPerBar, int Bars, IReadOnlyList<int> Chords, IReadOnlyList<SongPart> Parts)
{
    public const float DefaultPeak = 0.65f;
    private const double SecondsPerMinute = 60;

    public float Peak { get; init; } = DefaultPeak;

    public double SecondsPerBeat => SecondsPerMinute / BeatsPerMinute;

    public double Duration => Bars * BeatsPerBar * SecondsPerBeat;

    public float[] Render(int sampleRate = Pcm.DefaultSampleRate)
    {
        Pcm.RequireSampleRate(sampleRate);
        Validate();
        var loop = new LoopBuffer((int)Math.Round(Duration * sampleRate), sampleRate);
        foreach (SongPart part in Parts)
        {
            part.RenderInto(loop, this);
        }

        loop.RemoveMean();
        Pcm.Normalise(loop.Samples, Peak);
        return loop.Samples;
    }

    /// <summary>Scale step (0 = tonic) of the chord root in the bar that holds <paramref name="step"/>.</summary>
    internal int ChordRootAt(int step, int stepsPerBeat) =>
        Chords[step / (stepsPerBeat * BeatsPerBar) % Chords.Count] - 1;

    internal int StepsPerLoop(int stepsPerBeat) => Bars * BeatsPerBar * stepsPerBeat;

    internal int SampleAt(double step, int stepsPerBeat, int sampleRate) =>
        (int)Math.Round(step / stepsPerBeat * SecondsPerBeat * sampleRate);

    private void Validate()
    {
        if (BeatsPerMinute <= 0 || BeatsPerBar <= 0 || Bars <= 0)
        {
            throw new ArgumentException(
                $"A song needs a tempo above 0 beats per minute and at least one beat per bar and one bar (got {BeatsPerMinute} bpm, {BeatsPerBar} beats, {Bars} bars).");
        }

        if (Chords.Count == 0 || Chords.Any(degree => degree is < 1 or > Key.DegreesPerOctave))
        {
            throw new ArgumentException($"Chords are scale degrees 1-7, at least one (got [{string.Join(", ", Chords)}]).");
        }
    }
}
