namespace Quiver.Game.Prefabs.Arrows;

/// <summary>Sprite ids of the spirit arrows and the effects of their hits.</summary>
public static class ShotArt
{
    public const string SpiritArrow = "Art/Arrows/spirit_arrow.svg";
    public const string SpiritArrowSmall = "Art/Arrows/spirit_arrow_small.svg";
    public const string SpiritGlow = "Art/Arrows/spirit_glow.svg";
    public const string GlassShard = "Art/Effects/glass_shard.svg";
    public const string ImpactRing = "Art/Effects/impact_ring.svg";
    public const string Spark = "Art/Effects/spark.svg";
    public const string ArrowFragment = "Art/Effects/arrow_fragment.svg";
}
