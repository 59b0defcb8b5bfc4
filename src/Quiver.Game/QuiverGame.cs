using Quiver.Engine.Scenes;
using Quiver.Game.Scenes;
using Quiver.Game.Scenes.Playground;
using Quiver.Game.Scenes.Sandbox;

namespace Quiver.Game;

/// <summary>The game as a host starts it.</summary>
public static class QuiverGame
{
    /// <summary>The scenes by build index, in the order the game's flow loads them.</summary>
    public static SceneBuildList CreateBuildList() => new SceneBuildList()
        .Add(SceneNames.LogoIntro, PlaceholderScene.For(SceneNames.LogoIntro))
        .Add(SceneNames.MainMenu, PlaceholderScene.For(SceneNames.MainMenu))
        .Add(SceneNames.Forest, PlaceholderScene.For(SceneNames.Forest))
        .Add(SceneNames.Tutorial, PlaceholderScene.For(SceneNames.Tutorial))
        .Add(SceneNames.Swamp, PlaceholderScene.For(SceneNames.Swamp))
        .Add(SceneNames.Temple, PlaceholderScene.For(SceneNames.Temple))
        .Add(SceneNames.Winter, PlaceholderScene.For(SceneNames.Winter))
        .Add(SceneNames.Volcano, PlaceholderScene.For(SceneNames.Volcano))
        .Add(SceneNames.WinningScene, PlaceholderScene.For(SceneNames.WinningScene))
        .Add(SceneNames.EndCredits, PlaceholderScene.For(SceneNames.EndCredits))
        .Add(SceneNames.Sandbox, SandboxScene.Build)
        .Add(PlaygroundScene.Name, PlaygroundScene.Build);
}
