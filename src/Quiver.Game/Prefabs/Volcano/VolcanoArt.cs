/*
 * Holds the volcano's picture ids as compile-time constants; VolcanoGround puts the ground, slope,
 * platform and wall ids into its GroundStyle and takes the shade from ForestArt, so no shade id is
 * declared here.
 */
namespace Quiver.Game.Prefabs.Volcano;

/// <summary>Sprite ids of the volcano zone.</summary>
public static class VolcanoArt
{
    public const string Sky = "Art/Volcano/sky.svg";
    public const string GroundTop = "Art/Volcano/ground_top.svg";
    public const string GroundSoil = "Art/Volcano/ground_soil.svg";
    public const string GroundCap = "Art/Volcano/ground_cap.svg";
    public const string GroundSide = "Art/Volcano/ground_side.svg";
    public const string Slope = "Art/Volcano/slope.svg";
    public const string Platform = "Art/Volcano/platform.svg";
    public const string Wall = "Art/Volcano/wall.svg";
    public const string Ember = "Art/Volcano/ember.svg";
}
