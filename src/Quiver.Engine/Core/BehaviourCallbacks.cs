/*
 * Reflects over a behaviour type and keeps the findings, so later calls need little or no lookup.
 * The For method hands out a cached instance per type, whose flags say which lifecycle methods are
 * overridden; Lifecycle tests a flag before it calls. The same instance finds methods by name and
 * argument count: CreateRoutine builds a routine body for Behaviour.StartRoutine, and TryInvoke
 * calls an operation with a converted argument. The instance holds nothing about a single
 * behaviour, so it can serve many runtimes and threads.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Quiver.Engine.Routines;

namespace Quiver.Engine.Core;

/// <summary>What one behaviour type overrides, found once per type, so the loop calls only those methods.</summary>
internal sealed class BehaviourCallbacks
{
    private static readonly ConcurrentDictionary<Type, BehaviourCallbacks> Cache = new();
    private readonly Type type;
    private readonly ConcurrentDictionary<(string Name, int Parameters), Operation?> operations = new();
    // Runtimes may run on several threads (tests); each reuses its own array for one-argument calls instead of allocating per call.
    [ThreadStatic] private static object?[]? oneArgument;

    private BehaviourCallbacks(Type type)
    {
        this.type = type;
        Awake = Overrides(nameof(Behaviour.Awake));
        OnEnable = Overrides(nameof(Behaviour.OnEnable));
        OnDisable = Overrides(nameof(Behaviour.OnDisable));
        Start = Overrides(nameof(Behaviour.Start));
        Update = Overrides(nameof(Behaviour.Update));
        FixedUpdate = Overrides(nameof(Behaviour.FixedUpdate));
        OnTriggerEnter = Overrides(nameof(Behaviour.OnTriggerEnter));
        OnTriggerStay = Overrides(nameof(Behaviour.OnTriggerStay));
        OnTriggerExit = Overrides(nameof(Behaviour.OnTriggerExit));
        OnCollisionEnter = Overrides(nameof(Behaviour.OnCollisionEnter));
        OnBecameInvisible = Overrides(nameof(Behaviour.OnBecameInvisible));
        OnDestroy = Overrides(nameof(Behaviour.OnDestroy));
    }

    public bool Awake { get; }
    public bool OnEnable { get; }
    public bool OnDisable { get; }
    public bool Start { get; }
    public bool Update { get; }
    public bool FixedUpdate { get; }
    public bool OnTriggerEnter { get; }
    public bool OnTriggerStay { get; }
    public bool OnTriggerExit { get; }
    public bool OnCollisionEnter { get; }
    public bool OnBecameInvisible { get; }
    public bool OnDestroy { get; }

    /// <summary>
    /// Two threads asking at once may both build an instance, but GetOrAdd stores one and returns
    /// that one to both.
    /// </summary>
    public static BehaviourCallbacks For(Type type) => Cache.GetOrAdd(type, static t => new BehaviourCallbacks(t));

    private bool Overrides(string name)
    {
        MethodInfo? method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        // An override's base definition leads back to Behaviour while its own declaring type is
        // further down. A method that hides the name with "new" is its own base definition and so
        // does not count, and an inherited empty body fails the last test.
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Behaviour) && method.DeclaringType != typeof(Behaviour);
    }

    /// <summary>A routine method by name (no arguments, returns IEnumerator&lt;Wait&gt;); null when the type has none.</summary>
    public IEnumerator<Wait>? CreateRoutine(Behaviour owner, string name)
    {
        Operation? operation = FindOperation(name, 0);
        // The return type must match exactly; otherwise the caller gets null, as for an unknown
        // name, and nothing is invoked.
        if (operation is null || operation.Method.ReturnType != typeof(IEnumerator<Wait>)) return null;
        return (IEnumerator<Wait>)operation.Method.Invoke(owner, null)!;
    }

    /// <summary>Calls a named operation with no or one argument; false when the type has none of that name. A routine it returns is started.</summary>
    public bool TryInvoke(Behaviour target, string name, object? argument)
    {
        // The closer parameter count is tried first. A null argument still reaches a one-parameter
        // method when no other exists, and a given argument is dropped when only a parameterless
        // method has the name.
        Operation? operation = argument is null
            ? FindOperation(name, 0) ?? FindOperation(name, 1)
            : FindOperation(name, 1) ?? FindOperation(name, 0);
        if (operation is null) return false;

        object?[]? args = null;
        if (operation.ParameterType is { } parameterType)
        {
            args = oneArgument ??= new object?[1];
            args[0] = ConvertArgument(argument, parameterType);
        }
        object? result;
        try
        {
            result = operation.Method.Invoke(target, args);
        }
        finally
        {
            // Cleared even when the call throws, so the per-thread array does not keep the
            // argument alive.
            if (args is not null) args[0] = null;
        }
        // Started under the operation's name, so StopRoutine with that name ends it.
        if (result is IEnumerator<Wait> routine) target.StartRoutine(name, routine);
        return true;
    }

    /// <summary>
    /// A miss is cached as null too, so an unknown name costs one search per parameter count.
    /// Reflection leaves out private methods declared on a base class, so an operation meant for
    /// derived types must be at least protected.
    /// </summary>
    private Operation? FindOperation(string name, int parameterCount) =>
        operations.GetOrAdd((name, parameterCount), static (key, owner) =>
        {
            MethodInfo? method = owner
                .GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                .FirstOrDefault(m => m.Name == key.Name && m.GetParameters().Length == key.Parameters);
            return method is null ? null : new Operation(method, key.Parameters == 1 ? method.GetParameters()[0].ParameterType : null);
        }, type);

    private static object? ConvertArgument(object? argument, Type parameterType)
    {
        // A value type cannot take null, so an int parameter receives 0.
        if (argument is null) return parameterType.IsValueType ? Activator.CreateInstance(parameterType) : null;
        if (parameterType.IsInstanceOfType(argument)) return argument;
        // The invariant culture makes the text "1.5" become the same float on any machine. A value
        // that cannot be converted throws before the method is called.
        return Convert.ChangeType(argument, parameterType, System.Globalization.CultureInfo.InvariantCulture);
    }

    private sealed record Operation(MethodInfo Method, Type? ParameterType);
}
