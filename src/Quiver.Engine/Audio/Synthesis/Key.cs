namespace Quiver.Engine.Audio.Synthesis;

/// <summary>A tonic and a mode, e.g. B Aeolian (B minor). Octaves use MIDI numbering, where middle C is C4 = 60.</summary>
public sealed record Key(Note Tonic, Mode Mode)
{
    public const int DegreesPerOctave = 7;
    private const int SemitonesPerOctave = 12;
    private const int MidiOfA4 = 69;
    private const double FrequencyOfA4 = 440;
    private static readonly int[] MajorScaleSemitones = [0, 2, 4, 5, 7, 9, 11];

    /// <summary>The seven pitch classes (semitones above C) of this key.</summary>
    public IReadOnlySet<int> PitchClasses =>
        Enumerable.Range(0, DegreesPerOctave).Select(step => MidiNote(step, 0) % SemitonesPerOctave).ToHashSet();

    /// <summary>
    /// MIDI note of a scale step counted from the tonic in <paramref name="octave"/> (0 = tonic, 7 = tonic an octave
    /// up, -1 = the step just below the tonic).
    /// </summary>
    public int MidiNote(int scaleStep, int octave)
    {
        int octaves = (int)Math.Floor(scaleStep / (double)DegreesPerOctave);
        int degree = scaleStep - octaves * DegreesPerOctave;
        int modeStart = (int)Mode;
        int fromModeStart = (modeStart + degree) % DegreesPerOctave;
        int semitones = MajorScaleSemitones[fromModeStart] - MajorScaleSemitones[modeStart];
        if (semitones < 0)
        {
            semitones += SemitonesPerOctave;
        }

        return (octave + 1 + octaves) * SemitonesPerOctave + (int)Tonic + semitones;
    }

    public static double Frequency(int midiNote) =>
        FrequencyOfA4 * Math.Pow(2, (midiNote - MidiOfA4) / (double)SemitonesPerOctave);
}
