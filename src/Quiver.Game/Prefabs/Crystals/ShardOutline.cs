using System.Numerics;

namespace Quiver.Game.Prefabs.Crystals;

/// <summary>
/// One shard as a level draws it: its outline in world units, its kind, and the shards (by index in
/// the structure) it is linked to.
/// </summary>
public sealed record ShardOutline(Vector2[] Points, ShardKind Kind = ShardKind.Plain, bool IsRoot = false)
{
    public int[] Neighbors { get; init; } = [];

    /// <summary>Mean of the corners: where the shard's object stands.</summary>
    public Vector2 Center
    {
        get
        {
            Vector2 sum = Vector2.Zero;
            foreach (Vector2 point in Points) sum += point;
            return Points.Length == 0 ? Vector2.Zero : sum / Points.Length;
        }
    }
}
