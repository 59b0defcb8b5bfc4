using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quiver.Engine;
using Quiver.Engine.Routines;
using Quiver.Game.Prefabs.Crystals;
using Quiver.Game.Scripts.Crystals;

namespace Quiver.Benchmarks;

/// <summary>
/// Breaking a 200-shard structure (20 × 10 squares linked to their four neighbours, anchored along
/// the top) and regrouping it: one shard from the middle, after which everything still hangs
/// together, or a cut of ten shards top to bottom, which splits the right half off into a new crystal.
/// Each invocation breaks a fresh structure; the regrouping runs at once instead of at the end of a frame.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(StructuresPerIteration)]
public class CrystalBenchmarks
{
    private const int Columns = 20;
    private const int Rows = 10;
    private const int StructuresPerIteration = 20;
    private const int SettlingFrames = 3;

    private readonly Queue<Crystal> fresh = new();
    private GameRuntime runtime = null!;

    [IterationSetup]
    public void Setup()
    {
        runtime = BenchRuntime.Started(_ => { }, warmUpFrames: 0);
        fresh.Clear();
        for (int i = 0; i < StructuresPerIteration; i++)
            fresh.Enqueue(CrystalTemplate.Create(runtime, "Wall" + i, Grid(new Vector2(i * (Columns + 5), 0f))));
        // Before-first-frame steps, the first regrouping of every structure and a physics step that puts their shapes in the world.
        for (int frame = 0; frame < SettlingFrames; frame++) runtime.Tick(BenchRuntime.FrameSeconds);
    }

    [Benchmark]
    public void BreakOneShardAndRegroup() => BreakAndRegroup(crystal => [crystal.shards[Rows / 2 * Columns + Columns / 2]]);

    [Benchmark]
    public void BreakACutAndRegroup() => BreakAndRegroup(crystal =>
    {
        var cut = new Shard[Rows];
        for (int row = 0; row < Rows; row++) cut[row] = crystal.shards[row * Columns + Columns / 2];
        return cut;
    });

    private void BreakAndRegroup(Func<Crystal, Shard[]> hit)
    {
        Crystal crystal = fresh.Dequeue();
        Shard[] broken = hit(crystal);
        // As an arrow does: debris flies away from where it struck.
        foreach (Shard shard in broken) shard.SpiritArrowPosition(broken[0].Transform.Position - Vector3.UnitX);
        crystal.DestroyShards(broken, false);
        IEnumerator<Wait> regroup = crystal.RecalculateCrystalStructure();
        while (regroup.MoveNext()) { }
    }

    private static List<ShardOutline> Grid(Vector2 origin)
    {
        var outlines = new List<ShardOutline>(Columns * Rows);
        for (int row = 0; row < Rows; row++)
        {
            for (int column = 0; column < Columns; column++)
            {
                int index = row * Columns + column;
                Vector2 corner = origin + new Vector2(column, row);
                var links = new List<int>(4);
                if (column > 0) links.Add(index - 1);
                if (column < Columns - 1) links.Add(index + 1);
                if (row > 0) links.Add(index - Columns);
                if (row < Rows - 1) links.Add(index + Columns);
                Vector2[] square = [corner, corner + Vector2.UnitX, corner + Vector2.One, corner + Vector2.UnitY];
                outlines.Add(new ShardOutline(square, IsRoot: row == Rows - 1) { Neighbors = links.ToArray() });
            }
        }
        return outlines;
    }
}
