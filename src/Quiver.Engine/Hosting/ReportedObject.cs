using System.Numerics;
using System.Reflection;
using Quiver.Engine.Core;

namespace Quiver.Engine.Hosting;

/// <summary>
/// A component's object as the run report shows it: name, active flag, world position and the
/// component's public instance fields of simple types (numbers, bools, strings, enums, vectors).
/// </summary>
public sealed record ReportedObject(string Name, bool Active, Vector3 Position, IReadOnlyList<KeyValuePair<string, object?>> Fields)
{
    public static ReportedObject Of(Component component)
    {
        var fields = new List<KeyValuePair<string, object?>>();
        foreach (FieldInfo field in component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
            if (IsReported(field.FieldType)) fields.Add(KeyValuePair.Create(field.Name, field.GetValue(component)));
        GameObject owner = component.GameObject;
        return new ReportedObject(owner.Name, owner.ActiveInHierarchy, owner.Transform.Position, fields);
    }

    private static bool IsReported(Type type) =>
        type.IsPrimitive && type != typeof(char) && type != typeof(nint) && type != typeof(nuint)
        || type.IsEnum
        || type == typeof(decimal) || type == typeof(string)
        || type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Vector4) || type == typeof(Quaternion);
}
