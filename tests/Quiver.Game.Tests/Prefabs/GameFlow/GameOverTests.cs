/*
 * Has the hero shoot his last arrow in the Playground and checks that the banner appears, that
 * pausing is refused and that the main menu loads by itself. The banner is checked before and
 * after the attempt to pause, since an opened scroll could cover it.
 */
using System.Numerics;
using Quiver.Engine.Input;
using Quiver.Engine.UI;
using Quiver.Game.Levels;
using Quiver.Game.Prefabs.Interface;
using Quiver.Game.Scripts.GameFlow;
using Quiver.Game.Scripts.Player;

namespace Quiver.Game.Tests.Prefabs.GameFlow;

/// <summary>The hero's last arrow shot in a real level: why the run ended shows, and no pause hides the way back to the menu.</summary>
public class GameOverTests
{
    [Theory]
    [InlineData("Escape")]
    [InlineData("pause button")]
    public void Shooting_the_last_arrow_shows_out_of_arrows_refuses_the_pause_and_loads_the_main_menu(string pauseBy)
    {
        var game = new SceneDriver(QuiverGame.CreateBuildList().Scenes.Single(s => s.Name == SceneNames.Playground).Index);
        GameManager manager = game.Runtime.Scene.FindObjectOfType<GameManager>()!;
        PlayerScript hero = game.Runtime.Scene.FindObjectOfType<PlayerScript>()!;
        game.Seconds(2f);
        Assert.False(manager.gameOverBanner!.ActiveSelf);
        // With one arrow left, a single draw and release is enough to end the run.
        hero.arrowCount = 1;

        for (int frame = 0; frame < 20; frame++)
        {
            game.Runtime.Interface.StickDriver.Hold(new Vector2(0.9f, 0.3f));
            game.Frames(1);
        }
        game.Runtime.Interface.StickDriver.Release();
        game.Frames(2);
        Assert.True(hero.isDead);
        GameOverBannerShows(game);

        // Escape goes through the input, while the other case calls PauseGame directly, so the
        // refusal cannot rest on the button being hidden.
        if (pauseBy == "Escape") game.Runtime.Input.PressKey(Key.Escape);
        else manager.PauseGame();
        game.Frames(2);
        Assert.False(manager.gameIsPaused);
        Assert.False(manager.pausePanel!.ActiveSelf);
        Assert.False(manager.pauseBtn!.ActiveSelf);
        GameOverBannerShows(game);

        // The frames already run since the shot carry this wait past the delay.
        game.Seconds(GameManager.GameOverSeconds);
        Assert.Equal(SceneNames.MainMenu, game.Scene);
    }

    private static void GameOverBannerShows(SceneDriver game)
    {
        var banner = game.Find("GameOverBanner");
        Assert.Equal(GameOverBanner.Caption, banner.Transform.Find("Title")!.GetComponent<Label>()!.Text);
    }
}
