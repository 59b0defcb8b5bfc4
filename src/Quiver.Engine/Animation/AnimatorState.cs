namespace Quiver.Engine.Animation;

/// <summary>A state of a layer: the clip it plays (none = holds nothing), its playback speed and its transitions out.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, AnimationClip? clip, float speed)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
    }

    public string Name { get; }

    public AnimationClip? Clip { get; }

    /// <summary>Multiplies the animator's speed; 0 holds the normalised time the state was played at.</summary>
    public float Speed { get; }

    /// <summary>A float parameter (0 to 1) whose value sets where in its clip the state starts each time it is entered; null starts at the beginning.</summary>
    public string? CycleOffsetParameter { get; internal set; }

    /// <summary>Seconds; 0 without a clip.</summary>
    public float Length => Clip?.Length ?? 0f;

    internal AnimatorTransition[] TransitionArray { get; set; } = [];

    internal int CycleOffsetIndex { get; set; } = -1;

    /// <summary>For each curve of the clip, the controller-wide slot of the property it drives.</summary>
    internal int[] CurveSlots { get; set; } = [];

    public override string ToString() => $"state '{Name}'";
}
