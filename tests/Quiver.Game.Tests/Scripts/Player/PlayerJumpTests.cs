/*
 * Checks when a jump request is honoured, what it does to the vertical speed and which gravity
 * scale applies in the air. Most tests put the hero in a HeroTestScene, overwrite its velocity or
 * flags, advance a few physics steps and read the body back. An empty level keeps the hero
 * airborne, a flat one lets it land and run. Speeds are read after the step, so expected values
 * have that step's gravity taken off. The pause test uses BowTestScene instead, because it needs
 * the manager and real button input.
 */
using System.Numerics;
using Quiver.Game.Scripts.GameFlow;
using Quiver.Game.Scripts.Player;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Tests.Scripts.Player;

public class PlayerJumpTests
{
    /// <summary>One physics step of gravity at the grounded scale, units per second.</summary>
    private const float GroundedGravityStep = 9.81f * PlayerScript.GroundedGravityScale * HeroTestScene.StepSeconds;

    /// <summary>
    /// The limit is exclusive: a rise of 7.9 still jumps, 8 does not.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(7.9f, true)]
    [InlineData(8f, false)]
    [InlineData(12f, false)]
    public void A_ground_jump_needs_a_rise_below_8_and_leaves_dust(float rise, bool jumps)
    {
        var scene = new HeroTestScene(HeroTestScene.Flat, new Vector2(0f, 0f));
        scene.RunUp();
        // Without this, a refused jump could be spent as a dash and change the velocity under
        // test.
        scene.Hero.canDash = false;
        scene.Hero.jumpRequest = true;
        // Set after the run-up and only on Y, so the hero keeps its running speed.
        scene.Body.Velocity = scene.Body.Velocity with { Y = rise };

        scene.Steps(1);

        // The request is used up even when no jump comes of it, so it cannot fire later.
        Assert.False(scene.Hero.jumpRequest);
        Assert.Equal(jumps ? 1 : 0, scene.ActiveDust);
        // Rising at 8 or more falls through: not a coyote jump either (rise of 4 or more), and with no dash left nothing happens.
        float expected = (jumps ? PlayerScript.JumpForce : rise) - GroundedGravityStep;
        // A jump replaces the rise with JumpForce. A refused one keeps it, so 12 is expected to be
        // 12 less one step of gravity.
        Assert.Equal(expected, scene.Body.Velocity.Y, 2);
    }

    [Fact]
    public void Coyote_jump_off_a_ledge_spawns_no_dust()
    {
        var scene = new HeroTestScene(level => level.Ground(-20f, 10f, 0f), new Vector2(0f, 0f));
        // Lets the hero land first. Were it still in the air, the loop below would end at once
        // without any ledge having been left.
        scene.Steps(20);
        while (scene.Hero.isGrounded) scene.Steps(1);
        Assert.InRange(scene.Hero.cayoteTime, 0.01f, PlayerScript.CoyoteTimeSeconds);

        scene.PressJump();
        scene.Steps(2);

        // Spending the jump empties the timer, so one ledge gives one coyote jump.
        Assert.Equal(0f, scene.Hero.cayoteTime);
        // The two units of slack allow for gravity in the steps since the jump.
        Assert.InRange(scene.Body.Velocity.Y, PlayerScript.JumpForce - 2f, PlayerScript.JumpForce);
        Assert.Equal(0, scene.ActiveDust);
    }

    [Theory]
    [InlineData(3.9f, true)]
    [InlineData(4f, false)]
    public void Coyote_jump_needs_a_rise_below_4(float rise, bool jumps)
    {
        var scene = new HeroTestScene(_ => { }, new Vector2(0f, 20f));
        scene.Steps(1);
        // There is no ground here to fill the timer, so it is set by hand, leaving the rise as the
        // one thing that decides.
        scene.Hero.cayoteTime = PlayerScript.CoyoteTimeSeconds;
        scene.Hero.jumpRequest = true;
        scene.Body.Velocity = new Vector2(0f, rise);

        scene.Steps(1);

        Assert.Equal(jumps, scene.Body.Velocity.Y > PlayerScript.JumpForce - 2f);
        Assert.Equal(0, scene.ActiveDust);
    }

    /// <summary>
    /// Between -6 and 6, both excluded, the hero floats at the apex scale. Exactly 6, exactly -6
    /// and any faster rise such as 15 use the grounded scale, and -6.1 is already a fast fall.
    /// </summary>
    [Theory]
    [InlineData(5.9f, PlayerScript.ApexGravityScale)]
    [InlineData(-5.9f, PlayerScript.ApexGravityScale)]
    [InlineData(6f, PlayerScript.GroundedGravityScale)]
    [InlineData(-6f, PlayerScript.GroundedGravityScale)]
    [InlineData(-6.1f, PlayerScript.FastFallGravityScale)]
    [InlineData(15f, PlayerScript.GroundedGravityScale)]
    public void Airborne_gravity_floats_strictly_inside_6_and_falls_fast_below_minus_6(float vertical, float scale)
    {
        var scene = new HeroTestScene(_ => { }, new Vector2(0f, 20f));
        scene.Steps(1);
        scene.Body.Velocity = new Vector2(0f, vertical);

        scene.Steps(1);

        Assert.Equal(scale, scene.Body.GravityScale);
    }

    [Fact]
    public void In_flappy_mode_the_hero_flaps_from_the_air_with_18_and_gravity_stays_3_5()
    {
        var scene = new HeroTestScene(_ => { }, new Vector2(0f, 20f));
        scene.Steps(1);
        scene.Hero.isUsingFlappyControlls = true;
        // The hero falls at 10 before the flap, yet the result below holds no trace of it: a flap
        // sets the vertical speed instead of adding to it.
        scene.Body.Velocity = new Vector2(0f, -10f);

        scene.PressJump();
        // Two steps run, but only one step of gravity is missing from the expected speed, so the
        // flap takes effect in the second.
        scene.Steps(2);

        Assert.False(scene.Hero.jumpRequest);
        Assert.Equal(PlayerScript.FlappyGravityScale, scene.Body.GravityScale);
        Assert.Equal(PlayerScript.FlapForce - 9.81f * PlayerScript.FlappyGravityScale * HeroTestScene.StepSeconds, scene.Body.Velocity.Y, 2);
    }

    [Fact]
    public void A_jump_while_an_arrow_is_drawn_is_ignored()
    {
        var scene = new HeroTestScene(HeroTestScene.Flat, new Vector2(0f, 0f));
        scene.RunUp();
        // Held between release (0) and draw (past 60), so the bow stays drawn.
        scene.PullStick(30f);
        // A pull of 30 keeps a drawn bow drawn but is too short to draw it, so the flag has to be
        // set directly.
        scene.Hero.arrowIsDrawn = true;

        scene.PressJump();
        scene.Steps(3);

        Assert.False(scene.Hero.jumpRequest);
        Assert.True(scene.Hero.isGrounded);
        Assert.Equal(0, scene.ActiveDust);
    }

    [Fact]
    public void A_jump_while_teleporting_cancels_the_teleport_instead()
    {
        var scene = new HeroTestScene(HeroTestScene.Flat, new Vector2(0f, 0f));
        scene.RunUp();
        GameManager manager = scene.Runtime.CreateObject(ObjectNames.GameManager).AddComponent<GameManager>();
        manager.playerIsTeleporting = true;
        scene.Hero.s_gameManager = manager;

        // Jump is called without running a step, so the request flag can be read before anything
        // consumes it. The first call is spent on ending the teleport, and only the second one
        // asks for a jump.
        scene.Hero.Jump();

        Assert.False(scene.Hero.jumpRequest);
        Assert.False(manager.playerIsTeleporting);
        scene.Hero.Jump();
        Assert.True(scene.Hero.jumpRequest);
    }

    [Fact]
    public void A_jump_pressed_while_the_pause_menu_is_open_is_dropped_not_kept_for_the_resume()
    {
        var scene = new BowTestScene();
        scene.Frames(5);
        // PauseGame toggles: this call pauses, and the same call further down resumes.
        scene.Manager.PauseGame();
        // Goes through the input state, not the hero's Jump, because the point is what becomes of
        // a press made while paused.
        scene.Runtime.Input.PressButton(Engine.Input.InputState.JumpButton);
        scene.Frames(3);
        scene.Manager.PauseGame();
        scene.Frames(10);

        Assert.True(scene.Hero.isGrounded);
        Assert.True(scene.Hero.Transform.Position.Y < 1f, "no jump after the resume");
    }
}
