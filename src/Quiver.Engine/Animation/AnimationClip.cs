namespace Quiver.Engine.Animation;

/// <summary>An authored animation: curves over its length and events at points of its timeline. Shared by every animator that plays it; author one with <see cref="Clip.Named"/>.</summary>
public sealed class AnimationClip
{
    internal AnimationClip(string name, float length, bool isLooping, AnimationCurve[] curves, AnimationEvent[] events)
    {
        Name = name;
        Length = length;
        IsLooping = isLooping;
        CurveArray = curves;
        EventArray = events;
    }

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    /// <summary>Loops only if it also has a length; a clip of length 0 plays once.</summary>
    public bool IsLooping { get; }

    public IReadOnlyList<AnimationCurve> Curves => CurveArray;

    /// <summary>Sorted by time.</summary>
    public IReadOnlyList<AnimationEvent> Events => EventArray;

    internal AnimationCurve[] CurveArray { get; }

    internal AnimationEvent[] EventArray { get; }

    internal bool Loops => IsLooping && Length > 0f;

    public override string ToString() => $"clip '{Name}'";
}
