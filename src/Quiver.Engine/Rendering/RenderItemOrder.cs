namespace Quiver.Engine.Rendering;

/// <summary>Draw order: sorting layer, then sorting order, then farther first, then creation.</summary>
internal static class RenderItemOrder
{
    /// <summary>Cached once: sorting with an IComparer would wrap it in a new delegate on every sort.</summary>
    public static readonly Comparison<RenderItem> Comparison = Compare;

    private static int Compare(RenderItem a, RenderItem b)
    {
        if (a.SortingLayer != b.SortingLayer) return a.SortingLayer.CompareTo(b.SortingLayer);
        if (a.SortingOrder != b.SortingOrder) return a.SortingOrder.CompareTo(b.SortingOrder);
        if (a.Depth != b.Depth) return b.Depth.CompareTo(a.Depth);
        return a.CreationIndex.CompareTo(b.CreationIndex);
    }
}
