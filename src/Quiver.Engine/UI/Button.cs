using System.Numerics;

namespace Quiver.Engine.UI;

/// <summary>
/// A press area. Pressed when a finger lands on it, Released when that finger lifts anywhere, then
/// Clicked when it lifted over the button.
/// </summary>
public sealed class Button : Selectable
{
    // Not readonly: clones copy the bindings.
    private InterfaceEvent pressed = new();
    private InterfaceEvent released = new();
    private InterfaceEvent clicked = new();

    public InterfaceEvent Pressed => pressed;

    public InterfaceEvent Released => released;

    public InterfaceEvent Clicked => clicked;

    /// <summary>A menu's submit key is a whole click at once.</summary>
    internal override void Submit()
    {
        pressed.Invoke(this, nameof(Pressed));
        released.Invoke(this, nameof(Released));
        if (IsActiveAndEnabled && Interactable) clicked.Invoke(this, nameof(Clicked));
    }

    private protected override bool OnFingerDown(Vector2 screenPosition)
    {
        pressed.Invoke(this, nameof(Pressed));
        return true;
    }

    private protected override void OnFingerUp(bool over)
    {
        released.Invoke(this, nameof(Released));
        if (over && IsActiveAndEnabled && Interactable) clicked.Invoke(this, nameof(Clicked));
    }
}
