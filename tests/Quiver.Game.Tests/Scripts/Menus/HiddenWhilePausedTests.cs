/*
 * Pauses and resumes the playground scene, build index 11, and checks that the star banner's
 * canvas is disabled only in between.
 */
using Quiver.Engine.UI;
using Quiver.Game.Scripts.GameFlow;

namespace Quiver.Game.Tests.Scripts.Menus;

public class HiddenWhilePausedTests
{
    [Fact]
    public void The_star_banner_is_off_the_screen_while_the_playground_is_paused_and_back_after()
    {
        var game = new SceneDriver(11);
        game.Seconds(0.5f);
        Canvas banner = game.Find("StarBanner").GetComponent<Canvas>()!;
        GameManager manager = game.Runtime.Scene.FindObjectOfType<GameManager>()!;
        Assert.True(banner.Enabled);

        manager.PauseGame();
        game.Frames(2);
        Assert.False(banner.Enabled);

        manager.ClosePauseMenu();
        // Closing the menu takes CloseMenuSeconds, so the game counts as resumed only after that
        // time, with 0.2 s to spare.
        game.Seconds(GameManager.CloseMenuSeconds + 0.2f);
        Assert.False(manager.gameIsPaused);
        Assert.True(banner.Enabled);
    }
}
