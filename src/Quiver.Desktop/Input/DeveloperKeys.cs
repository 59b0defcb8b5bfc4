using Quiver.Engine.Input;

namespace Quiver.Desktop.Input;

/// <summary>
/// Keys that trigger developer shortcuts in the game (wipe progress, jump to a level, god mode...).
/// A desktop player's keyboard has them too, so the host passes them on only with --dev.
/// </summary>
public static class DeveloperKeys
{
    private static readonly HashSet<Key> Keys =
    [
        Key.K, Key.G, Key.D, Key.F, Key.C, Key.O,
        Key.Digit0, Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5,
    ];

    /// <summary>Whether the game may see this key in the given mode.</summary>
    public static bool Reaches(Key key, bool developerMode) => developerMode || !Keys.Contains(key);
}
