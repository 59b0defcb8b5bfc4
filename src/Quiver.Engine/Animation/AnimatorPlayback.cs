/*
 * Runs one controller for one animator, turning parameter values into state changes and property
 * writes. Each Update takes the layers in order: it starts a layer on its default state if needed,
 * advances its clips, looks for a transition, then samples the curves and writes them through the
 * bindings. Events reach Fire while a state advances and can run game code that disables the
 * animator or swaps its controller, so boolean results tell the callers whether to go on.
 * Parameter values, sample buffers and the mark counter are shared by all layers.
 */
using Quiver.Engine.Core;

namespace Quiver.Engine.Animation;

/// <summary>
/// The per-animator state for one controller: parameter values, each layer's place, and the bindings of
/// the animated properties. Built when an animator first needs it; every array is sized up front so an
/// update allocates nothing.
/// </summary>
internal sealed class AnimatorPlayback
{
    private readonly Animator animator;
    private readonly LayerPlayback[] layers;
    private readonly float[] currentValues;
    private readonly float[] nextValues;
    /// <summary>
    /// A slot's sample is valid only if its mark equals the current mark, which saves clearing the
    /// buffers for every layer.
    /// </summary>
    private readonly int[] currentMarks;
    private readonly int[] nextMarks;
    /// <summary>
    /// Null until the first Update; after that, a null entry is a property that could not be
    /// resolved and is skipped when writing.
    /// </summary>
    private CurveBinding?[]? bindings;
    private int mark;

    public AnimatorPlayback(Animator animator, AnimatorController controller)
    {
        this.animator = animator;
        Controller = controller;
        // Each playback gets its own copy of the defaults, so setting a parameter never touches
        // the shared controller.
        Values = controller.ParameterArray.Select(p => p.DefaultValue).ToArray();
        layers = controller.LayerArray.Select(l => new LayerPlayback(l)).ToArray();
        int slots = controller.SlotTargets.Length;
        currentValues = new float[slots];
        nextValues = new float[slots];
        currentMarks = new int[slots];
        nextMarks = new int[slots];
    }

    public AnimatorController Controller { get; }

    /// <summary>Parameter values by controller index; bools and triggers are 0 or 1, ints whole numbers.</summary>
    public float[] Values { get; }

    public LayerPlayback Layer(int index) => layers[index];

    /// <summary>Still the animator's playback, and the animator still takes part.</summary>
    private bool IsRunning => animator.IsActiveAndEnabled && ReferenceEquals(animator.CurrentPlayback, this);

    /// <summary>One frame: advance each layer by the seconds (animator speed applied), take a transition, write the pose.</summary>
    public void Update(float seconds)
    {
        bindings ??= Bind();
        foreach (LayerPlayback layer in layers)
        {
            // Starting here rather than in the constructor lets parameters set before the first
            // update decide the default state's cycle offset.
            if (!layer.HasStarted) layer.Jump(layer.Layer.DefaultStateIndex, EntryTime(layer.Layer.DefaultState));
            // A false result ends only this layer's step, and its pose is still written if the
            // animator keeps running. Otherwise the update stops here: this layer and the later
            // ones write nothing, though earlier layers have already written theirs.
            if (!AdvanceLayer(layer, seconds) && !IsRunning) return;
            WritePose(layer);
        }
    }

    /// <summary>Calls the event's operation on each game behaviour of the animator's object, each call guarded.</summary>
    public bool Fire(AnimationClip clip, AnimationEvent animationEvent)
    {
        GameRuntime runtime = animator.Runtime;
        IReadOnlyList<Component> components = animator.GameObject.Components;
        bool received = false;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour behaviour || behaviour.IsDestroyed || IsEngineComponent(behaviour)) continue;
            try
            {
                received |= behaviour.Callbacks.TryInvoke(behaviour, animationEvent.Function, animationEvent.Argument);
            }
            catch (Exception exception)
            {
                // An operation that throws was still found, so it must not also cause the warning
                // about a missing operation below.
                received = true;
                runtime.ReportException(behaviour, $"animation event '{animationEvent.Function}' of clip '{clip.Name}'", exception);
            }
        }
        if (!received && runtime.Animation.FirstWarning(clip, animationEvent.Function))
            runtime.Log.Warning($"Clip '{clip.Name}' calls '{animationEvent.Function}' at {animationEvent.Time} s, but no behaviour on '{animator.Name}' has that operation; add it or fix the event.");
        // Checked after all receivers have run, because any of them may have disabled the animator
        // or replaced its controller.
        return IsRunning;
    }

    /// <summary>Where a state starts when entered: its cycle offset parameter, or the beginning.</summary>
    private float EntryTime(AnimatorState state) => state.CycleOffsetIndex < 0 ? 0f : Values[state.CycleOffsetIndex];

    private bool AdvanceLayer(LayerPlayback layer, float seconds)
    {
        StatePlayback current = layer.Current;
        // Kept from before the advance so that an exit time crossed within this frame can be
        // detected.
        float before = current.NormalizedTime;
        if (!current.Advance(seconds * current.State!.Speed, this)) return false;
        // During a blend both states advance at their own speeds and no transition is considered,
        // so a blend is not cut short by another transition. The blend itself progresses by plain
        // seconds, unaffected by either state's speed.
        if (layer.IsBlending)
        {
            StatePlayback next = layer.Next;
            if (!next.Advance(seconds * next.State!.Speed, this)) return false;
            layer.AdvanceBlend(seconds);
            return true;
        }
        AnimatorTransition? transition = Choose(layer, before);
        if (transition is null) return true;

        // Only the chosen transition's triggers are cleared; those tested by rejected transitions
        // stay set. Since layers share the values, a trigger consumed here is already 0 when a
        // later layer tests it in the same update.
        foreach (AnimatorCondition condition in transition.ConditionArray)
            if (Controller.ParameterArray[condition.ParameterIndex].Type == AnimatorParameterType.Trigger) Values[condition.ParameterIndex] = 0f;
        float entry = EntryTime(layer.Layer.StateArray[transition.DestinationIndex]);
        if (transition.Duration <= 0f) layer.Jump(transition.DestinationIndex, entry);
        else layer.BlendTo(transition.DestinationIndex, entry, transition.Duration);
        return true;
    }

    /// <summary>The first transition that may fire: any-state transitions first, then the current state's, each in authored order.</summary>
    private AnimatorTransition? Choose(LayerPlayback layer, float normalizedBefore)
    {
        StatePlayback current = layer.Current;
        foreach (AnimatorTransition transition in layer.Layer.AnyStateTransitionArray)
        {
            // Without this check, an any-state transition whose condition stays true would restart
            // its own destination again and again.
            if (transition.DestinationIndex == current.Index && !transition.CanTransitionToSelf) continue;
            if (Allows(transition, current, normalizedBefore)) return transition;
        }
        foreach (AnimatorTransition transition in current.State!.TransitionArray)
            if (Allows(transition, current, normalizedBefore)) return transition;
        return null;
    }

    /// <summary>
    /// All conditions must hold along with the exit time, if there is one; a transition with
    /// neither is allowed at once.
    /// </summary>
    private bool Allows(AnimatorTransition transition, StatePlayback source, float normalizedBefore)
    {
        if (transition.HasExitTime && !ExitTimeReached(transition.ExitTime, source, normalizedBefore)) return false;
        foreach (AnimatorCondition condition in transition.ConditionArray)
            if (!condition.Holds(Values)) return false;
        return true;
    }

    /// <summary>Past the exit time; on a looping state an exit time below 1 recurs in every pass, also when a frame jumps over it.</summary>
    private static bool ExitTimeReached(float exitTime, StatePlayback source, float normalizedBefore)
    {
        float now = source.NormalizedTime;
        if (!source.IsLooping || exitTime >= 1f) return now >= exitTime;
        // The first test accepts the tail of a pass, so a condition that turns true late still
        // fires; the second catches a jump over the point. With exit time 0.75, going from 0.6 to
        // 1.1 leaves fraction 0.1, but the floors rise from -1 to 0, so it counts as reached. Exit
        // times of 1 or more compare total passes instead: 2.5 needs two and a half loops.
        return now - MathF.Floor(now) >= exitTime || MathF.Floor(now - exitTime) > MathF.Floor(normalizedBefore - exitTime);
    }

    private void WritePose(LayerPlayback layer)
    {
        CurveBinding?[] bound = bindings!;
        // Must come before sampling: it makes every earlier mark stale. The first value used is 1,
        // so the zeros of new arrays do not count as sampled.
        mark++;
        AnimatorState current = layer.Current.State!;
        Sample(current, layer.Current.ClipTime, currentValues, currentMarks);
        if (!layer.IsBlending)
        {
            foreach (int slot in current.CurveSlots) bound[slot]?.Write(currentValues[slot]);
            return;
        }

        AnimatorState next = layer.Next.State!;
        Sample(next, layer.Next.ClipTime, nextValues, nextMarks);
        float weight = layer.BlendWeight;
        // Properties animated by both states are mixed: 2 towards 6 at weight 0.25 gives 3.
        // Discrete ones switch at weight 0.5, as a flag has no middle value. A property only the
        // current state animates is written at full value, whatever the weight.
        foreach (int slot in current.CurveSlots)
        {
            float value = currentValues[slot];
            if (nextMarks[slot] == mark)
            {
                float target = nextValues[slot];
                value = Controller.SlotTargets[slot].IsDiscrete ? (weight < 0.5f ? value : target) : value + (target - value) * weight;
            }
            bound[slot]?.Write(value);
        }
        // Covers properties only the next state animates; they take its value at once. Skipping
        // slots the current state marked keeps the mixed values above from being overwritten.
        foreach (int slot in next.CurveSlots)
            if (currentMarks[slot] != mark) bound[slot]?.Write(nextValues[slot]);
    }

    /// <summary>
    /// Relies on CurveSlots running parallel to the clip's curves: curve i lands in slot slots[i].
    /// A state without a clip marks nothing, so the other side of a blend is written unmixed.
    /// </summary>
    private void Sample(AnimatorState state, float clipTime, float[] values, int[] marks)
    {
        if (state.Clip is null) return;
        AnimationCurve[] curves = state.Clip.CurveArray;
        int[] slots = state.CurveSlots;
        for (int i = 0; i < curves.Length; i++)
        {
            values[slots[i]] = curves[i].Evaluate(clipTime);
            marks[slots[i]] = mark;
        }
    }

    /// <summary>
    /// Runs once per playback, so targets are looked up below the animator's transform only at the
    /// first update and not again later. Warnings are keyed by clip and target, so many animators
    /// sharing a controller log a given problem once.
    /// </summary>
    private CurveBinding?[] Bind()
    {
        var result = new CurveBinding?[Controller.SlotTargets.Length];
        AnimationSystem system = animator.Runtime.Animation;
        for (int slot = 0; slot < result.Length; slot++)
        {
            CurveTarget target = Controller.SlotTargets[slot];
            result[slot] = CurveBinding.Resolve(animator.Transform, target, out string problem);
            AnimationClip clip = Controller.SlotClips[slot];
            if (result[slot] is null && system.FirstWarning(clip, target.ToString()))
                animator.Runtime.Log.Warning($"Clip '{clip.Name}' animates {target} below '{animator.Name}', but {problem}; the curve is ignored.");
        }
        return result;
    }

    /// <summary>Events call game behaviours; engine components (this animator, renderers, colliders) are not receivers.</summary>
    private static bool IsEngineComponent(Behaviour behaviour) => behaviour.GetType().Assembly == typeof(Animator).Assembly;
}
