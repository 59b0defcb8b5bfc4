using Quiver.Engine.Audio.Synthesis;

namespace Quiver.Game.Sounds.Library;

/// <summary>
/// One calm loop per zone and one for the menu. All use the notes of D major, each from its own mode, so that
/// cross-fades never clash. Melodies are scale degrees of the song's own mode (see <see cref="StepPattern"/>),
/// eight steps to a bar; drums are sixteen steps to a bar.
/// </summary>
internal static class MusicRecipes
{
    private const int FourFour = 4;

    public static IReadOnlyDictionary<string, Song> All { get; } = new Dictionary<string, Song>
    {
        // Home: D major, unhurried, lush seventh chords.
        [SoundIds.MusicMenu] = new Song(
            new Key(Note.D, Mode.Ionian), BeatsPerMinute: 72, FourFour, Bars: 8,
            Chords: [1, 6, 4, 5, 1, 6, 2, 5],
            Parts:
            [
                new PadPart(Octave: 3, Gain: 0.8) { CutoffHz = 1000, ChordTones = 4 },
                new MelodyPart(
                    "3 - 5 - 6 5 3 - | 2 - 1 - 2 3 - - | 1 - 2 - 3 5 - 3 | 2 - - - . . 5,- |" +
                    "3 - 5 - 1'- 7 6 | 5 - 3 - 2 1 2 3 | 2 - 5 - 4 3 2 - | 1 - 7,- 5,- . .",
                    Octave: 4, Gain: 1.2),
                new BassPart("1 - - - 5 - - -", Octave: 2, Gain: 0.22),
                new PercussionPart(DrumKit.Kick, "x.......x.......", Gain: 0.4),
                new PercussionPart(DrumKit.Shaker, "..o...o...o...o.", Gain: 0.4),
            ]),

        // Warm and folksy: brighter plucks, walking bass, brushed backbeat.
        [SoundIds.MusicForest] = new Song(
            new Key(Note.D, Mode.Ionian), BeatsPerMinute: 84, FourFour, Bars: 8,
            Chords: [1, 5, 6, 4],
            Parts:
            [
                new PadPart(Octave: 3, Gain: 0.6) { CutoffHz = 1200 },
                new MelodyPart(
                    "5 - 3 5 6 5 3 2 | 2 - 7,2 3 2 1 7, | 1 - 3 - 5 - 4 3 | 4 - 3 2 1 - - .",
                    Octave: 4, Gain: 1.1) { Brightness = 0.6 },
                new BassPart("1 - . 5 1 - 5 .", Octave: 2, Gain: 0.22),
                new PercussionPart(DrumKit.Kick, "x.....x...x.....", Gain: 0.4),
                new PercussionPart(DrumKit.Brush, "....o.......o...", Gain: 0.4),
                new PercussionPart(DrumKit.Shaker, "..x...x...x...x.", Gain: 0.4),
            ]),

        // Murky: E Dorian, slow, dark wobbling pad, dull plucks in a long echo, drips.
        [SoundIds.MusicSwamp] = new Song(
            new Key(Note.E, Mode.Dorian), BeatsPerMinute: 64, FourFour, Bars: 8,
            Chords: [1, 1, 4, 4, 7, 7, 1, 5],
            Parts:
            [
                new PadPart(Octave: 3, Gain: 0.6) { CutoffHz = 500, DetuneCents = 16 },
                new MelodyPart(
                    ". . 5 - - 4 3 - | - - . . 1 - 2 - | 6 - - - 5 - 4 - | - - . . . . . . |" +
                    ". . 2 - 4 - 7 - | - - 6 - 5 - - . | . . 3 - 2 - 1 - | - - 7,- - - . .",
                    Octave: 4, Gain: 1.2) { Brightness = 0.25, RingSeconds = 2, EchoBeats = 1, EchoFeedback = 0.45 },
                new BassPart("1 - - - - - - .", Octave: 2, Gain: 0.25),
                new PercussionPart(DrumKit.Kick, "x...............|........o.......", Gain: 0.35),
                new PercussionPart(DrumKit.Drip, ".....x..........|...........o..x.", Gain: 0.2),
            ]),

        // Modal: F# Phrygian, the half step above the tonic gives the sandstone colour; woodblock and frame drum.
        [SoundIds.MusicTemple] = new Song(
            new Key(Note.FSharp, Mode.Phrygian), BeatsPerMinute: 76, FourFour, Bars: 8,
            Chords: [1, 2, 1, 2, 7, 2, 1, 1],
            Parts:
            [
                new PadPart(Octave: 3, Gain: 0.6) { CutoffHz = 1100 },
                new MelodyPart(
                    "1 2 1 . 5 - 4 3 | 2 - 3 2 1 - . . | 5 - 6 5 4 - 3 - | 2 - 4 - 2 1 - . |" +
                    "7,- 1 2 3 - 2 1 | 2 - - 4 3 2 1 2 | 1 - 5,- 1 - 2 - | 1 - - - . . . .",
                    Octave: 4, Gain: 1.1) { Brightness = 0.7, RingSeconds = 1.2 },
                new BassPart("1 - - - - - 5 -", Octave: 2, Gain: 0.22),
                new PercussionPart(DrumKit.FrameDrum, "x.......o.......", Gain: 0.4),
                new PercussionPart(DrumKit.Tok, "x..o..x...o.x...", Gain: 0.25),
            ]),

        // Sparse and bright: G Lydian, high pad and plucks in a long echo, the odd chime, no drums.
        [SoundIds.MusicWinter] = new Song(
            new Key(Note.G, Mode.Lydian), BeatsPerMinute: 60, FourFour, Bars: 8,
            Chords: [1, 2, 1, 2, 6, 5, 1, 2],
            Parts:
            [
                new PadPart(Octave: 4, Gain: 0.55) { CutoffHz = 2600, ChordTones = 4 },
                new MelodyPart(
                    "3 - - - 5 - - - | 4 - - - 3 - - - | . . 5 - 6 - 5 - | 4 - - - - - . . |" +
                    ". . 3 - 2 - 3 - | 5 - - - 2 - - - | 1 - 3 - 5 - 1'- | 6 - - - . . . .",
                    Octave: 5, Gain: 1.4) { Brightness = 0.8, RingSeconds = 2.5, EchoBeats = 1.5, EchoFeedback = 0.45 },
                new BassPart("1 - - - - - - -", Octave: 2, Gain: 0.15),
                new PercussionPart(DrumKit.Chime, "x...............|................|........o.......|................", Gain: 0.25),
            ]),

        // Low and driving but calm: B minor, pulsing bass, steady soft kick.
        [SoundIds.MusicVolcano] = new Song(
            new Key(Note.B, Mode.Aeolian), BeatsPerMinute: 92, FourFour, Bars: 12,
            Chords: [1, 1, 6, 7],
            Parts:
            [
                new PadPart(Octave: 2, Gain: 0.6) { CutoffHz = 700 },
                new MelodyPart(
                    "1 - - 3 2 - 1 - | 5 - - - 4 3 - - | 3 - - 2 3 - 5 - | 4 - 3 - 2 - - -",
                    Octave: 3, Gain: 1.1) { Brightness = 0.4 },
                new BassPart("1 - 1 1 1 - 1 1", Octave: 1, Gain: 0.2),
                new PercussionPart(DrumKit.Kick, "x...x...x...x...", Gain: 0.4),
                new PercussionPart(DrumKit.FrameDrum, ".......o......o.", Gain: 0.3),
                new PercussionPart(DrumKit.Shaker, "..x...x...x...x.", Gain: 0.3),
            ]),
    };
}
