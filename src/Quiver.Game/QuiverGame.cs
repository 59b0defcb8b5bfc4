using Quiver.Engine.Scenes;
using Quiver.Game.Scenes;
using Quiver.Game.Scenes.Placeholders;
using Quiver.Game.Scenes.Playground;
using Quiver.Game.Scenes.Sandbox;

namespace Quiver.Game;

/// <summary>The game as a host starts it.</summary>
public static class QuiverGame
{
    /// <summary>The scenes by build index, in the order the game's flow loads them.</summary>
    public static SceneBuildList CreateBuildList() => new SceneBuildList()
        .Add(SceneNames.LogoIntro, PlaceholderScene.Intro(SceneNames.LogoIntro, "Quiver", "A bow, a run, and spirit arrows.", nextSceneIndex: 1))
        .Add(SceneNames.MainMenu, PlaceholderScene.For(SceneNames.MainMenu, "Quiver", "The main menu is on its way."))
        .Add(SceneNames.Forest, PlaceholderScene.For(SceneNames.Forest, "The Forest", "This level is on its way."))
        .Add(SceneNames.Tutorial, PlaceholderScene.For(SceneNames.Tutorial, "Tutorial", "This level is on its way."))
        .Add(SceneNames.Swamp, PlaceholderScene.For(SceneNames.Swamp, "The Swamp", "This level is on its way."))
        .Add(SceneNames.Temple, PlaceholderScene.For(SceneNames.Temple, "The Temple", "This level is on its way."))
        .Add(SceneNames.Winter, PlaceholderScene.For(SceneNames.Winter, "Winter", "This level is on its way."))
        .Add(SceneNames.Volcano, PlaceholderScene.For(SceneNames.Volcano, "The Volcano", "This level is on its way."))
        .Add(SceneNames.WinningScene, PlaceholderScene.For(SceneNames.WinningScene, "Victory", "The winning scene is on its way."))
        .Add(SceneNames.EndCredits, PlaceholderScene.For(SceneNames.EndCredits, "Credits", "The end credits are on their way."))
        .Add(SceneNames.Sandbox, SandboxScene.Build)
        .Add(PlaygroundScene.Name, PlaygroundScene.Build);
}
