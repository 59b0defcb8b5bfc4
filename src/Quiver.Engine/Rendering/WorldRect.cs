/*
 * Treats both corners as part of the rectangle, and needs Min no greater than Max on each axis.
 */
using System.Numerics;

namespace Quiver.Engine.Rendering;

/// <summary>An axis-aligned rectangle in the world's x-y plane, in world units.</summary>
public readonly record struct WorldRect(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;

    public Vector2 Center => (Min + Max) * 0.5f;

    public bool Contains(Vector2 point) =>
        point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    /// <summary>
    /// Touching edges count: x ranges 0..2 and 2..5 overlap when the y ranges do.
    /// </summary>
    public bool Overlaps(WorldRect other) =>
        other.Min.X <= Max.X && other.Max.X >= Min.X && other.Min.Y <= Max.Y && other.Max.Y >= Min.Y;

    public WorldRect Expanded(Vector2 margin) => new(Min - margin, Max + margin);
}
