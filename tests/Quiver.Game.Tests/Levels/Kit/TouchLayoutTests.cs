/*
 * Starts the Playground at several screen sizes and checks the screen rectangles of its touch
 * areas, for either hand. The hand is set in two ways: written to the preferences at the start, or
 * switched with the settings toggle during play. Positions are in pixels, with Y growing
 * downwards.
 */
using Quiver.Engine.UI;
using Quiver.Game.Levels;
using Quiver.Game.Scripts.GameFlow;
using Quiver.Game.Scripts.Menus;

namespace Quiver.Game.Tests.Levels.Kit;

/// <summary>The Playground's own touch areas as the game manager lays them out.</summary>
public class TouchLayoutTests
{
    [Theory]
    [InlineData(1280, 720, 0)]
    [InlineData(1280, 720, 1)]
    [InlineData(1920, 1080, 1)]
    [InlineData(800, 1280, 1)]
    [InlineData(2560, 720, 1)]
    [InlineData(641, 360, 0)]
    public void Aim_and_jump_each_cover_half_the_screen_and_swap_sides_for_the_other_hand(int width, int height, int inverted)
    {
        // The preference is seeded through the driver's callback so that the level starts with it
        // in place.
        var game = new SceneDriver(Index(), store => SavedKeys.IsUsingInvertedUi.Write(store, inverted), screen: (width, height));
        game.Frames(2);

        RectArea aim = Area(game, "AimArea"), jump = Area(game, "JumpArea");
        Assert.Equal(inverted == 0, aim.Center.X < jump.Center.X);
        // The stick and the jump picture go with their areas, to the screen's outer corners.
        Assert.Equal(inverted == 0, Area(game, "Background").Center.X < width / 2f);
        Assert.Equal(inverted == 0, Area(game, "JumpButton").Center.X > width / 2f);
        Assert.True(Area(game, "JumpButton").Center.X < width * 0.25f || Area(game, "JumpButton").Center.X > width * 0.75f, "the jump picture sits at an edge");
        foreach (RectArea area in new[] { aim, jump })
        {
            // With the next check this keeps the area inside one half of the screen, allowing a
            // pixel for rounding.
            Assert.InRange(area.X, -1f, width / 2f + 1f);
            Assert.InRange(area.X + area.Width, width / 2f - 1f, width + 1f);
            // Integer division gives 320 for the width of 641; both sides are then rounded to
            // whole pixels.
            Assert.Equal(width / 2, area.Width, 0);
            Assert.Equal(height * GameManager.TouchAreaHeightShare, area.Height, 0);
            // The bottom edge of the area meets the bottom of the screen.
            Assert.Equal(height, area.Y + area.Height, 0);
        }
    }

    [Fact]
    public void Switching_hands_in_the_pause_settings_moves_the_areas_at_once_and_a_resized_window_is_laid_out_again()
    {
        var game = new SceneDriver(Index());
        game.Frames(2);
        SettingsPanelScript settings = game.Runtime.Scene.FindObjectOfType<SettingsPanelScript>()!;
        settings.invertedUiToggle!.IsOn = true;
        game.Frames(1);
        Assert.True(Area(game, "AimArea").Center.X > Area(game, "JumpArea").Center.X);
        Assert.Equal(1, SavedKeys.IsUsingInvertedUi.Read(game.Runtime.Preferences));

        // The hands are still swapped here, so the aim area must fill the right half: 800 wide,
        // starting at 800.
        game.Runtime.Screen.Resize(1600, 900);
        game.Frames(2);
        Assert.Equal(800f, Area(game, "AimArea").Width, 0);
        Assert.Equal(800f, Area(game, "AimArea").X, 0);
    }

    private static RectArea Area(SceneDriver game, string name) => game.Find(name).GetComponent<UIRect>()!.ScreenRect;

    /// <summary>
    /// Looked up by name, so reordering the build list does not break the tests.
    /// </summary>
    private static int Index() => QuiverGame.CreateBuildList().Scenes.Single(s => s.Name == SceneNames.Playground).Index;
}
