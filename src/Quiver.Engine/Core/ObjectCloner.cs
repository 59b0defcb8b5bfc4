/*
 * Builds the copy in three passes that must stay in this order. CopyHierarchy creates the objects
 * and components and records each original with its copy in map, CopyFields then fills the copies
 * from the recorded pairs, and NotifyCloned comes last, when all fields are in place. Clone opens
 * no batch itself: GameRuntime.Instantiate holds one around it, so Awake waits until fields and
 * pose are set.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quiver.Engine.Core;

/// <summary>
/// Copies a scene object with its children and components. Every field of every component is copied;
/// references to objects and components inside the copied hierarchy are pointed at their copies,
/// references outside stay as they are. Arrays, lists and [Serializable] plain classes are copied
/// deeply; other reference values (shared assets, delegates) are shared. Fields marked
/// [NonSerialized] hold engine state and are not copied.
/// </summary>
internal static class ObjectCloner
{
    /// <summary>
    /// Shared by all runtimes, which may run side by side, hence the concurrent dictionary. It
    /// holds only type metadata, no game state.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static GameObject Clone(GameRuntime runtime, GameObject original)
    {
        // Compares by identity, so an Equals override has no say in which copy is found.
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component Original, Component Copy)>();
        GameObject copy = CopyHierarchy(runtime, original, null, map, pairs);
        // Starts only when map is complete. If a root component refers to a child's component,
        // filling fields during the hierarchy walk would miss that entry and keep the reference to
        // the original.
        foreach ((Component source, Component target) in pairs)
            CopyFields(source, target, map);
        foreach ((_, Component target) in pairs)
            target.NotifyCloned();
        return copy;
    }

    private static GameObject CopyHierarchy(GameRuntime runtime, GameObject original, Transform? parent,
        Dictionary<EngineObject, EngineObject> map, List<(Component, Component)> pairs)
    {
        // The root is created without a parent, so it is no template even when the original is
        // one, and its children inherit that.
        GameObject copy = runtime.CreateObject(original.Name, parent);
        copy.Tag = original.Tag;
        copy.Layer = original.Layer;
        if (!original.ActiveSelf) copy.SetActive(false);
        map[original] = copy;
        map[original.Transform] = copy.Transform;
        pairs.Add((original.Transform, copy.Transform));

        foreach (Component component in original.Components)
        {
            // CreateObject has already made the copy's Transform; it was paired above and only
            // receives field values.
            if (component is Transform || component.IsDestroyed) continue;
            // Accepts a non-public constructor. Because it runs, readonly and [NonSerialized]
            // fields, which FieldsOf leaves out, keep the values it gives them.
            var componentCopy = (Component)(Activator.CreateInstance(component.GetType(), nonPublic: true)
                ?? throw new InvalidOperationException($"{component.GetType().Name} needs a constructor without arguments to be copied."));
            copy.AddComponent(componentCopy);
            map[component] = componentCopy;
            pairs.Add((component, componentCopy));
        }

        foreach (Transform child in original.Transform.Children)
            CopyHierarchy(runtime, child.GameObject, copy.Transform, map, pairs);
        return copy;
    }

    private static void CopyFields(object source, object target, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (FieldInfo field in FieldsOf(source.GetType()))
            field.SetValue(target, CopyValue(field.GetValue(source), map));
    }

    private static object? CopyValue(object? value, Dictionary<EngineObject, EngineObject> map)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject engineObject:
                // A list holding one component from inside the hierarchy and one from outside
                // becomes a list of the first one's copy and the second itself.
                return map.TryGetValue(engineObject, out EngineObject? mapped) ? mapped : engineObject;
            case string:
                return value;
            case Array array:
            {
                // Only engine objects are tracked in map, so an array reached through two fields
                // becomes two separate arrays.
                var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                for (int i = 0; i < array.Length; i++) copy.SetValue(CopyValue(array.GetValue(i), map), i);
                return copy;
            }
        }

        Type type = value.GetType();
        if (type.IsValueType) return value;
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var source = (IList)value;
            var copy = (IList)Activator.CreateInstance(type, source.Count)!;
            foreach (object? item in source) copy.Add(CopyValue(item, map));
            return copy;
        }
        if (type.IsDefined(typeof(SerializableAttribute), inherit: false) && !typeof(Delegate).IsAssignableFrom(type))
        {
            // No constructor runs here: fields that FieldsOf leaves out stay at their default
            // values, unlike those of a component.
            object copy = RuntimeHelpers.GetUninitializedObject(type);
            CopyFields(value, copy, map);
            return copy;
        }
        return value;
    }

    private static FieldInfo[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Walks level by level because GetFields does not return private fields of base classes.
        // Stopping at Component and EngineObject leaves the copy's own base state untouched.
        for (Type? current = t; current is not null && current != typeof(Component) && current != typeof(EngineObject) && current != typeof(object); current = current.BaseType)
        {
            foreach (FieldInfo field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!field.IsDefined(typeof(NonSerializedAttribute), inherit: false) && !field.IsInitOnly) fields.Add(field);
        }
        return fields.ToArray();
    });
}
