using System.Numerics;
using Quiver.Engine.Physics;
using Quiver.Game.Scripts.Crystals;

namespace Quiver.Game.Scripts.Player;

/// <summary>
/// Breaks every shard within a radius: each shard is told where the blow came from, then each crystal
/// involved is handed all of them in one call. Holds its lists so a sweep allocates only the array it hands over.
/// </summary>
public sealed class ShardSweep
{
    private readonly List<Collider> hits = new();
    private readonly List<Shard> shards = new();
    private readonly List<Crystal> crystals = new();

    public void Break(PhysicsWorld physics, Vector3 centre, float radius, LayerMask mask)
    {
        shards.Clear();
        crystals.Clear();
        physics.OverlapCircleAll(new Vector2(centre.X, centre.Y), radius, mask, hits);
        foreach (Collider hit in hits)
        {
            Shard? shard = hit.GetComponent<Shard>();
            if (shard == null || shards.Contains(shard)) continue;
            shards.Add(shard);
            shard.SpiritArrowPosition(centre);
            Crystal? crystal = shard.Transform.Parent?.GetComponentInParent<Crystal>();
            if (crystal != null && !crystals.Contains(crystal)) crystals.Add(crystal);
        }
        hits.Clear();
        if (shards.Count == 0) return;
        Shard[] broken = shards.ToArray();
        foreach (Crystal crystal in crystals) crystal.DestroyShards(broken, true);
    }
}
