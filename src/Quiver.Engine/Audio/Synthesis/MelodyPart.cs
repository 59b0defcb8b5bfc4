namespace Quiver.Engine.Audio.Synthesis;

/// <summary>
/// A plucked-string line written as a <see cref="StepPattern"/> of scale degrees (1 = the key's tonic in
/// <paramref name="Octave"/>), with a tempo-synced echo. The pattern repeats to fill the song.
/// </summary>
public sealed record MelodyPart(string Notes, int Octave, double Gain) : SongPart(Gain)
{
    // Plucks are seeded by their place in the pattern, so every repeat sounds the same.
    private const int PluckSeedBase = 1000;

    public int StepsPerBeat { get; init; } = 2;

    /// <summary>Seconds for a pluck to fade by 60 dB.</summary>
    public double RingSeconds { get; init; } = 1.5;

    /// <summary>0 dull and woody, 1 bright and wiry.</summary>
    public double Brightness { get; init; } = 0.5;

    public double EchoBeats { get; init; } = 0.75;

    public double EchoFeedback { get; init; } = 0.3;

    internal override void RenderInto(LoopBuffer loop, Song song)
    {
        if (RingSeconds <= 0 || Brightness is <= 0 or > 1 || EchoFeedback is < 0 or >= 1)
        {
            throw new ArgumentException(
                $"Melody needs RingSeconds above 0, Brightness above 0 up to 1 and EchoFeedback from 0 below 1 (got {RingSeconds}, {Brightness}, {EchoFeedback}).");
        }

        var line = new LoopBuffer(loop.Samples.Length, loop.SampleRate);
        double stepSeconds = song.SecondsPerBeat / StepsPerBeat;
        StepPattern pattern = StepPattern.Parse(Notes);
        foreach (StepEvent note in pattern.Repeated(song.StepsPerLoop(StepsPerBeat)))
        {
            if (note.Degree == 0)
            {
                throw new FormatException($"Melody \"{Notes}\" has a drum hit (x or o); melodies use scale degrees 1-7.");
            }

            int midi = song.Key.MidiNote(note.Degree - 1 + note.Octave * Key.DegreesPerOctave, Octave);
            float[] pluck = Pluck.Render(
                Key.Frequency(midi), note.Length * stepSeconds, RingSeconds, Brightness, PluckSeedBase + note.Step % pattern.Steps, loop.SampleRate);
            line.Add(pluck, song.SampleAt(note.Step, StepsPerBeat, loop.SampleRate), note.Velocity);
        }

        if (EchoFeedback > 0)
        {
            line.AddEcho((int)Math.Round(EchoBeats * song.SecondsPerBeat * loop.SampleRate), (float)EchoFeedback);
        }

        loop.Add(line.Samples, 0, (float)Gain);
    }
}
