namespace Quiver.Engine.Core;

/// <summary>
/// Base of everything that lives in a scene. A destroyed object compares equal to null,
/// so references held by behaviours read as absent once the object is gone.
/// </summary>
public abstract class EngineObject
{
    [NonSerialized] private bool isDestroyed;

    /// <summary>True once the object was removed for good at the end of a frame.</summary>
    public bool IsDestroyed => isDestroyed;

    internal void MarkDestroyed() => isDestroyed = true;

    public static bool operator ==(EngineObject? left, EngineObject? right)
    {
        bool leftAbsent = left is null || left.isDestroyed;
        bool rightAbsent = right is null || right.isDestroyed;
        if (leftAbsent || rightAbsent) return leftAbsent && rightAbsent;
        return ReferenceEquals(left, right);
    }

    public static bool operator !=(EngineObject? left, EngineObject? right) => !(left == right);

    /// <summary>Present: not null and not destroyed.</summary>
    public static implicit operator bool(EngineObject? value) => value is not null && !value.isDestroyed;

    public override bool Equals(object? obj) => obj is EngineObject other ? this == other : obj is null && isDestroyed;

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
}
