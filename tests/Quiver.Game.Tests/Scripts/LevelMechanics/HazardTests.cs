/*
 * Checks two kinds of falling stone in a bare mechanics runtime: one that shatters on an arrow or
 * lands on ground, and one that hangs until the hero crosses a tripwire. The first kind is
 * assembled by a shared helper that also returns the camera animator and the landing sound, while
 * the second is put together inside its own test. Time passes only when a test ticks frames, so
 * the checks between ticks see exact moments of the fall.
 */
using System.Numerics;
using Quiver.Engine.Animation;
using Quiver.Engine.Audio;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Game.Scripts.Level;
using Quiver.Game.Scripts.Player;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Tests.Scripts.LevelMechanics;

public class HazardTests
{
    /// <summary>
    /// The script is handed only its collider and shatter template. The animator and the landing
    /// sound are merely placed in the scene under their known object names, so those names are part
    /// of the setup.
    /// </summary>
    private static (MechanicsFixture Fixture, FixerScript Stone, Animator Camera, AudioSource Thud) FallingStone(Vector2 at)
    {
        var fixture = new MechanicsFixture();
        GameObject camera = fixture.Runtime.CreateObject(ObjectNames.MainCamera);
        Animator cameraAnimator = camera.AddComponent<Animator>();
        cameraAnimator.Controller = Controller.Build("camera", c => c.Trigger(AnimatorParameters.Shake1).State("still", null));
        AudioSource thud = fixture.Sound(camera, ObjectNames.PlayerLanding);
        GameObject stone = fixture.Runtime.CreateObject("Stone");
        stone.Transform.Position = new Vector3(at, 0f);
        PolygonCollider shape = stone.AddComponent<PolygonCollider>();
        // A square 0.8 wide around the pivot, so a stone at rest has its centre 0.4 above the
        // surface.
        shape.Points = [new(-0.4f, -0.4f), new(0.4f, -0.4f), new(0.4f, 0.4f), new(-0.4f, 0.4f)];
        stone.AddComponent<Body>();
        FixerScript script = stone.AddComponent<FixerScript>();
        script.cols.Add(shape);
        script.shatterEffect = fixture.Runtime.CreateTemplate("Shatter");
        return (fixture, script, cameraAnimator, thud);
    }

    [Fact]
    public void A_stone_hit_by_an_arrow_in_mid_air_shatters_where_it_is()
    {
        var (fixture, stone, camera, _) = FallingStone(new Vector2(0f, 10f));
        fixture.Frames(10);
        // The arrow takes the stone's height after ten frames of falling. The gap between them is
        // 2 - 0.3 - 0.4 = 1.3 units, which 40 units a second cross in about 0.03 s, before the
        // stone can drop out of its path.
        GameObject arrow = fixture.Box("Arrow", new Vector2(-2f, stone.Transform.Position.Y), new Vector2(0.6f, 0.1f), trigger: false, Tags.SpiritArrow);
        Body flight = arrow.AddComponent<Body>();
        flight.GravityScale = 0f;
        flight.Velocity = new Vector2(40f, 0f);
        Vector3 last = stone.Transform.Position;
        // The position is saved before each tick, because the stone is gone after the tick that
        // hits it. The limit of 2 s on the clock ends the loop when no hit happens, and the
        // assertion below then fails.
        while (!stone.GameObject.IsDestroyed && fixture.Runtime.Clock.Time < 2f)
        {
            last = stone.Transform.Position;
            fixture.Frames(1);
        }

        Assert.True(stone.GameObject.IsDestroyed);
        // The template's name has the same prefix and must be left out; a second copy would make
        // Single throw.
        GameObject shards = fixture.Runtime.Scene.Objects.Single(o => o.Name.StartsWith("Shatter", StringComparison.Ordinal) && !o.IsTemplate);
        // The stone may still fall a little within its last tick, hence more room below the saved
        // height than above it.
        Assert.InRange(shards.Transform.Position.Y, last.Y - 0.5f, last.Y + 0.01f);
        Assert.True(shards.Transform.Position.Y > 8f, "it shattered in the air");
        Assert.Equal(Quaternion.Identity, shards.Transform.Rotation);
    }

    [Theory]
    [InlineData(Tags.Reflective, true)]
    [InlineData(Tags.Ground, false)]
    public void A_stone_thuds_only_on_reflective_ground(string groundTag, bool thuds)
    {
        var (fixture, stone, _, thud) = FallingStone(new Vector2(0f, 2f));
        // The floor's top is at 0.5 and the stone's underside starts at 1.6, so it drops 1.1 units
        // before landing.
        fixture.Box("Floor", Vector2.Zero, new Vector2(10f, 1f), trigger: false, groundTag);

        fixture.Seconds(1.5f);

        Assert.False(stone.GameObject.IsDestroyed);
        // The clip lasts 5 s, so a thud started on landing is still playing when 1.5 s have
        // passed.
        Assert.Equal(thuds, thud.IsPlaying);
        Assert.Equal(thuds, fixture.Test.Capture.Lines.Contains(FixerScript.LandingLogLine));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_dropping_stone_shakes_when_the_hero_walks_under_and_falls_three_tenths_of_a_second_later_if_it_has_a_body(bool hasBody)
    {
        var fixture = new MechanicsFixture();
        GameObject stone = fixture.Box("Stone", new Vector2(0f, 8f), new Vector2(1f, 1f), trigger: false);
        Body? body = hasBody ? stone.AddComponent<Body>() : null;
        // Kinematic, so gravity leaves the stone hanging until the script releases it.
        if (body is not null) body.IsKinematic = true;
        GameObject wire = fixture.Box("Tripwire", Vector2.Zero, new Vector2(2f, 4f), trigger: true);
        DroppingStone script = wire.AddComponent<DroppingStone>();
        script.rb = body;
        script.anim = stone.AddComponent<Animator>();
        // The transition leaves from any state, so the trigger alone is enough to reach the shake.
        script.anim.Controller = Controller.Build("stone", c => c.Trigger(DroppingStone.DroppingStoneTrigger).State("hang", null).Any().To("shake").When.Trigger(DroppingStone.DroppingStoneTrigger).State("shake", null));
        fixture.Frames(1);

        fixture.MoveHero(Vector2.Zero);
        // 0.2 s is short of the delay of 0.3 s: the stone already shakes but still hangs at 8.
        fixture.Seconds(0.2f);
        Assert.Equal("shake", script.anim.GetCurrentState().Name);
        Assert.Equal(8f, stone.Transform.Position.Y, 3);
        // Now 0.8 s have passed since the entry, leaving about 0.5 s of falling, enough to drop
        // below 7.5. Without a body the stone shakes all the same and stays at 8.
        fixture.Seconds(0.6f);

        Assert.Equal(hasBody, stone.Transform.Position.Y < 7.5f);
    }
}
