using Raylib_cs;
using Quiver.Engine;
using Quiver.Engine.Hosting;
using Quiver.Engine.Input;

namespace Quiver.Desktop.DeepLinks;

/// <summary>
/// The window's frames, which first pass the game the links other launches handed over; the player
/// opened a link, so the window comes forward to show it.
/// </summary>
public sealed class DeepLinkDeliveringHost(IRunHost window, DeepLinkListener links, GameRuntime runtime) : IRunHost
{
    public float MeasuredFrameSeconds => window.MeasuredFrameSeconds;

    public FrameStep BeginFrame(bool last)
    {
        if (links.Deliver(runtime))
        {
            if (Raylib.IsWindowMinimized()) Raylib.RestoreWindow();
            Raylib.SetWindowFocused();
        }
        return window.BeginFrame(last);
    }

    public void PollDevices(InputState input) => window.PollDevices(input);

    public void EndFrame(FrameStep step) => window.EndFrame(step);
}
