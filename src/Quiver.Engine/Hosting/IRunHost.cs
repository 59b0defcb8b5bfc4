using Quiver.Engine.Input;

namespace Quiver.Engine.Hosting;

/// <summary>What the run driver asks of a host each frame: where frame time comes from and which devices feed the input.</summary>
public interface IRunHost
{
    /// <param name="last">This is the run's last frame (the window saves its screenshot).</param>
    FrameStep BeginFrame(bool last);

    /// <summary>Copies the devices into the input state; not called while a timeline plays.</summary>
    void PollDevices(InputState input);

    /// <summary>The real time the last frame took, seconds; used unless the run plays or records a timeline.</summary>
    float MeasuredFrameSeconds { get; }

    void EndFrame(FrameStep step);
}
