namespace Quiver.Engine.Hosting;

/// <summary>What a host says a frame of the run is.</summary>
public enum FrameStep
{
    /// <summary>The game steps: input in, one tick.</summary>
    Run,
    /// <summary>The host shows the frame itself (paused while the window has lost focus); the game does not step.</summary>
    Hold,
    /// <summary>The run ends before this frame (the window was closed).</summary>
    Stop,
}
