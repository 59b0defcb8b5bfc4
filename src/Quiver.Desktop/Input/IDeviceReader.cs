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

    /// <summary>Touch-screen touches since the last call as the display reported them, also those the window never saw.</summary>
    RawTouches TakeRawTouches();

    /// <summary>Where the window's top left corner is on the screen, screen pixels (touch screens report those).</summary>
    Vector2 ReadWindowOrigin();

    /// <summary>What the reader could not open and goes on without, for the window's log; null when nothing is missing.</summary>
    string? Notice { get; }

    GamepadReading ReadGamepad();

    /// <summary>Every touch point now down, by raylib's point id, in window pixels.</summary>
    IReadOnlyList<(int Id, Vector2 Position)> ReadTouches();
}
