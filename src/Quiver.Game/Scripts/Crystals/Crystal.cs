using Quiver.Engine.Core;

namespace Quiver.Game.Scripts.Crystals;

/// <summary>
/// A breakable structure whose direct children are its shards. Hitters hand it every shard they hit,
/// possibly of several crystals, in one call; it acts only on its own. For now a hit shard simply
/// vanishes: debris, regrouping and falling pieces come with the crystals themselves.
/// </summary>
public class Crystal : Behaviour
{
    public List<Shard> shards = new();

    public virtual void DestroyShards(Shard[] shardsToDestroy, bool recalculateCrystalStructure)
    {
        foreach (Shard shard in shardsToDestroy)
        {
            if (shard == null || !shards.Remove(shard)) continue;
            Destroy(shard.GameObject);
        }
    }

    protected override void Start()
    {
        shards = new List<Shard>();
        foreach (Transform child in Transform.Children)
            if (child.GetComponent<Shard>() is { } shard) shards.Add(shard);
    }
}
