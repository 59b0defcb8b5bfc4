using Quiver.Engine.UI;
using Quiver.Game.Levels;
using Quiver.Game.Scripts.GameFlow;

namespace Quiver.Game.Tests.Levels.AshArena;

/// <summary>The arenas' top of screen: the boss's name plate under its bar and the zone's large name below both.</summary>
public class BossNameLayoutTests
{
    [Theory]
    [InlineData(SceneNames.AshArena, 1280, 720)]
    [InlineData(SceneNames.AshArena, 2560, 1080)]
    [InlineData(SceneNames.AshArena, 1280, 540)]
    [InlineData(SceneNames.AshArena, 1024, 768)]
    [InlineData(SceneNames.FinalArena, 1280, 720)]
    [InlineData(SceneNames.FinalArena, 3440, 1000)]
    [InlineData(SceneNames.FinalArena, 800, 1280)]
    public void The_zone_name_sits_below_the_boss_name_plate_on_every_screen_shape(string arena, int width, int height)
    {
        var scene = new SceneDriver(QuiverGame.CreateBuildList().Find(arena)!.Index, screen: (width, height));
        ZoneNameScript zone = scene.Runtime.Scene.FindObjectOfType<ZoneNameScript>()!;
        zone.nameCanvas!.SetActive(true);
        scene.Frames(2);

        RectArea plate = scene.Find("NamePlate").GetComponent<UIRect>()!.ScreenRect;
        RectArea name = zone.textMesh!.GameObject.GetComponent<UIRect>()!.ScreenRect;
        Assert.True(name.Y >= plate.Y + plate.Height, $"zone name top {name.Y} is above the plate's bottom {plate.Y + plate.Height}");
        Assert.True(name.Y + name.Height < height * 0.6f, "the zone name stays in the upper part of the screen");
        Assert.InRange(plate.Center.X, width / 2f - 1f, width / 2f + 1f);
    }
}
