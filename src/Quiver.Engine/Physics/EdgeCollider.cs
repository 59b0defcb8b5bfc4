using System.Numerics;

namespace Quiver.Engine.Physics;

/// <summary>
/// An open chain of line segments, solid from both sides (ground lines, one-piece outlines). Assign
/// <see cref="Points"/> to change it (it keeps a copy): items changed in place are seen once the array is assigned again.
/// </summary>
public sealed class EdgeCollider : Collider
{
    private Vector2[] points = { new(-0.5f, 0f), new(0.5f, 0f) };

    /// <summary>The chain's points in local units, in order; at least 2.</summary>
    public Vector2[] Points
    {
        get => points;
        set => SetShape(ref points, CopyOfPoints(value, 2, "An edge chain"));
    }

    internal override void BuildShapes(ShapeBuilder builder) => builder.AddChain(points);
}
