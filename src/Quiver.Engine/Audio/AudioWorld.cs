namespace Quiver.Engine.Audio;

/// <summary>The sounds of one runtime: sources, mixers and what the host should start and stop this frame.</summary>
public sealed class AudioWorld
{
    private readonly GameRuntime runtime;

    internal AudioWorld(GameRuntime runtime) => this.runtime = runtime;

    internal void Update() => _ = runtime;
}
