namespace Quiver.Engine.Animation;

/// <summary>How a curve moves from one key to the next.</summary>
public enum CurveInterpolation
{
    Linear,

    /// <summary>Cubic Hermite with automatic tangents: the average slope of the neighbouring segments, flat at the ends.</summary>
    Smooth,

    /// <summary>Holds each key's value until the next key (bools, active flags).</summary>
    Constant,
}
