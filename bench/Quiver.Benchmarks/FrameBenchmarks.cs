using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quiver.Engine;
using Quiver.Engine.Core;
using Quiver.Engine.Scenes;

namespace Quiver.Benchmarks;

/// <summary>
/// Cost and allocation of one frame in steady state: 1,000 behaviours that update every frame and
/// run two looping routines each.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private const float FrameSeconds = 1f / 60f;
    private const int Behaviours = 1_000;
    private const int WarmUpFrames = 600; // ten seconds: every routine has looped, every list has grown
    private const float Spacing = 0.5f; // world units between objects

    private GameRuntime runtime = null!;

    [GlobalSetup]
    public void Setup()
    {
        var buildList = new SceneBuildList().Add("Bench", Build);
        runtime = new GameRuntime(buildList, seed: 1);
        runtime.LoadFirstScene(buildList.Scenes[0]);
        for (int i = 0; i < WarmUpFrames; i++) runtime.Tick(FrameSeconds);
    }

    [Benchmark]
    public void Frame() => runtime.Tick(FrameSeconds);

    private static void Build(GameRuntime runtime)
    {
        for (int i = 0; i < Behaviours; i++)
        {
            GameObject wanderer = runtime.CreateObject($"Wanderer {i}");
            wanderer.Transform.Position = new Vector3(i % 50 * Spacing, i / 50 * Spacing, 0f);
            wanderer.AddComponent<Wanderer>();
        }
    }
}
