/*
 * Checks the object pool: its setup, the rotation of its copies, its answer to unknown and
 * repeated keys, and its lookup per runtime. PoolOf builds a pool from key and size pairs in a new
 * runtime and runs one frame, after which poolDictionary is filled and the tests may spawn.
 * SpawnCounter sits on every template and counts the spawn calls its copy receives.
 */
using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Game.Scripts.ObjectPooling;

namespace Quiver.Game.Tests.Scripts.ObjectPooling;

public class ObjectPoolerTests
{
    private sealed class SpawnCounter : Behaviour, IPooledObjects
    {
        public int spawns;
        public void OnObjectSpawn() => spawns++;
    }

    private static (GameTestRuntime Test, ObjectPooler Pooler) PoolOf(params (string Key, int Size)[] entries)
    {
        var test = new GameTestRuntime();
        var pooler = test.Runtime.CreateObject("ObjectPooler").AddComponent<ObjectPooler>();
        foreach ((string key, int size) in entries)
        {
            GameObject template = test.Runtime.CreateTemplate(key);
            template.AddComponent<SpawnCounter>();
            pooler.pools.Add(new ObjectPooler.Pool { tag = key, objectTemplate = template, size = size });
        }
        // The entries must be added before this frame, because the pooler makes its copies from
        // them during setup.
        test.Frames(1);
        return (test, pooler);
    }

    [Fact]
    public void Copies_are_made_inactive_before_the_first_frame_and_handed_out_in_strict_rotation()
    {
        var (_, pooler) = PoolOf(("JumpDust", 2));
        Assert.All(pooler.poolDictionary["JumpDust"], copy => Assert.False(copy.ActiveSelf));

        // With two copies the third spawn takes the first again, although it is still active, and
        // moves it to x = 3; its counter then reads 2.
        GameObject first = pooler.SpawnFromPool("JumpDust", new Vector3(1, 0, 0), Quaternion.Identity)!;
        GameObject second = pooler.SpawnFromPool("JumpDust", new Vector3(2, 0, 0), Quaternion.Identity)!;
        GameObject third = pooler.SpawnFromPool("JumpDust", new Vector3(3, 0, 0), Quaternion.Identity)!;

        Assert.NotSame(first, second);
        Assert.Same(first, third);
        Assert.True(third.ActiveSelf);
        Assert.Equal(new Vector3(3, 0, 0), third.Transform.Position);
        Assert.Equal(2, third.GetComponent<SpawnCounter>()!.spawns);
    }

    [Fact]
    public void An_unknown_key_logs_and_returns_nothing()
    {
        var (test, pooler) = PoolOf(("spirit", 1));
        // Keys are case-sensitive, so "Spirit" misses the pool "spirit".
        Assert.Null(pooler.SpawnFromPool("Spirit", Vector3.Zero, Quaternion.Identity));
        Assert.Contains("Pool with tag: Spirit Dosent exists", test.Capture.Lines);
    }

    [Fact]
    public void A_repeated_key_ends_the_setup_at_that_entry()
    {
        // The second "a" stops the setup, so "c" after it gets no pool, while "a" and "b" from
        // before it stay.
        var (_, pooler) = PoolOf(("a", 1), ("b", 1), ("a", 1), ("c", 1));
        Assert.Equal(new[] { "a", "b" }, pooler.poolDictionary.Keys.OrderBy(k => k));
    }

    [Fact]
    public void The_instance_is_per_runtime()
    {
        var (one, pooler) = PoolOf(("a", 1));
        var (two, other) = PoolOf(("a", 1));
        Assert.Same(pooler, ObjectPooler.Instance(one.Runtime));
        Assert.Same(other, ObjectPooler.Instance(two.Runtime));
    }
}
