using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Quiver.Engine.Physics;

/// <summary>Exact shape tests on Aether's distance routine (GJK), with each fixture's cached proxies so they do not allocate.</summary>
internal static class ShapeTests
{
    /// <summary>Metres: shapes nearer than this count as touching (the tolerance Aether's own overlap test uses).</summary>
    private const float TouchingMetres = 10f * Settings.Epsilon;

    /// <summary>Distance between a query proxy at a pose and one child shape of a fixture, with both shapes' radii.</summary>
    public static DistanceOutput Between(in DistanceProxy query, in AetherTransform queryPose, Fixture fixture, int childIndex)
    {
        fixture.Body.GetTransform(out AetherTransform pose);
        var input = new DistanceInput
        {
            ProxyA = query,
            ProxyB = Data(fixture).Proxy(childIndex),
            TransformA = queryPose,
            TransformB = pose,
            UseRadii = true,
        };
        Distance.ComputeDistance(out DistanceOutput output, out _, input);
        return output;
    }

    public static bool Touch(Fixture a, int childA, Fixture b, int childB)
    {
        a.Body.GetTransform(out AetherTransform poseA);
        return Between(Data(a).Proxy(childA), poseA, b, childB).Distance < TouchingMetres;
    }

    /// <summary>Whether any child shape of one fixture touches any of the other's.</summary>
    public static bool Touch(Fixture a, Fixture b)
    {
        for (int i = 0; i < a.Shape.ChildCount; i++)
        {
            AABB boundsA = Bounds(a, i);
            for (int j = 0; j < b.Shape.ChildCount; j++)
            {
                AABB boundsB = Bounds(b, j);
                if (AABB.TestOverlap(ref boundsA, ref boundsB) && Touch(a, i, b, j)) return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The child shape's box at its body's pose now. Fixture.GetAABB is not used: it keeps the box from
    /// when the fixture was made, while the broad phase itself moves on.
    /// </summary>
    public static AABB Bounds(Fixture fixture, int childIndex)
    {
        fixture.Body.GetTransform(out AetherTransform pose);
        fixture.Shape.ComputeAABB(out AABB bounds, ref pose, childIndex);
        return bounds;
    }

    private static ColliderFixture Data(Fixture fixture) => (ColliderFixture)fixture.Tag;
}
