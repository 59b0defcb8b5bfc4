namespace Quiver.Engine.Audio.Synthesis;

/// <summary>
/// Sustained chords from detuned saws through a low-pass, swelling in on each bar. Every chord tone is placed in
/// the octave above the tonic of <paramref name="Octave"/>, so chord changes move by small steps.
/// </summary>
public sealed record PadPart(int Octave, double Gain) : SongPart(Gain)
{
    private const double AttackSeconds = 0.5;
    private const double ReleaseSeconds = 1.0;
    private const int SemitonesPerOctave = 12;
    private const double CentsPerOctave = 1200;
    private const double TonePhaseSpread = 0.13;
    // Start phases of the detuned copies, spread so they do not begin as one spike.
    private static readonly double[] CopyPhases = [0.0, 0.37, 0.71];

    public double CutoffHz { get; init; } = 900;

    public double DetuneCents { get; init; } = 10;

    /// <summary>3 for triads, 4 adds the seventh.</summary>
    public int ChordTones { get; init; } = 3;

    internal override void RenderInto(LoopBuffer loop, Song song)
    {
        if (CutoffHz <= 0 || ChordTones is < 1 or > Key.DegreesPerOctave)
        {
            throw new ArgumentException($"Pad needs CutoffHz above 0 Hz and 1-7 ChordTones (got {CutoffHz}, {ChordTones}).");
        }

        const int StepsPerBeat = 1;
        int tonic = song.Key.MidiNote(0, Octave);
        double barSeconds = song.BeatsPerBar * song.SecondsPerBeat;
        var chords = new Dictionary<int, float[]>();
        for (int bar = 0; bar < song.Bars; bar++)
        {
            int beat = bar * song.BeatsPerBar;
            int root = song.ChordRootAt(beat, StepsPerBeat);
            if (!chords.TryGetValue(root, out float[]? samples))
            {
                samples = Chord(song.Key, root, tonic, barSeconds).Render(loop.SampleRate);
                chords[root] = samples;
            }

            loop.Add(samples, song.SampleAt(beat, StepsPerBeat, loop.SampleRate), (float)Gain);
        }
    }

    private Sound Chord(Key key, int root, int tonic, double barSeconds)
    {
        var voices = new List<Voice>();
        for (int tone = 0; tone < ChordTones; tone++)
        {
            int note = key.MidiNote(root + 2 * tone, Octave);
            note = tonic + ((note - tonic) % SemitonesPerOctave + SemitonesPerOctave) % SemitonesPerOctave;
            for (int copy = 0; copy < CopyPhases.Length; copy++)
            {
                double cents = DetuneCents * (copy - 1);
                voices.Add(Voice.Saw(Key.Frequency(note) * Math.Pow(2, cents / CentsPerOctave))
                    .LowPass(CutoffHz)
                    .Envelope(AttackSeconds, decay: 0, sustain: 1, hold: Math.Max(0, barSeconds - AttackSeconds), release: ReleaseSeconds)
                    .Volume(1.0 / (CopyPhases.Length * ChordTones)) with { Phase = CopyPhases[copy] + TonePhaseSpread * tone });
            }
        }

        return Sound.Layer(voices);
    }
}
