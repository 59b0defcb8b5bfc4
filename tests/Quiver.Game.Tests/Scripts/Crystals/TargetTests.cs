/*
 * Checks what arrows do to bull's-eye targets and to a crystal door. The scoring rule is tested
 * directly through ScoreFor; the other tests place objects in a BowTestScene, fire real arrows
 * from the left and run frames until they have struck. Payouts are read from the active pooled
 * spirits and text, so they are counted in the scene and not taken from the target.
 */
using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.Rendering;
using Quiver.Game.Prefabs.Crystals;
using Quiver.Game.Scripts.Crystals;
using Quiver.Game.Scripts.Player;
using Quiver.Game.Scripts.Vocabulary;
using Quiver.Game.Tests.Scripts.Player;

namespace Quiver.Game.Tests.Scripts.Crystals;

public class TargetTests
{
    private static readonly Vector2 Foot = new(10f, 0f);

    /// <summary>
    /// The values on both sides of 0.34 and 0.75 pin down the edges: a distance exactly on a limit
    /// belongs to the lower score, so 0.3399 gives 5 spirits and 0.34 gives 3.
    /// </summary>
    [Theory]
    [InlineData(0f, 5, 1f, 18f)]
    [InlineData(0.3399f, 5, 1f, 18f)]
    [InlineData(0.34f, 3, 0.85f, 13f)]
    [InlineData(0.7499f, 3, 0.85f, 13f)]
    [InlineData(0.75f, 1, 0.7f, 8f)]
    [InlineData(12f, 1, 0.7f, 8f)]
    public void The_score_steps_down_at_0_34_and_0_75_units_from_the_centre(float distance, int spirits, float pitch, float fontSize)
    {
        (float _, int gotSpirits, float gotPitch, float gotSize) = BullsEyeScript.ScoreFor(distance);

        Assert.Equal((spirits, pitch, fontSize), (gotSpirits, gotPitch, gotSize));
    }

    /// <summary>
    /// A strike 0.55 above the centre falls between 0.34 and 0.75 and pays 3. Without a picture the
    /// payout must still happen, and the renderer keeps its white colour.
    /// </summary>
    [Theory]
    [InlineData(0f, true, 5)]
    [InlineData(0.55f, true, 3)]
    [InlineData(0f, false, 5)]
    public void A_standing_target_pays_out_once_by_where_the_arrow_struck_and_every_arrow_sticks(float aboveCentre, bool withPicture, int spirits)
    {
        BullsEyeScript target = null!;
        var scene = new BowTestScene(crystals: true, pieces: (runtime, level) =>
        {
            target = BullsEyeTemplates.Standing(runtime, "StandingBullseye", Foot, level.World);
            if (!withPicture) target.sr = null;
        });
        Vector3 centre = target.centerPoint!.Position;

        ArrowScript first = scene.Fire(new Vector2(centre.X - 4f, centre.Y + aboveCentre), 0f, 30f);
        scene.Frames(20);

        Assert.True(target.used);
        Assert.Same(target.Transform, first.Transform.Parent);
        Assert.Equal(spirits, scene.Active(PoolKeys.Spirit).Count);
        WorldText text = Assert.Single(scene.Active(PoolKeys.TextDisplay)).GetComponentInChildren<WorldText>()!;
        Assert.Equal("+" + spirits, text.Text);
        // The expected pitch comes from the distance the target itself stored, so the check holds
        // wherever exactly the arrow touched.
        Assert.Equal(BullsEyeScript.ScoreFor(target.newDistance).Pitch, target.points_1_sfx!.Pitch);
        SpriteRenderer picture = target.GetComponent<SpriteRenderer>()!;
        Assert.Equal(withPicture ? BullsEyeTemplates.UsedColor : Color.White, picture.Color);

        // Aimed 0.3 below the centre, close enough for the top score on a fresh target. The arrow
        // must stick while the number of spirits stays as it was.
        ArrowScript second = scene.Fire(new Vector2(centre.X - 4f, centre.Y - 0.3f), 0f, 30f);
        scene.Frames(20);
        Assert.Same(target.Transform, second.Transform.Parent);
        Assert.Equal(spirits, scene.Active(PoolKeys.Spirit).Count);
    }

    [Fact]
    public void A_floating_target_is_knocked_up_and_away_by_every_arrow_and_a_held_one_falls_once_hit()
    {
        BullsEyeScript floating = null!, held = null!;
        var scene = new BowTestScene(crystals: true, pieces: (runtime, level) =>
        {
            floating = BullsEyeTemplates.Floating(runtime, "FloatingBullseye", new Vector2(10f, 6f), level.World);
            held = BullsEyeTemplates.Falling(runtime, "FallingBullseye", new Vector2(16f, 10f), ropeLength: 3f, level.World);
        });
        Body heldBody = held.GetComponent<Body>()!;

        scene.Fire(new Vector2(6f, 6f), 0f, 30f);
        scene.Fire(new Vector2(12f, 10f), 0f, 30f);
        scene.Frames(12);

        Body floatingBody = floating.GetComponent<Body>()!;
        Assert.True(floatingBody.Velocity.X > 0f && floatingBody.Velocity.Y > 0f, "knocked up and to the right");
        Assert.True(floatingBody.AngularVelocity < 0f);
        Assert.False(heldBody.IsKinematic);
        // The held target hung at height 10, so dropping below 9 shows that it really falls and
        // has not merely lost its kinematic state.
        scene.Frames(30);
        Assert.True(held.Transform.Position.Y < 9f, "the held target falls");
    }

    [Fact]
    public void A_crystal_door_shatters_at_the_first_arrow_only_and_its_surprise_shows_a_moment_later()
    {
        CrystalDoor door = null!;
        GameObject hidden = null!;
        var scene = new BowTestScene(crystals: true, pieces: (runtime, level) =>
        {
            hidden = CollectibleTemplates.Pickup(runtime, "HiddenPickup", Foot + new Vector2(2f, 1f), level.World);
            door = DoorAndTeleportTemplates.Door(runtime, "CrystalDoor", Foot, [hidden], level.World);
        });
        // The door has already hidden the object it was given by the time the scene is built.
        Assert.False(hidden.ActiveSelf);

        scene.Fire(Foot + new Vector2(-4f, 2f), 0f, 30f);
        // Stops in the very frame the door breaks, with a limit of 20 frames. Running a set number
        // instead could let the surprise appear before the check that it is still hidden.
        for (int frame = 0; frame < 20 && door.col!.Enabled; frame++) scene.Frames(1);

        Assert.False(door.col!.Enabled);
        Assert.False(door.colSelf!.Enabled);
        Assert.False(hidden.ActiveSelf);
        scene.Frames(30);
        Assert.True(hidden.ActiveSelf);
    }
}
