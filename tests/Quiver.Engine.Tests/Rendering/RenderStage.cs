/*
 * Sets up a TestRuntime for rendering tests: the constructor places the tagged main camera, Add
 * creates an object with one component, Frames steps the runtime, and IsListed searches the
 * resulting Rendering.Items.
 */
using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Rendering;

namespace Quiver.Engine.Tests.Rendering;

/// <summary>A runtime with a main camera at (0, 0, −10) looking at the play plane, and helpers to place renderers.</summary>
internal sealed class RenderStage
{
    public const float CameraZ = -10f;

    public RenderStage(float fieldOfView = Camera.DefaultFieldOfView)
    {
        GameObject cameraObject = Runtime.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.Position = new Vector3(0f, 0f, CameraZ);
        Camera = cameraObject.AddComponent<Camera>();
        Camera.FieldOfView = fieldOfView;
    }

    /// <summary>
    /// Initialised before the constructor body runs, which already needs Runtime to create the
    /// camera object.
    /// </summary>
    public TestRuntime Test { get; } = new();

    public GameRuntime Runtime => Test.Runtime;

    public RenderWorld Rendering => Runtime.Rendering;

    public Camera Camera { get; }

    public T Add<T>(string name, Vector3 position) where T : Component, new()
    {
        GameObject gameObject = Runtime.CreateObject(name);
        // The position is set before the component is added, so the component starts at its final
        // place.
        gameObject.Transform.Position = position;
        return gameObject.AddComponent<T>();
    }

    public void Frames(int count = 1) => Test.Frames(count);

    public bool IsListed(Renderer renderer)
    {
        foreach (RenderItem item in Rendering.Items)
            if (ReferenceEquals(item.Renderer, renderer)) return true;
        return false;
    }
}
