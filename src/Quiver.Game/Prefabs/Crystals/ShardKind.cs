namespace Quiver.Game.Prefabs.Crystals;

/// <summary>What a shard is besides a piece of glass.</summary>
public enum ShardKind
{
    Plain,
    /// <summary>Darker glass; looks only.</summary>
    Dark,
    /// <summary>Once hit, breaks its whole linked part ring by ring.</summary>
    WeakPoint,
    /// <summary>Throws its debris but stays where it is.</summary>
    Diamond,
}
