/*
 * Checks that a pooled copy switches itself off after a set time, unless it is marked as a smoke
 * spawner. Pool builds a pool with a single copy, so a second spawn hands out the same object.
 */
using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Game.Scripts.ObjectPooling;

namespace Quiver.Game.Tests.Scripts.ObjectPooling;

public class DeactivateSelfTests
{
    private static (GameTestRuntime Test, ObjectPooler Pooler) Pool(bool smoke)
    {
        var test = new GameTestRuntime();
        var pooler = test.Runtime.CreateObject("pool").AddComponent<ObjectPooler>();
        GameObject template = test.Runtime.CreateTemplate("dust");
        template.AddComponent<DeactivateSelf>().isSmokeSpawner = smoke;
        pooler.pools.Add(new ObjectPooler.Pool { tag = "dust", objectTemplate = template, size = 1 });
        test.Frames(1);
        return (test, pooler);
    }

    /// <summary>
    /// The second spawn comes at frame 60 and does not restart the wait: the copy is on at frame
    /// 119 and off by 121, around the 120 frames of two seconds, and not at 180.
    /// </summary>
    [Fact]
    public void A_spawned_copy_goes_off_two_scaled_seconds_after_its_first_spawn_even_if_spawned_again()
    {
        var (test, pooler) = Pool(smoke: false);
        GameObject copy = pooler.SpawnFromPool("dust", Vector3.Zero, Quaternion.Identity)!;
        test.Frames(60);
        pooler.SpawnFromPool("dust", Vector3.Zero, Quaternion.Identity);
        test.Frames(59);
        Assert.True(copy.ActiveSelf);
        test.Frames(2);
        Assert.False(copy.ActiveSelf);
    }

    [Fact]
    public void A_smoke_spawner_stays_active()
    {
        var (test, pooler) = Pool(smoke: true);
        GameObject copy = pooler.SpawnFromPool("dust", Vector3.Zero, Quaternion.Identity)!;
        test.Frames(300);
        Assert.True(copy.ActiveSelf);
    }
}
