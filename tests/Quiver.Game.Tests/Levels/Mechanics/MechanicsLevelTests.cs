/*
 * Plays the mechanics course frame by frame and checks what its bush, lever, acorn, pools, deer,
 * cones, road and fireflies do to the hero and the scene. Each test builds a course of its own
 * through Course, so no state passes between tests. Most then use PutHero to set the hero a little
 * before the piece under test, advance by frames or seconds, and compare positions, flags or log
 * lines. Values needed for comparison, such as a standing height or a mirror's first place, have
 * to be read before the frames that change them.
 */
using System.Numerics;
using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Engine.Input;
using Quiver.Engine.Mathematics;
using Quiver.Engine.Physics;
using Quiver.Engine.Rendering;
using Quiver.Game.Levels;
using Quiver.Game.Prefabs.Hero;
using Quiver.Game.Prefabs.Mechanics;
using Quiver.Game.Scripts.Level;
using Quiver.Game.Scripts.ObjectPooling;
using Quiver.Game.Scripts.Player;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Tests.Levels.Mechanics;

public class MechanicsLevelTests
{
    /// <summary>
    /// SceneDriver takes a build index, so the scene's name is turned into one here. Find may
    /// return null for an index, which the ?. passes over; if none of the indices 0 to 99 has the
    /// name, First throws and the test fails at once.
    /// </summary>
    private static SceneDriver Course()
    {
        var buildList = QuiverGame.CreateBuildList();
        int index = Enumerable.Range(0, 100).First(i => buildList.Find(i)?.Name == SceneNames.Mechanics);
        return new SceneDriver(index);
    }

    /// <summary>
    /// Searches the scene anew on every call, so loops that use it as their condition read the
    /// hero's current position.
    /// </summary>
    private static PlayerScript Hero(SceneDriver course) => course.Runtime.Scene.FindObjectOfType<PlayerScript>()!;

    /// <summary>
    /// Moves the physics body rather than the transform, to a fixed height of 0.8. An x given here
    /// must therefore be a spot where the hero can stand or land from that height.
    /// </summary>
    private static void PutHero(SceneDriver course, float x) => Hero(course).rb!.Teleport(new Vector2(x, 0.8f));

    [Fact]
    public void The_hero_runs_through_the_bush_bending_its_leaves_and_they_swing_back_to_rest()
    {
        SceneDriver course = Course();
        Transform leaves = course.Find("Bush1").GetComponent<BushScript>()!.RotatedObject1!;
        float deepest = 0f;
        // This loop has no frame limit: it ends only when the hero gets past x 15, so a hero that
        // is stopped earlier hangs the test instead of failing it.
        while (Hero(course).Transform.Position.X < 15f)
        {
            course.Frames(1);
            float turn = Rotation.ZDegrees(leaves.LocalRotation);
            // Angles come back as 0 to 360, so a lean the negative way reads as a large number:
            // 340 counts as 20 degrees. A turn of 180 or less counts as 0, so leaves bending only
            // the other way would fail the range check below.
            deepest = MathF.Max(deepest, turn > 180f ? 360f - turn : 0f);
        }
        course.Seconds(1.2f);

        Assert.InRange(deepest, 5f, 40f);
        Assert.Equal(0f, Rotation.ZDegrees(leaves.LocalRotation), 3);
        Assert.Equal(0, course.Runtime.Scene.Objects.Count(o => o.Name == "Bush1" && o.IsDestroyed));
    }

    [Fact]
    public void The_hero_knocks_the_lever_over_and_runs_on_through_the_opened_door()
    {
        SceneDriver course = Course();
        PutHero(course, 112f);
        SwitchScript lever = course.Find("Lever1").GetComponent<SwitchScript>()!;

        // The hero has to cover more than 14 units in this time, from 112 to past 126, so being
        // held up at the door for long fails the last assertion even if the door does open.
        course.Seconds(2.5f);

        Assert.True(lever.activated);
        Assert.False(course.Find("Door1").GetComponent<BoxCollider>()!.Enabled);
        Assert.True(Hero(course).Transform.Position.X > 126f, $"the hero stopped at {Hero(course).Transform.Position.X}");
    }

    [Fact]
    public void An_arrow_into_the_acorn_grows_a_vine_that_the_hero_runs_up()
    {
        SceneDriver course = Course();
        BigVine vine = course.Find("Acorn1").GetComponent<BigVine>()!;
        Vector3 above = vine.Transform.Position + new Vector3(0f, 3f, 0f);
        // Takes the arrow straight from the pool and pushes it down onto the acorn from 3 units
        // above, so the test needs neither the hero's aim nor its arrows.
        GameObject arrow = ObjectPooler.Instance(course.Runtime)!.SpawnFromPool(PoolKeys.SpiritArrow, above, Rotation.AboutZ(-90f))!;
        arrow.GetComponent<Body>()!.AddImpulse(new Vector2(0f, -10f));
        course.Seconds(0.5f);
        // The grown vine swaps colliders: the edge becomes the path to run on, while the acorn's
        // circle has to go off.
        Assert.True(vine.edgeColider!.Enabled);
        Assert.False(vine.circleCol!.Enabled);

        PutHero(course, vine.Transform.Position.X - 5f);
        course.Seconds(1.6f);

        Vector3 hero = Hero(course).Transform.Position;
        // Both halves are needed: X shows that the hero got 11 units on from where it was put, and
        // Y above 3, from a start at 0.8, shows that it went up the vine and not along the ground
        // beneath.
        Assert.True(hero.X > vine.Transform.Position.X + 6f && hero.Y > 3f, $"the hero should be high on the vine, not at {hero}");
    }

    [Fact]
    public void The_pool_mirrors_through_a_camera_that_keeps_the_main_cameras_field_of_view()
    {
        SceneDriver course = Course();
        ReflectionRenderer mirror = course.Find("Pool1").GetComponentInChildren<ReflectionRenderer>()!;
        Camera main = course.Find("Main Camera").GetComponent<Camera>()!;

        course.Frames(2);

        Assert.NotNull(mirror.Camera);
        Assert.False(mirror.Camera!.Enabled);
        // The following camera zooms to its own field of view; the mirror follows it from the default.
        Assert.NotEqual(Camera.DefaultFieldOfView, main.FieldOfView);
        Assert.Equal(main.FieldOfView, mirror.Camera.FieldOfView);
        // The mirror brings a second camera into the scene, and it must not take over as the one
        // the renderer treats as main.
        Assert.Same(main, course.Runtime.Rendering.MainCamera);
        Assert.Equal(WaterTemplate.ReflectionCameraName, mirror.Camera.GameObject.Name);
    }

    [Fact]
    public void The_deer_bursts_as_the_hero_comes_near_and_the_hero_starts_in_surprise_then_runs_on()
    {
        SceneDriver course = Course();
        Vector3 deer = course.Find("Deer1").Transform.Position;
        Animator rig = course.Find(ObjectNames.HeroRig).GetComponent<Animator>()!;
        PutHero(course, deer.X - 10f);

        // Surprise is a passing state, so the rig is sampled after each of the 180 frames: the
        // list proves that it occurred, and its last entry that the hero is running again.
        var states = new List<string>();
        for (int frame = 0; frame < 180; frame++)
        {
            course.Frames(1);
            states.Add(rig.GetCurrentState().Name);
        }

        Assert.Contains(HeroAnimations.SurprisedState, states);
        Assert.Equal("run", states[^1]);
        Assert.True(course.Find("Deer1").Transform.Find("Parts")!.GameObject.ActiveSelf, "the deer should have burst into glass");
        Assert.True(Hero(course).Transform.Position.X > deer.X, "the hero runs on past the deer");
        // Catches a script that sets an animator parameter the rig lacks, which shows up only as a
        // log line and not as a failure.
        Assert.DoesNotContain(course.Test.Capture.Lines, line => line.Contains("has no parameter", StringComparison.Ordinal));
    }

    /// <summary>
    /// Cones is a local function that queries the scene on each call, so the later assertions see
    /// the cones as they are then. It leaves out templates and destroyed objects but keeps inactive
    /// ones, which the final check on switched-off cones depends on.
    /// </summary>
    [Fact]
    public void The_hero_shakes_one_cone_down_per_hanging_place_and_each_is_switched_off_once_out_of_sight()
    {
        SceneDriver course = Course();
        PutHero(course, 195f);
        course.Seconds(4f);

        // The long bough has a place for each of its four cones; the short one has two places for three.
        GameObject[] Cones(string bough) => course.Runtime.Scene.Objects.Where(o => !o.IsTemplate && !o.IsDestroyed && o.Name.StartsWith(bough + "Cone", StringComparison.Ordinal)).ToArray();
        Assert.Equal(4, Cones("Bough1").Length);
        Assert.Equal(2, Cones("Bough2").Length);
        foreach (string bough in new[] { "Bough1", "Bough2" })
        {
            Assert.False(course.Find(bough).Transform.Find("Hanging")!.GameObject.ActiveSelf, $"{bough}'s hanging cones should have dropped");
            Assert.All(Cones(bough), cone => Assert.InRange(cone.Transform.Position.Y, 0f, 0.8f));
        }

        // Stops at x 250 or after 600 frames, whichever comes first, so a blocked hero leads to a
        // failed assertion and not an endless loop.
        for (int frame = 0; frame < 600 && Hero(course).Transform.Position.X < 250f; frame++) course.Frames(1);

        Assert.All(Cones("Bough1").Concat(Cones("Bough2")), cone => Assert.False(cone.ActiveSelf, $"the cone at {cone.Transform.Position.X} is out of sight"));
        Assert.DoesNotContain(course.Test.Capture.Lines, line => line.Contains("Exception", StringComparison.Ordinal));
    }

    [Fact]
    public void The_first_pools_mirror_jumps_to_the_second_pool_out_of_the_cameras_sight()
    {
        SceneDriver course = Course();
        ReflectionRenderer mirror = course.Find("Pool1").Transform.Find(WaterTemplate.ReflectionName)!.GetComponent<ReflectionRenderer>()!;
        float firstX = mirror.Transform.Position.X;
        float secondX = course.Find("Pool2").Transform.Find("Surface")!.Position.X;
        Assert.Null(course.Find("Pool2").Transform.Find(WaterTemplate.ReflectionName));
        PutHero(course, 165f);

        // Starts as true so that the check below fails if the loop never runs. Visibility is read
        // before each frame, so on leaving the loop it holds what was true just before the frame
        // that moved the mirror.
        bool seenWhenMoved = true;
        // The exact float comparison is meant: any change of X ends the wait. Reaching x 200
        // without a move ends it too, and the check against the second pool's X then fails.
        while (mirror.Transform.Position.X == firstX && Hero(course).Transform.Position.X < 200f)
        {
            seenWhenMoved = mirror.IsVisible;
            course.Frames(1);
        }

        Assert.Equal(secondX, mirror.Transform.Position.X, 2);
        Assert.False(seenWhenMoved, "the first pool should be out of sight when its mirror leaves it");
        Assert.False(mirror.IsVisible, "the second pool should not be in sight yet");
        Assert.Single(course.Test.Capture.Lines, line => line == WaterReflectionMover.MovedLogLine);
    }

    [Fact]
    public void A_swell_rolls_along_the_cobbled_road_lifting_the_hero_and_leaves_it_flat()
    {
        SceneDriver course = Course();
        Transform road = course.Find("Road1").Transform;
        BumpyRoadScript swell = road.GetComponentInChildren<BumpyRoadScript>(includeInactive: true)!;
        PutHero(course, road.Position.X - 6f);
        // Lets the hero settle after the teleport, because the height read next is the baseline
        // for both the lift and the return to flat ground.
        course.Frames(5);
        float standing = Hero(course).Transform.Position.Y;

        float highest = standing;
        for (int frame = 0; frame < 600 && Hero(course).Transform.Position.X < road.Position.X + 44f; frame++)
        {
            course.Frames(1);
            highest = MathF.Max(highest, Hero(course).Transform.Position.Y);
        }

        // The loop above can also end by running out of frames, so this tells a hero that crossed
        // the road from one that got stuck on it.
        Assert.True(Hero(course).Transform.Position.X >= road.Position.X + 44f, $"the hero stopped on the road at {Hero(course).Transform.Position.X}");
        // The lift is measured from the standing height: a baseline of 0.8 would need a peak
        // between 1.4 and 2.8.
        Assert.InRange(highest - standing, 0.6f, 2f);
        Assert.True(swell.Transform.Position.X < road.Position.X - BumpyRoadScript.DeepestBump, "the swell has rolled off the road's near end");
        Assert.All(swell.bumpParts, bump => Assert.Equal(road.Position.Y, bump.Position.Y, 2));
        Assert.Equal(standing, Hero(course).Transform.Position.Y, 1);
    }

    [Fact]
    public void Fireflies_light_up_for_the_hero_rise_with_its_jump_and_wink_out_once_left_behind()
    {
        SceneDriver course = Course();
        Transform glade = course.Find("Fireflies1").Transform;
        var flies = new List<FollowScript>();
        // The flies start switched off, so the search has to include inactive objects.
        glade.GameObject.GetComponentsInChildren(flies, includeInactive: true);
        Assert.All(flies, fly => Assert.False(fly.GameObject.ActiveSelf));
        PutHero(course, glade.Position.X - 24f);
        course.Seconds(1f);
        Assert.All(flies, fly => Assert.True(fly.GameObject.ActiveSelf));

        // Positions are copied before the jump, since each fly must rise by the same amount as the
        // hero: if the hero gains 1.5, a fly at 3 must be at 4.5, with its X unchanged.
        Vector3[] before = flies.Select(fly => fly.Transform.Position).ToArray();
        float heroBefore = Hero(course).Transform.Position.Y;
        course.Runtime.Input.PressButton(InputState.JumpButton);
        course.Frames(15);
        float rise = Hero(course).Transform.Position.Y - heroBefore;
        Assert.True(rise > 1f, $"the hero should be in the air, not {rise} up");
        for (int i = 0; i < flies.Count; i++)
        {
            Assert.Equal(before[i].Y + rise, flies[i].Transform.Position.Y, 2);
            Assert.Equal(before[i].X, flies[i].Transform.Position.X, 3);
        }

        // A fly goes once the hero is its own removeDistance past it, so the last to go has the
        // largest sum, not always the largest X: flies at 10 and 14 with distances 8 and 3 give 18
        // and 17, so 18 counts. Max throws on an empty list, so a glade without flies fails here.
        float lastGone = flies.Max(fly => fly.Transform.Position.X + fly.GetComponent<LeftBehindRemover>()!.removeDistance);
        for (int frame = 0; frame < 600 && Hero(course).Transform.Position.X < lastGone + 0.5f; frame++) course.Frames(1);
        course.Frames(2);

        // The list still holds the fly objects after their removal, which is what lets IsDestroyed
        // be asked of them.
        Assert.All(flies, fly => Assert.True(fly.GameObject.IsDestroyed, $"the firefly at {fly.Transform.Position.X} should have winked out"));
        Assert.Equal(flies.Count, course.Runtime.Scene.Objects.Count(o => !o.IsTemplate && o.Name == "Fireflies1Wink"));
    }
}
