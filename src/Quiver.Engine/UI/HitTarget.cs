namespace Quiver.Engine.UI;

/// <summary>A screen area that takes fingers, and the widget they go to (none: the finger is only blocked).</summary>
internal readonly record struct HitTarget(RectArea ScreenRect, Selectable? Handler);
