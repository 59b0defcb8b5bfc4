/*
 * Checks the plane geometry that places a knee and an end point for two bones of given lengths.
 * Every test calls TwoBoneSolver.Solve directly, without a runtime, and measures the returned
 * pose: distances, angles, the side of the knee and the Reached flag. Targets within reach must be
 * met, those out of reach must still give a finite pose, and lengths that are not positive must
 * throw.
 */
using System.Numerics;
using Quiver.Engine.Kinematics;

namespace Quiver.Engine.Tests.Kinematics;

public class TwoBoneSolverTests
{
    /// <summary>
    /// The lengths differ on purpose to the geometry: the end can come no nearer to the root than
    /// 0.2 and no farther than 2.2.
    /// </summary>
    private const float Upper = 1f;
    private const float Lower = 1.2f;

    /// <summary>
    /// The distances run from about 0.25 to 2.1, close to both limits of 0.2 and 2.2 but inside
    /// them.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 0f)]
    [InlineData(0.3f, -1.4f)]
    [InlineData(-1.1f, -1.1f)]
    [InlineData(0f, 2.1f)]
    [InlineData(0.25f, 0.05f)]
    public void A_target_in_reach_is_touched_by_the_end_with_both_bones_at_their_lengths(float x, float y)
    {
        // A root away from the origin exposes a result that leaves the root out.
        var root = new Vector2(2f, 3f);
        Vector2 target = root + new Vector2(x, y);

        TwoBonePose pose = TwoBoneSolver.Solve(root, target, Upper, Lower, bendLeft: true);

        Assert.True(pose.Reached);
        Assert.Equal(0f, Vector2.Distance(pose.End, target), 3);
        Assert.Equal(Upper, Vector2.Distance(root, pose.Knee), 3);
        Assert.Equal(Lower, Vector2.Distance(pose.Knee, pose.End), 3);
        Assert.Equal(Direction(pose.UpperAngle), Vector2.Normalize(pose.Knee - root), new VectorTolerance(1e-3f));
        // Both angles are in radians from the +x axis. LowerAngle is not relative to the upper
        // bone.
        Assert.Equal(Direction(pose.LowerAngle), Vector2.Normalize(pose.End - pose.Knee), new VectorTolerance(1e-3f));
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, -1f)]
    public void The_knee_bends_to_the_side_asked_for(bool bendLeft, float side)
    {
        TwoBonePose pose = TwoBoneSolver.Solve(Vector2.Zero, new Vector2(0f, -1.6f), Upper, Lower, bendLeft);

        // Pointing straight down, the left of the line is +x.
        Assert.Equal(side, MathF.Sign(pose.Knee.X));
    }

    /// <summary>
    /// The rows are too far (5), too near (0.05, under 0.2) and right on the root, where the target
    /// gives no direction and a division by its length would produce NaN.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f)]
    [InlineData(0.05f, 0f)]
    [InlineData(0f, 0f)]
    public void A_target_out_of_reach_leaves_the_end_as_near_as_the_bones_allow(float x, float y)
    {
        var target = new Vector2(x, y);

        TwoBonePose pose = TwoBoneSolver.Solve(Vector2.Zero, target, Upper, Lower, bendLeft: false);

        Assert.False(pose.Reached);
        float reach = pose.End.Length();
        Assert.InRange(reach, Lower - Upper - 1e-3f, Upper + Lower + 1e-3f);
        Assert.Equal(Upper, pose.Knee.Length(), 3);
        Assert.False(float.IsNaN(pose.UpperAngle) || float.IsNaN(pose.LowerAngle));
        // Only the far target must stretch the leg fully, to 1 + 1.2 = 2.2.
        if (x > 1f) Assert.Equal(Upper + Lower, reach, 2);
    }

    /// <summary>
    /// Zero and negative lengths are tried, once for each bone, so both arguments must be checked.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, -2f)]
    public void Bones_without_length_are_refused_with_the_unit(float upper, float lower)
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => TwoBoneSolver.Solve(Vector2.Zero, Vector2.One, upper, lower, bendLeft: true));
        Assert.Contains("units", error.Message);
    }

    private static Vector2 Direction(float radians) => new(MathF.Cos(radians), MathF.Sin(radians));

    private sealed class VectorTolerance(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and must share a hash code, which a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode(Vector2 value) => 0;
    }
}
