using System.Numerics;
using Raylib_cs;

namespace Quiver.Desktop.Input;

/// <summary>Reads the first gamepad and the touch points from raylib.</summary>
internal sealed class RaylibDeviceReader : IDeviceReader
{
    private const int Gamepad = 0;
    private const GamepadButton JumpButton = GamepadButton.RightFaceDown;
    private const GamepadButton PauseButton = GamepadButton.MiddleRight;

    private readonly List<(int Id, Vector2 Position)> touches = new();

    public GamepadReading ReadGamepad()
    {
        if (!Raylib.IsGamepadAvailable(Gamepad)) return default;
        return new GamepadReading(
            Available: true,
            JumpHeld: Raylib.IsGamepadButtonDown(Gamepad, JumpButton),
            JumpPressed: Raylib.IsGamepadButtonPressed(Gamepad, JumpButton),
            PauseHeld: Raylib.IsGamepadButtonDown(Gamepad, PauseButton),
            PausePressed: Raylib.IsGamepadButtonPressed(Gamepad, PauseButton),
            LeftStick: new Vector2(Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftY)),
            RightStick: new Vector2(Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.RightX), Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.RightY)));
    }

    public IReadOnlyList<(int Id, Vector2 Position)> ReadTouches()
    {
        touches.Clear();
        int count = Raylib.GetTouchPointCount();
        for (int i = 0; i < count; i++) touches.Add((Raylib.GetTouchPointId(i), Raylib.GetTouchPosition(i)));
        return touches;
    }
}
