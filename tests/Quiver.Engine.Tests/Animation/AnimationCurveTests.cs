/*
 * Evaluates small keyframe curves at chosen times and compares the results with values worked out
 * by hand. The theory and the easing test share one set of keys and vary only the interpolation,
 * while the step test builds its own curve with two keys at the same time. No scene or animator is
 * needed.
 */
using Quiver.Engine.Animation;

namespace Quiver.Engine.Tests.Animation;

public class AnimationCurveTests
{
    /// <summary>
    /// The three segments rise, stay flat and fall, so linear at 2.5 s gives 10 + 0.5 * (-12) = 4.
    /// Times before 0 s or after 3 s take the value of the nearest end key.
    /// </summary>
    private static readonly Keyframe[] Keys = [new(0f, 0f), new(1f, 10f), new(2f, 10f), new(3f, -2f)];

    private static AnimationCurve Curve(CurveInterpolation interpolation) =>
        new(new CurveTarget("", AnimatedProperty.PositionX), interpolation, Keys);

    [Theory]
    [InlineData(CurveInterpolation.Linear, -1f, 0f)]
    [InlineData(CurveInterpolation.Linear, 0.25f, 2.5f)]
    [InlineData(CurveInterpolation.Linear, 1.5f, 10f)]
    [InlineData(CurveInterpolation.Linear, 2.5f, 4f)]
    [InlineData(CurveInterpolation.Linear, 9f, -2f)]
    [InlineData(CurveInterpolation.Constant, 0.99f, 0f)]
    [InlineData(CurveInterpolation.Constant, 1f, 10f)]
    [InlineData(CurveInterpolation.Constant, 2.99f, 10f)]
    [InlineData(CurveInterpolation.Constant, 3f, -2f)]
    [InlineData(CurveInterpolation.Smooth, 1f, 10f)]
    [InlineData(CurveInterpolation.Smooth, 0.5f, 4.375f)] // flat at the start, 5 per second into the middle key
    public void Evaluates_between_and_beyond_its_keys(CurveInterpolation interpolation, float time, float expected)
    {
        Assert.Equal(expected, Curve(interpolation).Evaluate(time), 4);
    }

    [Fact]
    public void A_smooth_curve_eases_in_and_out_at_its_ends()
    {
        AnimationCurve curve = Curve(CurveInterpolation.Smooth);

        Assert.InRange(curve.Evaluate(0.1f), 0f, 1f); // linear would be 1
        Assert.InRange(curve.Evaluate(2.9f), -2f, -0.8f);
    }

    [Fact]
    public void Two_keys_at_one_time_make_a_step()
    {
        // Both sides of the doubled key are flat, so the values just before and just after 0.5 s
        // are exactly 0 and 1, with no ramp between them.
        var curve = new AnimationCurve(new CurveTarget("", AnimatedProperty.ColorA), CurveInterpolation.Linear,
            [new(0f, 0f), new(0.5f, 0f), new(0.5f, 1f), new(1f, 1f)]);

        Assert.Equal(0f, curve.Evaluate(0.4999f));
        Assert.Equal(1f, curve.Evaluate(0.5001f));
    }
}
