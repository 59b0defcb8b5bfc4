using System.Numerics;

namespace Quiver.Engine.Hosting;

/// <summary>Passes stick holds on to the scene's joystick and keeps the handle last held, so the recorder writes what reached the game.</summary>
public sealed class TrackedStickDriver(IStickDriver joystick) : IStickDriver
{
    /// <summary>The handle the stick is held at (each axis -1 to 1), or null when it is let go.</summary>
    public Vector2? Handle { get; private set; }

    public void Hold(Vector2 handle)
    {
        Handle = handle;
        joystick.Hold(handle);
    }

    public void Release()
    {
        Handle = null;
        joystick.Release();
    }
}
