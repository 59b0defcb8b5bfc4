using System.Numerics;

namespace Quiver.Desktop.Input;

/// <summary>
/// Touch-screen touches the display reported since the pointer last looked, in screen pixels: the touch
/// that drives the pointer as the clicks the window sees of it, with where the last of them that lifted
/// had landed, and the other touches that landed and lifted meanwhile.
/// </summary>
internal readonly record struct RawTouches(RawClicks PointerClicks, Vector2? PointerTouchAt, ReadOnlyMemory<Vector2> Taps);
