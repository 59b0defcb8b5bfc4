using System.Numerics;
using Quiver.Engine.Core;

namespace Quiver.Engine.UI;

/// <summary>
/// The laid-out rectangle of one interface object: where its pivot sits in canvas units, the scale it
/// inherits, and its unscaled size. Children are laid out in the unscaled space around the pivot.
/// </summary>
internal readonly struct UIFrame
{
    private UIFrame(CanvasSpace space, Vector2 pivotPosition, Vector2 scale, Vector2 size, Vector2 pivot)
    {
        Space = space;
        PivotPosition = pivotPosition;
        Scale = scale;
        Size = size;
        Pivot = pivot;
    }

    public CanvasSpace Space { get; }

    public Vector2 PivotPosition { get; }

    public Vector2 Scale { get; }

    public Vector2 Size { get; }

    /// <summary>The pivot as a fraction of the size, (0, 0) at the lower left.</summary>
    public Vector2 Pivot { get; }

    private Vector2 LocalMin => -Pivot * Size;

    public Vector2 Center => PivotPosition + Scale * (LocalMin + Size * 0.5f);

    public RectArea CanvasRect => RectArea.FromCorners(PivotPosition + Scale * LocalMin, PivotPosition + Scale * (LocalMin + Size));

    public RectArea ScreenRect => Space.CanvasToScreen(CanvasRect);

    /// <summary>The scaled size in canvas units, as drawn.</summary>
    public Vector2 ScaledSize => Vector2.Abs(Scale * Size);

    /// <summary>The whole screen of a canvas, centred on the origin.</summary>
    public static UIFrame Root(CanvasSpace space) => new(space, Vector2.Zero, Vector2.One, space.CanvasSize, new Vector2(0.5f));

    /// <summary>Lays out a rect inside this frame; the object's local scale scales it around its pivot.</summary>
    public UIFrame Child(UIRect rect)
    {
        Vector3 localScale = rect.Transform.LocalScale;
        Vector2 anchorReference = LocalMin + Size * Vector2.Lerp(rect.AnchorMin, rect.AnchorMax, rect.Pivot);
        Vector2 pivotLocal = anchorReference + rect.AnchoredPosition;
        Vector2 size = Size * (rect.AnchorMax - rect.AnchorMin) + rect.SizeDelta;
        return new UIFrame(Space, PivotPosition + Scale * pivotLocal, Scale * new Vector2(localScale.X, localScale.Y), size, rect.Pivot);
    }

    /// <summary>
    /// The frame of any object: a canvas object covers its screen, an object with a rect is laid out in
    /// its parent's frame, an object without one shares its parent's. Outside any canvas, one unit is one pixel.
    /// </summary>
    public static UIFrame Of(GameObject gameObject)
    {
        if (gameObject.GetComponent<Canvas>() is { } canvas) return Root(canvas.Space);
        Transform? parent = gameObject.Transform.Parent;
        UIFrame parentFrame = parent is null ? Root(CanvasSpace.Pixels(gameObject.Runtime.Screen)) : Of(parent.GameObject);
        return gameObject.GetComponent<UIRect>() is { } rect ? parentFrame.Child(rect) : parentFrame;
    }
}
