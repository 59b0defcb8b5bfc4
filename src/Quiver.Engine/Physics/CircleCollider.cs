using System.Numerics;

namespace Quiver.Engine.Physics;

/// <summary>A circle; its radius is scaled by the larger of the transform's x and y scale.</summary>
public sealed class CircleCollider : Collider
{
    private float radius = 0.5f;

    /// <summary>Radius in local units.</summary>
    public float Radius
    {
        get => radius;
        set => SetShape(ref radius, Positive(value, nameof(Radius), "local units"));
    }

    internal override void BuildShapes(ShapeBuilder builder)
    {
        Vector2 scale = builder.AbsoluteScale;
        builder.AddCircle(Vector2.Zero, radius * MathF.Max(scale.X, scale.Y));
    }
}
