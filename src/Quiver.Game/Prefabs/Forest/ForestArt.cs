/*
 * Names the forest's pictures in one place, as asset paths that ForestGround puts into its ground
 * style and ForestMotesTemplate gives to its particles; a path must change together with the asset
 * it points to.
 */
namespace Quiver.Game.Prefabs.Forest;

/// <summary>Sprite ids of the forest zone.</summary>
public static class ForestArt
{
    public const string Sky = "Art/Forest/sky.svg";
    public const string Hills = "Art/Forest/bg_hills.svg";
    public const string TreesFar = "Art/Forest/bg_trees_far.svg";
    public const string TreesMid = "Art/Forest/bg_trees_mid.svg";
    public const string TreesNear = "Art/Forest/bg_trees_near.svg";
    public const string LightRays = "Art/Forest/light_rays.svg";
    /// <summary>
    /// From here to Wall, these eight fill the slots of ForestGround.Style, so replacing one
    /// changes that part of the forest's ground.
    /// </summary>
    public const string GroundTop = "Art/Forest/ground_top.svg";
    public const string GroundSoil = "Art/Forest/ground_soil.svg";
    public const string GroundCap = "Art/Forest/ground_cap.svg";
    public const string GroundSide = "Art/Forest/ground_side.svg";
    public const string GroundShade = "Art/Forest/ground_shade.svg";
    public const string Slope = "Art/Forest/slope.svg";
    public const string Platform = "Art/Forest/platform.svg";
    public const string Wall = "Art/Forest/wall.svg";
    public const string Bush = "Art/Forest/bush.svg";
    public const string Fern = "Art/Forest/fern.svg";
    public const string Mushrooms = "Art/Forest/mushrooms.svg";
    public const string Flowers = "Art/Forest/flowers.svg";
    public const string Sign = "Art/Forest/sign.svg";
    public const string Stump = "Art/Forest/stump.svg";
    /// <summary>
    /// Drawn once per pollen particle, at 0.06 to 0.16 units.
    /// </summary>
    public const string Mote = "Art/Forest/mote.svg";
}
