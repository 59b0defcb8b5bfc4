/*
 * Tests the camera that follows the hero: its zoom settings, its height, its movement when the
 * hero is inactive or teleporting, and the areas that shift it vertically. Rig builds a minimal
 * scene with a bare target for tests that need only the camera. Tests that depend on ground or on
 * trigger areas use HeroTestScene with a real hero and build the camera rig onto it. Most checks
 * take a position before some frames run and compare it with the one after.
 */
using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.Scenes;
using Quiver.Game.Prefabs.Camera;
using Quiver.Game.Scripts.Camera;
using Quiver.Game.Scripts.Vocabulary;
using Quiver.Game.Tests.Scripts.Player;

namespace Quiver.Game.Tests.Scripts.Camera;

public class CameraFollowTests
{
    /// <summary>
    /// A row holds the field of view, the look-ahead and the local positions of the right, top,
    /// bottom and left arrow killers. The rows for 70 and 90 share their killer positions and
    /// differ only in look-ahead, 4 against 6.
    /// </summary>
    public static TheoryData<float, float, Vector2, Vector2, Vector2, Vector2> ZoomTable => new()
    {
        { 50f, -1.5f, new(21f, -0.5f), new(0f, 11.4f), new(0f, -11.4f), new(-20.4f, 0f) },
        { 60f, 1.6f, new(25f, -0.5f), new(0f, 13.5f), new(0f, -13.4f), new(-24f, 0f) },
        { 70f, 4f, new(32f, -0.5f), new(0f, 15f), new(0f, -13.9f), new(-29.31f, 0f) },
        { 90f, 6f, new(32f, -0.5f), new(0f, 15f), new(0f, -13.9f), new(-29.31f, 0f) },
    };

    [Theory]
    [MemberData(nameof(ZoomTable))]
    public void A_known_zoom_sets_the_look_ahead_and_moves_the_arrow_killers(float fieldOfView, float lookAhead, Vector2 right, Vector2 top, Vector2 bottom, Vector2 left)
    {
        CameraFollow camera = Rig(out _);
        camera.SetZoomValue(fieldOfView);

        Assert.Equal(fieldOfView, camera.fieldOfViewValue);
        Assert.Equal(lookAhead, camera.xZoom);
        // Must keep the order of camera.arrowKillers, because the loop pairs the two by index: 0
        // right, 1 top, 2 bottom, 3 left.
        Vector2[] expected = [right, top, bottom, left];
        for (int i = 0; i < expected.Length; i++)
            Assert.Equal(new Vector3(expected[i], CameraFollow.KillerDepth), camera.arrowKillers[i].LocalPosition);
    }

    [Fact]
    public void Another_zoom_changes_only_the_field_of_view()
    {
        CameraFollow camera = Rig(out _);
        // Setting a zoom from the table first gives the look-ahead and the killers known values,
        // which 55, a zoom outside the table, must then leave alone.
        camera.SetZoomValue(70f);
        // ToArray takes the positions now. A lazy query would be evaluated only in the final
        // comparison and would compare the new positions with themselves.
        Vector3[] killers = camera.arrowKillers.Select(k => k.LocalPosition).ToArray();

        camera.SetZoomValue(55f);

        Assert.Equal(55f, camera.fieldOfViewValue);
        Assert.Equal(4f, camera.xZoom);
        Assert.Equal(killers, camera.arrowKillers.Select(k => k.LocalPosition));
    }

    [Fact]
    public void The_camera_drifts_right_while_the_hero_is_inactive()
    {
        CameraFollow camera = Rig(out GameTestRuntime test);
        test.Frames(2);
        Vector3 before = camera.Transform.Position;

        camera.targetToFollow!.GameObject.SetActive(false);
        test.Frames(10);

        // The drift is a fixed step per frame, so ten frames give ten steps; the height must not
        // change at all.
        Assert.Equal(before.X + 10 * CameraFollow.DriftPerFrame, camera.Transform.Position.X, 3);
        Assert.Equal(before.Y, camera.Transform.Position.Y);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_camera_re_levels_only_on_solid_ground(bool solid, bool releveled)
    {
        const float height = 2f;
        var scene = new HeroTestScene(level =>
        {
            // Both floors lie at height 2 and differ only in kind, so height cannot be the reason
            // for a different outcome.
            if (solid) level.Ground(-20f, 100f, height);
            else level.Platform(40f, height, 120f);
        }, new Vector2(0f, height));
        CameraFollow camera = CameraRigBuilder.Build(scene.Runtime, scene.Hero.Transform.Parent!, scene.Hero.Transform, Engine.Rendering.Color.Black, "");
        scene.Steps(10);

        // The hero has landed in both cases, which rules out that the platform case keeps yValue
        // at 0 merely because he is still in the air.
        Assert.True(scene.Hero.isGrounded);
        Assert.Equal(releveled ? scene.Hero.Transform.Position.Y : 0f, camera.yValue, 3);
    }

    /// <summary>
    /// The share is the part of the remaining way covered in one frame: 1 jumps straight to the
    /// wanted place, while TeleportEasing covers only that fraction of it.
    /// </summary>
    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, CameraFollow.TeleportEasing)]
    public void During_a_teleport_the_camera_glides_instead_of_jumping(bool teleporting, float share)
    {
        CameraFollow camera = Rig(out GameTestRuntime test);
        test.Frames(2);
        camera.targetToFollow!.Position += new Vector3(10f, 0f, 0f);
        camera.playerIsTeleporting = teleporting;
        float before = camera.Transform.Position.X;
        // Worked out after the target has moved but before the frame runs. If the camera were at 0
        // and this came to 10, a share of 1 would end at 10 and a share of s at 10 times s.
        float wanted = camera.targetToFollow.Position.X + camera.offset.X + camera.xZoomValue;

        test.Frames(1);

        Assert.Equal(before + (wanted - before) * share, camera.Transform.Position.X, 3);
    }

    [Fact]
    public void Leaving_either_of_two_overlapping_camera_fixes_drops_the_extra_height()
    {
        const float firstFix = -2f;
        const float secondFix = -4f;
        var scene = new HeroTestScene(level =>
        {
            HeroTestScene.Flat(level);
            // The areas are six wide, so this one spans x 2 to 8 and the next 6 to 12, with both
            // covering 6 to 8.
            FixArea(level.World, 5f, firstFix);
            FixArea(level.World, 9f, secondFix);
        }, new Vector2(0f, 0f));
        CameraFollow camera = CameraRigBuilder.Build(scene.Runtime, scene.Hero.Transform.Parent!, scene.Hero.Transform, Engine.Rendering.Color.Black, "");

        while (scene.Hero.Transform.Position.X < 7f) scene.Steps(1);
        // At 7 the hero is inside both areas, and the one entered last decides.
        Assert.Equal(secondFix, camera.cameraYFix);
        while (scene.Hero.Transform.Position.X < 10f) scene.Steps(1);
        // At 10 he has left the first area but is still inside the second, and yet the extra
        // height is gone: leaving resets it whichever area set it.
        Assert.Equal(0f, camera.cameraYFix);
        // Three lines match the three crossings so far: into the first area, into the second, out
        // of the first.
        Assert.Equal(3, scene.Test.Capture.Lines.Count(line => line.Contains(CameraFix.LogLine)));
    }

    /// <summary>A camera-fix area six units wide, centred at x, reaching well above the ground.</summary>
    private static void FixArea(Transform world, float x, float fix)
    {
        GameObject area = world.GameObject.Runtime.CreateObject("CameraFix", world);
        area.Layer = Layers.Triggers;
        area.Transform.Position = new Vector3(x, 2f, 0f);
        BoxCollider box = area.AddComponent<BoxCollider>();
        // Four high around y = 2, the box covers 0 to 4, so a hero running on ground at 0 passes
        // through it.
        box.Size = new Vector2(6f, 4f);
        box.IsTrigger = true;
        area.AddComponent<CameraFix>().valueToFixNegativeDown = fix;
    }

    private static CameraFollow Rig(out GameTestRuntime test)
    {
        // Assigned inside the scene's build callback, so it has a value only once LoadFirstScene
        // below has run; the return relies on that order.
        CameraFollow? built = null;
        var buildList = new SceneBuildList().Add("Camera test", runtime =>
        {
            GameObject target = runtime.CreateObject("Target");
            built = CameraRigBuilder.Build(runtime, runtime.CreateObject("Rig").Transform, target.Transform, Engine.Rendering.Color.Black, "");
        });
        test = new GameTestRuntime(buildList);
        test.Runtime.LoadFirstScene(buildList.Find(0)!);
        return built!;
    }
}
