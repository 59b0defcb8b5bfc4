/*
 * Drives the hero through its dash, bonk, climb, spring throw and arrow dash one physics step at a
 * time, then checks its flags, velocity and position after a known number of steps. The tests of
 * the air dash start from Airborne, press jump a second time in mid-air and run two steps, which
 * leaves the hero hanging at the start of the dash. Walls and corners are built only at that
 * point, at distances measured from where the hero hangs. Each test makes its own HeroTestScene,
 * so nothing carries over between them.
 */
using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Game.Scripts.Player;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Tests.Scripts.Player;

public class PlayerAbilityTests
{
    /// <summary>Physics steps of one hang of the dash.</summary>
    private const int HangSteps = 8;
    /// <summary>Wide enough to run on top of for a while.</summary>
    private const float WallWidth = 20f;

    /// <summary>Runs up, jumps and rises for a few steps: in the air with a dash to spend.</summary>
    private static HeroTestScene Airborne()
    {
        var scene = new HeroTestScene(HeroTestScene.Flat, Vector2.Zero);
        scene.RunUp();
        scene.PressJump();
        scene.Steps(6);
        // Checked here so that a change to the jump fails in the set-up and not as a puzzling dash
        // result in the calling test.
        Assert.False(scene.Hero.isGrounded);
        Assert.True(scene.Hero.canDash);
        return scene;
    }

    /// <summary>Solid level ground standing from <paramref name="bottom"/> to <paramref name="top"/> with its left face at x.</summary>
    private static GameObject Wall(HeroTestScene scene, float x, float bottom, float top, string tag = Tags.Ground)
    {
        GameObject wall = scene.Runtime.CreateObject("Wall");
        wall.Tag = tag;
        wall.Layer = Layers.Ground;
        // A transform sits at the centre of its box, so the edges are turned into a midpoint and a
        // size: a face at 2.5 with bottom −1 and top 12 gives centre (12.5, 5.5) and size 20 by
        // 13.
        wall.Transform.Position = new Vector3(x + WallWidth * 0.5f, (bottom + top) * 0.5f, 0f);
        wall.AddComponent<BoxCollider>().Size = new Vector2(WallWidth, top - bottom);
        return wall;
    }

    /// <summary>
    /// A trigger box with a CornerScript whose climb target is a separate object at climbTo. The
    /// target is assigned before any further step runs, so the first contact already finds it.
    /// </summary>
    private static CornerScript Corner(HeroTestScene scene, Vector2 centre, Vector2 size, Vector3 climbTo)
    {
        GameObject corner = scene.Runtime.CreateObject("Corner");
        corner.Layer = Layers.Triggers;
        corner.Transform.Position = new Vector3(centre, 0f);
        BoxCollider box = corner.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        CornerScript script = corner.AddComponent<CornerScript>();
        script.climbPosition = scene.Runtime.CreateObject("ClimbPosition").Transform;
        script.climbPosition.Position = climbTo;
        return script;
    }

    [Fact]
    public void An_air_dash_hangs_bursts_for_five_steps_at_eight_times_the_run_and_hangs_again()
    {
        HeroTestScene scene = Airborne();
        scene.PressJump();
        scene.Steps(2);
        Assert.True(scene.Hero.isDashing);
        Assert.False(scene.Hero.canDash);
        // The hang stops the run outright, hence the exact zero; the vertical speed is only held
        // to zero within two decimals.
        Assert.Equal(0f, scene.Body.Velocity.X);
        Assert.Equal(0f, scene.Body.Velocity.Y, 2);
        Assert.Empty(scene.Test.Capture.Lines);

        float hangX = scene.Hero.Transform.Position.X;
        var speeds = new List<float>();
        // Two steps more than one hang and the burst together, so the whole burst falls inside the
        // samples although part of the hang is already over.
        for (int i = 0; i < HangSteps + PlayerScript.DashBurstSteps + 2; i++)
        {
            scene.Steps(1);
            speeds.Add(scene.Body.Velocity.X);
        }
        float burst = HeroTestScene.RunSpeed * PlayerScript.DashRunFactor;
        // Counts the samples at burst speed and not their positions, so the test does not depend
        // on which step the burst begins.
        Assert.Equal(PlayerScript.DashBurstSteps, speeds.Count(speed => MathF.Abs(speed - burst) < 0.01f));
        // Distance is speed times 0.02 s per step, with one step of slack either way. At a run of
        // 9 and a factor of 8 the burst is 72 units per second, or 1.44 per step, so five steps
        // must cover between 5.76 and 8.64 units.
        Assert.InRange(scene.Hero.Transform.Position.X - hangX, burst * 0.02f * (PlayerScript.DashBurstSteps - 1), burst * 0.02f * (PlayerScript.DashBurstSteps + 1));

        // Covers the second hang and leaves eight steps for xMove to come back to a normal run.
        scene.Steps(HangSteps + 8);
        Assert.False(scene.Hero.isDashing);
        Assert.False(scene.Hero.lateDash);
        Assert.Equal(1f, scene.Hero.xMove, 1);
    }

    [Fact]
    public void A_dash_into_a_wall_throws_the_hero_back_by_the_bonk_table_and_seats_it_until_cancelled()
    {
        HeroTestScene scene = Airborne();
        scene.PressJump();
        scene.Steps(2);
        // 2.5 units is well short of what a full burst covers, so the hero meets the wall while
        // still dashing.
        Wall(scene, scene.Hero.Transform.Position.X + 2.5f, -1f, 12f);
        // The assertion inside also bounds the loop: a dash that ends without a bonk fails the
        // test and does not spin forever.
        while (!scene.Hero.isBonking)
        {
            scene.Steps(1);
            Assert.True(scene.Hero.isDashing || scene.Hero.isBonking, "the dash should reach the wall");
        }

        // The start speed is set in the contact callback and overtaken by the first entry before the world moves:
        // routines waiting for a physics step resume after that step's callbacks.
        var speeds = new List<float> { scene.Body.Velocity.X };
        for (int i = 1; i <= PlayerScript.BonkSpeeds.Length; i++)
        {
            scene.Steps(1);
            speeds.Add(scene.Body.Velocity.X);
        }
        // One reading at the contact plus one per table entry makes Length + 1 values: the first
        // already equals the first entry, and the last is the slide speed that follows the table.
        Assert.Equal([.. PlayerScript.BonkSpeeds, PlayerScript.BonkSlideSpeed], speeds.Select(s => MathF.Round(s, 2)));
        Assert.True(scene.Hero.isSitting);

        // Held still, the rig never reaches the end of its seat.
        scene.Hero.riggedAnimator!.Enabled = false;
        // Gives the slide time to die out, so that the next 50 steps can show the seat no longer
        // moves.
        scene.Steps(150);
        Vector3 seat = scene.Hero.Transform.Position;
        scene.Steps(50);
        Assert.True(scene.Hero.isGrounded && scene.Hero.isBonking && scene.Hero.isSitting);
        Assert.Equal(seat.X, scene.Hero.Transform.Position.X, 3);

        // With the rig switched off, this call is what ends the bonk.
        scene.Hero.CancelBonking();
        scene.Steps(30);
        Assert.False(scene.Hero.isBonking);
        Assert.True(scene.Body.Velocity.X > 0f, "the run picks up again");
    }

    [Fact]
    public void The_rig_gets_the_hero_up_when_its_seat_ends()
    {
        HeroTestScene scene = Airborne();
        scene.PressJump();
        scene.Steps(2);
        Wall(scene, scene.Hero.Transform.Position.X + 2.5f, -1f, 12f);
        // Stops as soon as the hero sits on the ground, so the 100 steps below are counted from
        // the seat. The limit of 60 keeps a missed bonk from looping forever.
        for (int i = 0; i < 60 && !(scene.Hero.isSitting && scene.Hero.isGrounded); i++) scene.Steps(1);
        Assert.True(scene.Hero.isBonking);

        scene.Steps(100);

        Assert.False(scene.Hero.isBonking);
        Assert.False(scene.Hero.isSitting);
        Assert.True(scene.Body.Velocity.X > 0f, "running again");
    }

    [Fact]
    public void A_dash_into_a_ledge_corner_climbs_instead_of_bonking()
    {
        HeroTestScene scene = Airborne();
        scene.PressJump();
        scene.Steps(2);
        Vector3 hero = scene.Hero.Transform.Position;
        float face = hero.X + 2.5f;
        float top = hero.Y + 0.3f;
        Wall(scene, face, -1f, top);
        // The box is 1.2 wide and centred 0.6 before the face, so it ends flush with the wall and
        // the hero enters it before touching the wall. It reaches 0.7 above and below the top,
        // which takes in the hero's height 0.3 below it.
        Corner(scene, new Vector2(face - 0.6f, top), new Vector2(1.2f, 1.4f), new Vector3(face + 0.2f, top + 0.9f, 0f));

        bool climbed = false;
        // Leaves at the first climbing step, so the dash flag below is read at the moment the
        // climb takes over.
        for (int i = 0; i < 40 && !climbed; i++)
        {
            scene.Steps(1);
            climbed = scene.Hero.isClimbing;
        }
        Assert.True(climbed);
        Assert.False(scene.Hero.isDashing);
        scene.Steps(60);
        Assert.False(scene.Hero.isBonking);
        Assert.True(scene.Hero.isGrounded);
        Assert.True(scene.Hero.Transform.Position.Y > top, "on the ledge");
    }

    [Fact]
    public void A_climb_is_refused_while_the_bow_is_drawn_yet_the_corner_has_placed_the_hero()
    {
        // An empty course has no ground, and the run speed is set to zero, so the corner alone can
        // move the hero sideways.
        var scene = new HeroTestScene(_ => { }, new Vector2(0f, 4f));
        scene.Hero.levelRunSpeed = 0f;
        scene.Steps(2);
        // Held drawn: the stand-in stick stays pulled past the threshold.
        scene.PullStick(PlayerScript.DrawThreshold + 20f);
        scene.Hero.arrowIsDrawn = true;
        Vector3 climbTo = new(3f, 6f, 0f);
        Corner(scene, new Vector2(0f, 4f), new Vector2(2f, 3f), climbTo);
        scene.Steps(6);

        Assert.False(scene.Hero.isClimbing);
        Assert.False(scene.Body.IsKinematic);
        // Only X is compared: the body is not kinematic and has nothing under it, so its height
        // goes on changing.
        Assert.Equal(climbTo.X, scene.Hero.Transform.Position.X, 1);
    }

    [Fact]
    public void A_spring_during_a_dash_ends_the_dash_state_but_the_burst_still_runs_at_eight_times()
    {
        HeroTestScene scene = Airborne();
        scene.PressJump();
        scene.Steps(2);
        scene.Hero.SpringJump();
        Assert.False(scene.Hero.isDashing);
        Assert.True(scene.Body.Velocity.Y > 25f);

        // xMove multiplies the run speed, so its peak shows whether the burst came even though
        // isDashing is already off.
        float highest = 0f;
        for (int i = 0; i < HangSteps + 2; i++)
        {
            scene.Steps(1);
            highest = MathF.Max(highest, scene.Hero.xMove);
        }
        Assert.Equal(PlayerScript.DashRunFactor, highest);
        // The same opening leaves canDash false in the first dash test, so here the spring has
        // given the dash back.
        Assert.True(scene.Hero.canDash);
    }

    [Theory]
    [InlineData(3f, 3f)]
    [InlineData(0f, 5f)]
    public void An_arrow_dash_blinks_five_units_ahead_unless_a_wall_is_nearer(float wallAhead, float travelled)
    {
        var scene = new HeroTestScene(HeroTestScene.Flat, Vector2.Zero);
        scene.RunUp();
        Vector3 from = scene.Hero.Transform.Position;
        // Zero means no wall. With 3 the wall's face cuts the blink short and the hero must end
        // 2.5 to 3.5 units on; without it, 4.5 to 5.5.
        if (wallAhead > 0f) Wall(scene, from.X + wallAhead, from.Y - 0.3f, from.Y + 6f);
        int arrows = scene.Hero.arrowCount;
        // Starts the routine directly by name, so no stick or button input is involved.
        scene.Hero.StartRoutine(nameof(PlayerScript.ArrowDashing));
        scene.Steps(14);

        // The run creeps back up from standstill meanwhile, a few tenths of a unit.
        Assert.InRange(scene.Hero.Transform.Position.X - from.X, travelled - 0.5f, travelled + 0.5f);
        Assert.Equal(arrows - 1, scene.Hero.arrowCount);
    }
}
