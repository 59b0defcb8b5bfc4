using System.Numerics;

namespace Quiver.Desktop.Input;

/// <summary>The first gamepad as one frame found it; sticks are -1 to 1 with y down, as gamepads report them.</summary>
internal readonly record struct GamepadReading(bool Available, bool JumpHeld, bool JumpPressed, bool PauseHeld, bool PausePressed, Vector2 LeftStick, Vector2 RightStick)
{
    private static readonly (PadButtons Button, PadDirections Direction)[] Pad =
    [
        (PadButtons.DpadUp, PadDirections.Up),
        (PadButtons.DpadDown, PadDirections.Down),
        (PadButtons.DpadLeft, PadDirections.Left),
        (PadButtons.DpadRight, PadDirections.Right),
    ];

    /// <summary>The B button, which goes back out of a menu.</summary>
    public bool BackHeld { get; init; }

    public bool BackPressed { get; init; }

    public PadDirections PadHeld { get; init; }

    public PadDirections PadPressed { get; init; }

    /// <summary>A pad that is there: A jumps, B goes back, Start pauses.</summary>
    public static GamepadReading From(PadButtonFrame buttons, Vector2 leftStick, Vector2 rightStick) => new(
        Available: true,
        JumpHeld: buttons.Held.HasFlag(PadButtons.South),
        JumpPressed: buttons.Pressed.HasFlag(PadButtons.South),
        PauseHeld: buttons.Held.HasFlag(PadButtons.Start),
        PausePressed: buttons.Pressed.HasFlag(PadButtons.Start),
        LeftStick: leftStick,
        RightStick: rightStick)
    {
        BackHeld = buttons.Held.HasFlag(PadButtons.East),
        BackPressed = buttons.Pressed.HasFlag(PadButtons.East),
        PadHeld = Directions(buttons.Held),
        PadPressed = Directions(buttons.Pressed),
    };

    private static PadDirections Directions(PadButtons buttons)
    {
        PadDirections directions = PadDirections.None;
        foreach ((PadButtons button, PadDirections direction) in Pad)
            if (buttons.HasFlag(button)) directions |= direction;
        return directions;
    }
}
