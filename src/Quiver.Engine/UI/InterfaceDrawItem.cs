using Quiver.Engine.Rendering;

namespace Quiver.Engine.UI;

/// <summary>
/// One thing the host draws for the interface, in screen pixels (rect origin top left, y down).
/// Images use the sprite and fill members, texts the text members; a focus ring goes around its rect.
/// </summary>
public readonly struct InterfaceDrawItem
{
    public InterfaceDrawKind Kind { get; init; }

    /// <summary>Where to draw, in screen pixels; (X, Y) is the top-left corner.</summary>
    public RectArea ScreenRect { get; init; }

    public Color Color { get; init; }

    /// <summary>The graphic this was drawn from; null for what the interface adds itself (a menu's dim, a focus ring).</summary>
    public Graphic? Source { get; init; }

    /// <summary>States of the widget this belongs to (the nearest at or above the graphic), so the whole widget shows them; none when the widget draws nothing of its own (a touch area).</summary>
    public WidgetStates Widget { get; init; }

    /// <summary>That widget's rect in screen pixels; all of its items move and scale together around it.</summary>
    public RectArea WidgetRect { get; init; }

    /// <summary>Sprite id; null for a plain colour rectangle.</summary>
    public string? Sprite { get; init; }

    public float FillAmount { get; init; }

    public FillMethod FillMethod { get; init; }

    public FillOrigin FillOrigin { get; init; }

    public bool FillClockwise { get; init; }

    public bool PreserveAspect { get; init; }

    public string? Text { get; init; }

    /// <summary>Line height in screen pixels.</summary>
    public float FontSize { get; init; }

    public TextAlignment Alignment { get; init; }

    public bool Wrap { get; init; }
}
