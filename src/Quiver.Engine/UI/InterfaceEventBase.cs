using Quiver.Engine.Core;

namespace Quiver.Engine.UI;

/// <summary>
/// What a widget calls when something happens to it: authored bindings to named operations of
/// behaviours, then C# handlers. Calls are guarded: an exception is logged and counted, and the
/// other bindings still run.
/// </summary>
[Serializable]
public abstract class InterfaceEventBase
{
    private List<InterfaceEventBinding> bindings = new();

    /// <summary>Calls <paramref name="operation"/> on <paramref name="target"/>, with the argument, or with the event's value when it has one and no argument is given.</summary>
    public void Bind(Behaviour target, string operation, object? argument = null) => bindings.Add(new InterfaceEventBinding(target, operation, argument));

    public void ClearBindings() => bindings.Clear();

    private protected void InvokeBindings(Behaviour source, string eventName, object? value)
    {
        GameRuntime runtime = source.Runtime;
        int count = bindings.Count;
        for (int i = 0; i < count && i < bindings.Count; i++)
        {
            InterfaceEventBinding binding = bindings[i];
            Behaviour? target = binding.Target;
            if (target is null || target.IsDestroyed) continue;
            try
            {
                if (!target.Callbacks.TryInvoke(target, binding.Operation, binding.Argument ?? value))
                    runtime.Log.Warning($"{source.GetType().Name} on '{source.Name}': {target.GetType().Name} has no operation '{binding.Operation}' with no or one argument; fix the {eventName} binding.");
            }
            catch (Exception exception)
            {
                runtime.ReportException(target, binding.Operation, exception);
            }
        }
    }

    private protected static void ReportHandlerException(Behaviour source, string eventName, Exception exception) =>
        source.Runtime.ReportException(source, $"{eventName} handler", exception);
}
