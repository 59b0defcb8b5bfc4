using System.Numerics;
using Quiver.Engine.Core;

namespace Quiver.Engine.UI;

/// <summary>
/// The rectangle of an interface object, laid out in its parent's rectangle (or the canvas) in canvas
/// units, y up. Anchors are fractions of the parent (0 lower left, 1 upper right); the anchored
/// position moves the pivot away from the anchors; the size delta is added to the anchored span.
/// The object's local scale scales the rect around its pivot; rotation is not applied.
/// The object's Transform follows the rect's centre (canvas units, z = 0) after every change and each
/// frame, so move interface objects through their rect; a rect on the canvas object itself is ignored.
/// </summary>
public sealed class UIRect : Component
{
    public const float DefaultSize = 100f;

    private Vector2 anchorMin = new(0.5f);
    private Vector2 anchorMax = new(0.5f);
    private Vector2 pivot = new(0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(DefaultSize);

    public Vector2 AnchorMin { get => anchorMin; set => Set(ref anchorMin, value); }

    public Vector2 AnchorMax { get => anchorMax; set => Set(ref anchorMax, value); }

    public Vector2 Pivot { get => pivot; set => Set(ref pivot, value); }

    /// <summary>Offset of the pivot from the point between the anchors, in the parent's (unscaled) canvas units.</summary>
    public Vector2 AnchoredPosition { get => anchoredPosition; set => Set(ref anchoredPosition, value); }

    /// <summary>Size added to the span of the anchors; with both anchors at one point, the size itself.</summary>
    public Vector2 SizeDelta { get => sizeDelta; set => Set(ref sizeDelta, value); }

    /// <summary>The rect in canvas units, scaled as drawn; (X, Y) is its lower-left corner.</summary>
    public RectArea CanvasRect => Frame.CanvasRect;

    /// <summary>The rect in screen pixels; (X, Y) is its top-left corner.</summary>
    public RectArea ScreenRect => Frame.ScreenRect;

    /// <summary>The rect's unscaled size in canvas units.</summary>
    public Vector2 Size => Frame.Size;

    /// <summary>The centre of the rect in canvas units; setting it moves the anchored position.</summary>
    public Vector2 CanvasPosition
    {
        get => Frame.Center;
        set
        {
            UIFrame parentFrame = ParentFrame;
            Vector2 offset = value - parentFrame.Child(this).Center;
            AnchoredPosition = anchoredPosition + SafeDivide(offset, parentFrame.Scale);
        }
    }

    /// <summary>Sets both anchors at once, keeping the anchored position and size delta.</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        anchorMin = Checked(min);
        anchorMax = Checked(max);
        Changed();
    }

    internal UIFrame Frame => UIFrame.Of(GameObject);

    internal UIFrame ParentFrame
    {
        get
        {
            Transform? parent = Transform.Parent;
            return parent is null ? UIFrame.Root(CanvasSpace.Pixels(Runtime.Screen)) : UIFrame.Of(parent.GameObject);
        }
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        field = Checked(value);
        Changed();
    }

    private void Changed()
    {
        if (IsAttached && !IsDestroyed) Runtime.Interface.SyncTransforms(this);
    }

    private static Vector2 Checked(Vector2 value) =>
        float.IsFinite(value.X) && float.IsFinite(value.Y) ? value
            : throw new ArgumentException($"A rect value must be a finite number of canvas units, got {value}.", nameof(value));

    private static Vector2 SafeDivide(Vector2 value, Vector2 by) =>
        new(by.X == 0f ? 0f : value.X / by.X, by.Y == 0f ? 0f : value.Y / by.Y);
}
