/*
 * Loads an arena at a given screen size, lets the run go on until the zone's large name shows,
 * then checks on every frame that the name keeps clear of the rest of the picture. Rectangles from
 * ScreenRect and the point from BossBottom are both in screen pixels with y growing downwards, so
 * a larger Y is lower and Max.Y is a bottom edge. The boss is measured again each frame because it
 * moves in the world, while the plate and touch controls are measured once.
 */
using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Rendering;
using Quiver.Engine.UI;
using Quiver.Game.Levels;
using Quiver.Game.Scripts.Bosses;
using Quiver.Game.Scripts.GameFlow;

namespace Quiver.Game.Tests.Levels.AshArena;

/// <summary>The arenas' screen while the zone's large name is up: the boss's bar and name plate at the top, the boss in the scenery, the touch controls in the lower corners.</summary>
public class BossNameLayoutTests
{
    [Theory]
    [InlineData(SceneNames.AshArena, 1280, 720)]
    [InlineData(SceneNames.AshArena, 1920, 1080)]
    [InlineData(SceneNames.AshArena, 800, 600)]
    [InlineData(SceneNames.AshArena, 2560, 1080)]
    [InlineData(SceneNames.AshArena, 1280, 540)]
    [InlineData(SceneNames.AshArena, 1024, 768)]
    [InlineData(SceneNames.FinalArena, 1280, 720)]
    [InlineData(SceneNames.FinalArena, 1920, 1080)]
    [InlineData(SceneNames.FinalArena, 800, 600)]
    [InlineData(SceneNames.FinalArena, 3440, 1000)]
    [InlineData(SceneNames.FinalArena, 800, 1280)]
    public void The_zone_name_reads_clear_of_the_boss_its_bar_and_the_controls_on_every_screen_shape(string arena, int width, int height)
    {
        var scene = new SceneDriver(QuiverGame.CreateBuildList().Find(arena)!.Index, screen: (width, height));
        ZoneNameScript zone = scene.Runtime.Scene.FindObjectOfType<ZoneNameScript>()!;
        // Waits at most 1200 frames, stopping as soon as the canvas is active, so the checks below
        // begin with the name's first frames.
        for (int frame = 0; frame < 60 * 20 && !zone.nameCanvas!.ActiveSelf; frame++) scene.Frames(1);
        Assert.True(zone.nameCanvas!.ActiveSelf, "the hero's run reaches the zone's name");

        // Either boss type may be in the arena; the cast to Behaviour gives the two lookups a
        // common type for the fallback.
        GameObject boss = ((Behaviour?)scene.Runtime.Scene.FindObjectOfType<Ash>() ?? scene.Runtime.Scene.FindObjectOfType<AshFinalBoss>())!.GameObject;
        RectArea plate = ScreenRect(scene.Find("NamePlate"));
        RectArea[] controls = [ScreenRect(scene.Find("Background")), ScreenRect(scene.Find("JumpButton"))];
        int seen = 0;
        for (int frame = 0; frame < 60 * ZoneNameScript.ShownSeconds && zone.nameCanvas.ActiveSelf; frame++, seen++)
        {
            scene.Frames(1);
            RectArea name = ScreenRect(zone.textMesh!.GameObject);
            float bossBottom = BossBottom(scene, boss);
            Assert.True(name.Y >= plate.Max.Y, $"zone name top {name.Y} is above the plate's bottom {plate.Max.Y}");
            Assert.True(name.Y >= bossBottom, $"zone name top {name.Y} is above the boss's lowest point {bossBottom} (frame {frame})");
            Assert.True(name.Max.Y <= height, "the zone name stays on the screen");
            foreach (RectArea control in controls)
                Assert.False(Overlap(name, control), $"the zone name {name} covers a touch control at {control}");
        }
        // The loop above also ends when the canvas switches off, so without this count a name that
        // vanished at once would pass.
        Assert.True(seen > 60 * 3, "the name stays up for seconds");
        Assert.InRange(plate.Center.X, width / 2f - 1f, width / 2f + 1f);
    }

    private static RectArea ScreenRect(GameObject gameObject) => gameObject.GetComponent<UIRect>()!.ScreenRect;

    /// <summary>More than a rounding error of shared area.</summary>
    private static bool Overlap(RectArea a, RectArea b) => a.X + 0.5f < b.Max.X && b.X + 0.5f < a.Max.X && a.Y + 0.5f < b.Max.Y && b.Y + 0.5f < a.Max.Y;

    /// <summary>The lowest screen row (pixels, y down) that any of the boss's drawn parts reach.</summary>
    private static float BossBottom(SceneDriver scene, GameObject boss)
    {
        Camera camera = scene.Runtime.Rendering.MainCamera!;
        var renderers = new List<Renderer>();
        boss.GetComponentsInChildren(renderers);
        // With no visible renderer the value stays at negative infinity, and the assertion after
        // the loop fails instead of letting every name position pass.
        float bottom = float.NegativeInfinity;
        foreach (Renderer renderer in renderers.Where(r => r.IsVisible))
        {
            // World y points up, so Bounds.Min.Y is a part's foot; projected, the lowest foot has
            // the largest screen Y, hence the Max below.
            Vector3 low = new(renderer.Bounds.Center.X, renderer.Bounds.Min.Y, renderer.Transform.Position.Z);
            bottom = MathF.Max(bottom, camera.WorldToScreenPoint(low).Y);
        }
        Assert.True(bottom > 0f, "the boss is on the screen");
        return bottom;
    }
}
