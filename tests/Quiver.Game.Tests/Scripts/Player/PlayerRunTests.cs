/*
 * Checks the hero's running and what hangs on it: the build-up of the run factor, the limits on
 * vertical speed, the bow, water, the shadow and the bump into a wall. Each test lays out a small
 * level in a HeroTestScene, advances it by physics steps and reads the hero's public state. Fifty
 * steps take the run factor from rest to full, so 25 steps are the halfway mark. Tests of the
 * vertical speed and the shadow switch gravity off, so the values they set are not shifted by it.
 */
using Quiver.Engine.Animation;
using System.Numerics;
using Quiver.Engine.Rendering.Particles;
using Quiver.Game.Scripts.GameFlow;
using Quiver.Game.Scripts.Player;

namespace Quiver.Game.Tests.Scripts.Player;

public class PlayerRunTests
{
    [Fact]
    public void The_run_factor_reaches_full_run_one_second_after_a_stop_and_coasts_to_a_halt_when_held()
    {
        var scene = new HeroTestScene(HeroTestScene.Flat, new Vector2(0f, 0f));
        scene.Steps(25);
        Assert.Equal(0.5f, scene.Hero.xMove, 3);

        scene.Steps(25);
        Assert.Equal(1f, scene.Hero.xMove, 3);
        // After 50 steps the factor is 1 only to within rounding. One more step must make it
        // exactly 1, which shows that it is capped.
        scene.Steps(1);
        Assert.Equal(1f, scene.Hero.xMove);
        Assert.Equal(HeroTestScene.RunSpeed, scene.Body.Velocity.X, 3);

        scene.Hero.standingStill = true;
        scene.Steps(25);
        Assert.Equal(0.5f, scene.Hero.xMove, 3);
        // 25 steps would finish the slowdown. The five extra show that the factor stops at exactly
        // 0 and does not run into the negative.
        scene.Steps(30);
        Assert.Equal(0f, scene.Hero.xMove);
    }

    /// <summary>
    /// The two directions are treated differently: a rise above 30 is wiped out to 0, while a fall
    /// faster than 30 is only trimmed, so -35 becomes -30. Exactly 30 and a fall of 29 pass
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData(31f, 0f)]
    [InlineData(30f, 30f)]
    [InlineData(-29f, -29f)]
    [InlineData(-35f, -30f)]
    public void Rising_past_30_stops_dead_and_falling_is_held_at_30(float vertical, float expected)
    {
        var scene = new HeroTestScene(_ => { }, new Vector2(0f, 50f));
        scene.Runtime.Physics.Gravity = Vector2.Zero;
        scene.Steps(1);
        scene.Body.Velocity = new Vector2(0f, vertical);

        scene.Steps(1);

        Assert.Equal(expected, scene.Body.Velocity.Y, 3);
    }

    [Theory]
    [InlineData(true, 61f, false)]
    [InlineData(false, 61f, true)]
    [InlineData(false, 60f, false)]
    public void The_bow_is_drawn_past_60_units_of_stick_travel_unless_the_face_is_against_a_wall(bool againstWall, float travel, bool drawn)
    {
        var scene = new HeroTestScene(level =>
        {
            HeroTestScene.Flat(level);
            if (againstWall) level.Wall(6f, 0f, 3f);
        }, new Vector2(0f, 0f));
        // Long enough to run up to the wall at 6 when there is one.
        scene.Steps(90);
        Assert.Equal(againstWall, scene.Hero.isFacePlanting);

        scene.PullStick(travel);
        scene.Steps(1);

        // The travel is measured in all cases. The wall refuses the draw, not the reading of the
        // stick.
        Assert.Equal(travel, scene.Hero.distanceJoystickTravel, 3);
        Assert.Equal(drawn, scene.Hero.arrowIsDrawn);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void In_water_the_run_is_slower_and_a_landing_splashes_instead_of_thudding(bool inWater)
    {
        var scene = new HeroTestScene(HeroTestScene.Flat, new Vector2(0f, 0f));
        ParticleSystem splash = scene.Runtime.CreateObject("Splash").AddComponent<ParticleSystem>();
        // A known starting size, so the dry case can show that the splash was left alone.
        splash.StartSize = 1f;
        scene.Hero.s_animationFunctions!.waterParticle = splash;
        scene.Hero.isInWater = inWater;

        // The first step is already the landing, so the sound and the splash are checked before
        // the run-up.
        scene.Steps(1);
        Assert.True(scene.Hero.justLandedLock);
        Assert.Equal(!inWater, scene.Hero.landingSfx!.IsPlaying);
        Assert.Equal(inWater ? AnimationFunctions.WaterLandingSplashSize : 1f, splash.StartSize);

        scene.RunUp();
        Assert.Equal(inWater ? HeroTestScene.RunSpeed / PlayerScript.WaterSpeedDivisor : HeroTestScene.RunSpeed, scene.Body.Velocity.X, 3);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(2, false)]
    public void A_new_game_tells_the_rig_before_the_first_frame(int checkpointsReached, bool newGame)
    {
        var scene = new HeroTestScene(HeroTestScene.Flat, new Vector2(0f, 0f));
        // Saved before any step is run, because the rig must have its flag after the very first
        // one.
        SavedKeys.CheckpointsReached.Write(scene.Runtime.Preferences, checkpointsReached);

        scene.Steps(1);

        Assert.Equal(newGame, scene.Hero.riggedAnimator!.GetBool(AnimatorParameters.IsNewGame));
    }

    /// <summary>
    /// Worked for a height of 2: the hero stands at y = 3 over ground at 1, so the distance is 2
    /// and the shadow has half scale. From 4 upwards the scale is 0, and the distance stops growing
    /// at the length of the ray.
    /// </summary>
    [Theory]
    [InlineData(0.5f, PlayerScript.ShadowMaxScale, 0.5f)]
    [InlineData(2f, 0.5f, 2f)]
    [InlineData(4f, 0f, 4f)]
    [InlineData(8f, 0f, PlayerScript.ShadowRayLength)] // past the ray's reach: as far as it looks, not the height above y = 0
    public void The_shadow_shrinks_with_height_and_vanishes_high_up(float height, float scale, float distance)
    {
        // Ground above zero keeps the distance to it different from the hero's own Y.
        const float groundTop = 1f;
        var scene = new HeroTestScene(level => level.Ground(-20f, 200f, groundTop), new Vector2(0f, groundTop + height));
        scene.Runtime.Physics.Gravity = Vector2.Zero;

        scene.Steps(1);

        Assert.Equal(distance, scene.Hero.distanceToGround, 3);
        Assert.Equal(scale, scene.Hero.shadow!.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Running_into_a_wall_bumps_with_a_puff_and_a_jump_cue_that_nudges_when_the_bow_is_refused()
    {
        var scene = new HeroTestScene(level =>
        {
            HeroTestScene.Flat(level);
            level.Wall(6f, 0f, 3f);
        }, new Vector2(0f, 0f));
        scene.Steps(90);
        Assert.True(scene.Hero.isFacePlanting);
        Assert.True(scene.Hero.facePlantCue!.ActiveSelf);
        // One puff in all those steps: the bump makes it once, not for as long as the face stays
        // on the wall.
        Assert.Equal(1, scene.ActiveDust);

        // Far enough to draw the bow in the open. Against the wall the pull makes the cue play its
        // nudge instead.
        scene.PullStick(PlayerScript.DrawThreshold + 20f);
        scene.Steps(1);
        Assert.Equal("nudge", scene.Hero.facePlantCue.GetComponent<Animator>()!.GetCurrentState().Name);

        // Moves the hero away from the wall, after which the cue must hide by itself.
        scene.Hero.rb!.Teleport(new Vector2(0f, 0.75f));
        scene.Steps(2);
        Assert.False(scene.Hero.facePlantCue.ActiveSelf);
    }
}
