using Quiver.Game.Levels;
using Quiver.Game.Prefabs.Forest;

namespace Quiver.Game.Prefabs.Volcano;

/// <summary>The volcano's ground: a basalt crust over dark rock with lava glowing in its cracks, basalt slabs and columns.</summary>
public static class VolcanoGround
{
    public static GroundStyle Style { get; } = new()
    {
        Top = VolcanoArt.GroundTop,
        Soil = VolcanoArt.GroundSoil,
        // The forest's darkening is a plain fade to black: it suits any soil.
        Shade = ForestArt.GroundShade,
        Cap = VolcanoArt.GroundCap,
        Side = VolcanoArt.GroundSide,
        Slope = VolcanoArt.Slope,
        Platform = VolcanoArt.Platform,
        Wall = VolcanoArt.Wall,
    };
}
