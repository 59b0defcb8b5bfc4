using System.Numerics;
using Quiver.Engine.Mathematics;

namespace Quiver.Engine.Physics;

/// <summary>A rectangle of a given size, turned by its own angle about its centre.</summary>
public sealed class BoxCollider : Collider
{
    private Vector2 size = Vector2.One;
    private float angle;

    /// <summary>Width and height in local units.</summary>
    public Vector2 Size
    {
        get => size;
        set => SetShape(ref size, Positive(value, nameof(Size)));
    }

    /// <summary>Turn of the box about its centre, degrees counter-clockwise.</summary>
    public float Angle
    {
        get => angle;
        set => SetShape(ref angle, value);
    }

    internal override void BuildShapes(ShapeBuilder builder)
    {
        Vector2 half = size * 0.5f;
        Span<Vector2> corners = stackalloc Vector2[] { new(-half.X, -half.Y), new(half.X, -half.Y), new(half.X, half.Y), new(-half.X, half.Y) };
        if (angle != 0f)
        {
            var turn = Matrix3x2.CreateRotation(angle * Rotation.DegreesToRadians);
            for (int i = 0; i < corners.Length; i++) corners[i] = Vector2.Transform(corners[i], turn);
        }
        builder.AddPolygon(corners);
    }
}
