namespace Quiver.Engine.Audio.Synthesis;

/// <summary>
/// A round, soft bass that follows the chords: its <see cref="StepPattern"/> degrees count from the current chord's
/// root (1 or x = root, 5 = fifth) in <paramref name="Octave"/>.
/// </summary>
public sealed record BassPart(string Notes, int Octave, double Gain) : SongPart(Gain)
{
    private const double AttackSeconds = 0.01;
    private const double DecaySeconds = 0.25;
    private const double SustainLevel = 0.6;
    private const double ReleaseSeconds = 0.12;
    // Keeps the triangle's buzz out; the bass should be felt more than heard.
    private const double CutoffHz = 500;
    private const double SineBodyGain = 0.6;

    public int StepsPerBeat { get; init; } = 2;

    internal override void RenderInto(LoopBuffer loop, Song song)
    {
        double stepSeconds = song.SecondsPerBeat / StepsPerBeat;
        var tones = new Dictionary<(int Midi, int Steps), float[]>();
        foreach (StepEvent note in StepPattern.Parse(Notes).Repeated(song.StepsPerLoop(StepsPerBeat)))
        {
            int root = song.ChordRootAt(note.Step, StepsPerBeat);
            int degree = note.Degree == 0 ? 0 : note.Degree - 1;
            int midi = song.Key.MidiNote(root + degree + note.Octave * Key.DegreesPerOctave, Octave);
            if (!tones.TryGetValue((midi, note.Length), out float[]? samples))
            {
                samples = Tone(Key.Frequency(midi), note.Length * stepSeconds).Render(loop.SampleRate);
                tones[(midi, note.Length)] = samples;
            }

            loop.Add(samples, song.SampleAt(note.Step, StepsPerBeat, loop.SampleRate), (float)(Gain * note.Velocity));
        }
    }

    private static Sound Tone(double frequency, double seconds)
    {
        double hold = Math.Max(0, seconds - AttackSeconds - DecaySeconds);
        return Sound.Layer(
            Voice.Triangle(frequency).LowPass(CutoffHz)
                .Envelope(AttackSeconds, DecaySeconds, SustainLevel, hold, ReleaseSeconds),
            Voice.Sine(frequency)
                .Envelope(AttackSeconds, DecaySeconds, SustainLevel, hold, ReleaseSeconds)
                .Volume(SineBodyGain));
    }
}
