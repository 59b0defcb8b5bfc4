using System.Numerics;
using Raylib_cs;

namespace Quiver.Desktop.Input;

/// <summary>Reads the keyboard, the mouse, the first gamepad and the touch points from raylib, and the display's own count of clicks beside it.</summary>
internal sealed class RaylibDeviceReader : IDeviceReader, IDisposable
{
    private const int Gamepad = 0;
    private const GamepadButton JumpButton = GamepadButton.RightFaceDown;
    private const GamepadButton BackButton = GamepadButton.RightFaceRight;
    private const GamepadButton PauseButton = GamepadButton.MiddleRight;

    private static readonly (GamepadButton Button, PadDirections Direction)[] Pad =
    [
        (GamepadButton.LeftFaceUp, PadDirections.Up),
        (GamepadButton.LeftFaceDown, PadDirections.Down),
        (GamepadButton.LeftFaceLeft, PadDirections.Left),
        (GamepadButton.LeftFaceRight, PadDirections.Right),
    ];

    private readonly List<(int Id, Vector2 Position)> touches = new();
    private readonly XInputClicks? clicks = XInputClicks.Open();

    public bool IsKeyDown(KeyboardKey key) => Raylib.IsKeyDown(key);

    public KeyboardKey NextKeyPressed() => (KeyboardKey)Raylib.GetKeyPressed();

    public int NextCharacter() => Raylib.GetCharPressed();

    public MouseReading ReadMouse() => new(
        Raylib.GetMousePosition(), Raylib.IsCursorOnScreen(), Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.IsMouseButtonPressed(MouseButton.Left));

    public RawClicks TakeRawClicks() => clicks?.Take() ?? default;

    public GamepadReading ReadGamepad()
    {
        if (!Raylib.IsGamepadAvailable(Gamepad)) return default;
        PadDirections padHeld = PadDirections.None;
        PadDirections padPressed = PadDirections.None;
        foreach ((GamepadButton button, PadDirections direction) in Pad)
        {
            if (Raylib.IsGamepadButtonDown(Gamepad, button)) padHeld |= direction;
            if (Raylib.IsGamepadButtonPressed(Gamepad, button)) padPressed |= direction;
        }
        return new GamepadReading(
            Available: true,
            JumpHeld: Raylib.IsGamepadButtonDown(Gamepad, JumpButton),
            JumpPressed: Raylib.IsGamepadButtonPressed(Gamepad, JumpButton),
            PauseHeld: Raylib.IsGamepadButtonDown(Gamepad, PauseButton),
            PausePressed: Raylib.IsGamepadButtonPressed(Gamepad, PauseButton),
            LeftStick: new Vector2(Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftY)),
            RightStick: new Vector2(Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.RightX), Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.RightY)))
        {
            BackHeld = Raylib.IsGamepadButtonDown(Gamepad, BackButton),
            BackPressed = Raylib.IsGamepadButtonPressed(Gamepad, BackButton),
            PadHeld = padHeld,
            PadPressed = padPressed,
        };
    }

    public IReadOnlyList<(int Id, Vector2 Position)> ReadTouches()
    {
        touches.Clear();
        int count = Raylib.GetTouchPointCount();
        for (int i = 0; i < count; i++) touches.Add((Raylib.GetTouchPointId(i), Raylib.GetTouchPosition(i)));
        return touches;
    }

    public void Dispose() => clicks?.Dispose();
}
