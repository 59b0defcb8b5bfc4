/*
 * Checks how a line of centre points is widened into the left and right edges of a band. The Edges
 * helper gives every point the same half width and lets StripGeometry fill two arrays, one entry
 * per centre, so index 1 is the bend.
 */
using System.Numerics;
using Quiver.Desktop.Rendering;

namespace Quiver.Desktop.Tests.Rendering;

public sealed class StripGeometryTests
{
    private static (Vector2[] Left, Vector2[] Right) Edges(Vector2[] centres, float halfWidth)
    {
        var left = new Vector2[centres.Length];
        var right = new Vector2[centres.Length];
        StripGeometry.Edges(centres, Enumerable.Repeat(halfWidth, centres.Length).ToArray(), left, right);
        return (left, right);
    }

    [Fact]
    public void A_straight_band_is_pushed_out_square_to_its_direction()
    {
        (Vector2[] left, Vector2[] right) = Edges([new(0f, 0f), new(10f, 0f), new(20f, 0f)], 2f);

        // Travelling right on a y-down screen, left is up.
        Assert.Equal([new(0f, -2f), new(10f, -2f), new(20f, -2f)], left);
        Assert.Equal([new(0f, 2f), new(10f, 2f), new(20f, 2f)], right);
    }

    [Fact]
    public void A_right_angle_keeps_the_band_width_on_both_legs()
    {
        (Vector2[] left, Vector2[] right) = Edges([new(0f, 0f), new(10f, 0f), new(10f, 10f)], 1f);

        // The corner point sits at the meeting of the two offset edges (a miter).
        AssertNear(new Vector2(11f, -1f), left[1]);
        // The first leg's right edge runs along y = 1 and the second's along x = 9, so they cross
        // at (9, 1).
        AssertNear(new Vector2(9f, 1f), right[1]);
    }

    [Fact]
    public void A_hairpin_is_capped_by_the_miter_limit()
    {
        (Vector2[] left, _) = Edges([new(0f, 0f), new(10f, 0f), new(0f, 0.1f)], 1f);

        // Uncapped, this near reversal would push the corner out about 200 units. The half width
        // is 1, so the limit can be compared with the distance directly.
        Assert.True(Vector2.Distance(left[1], new Vector2(10f, 0f)) <= StripGeometry.MiterLimit + 1e-3f);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
