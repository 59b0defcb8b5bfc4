using System.Numerics;

namespace Quiver.Desktop.Input;

/// <summary>The mouse as one frame found it: window pixels, whether it is over the window, and its left button.</summary>
internal readonly record struct MouseReading(Vector2 Position, bool OnWindow, bool Held, bool Pressed);
