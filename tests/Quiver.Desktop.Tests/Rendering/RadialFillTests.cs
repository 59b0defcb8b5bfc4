/*
 * Checks the outline of a radial fill swept round a rectangle. Each test goes through the Outline
 * helper, which turns a fill origin into a start angle, and compares points within a small
 * tolerance. The rectangle is 100 by 50 with y growing downwards, so edge middles and corners are
 * easy to name.
 */
using System.Numerics;
using Quiver.Desktop.Rendering;
using Quiver.Engine.UI;

namespace Quiver.Desktop.Tests.Rendering;

public sealed class RadialFillTests
{
    private static readonly Vector2 Min = new(0f, 0f);
    private static readonly Vector2 Max = new(100f, 50f);

    private static Vector2[] Outline(FillOrigin origin, float fill, bool clockwise)
    {
        var points = new Vector2[RadialFill.MaximumPoints];
        // RadialFill writes into the caller's buffer and returns how many points it used, so the
        // unused tail is cut off afterwards.
        int count = RadialFill.Outline(Min, Max, RadialFill.StartAngle(origin), fill, clockwise, points);
        return points[..count];
    }

    [Theory]
    [InlineData(FillOrigin.Top, 0.25f, true, 100f, 25f)]
    [InlineData(FillOrigin.Top, 0.25f, false, 0f, 25f)]
    [InlineData(FillOrigin.Left, 0.5f, true, 100f, 25f)]
    [InlineData(FillOrigin.Bottom, 0.75f, true, 100f, 25f)]
    [InlineData(FillOrigin.Right, 0.25f, true, 50f, 50f)]
    public void The_sweep_starts_mid_edge_and_ends_a_share_of_a_turn_later(FillOrigin origin, float fill, bool clockwise, float endX, float endY)
    {
        Vector2[] outline = Outline(origin, fill, clockwise);

        // Three quarters clockwise from the bottom passes the left and top middles and ends at the
        // right one, (100, 25).
        AssertNear(new Vector2(endX, endY), outline[^1]);
    }

    [Fact]
    public void A_quarter_from_the_top_clockwise_turns_round_the_top_right_corner()
    {
        Vector2[] outline = Outline(FillOrigin.Top, 0.25f, clockwise: true);

        Assert.Equal(3, outline.Length);
        AssertNear(new Vector2(50f, 0f), outline[0]);
        AssertNear(new Vector2(100f, 0f), outline[1]);
    }

    [Fact]
    public void A_full_turn_passes_all_four_corners_in_order()
    {
        Vector2[] outline = Outline(FillOrigin.Top, 1f, clockwise: true);

        // Start, four corners and the end, which falls on the start again.
        Assert.Equal(6, outline.Length);
        AssertNear(new Vector2(100f, 0f), outline[1]);
        AssertNear(new Vector2(100f, 50f), outline[2]);
        AssertNear(new Vector2(0f, 50f), outline[3]);
        AssertNear(new Vector2(0f, 0f), outline[4]);
        AssertNear(outline[0], outline[5]);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
