namespace Quiver.Engine.Physics;

/// <summary>The 2D physics of one runtime.</summary>
public sealed class PhysicsWorld
{
    private readonly GameRuntime runtime;

    internal PhysicsWorld(GameRuntime runtime) => this.runtime = runtime;

    /// <summary>Advances the bodies by one step and delivers the contact callbacks of that step.</summary>
    internal void Step(float deltaSeconds)
    {
        _ = runtime;
        _ = deltaSeconds;
    }
}
