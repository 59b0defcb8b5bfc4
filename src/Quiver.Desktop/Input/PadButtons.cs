namespace Quiver.Desktop.Input;

/// <summary>The gamepad buttons the game uses, by where they sit on the pad.</summary>
[Flags]
internal enum PadButtons
{
    None = 0,
    /// <summary>A on most pads: jump, and press in menus.</summary>
    South = 1,
    /// <summary>B on most pads: back out of a menu.</summary>
    East = 2,
    Start = 4,
    DpadUp = 8,
    DpadDown = 16,
    DpadLeft = 32,
    DpadRight = 64,
}
