using System.Numerics;

namespace Quiver.Desktop.Art;

/// <summary>Where a raster shows (fractions of the picture, x right, y down; min equal to max when nothing does) and whether it hides everything behind it.</summary>
public readonly record struct RasterCoverage(Vector2 Min, Vector2 Max, bool IsOpaque)
{
    public static readonly RasterCoverage Whole = new(Vector2.Zero, Vector2.One, IsOpaque: false);
}
