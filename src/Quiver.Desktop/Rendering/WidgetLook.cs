using System.Numerics;
using Quiver.Engine.Rendering;
using Quiver.Engine.UI;

namespace Quiver.Desktop.Rendering;

/// <summary>
/// How a widget shows its state: the mouse over it lifts it a little and warms it, a press sinks and
/// shades it, a widget that cannot be used is greyed. Every item of a widget moves with it, so a sign
/// and its caption sink together.
/// </summary>
internal static class WidgetLook
{
    /// <summary>Scale of a hovered widget around its centre.</summary>
    public const float HoverScale = 1.04f;
    public const float PressedScale = 0.96f;
    /// <summary>A pressed widget sinks by this fraction of its height.</summary>
    public const float PressedSink = 0.03f;
    /// <summary>Colour factor of a pressed widget, like wood in shadow.</summary>
    public const float PressedShade = 0.8f;
    public const float DisabledShade = 0.55f;
    public const float DisabledAlpha = 0.7f;
    /// <summary>Opacity of the warm light added over a hovered widget's pictures.</summary>
    public const float HoverGlowAlpha = 0.25f;

    private static readonly Color HoverGlowColor = new(1f, 0.86f, 0.55f);

    /// <summary>The item as drawn in its widget's state.</summary>
    public static InterfaceDrawItem Apply(in InterfaceDrawItem item)
    {
        WidgetStates states = item.Widget;
        if ((states & (WidgetStates.Hovered | WidgetStates.Pressed | WidgetStates.Disabled)) == 0) return item;
        float scale = Scale(states);
        Vector2 centre = item.WidgetRect.Center;
        Vector2 min = centre + (item.ScreenRect.Min - centre) * scale + Sink(item.WidgetRect, states);
        return item with
        {
            ScreenRect = new RectArea(min.X, min.Y, item.ScreenRect.Width * scale, item.ScreenRect.Height * scale),
            FontSize = item.FontSize * scale,
            Color = Tint(item.Color, states),
        };
    }

    /// <summary>The widget's own rect as drawn, for its focus ring.</summary>
    public static RectArea Place(RectArea widget, WidgetStates states)
    {
        float scale = Scale(states);
        Vector2 size = widget.Size * scale;
        Vector2 min = widget.Center - size * 0.5f + Sink(widget, states);
        return new RectArea(min.X, min.Y, size.X, size.Y);
    }

    /// <summary>The warm light over a hovered picture, or null when the widget does not glow.</summary>
    public static Color? Glow(in InterfaceDrawItem item) =>
        item.Widget == WidgetStates.Hovered || item.Widget == (WidgetStates.Hovered | WidgetStates.Focused)
            ? HoverGlowColor.WithAlpha(HoverGlowAlpha * item.Color.A)
            : null;

    private static Vector2 Sink(RectArea widget, WidgetStates states) =>
        (states & WidgetStates.Pressed) != 0 ? new Vector2(0f, widget.Height * PressedSink) : Vector2.Zero;

    private static float Scale(WidgetStates states) =>
        (states & WidgetStates.Disabled) != 0 ? 1f
        : (states & WidgetStates.Pressed) != 0 ? PressedScale
        : (states & WidgetStates.Hovered) != 0 ? HoverScale
        : 1f;

    private static Color Tint(Color color, WidgetStates states)
    {
        if ((states & WidgetStates.Disabled) != 0) return new Color(color.R * DisabledShade, color.G * DisabledShade, color.B * DisabledShade, color.A * DisabledAlpha);
        if ((states & WidgetStates.Pressed) != 0) return new Color(color.R * PressedShade, color.G * PressedShade, color.B * PressedShade, color.A);
        return color;
    }
}
