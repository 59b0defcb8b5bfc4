namespace Quiver.Game.Levels;

/// <summary>
/// The sprites a zone dresses its ground with and where their surfaces sit. Tiles are stretched a
/// little so that a whole number of them fits each piece.
/// </summary>
public sealed record GroundStyle
{
    /// <summary>Grass edge along a surface; its surface line is <see cref="TopSurfaceInset"/> below its top.</summary>
    public required string Top { get; init; }
    /// <summary>Width and height of one top tile, units.</summary>
    public float TopTileWidth { get; init; } = 4f;
    public float TopTileHeight { get; init; } = 1f;
    public float TopSurfaceInset { get; init; } = 0.24f;
    /// <summary>Square soil tile below the top, units per side.</summary>
    public required string Soil { get; init; }
    public float SoilTileSize { get; init; } = 4f;
    /// <summary>Darkening stretched over the soil of each piece.</summary>
    public required string Shade { get; init; }
    /// <summary>Rounded grass end at a right edge (mirrored at a left edge), as tall as a top tile.</summary>
    public required string Cap { get; init; }
    public float CapWidth { get; init; } = 0.8f;
    /// <summary>Rocky side below a cap at a right edge, tiled downwards.</summary>
    public required string Side { get; init; }
    public float SideWidth { get; init; } = 0.6f;
    public float SideTileHeight { get; init; } = 4f;
    /// <summary>A ramp rising <see cref="SlopeRise"/> over <see cref="SlopeRun"/> with soil below, <see cref="SlopeHeight"/> tall.</summary>
    public required string Slope { get; init; }
    public float SlopeRun { get; init; } = 8f;
    public float SlopeRise { get; init; } = 2f;
    public float SlopeHeight { get; init; } = 5f;
    /// <summary>Surface below the ramp sprite's top at its high end, units (at its low end: this plus the rise).</summary>
    public float SlopeHighInset { get; init; } = 0.5f;
    public required string Platform { get; init; }
    public float PlatformHeight { get; init; } = 0.8f;
    public float PlatformSurfaceInset { get; init; } = 0.14f;
    public required string Wall { get; init; }
    public float WallWidth { get; init; } = 1.4f;
    public float WallSurfaceInset { get; init; } = 0.06f;
}
