using Quiver.Engine;
using Quiver.Engine.Hosting;
using Quiver.Engine.Input;

namespace Quiver.Desktop.DeepLinks;

/// <summary>A host whose frames first pass the game the links other launches handed over.</summary>
public sealed class DeepLinkDeliveringHost(IRunHost host, DeepLinkListener links, GameRuntime runtime) : IRunHost
{
    public float MeasuredFrameSeconds => host.MeasuredFrameSeconds;

    public FrameStep BeginFrame(bool last)
    {
        links.Deliver(runtime);
        return host.BeginFrame(last);
    }

    public void PollDevices(InputState input) => host.PollDevices(input);

    public void EndFrame(FrameStep step) => host.EndFrame(step);
}
