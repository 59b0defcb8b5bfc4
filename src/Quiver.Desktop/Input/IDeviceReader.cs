using System.Numerics;
using Raylib_cs;

namespace Quiver.Desktop.Input;

/// <summary>Where the keyboard, mouse, gamepad and touch points are read from: raylib in the program, a script in tests (there is no gamepad under a virtual X server).</summary>
internal interface IDeviceReader
{
    bool IsKeyDown(KeyboardKey key);

    /// <summary>The next key pressed since the last frame, even one already let go; <see cref="KeyboardKey.Null"/> when none is left.</summary>
    KeyboardKey NextKeyPressed();

    /// <summary>The next character typed since the last frame; 0 when none is left.</summary>
    int NextCharacter();

    MouseReading ReadMouse();

    /// <summary>Left-button presses and releases since the last call as the display counted them, also those the window missed.</summary>
    RawClicks TakeRawClicks();

    GamepadReading ReadGamepad();

    /// <summary>Every touch point now down, by raylib's point id, in window pixels.</summary>
    IReadOnlyList<(int Id, Vector2 Position)> ReadTouches();
}
