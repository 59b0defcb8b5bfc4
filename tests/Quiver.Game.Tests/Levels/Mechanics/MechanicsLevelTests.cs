using System.Numerics;
using Quiver.Engine.Animation;
using Quiver.Engine.Core;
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
    private static SceneDriver Course()
    {
        var buildList = QuiverGame.CreateBuildList();
        int index = Enumerable.Range(0, 100).First(i => buildList.Find(i)?.Name == SceneNames.Mechanics);
        return new SceneDriver(index);
    }

    private static PlayerScript Hero(SceneDriver course) => course.Runtime.Scene.FindObjectOfType<PlayerScript>()!;

    private static void PutHero(SceneDriver course, float x) => Hero(course).rb!.Teleport(new Vector2(x, 0.8f));

    [Fact]
    public void The_hero_runs_through_the_bush_bending_its_leaves_and_they_swing_back_to_rest()
    {
        SceneDriver course = Course();
        Transform leaves = course.Find("Bush1").GetComponent<BushScript>()!.RotatedObject1!;
        float deepest = 0f;
        while (Hero(course).Transform.Position.X < 15f)
        {
            course.Frames(1);
            float turn = Rotation.ZDegrees(leaves.LocalRotation);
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
        GameObject arrow = ObjectPooler.Instance(course.Runtime)!.SpawnFromPool(PoolKeys.SpiritArrow, above, Rotation.AboutZ(-90f))!;
        arrow.GetComponent<Body>()!.AddImpulse(new Vector2(0f, -10f));
        course.Seconds(0.5f);
        Assert.True(vine.edgeColider!.Enabled);
        Assert.False(vine.circleCol!.Enabled);

        PutHero(course, vine.Transform.Position.X - 5f);
        course.Seconds(1.6f);

        Vector3 hero = Hero(course).Transform.Position;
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
        Assert.DoesNotContain(course.Test.Capture.Lines, line => line.Contains("has no parameter", StringComparison.Ordinal));
    }
}
