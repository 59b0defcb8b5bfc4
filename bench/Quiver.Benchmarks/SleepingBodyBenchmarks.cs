/*
 * Builds one pile twice, once directly in an Aether world and once as scene objects behind the
 * engine's PhysicsWorld, then times a single step of each. Setup creates both and steps them
 * equally often before measuring. The two benchmarks then keep stepping those same worlds, which
 * works because a sleeping pile stays as it is from one call to the next. Setup and Build must
 * describe the same layout, so a change to one belongs in the other too.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using BodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using SolverIterations = nkast.Aether.Physics2D.Dynamics.SolverIterations;
using World = nkast.Aether.Physics2D.Dynamics.World;
using Quiver.Engine;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Quiver.Benchmarks;

/// <summary>
/// One physics step of a pile of 500 bodies that has come to rest and gone to sleep: raw Aether.Physics2D
/// (the baseline) against the engine's step over the same pile, so the Ratio column is what the engine's
/// bookkeeping adds.
/// </summary>
[MemoryDiagnoser]
public class SleepingBodyBenchmarks
{
    private const float StepSeconds = 0.02f;
    private const int BodyCount = 500;
    private const int SettleSteps = 1_000; // twenty seconds: every body has landed and fallen asleep
    private const int Columns = 50;
    private const float Spacing = 1.2f; // metres between bodies
    private const float BodySize = 0.8f; // metres across
    private const float GroundHeight = 2f; // metres

    private World raw = null!;
    /// <summary>
    /// A field because Step takes it by ref.
    /// </summary>
    private SolverIterations iterations;
    private PhysicsWorld physics = null!;

    [GlobalSetup]
    public void Setup()
    {
        raw = new World(new AetherVector2(0f, -9.81f));
        // No count exceeds int.MaxValue, so solving and collision stay on the calling thread and
        // timings do not vary with thread scheduling.
        raw.ContactManager.VelocityConstraintsMultithreadThreshold = int.MaxValue;
        raw.ContactManager.PositionConstraintsMultithreadThreshold = int.MaxValue;
        raw.ContactManager.CollideMultithreadThreshold = int.MaxValue;
        // Velocity and position counts come from the engine's defaults; other values here would
        // put a difference in solver work into the Ratio.
        iterations = new SolverIterations { VelocityIterations = PhysicsWorld.DefaultVelocityIterations, PositionIterations = PhysicsWorld.DefaultPositionIterations, TOIVelocityIterations = nkast.Aether.Physics2D.Settings.TOIVelocityIterations, TOIPositionIterations = nkast.Aether.Physics2D.Settings.TOIPositionIterations, AutoClearForces = true };
        AetherBody ground = raw.CreateBody(new AetherVector2(GroundWidth / 2f - 5f, -1f), 0f, BodyType.Static);
        ground.CreateRectangle(GroundWidth, GroundHeight, 1f, AetherVector2.Zero);
        for (int i = 0; i < BodyCount; i++)
        {
            // Integer division picks the row before scaling: i = 73 is column 23, row 1, so x =
            // 27.6 and y = 2.2. Neighbours start 0.4 m apart.
            AetherBody body = raw.CreateBody(new AetherVector2(i % Columns * Spacing, 1f + i / Columns * Spacing), 0f, BodyType.Dynamic);
            if (i % 2 == 0) body.CreateRectangle(BodySize, BodySize, 1f, AetherVector2.Zero);
            else body.CreateCircle(BodySize / 2f, 1f);
        }
        for (int i = 0; i < SettleSteps; i++) raw.Step(StepSeconds, ref iterations);

        // No warm-up frames: the loop below settles this pile with the same count and length of
        // steps as the raw one.
        physics = BenchRuntime.Started(Build, warmUpFrames: 0).Physics;
        for (int i = 0; i < SettleSteps; i++) physics.Step(StepSeconds);
    }

    [Benchmark(Baseline = true)]
    public void RawAetherStep() => raw.Step(StepSeconds, ref iterations);

    [Benchmark]
    public void EngineStep() => physics.Step(StepSeconds);

    /// <summary>
    /// 50 × 1.2 + 10 = 70 m; centred at x = 30 it spans -5 to 65, past the bodies at 0 to 58.8. Its
    /// top lies at y = 0.
    /// </summary>
    private static float GroundWidth => Columns * Spacing + 10f;

    private static void Build(GameRuntime runtime)
    {
        GameObject ground = runtime.CreateObject("Ground");
        ground.Transform.Position = new Vector3(GroundWidth / 2f - 5f, -1f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector2(GroundWidth, GroundHeight);
        for (int i = 0; i < BodyCount; i++)
        {
            GameObject body = runtime.CreateObject($"Body {i}");
            body.Transform.Position = new Vector3(i % Columns * Spacing, 1f + i / Columns * Spacing, 0f);
            // Columns is even, so each column holds one shape only.
            if (i % 2 == 0) body.AddComponent<BoxCollider>().Size = new Vector2(BodySize, BodySize);
            else body.AddComponent<CircleCollider>().Radius = BodySize / 2f;
            body.AddComponent<Body>();
        }
    }
}
