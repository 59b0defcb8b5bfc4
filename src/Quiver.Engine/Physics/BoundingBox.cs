/*
 * Derives its results from two corners, relying on Min not exceeding Max on either axis.
 */
using System.Numerics;

namespace Quiver.Engine.Physics;

/// <summary>An axis-aligned box in world metres.</summary>
public readonly record struct BoundingBox(Vector2 Min, Vector2 Max)
{
    public Vector2 Center => (Min + Max) * 0.5f;

    public Vector2 Size => Max - Min;

    /// <summary>
    /// Edges count as inside, so a zero-size box contains its one point.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    /// <summary>
    /// Also covers any gap between the two; a zero-size box still stretches the result.
    /// </summary>
    public BoundingBox Union(BoundingBox other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));
}
