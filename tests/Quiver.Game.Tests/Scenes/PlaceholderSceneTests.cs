/*
 * Checks the game's build list and the first ten scenes in it. GameScenes holds the expected names
 * in index order, so a name's place in the array is also its scene index. One test compares the
 * list with it, the other loads each index into a new runtime and looks at the objects built.
 */
using Quiver.Engine.Scenes;
using Quiver.Game.Scenes;

namespace Quiver.Game.Tests.Scenes;

public class PlaceholderSceneTests
{
    private static readonly string[] GameScenes =
    [
        "LogoIntro", "MainMenu2", "Forest", "Tutorial", "Swamp", "Temple", "Winter", "Volcano", "WinningScene", "EndCredits",
    ];

    [Fact]
    public void The_build_list_holds_the_game_scenes_by_index_then_the_sandbox()
    {
        IReadOnlyList<SceneDefinition> scenes = QuiverGame.CreateBuildList().Scenes;

        Assert.Equal([.. GameScenes, SceneNames.Sandbox], scenes.Take(GameScenes.Length + 1).Select(scene => scene.Name));
        Assert.Equal(Enumerable.Range(0, scenes.Count), scenes.Select(scene => scene.Index));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    public void A_placeholder_builds_one_object_named_after_its_scene_and_logs_nothing(int index)
    {
        var test = new GameTestRuntime(QuiverGame.CreateBuildList());
        SceneDefinition scene = test.Runtime.Scenes.BuildList.Find(index)!;

        test.Runtime.LoadFirstScene(scene);
        test.Frames(2);

        // Comparing the whole sequence fails on a missing object, a wrong name and an extra object
        // alike.
        Assert.Equal([GameScenes[index]], test.Runtime.Scene.Objects.Select(o => o.Name));
        Assert.Empty(test.Capture.Lines);
    }
}
