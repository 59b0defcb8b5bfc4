/*
 * Checks the hero's bow from the touch stick to the arrow in flight. Some tests drive the whole
 * path, holding and letting go of the stick frame by frame; the others set the hero's fields by
 * hand and call `ReleaseArrow` directly. In those no frame runs between the call and the checks,
 * so gravity and the hero's own update cannot blur the expected values. Between them they cover
 * charging, split shots, bow jumps, the arrow count and golden apples.
 */
using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Mathematics;
using Quiver.Game.Scripts.Player;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Tests.Scripts.Player;

public class BowTests
{
    /// <summary>Up and to the right, past the draw threshold.</summary>
    private static readonly Vector2 AimUpRight = new(0.7f, 0.7f);
    /// <summary>
    /// Turns the hero's real-time constants into frame counts, since a test frame lasts 1/60 s.
    /// </summary>
    private const int FramesPerSecond = 60;

    /// <summary>
    /// Dying on the last arrow must not swallow the shot: the arrow is active in the scene although
    /// the hero is already dead and the touch controls are hidden.
    /// </summary>
    [Fact]
    public void Releasing_the_last_arrow_shoots_it_and_then_the_hero_dies()
    {
        var scene = new BowTestScene(arrows: 1);
        scene.DrawWith(AimUpRight);
        scene.LetGoOfStick();

        Assert.Single(scene.Active(PoolKeys.SpiritArrow));
        Assert.True(scene.Hero.isDead);
        Assert.Equal(0, scene.Hero.arrowCount);
        Assert.Equal("0", scene.Hero.arrowCountText!.Text);
        Assert.False(scene.Hero.inputCanvas!.ActiveSelf);
    }

    [Fact]
    public void Holding_the_bow_cues_the_camera_after_two_and_a_half_real_seconds_and_shoots_after_three_and_a_half()
    {
        var scene = new BowTestScene(arrows: 10);
        scene.DrawWith(AimUpRight);

        // Slow motion does not stretch the hold: it counts real time.
        scene.HoldStick(AimUpRight, (int)(PlayerScript.HoldCueSeconds * FramesPerSecond) - 2);
        // Checked two frames before the cue is due and again two frames after, which leaves room
        // for rounding and for the frame in which the bow was drawn.
        Assert.False(scene.Hero.camAnim!.GetBool(AnimatorParameters.IsHolding));
        scene.HoldStick(AimUpRight, 4);
        Assert.True(scene.Hero.camAnim.GetBool(AnimatorParameters.IsHolding));

        // The release time counts from the cue, not from the draw. The holds so far add up to two
        // frames less than both times together: 148 + 4 + 206 = 358 of 150 + 210 = 360 frames. The
        // bow is therefore still drawn here and shoots by itself within the next four.
        scene.HoldStick(AimUpRight, (int)(PlayerScript.HoldReleaseSeconds * FramesPerSecond) - 4);
        Assert.True(scene.Hero.arrowIsDrawn);
        scene.HoldStick(AimUpRight, 4);
        Assert.False(scene.Hero.arrowIsDrawn);
        Assert.False(scene.Hero.camAnim.GetBool(AnimatorParameters.IsHolding));
        Assert.Equal(9, scene.Hero.arrowCount);
        Assert.Single(scene.Active(PoolKeys.SpiritArrow));

        // The finger never left: no new draw until it touches the stick again.
        scene.HoldStick(AimUpRight, 5);
        Assert.False(scene.Hero.arrowIsDrawn);
    }

    [Fact]
    public void The_sight_is_fully_charged_after_forty_forty_fifths_of_a_real_second_of_aiming()
    {
        var scene = new BowTestScene();
        scene.DrawWith(AimUpRight);
        // The countdown of 40 runs down at 45 per second: 40 / 45 × 60 = 53.3, rounded up to 54
        // frames. The sight must not be full after 52 of them and must be full after 54.
        int fullAfter = (int)MathF.Ceiling(PlayerScript.SightRestRotation / PlayerScript.ChargeRate * FramesPerSecond);

        scene.HoldStick(AimUpRight, fullAfter - 2);
        Assert.False(scene.Hero.fullyChargePlayed);
        // Shows that the charge runs on real time: at this time scale a charge on the game clock
        // would take more than five times as many frames.
        Assert.True(scene.Runtime.Clock.TimeScale < 0.2f, "the world should be slowed while aiming");
        scene.HoldStick(AimUpRight, 2);
        Assert.True(scene.Hero.fullyChargePlayed);
        Assert.Equal(1f, scene.Hero.ChargeFactor);
        Assert.Equal(new Vector3(1f, 1f, 1f), scene.Hero.sightParent1!.LocalScale);
    }

    /// <summary>
    /// The charge is (45 − countdown) / 45. A countdown at rest, 40, gives 5 / 45 = 1/9 of the
    /// impulse, 20 gives 25 / 45, and 0 gives all of it.
    /// </summary>
    [Theory]
    [InlineData(PlayerScript.SightRestRotation, PlayerScript.ArrowImpulse / 9f)]
    [InlineData(20f, PlayerScript.ArrowImpulse * 25f / 45f)]
    [InlineData(0f, PlayerScript.ArrowImpulse)]
    public void The_arrow_leaves_along_the_sight_at_fifty_times_the_charge(float countdown, float speed)
    {
        var scene = new BowTestScene();
        scene.Hero.arrowSight!.Transform.Rotation = Rotation.AboutZ(30f);
        scene.Hero.sightParentRotation = countdown;

        scene.Hero.ReleaseArrow();

        GameObject arrow = Assert.Single(scene.Active(PoolKeys.SpiritArrow));
        Vector2 velocity = arrow.GetComponent<ArrowScript>()!.rb!.Velocity;
        Assert.Equal(speed, velocity.Length(), 3);
        Assert.Equal(30f, MathF.Atan2(velocity.Y, velocity.X) * Rotation.RadiansToDegrees, 2);
        // The release winds the countdown back to its rest value, so the next shot starts
        // uncharged.
        Assert.Equal(PlayerScript.SightRestRotation, scene.Hero.sightParentRotation);
    }

    /// <summary>Distance along the sight and turn from it (degrees) of the arrows of a split shot: the full arrow first, then the small ones.</summary>
    private static readonly float[] FanDistances = [1.6f, 1f, 1f, 0.4f, 0.4f];
    /// <summary>
    /// Entry i describes the same arrow as entry i of `FanDistances`. Two splits use the first
    /// three: 1.6 units at 0°, then 1 unit at 3° and 1 unit at −2°.
    /// </summary>
    private static readonly float[] FanTurns = [0f, 3f, -2f, 6f, -4f];

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_shot_places_its_arrows_along_the_sight_fanned_out_at_the_same_speed_and_costs_one_arrow(int splits)
    {
        const float SightDegrees = 30f;
        var scene = new BowTestScene(arrows: 10);
        scene.Hero.splitCount = splits;
        // A countdown of 0 means full charge, so the full `ArrowImpulse` can be expected of the
        // arrows below.
        scene.Hero.sightParentRotation = 0f;
        Transform sight = scene.Hero.arrowSight!.Transform;
        sight.Rotation = Rotation.AboutZ(SightDegrees);
        Vector3 from = sight.Position;
        Vector3 along = sight.Right;

        scene.Hero.ReleaseArrow();

        List<GameObject> shot = [.. scene.Active(PoolKeys.SpiritArrow), .. scene.Active(PoolKeys.SpiritArrowSmall)];
        // An unsplit shot places its arrow at distance 1, not at the 1.6 of a split one. One to
        // four splits give one full arrow plus that many small ones. Five splits place no arrow at
        // all, yet the shot still costs one.
        var expected = splits == 0
            ? [(PoolKeys.SpiritArrow, 1f, 0f)]
            : Enumerable.Range(0, splits > 4 ? 0 : splits + 1)
                .Select(i => (i == 0 ? PoolKeys.SpiritArrow : PoolKeys.SpiritArrowSmall, FanDistances[i], FanTurns[i]));
        // Projects the offset from the sight onto its direction and takes the turn relative to the
        // sight. Rounding lets the tuples be compared exactly despite floating-point error.
        var placed = shot.Select(arrow => (
            arrow.Name,
            MathF.Round(Vector3.Dot(arrow.Transform.Position - from, along), 3),
            MathF.Round(Rotation.ZDegrees(arrow.Transform.Rotation) - SightDegrees, 2)));
        // Both sides are sorted because the scene lists arrows in its own order, not in the order
        // of the fan.
        Assert.Equal(expected.Order(), placed.Order());
        Assert.All(shot, arrow => Assert.Equal(PlayerScript.ArrowImpulse, arrow.GetComponent<ArrowScript>()!.rb!.Velocity.Length(), 3));
        Assert.Equal(9, scene.Hero.arrowCount);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void A_release_during_an_arrow_dash_shoots_nothing_and_still_costs_an_arrow(int splits)
    {
        var scene = new BowTestScene(arrows: 10);
        scene.Hero.splitCount = splits;
        scene.Hero.isArrowDashing = true;

        scene.Hero.ReleaseArrow();

        Assert.Empty(scene.Active(PoolKeys.SpiritArrow));
        Assert.Empty(scene.Active(PoolKeys.SpiritArrowSmall));
        Assert.Equal(9, scene.Hero.arrowCount);
    }

    /// <summary>
    /// Both angles count as downward, one for normal and one for inverted aiming. The first two
    /// shots lift the hero in either mode; the third sets the velocity to zero with normal aiming
    /// and leaves it alone with inverted aiming, though it is counted in both.
    /// </summary>
    [Theory]
    [InlineData(false, 10f)]
    [InlineData(true, -330f)]
    public void The_third_downward_shot_in_the_air_stops_the_hero_only_with_normal_aiming(bool inverted, float sightAngle)
    {
        var scene = new BowTestScene(inverted: inverted);
        // High above the ground, and the frame that follows lets the hero notice that it is no
        // longer grounded.
        scene.Hero.rb!.Teleport(new Vector2(0f, 40f));
        scene.Frames(1);
        Assert.False(scene.Hero.isGrounded);
        scene.Hero.bowSightAngle = sightAngle;

        scene.Hero.ReleaseArrow();
        Assert.Equal(PlayerScript.BowJumpForce, scene.Hero.rb.Velocity.Y, 3);
        // A falling hero shows that the jump replaces the vertical speed: had the force been
        // added, the result would be 3 lower.
        scene.Hero.rb.Velocity = new Vector2(1f, -3f);
        scene.Hero.ReleaseArrow();
        Assert.Equal(PlayerScript.BowJumpForce, scene.Hero.rb.Velocity.Y, 3);

        Vector2 beforeThird = scene.Hero.rb.Velocity;
        scene.Hero.ReleaseArrow();
        Assert.Equal(inverted ? beforeThird : Vector2.Zero, scene.Hero.rb.Velocity);
        Assert.Equal(3, scene.Hero.bowJumps);
    }

    /// <summary>
    /// Straight down is 0° and right is 90° with normal aiming, so 41° is still a downward slant
    /// but already too flat for a bow jump.
    /// </summary>
    [Theory]
    [InlineData(41f)]
    [InlineData(90f)]
    public void A_shot_that_is_not_downward_leaves_the_hero_alone(float sightAngle)
    {
        var scene = new BowTestScene();
        scene.Hero.rb!.Teleport(new Vector2(0f, 40f));
        scene.Frames(1);
        scene.Hero.rb.Velocity = new Vector2(0f, -3f);
        scene.Hero.bowSightAngle = sightAngle;

        scene.Hero.ReleaseArrow();

        Assert.Equal(new Vector2(0f, -3f), scene.Hero.rb.Velocity);
        Assert.Equal(0, scene.Hero.bowJumps);
    }

    /// <summary>
    /// The count is the one before the shot. From 8 it drops to 7 and the saturation is left
    /// untouched; from 7 it drops to 6 and 0 is written; from 2 it drops to 1 and gives −85.
    /// </summary>
    [Theory]
    [InlineData(7, 0f)]
    [InlineData(8, Sentinel)]
    [InlineData(2, -85f)]
    public void The_count_greys_the_screen_only_below_seven(int arrows, float saturation)
    {
        var scene = new BowTestScene(arrows: arrows);
        scene.Manager.colorAdjust!.Saturation = Sentinel;

        scene.Hero.ReleaseArrow();

        Assert.Equal(saturation, scene.Manager.colorAdjust.Saturation);
        Assert.Equal((arrows - 1).ToString(), scene.Hero.arrowCountTextPopUp!.Text);
    }

    [Fact]
    public void Every_fourth_golden_apple_in_a_row_adds_an_arrow_to_each_shot_up_to_four()
    {
        var scene = new BowTestScene();
        GameObject?[] markers = [scene.Hero.splitUI1, scene.Hero.splitUI2, scene.Hero.splitUI3, scene.Hero.splitUI4];

        for (int apple = 1; apple <= 3; apple++) scene.Hero.CollectGoldenApple();
        Assert.Equal((0, 3), (scene.Hero.splitCount, scene.Hero.appleCombos));
        scene.Hero.CollectGoldenApple();
        Assert.Equal((1, 0), (scene.Hero.splitCount, scene.Hero.appleCombos));
        Assert.Equal([true, false, false, false], markers.Select(m => m!.ActiveSelf));

        // Sixteen more apples would bring the total to 20 / 4 = 5 splits, so this also proves that
        // the count stops at the maximum.
        for (int apple = 0; apple < 4 * 4; apple++) scene.Hero.CollectGoldenApple();
        Assert.Equal(PlayerScript.MaxSplitCount, scene.Hero.splitCount);
        Assert.All(markers, m => Assert.True(m!.ActiveSelf));
        Assert.True(scene.Hero.splitUI4_player!.ActiveSelf);
    }

    /// <summary>
    /// Differs from the saturations expected above, 0 and −85, so a value that was left alone can
    /// be told from one that was written.
    /// </summary>
    private const float Sentinel = -42f;
}
