using System.Numerics;

namespace Quiver.Engine.Physics;

/// <summary>
/// A rectangle with round ends, fitting a box of <see cref="Size"/>: the ends' diameter is the short
/// side across the direction; a capsule shorter than it is wide is a circle.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector2 size = new(0.5f, 1f);
    private CapsuleDirection direction = CapsuleDirection.Vertical;

    /// <summary>Width and height of the box the capsule fits, local units.</summary>
    public Vector2 Size
    {
        get => size;
        set => SetShape(ref size, Positive(value, nameof(Size)));
    }

    public CapsuleDirection Direction
    {
        get => direction;
        set => SetShape(ref direction, value);
    }

    internal override void BuildShapes(ShapeBuilder builder)
    {
        bool vertical = direction == CapsuleDirection.Vertical;
        Vector2 scale = builder.AbsoluteScale;
        float alongScale = vertical ? scale.Y : scale.X;
        float across = vertical ? size.X * scale.X : size.Y * scale.Y;
        float along = vertical ? size.Y * scale.Y : size.X * scale.X;
        float radius = across * 0.5f;
        float halfStraight = along * 0.5f - radius;
        if (halfStraight <= 0f || alongScale == 0f)
        {
            builder.AddCircle(Vector2.Zero, radius);
            return;
        }

        // The straight part's half length in local units, so the builder's scaling gives it in metres.
        float halfStraightLocal = halfStraight / alongScale;
        Vector2 axis = vertical ? Vector2.UnitY : Vector2.UnitX;
        Vector2 end = axis * halfStraightLocal;
        Vector2 side = vertical ? new Vector2(size.X * 0.5f, 0f) : new Vector2(0f, size.Y * 0.5f);
        builder.AddCircle(end, radius);
        builder.AddCircle(-end, radius);
        Span<Vector2> middle = stackalloc Vector2[] { -end - side, -end + side, end + side, end - side };
        builder.AddPolygon(middle);
    }
}
