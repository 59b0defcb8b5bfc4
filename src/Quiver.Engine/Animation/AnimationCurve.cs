/*
 * Turns sorted keys into a value at any time. The constructor sorts and validates the keys and,
 * for smooth curves, works out the tangents once. Evaluate then clamps outside the keys, finds the
 * surrounding pair by binary search and steps, lerps or blends between them, changing no state.
 */
namespace Quiver.Engine.Animation;

/// <summary>Keys of one animated value, sorted by time; before the first key it holds the first value, after the last the last.</summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] keys;
    private readonly float[] tangents; // value units per second, for smooth curves

    public AnimationCurve(CurveTarget target, CurveInterpolation interpolation, IEnumerable<Keyframe> keys)
    {
        Target = target;
        // OrderBy is stable, so keys sharing a time keep their given order; between the ends, the
        // last of them supplies the value at that time.
        this.keys = keys.OrderBy(k => k.Time).ToArray();
        if (this.keys.Length == 0) throw new ArgumentException($"A curve for {target} needs at least one key.", nameof(keys));
        if (target.IsDiscrete && interpolation != CurveInterpolation.Constant)
            throw new ArgumentException($"A curve for {target} switches a flag and must use constant steps, not {interpolation}.", nameof(interpolation));
        Interpolation = interpolation;
        tangents = interpolation == CurveInterpolation.Smooth ? AutoTangents(this.keys) : [];
    }

    public CurveTarget Target { get; }

    public CurveInterpolation Interpolation { get; }

    public IReadOnlyList<Keyframe> Keys => keys;

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time) return keys[0].Value;
        if (time >= keys[^1].Time) return keys[^1].Value;

        int next = FirstKeyAfter(time);
        Keyframe from = keys[next - 1];
        Keyframe to = keys[next];
        float span = to.Time - from.Time;
        if (Interpolation == CurveInterpolation.Constant || span <= 0f) return from.Value;

        float s = (time - from.Time) / span;
        if (Interpolation == CurveInterpolation.Linear) return from.Value + (to.Value - from.Value) * s;

        float s2 = s * s;
        float s3 = s2 * s;
        // Cubic Hermite blend. Tangents are per second but s runs from 0 to 1, hence the factor
        // span. At s = 0.5 the weights are 0.5, 0.125, 0.5 and -0.125.
        return (2f * s3 - 3f * s2 + 1f) * from.Value
            + (s3 - 2f * s2 + s) * span * tangents[next - 1]
            + (-2f * s3 + 3f * s2) * to.Value
            + (s3 - s2) * span * tangents[next];
    }

    /// <summary>Index of the first key later than the time; the caller guarantees one exists and one is not later.</summary>
    private int FirstKeyAfter(float time)
    {
        // Starting at 1 keeps next - 1 a valid index. With keys at 0, 1 and 3, time 1 gives index
        // 2.
        int low = 1;
        int high = keys.Length - 1;
        while (low < high)
        {
            int middle = (low + high) >> 1;
            if (keys[middle].Time > time) high = middle;
            else low = middle + 1;
        }
        return low;
    }

    private static float[] AutoTangents(Keyframe[] keys)
    {
        // End tangents stay 0, so the curve eases out of the first key and into the last. Inner
        // ones average both neighbouring slopes: 2 and 0 give 1.
        var result = new float[keys.Length];
        for (int i = 1; i < keys.Length - 1; i++)
            result[i] = (Slope(keys[i - 1], keys[i]) + Slope(keys[i], keys[i + 1])) * 0.5f;
        return result;
    }

    private static float Slope(Keyframe from, Keyframe to)
    {
        float span = to.Time - from.Time;
        // Keys at the same time count as flat, which avoids dividing by zero.
        return span <= 0f ? 0f : (to.Value - from.Value) / span;
    }
}
