/*
 * Checks surfaces that answer to the hero's touch (bouncing clouds, sinking cloud parts, turning
 * planks and a platform carried along by his walk) and a road whose bumps sink with distance. Each
 * test builds its own bare runtime and starts with the hero far to the left, then teleports him
 * into or out of contact. Frames must be ticked after each move, since contacts are found by the
 * physics steps. Results are read from transforms, bodies and the scripts' flags.
 */
using System.Numerics;
using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.Mathematics;
using Quiver.Game.Scripts.Level;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Tests.Scripts.LevelMechanics;

public class PlatformTests
{
    /// <summary>
    /// With a body 1.5 high the hero's feet are at 2.25 here, clear of the cloud's top at 0.5.
    /// </summary>
    private static readonly Vector2 Above = new(0f, 3f);
    private static readonly Vector2 Away = new(-50f, 0f);

    [Fact]
    public void A_cloud_bounces_once_for_two_landings_within_two_seconds_and_again_after_them()
    {
        var fixture = new MechanicsFixture();
        GameObject cloud = fixture.Box("Cloud", Vector2.Zero, new Vector2(3f, 1f), trigger: false);
        cloud.AddComponent<Animator>().Controller = Controller.Build("cloud", c => c.Trigger(CloudScript.PlayerImpactTrigger).State("idle", null));
        CloudScript script = cloud.AddComponent<CloudScript>();
        int bounces = 0;
        bool wasBouncing = false;
        // At height 1.2 the hero's feet are at 0.45, which is 0.05 inside the cloud, so a contact
        // is certain. Lifting him afterwards ends it, so that the next call is a new landing.
        void Land()
        {
            fixture.MoveHero(new Vector2(0f, 1.2f));
            fixture.Frames(3);
            fixture.MoveHero(Above);
            fixture.Frames(3);
        }
        // Counts changes of the flag from off to on, not frames in which it is on. What happens in
        // frames ticked elsewhere is noticed only at the next sample.
        void Count(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                fixture.Frames(1);
                if (script.hasPayedAnimation && !wasBouncing) bounces++;
                wasBouncing = script.hasPayedAnimation;
            }
        }

        Land();
        Count(1);
        fixture.Seconds(1f);
        // This landing comes a little over a second after the first, while the flag is still on,
        // so no new change is counted.
        Land();
        Count(1);
        Assert.Equal(1, bounces);

        // The wait goes through Count so that the flag is seen going off; otherwise the next
        // landing would not register as a change. These 72 frames pass two seconds since the first
        // landing but not since the second, so the second must not have restarted the wait.
        Count((int)(1.2f * 60));
        Assert.False(script.hasPayedAnimation);
        Land();
        Count(1);
        Assert.Equal(2, bounces);
    }

    [Fact]
    public void A_cloud_part_sinks_half_a_unit_holds_floats_back_and_ignores_a_second_step()
    {
        var fixture = new MechanicsFixture();
        GameObject part = fixture.Box("CloudPart", new Vector2(0f, 5f), new Vector2(3f, 1f), trigger: true);
        part.AddComponent<CloudScript>().isCloudPart = true;
        fixture.Frames(1);

        fixture.MoveHero(new Vector2(0f, 5f));
        // In 0.15 s the part has reached its full depth, 5 - 0.5 = 4.5.
        fixture.Seconds(0.15f);
        Assert.Equal(4.5f, part.Transform.Position.Y, 3);
        fixture.MoveHero(Away);
        fixture.Seconds(0.5f);
        Assert.Equal(5f, part.Transform.Position.Y, 3);

        fixture.MoveHero(new Vector2(0f, 5f));
        // The same wait that brought the part down on the first step now finds it unmoved.
        fixture.Seconds(0.15f);
        Assert.Equal(5f, part.Transform.Position.Y, 3);
    }

    [Theory]
    [InlineData(Tags.Player, true)]
    [InlineData(Tags.SpiritArrow, false)]
    public void A_falling_platform_turns_clockwise_for_good_only_once_the_hero_touched_it(string toucherTag, bool turns)
    {
        var fixture = new MechanicsFixture();
        GameObject plank = fixture.Box("Plank", Vector2.Zero, new Vector2(4f, 0.4f), trigger: false);
        plank.AddComponent<FallingPlatformScript>();
        // The toucher's underside is at 0.44 - 0.25 = 0.19 and the plank's top at 0.2, so they
        // touch from the start.
        GameObject toucher = fixture.Box("Toucher", new Vector2(0f, 0.44f), new Vector2(0.5f, 0.5f), trigger: false, toucherTag);
        toucher.AddComponent<Body>();
        fixture.Frames(10);
        // Removing the toucher shows that the turning goes on without contact.
        toucher.SetActive(false);

        fixture.Seconds(2f);

        float turned = Rotation.ZDegrees(plank.Transform.Rotation);
        // Read back as 0–360 degrees: a clockwise turn of 15 a second for the 2.2 s since the touch is about 327.
        if (turns) Assert.InRange(turned, 325f, 330f);
        else Assert.Equal(0f, turned, 3);
    }

    [Fact]
    public void A_magical_platform_stands_with_a_still_hero_moves_with_a_walking_one_and_stops_when_the_hero_jumps_off()
    {
        var fixture = new MechanicsFixture();
        GameObject slab = fixture.Box("Slab", Vector2.Zero, new Vector2(4f, 2f), trigger: true);
        Body body = slab.AddComponent<Body>();
        body.IsKinematic = true;
        slab.AddComponent<MagicalPlatform>().rb = body;

        // The slab is a trigger, so the hero can stand inside it without being pushed out, and his
        // velocity stays what the test sets.
        fixture.MoveHero(new Vector2(0f, 0.5f));
        fixture.Frames(3);
        Assert.Equal(Vector2.Zero, body.Velocity);

        fixture.HeroBody.Velocity = new Vector2(4f, 0f);
        fixture.Frames(3);
        Assert.Equal(new Vector2(4f, 0f), body.Velocity);

        fixture.HeroBody.Velocity = Vector2.Zero;
        // Measured from where the slab is now, since it has moved along with the hero.
        fixture.MoveHero(slab.Transform.Position.AsVector2() + new Vector2(0f, 6f));
        // The hero keeps walking in the air, so a platform that still copied his velocity would be
        // seen moving.
        fixture.HeroBody.Velocity = new Vector2(4f, 0f);
        // The exit is reported after a physics step; the platform stops on the step after it.
        fixture.Frames(3);
        Assert.Equal(Vector2.Zero, body.Velocity);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(6f, -6f)]
    [InlineData(12f, -10f)]
    public void A_bump_piece_sinks_by_its_distance_from_the_road_down_to_ten_units(float distance, float localY)
    {
        var fixture = new MechanicsFixture();
        GameObject holder = fixture.Runtime.CreateObject("Bumps");
        // The bump hangs under a holder at the origin and not under the road, so the road's own
        // movement changes the distance between them.
        GameObject piece = fixture.Runtime.CreateObject("Bump", holder.Transform);
        GameObject road = fixture.Runtime.CreateObject("Road");
        BumpyRoadScript script = road.AddComponent<BumpyRoadScript>();
        script.bumpParts.Add(piece.Transform);
        // With the fixed step as long as the frame, the single tick below runs one physics step
        // and the road moves just once.
        fixture.Runtime.Clock.FixedDeltaTime = 0.02f;
        // The road moves 17 × 0.02 = 0.34 to the left before it measures.
        piece.Transform.LocalPosition = new Vector3(-0.34f + distance, 0f, 0f);

        fixture.Runtime.Tick(0.02f);

        // At distance 6 the piece sinks by 6; at 12 the limit holds it at 10.
        Assert.Equal(localY, piece.Transform.LocalPosition.Y, 3);
        Assert.Equal(-0.34f, road.Transform.Position.X, 3);
    }
}

internal static class VectorExtensions
{
    /// <summary>
    /// Drops the depth, because the hero is teleported by a flat position.
    /// </summary>
    public static Vector2 AsVector2(this Vector3 v) => new(v.X, v.Y);
}
