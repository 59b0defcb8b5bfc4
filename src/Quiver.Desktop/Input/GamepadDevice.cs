using System.Numerics;
using Quiver.Engine.Hosting;
using Quiver.Engine.Input;

namespace Quiver.Desktop.Input;

/// <summary>
/// The first gamepad: A jumps and presses in menus, B goes back, Start pauses, the pad or the left stick
/// moves a menu's focus, and either stick holds the on-screen joystick as a finger would.
/// Polled after the keyboard, it only adds to what the keyboard set.
/// </summary>
internal sealed class GamepadDevice(IDeviceReader reader)
{
    /// <summary>Stick deflection below this (0 to 1) counts as let go.</summary>
    public const float DeadZone = 0.2f;
    /// <summary>The left stick moves a menu's focus once pushed this far (0 to 1) one way.</summary>
    public const float NavigateThreshold = 0.5f;
    public const Key PauseKey = Key.Escape;

    private static readonly (PadDirections Direction, string Button)[] Navigation =
    [
        (PadDirections.Up, InputState.NavigateUpButton),
        (PadDirections.Down, InputState.NavigateDownButton),
        (PadDirections.Left, InputState.NavigateLeftButton),
        (PadDirections.Right, InputState.NavigateRightButton),
    ];

    private bool stickHeld;

    /// <summary>Where stick deflection goes; without one the sticks do nothing.</summary>
    public IStickDriver? StickDriver { get; set; }

    public void Poll(InputState input)
    {
        GamepadReading pad = reader.ReadGamepad();
        // Only the gamepad holds these, so they are let go while it is away.
        input.SetButton(InputState.SubmitButton, pad.JumpHeld);
        input.SetButton(InputState.CancelButton, pad.BackHeld);
        PadDirections pushed = pad.PadHeld | StickDirection(pad.LeftStick);
        foreach ((PadDirections direction, string button) in Navigation)
        {
            input.SetButton(button, pad.Available && (pushed & direction) != 0);
            if ((pad.PadPressed & direction) != 0) input.PressButton(button);
        }
        if (!pad.Available)
        {
            ReleaseStick();
            return;
        }

        if (pad.JumpHeld) input.SetButton(InputState.JumpButton, true);
        if (pad.JumpPressed)
        {
            input.PressButton(InputState.JumpButton);
            input.PressButton(InputState.SubmitButton);
        }
        if (pad.BackPressed) input.PressButton(InputState.CancelButton);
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

    /// <summary>The stick along its stronger axis (y down), once pushed past <see cref="NavigateThreshold"/>.</summary>
    private static PadDirections StickDirection(Vector2 stick)
    {
        bool vertical = MathF.Abs(stick.Y) >= MathF.Abs(stick.X);
        float along = vertical ? stick.Y : stick.X;
        if (MathF.Abs(along) < NavigateThreshold) return PadDirections.None;
        if (vertical) return along < 0f ? PadDirections.Up : PadDirections.Down;
        return along < 0f ? PadDirections.Left : PadDirections.Right;
    }

    private void ReleaseStick()
    {
        if (!stickHeld) return;
        StickDriver?.Release();
        stickHeld = false;
    }
}
