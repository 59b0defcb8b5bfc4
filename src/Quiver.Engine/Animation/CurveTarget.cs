namespace Quiver.Engine.Animation;

/// <summary>
/// What a curve animates: the object at <see cref="Path"/> below the animator's object ("" = the animator's
/// own object, "Rig/Head" = child "Rig", then its child "Head") and one of its properties. Colour curves
/// may name the component type (null = the first component with a Color property); member curves name
/// the component type and the field or property.
/// </summary>
public readonly record struct CurveTarget(string Path, AnimatedProperty Property, string? Component = null, string? Member = null)
{
    /// <summary>Discrete targets take the value of one side of a blend instead of a mix.</summary>
    public bool IsDiscrete => Property is AnimatedProperty.Active or AnimatedProperty.BoolMember;

    public override string ToString()
    {
        string where = Path.Length == 0 ? "(own object)" : $"'{Path}'";
        return Property switch
        {
            AnimatedProperty.FloatMember or AnimatedProperty.BoolMember => $"{where} {Component}.{Member}",
            AnimatedProperty.ColorR or AnimatedProperty.ColorG or AnimatedProperty.ColorB or AnimatedProperty.ColorA =>
                $"{where} {Component ?? "colour target"}.{Property}",
            _ => $"{where} {Property}",
        };
    }
}
