using Quiver.Engine.Input;
using Quiver.Engine.Scenes;
using Quiver.Game.Levels;
using Quiver.Game.Levels.Placeholders;
using Quiver.Game.Levels.Playground;

namespace Quiver.Game.Tests.Levels.Placeholders;

public class PlaceholderLevelTests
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
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(9)]
    public void A_card_names_its_scene_logs_nothing_and_Jump_runs_the_playground(int index)
    {
        GameTestRuntime test = Loaded(index);
        test.Frames(2);
        Assert.NotNull(test.Runtime.Scene.Find(GameScenes[index]));
        Assert.Empty(test.Capture.Lines);

        test.Runtime.Input.PressButton(InputState.JumpButton);
        test.Frames(1);

        Assert.Equal(PlaygroundLevel.Name, test.Runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void The_intro_moves_on_to_the_main_menu_and_a_world_left_frozen_runs_again()
    {
        GameTestRuntime test = Loaded(0);
        test.Runtime.Clock.TimeScale = 0f;
        int frames = (int)(PlaceholderLevel.IntroSeconds * 60f);

        test.Frames(frames - 5);
        Assert.Equal("LogoIntro", test.Runtime.Scenes.ActiveSceneName);
        test.Frames(10);
        Assert.Equal("MainMenu2", test.Runtime.Scenes.ActiveSceneName);
        Assert.Equal(1f, test.Runtime.Clock.TimeScale);
    }

    private static GameTestRuntime Loaded(int index)
    {
        var test = new GameTestRuntime(QuiverGame.CreateBuildList());
        test.Runtime.LoadFirstScene(test.Runtime.Scenes.BuildList.Find(index)!);
        return test;
    }
}
