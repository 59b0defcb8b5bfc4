using System.Numerics;
using Quiver.Engine.Mathematics;
using Transform = Quiver.Engine.Core.Transform;

namespace Quiver.Engine.Physics;

/// <summary>
/// How a collider's local geometry sits in the frame of the physics body that holds it: scaled by
/// the collider's world scale, turned by its angle relative to the body, then moved. Computed from
/// local transform values only, so it stays exactly the same while the body moves.
/// </summary>
internal readonly record struct ShapeFrame(Vector2 Position, float AngleDegrees, Vector2 Scale)
{
    /// <summary>The frame of a collider on the holder's own object, or of a collider with its own static body.</summary>
    public static ShapeFrame Own(Transform transform)
    {
        Vector3 scale = transform.LossyScale;
        return new ShapeFrame(Vector2.Zero, 0f, new Vector2(scale.X, scale.Y));
    }

    /// <summary>The frame of a collider on a descendant of the holder's object.</summary>
    public static ShapeFrame Relative(Transform transform, Transform holder)
    {
        if (ReferenceEquals(transform, holder)) return Own(transform);
        Vector3 position = Vector3.Zero;
        Quaternion rotation = Quaternion.Identity;
        for (Transform? level = transform; level is not null && !ReferenceEquals(level, holder); level = level.Parent)
        {
            position = level.LocalPosition + Vector3.Transform(level.LocalScale * position, level.LocalRotation);
            rotation = level.LocalRotation * rotation;
        }
        Vector3 holderScale = holder.LossyScale;
        Vector3 scale = transform.LossyScale;
        return new ShapeFrame(
            new Vector2(position.X * holderScale.X, position.Y * holderScale.Y),
            Rotation.ZDegrees(rotation),
            new Vector2(scale.X, scale.Y));
    }

    public Vector2 AbsoluteScale => Vector2.Abs(Scale);

    /// <summary>A local point of the collider in the holder's frame, metres.</summary>
    public Vector2 ToHolder(Vector2 local)
    {
        Vector2 scaled = local * Scale;
        if (AngleDegrees == 0f) return Position + scaled;
        float radians = AngleDegrees * Rotation.DegreesToRadians;
        (float sin, float cos) = MathF.SinCos(radians);
        return Position + new Vector2(scaled.X * cos - scaled.Y * sin, scaled.X * sin + scaled.Y * cos);
    }
}
