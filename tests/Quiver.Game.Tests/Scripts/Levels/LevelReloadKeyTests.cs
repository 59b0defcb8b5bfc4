/*
 * Checks the developer's level reload key in two situations: a level that can be read again, and a
 * scene with no readable level file. Start registers one scene, sets developer mode and loads it;
 * the tests then press the key, run two frames and look at the scene and at the captured log
 * lines.
 */
using Quiver.Engine.Scenes;
using Quiver.Game.Levels;
using Quiver.Game.Levels.Files;
using Quiver.Game.Scripts.Levels;
using Quiver.Game.Scripts.Player;

namespace Quiver.Game.Tests.Scripts.Levels;

public class LevelReloadKeyTests
{
    private static GameTestRuntime Start(string sceneName, Action<Engine.GameRuntime> build, bool developer)
    {
        var test = new GameTestRuntime(new SceneBuildList().Add(sceneName, build));
        test.Runtime.IsDeveloperMode = developer;
        test.Runtime.LoadFirstScene(test.Runtime.Scenes.BuildList.Find(sceneName)!);
        return test;
    }

    /// <summary>
    /// Looks the hero up afresh on each call, so a reading after a reload comes from the hero now
    /// in the scene.
    /// </summary>
    private static float HeroX(GameTestRuntime test) => test.Runtime.Scene.FindObjectOfType<PlayerScript>()!.Transform.Position.X;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void F5_in_developer_mode_reads_the_playground_from_the_source_tree_and_starts_it_again(bool developer)
    {
        GameTestRuntime test = Start(SceneNames.Playground, LevelScene.For(SceneNames.Playground), developer);
        test.Frames(90);
        float ran = HeroX(test);

        test.Runtime.Input.PressKey(LevelReloadKey.ReloadKey);
        test.Frames(2);

        Assert.True(ran > 10f);
        // After a reload the hero is back near x = 3; without developer mode the key is ignored
        // and he has run on past his earlier position.
        if (developer) Assert.InRange(HeroX(test), 2.9f, 3.5f);
        else Assert.True(HeroX(test) > ran);
        Assert.Equal(developer, test.Capture.Lines.Any(line => line.Contains($"Level reload: {LevelFiles.InSourceTree(SceneNames.Playground)}")));
    }

    [Fact]
    public void A_level_file_that_does_not_read_leaves_the_scene_running_and_logs_why()
    {
        GameTestRuntime test = Start("Nowhere", runtime => runtime.CreateObject("Marker").AddComponent<LevelReloadKey>(), developer: true);
        var marker = test.Runtime.Scene.Find("Marker");

        test.Runtime.Input.PressKey(LevelReloadKey.ReloadKey);
        test.Frames(2);

        // The very same object is still there, so the scene was not rebuilt.
        Assert.Same(marker, test.Runtime.Scene.Find("Marker"));
        string error = Assert.Single(test.Capture.Lines, line => line.Contains("Level reload:"));
        Assert.Contains("Nowhere.svg' cannot be read", error);
        Assert.EndsWith("The scene keeps running as it was.", error);
    }
}
