/*
 * Checks the crystal that pulls the hero in when an arrow strikes it, in its still and its moving
 * form. Shoot builds the scene, fires one arrow and returns in the frame the crystal's collider
 * switches off, so each test starts its checks right at the moment of the hit. From there the
 * tests count frames, since the world's clock is stopped while the hero is held in a still
 * crystal.
 */
using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Game.Levels;
using Quiver.Game.Prefabs.Crystals;
using Quiver.Game.Scripts.Crystals;
using Quiver.Game.Tests.Scripts.Player;

namespace Quiver.Game.Tests.Scripts.Crystals;

public class TeleportCrystalTests
{
    private static readonly Vector2 CrystalAt = new(8f, 6f);

    /// <summary>An arrow flies at the crystal from three units away, from the left unless <paramref name="fromBelow"/>.</summary>
    private static (BowTestScene Scene, TeleportCrystal Crystal) Shoot(bool moving, float facing = 0f, bool dead = false, Action<Level>? around = null, bool fromBelow = false)
    {
        TeleportCrystal crystal = null!;
        var scene = new BowTestScene(crystals: true, pieces: (runtime, level) =>
        {
            crystal = DoorAndTeleportTemplates.Teleport(runtime, "TeleportCrystal", CrystalAt, moving, facing, parent: level.World);
            around?.Invoke(level);
        });
        // Set before the arrow is fired, so the crystal meets a dead hero at the moment of impact.
        scene.Hero.isDead = dead;
        if (fromBelow) scene.Fire(CrystalAt - new Vector2(0f, 3f), 90f, 25f);
        else scene.Fire(CrystalAt - new Vector2(3f, 0f), 0f, 25f);
        // The collider going off marks the hit. When the hero is dead it stays on, so the loop
        // runs its full 20 frames and gives the arrow time to arrive.
        for (int frame = 0; frame < 20 && crystal.colSelf!.Enabled; frame++) scene.Frames(1);
        return (scene, crystal);
    }

    [Fact]
    public void An_arrow_pulls_the_hero_into_the_crystal_freezing_the_world_until_a_jump_and_the_crystal_is_ready_again_a_second_later()
    {
        (BowTestScene scene, TeleportCrystal crystal) = Shoot(moving: false);
        Transform hero = scene.Hero.Transform;

        Assert.True(scene.Manager.playerIsTeleporting);
        Assert.Equal(0f, scene.Runtime.Clock.TimeScale);
        Assert.True(crystal.lineRend!.Enabled);
        Assert.False(crystal.colSelf!.Enabled);
        Assert.True(crystal.Transform.LocalScale.X > 1f, "the crystal pops in from larger");
        // The time scale is 0 here, yet the crystal's scale and the line's width must still
        // finish, so neither may depend on scaled time.
        scene.Frames(30);
        Assert.Equal(Vector3.One, crystal.Transform.LocalScale);
        Assert.Equal(0f, crystal.lineRend.StartWidth, 3);
        Assert.Equal(crystal.Transform.Position, hero.Position);

        scene.Hero.Jump();
        scene.Frames(2);
        Assert.False(scene.Manager.playerIsTeleporting);
        Assert.Equal(1f, scene.Runtime.Clock.TimeScale);
        Assert.False(crystal.colSelf.Enabled);
        // Together with the two frames above this makes 52 after the jump, with the collider still
        // off; 15 more make 67, when it must be on. The wait has to end between the two.
        scene.Frames(50);
        Assert.False(crystal.colSelf.Enabled);
        scene.Frames(15);
        Assert.True(crystal.colSelf.Enabled);
    }

    [Fact]
    public void An_arrow_into_a_teleport_crystal_while_the_hero_is_dead_does_nothing()
    {
        (BowTestScene scene, TeleportCrystal crystal) = Shoot(moving: false, dead: true);

        Assert.False(scene.Manager.playerIsTeleporting);
        Assert.True(crystal.colSelf!.Enabled);
        Assert.False(crystal.lineRend!.Enabled);
    }

    [Fact]
    public void A_moving_crystal_carries_the_hero_a_fixed_step_per_frame_until_a_wall_stops_it_then_goes_home()
    {
        (BowTestScene scene, TeleportCrystal crystal) = Shoot(moving: true, around: level => level.Wall(CrystalAt.X + 6f, CrystalAt.Y - 3f, 6f));
        Assert.True(crystal.moving);
        // Read after the hit, because the crystal may already have moved by the time Shoot
        // returns.
        float start = crystal.Transform.Position.X;

        scene.Frames(3);
        Assert.Equal(start + 3 * TeleportCrystal.MoveStepPerFrame, crystal.Transform.Position.X, 3);
        Assert.Equal(crystal.Transform.Position, scene.Hero.Transform.Position);
        // Ends when the wall stops the crystal; the limit keeps a crystal that never stops from
        // hanging the test, and the next check then fails.
        for (int frame = 0; frame < 30 && crystal.moving; frame++) scene.Frames(1);

        Assert.False(crystal.moving);
        Assert.False(scene.Manager.playerIsTeleporting);
        Assert.Contains(TeleportCrystal.StopLogLine, scene.Test.Capture.Lines);
        scene.Frames(70);
        Assert.Equal(new Vector3(CrystalAt, 0f), crystal.Transform.Position);
        Assert.True(crystal.colSelf!.Enabled);
    }

    /// <summary>
    /// The platform lies 0.6 above the crystal, which faces up, so the arrow comes from below where
    /// nothing blocks it. No frames run after Shoot: the single step and the stop both belong to
    /// the hit, leaving the crystal one step above its height of 6.
    /// </summary>
    [Fact]
    public void A_moving_crystal_already_touching_something_travels_one_step_and_stops()
    {
        (BowTestScene scene, TeleportCrystal crystal) = Shoot(moving: true, facing: 90f, fromBelow: true,
            around: level => level.Platform(CrystalAt.X, CrystalAt.Y + 0.6f, 3f));

        Assert.Contains(TeleportCrystal.StopLogLine, scene.Test.Capture.Lines);
        Assert.False(crystal.moving);
        Assert.False(scene.Manager.playerIsTeleporting);
        Assert.Equal(CrystalAt.Y + TeleportCrystal.MoveStepPerFrame, crystal.Transform.Position.Y, 3);
    }
}
