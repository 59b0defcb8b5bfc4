/*
 * Checks small scene helpers: spawning, showing and hiding objects, following a height, spreading
 * animation phases, delayed water effects, a moving reflection, flung shards and hiding by camera
 * view. Each test builds its own runtime, attaches the script to plain objects and fills its
 * fields before the first frame. Helpers set off by the hero are driven by teleporting him into
 * the trigger area and away again with a few frames after each move, while the others are driven
 * by time, activation or position.
 */
using System.Numerics;
using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.Rendering;
using Quiver.Engine.Rendering.Particles;
using Quiver.Game.Scripts.Level;

namespace Quiver.Game.Tests.Scripts.LevelMechanics;

public class SceneUtilityTests
{
    private static readonly Vector2 Away = new(-50f, 0f);

    /// <summary>
    /// The number of copies is the smaller of the two counts: three templates with one position
    /// give one copy.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 3)]
    [InlineData(3, 1, 1)]
    [InlineData(2, 0, 0)]
    public void A_spawner_copies_each_template_at_its_position_once_and_none_without_a_position(int templates, int positions, int copies)
    {
        var fixture = new MechanicsFixture();
        GameObject area = fixture.Box("Spawner", Vector2.Zero, new Vector2(2f, 2f), trigger: true);
        SpawnerScript spawner = area.AddComponent<SpawnerScript>();
        // The number in the name ties each copy to its template, so the check below can prove that
        // template i went to position i, at x = 10 + i.
        for (int i = 0; i < templates; i++) spawner.objectsToSpawn.Add(fixture.Runtime.CreateTemplate("Falling" + i));
        for (int i = 0; i < positions; i++)
        {
            GameObject spot = fixture.Runtime.CreateObject("Spot" + i);
            spot.Transform.Position = new Vector3(10f + i, 5f, 0f);
            spawner.spawnPositions.Add(spot.Transform);
        }

        // The hero leaves completely between the visits, so the second one is a fresh entry and
        // would spawn again if the script allowed it.
        for (int visit = 0; visit < 2; visit++)
        {
            fixture.MoveHero(Vector2.Zero);
            fixture.Frames(3);
            fixture.MoveHero(Away);
            fixture.Frames(3);
        }

        GameObject[] made = fixture.Runtime.Scene.Objects.Where(o => o.Name.StartsWith("Falling", StringComparison.Ordinal) && !o.IsTemplate).ToArray();
        Assert.Equal(copies, made.Length);
        for (int i = 0; i < made.Length; i++) Assert.Equal(new Vector3(10f + i, 5f, 0f), made.Single(o => o.Name.StartsWith("Falling" + i, StringComparison.Ordinal)).Transform.Position);
        // The flag is set even when there was no position and nothing was copied.
        Assert.True(spawner.hasAlreadySpawned);
    }

    [Fact]
    public void A_spawner_that_is_an_activator_shows_its_objects_and_areas_show_and_hide_every_time()
    {
        var fixture = new MechanicsFixture();
        GameObject hidden = fixture.Runtime.CreateObject("Hidden");
        hidden.SetActive(false);
        GameObject shown = fixture.Runtime.CreateObject("Shown");
        // One area carries both scripts, so a single entry shows one object and hides the other.
        GameObject spawnArea = fixture.Box("Spawner", Vector2.Zero, new Vector2(2f, 2f), trigger: true);
        SpawnerScript spawner = spawnArea.AddComponent<SpawnerScript>();
        spawner.overrideSpawnerBeActivator = true;
        spawner.objectsToSpawn.Add(hidden);
        spawnArea.AddComponent<DestroyScript>().objectToDestroy = shown;

        fixture.MoveHero(Vector2.Zero);
        fixture.Frames(3);
        Assert.True(hidden.ActiveSelf);
        Assert.False(shown.ActiveSelf);
        // Despite the field's name the object is only switched off, which is why it can be shown
        // again below.
        Assert.False(shown.IsDestroyed);

        // Shown again by hand, so that the second entry has something to hide.
        shown.SetActive(true);
        fixture.MoveHero(Away);
        fixture.Frames(3);
        fixture.MoveHero(Vector2.Zero);
        fixture.Frames(3);
        Assert.False(shown.ActiveSelf);
    }

    [Fact]
    public void A_follower_keeps_the_height_difference_of_its_first_frame_and_its_own_x()
    {
        var fixture = new MechanicsFixture();
        GameObject leader = fixture.Runtime.CreateObject("Leader");
        leader.Transform.Position = new Vector3(0f, 2f, 0f);
        GameObject follower = fixture.Runtime.CreateObject("Follower");
        follower.Transform.Position = new Vector3(5f, 3.5f, 1f);
        follower.AddComponent<FollowScript>().followY = leader.Transform;
        // The first frame fixes the difference, 3.5 - 2 = 1.5, so it has to run before the leader
        // moves.
        fixture.Frames(1);

        leader.Transform.Position = new Vector3(-40f, 7f, 0f);
        fixture.Frames(1);

        // The height becomes 7 + 1.5 = 8.5, while the leader's jump to x = -40 leaves the
        // follower's x and depth alone.
        Assert.Equal(new Vector3(5f, 8.5f, 1f), follower.Transform.Position);
    }

    [Fact]
    public void Copies_of_one_looping_clip_start_at_different_phases()
    {
        var fixture = new MechanicsFixture();
        // The five animators share this one controller, so a difference in phase can come only
        // from each object's own offset.
        AnimatorController loop = Controller.Build("bob", c => c.State("bob", Clip.Named("bob").Loop().PositionY("", (0f, 0f), (2f, 1f), (4f, 0f))));
        var phases = new List<float>();
        var animators = new List<Animator>();
        for (int i = 0; i < 5; i++)
        {
            GameObject cloud = fixture.Runtime.CreateObject("Cloud" + i);
            Animator animator = cloud.AddComponent<Animator>();
            animator.Controller = loop;
            RandomOffsetAnimatiions offset = cloud.AddComponent<RandomOffsetAnimatiions>();
            offset.anim = animator;
            offset.nameOfAnimation = "bob";
            animators.Add(animator);
        }
        fixture.Frames(1);

        // Normalized time counts finished loops in its whole part; the remainder is the place
        // within the loop.
        foreach (Animator animator in animators) phases.Add(animator.GetCurrentState().NormalizedTime % 1f);
        // Phases that agree to three decimals count as equal, which is about 0.004 s of this 4 s
        // loop.
        Assert.Equal(5, phases.Select(p => MathF.Round(p, 3)).Distinct().Count());
    }

    [Fact]
    public void The_water_effect_and_its_sound_start_two_point_six_seconds_after_the_first_frame()
    {
        var fixture = new MechanicsFixture();
        GameObject water = fixture.Runtime.CreateObject("Water");
        ParticleSystem spray = water.AddComponent<ParticleSystem>();
        // Stopped by hand, so that a playing effect later on can only have been started by the
        // script.
        spray.Stop();
        WaterParticleFix fix = water.AddComponent<WaterParticleFix>();
        fix.waterPart = spray;
        fix.waterSound = fixture.Sound(water, "Babble");
        // The delay counts from this frame. The checks then fall at 2.5 s, just before the start
        // at 2.6 s, and at 2.7 s, just after it.
        fixture.Frames(1);

        fixture.Seconds(2.5f);
        Assert.False(spray.IsPlaying);
        Assert.False(fix.waterSound.IsPlaying);
        fixture.Seconds(0.2f);

        Assert.True(spray.IsPlaying);
        Assert.True(fix.waterSound.IsPlaying);
    }

    [Fact]
    public void Each_entry_of_the_hero_moves_the_reflection_to_the_same_x()
    {
        var fixture = new MechanicsFixture();
        GameObject reflection = fixture.Box("Reflection", Vector2.Zero, new Vector2(2f, 2f), trigger: true);
        reflection.Transform.Position = new Vector3(0f, -1f, 3f);
        reflection.AddComponent<WaterReflectionMover>().moveToX = 40f;

        for (int visit = 0; visit < 2; visit++)
        {
            // The hero goes to wherever the reflection is now: x = 0 on the first visit and 40 on
            // the second.
            fixture.MoveHero(new Vector2(reflection.Transform.Position.X, -1f));
            fixture.Frames(3);
            fixture.MoveHero(Away);
            fixture.Frames(3);
        }

        Assert.Equal(new Vector3(40f, -1f, 3f), reflection.Transform.Position);
        // The second move ends where it began, so the position cannot show it; the log line proves
        // that both entries were handled. An x of 40 and not 80 shows that the field is a target,
        // not a distance.
        Assert.Equal(2, fixture.Test.Capture.Lines.Count(line => line == WaterReflectionMover.MovedLogLine));
    }

    [Fact]
    public void The_broken_deer_rings_and_flings_each_shard_up_and_sideways_within_its_ranges()
    {
        var fixture = new MechanicsFixture();
        GameObject parts = fixture.Runtime.CreateObject("Parts");
        DeerPartsScript deer = parts.AddComponent<DeerPartsScript>();
        deer.glasSfx = fixture.Sound(parts, "Glass");
        for (int i = 0; i < 12; i++)
        {
            // Shards stand 3 apart and are 0.3 wide, so they do not knock into each other and blur
            // the pushes.
            GameObject shard = fixture.Box("Shard", new Vector2(i * 3f, 50f), new Vector2(0.3f, 0.3f), trigger: false);
            Body body = shard.AddComponent<Body>();
            body.Mass = 1f;
            // Without gravity the vertical speed after the frame is still the push itself and can
            // be compared with the ranges.
            body.GravityScale = 0f;
            deer.rbs.Add(body);
        }
        // The push belongs to the moment the parts become active. The frame ticked while they are
        // inactive has to leave each shard at rest.
        parts.SetActive(false);

        fixture.Frames(1);
        Assert.All(deer.rbs, body => Assert.Equal(Vector2.Zero, body.Velocity));
        parts.SetActive(true);
        fixture.Frames(1);

        Assert.True(deer.glasSfx!.IsPlaying);
        Assert.All(deer.rbs, body =>
        {
            Assert.InRange(body.Velocity.X, DeerPartsScript.PushXFrom - 0.01f, DeerPartsScript.PushXTo + 0.01f);
            Assert.InRange(body.Velocity.Y, DeerPartsScript.PushYFrom - 0.01f, DeerPartsScript.PushYTo + 0.01f);
        });
        // More than half of the twelve velocities must differ, which one push shared by the shards
        // would fail.
        Assert.True(deer.rbs.Select(body => body.Velocity).Distinct().Count() > 6, "each shard draws its own push");
    }

    [Fact]
    public void An_object_leaving_the_cameras_view_hides_its_arrow_parent()
    {
        var fixture = new MechanicsFixture();
        GameObject eye = fixture.Runtime.CreateObject("Main Camera");
        eye.Transform.Position = new Vector3(0f, 0f, -10f);
        eye.AddComponent<Quiver.Engine.Rendering.Camera>();
        // The arrow parent is not a child of the marker, so it cannot vanish from view or be
        // switched off along with it; only the script links them.
        GameObject quiver = fixture.Runtime.CreateObject("Stuck arrows");
        GameObject marker = fixture.Runtime.CreateObject("Marker");
        marker.AddComponent<SpriteRenderer>().Size = Vector2.One;
        marker.AddComponent<DeactivateOnCamera>().arrowParent = quiver;
        // The marker is first seen for two frames, because the test is about leaving the view and
        // not about starting outside it.
        fixture.Frames(2);
        Assert.True(quiver.ActiveSelf);

        // At x = 100 the marker is far outside what the camera at x = 0 shows, though it is still
        // active itself.
        marker.Transform.Position = new Vector3(100f, 0f, 0f);
        fixture.Frames(2);

        Assert.False(quiver.ActiveSelf);
    }
}
