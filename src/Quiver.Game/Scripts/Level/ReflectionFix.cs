using Quiver.Engine.Core;

namespace Quiver.Game.Scripts.Level;

/// <summary>Keeps the reflection camera's field of view the main camera's, so zooms carry over to the water.</summary>
public sealed class ReflectionFix : Behaviour
{
    public Quiver.Engine.Rendering.Camera? thisCamera;
    public Quiver.Engine.Rendering.Camera? mainCamera;

    protected override void Update()
    {
        if (thisCamera != null && mainCamera != null) thisCamera.FieldOfView = mainCamera.FieldOfView;
    }
}
