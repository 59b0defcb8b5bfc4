using System.Numerics;

namespace Quiver.Engine.UI;

/// <summary>
/// A press area. Pressed when a finger lands on it, Released when that finger lifts anywhere, then
/// Clicked when it lifted over the button — unless it is a button on a surface the player drags and
/// the finger travelled: then the press was the start of a drag, not a click.
/// </summary>
public sealed class Button : Selectable
{
    /// <summary>How far a finger may wander, as a share of the screen's height, and still click a button that a drag cancels.</summary>
    public const float DragSlopShare = 0.025f;

    // Not readonly: clones copy the bindings.
    private InterfaceEvent pressed = new();
    private InterfaceEvent released = new();
    private InterfaceEvent clicked = new();

    public InterfaceEvent Pressed => pressed;

    public InterfaceEvent Released => released;

    public InterfaceEvent Clicked => clicked;

    /// <summary>The button sits on something the player drags (a scrolling strip): a finger that travelled past the slop does not click it.</summary>
    public bool DragCancelsClick { get; set; }

    [NonSerialized] private Vector2 landedAt;
    [NonSerialized] private bool travelled;

    /// <summary>A menu's submit key is a whole click at once.</summary>
    internal override void Submit()
    {
        pressed.Invoke(this, nameof(Pressed));
        released.Invoke(this, nameof(Released));
        if (IsActiveAndEnabled && Interactable) clicked.Invoke(this, nameof(Clicked));
    }

    private protected override bool OnFingerDown(Vector2 screenPosition)
    {
        (landedAt, travelled) = (screenPosition, false);
        pressed.Invoke(this, nameof(Pressed));
        return true;
    }

    private protected override void OnFingerDrag(Vector2 screenPosition)
    {
        if (Vector2.Distance(screenPosition, landedAt) > DragSlopShare * Runtime.Screen.Height) travelled = true;
    }

    private protected override void OnFingerUp(bool over)
    {
        released.Invoke(this, nameof(Released));
        bool dragged = DragCancelsClick && travelled;
        if (over && !dragged && IsActiveAndEnabled && Interactable) clicked.Invoke(this, nameof(Clicked));
    }
}
