using System.Numerics;
using Quiver.Engine.Core;

namespace Quiver.Engine.UI;

/// <summary>
/// The root of a screen interface, drawn as an overlay above the world. Canvas units: the origin is
/// the centre of the screen, x right, y up; the reference resolution is what the screen measures in
/// canvas units when it has that size, and other screens scale it to match their width, height or a blend.
/// Higher sort orders are drawn later, on top.
/// </summary>
public sealed class Canvas : Behaviour
{
    public static readonly Vector2 DefaultReferenceResolution = new(1920f, 1080f);

    private Vector2 referenceResolution = DefaultReferenceResolution;
    private float matchWidthOrHeight;
    private int sortOrder;
    [NonSerialized] internal long ActivationOrder;

    /// <summary>Canvas units of a screen of the reference size.</summary>
    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set
        {
            if (!(value.X > 0f && value.Y > 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "Reference resolution must be more than 0 canvas units each way.");
            referenceResolution = value;
        }
    }

    /// <summary>0 scales by the width, 1 by the height, between blends the two (in log space).</summary>
    public float MatchWidthOrHeight { get => matchWidthOrHeight; set => matchWidthOrHeight = Math.Clamp(value, 0f, 1f); }

    public int SortOrder { get => sortOrder; set => sortOrder = value; }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor => Space.ScaleFactor;

    /// <summary>The whole screen in canvas units.</summary>
    public Vector2 Size => Space.CanvasSize;

    public Vector2 ScreenToCanvas(Vector2 pixels) => Space.ScreenToCanvas(pixels);

    public Vector2 CanvasToScreen(Vector2 canvasPoint) => Space.CanvasToScreen(canvasPoint);

    internal CanvasSpace Space
    {
        get
        {
            var screen = new Vector2(Runtime.Screen.Width, Runtime.Screen.Height);
            float widthLog = MathF.Log2(screen.X / referenceResolution.X);
            float heightLog = MathF.Log2(screen.Y / referenceResolution.Y);
            float scale = MathF.Pow(2f, widthLog + (heightLog - widthLog) * matchWidthOrHeight);
            return new CanvasSpace(scale, screen);
        }
    }

    private protected override void OnLiveChanged(bool live)
    {
        if (live) Runtime.Interface.Register(this);
        else Runtime.Interface.Unregister(this);
    }
}
