/*
 * Checks that WorldPose, built from a child transform, agrees with that transform in two ways. Its
 * point mapping and matrix must give the same world points, and its separate position, z angle and
 * scale must rebuild the same x and y.
 */
using System.Numerics;
using Quiver.Engine.Mathematics;
using Quiver.Engine.Rendering;

namespace Quiver.Engine.Tests.Rendering;

public class WorldPoseTests
{
    /// <summary>
    /// A half turn about y and a negative x scale both mirror the child's x axis in the play plane,
    /// so these rows test that angle and scale carry the mirror together.
    /// </summary>
    public static TheoryData<float, float, float, float> Poses() => new()
    {
        // parent z degrees, child y degrees, child scale x, child scale y
        { 0f, 0f, 1f, 1f },
        { 30f, 0f, 2f, 0.5f },
        { 0f, 180f, 1f, 1f },
        { -45f, 0f, -1.5f, 1f },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void Pose_maps_points_like_the_transform_and_its_angle_and_scale_agree(float parentZ, float childY, float scaleX, float scaleY)
    {
        var stage = new RenderStage();
        var parent = stage.Runtime.CreateObject("parent");
        parent.Transform.Position = new Vector3(2f, -1f, 3f);
        parent.Transform.Rotation = Rotation.AboutZ(parentZ);
        var child = stage.Runtime.CreateObject("child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1f, 2f, 0f);
        child.Transform.LocalRotation = Rotation.Euler(0f, childY, 10f);
        child.Transform.LocalScale = new Vector3(scaleX, scaleY, 1f);

        WorldPose pose = WorldPose.Of(child.Transform);

        // The origin tests position alone, UnitX the x axis, and the last point both axes with
        // mixed signs.
        foreach (Vector2 local in new[] { Vector2.Zero, Vector2.UnitX, new Vector2(-0.5f, 2f) })
        {
            Vector3 expected = child.Transform.TransformPoint(new Vector3(local, 0f));
            AssertNear(expected, pose.TransformPoint(local));
            AssertNear(expected, Vector3.Transform(new Vector3(local, 0f), pose.LocalToWorld));

            float radians = pose.RotationZ * Rotation.DegreesToRadians;
            // Scale comes first, then the turn, then the offset; with uneven scale another order
            // would give a different point.
            Vector2 scaled = local * pose.Scale;
            var turned = new Vector2(scaled.X * MathF.Cos(radians) - scaled.Y * MathF.Sin(radians), scaled.X * MathF.Sin(radians) + scaled.Y * MathF.Cos(radians));
            Assert.Equal(expected.X, pose.Position.X + turned.X, 1e-4f);
            Assert.Equal(expected.Y, pose.Position.Y + turned.Y, 1e-4f);
        }
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"Expected {expected}, got {actual}.");
}
