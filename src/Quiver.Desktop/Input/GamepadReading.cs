using System.Numerics;

namespace Quiver.Desktop.Input;

/// <summary>The first gamepad as one frame found it; sticks are -1 to 1 with y down, as gamepads report them.</summary>
internal readonly record struct GamepadReading(bool Available, bool JumpHeld, bool JumpPressed, bool PauseHeld, bool PausePressed, Vector2 LeftStick, Vector2 RightStick)
{
    /// <summary>The B button, which goes back out of a menu.</summary>
    public bool BackHeld { get; init; }

    public bool BackPressed { get; init; }

    public PadDirections PadHeld { get; init; }

    public PadDirections PadPressed { get; init; }
}
