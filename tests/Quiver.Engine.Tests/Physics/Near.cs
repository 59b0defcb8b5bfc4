/*
 * Compares X and Y separately and fails with both vectors in the message; a difference equal to
 * the tolerance still passes.
 */
using System.Numerics;

namespace Quiver.Engine.Tests.Physics;

/// <summary>Vector assertions within a tolerance per component.</summary>
internal static class Near
{
    public static void Equal(Vector2 expected, Vector2 actual, float tolerance)
    {
        if (MathF.Abs(expected.X - actual.X) > tolerance || MathF.Abs(expected.Y - actual.Y) > tolerance)
            Assert.Fail($"Expected {expected} within {tolerance}, got {actual}.");
    }
}
