using Quiver.Engine.Core;

namespace Quiver.Engine.UI;

/// <summary>
/// One call an interface event makes: the named operation of a behaviour, with a fixed argument, or
/// with none (events that carry a value then pass that value). Copies of the widget call their copies of the target.
/// </summary>
[Serializable]
public sealed class InterfaceEventBinding
{
    // Fields, not readonly, so that cloning copies them and remaps the target.
    private Behaviour? target;
    private string operation;
    private object? argument;

    public InterfaceEventBinding(Behaviour target, string operation, object? argument = null)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (string.IsNullOrWhiteSpace(operation)) throw new ArgumentException($"An event binding to {target.GetType().Name} needs the name of the operation to call.", nameof(operation));
        this.target = target;
        this.operation = operation;
        this.argument = argument;
    }

    public Behaviour? Target => target;

    public string Operation => operation;

    public object? Argument => argument;
}
