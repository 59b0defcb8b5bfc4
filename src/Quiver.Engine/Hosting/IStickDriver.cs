using System.Numerics;

namespace Quiver.Engine.Hosting;

/// <summary>Holds the on-screen joystick as a finger would, for scripted input.</summary>
public interface IStickDriver
{
    /// <summary>Puts (or keeps) a finger on the joystick with its handle at this offset from the centre, each axis from -1 to 1 of its range.</summary>
    void Hold(Vector2 handle);

    /// <summary>Lifts the finger from the joystick.</summary>
    void Release();
}
