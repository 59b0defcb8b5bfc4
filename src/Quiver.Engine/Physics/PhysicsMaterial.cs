namespace Quiver.Engine.Physics;

/// <summary>Surface of a collider. Touching surfaces use the geometric mean of their frictions and the larger bounciness.</summary>
public sealed record PhysicsMaterial
{
    public const float DefaultFriction = 0.4f;

    public static PhysicsMaterial Default { get; } = new();

    /// <summary>Coulomb friction coefficient, 0 or more.</summary>
    public float Friction
    {
        get;
        init => field = value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(Friction), value, "Friction must be 0 or more.");
    } = DefaultFriction;

    /// <summary>Share of the normal speed kept in a bounce: 0 stops dead, 1 bounces back fully.</summary>
    public float Bounciness
    {
        get;
        init => field = value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(Bounciness), value, "Bounciness must be 0 or more.");
    }
}
