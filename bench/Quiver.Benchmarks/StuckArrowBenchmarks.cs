using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quiver.Engine;
using Quiver.Engine.Core;
using Quiver.Engine.Mathematics;
using Quiver.Engine.Physics;
using Quiver.Game.Prefabs.Arrows;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Benchmarks;

/// <summary>
/// A frame of a stretch of ground with the game's spirit arrows shot into it and left stuck there, against
/// the same ground without arrows: the difference is what stuck arrows cost a frame.
/// </summary>
[MemoryDiagnoser]
public class StuckArrowBenchmarks
{
    private const int WarmUpFrames = 120; // two seconds: every arrow has landed and stuck
    private const float Spacing = 0.5f; // metres between arrows
    private const float DropHeight = 2f; // metres above the ground
    private const float ShotSpeed = 15f; // metres per second, straight down

    private GameRuntime runtime = null!;

    [Params(0, 100)]
    public int Arrows { get; set; }

    [GlobalSetup]
    public void Setup() => runtime = BenchRuntime.Started(Build, WarmUpFrames);

    [Benchmark]
    public void Frame() => runtime.Tick(BenchRuntime.FrameSeconds);

    private void Build(GameRuntime runtime)
    {
        float width = Arrows * Spacing + 10f;
        GameObject ground = runtime.CreateObject("Ground");
        ground.Tag = Tags.Ground;
        ground.Layer = Layers.Ground;
        ground.Transform.Position = new Vector3(width / 2f - 5f, -1f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector2(width, 2f);

        GameObject template = ArrowTemplates.SpiritArrow(runtime);
        for (int i = 0; i < Arrows; i++)
        {
            GameObject arrow = runtime.Instantiate(template, new Vector3(i * Spacing, DropHeight, 0f), Rotation.AboutZ(-90f));
            arrow.GetComponent<Body>()!.Velocity = new Vector2(0f, -ShotSpeed);
        }
    }
}
