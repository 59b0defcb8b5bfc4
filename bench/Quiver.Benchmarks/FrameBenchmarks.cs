using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quiver.Engine;
using Quiver.Engine.Core;
using Quiver.Game.Levels;
using Quiver.Game.Prefabs;

namespace Quiver.Benchmarks;

/// <summary>
/// Cost and allocation of one frame in steady state: 1,000 behaviours that update every frame and
/// run two looping routines each, alone and with 500 dynamic bodies (boxes and circles) that have
/// fallen on a ground, asleep or kept awake, or with the animation, render and interface models busy.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private const int Behaviours = 1_000;
    private const int BodyCount = 500;
    private const int WarmUpFrames = 600; // ten seconds: the bodies have landed, every routine has looped
    private const int Columns = 50;
    private const float Spacing = 1.2f; // metres between objects
    private const float BodySize = 0.8f; // metres across

    private GameRuntime runtime = null!;

    [Params(BenchScene.BehavioursOnly, BenchScene.SettledBodies, BenchScene.AwakeBodies, BenchScene.Models)]
    public BenchScene Scene { get; set; }

    [GlobalSetup]
    public void Setup() => runtime = BenchRuntime.Started(Build, WarmUpFrames);

    [Benchmark]
    public void Frame() => runtime.Tick(BenchRuntime.FrameSeconds);

    private void Build(GameRuntime runtime)
    {
        var level = new Level(runtime);
        level.Object("Ground", Columns * Spacing / 2f, -1f).WithBox(new Vector2(Columns * Spacing + 10f, 2f));
        int bodies = Scene == BenchScene.BehavioursOnly ? 0 : BodyCount;
        for (int i = 0; i < bodies; i++)
        {
            GameObject body = level.Object($"Body {i}", i % Columns * Spacing, 1f + i / Columns * Spacing);
            if (i % 2 == 0) body.WithBox(new Vector2(BodySize, BodySize));
            else body.WithCircle(BodySize / 2f);
            body.WithBody();
        }
        for (int i = 0; i < Behaviours; i++)
            level.Object($"Wanderer {i}", i % Columns * Spacing, -5f - i / Columns * Spacing).AddComponent<Wanderer>();
        if (Scene == BenchScene.AwakeBodies) level.Object("Waker", 0f, 0f).AddComponent<BodyWaker>();
        if (Scene == BenchScene.Models) ModelScene.Build(runtime);
    }
}
