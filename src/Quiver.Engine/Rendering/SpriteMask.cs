namespace Quiver.Engine.Rendering;

/// <summary>
/// Shows or hides, inside its rectangle, the sprites whose <see cref="SpriteRenderer.MaskInteraction"/> asks for
/// it; a picture it names does not shape it. The mask itself is never drawn; it affects every masked sprite, or
/// with <see cref="UseSortingRange"/> only those sorted after Back and up to Front (layer first, then order).
/// </summary>
public sealed class SpriteMask : QuadRenderer
{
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
