namespace Quiver.Engine.Physics;

/// <summary>Deterministic orders for query results: hits by distance, colliders by when they joined the world.</summary>
internal sealed class QueryOrder : IComparer<RaycastHit>, IComparer<Collider>
{
    public static readonly QueryOrder Instance = new();

    public int Compare(RaycastHit x, RaycastHit y)
    {
        int byDistance = x.Distance.CompareTo(y.Distance);
        return byDistance != 0 ? byDistance : (x.Collider?.Id ?? 0).CompareTo(y.Collider?.Id ?? 0);
    }

    public int Compare(Collider? x, Collider? y) => (x?.Id ?? 0).CompareTo(y?.Id ?? 0);

    /// <summary>An insertion sort: query results are short, and List.Sort with a comparer allocates a delegate per call.</summary>
    public static void Sort<T>(List<T> items, IComparer<T> order)
    {
        for (int i = 1; i < items.Count; i++)
        {
            T item = items[i];
            int j = i - 1;
            for (; j >= 0 && order.Compare(items[j], item) > 0; j--) items[j + 1] = items[j];
            items[j + 1] = item;
        }
    }
}
