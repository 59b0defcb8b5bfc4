namespace Quiver.Game.Scripts.Vocabulary;

/// <summary>Keys under which the object pool keeps each kind of reusable object. A pool key is not a tag.</summary>
public static class PoolKeys
{
    public const string SpiritArrow = "spiritArrow";
    public const string SpiritArrowSmall = "spiritArrow_small";
    public const string JumpDust = "JumpDust";
    public const string GhostTrail = "ghostTrail";
    public const string TextDisplay = "TextDisplay";
    public const string ShardEffect = "shardEffect";
    public const string ArrowImpactUI = "ArrowImpactUI";
    public const string ArrowReflectParticle = "ArrowReflectParticle";
    public const string BrokenSpirit = "brokenSpirit";
    public const string Spirit = "spirit";
    public const string PickUpParticle = "pickUpParticle";
    public const string Smoke = "Smoke";
}
