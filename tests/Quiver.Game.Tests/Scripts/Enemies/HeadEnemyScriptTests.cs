/*
 * Checks the flying head's life: waking when the hero comes near, hunting a target, timing out,
 * and breaking when an arrow hits. Each test places one head from its template and moves the hero
 * out of reach or starts far from him, so that the head sleeps until the test acts. The tests then
 * set the hunt's fields or fire an arrow, step frames and read the head's position, state and
 * remains.
 */
using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Game.Prefabs.Enemies;
using Quiver.Game.Scripts.Enemies;

namespace Quiver.Game.Tests.Scripts.Enemies;

public class HeadEnemyScriptTests
{
    /// <summary>Out of reach of the head's wake zone, on the same ground.</summary>
    private const float AwayX = -19f;

    [Fact]
    public void Leaving_and_reentering_the_wake_zone_restarts_the_wake_and_the_first_hunt_timer_to_run_out_removes_the_head()
    {
        var scene = new CreatureScene();
        HeadEnemyScript head = scene.Place(HeadTemplates.Head(scene.Runtime), 6f, 5f).GetComponent<HeadEnemyScript>()!;
        // The hero starts at the origin, so he is moved before the first frame; otherwise he could
        // wake the head before the timed entry.
        scene.TeleportHero(AwayX, 0.8f);
        scene.Frames(2);

        scene.TeleportHero(0f, 0.8f);
        scene.Frames(1);
        float firstEntry = scene.Time;
        Assert.Equal("wake", head.anim!.GetCurrentState().Name);
        scene.Seconds(0.3f);
        scene.TeleportHero(AwayX, 0.8f);
        scene.Frames(2);
        scene.TeleportHero(0f, 0.8f);
        scene.Frames(1);
        // Keep the hunt in place, so only the timers decide.
        Transform still = scene.Runtime.CreateObject("Still").Transform;
        // A hunting head aims AimBelow under its target, so a target that much above the head puts
        // the aim point where the head already is.
        still.Position = head.Transform.Position + new Vector3(0f, HeadEnemyScript.AimBelow, 0f);
        scene.Until(() => head.isHuntingPlayer, 1f, "the hunt");
        head.target = still;

        scene.Until(() => head.IsDestroyed, 10f, "the head's end");
        // The total is counted from the first entry. The second entry comes 21 frames, or 0.35 s,
        // later, so an end timed from it would miss this value at one decimal.
        Assert.Equal(HeadEnemyScript.WakeSeconds + HeadEnemyScript.HuntSeconds, scene.Time - firstEntry, 1);
    }

    [Fact]
    public void A_hunting_head_flies_at_4_4_units_a_second_to_just_below_its_target_and_once_turned_right_stays_turned()
    {
        var scene = new CreatureScene();
        HeadEnemyScript head = scene.Place(HeadTemplates.Head(scene.Runtime), 8f, 9f).GetComponent<HeadEnemyScript>()!;
        scene.TeleportHero(AwayX, 0.8f);
        scene.Frames(1);
        Transform bait = scene.Runtime.CreateObject("Bait").Transform;
        bait.Position = new Vector3(12f, 10f, 0f);
        // Setting the hunt by hand skips the wake, so the next frame is already a hunting frame.
        head.isHuntingPlayer = true;
        head.target = bait;

        Vector3 before = head.Transform.Position;
        scene.Frames(1);
        Assert.Equal(HeadEnemyScript.HuntSpeed / 60f, Vector3.Distance(before, head.Transform.Position), 3);
        // The bait at 12 is right of the head at 8, and an X scale of -1 is the head facing right.
        Assert.Equal(-1f, head.Transform.LocalScale.X);

        scene.Seconds(2f);
        // The way is a little over 4 units and two seconds allow about 8.8, so the exact match
        // also shows that the head stops at the aim point without overshooting.
        Assert.Equal(new Vector3(12f, 10f - HeadEnemyScript.AimBelow, 0f), head.Transform.Position);
        bait.Position = new Vector3(2f, 10f, 0f);
        scene.Seconds(0.5f);
        Assert.Equal(-1f, head.Transform.LocalScale.X);
    }

    [Fact]
    public void An_arrow_breaks_even_a_sleeping_head_into_pieces_that_burst_left_and_right()
    {
        var scene = new CreatureScene();
        HeadEnemyScript head = scene.Place(HeadTemplates.Head(scene.Runtime), -15f, 6f).GetComponent<HeadEnemyScript>()!;
        scene.Frames(1);
        Assert.False(head.isHuntingPlayer);

        scene.Bow.Fire(new Vector2(-18f, 6f), 0f, 25f);
        scene.Until(() => !head.GameObject.ActiveSelf, 1f, "the break");
        scene.Frames(1);

        // Single fails on no copy as well as on two, so this also checks that one hit leaves
        // exactly one broken head.
        GameObject broken = scene.Runtime.Scene.Objects.Single(o => o.Name == "BrokenHead" && !o.IsTemplate);
        Assert.Equal(head.Transform.Position + HeadEnemyScript.PartsOffset, broken.Transform.Position);
        List<Body> pieces = broken.GetComponent<HeadEnemyParts>()!.rbs;
        Assert.Equal(pieces.Count, broken.GetComponent<HeadEnemyParts>()!.counter);
        // The order of the list matters here: piece 0 bursts left and piece 1 right.
        Assert.True(pieces[0].Velocity.X < 0f && pieces[1].Velocity.X > 0f);
        Assert.All(pieces, piece => Assert.True(piece.Velocity.Y > 0f));
        Assert.Equal("shake1", scene.Camera.GetCurrentState().Name);
        Assert.True(scene.Bow.Manager.gameIsFreezed || scene.Runtime.Clock.TimeScale < 1f, "the hit freezes the game for an instant");
    }
}
