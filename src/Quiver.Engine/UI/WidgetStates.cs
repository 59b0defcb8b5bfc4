namespace Quiver.Engine.UI;

/// <summary>How a widget shows this frame; a host draws each state so a desktop player sees where the mouse and the focus are.</summary>
[Flags]
public enum WidgetStates
{
    None = 0,
    /// <summary>The mouse rests over it.</summary>
    Hovered = 1,
    /// <summary>A finger, the mouse or the menu's submit key is holding it down.</summary>
    Pressed = 2,
    /// <summary>It has the focus of the open menu: the keys and the gamepad act on it.</summary>
    Focused = 4,
    /// <summary>It is not interactable.</summary>
    Disabled = 8,
}
