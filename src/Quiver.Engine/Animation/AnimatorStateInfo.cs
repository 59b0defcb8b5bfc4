namespace Quiver.Engine.Animation;

/// <summary>
/// Where a layer is: the state's name, its normalised time (whole number = completed loops; past 1 on a
/// clip that has ended) and its length in seconds.
/// </summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length, bool IsLooping)
{
    public bool IsName(string name) => string.Equals(Name, name, StringComparison.Ordinal);
}
