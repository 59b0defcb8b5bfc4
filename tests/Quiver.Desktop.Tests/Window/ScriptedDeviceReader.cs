using System.Numerics;
using Quiver.Desktop.Input;

namespace Quiver.Desktop.Tests.Window;

/// <summary>A gamepad and touch screen that play a script by frame: each poll of the touch points starts the next frame (the pointer is read before the gamepad).</summary>
internal sealed class ScriptedDeviceReader(Func<int, GamepadReading> gamepad, Func<int, IReadOnlyList<(int Id, Vector2 Position)>> touches) : IDeviceReader
{
    private int frame;

    public IReadOnlyList<(int Id, Vector2 Position)> ReadTouches() => touches(++frame);

    public GamepadReading ReadGamepad() => gamepad(frame);
}
