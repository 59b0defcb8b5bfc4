namespace Quiver.Engine.Timing;

/// <summary>
/// Frame time of one runtime: scaled time (stops at time scale 0) and real time (passes during
/// pauses and freezes). Physics steps are taken from an accumulator of scaled time.
/// </summary>
public sealed class Clock
{
    public const float DefaultFixedDeltaTime = 0.02f;
    /// <summary>A frame longer than this (seconds of real time) is shortened, so one hitch cannot spiral into many physics steps.</summary>
    public const float DefaultMaximumDeltaTime = 0.1f;
    private const int MaximumStepsPerFrame = 10;

    private float timeScale = 1f;
    private float fixedDeltaTime = DefaultFixedDeltaTime;
    private float frameDeltaTime;
    private float accumulator;

    /// <summary>Scaled seconds of this frame; during a physics step, the step length.</summary>
    public float DeltaTime => InFixedStep ? fixedDeltaTime : frameDeltaTime;

    /// <summary>Real seconds of this frame, unaffected by the time scale.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the runtime started, including this frame.</summary>
    public float Time { get; private set; }

    /// <summary>Real seconds since the runtime started, including this frame.</summary>
    public float RealTime { get; private set; }

    public long FrameCount { get; private set; }

    public bool InFixedStep { get; private set; }

    public float MaximumDeltaTime { get; set; } = DefaultMaximumDeltaTime;

    /// <summary>Frames per second the host aims for; 0 or less means as fast as the display allows.</summary>
    public int TargetFrameRate { get; set; } = 60;

    public float TimeScale
    {
        get => timeScale;
        set
        {
            if (float.IsNaN(value) || value < 0f) throw new ArgumentOutOfRangeException(nameof(value), value, "Time scale must be 0 or more.");
            timeScale = value;
        }
    }

    /// <summary>Length of one physics step in scaled seconds; 0 takes no steps.</summary>
    public float FixedDeltaTime
    {
        get => fixedDeltaTime;
        set
        {
            if (float.IsNaN(value) || value < 0f) throw new ArgumentOutOfRangeException(nameof(value), value, "Physics step must be 0 seconds or more.");
            fixedDeltaTime = value;
        }
    }

    internal void BeginFrame(float realDeltaSeconds)
    {
        if (float.IsNaN(realDeltaSeconds) || realDeltaSeconds < 0f) realDeltaSeconds = 0f;
        FrameCount++;
        UnscaledDeltaTime = realDeltaSeconds;
        RealTime += realDeltaSeconds;
        frameDeltaTime = MathF.Min(realDeltaSeconds, MaximumDeltaTime) * timeScale;
        Time += frameDeltaTime;
        accumulator += frameDeltaTime;
        float cap = MathF.Max(fixedDeltaTime, 0f) * MaximumStepsPerFrame;
        if (accumulator > cap) accumulator = cap;
    }

    /// <summary>Takes one physics step from the accumulator if a whole step is due.</summary>
    internal bool TryBeginFixedStep()
    {
        if (fixedDeltaTime <= 0f) return false;
        // The tolerance keeps float rounding from dropping a step that is due.
        if (accumulator + fixedDeltaTime * 1e-4f < fixedDeltaTime) return false;
        accumulator -= fixedDeltaTime;
        if (accumulator < 0f) accumulator = 0f;
        InFixedStep = true;
        return true;
    }

    internal void EndFixedStep() => InFixedStep = false;
}
