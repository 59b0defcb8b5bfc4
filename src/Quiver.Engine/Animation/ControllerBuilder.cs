namespace Quiver.Engine.Animation;

/// <summary>
/// Fluent authoring of a controller. Parameters first; then states, each followed by its transitions
/// (<see cref="To"/>, then conditions through <see cref="When"/>, exit time and duration); <see cref="Any"/>
/// starts transitions from any state. States go to the current layer (the base layer until
/// <see cref="Layer"/>); a layer's first state is its default unless <see cref="Default"/> says otherwise.
/// Names are resolved at the end, so a transition may name a state declared later.
/// </summary>
public sealed class ControllerBuilder
{
    public const string BaseLayerName = "Base Layer";

    private readonly string name;
    private readonly List<AnimatorParameter> parameters = new();
    private readonly List<AnimatorLayer> layers = new();
    private readonly Dictionary<AnimatorLayer, string> defaults = new();
    private AnimatorUpdateMode updateMode = AnimatorUpdateMode.ScaledTime;
    private AnimatorLayer? layer;
    private AnimatorState? state;
    private bool fromAnyState;
    private AnimatorTransition? transition;

    internal ControllerBuilder(string name)
    {
        if (string.IsNullOrWhiteSpace(name)) throw new ArgumentException("A controller needs a name.", nameof(name));
        this.name = name;
        When = new ConditionBuilder(this);
    }

    /// <summary>Adds a condition to the transition just declared; several conditions must all hold.</summary>
    public ConditionBuilder When { get; }

    public ControllerBuilder Bool(string parameter, bool initial = false) => Parameter(parameter, AnimatorParameterType.Bool, initial ? 1f : 0f);

    public ControllerBuilder Float(string parameter, float initial = 0f) => Parameter(parameter, AnimatorParameterType.Float, initial);

    public ControllerBuilder Int(string parameter, int initial = 0) => Parameter(parameter, AnimatorParameterType.Int, initial);

    public ControllerBuilder Trigger(string parameter) => Parameter(parameter, AnimatorParameterType.Trigger, 0f);

    /// <summary>Animators with this controller advance in real time, also while the time scale is 0.</summary>
    public ControllerBuilder Unscaled()
    {
        updateMode = AnimatorUpdateMode.UnscaledTime;
        return this;
    }

    /// <summary>Starts another layer; later layers override earlier ones where they animate the same property.</summary>
    public ControllerBuilder Layer(string layerName)
    {
        if (string.IsNullOrWhiteSpace(layerName)) throw Problem("a layer needs a name");
        if (layers.Any(l => l.Name == layerName)) throw Problem($"there is already a layer '{layerName}'");
        layer = new AnimatorLayer(layerName);
        layers.Add(layer);
        state = null;
        fromAnyState = false;
        transition = null;
        return this;
    }

    /// <summary>A state playing the clip (null: animates nothing) at the speed (0 holds the time it is played at).</summary>
    public ControllerBuilder State(string stateName, AnimationClip? clip, float speed = 1f)
    {
        if (string.IsNullOrWhiteSpace(stateName)) throw Problem("a state needs a name");
        if (!(speed >= 0f)) throw Problem($"state '{stateName}' has speed {speed}; speeds are 0 or more");
        AnimatorLayer target = CurrentLayer();
        if (target.FindState(stateName) >= 0) throw Problem($"{target} already has a state '{stateName}'");
        state = new AnimatorState(stateName, clip, speed);
        target.StateArray = [.. target.StateArray, state];
        fromAnyState = false;
        transition = null;
        return this;
    }

    /// <summary>The state the current layer starts in.</summary>
    public ControllerBuilder Default(string stateName)
    {
        defaults[CurrentLayer()] = stateName;
        return this;
    }

    /// <summary>The state just declared starts, each time it is entered, at the fraction of its clip held by this float parameter.</summary>
    public ControllerBuilder CycleOffset(string parameter)
    {
        if (state is null) throw Problem($"CycleOffset(\"{parameter}\") needs a State(...) before it");
        state.CycleOffsetParameter = parameter;
        return this;
    }

    /// <summary>The following transitions leave from whichever state is playing.</summary>
    public ControllerBuilder Any()
    {
        CurrentLayer();
        state = null;
        fromAnyState = true;
        transition = null;
        return this;
    }

    public ControllerBuilder To(string destination)
    {
        var added = new AnimatorTransition(destination);
        if (fromAnyState) CurrentLayer().AnyStateTransitionArray = [.. CurrentLayer().AnyStateTransitionArray, added];
        else if (state is not null) state.TransitionArray = [.. state.TransitionArray, added];
        else throw Problem($"To(\"{destination}\") needs a State(...) or Any() before it");
        transition = added;
        return this;
    }

    /// <summary>The transition waits until the source has played this far (normalised).</summary>
    public ControllerBuilder ExitTime(float normalizedTime)
    {
        if (!(normalizedTime >= 0f)) throw Problem($"exit time {normalizedTime} must be 0 or more");
        AnimatorTransition current = CurrentTransition(nameof(ExitTime));
        current.HasExitTime = true;
        current.ExitTime = normalizedTime;
        return this;
    }

    /// <summary>Seconds over which the two states are mixed; 0 switches at once.</summary>
    public ControllerBuilder Duration(float seconds)
    {
        if (!(seconds >= 0f)) throw Problem($"transition duration {seconds} must be 0 seconds or more");
        CurrentTransition(nameof(Duration)).Duration = seconds;
        return this;
    }

    /// <summary>An any-state transition that may restart the state already playing.</summary>
    public ControllerBuilder CanTransitionToSelf()
    {
        CurrentTransition(nameof(CanTransitionToSelf)).CanTransitionToSelf = true;
        return this;
    }

    internal ControllerBuilder AddCondition(string parameter, ConditionMode mode, float threshold)
    {
        AnimatorTransition current = CurrentTransition($"When.{mode}(\"{parameter}\")");
        current.ConditionArray = [.. current.ConditionArray, new AnimatorCondition(parameter, mode, threshold)];
        return this;
    }

    internal AnimatorController Build()
    {
        if (layers.Count == 0 || layers.Any(l => l.StateArray.Length == 0))
            throw Problem("every layer needs at least one state; add State(...)");

        AnimatorParameter[] parameterArray = parameters.ToArray();
        var controller = new AnimatorController(name, parameterArray, layers.ToArray(), updateMode);
        var slots = new Dictionary<CurveTarget, int>();
        var slotClips = new List<AnimationClip>();

        foreach (AnimatorLayer built in layers)
        {
            built.DefaultStateIndex = defaults.TryGetValue(built, out string? defaultName) ? StateIndex(built, defaultName, "default state") : 0;
            foreach (AnimatorTransition any in built.AnyStateTransitionArray) Resolve(controller, built, any, "any state");
            foreach (AnimatorState each in built.StateArray)
            {
                foreach (AnimatorTransition own in each.TransitionArray) Resolve(controller, built, own, $"'{each.Name}'");
                if (each.CycleOffsetParameter is { } offset) each.CycleOffsetIndex = ParameterIndex(controller, offset, $"the cycle offset of '{each.Name}'", AnimatorParameterType.Float);
                each.CurveSlots = each.Clip is null ? [] : each.Clip.CurveArray.Select(curve => Slot(curve.Target, each.Clip)).ToArray();
            }
        }

        controller.SlotTargets = slots.OrderBy(s => s.Value).Select(s => s.Key).ToArray();
        controller.SlotClips = slotClips.ToArray();
        return controller;

        int Slot(CurveTarget target, AnimationClip clip)
        {
            if (slots.TryGetValue(target, out int slot)) return slot;
            slots.Add(target, slots.Count);
            slotClips.Add(clip);
            return slots.Count - 1;
        }
    }

    private void Resolve(AnimatorController controller, AnimatorLayer owner, AnimatorTransition resolved, string source)
    {
        string where = $"the transition from {source} {resolved}";
        resolved.DestinationIndex = StateIndex(owner, resolved.Destination, where);
        if (resolved.ConditionArray.Length == 0 && !resolved.HasExitTime)
            throw Problem($"{where} has neither a condition nor an exit time, so it would fire every frame");
        foreach (AnimatorCondition condition in resolved.ConditionArray)
            condition.ParameterIndex = ParameterIndex(controller, condition.Parameter, where, Accepted(condition.Mode));
    }

    private static AnimatorParameterType[] Accepted(ConditionMode mode) => mode switch
    {
        ConditionMode.If => [AnimatorParameterType.Bool, AnimatorParameterType.Trigger],
        ConditionMode.IfNot => [AnimatorParameterType.Bool],
        ConditionMode.Greater or ConditionMode.Less => [AnimatorParameterType.Float, AnimatorParameterType.Int],
        _ => [AnimatorParameterType.Int],
    };

    private int ParameterIndex(AnimatorController controller, string parameter, string where, params AnimatorParameterType[] accepted)
    {
        int index = controller.FindParameter(parameter);
        if (index < 0) throw Problem($"{where} uses the parameter '{parameter}', which is not declared; declare it with Bool/Float/Int/Trigger");
        AnimatorParameterType type = controller.ParameterArray[index].Type;
        if (!accepted.Contains(type)) throw Problem($"{where} tests '{parameter}', a {type} parameter, in a way that needs {string.Join(" or ", accepted)}");
        return index;
    }

    private int StateIndex(AnimatorLayer owner, string stateName, string where)
    {
        int index = owner.FindState(stateName);
        if (index < 0) throw Problem($"{where} names the state '{stateName}', which {owner} does not have; it has {string.Join(", ", owner.StateArray.Select(s => $"'{s.Name}'"))}");
        return index;
    }

    private ControllerBuilder Parameter(string parameter, AnimatorParameterType type, float initial)
    {
        if (string.IsNullOrWhiteSpace(parameter)) throw Problem("a parameter needs a name");
        if (parameters.Any(p => p.Name == parameter)) throw Problem($"the parameter '{parameter}' is declared twice");
        parameters.Add(new AnimatorParameter(parameter, type, initial));
        return this;
    }

    private AnimatorLayer CurrentLayer()
    {
        if (layer is null) Layer(BaseLayerName);
        return layer!;
    }

    private AnimatorTransition CurrentTransition(string call) =>
        transition ?? throw Problem($"{call} applies to a transition; declare one with To(...) first");

    private InvalidOperationException Problem(string what) => new($"Controller '{name}': {what}.");
}
