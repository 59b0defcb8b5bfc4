/*
 * Checks what the hero does when it touches tagged areas: enemies, bombs, springs, spirits, water,
 * zoom areas and bird sections. A test builds a BowTestScene, sets the hero's state, drops a
 * trigger box on the hero with AreaAtHero and runs a few frames so that physics reports the
 * contact. It then reads the outcome from the hero, the text pool, the camera or the shards. State
 * has to be set before the area is added and the frames run, because the contact acts on what it
 * finds then.
 */
using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.Rendering;
using Quiver.Game.Scripts.Camera;
using Quiver.Game.Scripts.Crystals;
using Quiver.Game.Scripts.Player;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Tests.Scripts.Player;

public class PlayerContactTests
{
    /// <summary>
    /// The offset is about 0.99 long, close to the stick's full range, which lets DrawWith see the
    /// bow drawn within its ten frames.
    /// </summary>
    private static readonly Vector2 AimUpRight = new(0.7f, 0.7f);

    /// <summary>A trigger area with the tag around the hero's body, reported after the next physics step.</summary>
    internal static GameObject AreaAtHero(BowTestScene scene, string tag, Vector2 offset = default)
    {
        GameObject area = scene.Runtime.CreateObject(tag + "Area");
        area.Tag = tag;
        area.Layer = Layers.Triggers;
        area.Transform.Position = scene.Hero.Transform.Position + new Vector3(offset, 0f);
        BoxCollider box = area.AddComponent<BoxCollider>();
        // One unit square and centred on the hero, so small offsets such as 0.3 still overlap it
        // from the start.
        box.Size = new Vector2(1f, 1f);
        box.IsTrigger = true;
        return area;
    }

    [Fact]
    public void Touching_an_enemy_costs_five_arrows_stops_the_run_and_shows_a_red_minus_five()
    {
        var scene = new BowTestScene(arrows: 12);
        scene.Hero.xMove = 1f;
        AreaAtHero(scene, Tags.Enemy);
        // A frame of 1/60 s is shorter than a physics step of 0.02 s, so a single frame may pass
        // without one. Three frames make 0.05 s, enough for the contact to be reported and
        // handled.
        scene.Frames(3);

        Assert.Equal(7, scene.Hero.arrowCount);
        Assert.True(scene.Hero.has_I_Frames);
        // Not compared with zero, because the run may already have begun to pick up in the frames
        // after the hit.
        Assert.True(scene.Hero.xMove < 0.1f, "the run restarts from standstill");
        // Active leaves out the pool's template and the copies that are switched off, so exactly
        // one text must have been spawned.
        WorldText text = Assert.Single(scene.Active(PoolKeys.TextDisplay)).GetComponentInChildren<WorldText>()!;
        Assert.Equal("-5", text.Text);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), text.Color);
    }

    [Fact]
    public void Touching_an_enemy_while_invulnerable_ends_the_split_and_forces_the_shot_but_costs_nothing_more()
    {
        var scene = new BowTestScene(arrows: 12);
        scene.Hero.has_I_Frames = true;
        scene.Hero.splitCount = 2;
        scene.Hero.appleCombos = 3;
        scene.DrawWith(AimUpRight);
        AreaAtHero(scene, Tags.Enemy);
        scene.Frames(3);

        Assert.False(scene.Hero.arrowIsDrawn);
        // 12 − 1: the forced shot uses one arrow and the touch takes none of its usual five.
        Assert.Equal(11, scene.Hero.arrowCount);
        Assert.Equal(0, scene.Hero.splitCount);
        Assert.Equal(3, scene.Hero.appleCombos);
        Assert.True(scene.Hero.glasSfx!.IsPlaying);
    }

    [Fact]
    public void Invulnerability_lasts_a_second_and_a_half_of_scaled_time_after_the_latest_hit()
    {
        var scene = new BowTestScene(arrows: 30);
        scene.Hero.HurtBad();
        // 60 frames are 1 s, so the second hit lands while the first one's invulnerability is
        // still running.
        scene.Frames(60);
        scene.Hero.Hurt();
        // Now 140 frames (2.33 s) after the first hit but only 80 (1.33 s) after the second, so
        // the flag holds only if the timer was restarted. Twelve more make 92 frames, or 1.53 s,
        // just past the limit.
        scene.Frames(80);
        Assert.True(scene.Hero.has_I_Frames, "the second hit restarts the timer");
        scene.Frames(12);
        Assert.False(scene.Hero.has_I_Frames);
        // 30 − 2 × 5: called directly, the second hit is charged in full although the hero is
        // still invulnerable.
        Assert.Equal(20, scene.Hero.arrowCount);
    }

    /// <summary>
    /// Five arrows come out at exactly zero; three would come out at −2, and the count must still
    /// read 0.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(3)]
    public void A_contact_hit_with_five_arrows_or_fewer_kills_the_hero(int arrows)
    {
        var scene = new BowTestScene(arrows: arrows);
        AreaAtHero(scene, Tags.Enemy);
        scene.Frames(3);

        Assert.True(scene.Hero.isDead);
        Assert.Equal(0, scene.Hero.arrowCount);
        Assert.False(scene.Hero.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_bomb_breaks_every_shard_within_five_units_even_while_invulnerable()
    {
        var scene = new BowTestScene(arrows: 12);
        scene.Hero.has_I_Frames = true;
        GameObject crystal = scene.Runtime.CreateObject("Crystal");
        Crystal structure = crystal.AddComponent<Crystal>();
        // With the hero near the origin this shard is about 4.1 units away and the next about 7.1,
        // on either side of the blast's reach of five.
        Shard near = ShardAt(scene, crystal.Transform, new Vector2(4f, 1f));
        Shard far = ShardAt(scene, crystal.Transform, new Vector2(7f, 1f));
        // Linked and anchored, so the structure stands as one until the blast.
        near.neighborShards = [far.Transform];
        far.neighborShards = [near.Transform];
        near.isRootShard = far.isRootShard = true;
        scene.Frames(1);
        AreaAtHero(scene, Tags.Bomb);
        scene.Frames(3);

        Assert.True(near.IsDestroyed);
        Assert.False(far.IsDestroyed);
        // The break direction is the plain offset from hero to shard, not scaled to length one.
        Assert.Equal(new Vector3(4f, 1f, 0f) - scene.Hero.Transform.Position, near.breakDirection, new Vector3Comparer(0.1f));
        Assert.Equal(12, scene.Hero.arrowCount);
        // The broken shard has left the structure's list, and the far one remains.
        Assert.Single(structure.shards);
    }

    [Fact]
    public void A_spring_area_throws_the_hero_up_from_just_left_of_and_above_it()
    {
        var scene = new BowTestScene();
        GameObject spring = AreaAtHero(scene, Tags.Spring, new Vector2(0.3f, 0f));
        scene.Frames(3);

        Assert.True(scene.Hero.rb!.Velocity.Y > 20f, $"thrown up: {scene.Hero.rb.Velocity}");
        // The area starts 0.3 to the hero's right, so ending 0.7 left of it means the hero was
        // moved 0.4 to the left, not merely thrown upwards.
        Assert.Equal(spring.Transform.Position.X - 0.7f, scene.Hero.Transform.Position.X, 1);
        Assert.True(scene.Hero.canDash);
    }

    [Fact]
    public void A_spirit_gives_one_arrow()
    {
        var scene = new BowTestScene(arrows: 4);
        AreaAtHero(scene, Tags.Spirit);
        scene.Frames(3);
        Assert.Equal(5, scene.Hero.arrowCount);
        // The label is checked as well as the count, since the pickup has to refresh both.
        Assert.Equal("5", scene.Hero.arrowCountText!.Text);
    }

    [Fact]
    public void Water_slows_the_run_between_entering_and_leaving_and_the_rig_knows_it()
    {
        var scene = new BowTestScene();
        GameObject water = AreaAtHero(scene, Tags.Water);
        scene.Frames(3);
        Assert.True(scene.Hero.isInWater);
        Assert.True(scene.Hero.s_animationFunctions!.isInWater);

        // Switching the area off stands for leaving the water: the hero must get the exit without
        // moving away.
        water.SetActive(false);
        scene.Frames(3);
        Assert.False(scene.Hero.isInWater);
        Assert.False(scene.Hero.s_animationFunctions.isInWater);
    }

    [Fact]
    public void A_zoom_area_hands_its_field_of_view_to_the_camera()
    {
        var scene = new BowTestScene();
        CameraFollow follow = scene.Runtime.CreateObject("Camera rig").AddComponent<CameraFollow>();
        // The scene gives the hero only a camera animator, so the follow script must be linked
        // here before the contact hands it the zoom.
        scene.Hero.s_cameraFollow = follow;
        // The value is read from a component on the touched object itself, so it is added before
        // any frame runs.
        AreaAtHero(scene, Tags.ZoomTrigger).AddComponent<ZoomTrigger>().zoomValue = 70f;
        scene.Frames(3);
        Assert.Equal(70f, follow.fieldOfViewValue);
        Assert.Equal(4f, follow.xZoom);
    }

    [Fact]
    public void Bird_areas_switch_the_flapping_on_and_off_and_cloud_jumpers_flap_only_in_between()
    {
        var scene = new BowTestScene();
        AreaAtHero(scene, Tags.CloudJumper, new Vector2(0f, 0.3f));
        scene.Frames(3);
        Assert.False(scene.Hero.isUsingFlappyControlls);
        Assert.True(scene.Hero.rb!.Velocity.Y < 1f, "no flap outside a bird section");

        // As tall as a real bird area: its top is the flight's ceiling.
        AreaAtHero(scene, Tags.UsingFlappyControlls).GetComponent<BoxCollider>()!.Size = new Vector2(1f, 20f);
        scene.Frames(3);
        Assert.True(scene.Hero.isUsingFlappyControlls);
        AreaAtHero(scene, Tags.CloudJumper, new Vector2(0f, -0.3f));
        scene.Frames(3);
        Assert.True(scene.Hero.rb.Velocity.Y > 10f, "a cloud jumper flaps in a bird section");

        // The same tag that switched flapping on now switches it off. The area hangs two units
        // above a hero that is rising from the flap, so it takes more than the usual three frames
        // to be reached.
        AreaAtHero(scene, Tags.UsingFlappyControlls, new Vector2(0f, 2f));
        scene.Frames(20);
        Assert.False(scene.Hero.isUsingFlappyControlls);
    }

    /// <summary>
    /// A solid half-unit box parented to the crystal, with tag and layer set before the Shard
    /// component is added. Neighbours and root flags are left for the caller to fill in.
    /// </summary>
    private static Shard ShardAt(BowTestScene scene, Transform crystal, Vector2 position)
    {
        GameObject shard = scene.Runtime.CreateObject("Shard", crystal);
        shard.Tag = Tags.Shard;
        shard.Layer = Layers.Shard;
        shard.Transform.Position = new Vector3(position, 0f);
        BoxCollider box = shard.AddComponent<BoxCollider>();
        box.Size = new Vector2(0.5f, 0.5f);
        return shard.AddComponent<Shard>();
    }

    /// <summary>
    /// Compares by distance between the two points, not axis by axis, and a distance equal to the
    /// tolerance still counts as equal.
    /// </summary>
    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Nearly equal vectors must share a hash code, and no hash of the coordinates could
        /// promise that, so all get the same one.
        /// </summary>
        public int GetHashCode(Vector3 value) => 0;
    }
}
