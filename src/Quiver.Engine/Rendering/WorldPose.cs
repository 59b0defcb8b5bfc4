using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Mathematics;

namespace Quiver.Engine.Rendering;

/// <summary>
/// Where a renderer's local space lies in the world this frame. <see cref="TransformPoint"/> maps a local
/// point exactly as <see cref="Transform.TransformPoint"/> does: Position + AxisX·x + AxisY·y + AxisZ·z,
/// where each axis is the rotated unit axis times the world scale (so mirroring by a negative scale or by a
/// half turn about y is kept). <see cref="RotationZ"/> and <see cref="Scale"/> describe the same x-y map as
/// a rotation followed by a (possibly negative) scale, for hosts that draw with a rotation angle.
/// </summary>
public readonly struct WorldPose
{
    public WorldPose(Vector3 position, Vector3 axisX, Vector3 axisY, Vector3 axisZ)
    {
        Position = position;
        AxisX = axisX;
        AxisY = axisY;
        AxisZ = axisZ;
        float scaleX = MathF.Sqrt(axisX.X * axisX.X + axisX.Y * axisX.Y);
        float determinant = axisX.X * axisY.Y - axisX.Y * axisY.X;
        RotationZ = scaleX == 0f ? 0f : MathF.Atan2(axisX.Y, axisX.X) * Rotation.RadiansToDegrees;
        Scale = new Vector2(scaleX, scaleX == 0f ? axisY.Y : determinant / scaleX);
    }

    /// <summary>World position of the local origin.</summary>
    public Vector3 Position { get; }

    /// <summary>World vector of one local unit along x (scale included).</summary>
    public Vector3 AxisX { get; }

    /// <summary>World vector of one local unit along y (scale included).</summary>
    public Vector3 AxisY { get; }

    /// <summary>World vector of one local unit along z (scale included).</summary>
    public Vector3 AxisZ { get; }

    /// <summary>Degrees counter-clockwise about z of the local x axis, in (-180, 180].</summary>
    public float RotationZ { get; }

    /// <summary>Scale applied before <see cref="RotationZ"/>; Y is negative when the local space is mirrored.</summary>
    public Vector2 Scale { get; }

    /// <summary>Local to world, in the System.Numerics row-vector convention (world = local * matrix).</summary>
    public Matrix4x4 LocalToWorld => new(
        AxisX.X, AxisX.Y, AxisX.Z, 0f,
        AxisY.X, AxisY.Y, AxisY.Z, 0f,
        AxisZ.X, AxisZ.Y, AxisZ.Z, 0f,
        Position.X, Position.Y, Position.Z, 1f);

    public static WorldPose Of(Transform transform)
    {
        Quaternion rotation = transform.Rotation;
        Vector3 scale = transform.LossyScale;
        return new WorldPose(
            transform.Position,
            Vector3.Transform(Vector3.UnitX, rotation) * scale.X,
            Vector3.Transform(Vector3.UnitY, rotation) * scale.Y,
            Vector3.Transform(Vector3.UnitZ, rotation) * scale.Z);
    }

    public Vector3 TransformPoint(Vector3 local) => Position + TransformVector(local);

    public Vector3 TransformPoint(Vector2 local) => Position + AxisX * local.X + AxisY * local.Y;

    /// <summary>A local vector in world space, scale included.</summary>
    public Vector3 TransformVector(Vector3 local) => AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;
}
