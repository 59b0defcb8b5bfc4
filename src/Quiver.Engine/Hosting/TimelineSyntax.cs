/*
 * Keeps the vocabulary of timeline files in lookup tables, so that text written by the recorder
 * can be read back. One table maps action words to actions and its inverse turns actions into
 * words again; keys and buttons are looked up by name. The Try methods report unknown text by
 * returning false, leaving the error message to the caller. The tables are built once, when the
 * class is first used, and only read here afterwards.
 */
using System.Globalization;
using Quiver.Engine.Input;
using Quiver.Engine.UI;

namespace Quiver.Engine.Hosting;

/// <summary>The words and number format of input timeline files, shared by the reader and the recorder.</summary>
internal static class TimelineSyntax
{
    public const char CommentMark = '#';
    public const string SeedWord = "seed";
    public const string SceneWord = "scene";
    public const string StickWord = "stick";
    public const string StickReleaseWord = "release";
    public const string KeyExamples = "Space, Escape, A or 7";
    /// <summary>Touch fingers count from 1 (0 is the pointer); the largest id is the scripted joystick's.</summary>
    public const int FirstTouchFinger = 1;
    public const int LastTouchFinger = JoystickStickDriver.ScriptFingerId - 1;

    /// <summary>The named buttons a timeline may press.</summary>
    public static readonly string[] Buttons =
    [
        InputState.JumpButton, InputState.SubmitButton, InputState.CancelButton,
        InputState.NavigateUpButton, InputState.NavigateDownButton, InputState.NavigateLeftButton, InputState.NavigateRightButton,
    ];

    private static readonly Dictionary<string, TimelineAction> ActionsByWord = new(StringComparer.Ordinal)
    {
        ["down"] = TimelineAction.ButtonDown,
        ["up"] = TimelineAction.ButtonUp,
        ["press"] = TimelineAction.ButtonPress,
        ["key"] = TimelineAction.KeyPress,
        ["down-key"] = TimelineAction.KeyDown,
        ["up-key"] = TimelineAction.KeyUp,
        ["pointer-down"] = TimelineAction.PointerDown,
        ["pointer-move"] = TimelineAction.PointerMove,
        ["pointer-up"] = TimelineAction.PointerUp,
        ["tap"] = TimelineAction.Tap,
        ["touch-down"] = TimelineAction.TouchDown,
        ["touch-move"] = TimelineAction.TouchMove,
        ["touch-up"] = TimelineAction.TouchUp,
        ["char"] = TimelineAction.TypeCharacter,
        [StickWord] = TimelineAction.StickHold,
    };

    /// <summary>
    /// Must stay below ActionsByWord, since static fields initialise in textual order. Two words
    /// for one action would make ToDictionary throw.
    /// </summary>
    private static readonly Dictionary<TimelineAction, string> WordsByAction = ActionsByWord.ToDictionary(pair => pair.Value, pair => pair.Key);

    private static readonly Dictionary<string, Key> KeysByName = BuildKeyNames();

    public static string ActionWords => string.Join(", ", ActionsByWord.Keys);

    /// <summary>
    /// Case matters: "tap" is found, "Tap" is not. On failure the action is the enum's default,
    /// ButtonDown, so check the result first.
    /// </summary>
    public static bool TryAction(string word, out TimelineAction action) => ActionsByWord.TryGetValue(word, out action);

    /// <summary>
    /// Hold and release share the word "stick", so release has no table entry; its line reads like
    /// "12 stick release". A new action without a word throws here.
    /// </summary>
    public static string Word(TimelineAction action) => action == TimelineAction.StickRelease ? StickWord : WordsByAction[action];

    /// <summary>A key by its name in <see cref="Key"/>, any case, or a digit "0" to "9".</summary>
    public static bool TryKey(string name, out Key key) => KeysByName.TryGetValue(name, out key);

    public static bool TryButton(string name, out string button)
    {
        // Gives back the spelling from Buttons, whatever case the file used.
        button = Array.Find(Buttons, known => string.Equals(known, name, StringComparison.OrdinalIgnoreCase)) ?? "";
        return button.Length > 0;
    }

    /// <summary>
    /// "NaN" parses as a double, so the finite check is what turns it away. "1,5" fails in every
    /// locale.
    /// </summary>
    public static bool TryNumber(string text, out double value) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value);

    /// <summary>Shortest text that reads back as the same value.</summary>
    public static string Number(double value) => value.ToString("R", CultureInfo.InvariantCulture);

    public static string Header(int seed, string sceneName) =>
        string.Create(CultureInfo.InvariantCulture, $"{CommentMark} {SeedWord} {seed} {SceneWord} {sceneName}");

    private static Dictionary<string, Key> BuildKeyNames()
    {
        var names = new Dictionary<string, Key>(StringComparer.OrdinalIgnoreCase);
        foreach (Key key in Enum.GetValues<Key>())
            if (key != Key.None) names[key.ToString()] = key;
        // Adds "7" as Key.Digit0 + 7, which relies on the digit keys being consecutive in the
        // enum.
        for (int digit = 0; digit <= 9; digit++)
            names[digit.ToString(CultureInfo.InvariantCulture)] = Key.Digit0 + digit;
        return names;
    }
}
