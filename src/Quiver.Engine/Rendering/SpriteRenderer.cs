namespace Quiver.Engine.Rendering;

/// <summary>
/// Draws a picture over the rectangle <see cref="QuadRenderer.LocalMin"/>..<see cref="QuadRenderer.LocalMax"/>
/// of its local plane, tinted by <see cref="Color"/> (a plain rectangle of that colour without a sprite).
/// Flipping mirrors the picture and its rectangle about the pivot.
/// </summary>
public sealed class SpriteRenderer : QuadRenderer
{
    /// <summary>Tint multiplied into the picture; alpha 0 hides the sprite.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Mirrors left and right: the picture's left edge is drawn at <see cref="QuadRenderer.LocalMax"/>.X.</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirrors top and bottom: the picture's top edge is drawn at <see cref="QuadRenderer.LocalMin"/>.Y.</summary>
    public bool FlipY { get; set; }

    public SpriteMaskInteraction MaskInteraction { get; set; }

    public override RenderKind Kind => RenderKind.Sprite;

    internal override bool HasContent => Color.A > 0f && HasArea;

    private protected override bool IsMirroredX => FlipX;

    private protected override bool IsMirroredY => FlipY;
}
