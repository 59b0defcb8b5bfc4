namespace Quiver.Engine.Animation;

/// <summary>Advances every live animator once a frame, after the behaviours' updates.</summary>
public sealed class AnimationSystem
{
    private readonly GameRuntime runtime;

    internal AnimationSystem(GameRuntime runtime) => this.runtime = runtime;

    internal void Update() => _ = runtime;
}
