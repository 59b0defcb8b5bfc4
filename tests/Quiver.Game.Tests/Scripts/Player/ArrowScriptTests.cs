/*
 * Follows arrows from the shot to their end: flying, sticking to what they hit, riding on it,
 * breaking shards or themselves, and being taken from the pool again. BowTestScene fires them; its
 * pieces callback lets a test add targets, mostly through Block, which puts a two-unit square at
 * BlockCenter. BlockShot lies four units to the left, so a level shot meets the left face. The
 * tests then run frames until the arrow has stuck or gone and inspect its body, colliders, parent
 * and the active pooled effects.
 */
using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Core;
using Quiver.Engine.Mathematics;
using Quiver.Engine.Physics;
using Quiver.Game.Levels;
using Quiver.Game.Prefabs.Arrows;
using Quiver.Game.Scripts.Crystals;
using Quiver.Game.Scripts.Level;
using Quiver.Game.Scripts.Player;
using Quiver.Game.Scripts.Props;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Tests.Scripts.Player;

public class ArrowScriptTests
{
    /// <summary>
    /// Turns seconds of play into frames in these tests; the frame counts below rely on it.
    /// </summary>
    private const int FramesPerSecond = 60;
    /// <summary>Far right of the hero's ground: nothing below, nothing in the way.</summary>
    private static readonly Vector2 OpenSky = new(200f, 50f);
    /// <summary>A two-unit block stands here; arrows fired from <see cref="BlockShot"/> at 0° hit its left face.</summary>
    private static readonly Vector2 BlockCenter = new(100f, 5f);
    /// <summary>
    /// Three units short of the block's face at x = 99. At speed 20 that takes about 0.15 s, or
    /// nine frames, so the 30 frames used below leave plenty of room.
    /// </summary>
    private static readonly Vector2 BlockShot = new(96f, 5f);

    /// <summary>
    /// Notes the shards of each DestroyShards call and then lets the real crystal do its work, so a
    /// test can count the calls and still see the shards break.
    /// </summary>
    private sealed class RecordingCrystal : Crystal
    {
        public readonly List<Shard[]> calls = new();

        public override void DestroyShards(Shard[] shardsToDestroy, bool recalculateCrystalStructure)
        {
            calls.Add(shardsToDestroy);
            base.DestroyShards(shardsToDestroy, recalculateCrystalStructure);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_arrow_that_hits_nothing_is_gone_ten_scaled_seconds_after_the_shot(bool slowed)
    {
        var scene = new BowTestScene();
        if (slowed) scene.Manager.SlowDownGame();
        ArrowScript arrow = scene.Fire(OpenSky, 45f, 10f);
        float shot = scene.Runtime.Clock.Time;
        int frames = 0;

        // The wait goes by the game clock and not by a number of frames, because slow motion
        // stretches the frames needed. It ends 0.1 s before the lifetime does, when the arrow must
        // still be active.
        while (scene.Runtime.Clock.Time < shot + ArrowScript.LifetimeSeconds - 0.1f)
        {
            scene.Frames(1);
            frames++;
        }
        Assert.True(arrow.GameObject.ActiveSelf);
        while (scene.Runtime.Clock.Time < shot + ArrowScript.LifetimeSeconds + 0.1f) scene.Frames(1);

        Assert.False(arrow.GameObject.ActiveSelf);
        // At normal speed the loop stops about six frames short of a full lifetime. Slowed, it
        // needs more than five times as many frames, which shows that the lifetime follows the
        // scaled clock.
        Assert.True(slowed ? frames > 5 * ArrowScript.LifetimeSeconds * FramesPerSecond : frames < ArrowScript.LifetimeSeconds * FramesPerSecond);
    }

    [Fact]
    public void A_flying_arrow_points_along_its_velocity()
    {
        var scene = new BowTestScene();
        ArrowScript arrow = scene.Fire(OpenSky, 60f, 20f);

        scene.Frames(FramesPerSecond);

        Vector2 velocity = arrow.rb!.Velocity;
        float along = MathF.Atan2(velocity.Y, velocity.X) * Rotation.RadiansToDegrees;
        // Fired at 60 degrees, the arrow must have been bent down by gravity after a second yet
        // still be climbing; otherwise comparing the angles could pass on a direction that had
        // never changed.
        Assert.InRange(along, 0f, 55f);
        Assert.Equal(along, arrow.angle, 3);
        Assert.Equal(along, Rotation.ZDegrees(arrow.Transform.Rotation), 2);
    }

    /// <summary>
    /// Two results vary with the tag. Ground alone keeps the trigger collider on, and rope bridges,
    /// props and ParentRb objects take the arrow as a child, while the others leave it under the
    /// world.
    /// </summary>
    [Theory]
    [InlineData(Tags.Ground, true, false)]
    [InlineData(Tags.Bullseye, false, false)]
    [InlineData(Tags.GrowingVine, false, false)]
    [InlineData(Tags.RopeBridge, false, true)]
    [InlineData(Tags.Prop, false, true)]
    [InlineData(Tags.ParentRb, false, true)]
    public void An_arrow_sticks_by_the_tag_it_hits_and_rides_on_what_carries_it(string tag, bool keepsTrigger, bool rides)
    {
        GameObject? block = null;
        var scene = new BowTestScene(pieces: (runtime, level) => block = Block(runtime, level, tag, trigger: false));
        ArrowScript arrow = scene.Fire(BlockShot, 0f, 20f);

        scene.Frames(30);

        Assert.True(arrow.GameObject.ActiveSelf);
        Assert.True(arrow.isStatic);
        Assert.False(arrow.col!.Enabled);
        Assert.Equal(keepsTrigger, arrow.triggerColider!.Enabled);
        // A stuck arrow must no longer be moved by physics: its body is kinematic and has no
        // velocity, and its solid collider is off.
        Assert.True(arrow.rb!.IsKinematic);
        Assert.Equal(Vector2.Zero, arrow.rb.Velocity);
        Assert.Same(rides ? block!.Transform : arrow.worldParent, arrow.Transform.Parent);
        // The arrow's position may not pass the left face, 100 - 1 = 99, nor lie behind the point
        // it was shot from.
        Assert.InRange(arrow.Transform.Position.X, BlockShot.X, BlockCenter.X - 1f);
    }

    [Fact]
    public void An_arrow_that_knocks_a_lever_rides_its_handle_as_it_turns_over()
    {
        SwitchScript? lever = null;
        var scene = new BowTestScene(pieces: (runtime, level) =>
        {
            GameObject block = Block(runtime, level, Tags.Switch, trigger: false);
            lever = block.AddComponent<SwitchScript>();
            lever.handleCollider = block.AddComponent<PolygonCollider>();
            lever.handleCollider.Points = [new(-1f, -1f), new(1f, -1f), new(1f, 1f), new(-1f, 1f)];
            // Block's box would otherwise be hit in place of the handle. The polygon has the same
            // two-unit outline, so the shot still lands on the left face.
            block.GetComponent<BoxCollider>()!.Enabled = false;
            lever.handleTransform = runtime.CreateObject("Handle", block.Transform).Transform;
        });
        ArrowScript arrow = scene.Fire(BlockShot, 0f, 20f);
        while (!arrow.isStatic) scene.Frames(1);
        // Measured once the arrow is stuck. The handle only turns and does not move, so this point
        // serves as the pivot for both distance checks.
        Vector3 handle = lever!.handleTransform!.Position;
        float reach = Vector3.Distance(arrow.Transform.Position, handle);

        // One frame for each entry in the turn table and one to spare, so the turn is complete
        // when the arrow is checked.
        scene.Frames(SwitchScript.HandleTurnPerFrame.Length + 1);

        Assert.Same(lever.handleTransform, arrow.Transform.Parent);
        Assert.True(lever.activated);
        // Riding on the handle means circling its pivot: the distance stays the same while the
        // direction changes.
        Assert.Equal(reach, Vector3.Distance(arrow.Transform.Position, handle), 3);
        Assert.True(arrow.Transform.Position.Y > handle.Y + reach * 0.9f, "a quarter turn clockwise lifts an arrow struck in the handle's left side");
    }

    [Fact]
    public void An_arrow_stuck_in_a_moving_body_rides_along_with_it()
    {
        GameObject? log = null;
        var scene = new BowTestScene(pieces: (runtime, level) =>
        {
            log = Block(runtime, level, Tags.ParentRb, trigger: false);
            Body body = log.AddComponent<Body>();
            // Kinematic, so that the swaying sets the log's course and neither gravity nor the
            // arrow's hit pushes it away.
            body.IsKinematic = true;
            SwayingBody sway = log.AddComponent<SwayingBody>();
            sway.body = body;
            sway.amplitude = new Vector2(0f, 2f);
            sway.periodSeconds = 4f;
        });
        ArrowScript arrow = scene.Fire(BlockShot, 0f, 20f);
        while (!arrow.isStatic) scene.Frames(1);
        // The offset is taken at the moment of sticking; if the arrow rides along, it is the same
        // wherever the log has gone.
        Vector3 offset = arrow.Transform.Position - log!.Transform.Position;
        float from = log.Transform.Position.Y;

        scene.Frames(FramesPerSecond / 2);

        // Guards the comparison that follows: had the log stood still, an arrow that was merely
        // stuck in the air would pass too. Half a second is an eighth of the four-second period.
        Assert.True(log.Transform.Position.Y > from + 0.5f, "the log should have risen");
        Vector3 now = arrow.Transform.Position - log.Transform.Position;
        Assert.Equal(offset.X, now.X, 3);
        Assert.Equal(offset.Y, now.Y, 3);
    }

    /// <summary>
    /// This goes with the trigger collider: it stays on after a ground hit, so the killer still
    /// removes the arrow, and is off after a bullseye, so the arrow stays.
    /// </summary>
    [Theory]
    [InlineData(Tags.Ground, false)]
    [InlineData(Tags.Bullseye, true)]
    public void Only_an_arrow_stuck_in_the_ground_still_meets_the_arrow_killers(string tag, bool stays)
    {
        GameObject? killer = null;
        var scene = new BowTestScene(pieces: (runtime, level) =>
        {
            Block(runtime, level, tag, trigger: false);
            killer = Block(runtime, level, Tags.ArrowKiller, trigger: true);
            // Block puts it at the target, where it would catch the arrow in flight, so it is
            // parked far away until the arrow has stuck.
            killer.Transform.Position = new Vector3(OpenSky, 0f);
        });
        ArrowScript arrow = scene.Fire(BlockShot, 0f, 20f);
        scene.Frames(30);
        Assert.True(arrow.isStatic);

        killer!.Transform.Position = arrow.Transform.Position;
        scene.Frames(3);

        Assert.Equal(stays, arrow.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_shard_hit_breaks_every_shard_within_reach_with_one_call_per_crystal()
    {
        RecordingCrystal first = null!, second = null!;
        Shard hit = null!, near = null!, far = null!, above = null!;
        var scene = new BowTestScene(pieces: (runtime, level) =>
        {
            first = CrystalAt(runtime, level, "First");
            second = CrystalAt(runtime, level, "Second");
            // The arrow strikes this one. Seen from it, near is 1 unit away and above 1.4, both
            // within reach, while far at 4 units is not. The shard above belongs to the second
            // crystal, which shows that the reach crosses from one crystal to another.
            hit = ShardIn(runtime, first, BlockCenter);
            near = ShardIn(runtime, first, BlockCenter + new Vector2(1f, 0f));
            far = ShardIn(runtime, first, BlockCenter + new Vector2(4f, 0f));
            above = ShardIn(runtime, second, BlockCenter + new Vector2(0f, 1.4f));
            // Linked and anchored, so the structures hang still until the arrow arrives.
            hit.neighborShards = [near.Transform, far.Transform];
            near.neighborShards = [hit.Transform];
            far.neighborShards = [hit.Transform];
            foreach (Shard shard in new[] { hit, near, far, above }) shard.isRootShard = true;
        });
        ArrowScript arrow = scene.Fire(BlockShot, 0f, 20f);

        while (arrow.GameObject.ActiveSelf) scene.Frames(1);

        Shard[] broken = [hit, near, above];
        // By identity: broken shards are gone, and gone objects all read as absent.
        Assert.True(broken.ToHashSet(ReferenceEqualityComparer.Instance).SetEquals(Assert.Single(first.calls)));
        // Each crystal gets the whole set of three in its single call, including the shards that
        // belong to the other one.
        Assert.True(broken.ToHashSet(ReferenceEqualityComparer.Instance).SetEquals(Assert.Single(second.calls)));
        Assert.True(hit.breakDirection.X > 0f, "debris flies away from the arrow");
        Assert.True(scene.Manager.gameIsFreezed);
        // Three shards broke, but the hit shows one effect and one impact sign.
        Assert.Single(scene.Active(PoolKeys.ShardEffect));
        Assert.Single(scene.Active(PoolKeys.ArrowImpactUI));
        scene.Frames(1);
        // The shard out of reach is a root itself, so it stays although its only neighbour has
        // been broken.
        Assert.True(far);
        Assert.False(hit);
        Assert.False(above);
    }

    [Fact]
    public void An_arrow_breaks_on_a_reflective_surface_leaving_pieces_turned_like_it_was()
    {
        var scene = new BowTestScene(pieces: (runtime, level) => Block(runtime, level, Tags.Reflective, trigger: false));
        // Starts 1.5 lower and aims up: over three units at 25 degrees the arrow climbs about 1.4,
        // less what gravity takes, and so still meets the face. The slant matters, because pieces
        // left unturned would match an arrow lying flat.
        ArrowScript arrow = scene.Fire(BlockShot + new Vector2(0f, -1.5f), 25f, 20f);

        while (arrow.GameObject.ActiveSelf) scene.Frames(1);

        float arrowDegrees = Rotation.ZDegrees(arrow.Transform.Rotation);
        Assert.InRange(arrowDegrees, 5f, 25f);
        GameObject pieces = Assert.Single(scene.Active(PoolKeys.BrokenSpirit));
        GameObject sparks = Assert.Single(scene.Active(PoolKeys.ArrowReflectParticle));
        Assert.Equal(arrowDegrees, Rotation.ZDegrees(pieces.Transform.Rotation), 3);
        Assert.Equal(arrow.Transform.Position, sparks.Transform.Position);
    }

    /// <summary>
    /// All three areas are triggers and remove the arrow. Only the enemy area also shows an impact
    /// effect.
    /// </summary>
    [Theory]
    [InlineData(Tags.ArrowKiller, false)]
    [InlineData(Tags.Acorn, false)]
    [InlineData(Tags.Enemy, true)]
    public void An_arrow_vanishes_in_killer_acorn_and_enemy_areas(string tag, bool impact)
    {
        var scene = new BowTestScene(pieces: (runtime, level) => Block(runtime, level, tag, trigger: true));
        ArrowScript arrow = scene.Fire(BlockShot, 0f, 20f);

        scene.Frames(30);

        Assert.False(arrow.GameObject.ActiveSelf);
        Assert.Equal(impact ? 1 : 0, scene.Active(PoolKeys.ShardEffect).Count);
    }

    [Fact]
    public void A_respawned_arrow_flies_again_from_the_world_whatever_it_was_stuck_in()
    {
        GameObject? block = null;
        var scene = new BowTestScene(pieces: (runtime, level) => block = Block(runtime, level, Tags.Prop, trigger: false));
        ArrowScript arrow = scene.Fire(BlockShot, 0f, 20f);
        scene.Frames(30);
        Assert.Same(block!.Transform, arrow.Transform.Parent);

        // Fires as many arrows as the full pool holds, so the last shot has to reuse the arrow
        // stuck in the prop.
        for (int i = 0; i < ArrowTemplates.FullPoolSize; i++) scene.Fire(OpenSky, 45f, 10f);

        // Reuse must undo all that sticking did: the parent, the static flag, the disabled
        // collider and the kinematic body. A forgotten parent would tie the new flight to the old
        // block.
        Assert.Same(arrow.worldParent, arrow.Transform.Parent);
        Assert.False(arrow.isStatic);
        Assert.True(arrow.col!.Enabled);
        Assert.False(arrow.rb!.IsKinematic);
        // No frame has run since the last shot, so the arrow is still where it was fired.
        Assert.Equal(OpenSky.X, arrow.Transform.Position.X, 3);
    }

    /// <summary>
    /// Areas go on the trigger layer and solid targets on the default one. The callers rely on the
    /// fixed place and size, with faces at x = 99 and 101; a test that needs another place moves
    /// the block afterwards.
    /// </summary>
    private static GameObject Block(GameRuntime runtime, Level level, string tag, bool trigger)
    {
        GameObject block = runtime.CreateObject(tag + "Block", level.World);
        block.Tag = tag;
        block.Layer = trigger ? Layers.Triggers : Layers.Default;
        block.Transform.Position = new Vector3(BlockCenter, 0f);
        BoxCollider box = block.AddComponent<BoxCollider>();
        box.Size = new Vector2(2f, 2f);
        box.IsTrigger = trigger;
        return block;
    }

    private static RecordingCrystal CrystalAt(GameRuntime runtime, Level level, string name) =>
        runtime.CreateObject(name, level.World).AddComponent<RecordingCrystal>();

    /// <summary>
    /// Parents the shard to its crystal and places it in world space. With a width of 0.8, shards
    /// one unit apart leave a gap of 0.2 and do not touch.
    /// </summary>
    private static Shard ShardIn(GameRuntime runtime, Crystal crystal, Vector2 position)
    {
        GameObject shard = runtime.CreateObject("Shard", crystal.Transform);
        shard.Tag = Tags.Shard;
        shard.Layer = Layers.Shard;
        shard.Transform.Position = new Vector3(position, 0f);
        shard.AddComponent<BoxCollider>().Size = new Vector2(0.8f, 0.8f);
        return shard.AddComponent<Shard>();
    }
}
