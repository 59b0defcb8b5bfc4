namespace Quiver.Engine.Core;

/// <summary>Values a behaviour class shares among its instances, kept per runtime so that runtimes never see each other's.</summary>
public sealed class SharedInstances
{
    private readonly Dictionary<Type, object> values = new();

    public void Set<T>(T value) where T : class => values[typeof(T)] = value;

    public T? Get<T>() where T : class
    {
        if (!values.TryGetValue(typeof(T), out object? value)) return null;
        // A destroyed instance reads as absent, like any other reference to it.
        if (value is EngineObject { IsDestroyed: true }) return null;
        return (T)value;
    }

    internal void Clear() => values.Clear();
}
