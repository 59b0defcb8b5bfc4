/*
 * Checks how a crystal made of linked shards breaks, regroups and drops its pieces. A test builds
 * its structure inside the callback of CrystalTestScene, runs a frame, then calls DestroyShards
 * and inspects shard lists, bodies and new crystals named "New" plus the old name. Some results
 * are checked straight after the call, others after more frames or seconds, so the point at which
 * frames run is part of what is tested. Shards are addressed by grid index, counted row by row
 * from the bottom left, and an `Assert.True` or `Assert.False` on a crystal or shard itself asks
 * whether it still exists.
 */
using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Game.Prefabs.Crystals;
using Quiver.Game.Scripts.Crystals;

namespace Quiver.Game.Tests.Scripts.Crystals;

public class CrystalTests
{
    private static readonly Vector2 Origin = new(0f, 2f);

    [Fact]
    public void Shards_take_their_names_from_their_order_and_an_intact_structure_stays_whole()
    {
        // The scene's constructor loads the scene and runs the callback before it returns, so this
        // variable is filled by the time the frames run.
        Crystal crystal = null!;
        var scene = new CrystalTestScene(s => crystal = s.Structure("Wall", CrystalTestScene.Grid(3, 2, Origin, root: i => i == 0)));

        scene.Frames(3);

        Assert.Equal(["Shard0", "Shard1", "Shard2", "Shard3", "Shard4", "Shard5"], crystal.shards.Select(s => s.Name));
        Assert.Single(scene.Crystals());
    }

    /// <summary>
    /// The links run 0-1-2-3-4 with the weak point at 2. The hit also names shard 0, yet the call
    /// breaks just 1, 2 and 3, leaving 0 and 4 for the next ring.
    /// </summary>
    [Fact]
    public void A_weak_point_breaks_with_its_neighbours_within_the_call_then_ring_by_ring_without_a_shake()
    {
        Crystal crystal = null!;
        var scene = new CrystalTestScene(s => crystal = s.Structure("Row", CrystalTestScene.Grid(5, 1, Origin, kind: i => i == 2 ? ShardKind.WeakPoint : ShardKind.Plain, root: i => i == 0)));
        scene.Frames(1);
        // Copied to an array because `crystal.shards` shrinks with the hit, while the checks below
        // still need the broken shards.
        Shard[] row = crystal.shards.ToArray();

        crystal.DestroyShards([row[0], row[2]], true);

        Assert.True(crystal.weakPointDestroyed);
        Assert.Equal([row[0], row[4]], crystal.shards);
        Assert.All([row[1], row[2], row[3]], s => Assert.True(s.childGfx!.ActiveSelf));
        Assert.False(row[0].childGfx!.ActiveSelf);

        // The extra 0.02 seconds carry the clock just past the interval, when the ring made of
        // shards 0 and 4 has to be gone.
        scene.Seconds(Crystal.DestroyIntervalWhenDestroyingWeakPoint + 0.02f);
        Assert.Empty(crystal.shards);
        Assert.True(row[0].childGfx!.ActiveSelf);

        // With no shards left the crystal removes itself within this half second. The camera's
        // controller has no transition that could use up the trigger, so a shake at any earlier
        // moment would still show here.
        scene.Seconds(0.5f);
        Assert.False(crystal);
        Assert.False(scene.Shaken);
    }

    /// <summary>
    /// In the 2 by 2 grid shard 3, at the top right, is the one root. Shards 0, 1 and 2 stay linked
    /// through 0-1 and 0-2, so they come down as a single piece.
    /// </summary>
    [Fact]
    public void Hitting_the_last_root_shard_lets_the_rest_fall_as_one_new_crystal_and_the_empty_one_goes_at_its_check()
    {
        Crystal crystal = null!;
        var scene = new CrystalTestScene(s => crystal = s.Structure("Hanging", CrystalTestScene.Grid(2, 2, Origin, root: i => i == 3)));
        scene.Frames(1);
        Shard root = crystal.shards[3];

        crystal.DestroyShards([root], true);

        Assert.True(scene.Shaken);
        Crystal fallen = Assert.Single(scene.Crystals(), c => c.Name == "NewHanging");
        Assert.Equal(3, fallen.Transform.ChildCount);
        Assert.Empty(crystal.shards);
        Body body = fallen.GetComponent<Body>()!;
        Assert.Same(body, crystal.theNewlyCreatedRb);
        Assert.False(body.IsKinematic);
        // Mass is one per shard plus the extra: three shards fall here.
        Assert.Equal(3 + Crystal.FallingExtraMass, body.Mass);
        Assert.Equal(Crystal.FallingGravityScale, body.GravityScale);
        Assert.True(body.Velocity.X > 0f && body.Velocity.Y > 0f, "a falling piece starts up and to the right");

        // The children moved over within the call, but the new crystal's own shard list is read
        // after it has had frames to fill it.
        scene.Frames(2);
        Assert.Equal(["Shard0", "Shard1", "Shard2"], fallen.shards.Select(s => s.Name));
        Assert.True(crystal, "an empty crystal waits for its next check");
        scene.Seconds(Crystal.EmptyCheckSeconds);
        Assert.False(crystal);
    }

    /// <summary>
    /// Breaking shard 2 of five leaves 0-1 and 3-4. The old crystal keeps 0-1 in both cases, even
    /// when the root is 4; the cut-off pair 3-4 hangs if it holds the root and falls if the root is
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(4, true)]
    public void A_cut_off_part_hangs_on_a_kinematic_body_with_a_root_shard_and_falls_without_one(int rootIndex, bool anchored)
    {
        Crystal crystal = null!;
        var scene = new CrystalTestScene(s => crystal = s.Structure("Bridge", CrystalTestScene.Grid(5, 1, Origin, root: i => i == rootIndex)));
        scene.Frames(1);
        Shard[] row = crystal.shards.ToArray();

        crystal.DestroyShards([row[2]], true);
        scene.Frames(1);

        Assert.Equal([row[0], row[1]], crystal.shards);
        Crystal piece = Assert.Single(scene.Crystals(), c => c.Name == "NewBridge");
        Assert.Equal([row[3].Transform, row[4].Transform], piece.Transform.Children);
        // The new crystal sits at the middle of its shards: 3 and 4 span x from 3 to 5, giving 4,
        // and y from 2 to 3, giving 2.5.
        Assert.Equal(new Vector3(4f * CrystalTestScene.ShardSize, Origin.Y + 0.5f, 0f), piece.Transform.Position);
        Body body = piece.GetComponent<Body>()!;
        Assert.Equal(anchored, body.IsKinematic);
        // The old crystal records the body of a falling piece, and the field stays null when the
        // piece is anchored.
        Assert.Equal(anchored ? null : body, crystal.theNewlyCreatedRb);
        if (!anchored) Assert.Equal(2 + Crystal.FallingExtraMass, body.Mass);
        Assert.True(crystal.extraCheck);

        // Shard 4 is a child of the new piece, so its world height follows the piece's body.
        float heightBefore = row[4].Transform.Position.Y;
        scene.Seconds(1f);
        if (anchored) Assert.Equal(heightBefore, row[4].Transform.Position.Y, 3);
        else Assert.True(row[4].Transform.Position.Y < heightBefore - 1f, "an unanchored piece falls");
    }

    [Fact]
    public void Two_unlinked_groups_split_at_the_end_of_the_first_frame_keeping_the_group_of_the_first_child()
    {
        Crystal crystal = null!;
        var scene = new CrystalTestScene(s =>
        {
            List<ShardOutline> outlines = CrystalTestScene.Grid(2, 1, Origin, root: i => i == 0);
            // Grid numbers its links from 0, so those of the second pair are moved up by 2 to suit
            // the joined list: its first shard's link to 1 becomes 3. Without the shift both pairs
            // would link into the first one.
            outlines.AddRange(CrystalTestScene.Grid(2, 1, Origin + new Vector2(4f, 0f), root: i => i == 0).Select(o => o with { Neighbors = o.Neighbors.Select(n => n + 2).ToArray() }));
            crystal = s.Structure("Pair", outlines);
        });

        // No hit is made; the first frame alone has to find the gap and split the structure.
        scene.Frames(1);

        Assert.Equal(["Shard0", "Shard1"], crystal.shards.Select(s => s.Name));
        Crystal split = Assert.Single(scene.Crystals(), c => c.Name == "NewPair");
        Assert.True(split.GetComponent<Body>()!.IsKinematic);
        scene.Frames(1);
        // The pair that stood at 2 and 3 is numbered from 0 again in its new crystal.
        Assert.Equal(["Shard0", "Shard1"], split.shards.Select(s => s.Name));
    }

    /// <summary>
    /// A diamond leaves the shard list when hit but stays alive as a child of the crystal, whereas
    /// its debris moves to the world parent. Hitting it again checks that a shard no longer listed
    /// is passed over.
    /// </summary>
    [Fact]
    public void A_diamond_throws_its_debris_once_and_stays_in_the_crystal_so_later_hits_pass_it_by()
    {
        Crystal crystal = null!;
        var scene = new CrystalTestScene(s => crystal = s.Structure("Vault", CrystalTestScene.Grid(3, 1, Origin, kind: i => i == 1 ? ShardKind.Diamond : ShardKind.Plain, root: i => i != 1)));
        scene.Frames(1);
        Shard diamond = crystal.shards[1];
        GameObject debris = diamond.childGfx!;

        crystal.DestroyShards([diamond], true);
        scene.Frames(1);
        Vector2 flying = debris.GetComponent<Body>()!.Velocity;
        crystal.DestroyShards([diamond], true);
        scene.Frames(1);

        Assert.True(diamond);
        Assert.Same(crystal.Transform, diamond.Transform.Parent);
        Assert.DoesNotContain(diamond, crystal.shards);
        Assert.Same(scene.World, debris.Transform.Parent);
        Assert.Single(scene.Test.Capture.Lines, line => line.EndsWith("2", StringComparison.Ordinal));
        Assert.NotEqual(Vector2.Zero, flying);
        // Its links went with it: the shard beyond it is cut off.
        Assert.Single(crystal.shards);
        // The row was 0-1-2 with the diamond at 1, so 0 stays in the old crystal and 2 moves to
        // the new one.
        Assert.Single(scene.Crystals(), c => c.Name == "NewVault");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Debris_flies_away_from_the_point_of_impact_or_diagonally_up_with_the_glass_sound(bool impactKnown)
    {
        Crystal crystal = null!;
        var scene = new CrystalTestScene(s => crystal = s.Structure("Pane", CrystalTestScene.Grid(2, 1, Origin, root: _ => true)));
        scene.Frames(1);
        Shard shard = crystal.shards[0];
        // One unit to the left of the shard, so the debris must fly along positive x.
        Vector3 impact = shard.Transform.Position + new Vector3(-1f, 0f, 0f);
        if (impactKnown) shard.SpiritArrowPosition(impact);

        crystal.DestroyShards([shard], true);
        Body debris = shard.childGfx!.GetComponent<Body>()!;

        Vector2 velocity = debris.Velocity;
        Vector2 direction = impactKnown ? Vector2.UnitX : Vector2.Normalize(Vector2.One);
        // A zero cross product means the velocity is parallel to the direction, and the dot
        // product on the next line then gives the signed speed. Debris flying the opposite way
        // would pass this check but give a negative value there.
        Assert.Equal(0f, velocity.X * direction.Y - velocity.Y * direction.X, 3);
        Assert.InRange(Vector2.Dot(velocity, direction), Shard.MinDebrisImpulse - 0.01f, Shard.MaxDebrisImpulse + 0.01f);
        // The glass sound goes with the unknown impact; a shard told where the arrow struck leaves
        // it silent.
        Assert.Equal(!impactKnown, scene.GlassSound.IsPlaying);
        scene.Frames(1);
        Assert.True(debris.AngularVelocity < 0f, "debris spins clockwise");
        Assert.False(shard);
    }

    /// <summary>
    /// Grid marks no roots unless asked, so regrouping finds nothing to hold the two shards, and
    /// both move to a falling crystal though none was broken.
    /// </summary>
    [Fact]
    public void An_empty_hit_still_regroups_and_shakes_and_without_roots_lets_everything_fall()
    {
        Crystal crystal = null!;
        var scene = new CrystalTestScene(s => crystal = s.Structure("Loose", CrystalTestScene.Grid(2, 1, Origin)));
        scene.Frames(1);

        crystal.DestroyShards([], true);

        Assert.True(scene.Shaken);
        Assert.Empty(crystal.shards);
        Assert.Equal(2, Assert.Single(scene.Crystals(), c => c.Name == "NewLoose").Transform.ChildCount);
    }

    [Fact]
    public void Shards_of_another_crystal_and_repeated_entries_are_ignored()
    {
        Crystal left = null!, right = null!;
        var scene = new CrystalTestScene(s =>
        {
            left = s.Structure("Left", CrystalTestScene.Grid(2, 1, Origin, root: _ => true));
            right = s.Structure("Right", CrystalTestScene.Grid(2, 1, Origin + new Vector2(5f, 0f), root: _ => true));
        });
        scene.Frames(1);
        Shard own = left.shards[0];

        // Shard 0 is listed twice and a shard of the other crystal once. One shard must go from
        // the left and none from the right.
        left.DestroyShards([own, right.shards[0], own], true);

        Assert.Single(left.shards);
        Assert.Equal(2, right.shards.Count);
        // Breaking a shard also takes it out of its neighbour's links, leaving the survivor with
        // none.
        Assert.Empty(left.shards[0].neighborShards);
    }

    /// <summary>
    /// Seen from shard 1 of four, shards 0 and 2 are 1 unit away and 3 is 2 units away. Two slots
    /// take 0 and 2; four slots exceed the three siblings, so the last falls back to shard 1 and a
    /// warning is logged.
    /// </summary>
    [Theory]
    [InlineData(0, Shard.NoSlotsWarning, "")]
    [InlineData(2, null, "0 2")]
    [InlineData(4, Shard.TooFewSiblingsWarning, "0 2 3 1")]
    public void Auto_linking_fills_the_slots_with_the_nearest_siblings_and_warns_when_it_cannot(int slots, string? warning, string expected)
    {
        Crystal crystal = null!;
        var scene = new CrystalTestScene(s => crystal = s.Structure("Row", CrystalTestScene.Grid(4, 1, Origin, root: _ => true)));
        scene.Frames(1);
        Shard second = crystal.shards[1];
        second.neighborShards = new Transform?[slots];

        second.AutoSetNeighborShards();

        // The whole log is compared, so building the structure and running its first frame must
        // log nothing either.
        Assert.Equal(warning is null ? [] : [warning], scene.Test.Capture.Lines);
        // Nearest first, the earlier sibling winning a tie; a slot left over links the shard to itself.
        Transform[] wanted = expected.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(i => crystal.shards[int.Parse(i)].Transform).ToArray();
        Assert.Equal(wanted, second.neighborShards);
    }

    [Fact]
    public void The_authoring_helpers_tag_list_and_roughen_a_structure()
    {
        Crystal crystal = null!;
        var scene = new CrystalTestScene(s => crystal = s.Structure("Block", CrystalTestScene.Grid(3, 3, Origin, root: _ => true)));
        scene.Frames(1);
        // Paired by index with the shards from GetShards further down, so both lists have to run
        // in the same order.
        Vector3[] before = crystal.shards.Select(s => s.Transform.Position).ToArray();
        // The changed name shows that the helpers number the shards again: it has to read "Shard4"
        // afterwards.
        crystal.shards[4].GameObject.Name = "Renamed";

        crystal.SetShardsTags("Ground");
        Shard[] listed = crystal.GetShards();
        foreach (Shard shard in listed) shard.MoveRandomly(Crystal.MaxShatterMovementX, Crystal.MaxShatterMovementY);

        Assert.All(listed, s => Assert.Equal("Ground", s.GameObject.Tag));
        Assert.Equal("Shard4", listed[4].Name);
        for (int i = 0; i < listed.Length; i++)
        {
            Vector3 moved = listed[i].Transform.Position - before[i];
            Assert.InRange(moved.X, -Crystal.MaxShatterMovementX, Crystal.MaxShatterMovementX);
            Assert.InRange(moved.Y, -Crystal.MaxShatterMovementY, Crystal.MaxShatterMovementY);
            Assert.Equal(0f, moved.Z);
        }
    }
}
