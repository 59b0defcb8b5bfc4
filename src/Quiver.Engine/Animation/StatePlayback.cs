namespace Quiver.Engine.Animation;

/// <summary>
/// Where one animator is in one state. Events fire once per pass through them: a frame covers the
/// times [previous, now), and the end of a pass (or of a clip that does not loop) is included, so a
/// frame that jumps over several whole loops fires each event once for every loop it passed.
/// </summary>
internal sealed class StatePlayback
{
    public AnimatorState? State { get; private set; }

    public int Index { get; private set; } = -1;

    /// <summary>Seconds into the current pass (looping) or since the start (not looping, may pass the length).</summary>
    public float Time { get; private set; }

    /// <summary>Whole passes of a looping clip since the state was entered.</summary>
    public int Loops { get; private set; }

    /// <summary>Changes whenever the state is (re)entered, so event dispatch notices a Play from inside an event.</summary>
    public int Version { get; private set; }

    private bool endReached;

    public bool IsLooping => State?.Clip is { Loops: true };

    /// <summary>Loops plus the fraction of the current pass; a state without length counts as played through (1).</summary>
    public float NormalizedTime
    {
        get
        {
            float length = State?.Length ?? 0f;
            return length <= 0f ? 1f : Loops + Time / length;
        }
    }

    /// <summary>The time the curves are read at: within the pass, or clamped to the clip.</summary>
    public float ClipTime => IsLooping ? Time : Math.Clamp(Time, 0f, State?.Length ?? 0f);

    public void Enter(AnimatorState state, int index, float normalizedTime)
    {
        State = state;
        Index = index;
        Version++;
        endReached = false;
        float length = state.Length;
        if (IsLooping)
        {
            float start = normalizedTime - MathF.Floor(normalizedTime);
            Loops = Math.Max(0, (int)MathF.Floor(normalizedTime));
            Time = start * length;
        }
        else
        {
            Loops = 0;
            Time = MathF.Max(0f, normalizedTime) * length;
        }
    }

    /// <summary>Moves on by seconds of clip time, firing the events passed; false when an event changed what plays or stopped the animator.</summary>
    public bool Advance(float seconds, AnimatorPlayback owner)
    {
        AnimationClip? clip = State?.Clip;
        if (seconds <= 0f || clip is null)
        {
            Time += MathF.Max(seconds, 0f);
            return true;
        }

        float length = clip.Length;
        AnimationEvent[] events = clip.EventArray;
        if (!clip.Loops)
        {
            float from = Time;
            Time += seconds;
            if (events.Length == 0 || endReached) return true;
            endReached = Time >= length;
            return Fire(clip, from, endReached ? length : Time, endReached, owner);
        }

        float local = Time;
        float remaining = seconds;
        while (true)
        {
            float stop = local + remaining;
            if (stop < length)
            {
                Time = stop;
                return events.Length == 0 || Fire(clip, local, stop, includeEnd: false, owner);
            }

            remaining = stop - length;
            if (events.Length == 0)
            {
                int whole = (int)MathF.Floor(remaining / length);
                Loops += whole + 1;
                Time = remaining - whole * length;
                return true;
            }
            Loops++;
            Time = 0f;
            if (!Fire(clip, local, length, includeEnd: true, owner)) return false;
            local = 0f;
        }
    }

    private bool Fire(AnimationClip clip, float from, float to, bool includeEnd, AnimatorPlayback owner)
    {
        int version = Version;
        foreach (AnimationEvent animationEvent in clip.EventArray)
        {
            if (animationEvent.Time < from) continue;
            if (animationEvent.Time > to || (!includeEnd && animationEvent.Time == to)) break;
            if (!owner.Fire(clip, animationEvent) || Version != version) return false;
        }
        return true;
    }
}
