using Raylib_cs;

namespace Quiver.Desktop.Input;

/// <summary>Keys the window host acts on itself, whatever the game does with them.</summary>
internal static class HostKeys
{
    /// <summary>F11 or Alt+Enter.</summary>
    public static bool FullscreenPressed() =>
        Raylib.IsKeyPressed(KeyboardKey.F11)
        || (Raylib.IsKeyPressed(KeyboardKey.Enter) && (Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt)));

    /// <summary>Shows or hides the controls card.</summary>
    public const KeyboardKey ControlsKey = KeyboardKey.F1;
}
