namespace Quiver.Engine.Rendering;

/// <summary>
/// Shows or hides, inside its shape, the sprites whose <see cref="SpriteRenderer.MaskInteraction"/> asks for
/// it. The shape is the sprite's picture where its alpha exceeds <see cref="AlphaCutoff"/>, or the whole
/// rectangle without a sprite. The mask itself is never drawn; it affects every masked sprite, or with
/// <see cref="UseSortingRange"/> only those sorted after Back and up to Front (layer first, then order).
/// </summary>
public sealed class SpriteMask : QuadRenderer
{
    public const float DefaultAlphaCutoff = 0.2f;

    private float alphaCutoff = DefaultAlphaCutoff;

    /// <summary>Picture alpha (0..1) above which a pixel belongs to the mask.</summary>
    public float AlphaCutoff { get => alphaCutoff; set => alphaCutoff = Math.Clamp(value, 0f, 1f); }

    public bool UseSortingRange { get; set; }

    public int FrontSortingLayer { get; set; } = SortingLayers.Default;

    public int FrontSortingOrder { get; set; }

    public int BackSortingLayer { get; set; } = SortingLayers.Default;

    public int BackSortingOrder { get; set; }

    public override RenderKind Kind => RenderKind.Mask;

    internal override bool HasContent => HasArea;

    /// <summary>Whether a sprite sorted at this layer and order is affected.</summary>
    public bool Affects(int sortingLayer, int sortingOrder) =>
        !UseSortingRange
        || (Compare(sortingLayer, sortingOrder, BackSortingLayer, BackSortingOrder) > 0
            && Compare(sortingLayer, sortingOrder, FrontSortingLayer, FrontSortingOrder) <= 0);

    private static int Compare(int layer, int order, int otherLayer, int otherOrder) =>
        layer != otherLayer ? layer.CompareTo(otherLayer) : order.CompareTo(otherOrder);
}
