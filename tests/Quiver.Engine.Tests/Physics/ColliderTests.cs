/*
 * Checks collider geometry and attachment by building small scenes with PhysicsScene, stepping
 * them at 0.02 s and comparing bounds, query results and body motion with figures worked out by
 * hand. Shapes come from component settings combined with the transform chain, and a collider is
 * static until a body sits on its object or above it. Tests that change a transform, body or
 * material then step or sync before they measure, whereas the enable and disable test queries at
 * once. Add supplies the typed colliders for the size table.
 */
using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Mathematics;
using Quiver.Engine.Physics;

namespace Quiver.Engine.Tests.Physics;

public class ColliderTests
{
    /// <summary>Polygon shapes carry a 1 cm skin.</summary>
    private const float Skin = 0.011f;

    /// <summary>
    /// The parent scales by (2, 1) and the object by (1, 3), so the shapes see (2, 3). A 1 by 0.5
    /// box becomes 2 by 1.5. The turned unit box still measures 2 by 3, because scale acts along
    /// the object's axes; scaled along its own axes before the turn it would measure 3 by 2. A
    /// circle must stay round, so it takes the larger factor: diameter 1 becomes 3.
    /// </summary>
    public static TheoryData<string, Func<GameObject, Collider>, Vector2> ShapesAtScaleTwoByThree => new()
    {
        { "box", o => Add<BoxCollider>(o, c => c.Size = new Vector2(1f, 0.5f)), new(2f, 1.5f) },
        { "turned box", o => Add<BoxCollider>(o, c => c.Angle = 90f), new(2f, 3f) },
        { "circle, by the larger scale", o => Add<CircleCollider>(o, c => c.Radius = 0.5f), new(3f, 3f) },
        { "polygon", o => Add<PolygonCollider>(o, c => c.Points = new[] { new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, 1f) }), new(2f, 3f) },
        { "edge chain", o => Add<EdgeCollider>(o, c => c.Points = new[] { new Vector2(-1f, 0f), new Vector2(0f, 0.5f), new Vector2(1f, 0f) }), new(4f, 1.5f) },
        { "vertical capsule", o => Add<CapsuleCollider>(o, c => c.Size = new Vector2(1f, 2f)), new(2f, 6f) },
        { "horizontal capsule", o => Add<CapsuleCollider>(o, c => (c.Size, c.Direction) = (new Vector2(2f, 0.5f), CapsuleDirection.Horizontal)), new(4f, 1.5f) },
    };

    [Theory]
    [MemberData(nameof(ShapesAtScaleTwoByThree))]
    public void Sizes_follow_the_world_scale(string shape, Func<GameObject, Collider> add, Vector2 size)
    {
        var scene = new PhysicsScene();
        var parent = scene.Object("Parent", new Vector2(4f, 1f));
        parent.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        var gameObject = scene.Object("Shape", Vector2.Zero, parent.Transform);
        gameObject.Transform.LocalScale = new Vector3(1f, 3f, 1f);

        BoundingBox bounds = add(gameObject).Bounds;

        // The skin widens a polygon on both sides, so each dimension may be off by twice its
        // thickness.
        Assert.True(MathF.Abs(bounds.Size.X - size.X) <= 2 * Skin && MathF.Abs(bounds.Size.Y - size.Y) <= 2 * Skin, $"{shape}: {bounds.Size}");
    }

    [Fact]
    public void Collider_on_a_child_belongs_to_the_parents_body_at_its_offset()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        var body = scene.Object("Hero", new Vector2(0f, 4f)).AddComponent<Body>();
        var foot = scene.Object("Foot", new Vector2(1f, -1f), body.Transform).AddComponent<BoxCollider>();

        Assert.Same(body, foot.AttachedBody);
        // The foot's underside starts at y = 2.5 and needs about 0.7 s to land; 150 steps are 3 s,
        // which leaves time to come to rest.
        scene.Steps(150);

        // The foot's box rests on the ground, the body's origin a metre above and to the left; the body
        // stands because its mass sits in the foot.
        Assert.Equal(0.5f, foot.Transform.Position.Y, 0.02f);
        Assert.Equal(1.5f, body.Position.Y, 0.02f);
        Assert.Equal(0f, body.Rotation, 0.5f);
        Near.Equal(new Vector2(1f, 0.5f), foot.Bounds.Center, 0.02f);
    }

    [Fact]
    public void Child_collider_keeps_its_pose_relative_to_a_turned_scaled_moving_body()
    {
        var scene = new PhysicsScene();
        var body = scene.Object("Wheel", new Vector2(5f, 5f)).AddComponent<Body>();
        body.GravityScale = 0f;
        body.Transform.Rotation = Rotation.AboutZ(90f);
        body.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var spoke = scene.Object("Spoke", new Vector2(1f, 0f), body.Transform).AddComponent<CircleCollider>();
        // The body joined before it was turned and scaled; queries see that once synced (or after a step).
        scene.Physics.SyncTransforms();

        // The offset (1, 0) is doubled to (2, 0), then turned by 90 degrees to (0, 2), which puts
        // the spoke at (5, 7). The same scale takes its diameter from 1 to 2.
        Near.Equal(new Vector2(5f, 7f), spoke.Bounds.Center, 1e-4f);
        Near.Equal(new Vector2(2f, 2f), spoke.Bounds.Size, 1e-4f);

        body.Velocity = new Vector2(1f, 0f);
        body.AngularVelocity = 90f;
        // Damping must be off for the spin to stay at 90 degrees a second; 50 steps of 0.02 s then
        // give exactly a quarter turn.
        body.AngularDamping = 0f;
        scene.Steps(50);

        // All the mass is in the spoke, so a second later the spoke has moved a metre right and the
        // body's origin has swung a further quarter turn about it.
        Near.Equal(new Vector2(6f, 7f), spoke.Bounds.Center, 1e-3f);
        Near.Equal(new Vector2(6f, 7f), new Vector2(spoke.Transform.Position.X, spoke.Transform.Position.Y), 1e-3f);
        // Seen from the spoke the origin starts at (0, -2); a quarter turn makes that (2, 0), and
        // the spoke is now at (6, 7).
        Near.Equal(new Vector2(8f, 7f), body.Position, 1e-3f);
        Assert.Equal(180f, body.Rotation, 0.5f);
    }

    [Fact]
    public void Collider_moves_to_a_body_added_above_it_and_back_to_static_when_that_body_goes()
    {
        var scene = new PhysicsScene();
        var crate = scene.Box("Crate", new Vector2(0f, 3f));
        scene.Steps(5);
        Assert.Null(crate.AttachedBody);
        Assert.Equal(3f, crate.Bounds.Center.Y, 1e-4f);

        var body = crate.GameObject.AddComponent<Body>();
        scene.Steps(5);
        Assert.Same(body, crate.AttachedBody);
        Assert.True(crate.Bounds.Center.Y < 3f, "the crate falls with its new body");

        scene.Runtime.Destroy(body);
        // Destruction takes effect at the end of the frame, so the resting height is read only
        // after one more step.
        scene.Steps(1);
        float stopped = crate.Bounds.Center.Y;
        scene.Steps(5);
        Assert.Null(crate.AttachedBody);
        Assert.Equal(stopped, crate.Bounds.Center.Y, 1e-4f);
    }

    [Fact]
    public void Static_collider_follows_its_moved_transform()
    {
        var scene = new PhysicsScene();
        var platform = scene.Box("Platform", new Vector2(0f, 0f), new Vector2(2f, 0.5f));
        scene.Steps(1);

        platform.Transform.Position = new Vector3(10f, 2f, 0f);
        platform.Transform.Rotation = Rotation.AboutZ(90f);
        // Turned by 90 degrees, the 2 by 0.5 platform stands 2 m tall around y = 2, so its top is
        // at 3; unturned it would be at 2.25. The second ray checks that nothing stays behind at
        // the old place.
        scene.Steps(1);

        Near.Equal(new Vector2(10f, 3f), scene.Physics.Raycast(new Vector2(10f, 5f), -Vector2.UnitY, 10f).Point, 1e-3f);
        Assert.False(scene.Physics.Raycast(new Vector2(0f, 5f), -Vector2.UnitY, 10f).Hit);
    }

    [Fact]
    public void Disabled_collider_leaves_the_world_and_comes_back_when_enabled()
    {
        var scene = new PhysicsScene();
        var wall = scene.Box("Wall", new Vector2(3f, 0f));
        Assert.Same(wall, scene.Physics.Raycast(Vector2.Zero, Vector2.UnitX, 10f).Collider);

        wall.Enabled = false;
        Assert.False(scene.Physics.Raycast(Vector2.Zero, Vector2.UnitX, 10f).Hit);

        wall.Enabled = true;
        // No step runs between these changes and the ray. Half of the new 3 m width puts the near
        // face at 3 - 1.5 = 1.5.
        wall.Size = new Vector2(3f, 1f);
        Assert.Equal(1.5f, scene.Physics.Raycast(Vector2.Zero, Vector2.UnitX, 10f).Distance, 1e-3f);
    }

    [Fact]
    public void Concave_polygon_is_solid_only_where_its_outline_is()
    {
        var scene = new PhysicsScene();
        var ell = scene.Object("Ell", Vector2.Zero).AddComponent<PolygonCollider>();
        ell.Points = new[] { new Vector2(0f, 0f), new Vector2(3f, 0f), new Vector2(3f, 1f), new Vector2(1f, 1f), new Vector2(1f, 3f), new Vector2(0f, 3f) };

        Assert.Same(ell, scene.Physics.OverlapCircle(new Vector2(2.5f, 0.5f), 0.1f));
        Assert.Same(ell, scene.Physics.OverlapCircle(new Vector2(0.5f, 2.5f), 0.1f));
        // The point (2, 2) lies on the straight line from (3, 1) to (1, 3), so a shape filled out
        // to its convex hull would be hit here. The real outline is 1 m away, beyond the 0.5 m
        // radius.
        Assert.Null(scene.Physics.OverlapCircle(new Vector2(2f, 2f), 0.5f));
    }

    [Fact]
    public void Trigger_does_not_stop_a_body_and_a_material_makes_it_bounce()
    {
        var scene = new PhysicsScene();
        var mist = scene.Box("Mist", new Vector2(-2f, 2f), new Vector2(2f, 1f), trigger: true);
        var trampoline = scene.Box("Trampoline", new Vector2(2f, 0f));
        trampoline.Material = new PhysicsMaterial { Bounciness = 1f };
        var faller = scene.BoxBody("Faller", new Vector2(-2f, 4f));
        var ball = scene.BoxBody("Ball", new Vector2(2f, 4f));

        float fastestUp = 0f;
        // The bounce falls somewhere within these 1.2 s, and gravity slows the ball right after
        // it, so the peak upward speed is sampled after each step.
        for (int i = 0; i < 60; i++)
        {
            scene.Steps(1);
            fastestUp = MathF.Max(fastestUp, ball.Velocity.Y);
        }

        Assert.True(faller.Position.Y < mist.Bounds.Min.Y, "the faller went through the trigger");
        // A 3 m fall lands at about 7.7 m/s; it keeps nearly all of it.
        Assert.InRange(fastestUp, 7f, 7.8f);
    }

    [Fact]
    public void New_material_applies_to_contacts_already_touching()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        var crate = scene.BoxBody("Crate", new Vector2(0f, 0.51f));
        scene.Steps(30);
        crate.Velocity = new Vector2(5f, 0f);
        scene.Steps(5);
        Assert.True(crate.Velocity.X < 4.8f, $"friction slows the crate: {crate.Velocity.X}");

        // The crate is already resting on the ground, so the existing contact has to take up the
        // new friction. Zero on one side must be enough, since the ground keeps its own material.
        crate.GetComponent<Collider>()!.Material = new PhysicsMaterial { Friction = 0f };
        float sliding = crate.Velocity.X;
        scene.Steps(10);

        Assert.Equal(sliding, crate.Velocity.X, 1e-3f);
    }

    /// <summary>
    /// Settings are applied after the component has joined its object, so the size cases also need
    /// a collider to rebuild its shape when a property changes.
    /// </summary>
    private static T Add<T>(GameObject gameObject, Action<T> set) where T : Collider, new()
    {
        var collider = gameObject.AddComponent<T>();
        set(collider);
        return collider;
    }
}
