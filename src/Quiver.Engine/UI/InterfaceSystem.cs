namespace Quiver.Engine.UI;

/// <summary>The screen interface: routes fingers to the widgets under them before the behaviours run.</summary>
public sealed class InterfaceSystem
{
    private readonly GameRuntime runtime;

    internal InterfaceSystem(GameRuntime runtime) => this.runtime = runtime;

    internal void RouteInput() => _ = runtime;
}
