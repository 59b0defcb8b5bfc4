using Quiver.Engine.Core;

namespace Quiver.Engine.UI;

/// <summary>An interface event without a value (a click, a finger down).</summary>
[Serializable]
public sealed class InterfaceEvent : InterfaceEventBase
{
    [field: NonSerialized] public event Action? Raised;

    internal void Invoke(Behaviour source, string eventName)
    {
        InvokeBindings(source, eventName, null);
        try
        {
            Raised?.Invoke();
        }
        catch (Exception exception)
        {
            ReportHandlerException(source, eventName, exception);
        }
    }
}
