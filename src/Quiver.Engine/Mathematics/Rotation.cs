using System.Numerics;

namespace Quiver.Engine.Mathematics;

/// <summary>Rotations in the play plane: angles in degrees about the depth (z) axis.</summary>
public static class Rotation
{
    public const float DegreesToRadians = MathF.PI / 180f;
    public const float RadiansToDegrees = 180f / MathF.PI;

    public static Quaternion AboutZ(float degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * DegreesToRadians);

    /// <summary>Rotation from angles in degrees, applied z, then x, then y.</summary>
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * DegreesToRadians, x * DegreesToRadians, z * DegreesToRadians);

    /// <summary>The angle about z in degrees, in [0, 360), of a rotation that turns only about z.</summary>
    public static float ZDegrees(Quaternion rotation)
    {
        Vector3 right = Vector3.Transform(Vector3.UnitX, rotation);
        float degrees = MathF.Atan2(right.Y, right.X) * RadiansToDegrees;
        return degrees < 0f ? degrees + 360f : degrees;
    }
}
