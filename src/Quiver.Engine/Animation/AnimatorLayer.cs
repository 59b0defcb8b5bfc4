namespace Quiver.Engine.Animation;

/// <summary>A state machine of a controller. Layers play side by side; where two animate the same property, the later layer wins.</summary>
public sealed class AnimatorLayer
{
    internal AnimatorLayer(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<AnimatorState> States => StateArray;

    public AnimatorState DefaultState => StateArray[DefaultStateIndex];

    internal AnimatorState[] StateArray { get; set; } = [];

    internal int DefaultStateIndex { get; set; }

    /// <summary>Checked before the current state's own transitions, in this order.</summary>
    internal AnimatorTransition[] AnyStateTransitionArray { get; set; } = [];

    /// <summary>Index of the state with the exact name, or -1.</summary>
    public int FindState(string name)
    {
        for (int i = 0; i < StateArray.Length; i++)
            if (string.Equals(StateArray[i].Name, name, StringComparison.Ordinal)) return i;
        return -1;
    }

    public override string ToString() => $"layer '{Name}'";
}
