/*
 * Connects an animation curve to the thing it changes, so that playback only has to hand over a
 * number. Resolve walks from the root to the object named by the curve's path, picks the component
 * and accessors that the property needs, and returns either a binding or null with a reason. Write
 * then switches on the same property and uses the stored references, with no further lookup of
 * paths or members. The two switches must agree, because Write relies on Resolve having filled in
 * the delegates for its case.
 */
using Quiver.Engine.Core;
using Quiver.Engine.Mathematics;
using Quiver.Engine.Rendering;

namespace Quiver.Engine.Animation;

/// <summary>One animated property of one animator's hierarchy, resolved once; writes a curve value without allocating.</summary>
internal sealed class CurveBinding
{
    public const string ColorMember = "Color";

    private readonly AnimatedProperty property;
    private readonly Transform transform;
    /// <summary>
    /// Null for position, rotation, scale and the active flag, which need only the transform; set
    /// for colour and member curves.
    /// </summary>
    private readonly Component? component;
    /// <summary>
    /// Set together with setColor, and only for the four colour channels.
    /// </summary>
    private readonly Func<object, Color>? getColor;
    private readonly Action<object, Color>? setColor;
    /// <summary>
    /// At most one of setFloat and setBool is set, matching the property, so Write may call it
    /// without a null check.
    /// </summary>
    private readonly Action<object, float>? setFloat;
    private readonly Action<object, bool>? setBool;

    private CurveBinding(AnimatedProperty property, Transform transform, Component? component = null,
        Func<object, Color>? getColor = null, Action<object, Color>? setColor = null,
        Action<object, float>? setFloat = null, Action<object, bool>? setBool = null)
    {
        this.property = property;
        this.transform = transform;
        this.component = component;
        this.getColor = getColor;
        this.setColor = setColor;
        this.setFloat = setFloat;
        this.setBool = setBool;
    }

    /// <summary>The binding of a curve below the root, or null with the reason when the path or member is missing.</summary>
    public static CurveBinding? Resolve(Transform root, CurveTarget target, out string problem)
    {
        problem = "";
        Transform? found = FindPath(root, target.Path);
        if (found is null)
        {
            problem = $"there is no object at the path '{target.Path}'";
            return null;
        }

        switch (target.Property)
        {
            case AnimatedProperty.ColorR or AnimatedProperty.ColorG or AnimatedProperty.ColorB or AnimatedProperty.ColorA:
                foreach (Component candidate in found.GameObject.Components)
                {
                    // Without a component name every component is a candidate, in list order. One
                    // that lacks a usable colour is passed over and the search goes on.
                    if (target.Component is not null && !IsOfType(candidate, target.Component)) continue;
                    Type type = candidate.GetType();
                    Func<object, Color>? getter = MemberAccessors.Getter<Color>(type, ColorMember);
                    Action<object, Color>? setter = MemberAccessors.Setter<Color>(type, ColorMember);
                    // Both accessors are required because Write reads the whole colour, replaces
                    // one channel and stores it back.
                    if (getter is not null && setter is not null) return new CurveBinding(target.Property, found, candidate, getColor: getter, setColor: setter);
                }
                problem = $"'{found.Name}' has no {target.Component ?? "component"} with a {ColorMember} property";
                return null;

            case AnimatedProperty.FloatMember or AnimatedProperty.BoolMember:
                // Unlike the colour search, this settles on the first component of the type; a
                // second one is not tried if the member is missing.
                Component? owner = found.GameObject.Components.FirstOrDefault(c => IsOfType(c, target.Component ?? ""));
                if (owner is null)
                {
                    problem = $"'{found.Name}' has no component {target.Component}";
                    return null;
                }
                string member = target.Member ?? "";
                // Only the setter for the requested kind is looked up, so the other is null by
                // design and both being null means failure.
                Action<object, float>? floatSetter = target.Property == AnimatedProperty.FloatMember ? MemberAccessors.Setter<float>(owner.GetType(), member) : null;
                Action<object, bool>? boolSetter = target.Property == AnimatedProperty.BoolMember ? MemberAccessors.Setter<bool>(owner.GetType(), member) : null;
                if (floatSetter is null && boolSetter is null)
                {
                    problem = $"{target.Component} has no writable {(target.Property == AnimatedProperty.FloatMember ? "float" : "bool")} field or property '{member}'";
                    return null;
                }
                return new CurveBinding(target.Property, found, owner, setFloat: floatSetter, setBool: boolSetter);

            // Transform properties and the active flag need no component. A new property without
            // its own case also lands here, and Write ignores it until it gets a case there.
            default:
                return new CurveBinding(target.Property, found);
        }
    }

    public void Write(float value)
    {
        // The references are kept from Resolve, so the target may have been destroyed since; the
        // value is then dropped silently.
        if (transform.IsDestroyed || (component is not null && component.IsDestroyed)) return;
        switch (property)
        {
            case AnimatedProperty.PositionX: transform.LocalPosition = transform.LocalPosition with { X = value }; break;
            case AnimatedProperty.PositionY: transform.LocalPosition = transform.LocalPosition with { Y = value }; break;
            case AnimatedProperty.PositionZ: transform.LocalPosition = transform.LocalPosition with { Z = value }; break;
            // Replaces the whole local rotation, whereas the position and scale cases keep the
            // other two axes.
            case AnimatedProperty.RotationZ: transform.LocalRotation = Rotation.AboutZ(value); break;
            case AnimatedProperty.ScaleX: transform.LocalScale = transform.LocalScale with { X = value }; break;
            case AnimatedProperty.ScaleY: transform.LocalScale = transform.LocalScale with { Y = value }; break;
            case AnimatedProperty.ScaleZ: transform.LocalScale = transform.LocalScale with { Z = value }; break;
            // The colour is read afresh on each write, so separate bindings for R, G, B and A on
            // one component keep each other's channels.
            case AnimatedProperty.ColorR: setColor!(component!, getColor!(component!) with { R = value }); break;
            case AnimatedProperty.ColorG: setColor!(component!, getColor!(component!) with { G = value }); break;
            case AnimatedProperty.ColorB: setColor!(component!, getColor!(component!) with { B = value }); break;
            case AnimatedProperty.ColorA: setColor!(component!, getColor!(component!) with { A = value }); break;
            case AnimatedProperty.Active: transform.GameObject.SetActive(IsOn(value)); break;
            case AnimatedProperty.FloatMember: setFloat!(component!, value); break;
            case AnimatedProperty.BoolMember: setBool!(component!, IsOn(value)); break;
        }
    }

    /// <summary>Flags are stored as 0 and 1; anything from halfway up counts as on.</summary>
    public static bool IsOn(float value) => value >= 0.5f;

    /// <summary>
    /// Follows the path one segment at a time: "body/arm" finds "body" under the root, then "arm"
    /// under that. An empty path means the root itself.
    /// </summary>
    private static Transform? FindPath(Transform root, string path)
    {
        Transform? current = root;
        if (path.Length == 0) return current;
        foreach (string segment in path.Split('/'))
        {
            current = current.Find(segment);
            if (current is null) return null;
        }
        return current;
    }

    private static bool IsOfType(Component component, string typeName)
    {
        // Climbs the base types, so naming a base class also matches components derived from it.
        // The comparison is case-sensitive and uses the name without its namespace.
        for (Type? type = component.GetType(); type is not null; type = type.BaseType)
            if (type.Name == typeName) return true;
        return false;
    }
}
