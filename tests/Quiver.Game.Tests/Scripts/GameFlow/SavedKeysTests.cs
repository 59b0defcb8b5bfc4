/*
 * Checks the preference keys that hold progress and settings: the text of numbered keys, the
 * defaults and the survival of values across stores. The first two tests touch no file, while the
 * last writes one through a first store and reads it through a second, as a restarted program
 * would.
 */
using Quiver.Engine.Preferences;
using Quiver.Game.Scripts.GameFlow;

namespace Quiver.Game.Tests.Scripts.GameFlow;

public class SavedKeysTests
{
    [Theory]
    [InlineData(0, "CollectedArrows_0", "MainMenuStars_0")]
    [InlineData(3, "CollectedArrows_3", "MainMenuStars_3")]
    [InlineData(12, "CollectedArrows_12", "MainMenuStars_12")]
    public void Numbered_keys_are_the_prefix_and_the_plain_number(int checkpoint, string arrows, string stars)
    {
        Assert.Equal(arrows, SavedKeys.CollectedArrows(checkpoint).Key);
        Assert.Equal(stars, SavedKeys.MainMenuStars(checkpoint).Key);
    }

    [Fact]
    public void Missing_keys_read_as_their_defaults_and_a_wipe_brings_them_back()
    {
        var store = new MemoryPreferenceStore();
        // Both written values differ from their defaults, 0.5 and 1, so only a real wipe can bring
        // those back.
        SavedKeys.MusicVolume.Write(store, 0.9f);
        SavedKeys.FirstTimePlay.Write(store, 0);
        store.DeleteAll();

        Assert.Equal(0.5f, SavedKeys.MusicVolume.Read(store));
        Assert.Equal(0.5f, SavedKeys.SFXVolume.Read(store));
        Assert.Equal(1, SavedKeys.FirstTimePlay.Read(store));
        Assert.Equal(0, SavedKeys.CheckpointsReached.Read(store));
    }

    [Fact]
    public void Progress_survives_a_restart_of_the_program()
    {
        string path = Path.Combine(Path.GetTempPath(), $"quiver-keys-{Guid.NewGuid():N}", "prefs.json");
        var log = new Quiver.Engine.Logging.Log();
        var first = new JsonFilePreferenceStore(path, log);
        SavedKeys.CheckpointsReached.Write(first, 4);
        SavedKeys.CollectedArrows(4).Write(first, 12);
        // Flushed before the second store opens, which shares no memory with the first and has
        // only the file to read.
        first.Flush();

        var second = new JsonFilePreferenceStore(path, log);
        Assert.Equal(4, SavedKeys.CheckpointsReached.Read(second));
        Assert.Equal(12, SavedKeys.CollectedArrows(4).Read(second));
        Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
    }
}
