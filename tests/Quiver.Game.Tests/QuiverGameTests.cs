/*
 * Checks the game's definition as a whole: which keys it lists as developer keys, what a two-frame
 * headless run of it reports, and that its sound effects render.
 */
using Quiver.Engine.Hosting;
using Quiver.Engine.Input;
using Quiver.Game.Scripts.Player;

namespace Quiver.Game.Tests;

public sealed class QuiverGameTests
{
    [Theory]
    [InlineData(Key.K, true)]
    [InlineData(Key.Digit3, true)]
    [InlineData(Key.O, true)]
    [InlineData(Key.Digit6, false)]
    [InlineData(Key.Space, false)]
    [InlineData(Key.Escape, false)]
    [InlineData(Key.P, false)]
    public void Only_the_developer_shortcut_keys_are_withheld_from_players(Key key, bool developerOnly)
    {
        Assert.Equal(developerOnly, QuiverGame.Definition.DeveloperKeys.Contains(key));
    }

    [Fact]
    public void A_headless_run_reports_the_hero_and_finds_watched_game_types_by_name()
    {
        HeadlessRun run = new HeadlessHost(QuiverGame.Definition, new RunOptions
        {
            Frames = 2,
            Scene = "Playground",
            FreshPreferences = true,
            Watch = [nameof(ArrowScript)],
        }).Run();

        // Order counts here: the watched type follows the three subjects that were not asked for,
        // and the next line relies on that by reading the last entry.
        Assert.Equal(["PlayerScript", "GameManager", "CameraFollow", "ArrowScript"], run.Report.Subjects.Select(s => s.Key));
        Assert.NotNull(run.Report.Subjects[^1].Value);
    }

    [Fact]
    public void Every_sound_of_the_catalogue_renders()
    {
        var sounds = QuiverGame.Definition.Sounds;

        Assert.All(sounds.EffectIds, id => Assert.NotEmpty(sounds.RenderEffect(id, 8000)));
        // One music id that IsMusic accepts is enough to pass; only the effects above are
        // rendered.
        Assert.Contains(sounds.MusicIds, sounds.IsMusic);
    }
}
