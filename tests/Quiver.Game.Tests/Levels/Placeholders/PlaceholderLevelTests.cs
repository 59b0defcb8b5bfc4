using Quiver.Engine.Input;
using Quiver.Engine.Scenes;
using Quiver.Game.Levels;
using Quiver.Game.Levels.Placeholders;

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
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(7)]
    public void A_card_names_its_scene_logs_nothing_and_Jump_runs_the_playground(int index)
    {
        GameTestRuntime test = Loaded(index);
        test.Frames(2);
        Assert.NotNull(test.Runtime.Scene.Find(GameScenes[index]));
        Assert.Empty(test.Capture.Lines);

        test.Runtime.Input.PressButton(InputState.JumpButton);
        test.Frames(1);

        Assert.Equal(SceneNames.Playground, test.Runtime.Scenes.ActiveSceneName);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void Escape_on_a_card_goes_back_to_the_main_menu_which_its_second_sign_also_offers(int index)
    {
        GameTestRuntime test = Loaded(index);
        test.Frames(2);
        Assert.NotNull(test.Runtime.Scene.Find("MainMenu"));

        test.Runtime.Input.PressKey(Key.Escape);
        test.Frames(1);

        Assert.Equal(SceneNames.MainMenu, test.Runtime.Scenes.ActiveSceneName);
    }

    private static GameTestRuntime Loaded(int index)
    {
        var test = new GameTestRuntime(QuiverGame.CreateBuildList());
        test.Runtime.LoadFirstScene(test.Runtime.Scenes.BuildList.Find(index)!);
        return test;
    }
}
