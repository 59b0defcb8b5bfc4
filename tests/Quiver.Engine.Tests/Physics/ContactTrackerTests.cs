/*
 * Checks which contact callbacks are heard, by whom and in what order. ContactLog components on
 * several objects write into one shared list, so the list gives the order across receivers as well
 * as within one. A callback goes to the collider's own object and, when the body sits on a
 * different object, to that one too. The order within a pair follows the order in which colliders
 * joined the world, so the order of creation in these scenes matters to the expected strings.
 */
using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;

namespace Quiver.Engine.Tests.Physics;

public class ContactTrackerTests
{
    /// <summary>
    /// Throws on each trigger enter it hears; the scene that uses it has a single enter, hence one
    /// expected exception.
    /// </summary>
    private sealed class Thrower : Behaviour
    {
        protected internal override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("trap sprung");
    }

    /// <summary>A floating body "Runner" whose collider sits on a child "Feet", moving right through a static trigger "Zone".</summary>
    private static (PhysicsScene Scene, List<string> Log, Body Runner, Collider Feet, Collider Zone) RunnerThroughZone()
    {
        var scene = new PhysicsScene();
        var log = new List<string>();
        // The zone has to be created before the feet, because the expected strings list its side
        // of the pair first.
        var zone = scene.Box("Zone", new Vector2(2f, 0f), trigger: true);
        zone.GameObject.AddComponent<ContactLog>().Entries = log;
        var runner = scene.Object("Runner", Vector2.Zero).AddComponent<Body>();
        // Without gravity the runner keeps its height, so the feet, spanning y from -0.5 to 0,
        // stay level with the zone.
        runner.GravityScale = 0f;
        runner.GameObject.AddComponent<ContactLog>().Entries = log;
        var feet = scene.Object("Feet", new Vector2(0f, -0.25f), runner.Transform).AddComponent<CircleCollider>();
        feet.Radius = 0.25f;
        feet.GameObject.AddComponent<ContactLog>().Entries = log;
        return (scene, log, runner, feet, zone);
    }

    [Fact]
    public void Trigger_enter_stay_and_exit_reach_both_sides_and_the_bodys_object_in_order()
    {
        var (scene, log, runner, _, _) = RunnerThroughZone();
        // At 10 m/s a step covers 0.2 m, so 60 steps carry the runner 12 m, well past the zone.
        runner.Velocity = new Vector2(10f, 0f);

        scene.Steps(60);

        // The zone joined the world first, so its side of the pair hears first.
        string[] enter = { "Zone enter Feet", "Feet enter Zone", "Runner enter Zone" };
        string[] stay = { "Zone stay Feet", "Feet stay Zone", "Runner stay Zone" };
        string[] exit = { "Zone exit Feet", "Feet exit Zone", "Runner exit Zone" };
        Assert.Equal(enter, log.Take(3));
        Assert.Equal(exit, log.TakeLast(3));
        var middle = log.Skip(3).SkipLast(3).ToList();
        Assert.NotEmpty(middle);
        // Stays come in blocks of three, one block per step, with the receivers in the same order
        // as for enter.
        Assert.Equal(middle.Count / 3, middle.Chunk(3).Count(chunk => chunk.SequenceEqual(stay)));
        // 1.5 m of overlap (1 m box, 0.5 m circle) at 0.2 m per step.
        Assert.InRange(middle.Count / 3, 6, 8);
    }

    private static readonly string[] Stays = { "Zone stay Feet", "Feet stay Zone", "Runner stay Zone" };
    /// <summary>
    /// The zone's own line comes first so that Exits[1..] can drop it for cases where the zone's
    /// object is gone or inactive. Destroying or disabling only the collider leaves that object
    /// listening, so there the full set is expected.
    /// </summary>
    private static readonly string[] Exits = { "Zone exit Feet", "Feet exit Zone", "Runner exit Zone" };

    /// <summary>Each way of leaving, and what is heard over the next steps: destroying waits for the end of the frame, and a gone object hears nothing.</summary>
    public static TheoryData<string, Action<GameRuntime, Collider>, string[]> WaysToLeave => new()
    {
        { "collider disabled", (_, zone) => zone.Enabled = false, Exits },
        { "object deactivated", (_, zone) => zone.GameObject.SetActive(false), Exits[1..] },
        { "object destroyed", (runtime, zone) => runtime.Destroy(zone.GameObject), [.. Stays, .. Exits[1..]] },
        { "collider destroyed", (runtime, zone) => runtime.Destroy(zone), [.. Stays, .. Exits] },
        { "moved away", (_, zone) => zone.Transform.Position = new Vector3(50f, 0f, 0f), Exits },
    };

    [Theory]
    [MemberData(nameof(WaysToLeave))]
    public void Leaving_mid_overlap_gives_each_side_one_exit(string way, Action<GameRuntime, Collider> leave, string[] heard)
    {
        var (scene, log, _, _, zone) = RunnerThroughZone();
        // The runner stands still here, so the zone is placed right over the feet. Three steps
        // give one enter and two stays, and clearing the log leaves only what follows the
        // departure.
        zone.Transform.Position = new Vector3(0f, -0.25f, 0f);
        scene.Steps(3);
        Assert.Equal(Stays, log.TakeLast(3));
        log.Clear();

        leave(scene.Runtime, zone);
        // Running beyond the step that reports the exit would reveal a second exit or a late stay.
        scene.Steps(3);

        Assert.True(heard.SequenceEqual(log), $"{way}: heard {string.Join(", ", log)}");
    }

    [Fact]
    public void Collision_enter_is_reported_once_to_each_side_with_its_contacts()
    {
        var scene = new PhysicsScene();
        var log = new List<string>();
        var ground = scene.Ground();
        var groundLog = ground.GameObject.AddComponent<ContactLog>();
        groundLog.Entries = log;
        var crate = scene.BoxBody("Crate", new Vector2(3f, 2f));
        var crateLog = crate.GameObject.AddComponent<ContactLog>();
        crateLog.Entries = log;

        scene.Steps(100);

        // ContactLog records only the enter of a collision, so 2 s of falling and resting must
        // leave exactly one line per side.
        Assert.Equal(new[] { "Ground collide Crate", "Crate collide Ground" }, log);
        var (own, other, relativeVelocity, contacts) = crateLog.Collisions.Single();
        Assert.Same(crate.GetComponent<Collider>(), own);
        Assert.Equal("Ground", other);
        // Fallen 1.5 m: about 5.4 m/s; the ground comes up at the crate.
        Assert.InRange(relativeVelocity.Y, 5f, 5.8f);
        // A flat landing touches at the two lower corners, x = 2.5 and x = 3.5.
        Assert.Equal(2, contacts.Length);
        foreach (ContactPoint contact in contacts)
        {
            Near.Equal(new Vector2(0f, 1f), contact.Normal, 1e-4f);
            Assert.InRange(contact.Point.X, 2.45f, 3.55f);
            Assert.InRange(contact.Point.Y, -0.05f, 0.05f);
        }
        Assert.All(groundLog.Collisions.Single().Contacts, contact => Near.Equal(new Vector2(0f, -1f), contact.Normal, 1e-4f));
        // Both values are told from the receiver's side: the normal points towards the receiver,
        // and the velocity is the other's minus its own. The crate falling at -5.4 thus hears
        // +5.4, and the ground hears the negative.
        Assert.Equal(-relativeVelocity, groundLog.Collisions.Single().RelativeVelocity);
    }

    [Fact]
    public void An_exception_in_a_callback_is_logged_and_the_other_callbacks_still_run()
    {
        var (scene, log, runner, _, _) = RunnerThroughZone();
        runner.GameObject.AddComponent<Thrower>();
        runner.Velocity = new Vector2(10f, 0f);

        // The feet clear the zone after 2.75 m, about 14 steps, so the exit comes well after the
        // exception and shows that reporting went on.
        scene.Steps(30);

        Assert.Equal(1, scene.Runtime.ExceptionCount);
        Assert.Contains(scene.Test.Capture.Lines, line => line.Contains("Exception in OnTriggerEnter of Thrower on 'Runner'") && line.Contains("trap sprung"));
        Assert.Contains("Runner exit Zone", log);
    }

    [Fact]
    public void Kinematic_body_reports_static_triggers_it_passes()
    {
        var scene = new PhysicsScene();
        var log = new List<string>();
        scene.Box("Zone", new Vector2(2f, 0f), trigger: true).GameObject.AddComponent<ContactLog>().Entries = log;
        var mover = scene.BoxBody("Mover", Vector2.Zero);
        mover.IsKinematic = true;
        mover.GameObject.AddComponent<ContactLog>().Entries = log;
        scene.Box("Wall", new Vector2(2f, 3f)).GameObject.AddComponent<ContactLog>().Entries = log;

        mover.Velocity = new Vector2(10f, 0f);
        scene.Steps(30);

        // Collider and body share one object here, so the mover hears each event once, giving two
        // lines instead of three.
        Assert.Equal(new[] { "Zone enter Mover", "Mover enter Zone" }, log.Take(2));
        Assert.Equal(new[] { "Zone exit Mover", "Mover exit Zone" }, log.TakeLast(2));
        Assert.DoesNotContain(log, e => e.Contains("Wall"));
    }

    [Fact]
    public void Layers_that_do_not_collide_pass_through_and_report_nothing()
    {
        var scene = new PhysicsScene();
        const int ghosts = 3, walls = 4;
        // The setting holds for both orders of the pair: it is made as (ghosts, walls) and read
        // back below as (walls, ghosts).
        scene.Physics.SetLayersCollide(ghosts, walls, false);
        var log = new List<string>();
        var ground = scene.Ground();
        ground.GameObject.Layer = walls;
        var ghost = scene.BoxBody("Ghost", new Vector2(-2f, 1f));
        ghost.GameObject.Layer = ghosts;
        ghost.GameObject.AddComponent<ContactLog>().Entries = log;
        var crate = scene.BoxBody("Crate", new Vector2(2f, 1f));
        crate.GameObject.AddComponent<ContactLog>().Entries = log;

        scene.Steps(60);

        Assert.False(scene.Physics.LayersCollide(walls, ghosts));
        Assert.True(scene.Physics.LayersCollide(ghosts, ghosts));
        Assert.True(ghost.Position.Y < -2f, "the ghost fell through the ground");
        Assert.Equal(0.5f, crate.Position.Y, 0.02f);
        // The ghost writes to the same log, so a single line also proves that it heard nothing.
        Assert.Equal(new[] { "Crate collide Ground" }, log);

        scene.Physics.SetLayersCollide(ghosts, walls, true);
        ghost.Teleport(new Vector2(-2f, 1f));
        // After 1.2 s of falling the ghost moves at nearly 12 m/s; the speed is cleared so that it
        // drops from rest onto the ground.
        ghost.Velocity = Vector2.Zero;
        scene.Steps(60);
        Assert.Equal(0.5f, ghost.Position.Y, 0.02f);
    }

    [Fact]
    public void Same_scene_gives_the_same_poses_and_callbacks()
    {
        static (string Poses, string Log) Run()
        {
            var scene = new PhysicsScene();
            var log = new List<string>();
            scene.Ground().GameObject.AddComponent<ContactLog>().Entries = log;
            var bodies = new List<Body>();
            for (int i = 0; i < 30; i++)
            {
                // Crates are 0.8 m apart in height but 1 m tall, so neighbours close in X start
                // out overlapping and the solver has plenty to resolve. The random positions must
                // repeat in a new scene for the two runs to match.
                var body = scene.BoxBody($"Crate {i}", new Vector2(scene.Runtime.Random.FloatInclusive(-3f, 3f), 1f + i * 0.8f));
                body.GameObject.AddComponent<ContactLog>().Entries = log;
                bodies.Add(body);
            }
            scene.Steps(150);
            // The R format writes floats so that they can be read back exactly, so even the
            // smallest difference in a pose changes the string.
            return (string.Join(";", bodies.Select(b => $"{b.Position.X:R},{b.Position.Y:R},{b.Rotation:R}")), string.Join(";", log));
        }

        Assert.Equal(Run(), Run());
    }
}
