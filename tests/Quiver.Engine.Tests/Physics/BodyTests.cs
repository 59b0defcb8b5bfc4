/*
 * Checks the motion of a single Body under gravity, impulses, kinematic control, teleporting and
 * sleep. Tests build a PhysicsScene, add objects, advance it by fixed steps and compare the body
 * with hand-calculated values. Body and Transform hold the pose together: a step writes a dynamic
 * body's motion to its transform, while a kinematic body also picks up changes made to its
 * transform or parent. Impulses and Teleport act at once, so their results are checked without a
 * step.
 */
using System.Numerics;
using Quiver.Engine.Mathematics;
using Quiver.Engine.Physics;

namespace Quiver.Engine.Tests.Physics;

public class BodyTests
{
    private const float Tolerance = 1e-4f;

    /// <summary>
    /// The scales cover normal, halved, absent and reversed gravity, and the single step tells this
    /// integrator from one that moves before it accelerates.
    /// </summary>
    [Theory]
    [InlineData(1, 1f)]
    [InlineData(25, 1f)]
    [InlineData(25, 0.5f)]
    [InlineData(25, 0f)]
    [InlineData(25, -2f)]
    public void Body_falls_as_the_integrator_predicts(int steps, float gravityScale)
    {
        var scene = new PhysicsScene();
        var body = scene.Object("Stone", new Vector2(1f, 10f)).AddComponent<Body>();
        body.Transform.Position = new Vector3(1f, 10f, 3f);
        body.GravityScale = gravityScale;

        scene.Steps(steps);

        // Semi-implicit Euler: v += g h, then x += v h, every step.
        float g = PhysicsWorld.DefaultGravity.Y * gravityScale;
        float h = PhysicsScene.StepSeconds;
        // Velocity after step k is g h k, so the distance is g h h (1 + 2 + ... + n), or g h h n
        // (n + 1) / 2. For 25 steps the sum is 325.
        float expectedY = 10f + g * h * h * steps * (steps + 1) / 2f;
        Assert.Equal(g * h * steps, body.Velocity.Y, Tolerance);
        Assert.Equal(expectedY, body.Position.Y, Tolerance);
        Near.Equal(new Vector2(1f, expectedY), new Vector2(body.Transform.Position.X, body.Transform.Position.Y), Tolerance);
        // Physics works in two dimensions and must leave the depth of the transform alone, so this
        // comparison is exact.
        Assert.Equal(3f, body.Transform.Position.Z);
    }

    [Fact]
    public void Impulses_change_velocity_at_once()
    {
        var scene = new PhysicsScene();
        var body = scene.BoxBody("Crate", Vector2.Zero);
        body.Mass = 2f;

        body.AddImpulse(new Vector2(4f, 0f));
        // An impulse is divided by the mass: 4 / 2 gives 2.
        Assert.Equal(new Vector2(2f, 0f), body.Velocity);

        // The push adds 2 / 2 = 1 to the upward speed. Its lever arm of 0.5 gives an angular
        // impulse of 0.5 * 2 = 1, which is positive and so counter-clockwise.
        body.AddImpulseAt(new Vector2(0f, 2f), new Vector2(0.5f, 0f));
        Assert.Equal(new Vector2(2f, 1f), body.Velocity);
        Assert.True(body.AngularVelocity > 0f, "an upward push right of the centre turns the body counter-clockwise");

        float turning = body.AngularVelocity;
        body.AddAngularImpulse(-0.1f);
        Assert.True(body.AngularVelocity < turning);
    }

    [Fact]
    public void Kinematic_body_follows_its_transform_and_its_parent_and_ignores_gravity()
    {
        var scene = new PhysicsScene();
        var platform = scene.Object("Platform", new Vector2(0f, 2f));
        var body = scene.Object("Lift", new Vector2(1f, 0f), platform.Transform).AddComponent<Body>();
        body.IsKinematic = true;
        scene.Steps(3);
        Assert.Equal(new Vector2(1f, 2f), body.Position);

        body.Transform.Position = new Vector3(5f, 5f, 0f);
        scene.Steps(1);
        Assert.Equal(new Vector2(5f, 5f), body.Position);

        platform.Transform.Position += new Vector3(0f, 1f, 0f);
        platform.Transform.Rotation = Rotation.AboutZ(90f);
        scene.Steps(1);
        // The world position (5, 5) was local (5, 3) under the platform at (0, 2). After the turn
        // by 90 degrees and the move to (0, 3) it becomes (-3, 5) + (0, 3) = (-3, 8).
        Vector3 expected = body.Transform.Position;
        Near.Equal(new Vector2(expected.X, expected.Y), body.Position, Tolerance);
        Assert.Equal(90f, body.Rotation, Tolerance);

        body.Velocity = new Vector2(1f, 0f);
        scene.Steps(10);
        // The velocity is in world space: the lift moves along world X although its parent is
        // turned by 90 degrees.
        Assert.Equal(expected.X + 10 * PhysicsScene.StepSeconds, body.Transform.Position.X, Tolerance);
        Assert.Equal(expected.Y, body.Transform.Position.Y, Tolerance);
    }

    [Fact]
    public void Kinematic_body_moved_by_MovePosition_pushes_a_dynamic_body()
    {
        var scene = new PhysicsScene();
        // There is no ground in this scene, so with gravity the crate would fall out of the
        // pusher's path.
        scene.Physics.Gravity = Vector2.Zero;
        var pusher = scene.BoxBody("Pusher", new Vector2(0f, 0f));
        pusher.IsKinematic = true;
        var crate = scene.BoxBody("Crate", new Vector2(1.2f, 0f));

        for (int i = 1; i <= 20; i++)
        {
            // The target moves 0.05 per step, and the check after the step shows that it is
            // reached in full each time.
            pusher.MovePosition(new Vector2(0.05f * i, 0f));
            scene.Steps(1);
            Assert.Equal(0.05f * i, pusher.Position.X, Tolerance);
        }

        // MovePosition leaves no velocity behind; otherwise the pusher would drift on after the
        // last call.
        Assert.Equal(Vector2.Zero, pusher.Velocity);
        // The pusher ends at x = 1, so a crate one unit wide would be centred near 2. The limit of
        // 1.9 leaves room for slight overlap in the contact.
        Assert.True(crate.Position.X > 1.9f, $"the crate was pushed to {crate.Position.X}");
    }

    [Fact]
    public void Teleport_moves_body_and_transform_at_once_and_keeps_velocity_and_depth()
    {
        var scene = new PhysicsScene();
        var body = scene.BoxBody("Crate", Vector2.Zero);
        body.Transform.Position = new Vector3(0f, 0f, -2f);
        body.Velocity = new Vector2(3f, 0f);

        body.Teleport(new Vector2(7f, 8f), 30f);

        Assert.Equal(new Vector2(7f, 8f), body.Position);
        // No step has run, so Teleport itself must have written the transform, replacing X and Y
        // and keeping Z at -2.
        Assert.Equal(new Vector3(7f, 8f, -2f), body.Transform.Position);
        Assert.Equal(30f, body.Rotation, Tolerance);
        Assert.Equal(new Vector2(3f, 0f), body.Velocity);
    }

    [Fact]
    public void Resting_body_sleeps_and_a_push_wakes_it()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        var body = scene.BoxBody("Crate", new Vector2(0f, 0.5f));
        scene.Steps(100);
        Assert.True(body.IsSleeping);
        // The tolerance is wider than elsewhere because a resting contact may settle with a little
        // overlap.
        Assert.Equal(0.5f, body.Position.Y, 0.02f);

        body.AddImpulse(new Vector2(0f, 1f));
        // Read before another step, so the impulse itself wakes the body and its speed is not lost
        // to sleep.
        Assert.False(body.IsSleeping);
        Assert.Equal(1f, body.Velocity.Y, Tolerance);
    }

    [Fact]
    public void Copies_of_a_body_start_at_rest_with_its_settings()
    {
        var scene = new PhysicsScene();
        var body = scene.BoxBody("Crate", Vector2.Zero);
        body.Mass = 3f;
        body.GravityScale = 0f;
        body.Velocity = new Vector2(5f, 0f);

        var copy = scene.Runtime.Instantiate(body.GameObject, new Vector3(10f, 0f, 0f), Quaternion.Identity).GetComponent<Body>()!;

        // Settings are copied but motion is not: the source moves at 5 while the copy starts at
        // zero velocity.
        Assert.Equal((3f, 0f, Vector2.Zero), (copy.Mass, copy.GravityScale, copy.Velocity));
        scene.Steps(5);
        Assert.Equal(new Vector2(10f, 0f), copy.Position);
        // The source keeps moving, 5 units per second over five steps of 0.02 seconds giving 0.5,
        // which shows that the two bodies share no state.
        Assert.Equal(0.5f, body.Position.X, Tolerance);
    }
}
