using System.Numerics;
using Raylib_cs;
using Quiver.Engine.Hosting;
using Quiver.Engine.Input;

namespace Quiver.Desktop.Input;

/// <summary>
/// The first gamepad: A jumps, Start pauses, either stick holds the on-screen joystick as a finger would.
/// Polled after the keyboard, it only adds to what the keyboard set.
/// </summary>
internal sealed class GamepadDevice
{
    private const int Gamepad = 0;
    /// <summary>Stick deflection below this (0 to 1) counts as let go.</summary>
    public const float DeadZone = 0.2f;
    private const GamepadButton JumpButton = GamepadButton.RightFaceDown;
    private const GamepadButton PauseButton = GamepadButton.MiddleRight;
    public const Key PauseKey = Key.Escape;

    private bool stickHeld;

    /// <summary>Where stick deflection goes; without one the sticks do nothing.</summary>
    public IStickDriver? StickDriver { get; set; }

    public void Poll(InputState input)
    {
        if (!Raylib.IsGamepadAvailable(Gamepad))
        {
            ReleaseStick();
            return;
        }

        if (Raylib.IsGamepadButtonDown(Gamepad, JumpButton)) input.SetButton(InputState.JumpButton, true);
        if (Raylib.IsGamepadButtonPressed(Gamepad, JumpButton)) input.PressButton(InputState.JumpButton);
        if (Raylib.IsGamepadButtonDown(Gamepad, PauseButton)) input.SetKey(PauseKey, true);
        if (Raylib.IsGamepadButtonPressed(Gamepad, PauseButton)) input.PressKey(PauseKey);

        Vector2 stick = StrongerStick(
            new Vector2(Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftY)),
            new Vector2(Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.RightX), Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.RightY)));
        if (stick.Length() < DeadZone)
        {
            ReleaseStick();
            return;
        }
        // Gamepad axes point down for y; the joystick's vertical axis points up.
        StickDriver?.Hold(Vector2.Clamp(new Vector2(stick.X, -stick.Y), -Vector2.One, Vector2.One));
        stickHeld = StickDriver is not null;
    }

    public static Vector2 StrongerStick(Vector2 left, Vector2 right) => right.LengthSquared() > left.LengthSquared() ? right : left;

    private void ReleaseStick()
    {
        if (!stickHeld) return;
        StickDriver?.Release();
        stickHeld = false;
    }
}
