namespace Quiver.Engine.Animation;

/// <summary>
/// An authored state machine shared by every animator that uses it: parameters with their defaults,
/// layers of states and transitions, and the time it runs in. Author one with <see cref="Controller.Build"/>.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, int> parameterIndex = new(StringComparer.Ordinal);

    internal AnimatorController(string name, AnimatorParameter[] parameters, AnimatorLayer[] layers, AnimatorUpdateMode updateMode)
    {
        Name = name;
        ParameterArray = parameters;
        LayerArray = layers;
        UpdateMode = updateMode;
        for (int i = 0; i < parameters.Length; i++) parameterIndex.Add(parameters[i].Name, i);
    }

    public string Name { get; }

    public IReadOnlyList<AnimatorParameter> Parameters => ParameterArray;

    public IReadOnlyList<AnimatorLayer> Layers => LayerArray;

    public AnimatorUpdateMode UpdateMode { get; }

    internal AnimatorParameter[] ParameterArray { get; }

    internal AnimatorLayer[] LayerArray { get; }

    /// <summary>Every distinct property the clips of this controller animate; states map their curves onto these slots.</summary>
    internal CurveTarget[] SlotTargets { get; set; } = [];

    /// <summary>For each slot, the first clip that animates it (named in warnings).</summary>
    internal AnimationClip[] SlotClips { get; set; } = [];

    public int FindParameter(string name) => parameterIndex.TryGetValue(name, out int index) ? index : -1;

    public override string ToString() => $"controller '{Name}'";
}
