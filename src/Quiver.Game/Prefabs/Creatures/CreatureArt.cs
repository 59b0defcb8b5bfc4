namespace Quiver.Game.Prefabs.Creatures;

/// <summary>Sprite ids of the spiders, the procedural walker, the pillar guy and the arena floor.</summary>
public static class CreatureArt
{
    public const string SpiderBody = "Art/Creatures/spider_body.svg";
    /// <summary>Bone art lies along +x from its pivot at the left middle.</summary>
    public const string LegUpper = "Art/Creatures/spider_leg_upper.svg";
    public const string LegLower = "Art/Creatures/spider_leg_lower.svg";
    public const string CrawlerBody = "Art/Creatures/crawler_body.svg";
    public const string PillarBlock = "Art/Creatures/pillar_block.svg";
    public const string PillarBlockPink = "Art/Creatures/pillar_block_pink.svg";
    public const string PillarHead = "Art/Creatures/pillar_head.svg";
    public const string PillarChunk = "Art/Creatures/pillar_chunk.svg";
    public const string ArenaFloor = "Art/Creatures/arena_floor.svg";
}
