using Quiver.Engine;
using Quiver.Engine.Scenes;

namespace Quiver.Game.Tests;

/// <summary>Ten empty scenes standing in for the game's flow, with the scene under test built at one index; loads it at once.</summary>
internal sealed class FlowTestRuntime
{
    public const int SceneCount = 10;

    public FlowTestRuntime(int index, Action<GameRuntime> build, Action<GameRuntime>? beforeLoad = null)
    {
        var buildList = new SceneBuildList();
        for (int i = 0; i < SceneCount; i++) buildList.Add(i == index ? "Under test" : $"Scene {i}", i == index ? build : _ => { });
        Test = new GameTestRuntime(buildList);
        beforeLoad?.Invoke(Runtime);
        Runtime.LoadFirstScene(buildList.Find(index)!);
    }

    public GameTestRuntime Test { get; }

    public GameRuntime Runtime => Test.Runtime;

    public int ActiveIndex => Runtime.Scenes.ActiveSceneIndex;

    public void Frames(int count) => Test.Frames(count);

    public void Seconds(float seconds) => Test.Frames((int)MathF.Round(seconds * 60f));
}
