using Quiver.Game.Levels;
namespace Quiver.Game.Prefabs.Forest;

/// <summary>The forest's ground: mossy grass over dark soil, mossy logs, stone walls.</summary>
public static class ForestGround
{
    public static GroundStyle Style { get; } = new()
    {
        Top = ForestArt.GroundTop,
        Soil = ForestArt.GroundSoil,
        Shade = ForestArt.GroundShade,
        Cap = ForestArt.GroundCap,
        Side = ForestArt.GroundSide,
        Slope = ForestArt.Slope,
        Platform = ForestArt.Platform,
        Wall = ForestArt.Wall,
    };
}
