namespace Quiver.Engine.UI;

/// <summary>A finger that landed on the interface, the widget holding it (if any), and whether it lifted this frame.</summary>
internal readonly record struct FingerCapture(int FingerId, Selectable? Handler, bool Ended);
