using System.Numerics;

namespace Quiver.Desktop.Input;

/// <summary>Where the gamepad and the touch points are read from: raylib in the program, a script in tests (there is no gamepad under a virtual X server).</summary>
internal interface IDeviceReader
{
    GamepadReading ReadGamepad();

    /// <summary>Every touch point now down, by raylib's point id, in window pixels.</summary>
    IReadOnlyList<(int Id, Vector2 Position)> ReadTouches();
}
