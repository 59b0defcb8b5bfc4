namespace Quiver.Engine.Rendering;

/// <summary>What should be drawn this frame; simulates particles and trails and raises view-visibility callbacks.</summary>
public sealed class RenderWorld
{
    private readonly GameRuntime runtime;

    internal RenderWorld(GameRuntime runtime) => this.runtime = runtime;

    internal void Update() => _ = runtime;
}
