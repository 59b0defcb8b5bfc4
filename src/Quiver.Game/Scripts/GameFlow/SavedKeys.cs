using System.Globalization;

namespace Quiver.Game.Scripts.GameFlow;

/// <summary>
/// Every key the game keeps in the preference store, with its type and missing-value default.
/// Readers and writers go through these; no key is spelled anywhere else.
/// </summary>
public static class SavedKeys
{
    /// <summary>Checkpoint 0 is the start of a new game; 1 to 7 are where the main menu lets a run continue.</summary>
    public const int LastCheckpoint = 7;
    /// <summary>Written by the first-start wipe and the backstory flag.</summary>
    public const int DoneMarker = 99;

    public static readonly IntPreference CheckpointsReached = new("CheckpointsReached", 0);
    public static readonly IntPreference FinalScore = new("FinalScore", 0);
    public static readonly IntPreference Highscore = new("Highscore", 0);
    public static readonly FloatPreference MusicVolume = new("MusicVolume", 0.5f);
    public static readonly FloatPreference SFXVolume = new("SFXVolume", 0.5f);
    /// <summary>1 means inverted (slingshot) aiming.</summary>
    public static readonly IntPreference IsUsingInvertedControlls = new("isUsingInvertedControlls", 0);
    /// <summary>Any value but 0 mirrors the touch-control areas.</summary>
    public static readonly IntPreference IsUsingInvertedUi = new("isUsingInvertedUi", 0);
    public static readonly IntPreference Skin = new("skin", 0);
    /// <summary>1 until a level has been started.</summary>
    public static readonly IntPreference FirstTimePlay = new("firstTimePlay", 1);
    /// <summary>0 shows the backstory once.</summary>
    public static readonly IntPreference FirstTime11 = new("FirstTime_11", 0);
    /// <summary>0 wipes the store once per installation.</summary>
    public static readonly IntPreference ResetAllNewUsers = new("ResetAllNewUsers", 0);

    /// <summary>1 fills the monitor (the settings panel and F11); the desktop's own setting.</summary>
    public static readonly IntPreference Fullscreen = new("Fullscreen", 0);
    /// <summary>1 softens every camera shake; the desktop's own setting.</summary>
    public static readonly IntPreference ReduceScreenShake = new("ReduceScreenShake", 0);

    private const string CollectedArrowsPrefix = "CollectedArrows_";
    private const string MainMenuStarsPrefix = "MainMenuStars_";
    private static readonly IntPreference[] CollectedArrowsKeys = Numbered(CollectedArrowsPrefix);
    private static readonly IntPreference[] MainMenuStarsKeys = Numbered(MainMenuStarsPrefix);

    /// <summary>Arrows saved at checkpoint n.</summary>
    public static IntPreference CollectedArrows(int checkpoint) => NumberedKey(CollectedArrowsKeys, CollectedArrowsPrefix, checkpoint);

    /// <summary>Stars (0 to 3) earned at checkpoint n.</summary>
    public static IntPreference MainMenuStars(int checkpoint) => NumberedKey(MainMenuStarsKeys, MainMenuStarsPrefix, checkpoint);

    /// <summary>Every fixed key, for reports and tools.</summary>
    public static IReadOnlyList<string> FixedKeys { get; } = new[]
    {
        CheckpointsReached.Key, FinalScore.Key, Highscore.Key, MusicVolume.Key, SFXVolume.Key, IsUsingInvertedControlls.Key,
        IsUsingInvertedUi.Key, Skin.Key, FirstTimePlay.Key, FirstTime11.Key, ResetAllNewUsers.Key, Fullscreen.Key, ReduceScreenShake.Key,
    };

    private static IntPreference[] Numbered(string prefix) =>
        Enumerable.Range(0, LastCheckpoint + 1).Select(n => new IntPreference(prefix + n.ToString(CultureInfo.InvariantCulture), 0)).ToArray();

    // Plain decimal, no sign or leading zeros: "CollectedArrows_3".
    private static IntPreference NumberedKey(IntPreference[] cached, string prefix, int checkpoint) =>
        checkpoint >= 0 && checkpoint < cached.Length ? cached[checkpoint] : new IntPreference(prefix + checkpoint.ToString(CultureInfo.InvariantCulture), 0);
}
