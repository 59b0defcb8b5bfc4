/*
 * Checks how a ghost dodges an arrow and how a fireball is launched. The dodge test places a ghost
 * from its template, fires arrows through the scene's bow and steps frames until the dodge starts
 * and ends. The theory calls the pure height function directly, so it needs no scene.
 */
using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Mathematics;
using Quiver.Engine.Physics;
using Quiver.Game.Prefabs.Enemies;
using Quiver.Game.Scripts.Enemies;

namespace Quiver.Game.Tests.Scripts.Enemies;

public class GhostScriptTests
{
    private static readonly Vector2 GhostAt = new(10f, 6f);

    [Fact]
    public void An_arrow_sends_the_ghost_off_its_line_untouchable_for_two_seconds_then_it_snaps_back_to_its_start()
    {
        var scene = new CreatureScene();
        GhostScript ghost = scene.Place(GhostTemplates.Ghost(scene.Runtime), GhostAt.X, GhostAt.Y).GetComponent<GhostScript>()!;
        scene.Frames(1);

        // The arrow flies 0.3 below the ghost's centre and has 8 units to cover at 20 units a
        // second, about 0.4 s, so the dodge is due well inside the one-second limit.
        var arrow = scene.Bow.Fire(new Vector2(2f, GhostAt.Y - 0.3f), 0f, 20f);
        scene.Until(() => ghost.isDodgeing, 1f, "the dodge");
        float dodged = scene.Time;
        // This one is aimed at the ghost's current height from 3 units away, so it arrives about
        // 0.15 s later, while the collider is still off.
        var second = scene.Bow.Fire(new Vector2(GhostAt.X - 3f, ghost.Transform.Position.Y), 0f, 20f);
        float farthest = 0f;
        while (ghost.isDodgeing)
        {
            Assert.False(ghost.col!.Enabled);
            // The distance is taken from the arrow's line at 5.7, not from the ghost's start at 6,
            // because the clearance is a promise about the line.
            farthest = MathF.Max(farthest, MathF.Abs(ghost.Transform.Position.Y - (GhostAt.Y - 0.3f)));
            scene.Frames(1);
        }

        Assert.Equal(GhostScript.DodgeSeconds, scene.Time - dodged, 1);
        Assert.True(farthest > GhostScript.DodgeClearance * 0.9f, $"the ghost came only {farthest} from the arrow's line");
        Assert.Equal(new Vector3(GhostAt, 0f), ghost.Transform.Position);
        Assert.True(ghost.col!.Enabled);
        Assert.True(arrow.GameObject.ActiveSelf && second.GameObject.ActiveSelf, "both arrows flew through while it dodged");
    }

    /// <summary>
    /// With ghost and line both at 6 the ghost counts as above, so the result must be greater than
    /// 6; with the line at 9 it must stay below.
    /// </summary>
    [Theory]
    [InlineData(6f, 5.7f)]
    [InlineData(6f, 6f)]
    [InlineData(6f, 9f)]
    [InlineData(-2f, 3f)]
    public void The_dodge_point_keeps_clear_of_the_arrows_line_on_the_side_the_ghost_already_is(float ghostY, float lineY)
    {
        float y = GhostScript.DodgeHeight(ghostY, lineY);

        Assert.True(MathF.Abs(y - lineY) >= GhostScript.DodgeClearance - 1e-4f);
        Assert.True(MathF.Abs(y - lineY) >= MathF.Abs(ghostY - lineY));
        Assert.Equal(ghostY >= lineY, y > lineY);
    }

    [Fact]
    public void A_fireball_is_thrown_back_and_up_and_points_along_its_flight_and_one_at_rest_keeps_angle_zero()
    {
        var scene = new CreatureScene();
        FireBall fire = scene.Place(GhostTemplates.FireBall(scene.Runtime), 0f, 5f).GetComponent<FireBall>()!;
        scene.Frames(2);

        Assert.InRange(fire.xForce, 2f, 14f);
        Assert.InRange(fire.yForce, 10f, 21f);
        Vector2 velocity = fire.rb!.Velocity;
        Assert.True(velocity.X < 0f && velocity.Y > 0f);
        Assert.Equal(MathF.Atan2(velocity.Y, velocity.X) * Rotation.RadiansToDegrees, fire.angle, 0);

        // A kinematic body is not pulled by gravity, so the velocity is still zero when the angle
        // is next worked out.
        fire.rb.IsKinematic = true;
        fire.rb.Velocity = Vector2.Zero;
        scene.Frames(1);
        Assert.Equal(0f, fire.angle);
        Assert.Equal(0f, Rotation.ZDegrees(fire.Transform.Rotation), 3);
    }
}
