using System.Numerics;

namespace Quiver.Engine.Input;

/// <summary>A finger on the screen this frame. Positions are in screen pixels, origin at the top left, y down.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, TouchPhase Phase);
