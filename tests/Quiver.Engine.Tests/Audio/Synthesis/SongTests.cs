/*
 * Renders small songs and measures the result, to check that a song loops without a seam and that
 * its parts play the right notes at the right time. Small combines all four kinds of part, while
 * Solo isolates one so that its pitch or loudness can be measured alone. Both run at 120 bpm with
 * four beats to the bar, so a bar lasts 2 s, and the time windows in the tests rely on that.
 */
using Quiver.Engine.Audio.Synthesis;

namespace Quiver.Engine.Tests.Audio.Synthesis;

public class SongTests
{
    private static readonly Key DMajor = new(Note.D, Mode.Ionian);

    /// <summary>
    /// A short noise burst of about 0.05 s, so that the gaps between strikes are quiet enough to
    /// measure.
    /// </summary>
    private static readonly Sound Tick = Sound.Layer(Voice.Noise(1).HighPass(4000).Envelope(0.002, 0.05));

    // Two bars at 120 bpm = 4 s; the last melody note and the pad's release ring past the end.
    private static Song Small(int bars = 2) => new(
        DMajor, BeatsPerMinute: 120, BeatsPerBar: 4, bars, Chords: [1, 5],
        Parts:
        [
            new PadPart(Octave: 3, Gain: 0.5),
            new MelodyPart("3 - 5 . 1'. . 2", Octave: 4, Gain: 1) { RingSeconds = 3 },
            new BassPart("1 - - 5", Octave: 2, Gain: 0.3),
            new PercussionPart(Tick, "x.o.x.o.x.o.x.oo", Gain: 0.2),
        ]);

    /// <summary>
    /// Leaves the song with one part over two bars, on the tonic chord unless chords are given.
    /// </summary>
    private static Song Solo(SongPart part, IReadOnlyList<int>? chords = null) =>
        new(DMajor, BeatsPerMinute: 120, BeatsPerBar: 4, Bars: 2, chords ?? [1], [part]);

    [Fact]
    public void Loop_lasts_its_bars_and_peaks_at_the_music_level()
    {
        Song song = Small();
        float[] samples = song.Render();

        // Two bars of four beats at 0.5 s each make 4 s. The length is exact: tails must not
        // lengthen the loop.
        Assert.Equal(4 * Signal.Rate, samples.Length);
        // The finished mix is scaled to a fixed peak, whatever the gains of its parts add up to.
        Assert.Equal(Song.DefaultPeak, Pcm.Peak(samples), 1e-6f);
        Assert.InRange(samples.Average(), -1e-4, 1e-4);
        // A second render of the same song must match sample for sample.
        Assert.Equal(samples, song.Render());
    }

    [Fact]
    public void One_loop_equals_a_stretch_of_the_loop_played_forever()
    {
        // The two-bar loop must already contain its own tails at the start, as the third bar of
        // the longer song contains those of the second.
        float[] once = Small(bars: 2).Render();
        float[] twice = Small(bars: 4).Render();

        // Four bars repeat the same two, so their second half is what follows the first half endlessly.
        for (int i = 0; i < once.Length; i++)
        {
            Assert.Equal(twice[once.Length + i], once[i], 1e-4f);
        }
    }

    [Fact]
    public void Tails_ringing_past_the_end_sound_at_the_start()
    {
        // Each bar's pad fades in from silence, so what sounds at once is the last bar's release.
        float[] samples = Solo(new PadPart(Octave: 3, Gain: 1)).Render();

        // The first 20 ms are compared with the steady middle of the first bar; without wrapped
        // tails they would be near silent.
        Assert.True(Signal.Rms(Signal.Window(samples, 0, 0.02)) > 0.3 * Signal.Rms(Signal.Window(samples, 1, 1.5)));
    }

    [Fact]
    public void Melody_degrees_count_from_the_tonic_of_the_key()
    {
        // Degree 5 of D major is A, which in octave 4 is 440 Hz. The echo is switched off so that
        // the note is measured alone.
        float[] samples = Solo(new MelodyPart("5 - - - - - - -", Octave: 4, Gain: 1) { EchoFeedback = 0 }).Render();

        Assert.Equal(440, Signal.Pitch(Signal.Window(samples, 0.1, 0.3)), 440 * 0.01);
    }

    [Fact]
    public void Bass_follows_the_chord_of_each_bar()
    {
        float[] samples = Solo(new BassPart("1 - - - - - - -", Octave: 2, Gain: 1), chords: [1, 5]).Render();

        // The first bar's chord is on D, 73.42 Hz in octave 2, and the second's on A, 110 Hz. Each
        // window lies inside its bar, and the 200 Hz limit keeps the search away from higher
        // overtones.
        Assert.Equal(73.42, Signal.Pitch(Signal.Window(samples, 0.5, 1.5), maxHz: 200), 73.42 * 0.01);
        Assert.Equal(110, Signal.Pitch(Signal.Window(samples, 2.5, 3.5), maxHz: 200), 110 * 0.01);
    }

    [Fact]
    public void Percussion_strikes_only_on_its_hits()
    {
        // Sixteen steps fill one bar, so the single hit repeats at 0 s and 2 s.
        float[] samples = Solo(new PercussionPart(Tick, "x...............", Gain: 1)).Render();

        Assert.True(Signal.Rms(Signal.Window(samples, 0, 0.05)) > 0.01);
        // The window stops at 1.9 s, ahead of the second strike.
        Assert.True(Signal.Rms(Signal.Window(samples, 0.2, 1.9)) < 1e-3);
        Assert.True(Signal.Rms(Signal.Window(samples, 2.0, 2.05)) > 0.01);
    }

    [Fact]
    public void Faulty_songs_are_rejected_naming_the_fault()
    {
        // Assert.Throws demands exactly this exception type, so a derived one would fail. The
        // message is checked for the fragment that tells which rule was broken.
        Assert.Contains("scale degrees 1-7", Assert.Throws<ArgumentException>(
            () => (Small() with { Chords = [1, 8] }).Render()).Message);
        Assert.Contains("melodies use scale degrees", Assert.Throws<FormatException>(
            () => Solo(new MelodyPart("x . . .", Octave: 4, Gain: 1)).Render()).Message);
        // A pattern of three steps cannot be laid evenly over the bars.
        Assert.Contains("does not fit", Assert.Throws<ArgumentException>(
            () => Solo(new BassPart("1 . .", Octave: 2, Gain: 1)).Render()).Message);
        Assert.Contains("Brightness above 0", Assert.Throws<ArgumentException>(
            () => Solo(new MelodyPart("1 . . .", Octave: 4, Gain: 1) { Brightness = 0 }).Render()).Message);
    }
}
