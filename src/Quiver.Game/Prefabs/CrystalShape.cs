using System.Numerics;

namespace Quiver.Game.Prefabs;

/// <summary>
/// A crystal as a level file draws it: each shard an outline in world units (in the file's order),
/// and a link for each pair of shards that share an edge (indices into <see cref="Shards"/>, lower first).
/// </summary>
public sealed record CrystalShape(IReadOnlyList<IReadOnlyList<Vector2>> Shards, IReadOnlyList<(int First, int Second)> Links);
