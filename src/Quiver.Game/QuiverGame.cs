using Quiver.Engine.Scenes;
using Quiver.Game.Levels;
using Quiver.Game.Levels.Placeholders;
using Quiver.Game.Levels.Playground;
using Quiver.Game.Levels.Sandbox;

namespace Quiver.Game;

/// <summary>The game as a host starts it.</summary>
public static class QuiverGame
{
    /// <summary>The scenes by build index, in the order the game's flow loads them.</summary>
    public static SceneBuildList CreateBuildList() => new SceneBuildList()
        .Add(SceneNames.LogoIntro, PlaceholderLevel.Intro(SceneNames.LogoIntro, "Quiver", "A bow, a run, and spirit arrows.", nextSceneIndex: 1))
        .Add(SceneNames.MainMenu, PlaceholderLevel.For(SceneNames.MainMenu, "Quiver", "The main menu is on its way."))
        .Add(SceneNames.Forest, PlaceholderLevel.For(SceneNames.Forest, "The Forest", "This level is on its way."))
        .Add(SceneNames.Tutorial, PlaceholderLevel.For(SceneNames.Tutorial, "Tutorial", "This level is on its way."))
        .Add(SceneNames.Swamp, PlaceholderLevel.For(SceneNames.Swamp, "The Swamp", "This level is on its way."))
        .Add(SceneNames.Temple, PlaceholderLevel.For(SceneNames.Temple, "The Temple", "This level is on its way."))
        .Add(SceneNames.Winter, PlaceholderLevel.For(SceneNames.Winter, "Winter", "This level is on its way."))
        .Add(SceneNames.Volcano, PlaceholderLevel.For(SceneNames.Volcano, "The Volcano", "This level is on its way."))
        .Add(SceneNames.WinningScene, PlaceholderLevel.For(SceneNames.WinningScene, "Victory", "The winning scene is on its way."))
        .Add(SceneNames.EndCredits, PlaceholderLevel.For(SceneNames.EndCredits, "Credits", "The end credits are on their way."))
        .Add(SceneNames.Sandbox, SandboxLevel.Build)
        .Add(PlaygroundLevel.Name, PlaygroundLevel.Build);
}
