using System.Numerics;

namespace Quiver.Engine.Physics;

/// <summary>
/// A closed outline, convex or not (concave outlines are split into convex parts). Assign
/// <see cref="Points"/> to change the outline (it keeps a copy): items changed in place are seen once the array is assigned again.
/// </summary>
public sealed class PolygonCollider : Collider
{
    private Vector2[] points = { new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f) };

    /// <summary>Corners in local units, in either winding order; at least 3.</summary>
    public Vector2[] Points
    {
        get => points;
        set => SetShape(ref points, CopyOfPoints(value, 3, "A polygon"));
    }

    internal override void BuildShapes(ShapeBuilder builder) => builder.AddPolygon(points);
}
