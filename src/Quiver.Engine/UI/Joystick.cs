using System.Numerics;
using Quiver.Engine.Core;

namespace Quiver.Engine.UI;

/// <summary>
/// The on-screen joystick. A finger that lands on the background takes it (FingerDown) and pulls the
/// handle towards itself, at most <see cref="Range"/> canvas units from the background's centre; the
/// axes are the handle's offset over the range, inside the unit circle, y up. When the finger lifts
/// the handle snaps back to exactly where it rested and the axes are exactly zero.
/// The handle belongs inside the background as a child, centred (the default anchors and pivot), so
/// that at rest the two transforms are at exactly the same position.
/// In dynamic mode a finger may land anywhere on the joystick's own rect and the background jumps
/// under it; the background returns to its place when the finger lifts.
/// </summary>
public sealed class Joystick : Selectable
{
    private UIRect? background;
    private UIRect? handle;
    private float handleRange;
    private float deadZone;
    private bool dynamic;
    // Not readonly: clones copy the bindings.
    private InterfaceEvent fingerDown = new();
    [NonSerialized] private Vector2 axes;
    [NonSerialized] private Vector2 handleRest;
    [NonSerialized] private Vector2 backgroundRest;

    public UIRect? Background { get => background; set => background = value; }

    public UIRect? Handle { get => handle; set => handle = value; }

    /// <summary>How far the handle travels from the centre, in canvas units; 0 for half the background's smaller side.</summary>
    public float HandleRange
    {
        get => handleRange;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "Handle range must be 0 (half the background) or more canvas units.");
            handleRange = value;
        }
    }

    /// <summary>Fraction of the range (0 to 1) below which the axes read zero; the handle still moves.</summary>
    public float DeadZone { get => deadZone; set => deadZone = Math.Clamp(value, 0f, 1f); }

    public bool Dynamic { get => dynamic; set => dynamic = value; }

    public float Horizontal => axes.X;

    public float Vertical => axes.Y;

    /// <summary>Both axes, each from -1 to 1, the pair inside the unit circle.</summary>
    public Vector2 Direction => axes;

    public Transform? HandleTransform => handle ? handle!.Transform : null;

    public Transform? BackgroundTransform => background ? background!.Transform : null;

    /// <summary>The handle's travel in canvas units.</summary>
    public float Range => background ? RangeIn(background!.Frame) : 0f;

    public InterfaceEvent FingerDown => fingerDown;

    internal bool IsUsable => IsActiveAndEnabled && background && handle;

    internal override RectArea? HitArea => !background ? null : dynamic ? Frame.ScreenRect : background!.ScreenRect;

    internal float RangeIn(UIFrame backgroundFrame)
    {
        if (handleRange > 0f) return handleRange;
        Vector2 size = backgroundFrame.ScaledSize;
        return MathF.Min(size.X, size.Y) * 0.5f;
    }

    private protected override bool OnFingerDown(Vector2 screenPosition)
    {
        if (!background || !handle) return false;
        handleRest = handle!.AnchoredPosition;
        backgroundRest = background!.AnchoredPosition;
        if (dynamic) background.CanvasPosition = background.Frame.Space.ScreenToCanvas(screenPosition);
        OnFingerDrag(screenPosition);
        fingerDown.Invoke(this, nameof(FingerDown));
        return true;
    }

    private protected override void OnFingerUp(bool over) => SnapBack();

    private protected override void OnFingerCancel() => SnapBack();

    private protected override void OnLiveChanged(bool live)
    {
        base.OnLiveChanged(live);
        if (live) Runtime.Interface.Register(this);
        else Runtime.Interface.Unregister(this);
    }

    private protected override void OnFingerDrag(Vector2 screenPosition)
    {
        if (!background || !handle) return;
        UIFrame frame = background!.Frame;
        Vector2 center = frame.Center;
        float range = RangeIn(frame);
        Vector2 offset = range > 0f ? frame.Space.ScreenToCanvas(screenPosition) - center : Vector2.Zero;
        float length = offset.Length();
        if (length > range) offset *= range / length;
        handle!.CanvasPosition = center + offset;
        Vector2 pulled = range > 0f ? Vector2.Clamp(offset / range, -Vector2.One, Vector2.One) : Vector2.Zero;
        axes = pulled.Length() < deadZone ? Vector2.Zero : pulled;
    }

    private void SnapBack()
    {
        axes = Vector2.Zero;
        if (handle) handle!.AnchoredPosition = handleRest;
        if (dynamic && background) background!.AnchoredPosition = backgroundRest;
    }
}
