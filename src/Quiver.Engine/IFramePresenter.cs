namespace Quiver.Engine;

/// <summary>The host's drawing of a frame: reads the render, interface and audio models and shows them.</summary>
public interface IFramePresenter
{
    void Present(GameRuntime runtime);
}
