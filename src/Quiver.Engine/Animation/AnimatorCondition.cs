/*
 * Tests one parameter value against a mode and threshold, reading it by index from the float array
 * that each animator's playback owns. The condition itself holds no per-animator state, so one
 * instance can serve many animators.
 */
namespace Quiver.Engine.Animation;

/// <summary>One test of a transition on a parameter. Int parameters compare as whole numbers.</summary>
public sealed class AnimatorCondition
{
    internal AnimatorCondition(string parameter, ConditionMode mode, float threshold)
    {
        Parameter = parameter;
        Mode = mode;
        Threshold = threshold;
    }

    public string Parameter { get; }

    public ConditionMode Mode { get; }

    public float Threshold { get; }

    /// <summary>
    /// Must be set to the parameter's position in the controller before Holds runs; the initial -1
    /// would make the array access throw.
    /// </summary>
    internal int ParameterIndex { get; set; } = -1;

    internal bool Holds(float[] values)
    {
        float value = values[ParameterIndex];
        // Equality is exact: whole numbers compare reliably as floats up to 16,777,216, while
        // computed fractions may miss.
        return Mode switch
        {
            ConditionMode.If => value != 0f,
            ConditionMode.IfNot => value == 0f,
            ConditionMode.Greater => value > Threshold,
            ConditionMode.Less => value < Threshold,
            ConditionMode.Equal => value == Threshold,
            ConditionMode.NotEqual => value != Threshold,
            _ => false,
        };
    }

    public override string ToString() => Mode switch
    {
        ConditionMode.If => Parameter,
        ConditionMode.IfNot => $"not {Parameter}",
        ConditionMode.Greater => $"{Parameter} > {Threshold}",
        ConditionMode.Less => $"{Parameter} < {Threshold}",
        ConditionMode.Equal => $"{Parameter} == {Threshold}",
        _ => $"{Parameter} != {Threshold}",
    };
}
