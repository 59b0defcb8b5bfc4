using Quiver.Engine.Core;

namespace Quiver.Engine.UI;

/// <summary>An interface event that carries a value (a slider's value, a toggle's state, submitted text).</summary>
[Serializable]
public sealed class InterfaceValueEvent<T> : InterfaceEventBase
{
    [field: NonSerialized] public event Action<T>? Raised;

    internal void Invoke(Behaviour source, string eventName, T value)
    {
        InvokeBindings(source, eventName, value);
        try
        {
            Raised?.Invoke(value);
        }
        catch (Exception exception)
        {
            ReportHandlerException(source, eventName, exception);
        }
    }
}
