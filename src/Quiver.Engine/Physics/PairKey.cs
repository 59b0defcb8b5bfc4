namespace Quiver.Engine.Physics;

/// <summary>Identifies a touching pair: the two colliders' ids, lower first, and whether it is a trigger overlap.</summary>
internal readonly record struct PairKey(int LowId, int HighId, bool IsTrigger)
{
    public static PairKey Of(Collider a, Collider b, bool isTrigger) =>
        a.Id < b.Id ? new PairKey(a.Id, b.Id, isTrigger) : new PairKey(b.Id, a.Id, isTrigger);
}
