using Quiver.Engine.Core;

namespace Quiver.Engine.Animation;

/// <summary>
/// Plays a controller on its scene object: parameters in, states and transitions, clips writing the pose
/// of the object and its children and calling events. Advances once a frame after the behaviours'
/// updates while it is active and enabled; a disabled or inactive animator holds still and keeps its
/// parameters and place. Setting a parameter the controller does not declare logs one warning and does nothing.
/// </summary>
public sealed class Animator : Behaviour
{
    /// <summary>Pass as the layer to <see cref="Play"/> to find the state on whichever layer holds it.</summary>
    public const int AnyLayer = -1;

    private float speed = 1f;
    [NonSerialized] private AnimatorPlayback? playback;
    [NonSerialized] internal int SystemSlot = -1;

    /// <summary>The shared authored controller; assigning another starts over from its defaults.</summary>
    public AnimatorController? Controller { get; set; }

    /// <summary>Playback speed multiplying every state's own speed; 0 holds the pose.</summary>
    public float Speed
    {
        get => speed;
        set
        {
            if (!(value >= 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, $"{this}: speed must be 0 or more.");
            speed = value;
        }
    }

    public AnimatorUpdateMode UpdateMode => Controller?.UpdateMode ?? AnimatorUpdateMode.ScaledTime;

    public int LayerCount => Controller?.LayerArray.Length ?? 0;

    /// <summary>The playback for the current controller, built on first use (a clone or a new controller starts fresh).</summary>
    internal AnimatorPlayback? CurrentPlayback
    {
        get
        {
            if (Controller is null) return playback = null;
            if (playback is null || !ReferenceEquals(playback.Controller, Controller)) playback = new AnimatorPlayback(this, Controller);
            return playback;
        }
    }

    public void SetBool(string name, bool value) => Set(name, AnimatorParameterType.Bool, value ? 1f : 0f);

    public bool GetBool(string name) => Get(name, AnimatorParameterType.Bool) != 0f;

    public void SetFloat(string name, float value) => Set(name, AnimatorParameterType.Float, value);

    public float GetFloat(string name) => Get(name, AnimatorParameterType.Float);

    public void SetInteger(string name, int value) => Set(name, AnimatorParameterType.Int, value);

    public int GetInteger(string name) => (int)Get(name, AnimatorParameterType.Int);

    /// <summary>Sets the trigger; it stays set until a transition that tests it fires.</summary>
    public void SetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 1f);

    public void ResetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 0f);

    public bool GetTrigger(string name) => Get(name, AnimatorParameterType.Trigger) != 0f;

    /// <summary>
    /// Jumps to the state at the normalised time (1 = one length), ending any blend. Events from that
    /// point on fire as it plays; a state (or animator) with speed 0 holds that time, which is how a
    /// scrubbed animation follows a slider. <see cref="AnyLayer"/> finds the state on any layer.
    /// </summary>
    public void Play(string stateName, int layer = 0, float normalizedTime = 0f)
    {
        AnimatorPlayback? current = CurrentPlayback;
        if (current is null)
        {
            if (FirstWarning(this, stateName)) Runtime.Log.Warning($"{this} has no controller; Play(\"{stateName}\") is ignored.");
            return;
        }
        AnimatorLayer[] layers = current.Controller.LayerArray;
        if (layer != AnyLayer) CheckLayer(layer);
        for (int i = layer == AnyLayer ? 0 : layer; i < layers.Length; i++)
        {
            int state = layers[i].FindState(stateName);
            if (state >= 0)
            {
                current.Layer(i).Jump(state, normalizedTime);
                return;
            }
            if (layer != AnyLayer) break;
        }
        if (FirstWarning(current.Controller, stateName))
            Runtime.Log.Warning($"{this}: controller '{current.Controller.Name}' has no state '{stateName}' on {(layer == AnyLayer ? "any layer" : layers[layer])}; Play is ignored.");
    }

    /// <summary>The state the layer plays; during a blend, the state it blends from.</summary>
    public AnimatorStateInfo GetCurrentState(int layer = 0)
    {
        AnimatorPlayback? current = CurrentPlayback;
        if (current is null) return new AnimatorStateInfo("", 0f, 0f, false);
        CheckLayer(layer);
        StatePlayback state = current.Layer(layer).Current;
        return new AnimatorStateInfo(state.State!.Name, state.NormalizedTime, state.State.Length, state.IsLooping);
    }

    public bool IsInTransition(int layer = 0)
    {
        AnimatorPlayback? current = CurrentPlayback;
        if (current is null) return false;
        CheckLayer(layer);
        return current.Layer(layer).IsBlending;
    }

    internal void Advance(float deltaTime) => CurrentPlayback?.Update(deltaTime * speed);

    private protected override void OnLiveChanged(bool live)
    {
        if (live) Runtime.Animation.Register(this);
        else Runtime.Animation.Unregister(this);
    }

    private void Set(string name, AnimatorParameterType type, float value)
    {
        AnimatorPlayback? current = CurrentPlayback;
        int index = Parameter(current, name, type);
        if (index >= 0) current!.Values[index] = value;
    }

    private float Get(string name, AnimatorParameterType type)
    {
        AnimatorPlayback? current = CurrentPlayback;
        int index = Parameter(current, name, type);
        return index >= 0 ? current!.Values[index] : 0f;
    }

    /// <summary>The parameter's index, or -1 after one warning when it is missing or of another kind. Bools and triggers stand in for each other.</summary>
    private int Parameter(AnimatorPlayback? current, string name, AnimatorParameterType type)
    {
        if (current is null)
        {
            if (FirstWarning(this, name)) Runtime.Log.Warning($"{this} has no controller; the parameter '{name}' is ignored.");
            return -1;
        }
        AnimatorController owner = current.Controller;
        int index = owner.FindParameter(name);
        if (index < 0)
        {
            if (FirstWarning(owner, name)) Runtime.Log.Warning($"{this}: controller '{owner.Name}' has no parameter '{name}'; declare it in the controller or fix the name.");
            return -1;
        }
        AnimatorParameterType declared = owner.ParameterArray[index].Type;
        if (declared == type || (IsFlag(declared) && IsFlag(type))) return index;
        if (FirstWarning(owner, name)) Runtime.Log.Warning($"{this}: '{name}' is a {declared} parameter of controller '{owner.Name}', not a {type}; use the matching setter.");
        return -1;
    }

    private static bool IsFlag(AnimatorParameterType type) => type is AnimatorParameterType.Bool or AnimatorParameterType.Trigger;

    private void CheckLayer(int layer)
    {
        if (layer < 0 || layer >= LayerCount)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, $"{this} has layers 0 to {LayerCount - 1}.");
    }

    private bool FirstWarning(object scope, string name) => Runtime.Animation.FirstWarning(scope, name);
}
