using System.Numerics;

namespace Quiver.Engine.Rendering;

/// <summary>
/// Text drawn in the world's x-y plane at the object's pose. Lines are separated by '\n', each
/// <see cref="FontSize"/> world units high (before the transform's scale); the block of lines is centred
/// vertically on the position and aligned horizontally by <see cref="Alignment"/>.
/// </summary>
public sealed class WorldText : Renderer
{
    public const float DefaultFontSize = 1f;
    /// <summary>Average glyph advance as a fraction of the font size; bounds only, the host measures the real text.</summary>
    public const float AverageAdvance = 0.6f;

    public const float DefaultOutlineWidth = 0.08f;
    public const float WidestOutline = 0.25f;

    private float fontSize = DefaultFontSize;
    private float outlineWidth = DefaultOutlineWidth;

    public string Text { get; set; } = "";

    public Color Color { get; set; } = Color.White;

    /// <summary>A rim drawn round every letter so the text reads over any background; fully clear (the default) draws none.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>Width of the rim as a fraction of the line height, 0 to <see cref="WidestOutline"/>.</summary>
    public float OutlineWidth
    {
        get => outlineWidth;
        set => outlineWidth = value is >= 0f and <= WidestOutline ? value : throw new ArgumentOutOfRangeException(nameof(value), value, $"Outline width must be from 0 to {WidestOutline} of the line height.");
    }

    /// <summary>Line height in world units.</summary>
    public float FontSize
    {
        get => fontSize;
        set => fontSize = value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Font size must be 0 or more world units.");
    }

    public WorldTextAlignment Alignment { get; set; } = WorldTextAlignment.Center;

    public override RenderKind Kind => RenderKind.Text;

    internal override bool HasContent => Text.Length > 0 && Color.A > 0f && fontSize > 0f;

    private protected override void Refresh(ref BoundsAccumulator bounds)
    {
        string text = Text;
        int lines = 1, longest = 0, current = 0;
        foreach (char character in text)
        {
            if (character == '\n')
            {
                lines++;
                current = 0;
                continue;
            }
            longest = Math.Max(longest, ++current);
        }

        float width = longest * fontSize * AverageAdvance;
        float halfHeight = lines * fontSize * 0.5f;
        float left = Alignment switch
        {
            WorldTextAlignment.Left => 0f,
            WorldTextAlignment.Right => -width,
            _ => -width * 0.5f,
        };
        bounds.IncludeRect(Pose, new Vector2(left, -halfHeight), new Vector2(left + width, halfHeight));
    }
}
