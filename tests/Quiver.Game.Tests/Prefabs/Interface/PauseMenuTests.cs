/*
 * Drives the Playground's pause scroll by keyboard and mouse. The test framework builds a new
 * instance for each test, so each starts with its own runtime, 30 frames into the level. The
 * properties look up the manager, the hero and the focused sign at the moment of use, and Tap
 * supplies the key presses.
 */
using Quiver.Engine.Input;
using Quiver.Engine.UI;
using Quiver.Game.Levels;
using Quiver.Game.Scripts.GameFlow;
using Quiver.Game.Scripts.Player;

namespace Quiver.Game.Tests.Prefabs.Interface;

public class PauseMenuTests
{
    /// <summary>
    /// Turns the menu's closing time into a number of frames.
    /// </summary>
    private const int FramesPerSecond = 60;
    private readonly GameTestRuntime test = new(QuiverGame.CreateBuildList());

    public PauseMenuTests()
    {
        test.Runtime.LoadFirstScene(test.Runtime.Scenes.BuildList.Find(SceneNames.Playground)!);
        test.Frames(30);
    }

    private GameManager Manager => test.Runtime.Scene.FindObjectOfType<GameManager>()!;

    private PlayerScript Hero => test.Runtime.Scene.FindObjectOfType<PlayerScript>()!;

    private string? Focused => test.Runtime.Interface.MenuFocus?.GameObject.Name;

    /// <summary>A key pressed and let go between two frames, then a frame with it up.</summary>
    private void Tap(Key key)
    {
        test.Runtime.Input.PressKey(key);
        test.Frames(2);
    }

    [Fact]
    public void The_keyboard_alone_opens_the_scroll_walks_its_signs_and_picks_one()
    {
        Tap(Key.Escape);
        Assert.True(Manager.gameIsPaused);
        Assert.Equal("Resume", Focused);
        Assert.True(test.Runtime.Interface.OpenMenu!.Dim.A > 0f, "the game behind the scroll is dimmed");

        var visited = new List<string?>();
        // Three steps down pass Restart and Main menu to reach Settings, and one up returns to
        // Main menu, which Enter then picks.
        foreach (Key key in new[] { Key.Down, Key.Down, Key.Down, Key.Up })
        {
            Tap(key);
            visited.Add(Focused);
        }
        Assert.Equal(["Restart", "Main menu", "Settings", "Main menu"], visited);

        Tap(Key.Enter);
        test.Frames(1);
        Assert.Equal(SceneNames.MainMenu, test.Runtime.Scenes.ActiveSceneName);
    }

    /// <summary>
    /// Space is also the jump key, so the press that picks Resume must not carry over into play.
    /// </summary>
    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Escape)]
    public void Resuming_with_space_on_resume_or_with_escape_closes_the_scroll_and_the_hero_does_not_jump(Key key)
    {
        Tap(Key.Escape);
        // In the Space case key and jump button stay down while the scroll closes, the hardest
        // case for the hero; in the Escape case both are simply up.
        test.Runtime.Input.SetKey(Key.Space, key == Key.Space);
        test.Runtime.Input.SetButton(InputState.JumpButton, key == Key.Space);
        Tap(key);
        test.Frames((int)(GameManager.CloseMenuSeconds * FramesPerSecond) + 4);
        test.Runtime.Input.SetKey(Key.Space, false);
        test.Runtime.Input.SetButton(InputState.JumpButton, false);
        test.Frames(10);

        Assert.False(Manager.gameIsPaused);
        Assert.Null(test.Runtime.Interface.OpenMenu);
        // Ten frames after everything is released, a jump that slipped through would still have
        // him in the air.
        Assert.True(Hero.isGrounded, "the menu's key did not reach the hero");
    }

    [Fact]
    public void The_pause_button_shows_hover_and_pressed_under_the_mouse()
    {
        Button pause = Manager.pauseBtn!.GetComponent<Button>()!;
        // The button's place is taken from what is drawn, so the mouse hits it wherever the layout
        // puts it.
        RectArea rect = test.Runtime.Interface.BuildDrawList().Single(item => item.Source?.GameObject == pause.GameObject).ScreenRect;

        test.Runtime.Input.SetHover(rect.Center);
        test.Frames(1);
        Assert.Equal(WidgetStates.Hovered, pause.States);

        // Pressing only changes the look; the pause opens when the finger lifts.
        test.Runtime.Input.SetFinger(0, rect.Center);
        test.Frames(1);
        Assert.Equal(WidgetStates.Pressed, pause.States);
        Assert.False(Manager.gameIsPaused);

        test.Runtime.Input.LiftFinger(0);
        test.Frames(1);
        Assert.True(Manager.gameIsPaused);
    }
}
