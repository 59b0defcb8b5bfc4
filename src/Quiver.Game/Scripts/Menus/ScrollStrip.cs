using Quiver.Engine.Core;
using Quiver.Engine.UI;

namespace Quiver.Game.Scripts.Menus;

/// <summary>
/// Keeps the strip of scrolls under the dragged menu camera: the camera's sideways range maps onto the
/// strip from the first scroll to the last. A scroll that takes the keyboard or gamepad focus draws the
/// camera over to it.
/// </summary>
public sealed class ScrollStrip : Behaviour
{
    /// <summary>Canvas units from one scroll to the next.</summary>
    public float spacing = 420f;
    /// <summary>Per second: how quickly the camera closes in on a focused scroll.</summary>
    public float focusPull = 6f;

    public CameraMovementMenu? menuCamera;
    public UIRect? strip;
    public List<Selectable> scrolls = new();

    /// <summary>The scroll the keys moved the focus to last, which the camera glides to; the mouse's hover moves none.</summary>
    [NonSerialized] private int focusedLast = -1;
    [NonSerialized] private int glideTo = -1;

    /// <summary>The camera's x that centres scroll <paramref name="index"/> of <paramref name="count"/>.</summary>
    public static float CameraXFor(int index, int count) =>
        count < 2 ? CameraMovementMenu.MinX : CameraMovementMenu.MinX + (CameraMovementMenu.MaxX - CameraMovementMenu.MinX) * index / (count - 1);

    protected override void Update()
    {
        if (menuCamera == null || strip == null || scrolls.Count < 2) return;
        int focused = scrolls.FindIndex(scroll => scroll.HasMenuFocus);
        if (focused != focusedLast && focused >= 0 && !scrolls[focused].IsHovered) glideTo = focused;
        focusedLast = focused;
        if (Runtime.Input.PointerHeld) glideTo = -1;
        if (glideTo >= 0 && menuCamera.rb != null && !menuCamera.IsHeld)
        {
            float x = menuCamera.Transform.Position.X;
            menuCamera.rb.Velocity = new System.Numerics.Vector2((CameraXFor(glideTo, scrolls.Count) - x) * focusPull, menuCamera.rb.Velocity.Y);
        }
        float share = (menuCamera.Transform.Position.X - CameraMovementMenu.MinX) / (CameraMovementMenu.MaxX - CameraMovementMenu.MinX);
        strip.AnchoredPosition = new System.Numerics.Vector2(-share * spacing * (scrolls.Count - 1), strip.AnchoredPosition.Y);
    }
}
