namespace Quiver.Engine.Animation;

/// <summary>
/// A move to another state of the same layer when every condition holds and, with an exit time, once the
/// source has played that far (normalised: 1 = one length; below 1 on a looping state, that point of any
/// pass). Triggers among the conditions are reset when it fires. A duration of 0 s switches at once;
/// otherwise both states play (and fire their events) and their curves are mixed over that many seconds;
/// flags switch halfway. A blend runs to its end before the next transition is considered.
/// </summary>
public sealed class AnimatorTransition
{
    internal AnimatorTransition(string destination) => Destination = destination;

    public string Destination { get; }

    public bool HasExitTime { get; internal set; }

    /// <summary>Normalised time of the source state.</summary>
    public float ExitTime { get; internal set; }

    /// <summary>Seconds of blending; 0 switches at once.</summary>
    public float Duration { get; internal set; }

    /// <summary>For transitions from any state: may it restart the state that is already playing?</summary>
    public bool CanTransitionToSelf { get; internal set; }

    internal AnimatorCondition[] ConditionArray { get; set; } = [];

    internal int DestinationIndex { get; set; } = -1;

    public override string ToString() =>
        $"to '{Destination}'" + (ConditionArray.Length == 0 ? "" : " when " + string.Join(" and ", ConditionArray.Select(c => c.ToString())));
}
