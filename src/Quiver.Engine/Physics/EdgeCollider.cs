using System.Numerics;

namespace Quiver.Engine.Physics;

/// <summary>
/// An open chain of line segments, solid from both sides (ground lines, one-piece outlines). Assign
/// <see cref="Points"/> to change it: changing the array's items in place is not seen.
/// </summary>
public sealed class EdgeCollider : Collider
{
    private Vector2[] points = { new(-0.5f, 0f), new(0.5f, 0f) };

    /// <summary>The chain's points in local units, in order; at least 2.</summary>
    public Vector2[] Points
    {
        get => points;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Length < 2) throw new ArgumentException($"An edge chain needs at least 2 points; {value.Length} were given.", nameof(value));
            points = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(ShapeBuilder builder) => builder.AddChain(points);
}
