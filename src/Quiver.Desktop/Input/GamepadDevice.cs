using System.Numerics;
using Quiver.Engine.Hosting;
using Quiver.Engine.Input;

namespace Quiver.Desktop.Input;

/// <summary>
/// The first gamepad: A jumps, Start pauses, either stick holds the on-screen joystick as a finger would.
/// Polled after the keyboard, it only adds to what the keyboard set.
/// </summary>
internal sealed class GamepadDevice(IDeviceReader reader)
{
    /// <summary>Stick deflection below this (0 to 1) counts as let go.</summary>
    public const float DeadZone = 0.2f;
    public const Key PauseKey = Key.Escape;

    private bool stickHeld;

    /// <summary>Where stick deflection goes; without one the sticks do nothing.</summary>
    public IStickDriver? StickDriver { get; set; }

    public void Poll(InputState input)
    {
        GamepadReading pad = reader.ReadGamepad();
        if (!pad.Available)
        {
            ReleaseStick();
            return;
        }

        if (pad.JumpHeld) input.SetButton(InputState.JumpButton, true);
        if (pad.JumpPressed) input.PressButton(InputState.JumpButton);
        if (pad.PauseHeld) input.SetKey(PauseKey, true);
        if (pad.PausePressed) input.PressKey(PauseKey);

        Vector2 stick = StrongerStick(pad.LeftStick, pad.RightStick);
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
