namespace Quiver.Engine.Animation;

/// <summary>Which frame time an animator advances by.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Scaled time: stops at time scale 0 and slows with it.</summary>
    ScaledTime,

    /// <summary>Real time: runs on during pauses and freezes (interface animations).</summary>
    UnscaledTime,
}
