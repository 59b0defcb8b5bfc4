using System.Numerics;

namespace Quiver.Engine.Physics;

/// <summary>
/// A closed outline, convex or not (concave outlines are split into convex parts). Assign
/// <see cref="Points"/> to change the outline: changing the array's items in place is not seen.
/// </summary>
public sealed class PolygonCollider : Collider
{
    private Vector2[] points = { new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f) };

    /// <summary>Corners in local units, in either winding order; at least 3.</summary>
    public Vector2[] Points
    {
        get => points;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Length < 3) throw new ArgumentException($"A polygon needs at least 3 points; {value.Length} were given.", nameof(value));
            points = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(ShapeBuilder builder) => builder.AddPolygon(points);
}
