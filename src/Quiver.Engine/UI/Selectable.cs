using System.Numerics;
using Quiver.Engine.Core;

namespace Quiver.Engine.UI;

/// <summary>
/// A widget that takes fingers. The interface hands it a finger that lands on its raycast targets
/// (or its own hit area); the widget holds one finger at a time and keeps it until it lifts. A widget
/// that is not interactable still takes the finger, so nothing under it gets it, but does nothing with it.
/// </summary>
public abstract class Selectable : Behaviour
{
    private const int NoFinger = int.MinValue;

    private bool interactable = true;
    [NonSerialized] private int heldFinger = NoFinger;

    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value) return;
            interactable = value;
            if (!value && IsAttached) Runtime.Interface.Cancel(this);
        }
    }

    /// <summary>A finger is on the widget.</summary>
    public bool IsHeld => heldFinger != NoFinger;

    /// <summary>Held down by a finger, the mouse or the open menu's submit key.</summary>
    public bool IsPressed => IsHeld || (IsAttached && ReferenceEquals(Runtime.Interface.SubmitHeld, this));

    /// <summary>The mouse rests over it.</summary>
    public bool IsHovered => IsAttached && ReferenceEquals(Runtime.Interface.Hovered, this);

    /// <summary>It has the focus of the open menu (not the typing focus of a text field).</summary>
    public bool HasMenuFocus => IsAttached && ReferenceEquals(Runtime.Interface.MenuFocus, this);

    /// <summary>Everything a host needs to draw it as it stands.</summary>
    public WidgetStates States =>
        (interactable ? WidgetStates.None : WidgetStates.Disabled)
        | (IsHovered ? WidgetStates.Hovered : WidgetStates.None)
        | (IsPressed ? WidgetStates.Pressed : WidgetStates.None)
        | (HasMenuFocus ? WidgetStates.Focused : WidgetStates.None);

    /// <summary>Where fingers land on it, in screen pixels, when it is a hit area of its own rather than through its graphics.</summary>
    internal virtual RectArea? HitArea => null;

    internal UIFrame Frame => UIFrame.Of(GameObject);

    /// <summary>A finger landed on the widget; false when it refuses it (the finger is then held by no widget).</summary>
    internal bool PointerDown(int fingerId, Vector2 screenPosition)
    {
        if (!interactable || IsHeld) return false;
        heldFinger = fingerId;
        if (OnFingerDown(screenPosition)) return true;
        heldFinger = NoFinger;
        return false;
    }

    internal void PointerMove(int fingerId, Vector2 screenPosition)
    {
        if (fingerId == heldFinger) OnFingerDrag(screenPosition);
    }

    /// <summary>The finger lifted; <paramref name="over"/> tells whether it lifted over this widget.</summary>
    internal void PointerUp(int fingerId, Vector2 screenPosition, bool over)
    {
        if (fingerId != heldFinger) return;
        heldFinger = NoFinger;
        OnFingerUp(over);
    }

    /// <summary>The widget loses its finger without a lift (deactivated, disabled, made not interactable).</summary>
    internal void PointerCancel()
    {
        if (!IsHeld) return;
        heldFinger = NoFinger;
        OnFingerCancel();
    }

    /// <summary>The open menu's submit key pressed it while it had the focus.</summary>
    internal virtual void Submit() { }

    /// <summary>Left (-1) or Right (+1) while it has the focus; false when it has no value to change, so the focus moves instead.</summary>
    internal virtual bool Adjust(int step) => false;

    /// <summary>The finger is now held; false gives it up again.</summary>
    private protected virtual bool OnFingerDown(Vector2 screenPosition) => true;

    private protected virtual void OnFingerDrag(Vector2 screenPosition) { }

    private protected virtual void OnFingerUp(bool over) { }

    private protected virtual void OnFingerCancel() { }

    private protected override void OnLiveChanged(bool live)
    {
        if (!live) Runtime.Interface.Cancel(this);
    }
}
