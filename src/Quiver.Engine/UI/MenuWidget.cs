namespace Quiver.Engine.UI;

/// <summary>An interactable widget of the open menu and where it lies on the screen this frame.</summary>
internal readonly record struct MenuWidget(Selectable Widget, RectArea ScreenRect);
