/*
 * Guards the saved preferences: the spelling, type and default of their keys, and how they behave
 * in a memory store and in a JSON file. EveryKey writes the expected values out as literals, so
 * renaming a key or changing a default in SavedKeys fails here instead of silently losing a
 * player's progress. One test runs each row against an empty store, and another makes sure that a
 * key added to SavedKeys.FixedKeys also gets a row.
 */
using Quiver.Engine.Preferences;
using Quiver.Game.Scripts.GameFlow;

namespace Quiver.Game.Tests.Scripts.GameFlow;

public class SavedKeysTests
{
    /// <summary>The contract with stores already on players' disks: exact key, type and missing-value default.</summary>
    public static TheoryData<object, string, Type, object> EveryKey => new()
    {
        { SavedKeys.CheckpointsReached, "CheckpointsReached", typeof(int), 0 },
        { SavedKeys.CollectedArrows(0), "CollectedArrows_0", typeof(int), 0 },
        { SavedKeys.CollectedArrows(7), "CollectedArrows_7", typeof(int), 0 },
        { SavedKeys.MainMenuStars(1), "MainMenuStars_1", typeof(int), 0 },
        { SavedKeys.MainMenuStars(7), "MainMenuStars_7", typeof(int), 0 },
        { SavedKeys.FinalScore, "FinalScore", typeof(int), 0 },
        { SavedKeys.Highscore, "Highscore", typeof(int), 0 },
        { SavedKeys.MusicVolume, "MusicVolume", typeof(float), 0.5f },
        { SavedKeys.SFXVolume, "SFXVolume", typeof(float), 0.5f },
        { SavedKeys.IsUsingInvertedControlls, "isUsingInvertedControlls", typeof(int), 0 },
        { SavedKeys.IsUsingInvertedUi, "isUsingInvertedUi", typeof(int), 0 },
        { SavedKeys.Skin, "skin", typeof(int), 0 },
        { SavedKeys.FirstTimePlay, "firstTimePlay", typeof(int), 1 },
        { SavedKeys.FirstTime11, "FirstTime_11", typeof(int), 0 },
        { SavedKeys.ResetAllNewUsers, "ResetAllNewUsers", typeof(int), 0 },
        { SavedKeys.Fullscreen, "Fullscreen", typeof(int), 0 },
        { SavedKeys.ReduceScreenShake, "ReduceScreenShake", typeof(int), 0 },
    };

    /// <summary>
    /// The preference arrives as object because integer and float keys are separate types; the
    /// switch picks the matching reads and writes.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryKey))]
    public void Every_key_keeps_its_spelling_type_and_default(object preference, string key, Type type, object missing)
    {
        var store = new MemoryPreferenceStore();
        switch (preference)
        {
            case IntPreference integer:
                // The type comes from the case that matched, so a key changed from int to float
                // fails on it. The default is boxed to compare with the object column, where an
                // int 0 does not equal a float 0.
                Assert.Equal((key, type, missing), (integer.Key, typeof(int), (object)integer.Default));
                Assert.Equal(missing, integer.Read(store));
                integer.Write(store, 42);
                // Reads the store directly by the literal key, which shows that the value landed
                // under that exact name. The fallback of -1 differs from the written 42, so a
                // missing entry cannot pass.
                Assert.Equal(42, store.GetInt(key, -1));
                break;
            case FloatPreference real:
                Assert.Equal((key, type, missing), (real.Key, typeof(float), (object)real.Default));
                Assert.Equal(missing, real.Read(store));
                // 0.25 is exact in binary and differs from the 0.5 default, so it can be compared
                // without a tolerance.
                real.Write(store, 0.25f);
                Assert.Equal(0.25f, store.GetFloat(key, -1f));
                break;
            default:
                // Keeps a row of some other type from passing without a check.
                Assert.Fail($"{preference} is neither an integer nor a float key.");
                break;
        }
    }

    [Fact]
    public void The_table_lists_every_fixed_key()
    {
        // Column 1 holds the literal key. The check goes one way: each fixed key needs a row,
        // while the table may hold more, such as the numbered CollectedArrows_7.
        var listed = EveryKey.Select(row => (string)row[1]).ToHashSet();
        Assert.All(SavedKeys.FixedKeys, key => Assert.Contains(key, listed));
    }

    /// <summary>
    /// 12 shows that two digits are appended as they are, and 0 and 3 that single digits are not
    /// padded.
    /// </summary>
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
        // Both written values differ from their defaults, so getting the defaults back proves the
        // wipe. SFXVolume and CheckpointsReached are never written and cover the plain missing
        // case.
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
        // A new GUID folder keeps parallel or repeated runs from reading each other's file.
        string path = Path.Combine(Path.GetTempPath(), $"quiver-keys-{Guid.NewGuid():N}", "prefs.json");
        var log = new Quiver.Engine.Logging.Log();
        var first = new JsonFilePreferenceStore(path, log);
        SavedKeys.CheckpointsReached.Write(first, 4);
        SavedKeys.CollectedArrows(4).Write(first, 12);
        // The second store shares nothing with the first but the file, so the values must be on
        // disk before it is opened.
        first.Flush();

        var second = new JsonFilePreferenceStore(path, log);
        Assert.Equal(4, SavedKeys.CheckpointsReached.Read(second));
        Assert.Equal(12, SavedKeys.CollectedArrows(4).Read(second));
        // Removes the GUID folder made for this run, not the shared temp folder above it.
        Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
    }
}
