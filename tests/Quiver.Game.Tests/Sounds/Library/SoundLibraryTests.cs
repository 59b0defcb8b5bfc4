/*
 * Renders the library's effects and music loops and checks their length, level, repeatability and,
 * for music, key and loop seam. The theories take their ids from the library itself, so a newly
 * added sound is tested without edits here, while one fact pins the exact id lists. Effects are
 * rendered anew in each test, but music mostly comes from the shared RenderedMusic fixture, whose
 * cached arrays must not be modified.
 */
using Quiver.Engine.Audio.Synthesis;
using Quiver.Game.Sounds.Library;

namespace Quiver.Game.Tests.Sounds.Library;

public class SoundLibraryTests(RenderedMusic music) : IClassFixture<RenderedMusic>
{
    private const int Rate = Pcm.DefaultSampleRate;
    // Below this a sample is inaudible against any game noise; above it a cut would click.
    private const float NearSilence = 0.01f;

    public static TheoryData<string> Effects => [.. SoundLibrary.EffectIds];

    public static TheoryData<string> Music => [.. SoundLibrary.MusicIds];

    [Fact]
    public void Library_has_every_clip_the_game_asks_for()
    {
        // Sequence equality also compares order, so adding, removing or moving an id fails until
        // this list is updated.
        Assert.Equal(
            ["jump", "landing", "footstep", "draw", "release", "fullCharge", "arrowHit", "glassBreak", "glassBreak2",
             "pickup", "damage", "dash", "bonk", "spring", "checkpoint", "stars", "button", "roar", "teleport",
             "explosion", "brokenArrow", "vines", "splash", "splash2", "jumpVoice", "doorBreak", "spikes",
             "points", "appleSlash", "appleLand", "crystalDoor",
             "shieldClang", "bombFuse", "creatureBreak", "headWake", "ghostWhoosh", "fireWhoosh", "pillarComplete",
             "rockFall", "rockLand", "blop", "bushRustle", "bushBurst", "leverClick", "leverClunk", "rockSliding", "waterBabble"],
            SoundLibrary.EffectIds);
        Assert.Equal(
            ["music_menu", "music_forest", "music_swamp", "music_temple", "music_winter", "music_volcano"],
            SoundLibrary.MusicIds);
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void Effect_is_short_clean_and_click_free(string id)
    {
        float[] samples = SoundLibrary.RenderEffect(id, Rate);

        Assert.InRange(samples.Length / (double)Rate, 0.05, 1.5);
        Assert.True(samples.All(float.IsFinite), $"{id} has samples that are not numbers.");
        Assert.Equal(SoundLibrary.EffectPeak, Pcm.Peak(samples), 1e-6f);
        // An average near zero means the waveform is centred, with no constant offset.
        Assert.InRange(samples.Average(), -1e-3, 1e-3);
        Assert.True(Math.Abs(samples[0]) < NearSilence && Math.Abs(samples[^1]) < NearSilence,
            $"{id} starts at {samples[0]} and ends at {samples[^1]}; both should be near 0.");
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void Effect_renders_the_same_every_time_at_any_rate(string id)
    {
        float[] first = SoundLibrary.RenderEffect(id, Rate);

        Assert.Equal(first, SoundLibrary.RenderEffect(id, Rate));
        // Half the rate should give half the samples, with a tolerance of 2 for rounding: 1001
        // samples halve to 500.5, so 499 to 502 pass.
        Assert.Equal(first.Length / 2.0, SoundLibrary.RenderEffect(id, Rate / 2).Length, 2.0);
    }

    [Theory]
    [MemberData(nameof(Music))]
    public void Music_is_a_quiet_clean_loop_of_twenty_to_forty_seconds(string id)
    {
        float[] samples = music[id];

        Assert.InRange(samples.Length / (double)Rate, 20, 40);
        Assert.True(samples.All(float.IsFinite), $"{id} has samples that are not numbers.");
        Assert.Equal(Song.DefaultPeak, Pcm.Peak(samples), 1e-6f);
        Assert.InRange(samples.Average(), -1e-3, 1e-3);
    }

    [Theory]
    [MemberData(nameof(Music))]
    public void Music_loop_seam_steps_like_its_neighbours(string id)
    {
        const int Neighbours = 16;
        float[] samples = music[id];
        // Joins the last 16 samples to the first 16, in the order they are heard when the loop
        // wraps.
        float[] around = [.. samples[^Neighbours..], .. samples[..Neighbours]];
        // The 32 samples give 31 steps; index 15 is the seam itself, left out so that it cannot
        // raise its own limit.
        float largestNearby = around.Zip(around.Skip(1), (a, b) => Math.Abs(b - a))
            .Where((_, index) => index != Neighbours - 1)
            .Max();

        float seam = Math.Abs(samples[0] - samples[^1]);

        // The small constant keeps a nearly silent seam from failing; a largest step of 0.01
        // allows a seam of 0.0201.
        Assert.True(seam <= 2 * largestNearby + 1e-4f,
            $"{id} jumps by {seam} from its end to its start, while nearby steps stay below {largestNearby}.");
    }

    [Theory]
    [MemberData(nameof(Music))]
    public void Music_shares_the_notes_of_d_major(string id)
    {
        // Compares sorted pitch classes, not tonic or mode, so a song in B minor passes as well.
        Assert.Equal(new Key(Note.D, Mode.Ionian).PitchClasses.Order(), SoundLibrary.Music(id).Key.PitchClasses.Order());
    }

    [Fact]
    public void Music_renders_the_same_every_time()
    {
        // Calls the library directly for the second render, because asking the fixture twice would
        // compare one cached array with itself.
        Assert.Equal(music[SoundIds.MusicSwamp], SoundLibrary.RenderMusic(SoundIds.MusicSwamp, Rate));
    }

    [Fact]
    public void Unknown_ids_are_rejected_listing_the_known_ones()
    {
        var effect = Assert.Throws<ArgumentException>(() => SoundLibrary.RenderEffect("jmup", Rate));
        // "jump" is a valid effect id, so this also shows that music lookup does not accept
        // effects.
        var track = Assert.Throws<ArgumentException>(() => SoundLibrary.RenderMusic("jump", Rate));

        Assert.Equal("id", effect.ParamName);
        Assert.Contains("'jmup'", effect.Message);
        Assert.Contains("jump, landing", effect.Message);
        Assert.Contains("'jump'", track.Message);
        Assert.Contains("music_menu", track.Message);
    }
}
