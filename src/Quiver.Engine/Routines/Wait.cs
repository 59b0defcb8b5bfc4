namespace Quiver.Engine.Routines;

/// <summary>What a timed routine waits for; a value type so waiting allocates nothing.</summary>
public readonly record struct Wait(WaitKind Kind, float Duration)
{
    public static Wait Frame => new(WaitKind.Frame, 0f);

    public static Wait EndOfFrame => new(WaitKind.EndOfFrame, 0f);

    public static Wait FixedStep => new(WaitKind.FixedStep, 0f);

    /// <summary>Scaled seconds: they stop while the time scale is 0.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.ScaledSeconds, seconds);

    /// <summary>Real seconds: they pass during pauses and freezes.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);
}
