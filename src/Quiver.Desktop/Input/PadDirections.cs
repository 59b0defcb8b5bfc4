namespace Quiver.Desktop.Input;

/// <summary>The arms of a gamepad's directional pad.</summary>
[Flags]
internal enum PadDirections
{
    None = 0,
    Up = 1,
    Down = 2,
    Left = 4,
    Right = 8,
}
