/*
 * Checks that a body the physics step has put to sleep still reacts to moved transforms, hits,
 * teleports and layer changes. Most tests start from SleepingCrate, which lets a crate settle on
 * the ground until it sleeps. They then disturb it, run more steps and look at positions, a
 * raycast or the contact log. The log belongs to one scene, so its entries build up over a test.
 */
using System.Numerics;
using Quiver.Engine.Physics;

namespace Quiver.Engine.Tests.Physics;

/// <summary>A step leaves sleeping bodies alone; what game code or other bodies do to them must still arrive.</summary>
public class SleepingBodyTests
{
    /// <summary>
    /// At 0.02 s a step this is 2 s, which must be long enough for a crate to fall asleep. The
    /// tests assert IsSleeping because their result would mean little with a body still awake.
    /// </summary>
    private const int SettleSteps = 100;

    /// <summary>A crate asleep on the ground, with its collision log.</summary>
    private static (PhysicsScene Scene, Body Crate, List<string> Log) SleepingCrate()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        var log = new List<string>();
        // Half of the 1 m box is 0.5, so the crate starts with its underside on the ground's top
        // at y = 0.
        var crate = scene.BoxBody("Crate", new Vector2(0f, 0.5f));
        crate.GameObject.AddComponent<ContactLog>().Entries = log;
        scene.Steps(SettleSteps);
        Assert.True(crate.IsSleeping);
        return (scene, crate, log);
    }

    [Fact]
    public void Sleeping_body_follows_its_moved_parent_and_its_moved_transform()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        var holder = scene.Object("Holder", Vector2.Zero);
        var crate = scene.Object("Crate", new Vector2(0f, 0.5f), holder.Transform);
        crate.AddComponent<BoxCollider>();
        var body = crate.AddComponent<Body>();
        scene.Steps(SettleSteps);
        Assert.True(body.IsSleeping);

        holder.Transform.Position = new Vector3(5f, 0f, 0f);
        scene.Steps(1);
        // The crate's local x is 0, so moving its parent to 5 puts the body at 5 although nothing
        // touched the crate itself.
        Assert.Equal(5f, body.Position.X, 1e-3f);

        crate.Transform.Position = new Vector3(-5f, 0.5f, 0f);
        scene.Steps(1);
        Assert.Equal(-5f, body.Position.X, 1e-3f);
    }

    [Fact]
    public void Sleeping_body_knocked_by_a_falling_one_moves_its_transform()
    {
        var (scene, crate, _) = SleepingCrate();
        // Both boxes are 1 m wide, so at x 0.6 they overlap by 0.4 m and the stone strikes the
        // crate off centre, pushing it sideways.
        var stone = scene.BoxBody("Stone", new Vector2(0.6f, 3f));

        scene.Steps(SettleSteps);

        Assert.NotEqual(0f, crate.Transform.Position.X);
        // The solver moves the body, so this shows that the move was also written back to the
        // transform.
        Assert.Equal(crate.Position, new Vector2(crate.Transform.Position.X, crate.Transform.Position.Y));
        Assert.True(stone.Position.Y < 2f);
    }

    [Fact]
    public void Collider_under_a_moved_parent_of_a_sleeping_body_moves_with_the_body()
    {
        var (scene, crate, _) = SleepingCrate();
        var lid = scene.Object("Lid", new Vector2(0f, 0.75f), crate.Transform).AddComponent<BoxCollider>();
        lid.Size = new Vector2(1f, 0.5f);
        scene.Steps(SettleSteps);
        Assert.True(crate.IsSleeping);

        lid.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        scene.Steps(1);

        // The crate's centre is at 0.5, the lid is 2 above it and half the lid is 0.25, so its top
        // is at 2.75. The ray hits there only if the collider followed the transform.
        Near.Equal(new Vector2(0f, 2.75f), scene.Physics.Raycast(new Vector2(0f, 10f), -Vector2.UnitY, 20f).Point, 0.03f);
    }

    [Fact]
    public void Resting_pair_enters_once_and_again_after_parting()
    {
        var (scene, crate, log) = SleepingCrate();
        scene.Steps(SettleSteps);
        // Another 100 steps at rest add no entry: falling asleep must not count as parting, nor
        // resting as a new contact.
        Assert.Equal(new[] { "Crate collide Ground" }, log);

        crate.Teleport(new Vector2(0f, 3f));
        scene.Steps(SettleSteps);

        Assert.Equal(new[] { "Crate collide Ground", "Crate collide Ground" }, log);
    }

    [Fact]
    public void Sleeping_body_moved_to_a_layer_that_passes_through_falls()
    {
        var (scene, crate, _) = SleepingCrate();
        const int ghosts = 3;
        scene.Physics.SetLayersCollide(ghosts, 0, false);

        crate.GameObject.Layer = ghosts;
        // A sleeping body is left alone by the step, so the crate is woken for the new layer rule
        // to take effect.
        crate.WakeUp();
        scene.Steps(30);

        Assert.True(crate.Position.Y < 0f, "the crate fell through the ground");
    }
}
