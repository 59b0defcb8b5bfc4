using Quiver.Engine;

namespace Quiver.Game.Scenes;

/// <summary>Stands in for a scene not built yet: one empty object named after the scene, no camera, no log.</summary>
public static class PlaceholderScene
{
    public static Action<GameRuntime> For(string sceneName) => runtime => runtime.CreateObject(sceneName);
}
