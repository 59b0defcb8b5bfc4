using BenchmarkDotNet.Attributes;
using Quiver.Engine;
using Quiver.Engine.Scenes;
using Quiver.Game.Levels;
using Quiver.Game;

namespace Quiver.Benchmarks;

/// <summary>
/// Cost and allocation of one frame of the Playground as the game builds it, the hero running the
/// course: each iteration starts the level anew and runs ten seconds of it, well inside the course.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(FramesPerIteration)]
public class LevelBenchmarks
{
    private const int WarmUpFrames = 120; // the hero is up to speed and the first props are behind it
    private const int FramesPerIteration = 600;

    private GameRuntime runtime = null!;

    [IterationSetup]
    public void Setup()
    {
        SceneBuildList buildList = QuiverGame.CreateBuildList();
        runtime = new GameRuntime(buildList, seed: 1);
        runtime.LoadFirstScene(buildList.Find(SceneNames.Playground)!);
        for (int i = 0; i < WarmUpFrames; i++) runtime.Tick(BenchRuntime.FrameSeconds);
    }

    [Benchmark]
    public void PlaygroundFrame() => runtime.Tick(BenchRuntime.FrameSeconds);
}
