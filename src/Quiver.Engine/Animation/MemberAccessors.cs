using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Quiver.Engine.Animation;

/// <summary>
/// Compiled getters and setters of fields and properties, found once per type and member and shared by
/// every animator, so curves write typed values without boxing or reflection per frame.
/// </summary>
internal static class MemberAccessors
{
    private const BindingFlags InstanceMembers = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<(Type Owner, string Member, Type Value), Delegate?> Setters = new();
    private static readonly ConcurrentDictionary<(Type Owner, string Member, Type Value), Delegate?> Getters = new();

    /// <summary>A setter of a writable field or property of exactly type T on the type or a base, or null.</summary>
    public static Action<object, T>? Setter<T>(Type owner, string member) =>
        (Action<object, T>?)Setters.GetOrAdd((owner, member, typeof(T)), static key =>
        {
            MemberInfo? found = Find(key.Owner, key.Member, key.Value);
            if (found is null) return null;
            ParameterExpression instance = Expression.Parameter(typeof(object), "instance");
            ParameterExpression value = Expression.Parameter(key.Value, "value");
            Expression access = Expression.MakeMemberAccess(Expression.Convert(instance, key.Owner), found);
            return Expression.Lambda<Action<object, T>>(Expression.Assign(access, value), instance, value).Compile();
        });

    /// <summary>A getter of the same members <see cref="Setter{T}"/> finds, or null.</summary>
    public static Func<object, T>? Getter<T>(Type owner, string member) =>
        (Func<object, T>?)Getters.GetOrAdd((owner, member, typeof(T)), static key =>
        {
            MemberInfo? found = Find(key.Owner, key.Member, key.Value);
            if (found is null) return null;
            ParameterExpression instance = Expression.Parameter(typeof(object), "instance");
            Expression access = Expression.MakeMemberAccess(Expression.Convert(instance, key.Owner), found);
            return Expression.Lambda<Func<object, T>>(access, instance).Compile();
        });

    private static MemberInfo? Find(Type owner, string member, Type valueType)
    {
        for (Type? type = owner; type is not null && type != typeof(object); type = type.BaseType)
        {
            FieldInfo? field = type.GetField(member, InstanceMembers);
            if (field is not null && field.FieldType == valueType && !field.IsInitOnly) return field;
            PropertyInfo? property = type.GetProperty(member, InstanceMembers);
            if (property is not null && property.PropertyType == valueType && property.CanRead && property.CanWrite && property.GetIndexParameters().Length == 0) return property;
        }
        return null;
    }
}
