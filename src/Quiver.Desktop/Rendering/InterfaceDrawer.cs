using System.Numerics;
using Raylib_cs;
using Quiver.Desktop.Art;
using Quiver.Desktop.Window;
using Quiver.Engine;
using Quiver.Engine.UI;

namespace Quiver.Desktop.Rendering;

/// <summary>
/// Draws the screen interface over the game view from the interface's draw list. Its rects are already in
/// game view pixels, scaled from each canvas's reference resolution, so the view's offset in the window is
/// all that is added here. Widgets show their hover, pressed and disabled states and the open menu's
/// focus ring (<see cref="WidgetLook"/>, <see cref="FocusRing"/>).
/// </summary>
internal sealed class InterfaceDrawer(SpriteTextures textures, FontSet fonts)
{
    /// <summary>Wrapped lines are kept for this many different texts before the cache starts again.</summary>
    private const int LayoutCacheSize = 256;
    /// <summary>The caret of the focused text field shows and hides for this long each (real seconds).</summary>
    private const float CaretBlinkSeconds = 0.5f;
    /// <summary>Caret width as a fraction of the line height.</summary>
    private const float CaretWidth = 0.08f;

    private readonly Dictionary<(string Text, float Size, float Width), List<string>> layouts = new();
    private readonly Vector2[] radialPoints = new Vector2[RadialFill.MaximumPoints];
    private Label? caretLabel;

    public void Draw(GameRuntime runtime, GameViewport viewport)
    {
        IReadOnlyList<InterfaceDrawItem> items = runtime.Interface.BuildDrawList();
        if (items.Count == 0) return;
        var offset = new Vector2(viewport.X, viewport.Y);
        bool caretShown = runtime.Clock.RealTime % (CaretBlinkSeconds * 2f) < CaretBlinkSeconds;
        caretLabel = caretShown ? runtime.Interface.FocusedField?.TextLabel : null;
        Rlgl.DisableBackfaceCulling();
        foreach (InterfaceDrawItem listed in items)
        {
            if (listed.Color.A <= 0f || listed.ScreenRect.Width <= 0f || listed.ScreenRect.Height <= 0f) continue;
            if (listed.Kind == InterfaceDrawKind.FocusRing)
            {
                FocusRing.Draw(WidgetLook.Place(listed.WidgetRect, listed.Widget), offset, viewport.Height, runtime.Clock.RealTime);
                continue;
            }
            InterfaceDrawItem item = WidgetLook.Apply(listed);
            if (item.Kind == InterfaceDrawKind.Text)
            {
                DrawText(item, offset);
                continue;
            }
            DrawImage(item, offset, ColorConversion.ToRaylib(item.Color));
            if (WidgetLook.Glow(item) is { } glow && !string.IsNullOrEmpty(item.Sprite))
            {
                Raylib.BeginBlendMode(BlendMode.Additive);
                DrawImage(item, offset, ColorConversion.ToRaylib(glow));
                Raylib.EndBlendMode();
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawImage(in InterfaceDrawItem item, Vector2 offset, Raylib_cs.Color tint)
    {
        Vector2 min = item.ScreenRect.Min + offset;
        Vector2 max = item.ScreenRect.Max + offset;
        Texture2D? texture = null;
        if (!string.IsNullOrEmpty(item.Sprite))
        {
            if (item.PreserveAspect) FitAspect(textures.Art(item.Sprite), ref min, ref max);
            texture = textures.Get(item.Sprite, max.X - min.X, max.Y - min.Y);
        }

        if (item.FillAmount >= 1f || item.FillMethod != FillMethod.Radial360)
        {
            (Vector2 fillMin, Vector2 fillMax) = LinearFill(item, min, max);
            Quad(texture, min, max, fillMin, new Vector2(fillMin.X, fillMax.Y), fillMax, new Vector2(fillMax.X, fillMin.Y), tint);
            return;
        }

        int count = RadialFill.Outline(min, max, RadialFill.StartAngle(item.FillOrigin), item.FillAmount, item.FillClockwise, radialPoints);
        Vector2 centre = (min + max) * 0.5f;
        for (int i = 0; i < count - 1; i++)
            Quad(texture, min, max, centre, radialPoints[i], radialPoints[i + 1], radialPoints[i + 1], tint);
    }

    /// <summary>The part of the rect a horizontal or vertical fill shows (all of it when full).</summary>
    private static (Vector2 Min, Vector2 Max) LinearFill(in InterfaceDrawItem item, Vector2 min, Vector2 max)
    {
        if (item.FillAmount >= 1f) return (min, max);
        Vector2 size = max - min;
        return (item.FillMethod, item.FillOrigin) switch
        {
            (FillMethod.Horizontal, FillOrigin.Right) => (new Vector2(max.X - size.X * item.FillAmount, min.Y), max),
            (FillMethod.Horizontal, _) => (min, new Vector2(min.X + size.X * item.FillAmount, max.Y)),
            (FillMethod.Vertical, FillOrigin.Top) => (min, new Vector2(max.X, min.Y + size.Y * item.FillAmount)),
            _ => (new Vector2(min.X, max.Y - size.Y * item.FillAmount), max),
        };
    }

    /// <summary>A quad of the image given by screen corners; texture coordinates follow from where each corner lies in the full rect.</summary>
    private static void Quad(Texture2D? texture, Vector2 min, Vector2 max, Vector2 a, Vector2 b, Vector2 c, Vector2 d, Raylib_cs.Color tint)
    {
        if (texture is not { } sprite)
        {
            Quads.Solid(a, b, c, d, tint, tint, tint, tint);
            return;
        }
        Vector2 size = max - min;
        Quads.Textured(sprite, a, b, c, d, (a - min) / size, (b - min) / size, (c - min) / size, (d - min) / size, tint);
    }

    private static void FitAspect(SvgArt art, ref Vector2 min, ref Vector2 max)
    {
        Vector2 size = max - min;
        float scale = MathF.Min(size.X / art.Width, size.Y / art.Height);
        var fitted = new Vector2(art.Width * scale, art.Height * scale);
        min += (size - fitted) * 0.5f;
        max = min + fitted;
    }

    private void DrawText(in InterfaceDrawItem item, Vector2 offset)
    {
        string text = item.Text ?? "";
        float size = item.FontSize;
        if (text.Length == 0 || size < 1f) return;

        List<string> lines = Layout(text, size, item.Wrap ? item.ScreenRect.Width : null);
        float width = 0f;
        foreach (string line in lines) width = MathF.Max(width, fonts.Measure(line, size).X);
        (float column, float row) = Fractions(item.Alignment);
        Vector2 topLeft = TextLayout.Place(item.ScreenRect.Min + offset, item.ScreenRect.Size, new Vector2(width, lines.Count * size), column, row);

        Raylib_cs.Color color = ColorConversion.ToRaylib(item.Color);
        var position = Vector2.Zero;
        float lineWidth = 0f;
        for (int i = 0; i < lines.Count; i++)
        {
            lineWidth = fonts.Measure(lines[i], size).X;
            position = new Vector2(topLeft.X + (width - lineWidth) * column, topLeft.Y + i * size);
            fonts.Draw(lines[i], position, size, color);
        }
        if (ReferenceEquals(item.Source, caretLabel))
            Raylib.DrawRectangleV(position + new Vector2(lineWidth, 0f), new Vector2(MathF.Max(1f, size * CaretWidth), size), color);
    }

    private List<string> Layout(string text, float size, float? wrapWidth)
    {
        var key = (text, size, wrapWidth ?? -1f);
        if (layouts.TryGetValue(key, out List<string>? lines)) return lines;
        if (layouts.Count >= LayoutCacheSize) layouts.Clear();
        lines = TextLayout.Lines(text, wrapWidth, piece => fonts.Measure(piece, size).X);
        layouts[key] = lines;
        return lines;
    }

    /// <summary>Column (0 left, 0.5 centre, 1 right) and row (0 top, 0.5 middle, 1 bottom) of an alignment.</summary>
    private static (float Column, float Row) Fractions(TextAlignment alignment)
    {
        // The alignments run row by row from the top, left to right.
        int index = (int)alignment;
        return ((index % 3) * 0.5f, (index / 3) * 0.5f);
    }
}
