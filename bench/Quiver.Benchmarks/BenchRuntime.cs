using Quiver.Engine;
using Quiver.Engine.Scenes;

namespace Quiver.Benchmarks;

/// <summary>A runtime on a one-scene build list, run for a while so the frames measured after are steady.</summary>
internal static class BenchRuntime
{
    public const float FrameSeconds = 1f / 60f;

    public static GameRuntime Started(Action<GameRuntime> build, int warmUpFrames)
    {
        var buildList = new SceneBuildList().Add("Bench", build);
        var runtime = new GameRuntime(buildList, seed: 1);
        runtime.LoadFirstScene(buildList.Scenes[0]);
        for (int i = 0; i < warmUpFrames; i++) runtime.Tick(FrameSeconds);
        return runtime;
    }
}
