/*
 * Checks the walker enemy and what belongs to it: its shield, its thrown bomb, the blast, the
 * broken remains and the blast's effect on crystal shards. Most tests place a walker through one
 * helper, run a few frames and then count objects or read the walker's flags and animator state.
 * Solid hits and blasts reach the walker by different paths with different results, and its
 * decisions run in real time while its waits run in scaled time, so the tests treat these
 * separately.
 */
using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Game.Prefabs.Enemies;
using Quiver.Game.Scripts.Crystals;
using Quiver.Game.Scripts.Enemies;
using Quiver.Game.Scripts.Player;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Tests.Scripts.Enemies;

public class WalkerEnemyScriptTests
{
    private const string Broken = "BrokenWalker";

    /// <summary>
    /// The hero reference is filled in by hand after placing and before any frame runs. The walker
    /// stands at height zero, and a bomb thrower comes from the same template method.
    /// </summary>
    private static WalkerEnemyScript Walker(CreatureScene scene, float x, bool bombThrower = false)
    {
        WalkerEnemyScript walker = scene.Place(WalkerTemplates.Walker(scene.Runtime, bombThrower), x, 0f).GetComponent<WalkerEnemyScript>()!;
        walker.s_playerscript = scene.Hero;
        return walker;
    }

    [Fact]
    public void An_arrow_and_a_bomb_striking_in_one_step_each_break_the_walker_and_leave_two_broken_walkers()
    {
        var scene = new CreatureScene();
        WalkerEnemyScript walker = Walker(scene, 15f);
        walker.isStupidAndBackfacing = true;
        scene.Frames(1);

        // Arrow and bomb both start within 0.6 units of the walker's x, on opposite sides, so both
        // strike in the single frame that follows.
        scene.Bow.Fire(new Vector2(14.4f, 1f), 0f, 20f);
        scene.Place(WalkerTemplates.Bomb(scene.Runtime), 15.6f, 1.2f);
        scene.Frames(1);

        // Each solid contact leaves its own remains, so two in one step give two.
        Assert.Equal(2, scene.Count(Broken));
        Assert.True(walker.IsDestroyed);
        Assert.False(walker.isDead, "the solid path neither tests nor sets isDead");
    }

    [Fact]
    public void Two_blasts_reaching_the_walker_together_leave_one_broken_walker()
    {
        var scene = new CreatureScene();
        WalkerEnemyScript walker = Walker(scene, 15f);
        walker.isStupidAndBackfacing = true;
        scene.Frames(1);

        GameObject blast = WalkerTemplates.Explosion(scene.Runtime);
        scene.Place(blast, 14f, 1f);
        // The blasts are 1 unit to the left and 1.5 units to the right, near enough for both to
        // reach the walker.
        scene.Place(blast, 16.5f, 1f);
        scene.Frames(3);

        // Unlike solid hits, blasts mark the walker dead, and two together still leave only one
        // set of remains.
        Assert.Equal(1, scene.Count(Broken));
        Assert.True(walker.isDead);
    }

    [Fact]
    public void The_hero_running_into_a_walker_breaks_it_and_its_hurt_area_costs_the_hero_five_arrows()
    {
        var scene = new CreatureScene();
        WalkerEnemyScript walker = Walker(scene, 0.7f);

        scene.Frames(3);

        Assert.True(walker.IsDestroyed);
        Assert.Equal(1, scene.Count(Broken));
        // The scene starts the hero with 20 arrows, and the hurt area takes 5.
        Assert.Equal(15, scene.Hero.arrowCount);
        Assert.Equal("shake1", scene.Camera.GetCurrentState().Name);
    }

    /// <summary>
    /// The bow counts at 45 but not at 55, and with the bow at rest the hero counts at 8 but not at
    /// 15, so each limit has a case on either side.
    /// </summary>
    [Theory]
    [InlineData(45f, true, true)]
    [InlineData(55f, true, false)]
    [InlineData(8f, false, true)]
    [InlineData(15f, false, false)]
    public void A_shield_walker_raises_its_shield_for_a_drawn_bow_within_50_units_and_for_any_hero_within_10(float distance, bool draw, bool shields)
    {
        var scene = new CreatureScene(arrows: 40);
        WalkerEnemyScript walker = Walker(scene, distance);
        if (draw) scene.Bow.DrawWith(new Vector2(1f, 0.1f));

        // Drawing slows the world to a tenth, so the shield's 0.1 scaled seconds take a real second.
        scene.Bow.HoldStick(draw ? new Vector2(1f, 0.1f) : Vector2.Zero, 150);

        // The 150 frames are 2.5 real seconds. At a tenth of the speed that is 0.25 scaled
        // seconds, enough for the shield's 0.1.
        Assert.Equal(shields, walker.isShielding);
        Assert.Equal(shields, walker.anim!.GetCurrentState().Name != "walk");
    }

    [Fact]
    public void A_walker_keeps_deciding_in_real_time_during_a_freeze_but_its_waits_hold_until_time_runs_again()
    {
        var scene = new CreatureScene();
        WalkerEnemyScript shield = Walker(scene, 6f);
        WalkerEnemyScript thrower = Walker(scene, -30f, bombThrower: true);
        // The freeze is set before the first frame, so both walkers make their first decisions in
        // frozen time.
        scene.Bow.Manager.gameIsFreezed = true;

        // Three seconds is longer than the 2.5 s throw, so a wait that ran in real time would have
        // ended by now.
        scene.Seconds(3f);

        Assert.True(shield.isShielding);
        // The decision to shield is already made, but the animation follows only after a scaled
        // wait and so still shows the walk.
        Assert.Equal("walk", shield.anim!.GetCurrentState().Name);
        Assert.True(thrower.isThrowingBomb, "the throw's 2.5 s are scaled and cannot pass while frozen");
        // The decision timer has been reset during the freeze; had it only counted up, it would
        // stand near 3.
        Assert.InRange(shield.timeSinceLastCalculation, 0f, WalkerEnemyScript.DefaultCalculationInterval);
        Assert.Equal(0, scene.Count("Bomb"));

        scene.Bow.Manager.gameIsFreezed = false;
        float unfrozen = scene.Time;
        scene.Seconds(0.6f);
        Assert.NotEqual("walk", shield.anim.GetCurrentState().Name);
        Assert.Equal(1, scene.Count("Bomb"));
        // The throw's wait runs out 2.5 scaled seconds after time runs again; the next decision starts another.
        scene.Until(() => !thrower.isThrowingBomb, WalkerEnemyScript.ThrowSeconds, "the end of the throw");
        // The throw takes its full length from the moment time runs again, so none of it was used
        // up during the freeze.
        Assert.Equal(WalkerEnemyScript.ThrowSeconds, scene.Time - unfrozen, 1);
    }

    [Fact]
    public void A_thrown_bomb_leaves_up_and_towards_minus_x_from_above_the_walkers_shoulder()
    {
        var scene = new CreatureScene();
        WalkerEnemyScript thrower = Walker(scene, -10f, bombThrower: true);
        thrower.isStupidAndBackfacing = true;
        scene.Frames(1);

        thrower.ThrowBomb();
        // The bomb is looked up before another frame runs, so ThrowBomb must create it at once.
        // Its place is 3 units towards minus x and 4 units above the walker at -10.
        GameObject bomb = scene.Runtime.Scene.Objects.Single(o => o.Name == "Bomb" && !o.IsTemplate);
        Assert.Equal(new Vector3(-13f, 4f, 0f), bomb.Transform.Position);
        scene.Frames(2);

        Vector2 velocity = bomb.GetComponent<Body>()!.Velocity;
        Assert.True(velocity.X < -5f && velocity.Y > 5f, $"velocity {velocity}");
    }

    [Fact]
    public void Every_arrow_that_hits_a_bomb_sends_it_back_at_the_same_speed()
    {
        var scene = new CreatureScene();
        GameObject bomb = scene.Place(WalkerTemplates.Bomb(scene.Runtime), 6f, 6f);
        Body body = bomb.GetComponent<Body>()!;
        // Without gravity only the arrow changes the velocity, so the knock-back can be compared
        // exactly.
        body.GravityScale = 0f;
        scene.Frames(1);
        // An impulse divided by the mass is the change in speed it gives to a body at rest.
        Vector2 knockBack = BombScript.KnockBackImpulse / WalkerTemplates.BombMass;

        for (int shot = 0; shot < 2; shot++)
        {
            // The bomb drifts left before each shot, so a positive X marks the hit. The result
            // must be the plain knock-back, not one lower by this 1, so the hit cancels the old
            // motion.
            body.Velocity = new Vector2(-1f, 0f);
            // The bomb has moved since the last shot, so the aim is taken from where it is now.
            scene.Bow.Fire(new Vector2(bomb.Transform.Position.X - 2f, bomb.Transform.Position.Y), 0f, 30f);
            scene.Until(() => body.Velocity.X > 0f, 1f, "the knock-back");
            Assert.Equal(knockBack.X, body.Velocity.X, 2);
            Assert.Equal(knockBack.Y, body.Velocity.Y, 2);
            scene.Frames(20);
        }
    }

    [Fact]
    public void An_arrow_in_the_shield_stays_stuck_in_it_and_the_walker_flinches_unhurt()
    {
        var scene = new CreatureScene();
        WalkerEnemyScript walker = Walker(scene, 8f);
        // At 8 units the hero is near enough for the shield to go up without a drawn bow. The shot
        // waits for the raised state so that the arrow meets the shield.
        scene.Until(() => walker.anim!.GetCurrentState().Name == "shielded", 1f, "raising the shield");
        // The shield is the hand's first child, and a stuck arrow becomes a child of it.
        Transform shield = walker.shieldHand!.GetChild(0);

        ArrowScript arrow = scene.Bow.Fire(new Vector2(5f, shield.Position.Y), 0f, 25f);
        scene.Until(() => arrow.Transform.Parent == shield, 1f, "the arrow sticking");
        scene.Frames(2);

        Assert.False(walker.IsDestroyed);
        Assert.True(arrow.isStatic);
        Assert.Equal("flinch", walker.anim!.GetCurrentState().Name);
    }

    [Fact]
    public void The_broken_walker_flings_every_piece_towards_plus_x_and_lifts_the_head()
    {
        var scene = new CreatureScene();
        GameObject broken = scene.Place(WalkerTemplates.BrokenWalker(scene.Runtime), 0f, 0f);
        scene.Frames(1);

        List<Body> pieces = broken.GetComponent<WalkerDeadScript>()!.rbs;
        Assert.Equal(WalkerTemplates.BrokenWalkerPieces, pieces.Count);
        Assert.All(pieces, piece => Assert.True(piece.Velocity.X > 0f));
        // HeadPiece and FlatPiece are positions in the list, so reordering the pieces in the
        // template would make these checks read the wrong bodies.
        Assert.InRange(pieces[WalkerDeadScript.HeadPiece].Velocity.Y, 8f, 16f);
        Assert.InRange(pieces[WalkerDeadScript.FlatPiece].Velocity.X, 4f, 7f);
    }

    /// <summary>
    /// Stands in for a real crystal and only notes what it is asked to destroy. It does not call
    /// the base method, so the shards stay and can be inspected afterwards.
    /// </summary>
    private sealed class RecordingCrystal : Crystal
    {
        /// <summary>
        /// One entry per call, so the number of calls and the shards in each can be checked
        /// separately.
        /// </summary>
        public readonly List<Shard[]> calls = new();

        public override void DestroyShards(Shard[] shardsToDestroy, bool recalculateCrystalStructure)
        {
            Assert.True(recalculateCrystalStructure);
            calls.Add(shardsToDestroy);
        }
    }

    /// <summary>
    /// The shards sit at -10, -9.5 and -9. A blast at -14 is 4 to 5 units from them, inside the
    /// six; one at -18 is at least 8 from their centres.
    /// </summary>
    [Theory]
    [InlineData(4f, true)]
    [InlineData(8f, false)]
    public void A_blast_breaks_the_shards_within_six_units_through_their_crystal_and_calls_none_further_off(float distance, bool breaks)
    {
        // The callback fills this while the scene is being built, so it is set once the
        // constructor returns.
        RecordingCrystal? crystal = null;
        var scene = new CreatureScene((runtime, level) =>
        {
            GameObject holder = level.Object("Crystal", -10f, 3f);
            crystal = holder.AddComponent<RecordingCrystal>();
            for (int i = 0; i < 3; i++)
            {
                GameObject shard = runtime.CreateObject("Shard", holder.Transform);
                shard.Layer = Layers.Shard;
                shard.Tag = Tags.Shard;
                shard.Transform.LocalPosition = new Vector3(i * 0.5f, 0f, 0f);
                shard.AddComponent<BoxCollider>().Size = new Vector2(0.5f);
                shard.AddComponent<Shard>();
            }
        });

        scene.Place(WalkerTemplates.Explosion(scene.Runtime), -10f - distance, 3f);
        scene.Frames(1);

        // Three shards of one crystal must come in a single call, not one call each.
        Assert.Equal(breaks ? 1 : 0, crystal!.calls.Count);
        if (!breaks) return;
        Assert.Equal(3, crystal.calls[0].Length);
        Assert.All(crystal.calls[0], shard => Assert.True(shard.breakDirection.X > 0f, "told the blast came from the left"));
    }
}
