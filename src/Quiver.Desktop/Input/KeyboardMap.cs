/*
 * Translates between engine keys and raylib keys in both directions, from one table built when the
 * class is first used. Engine to raylib is an array lookup by the engine key's number; the way
 * back is a dictionary made by running each engine key through that array. KeyboardDevice polls
 * held keys with the first and turns queued presses into engine keys with the second.
 */
using Raylib_cs;
using Quiver.Engine.Input;

namespace Quiver.Desktop.Input;

/// <summary>Raylib's key for each key the engine knows.</summary>
public static class KeyboardMap
{
    /// <summary>
    /// Must stay above the dictionary, whose initializer calls ToRaylib and so reads this array.
    /// </summary>
    private static readonly KeyboardKey[] RaylibKeys = BuildTable();

    /// <summary>Every engine key except <see cref="Key.None"/>.</summary>
    public static IReadOnlyList<Key> EngineKeys { get; } = Enum.GetValues<Key>().Where(static k => k != Key.None).ToArray();

    // After the engine keys: static fields start in the order they are written.
    private static readonly Dictionary<KeyboardKey, Key> EngineKeysByRaylib = EngineKeys.ToDictionary(ToRaylib);

    /// <summary>
    /// Key.None gives KeyboardKey.Null, as its slot is never filled; a number outside the table
    /// throws.
    /// </summary>
    public static KeyboardKey ToRaylib(Key key) => RaylibKeys[(int)key];

    /// <summary>The engine's key for a raylib key, if the engine knows it.</summary>
    public static bool TryToEngine(KeyboardKey raylibKey, out Key key) => EngineKeysByRaylib.TryGetValue(raylibKey, out key);

    private static KeyboardKey[] BuildTable()
    {
        // One slot per enum member, so Key's values must run from 0 without gaps or duplicates.
        var table = new KeyboardKey[Enum.GetValues<Key>().Length];
        // Needs the letters in alphabetical order in both enums: Key.C is 2 past Key.A, so it gets
        // KeyboardKey.A + 2, which is C.
        for (Key letter = Key.A; letter <= Key.Z; letter++)
            table[(int)letter] = KeyboardKey.A + (letter - Key.A);
        for (Key digit = Key.Digit0; digit <= Key.Digit9; digit++)
            table[(int)digit] = KeyboardKey.Zero + (digit - Key.Digit0);
        for (Key function = Key.F1; function <= Key.F12; function++)
            table[(int)function] = KeyboardKey.F1 + (function - Key.F1);

        table[(int)Key.Space] = KeyboardKey.Space;
        table[(int)Key.Enter] = KeyboardKey.Enter;
        table[(int)Key.Escape] = KeyboardKey.Escape;
        table[(int)Key.Tab] = KeyboardKey.Tab;
        table[(int)Key.Backspace] = KeyboardKey.Backspace;
        table[(int)Key.Delete] = KeyboardKey.Delete;
        table[(int)Key.Up] = KeyboardKey.Up;
        table[(int)Key.Down] = KeyboardKey.Down;
        table[(int)Key.Left] = KeyboardKey.Left;
        table[(int)Key.Right] = KeyboardKey.Right;
        table[(int)Key.LeftShift] = KeyboardKey.LeftShift;
        table[(int)Key.RightShift] = KeyboardKey.RightShift;
        table[(int)Key.LeftControl] = KeyboardKey.LeftControl;
        table[(int)Key.RightControl] = KeyboardKey.RightControl;
        table[(int)Key.LeftAlt] = KeyboardKey.LeftAlt;
        table[(int)Key.RightAlt] = KeyboardKey.RightAlt;
        table[(int)Key.Minus] = KeyboardKey.Minus;
        table[(int)Key.Period] = KeyboardKey.Period;
        table[(int)Key.Comma] = KeyboardKey.Comma;
        table[(int)Key.Slash] = KeyboardKey.Slash;

        // Unfilled slots are still 0, KeyboardKey.Null, so an engine key added without a mapping
        // fails on first use of the class instead of never responding.
        foreach (Key key in Enum.GetValues<Key>())
            if (key != Key.None && table[(int)key] == KeyboardKey.Null)
                throw new InvalidOperationException($"Engine key {key} has no raylib key; add it to {nameof(KeyboardMap)}.");
        return table;
    }
}
