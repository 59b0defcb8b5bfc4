/*
 * Plays the intro and the main menu through taps, keys, drags and typed characters, then checks
 * texts, focus, saved preferences and the loaded scene. Each test builds its own driver on a build
 * index, 0 for the intro and 1 for the menu, often with the preferences of a returning player
 * written by Returning. Time passes only as a test advances frames or seconds, so a key press or a
 * drag is followed by some before its effect is checked. Delays are waited out using the menu's
 * own constants plus a small margin.
 */
using Quiver.Engine.Audio;
using Quiver.Engine.Core;
using Quiver.Engine.Input;
using Quiver.Engine.Preferences;
using Quiver.Engine.UI;
using Quiver.Game.Scripts.GameFlow;
using Quiver.Game.Scripts.Menus;
using Quiver.Game.Scripts.Sounds;
using Quiver.Game.Sounds.Library;

namespace Quiver.Game.Tests.Levels.MainMenu;

/// <summary>The game's own intro and main menu, played through the screen.</summary>
public class MainMenuLevelTests
{
    [Fact]
    public void A_fresh_start_shows_the_intro_then_the_menu_with_the_backstory_and_only_the_new_game_scroll_at_20()
    {
        var game = new SceneDriver(0);
        Assert.Equal("LogoIntro", game.Scene);
        // Long enough for the intro to run out by itself, with no input.
        game.Seconds(5.2f);
        Assert.Equal("MainMenu2", game.Scene);
        game.Seconds(0.5f);

        NewUiHandler menu = game.Runtime.Scene.FindObjectOfType<NewUiHandler>()!;
        Assert.True(menu.firstTimeBackStory!.ActiveSelf);
        Assert.Equal("20", menu.spiritsText[0].Text);
        // Only the new game scroll has a number, because no later level has been reached yet.
        Assert.All(menu.spiritsText.Skip(1), label => Assert.Equal("", label.Text));
        Assert.Equal("", menu.highScoreText!.Text);
        Assert.All(menu.recomendedStartObjects, marker => Assert.False(marker.ActiveSelf));
        // The wipe's marker, the backstory's, and the volumes the settings panel applied.
        Assert.Equal([("FirstTime_11", (object)99), ("MusicVolume", 0.5f), ("ResetAllNewUsers", 99), ("SFXVolume", 0.5f)], game.Runtime.Preferences.Snapshot().Select(p => (p.Key, p.Value)));
        // Continue and credits wait for a first level.
        Assert.DoesNotContain(game.Runtime.Scene.Objects, o => o.Name == "Continue" && o.ActiveInHierarchy);
    }

    [Fact]
    public void The_backstory_goes_with_Begin_and_a_tap_on_the_new_game_scroll_fades_into_the_tutorial()
    {
        // Starts on the menu itself with no saved preferences, so the backstory is open and has to
        // be closed first.
        var game = new SceneDriver(1);
        game.Seconds(1f);
        game.Tap("Begin");
        game.Seconds(0.5f);
        Assert.False(game.Runtime.Scene.FindObjectOfType<NewUiHandler>()!.firstTimeBackStory!.ActiveSelf);

        game.Tap("Scroll 0");
        // The fade shows at once, while the scene changes only after the load delay.
        Assert.True(game.Find("FadeToBlack").ActiveSelf);
        game.Seconds(NewUiHandler.LoadDelaySeconds + 0.05f);
        Assert.Equal("Tutorial", game.Scene);
    }

    [Fact]
    public void Any_key_skips_the_intro()
    {
        var game = new SceneDriver(0);
        // Far short of the intro's own length, so a menu after the key press can only come from
        // the skip.
        game.Seconds(1f);
        game.Runtime.Input.PressKey(Key.Space);
        game.Frames(2);
        Assert.Equal("MainMenu2", game.Scene);
    }

    [Fact]
    public void A_returning_player_finds_the_reached_scrolls_and_going_back_asks_then_starts_there()
    {
        var game = new SceneDriver(1, Returning(checkpoint: 3, stars1: 3));
        game.Seconds(1f);
        NewUiHandler menu = game.Runtime.Scene.FindObjectOfType<NewUiHandler>()!;
        // The new game scroll keeps its 20, scrolls 1 to 3 show the saved arrows 31, 18 and 12,
        // and the fourth is blank because checkpoint 3 is the furthest reached.
        Assert.Equal(["20", "31", "18", "12", ""], menu.spiritsText.Take(5).Select(t => t.Text));
        Assert.True(menu.recomendedStartObjects[1].ActiveSelf);
        Assert.Equal("Highscore: 57", menu.highScoreText!.Text);
        Assert.True(game.Find("Continue").ActiveSelf);

        // Scroll 1 lies behind the reached checkpoint 3, so the tap asks before it gives up
        // progress.
        game.Tap("Scroll 1");
        Assert.True(menu.popUpQuestion!.ActiveSelf);
        Assert.StartsWith("Start at The Forest?", menu.popUpText!.Text);
        game.Tap("No");
        game.Seconds(NewUiHandler.ClosePopUpSeconds + 0.1f);
        Assert.False(menu.popUpQuestion.ActiveSelf);
        game.Tap("Scroll 0");
        Assert.StartsWith("Start a new game?", menu.popUpText.Text);
        game.Tap("No");
        game.Seconds(NewUiHandler.ClosePopUpSeconds + 0.1f);
        // Two questions answered with No must leave the saved checkpoint as it was.
        Assert.Equal(3, SavedKeys.CheckpointsReached.Read(game.Runtime.Preferences));

        game.Tap("Scroll 1");
        game.Tap("Yes");
        // Yes saves the chosen checkpoint at once, before the delayed load of its scene.
        Assert.Equal(1, SavedKeys.CheckpointsReached.Read(game.Runtime.Preferences));
        game.Seconds(NewUiHandler.LoadDelaySeconds + 0.05f);
        Assert.Equal("Forest", game.Scene);
    }

    [Fact]
    public void The_menu_opens_on_the_saved_place_and_the_keys_alone_start_it()
    {
        var game = new SceneDriver(1, Returning(checkpoint: 2, stars1: 0));
        game.Seconds(2f);
        Assert.True(game.Find("Scroll 2").GetComponent<Button>()!.HasMenuFocus);
        // The camera must stand where the strip places scroll 2, to one decimal.
        Assert.Equal(ScrollStrip.CameraXFor(2, NewUiHandler.ScrollCount), game.Runtime.Scene.FindObjectOfType<CameraMovementMenu>()!.Transform.Position.X, 1);
        game.Runtime.Input.PressKey(Key.Left);
        game.Frames(2);
        Assert.True(game.Find("Scroll 1").GetComponent<Button>()!.HasMenuFocus);
        // Left and then Right brings the focus back to scroll 2, the reached checkpoint, so Enter
        // starts it without a question.
        game.Runtime.Input.PressKey(Key.Right);
        game.Frames(2);
        game.Runtime.Input.PressKey(Key.Enter);
        game.Frames(2);
        game.Seconds(NewUiHandler.LoadDelaySeconds + 0.05f);
        Assert.Equal("Swamp", game.Scene);
    }

    [Fact]
    public void The_signs_are_a_row_the_keys_walk_and_Quit_asks_first_and_gives_the_focus_back()
    {
        var game = new SceneDriver(1, Returning(checkpoint: 1, stars1: 0));
        game.Seconds(2f);
        // Fails when nothing has the focus as well as when something other than a button has it.
        Button Focused() => Assert.IsType<Button>(game.Runtime.Interface.MenuFocus);
        void Press(Key key)
        {
            game.Runtime.Input.PressKey(key);
            game.Frames(2);
        }

        Assert.Equal("Scroll 1", Focused().GameObject.Name);
        var visited = new List<string>();
        // Walks the signs both ways past their ends and finishes on Quit, where the Enter presses
        // below need the focus to be.
        foreach (Key key in new[] { Key.Down, Key.Right, Key.Right, Key.Right, Key.Right, Key.Left, Key.Left, Key.Left })
        {
            Press(key);
            visited.Add(Focused().GameObject.Name);
        }
        // Sideways the keys stay on the signs, wrapping at the ends, however the strip stands.
        Assert.Equal(["Credits", "Quit", "Settings", "Continue", "Credits", "Continue", "Settings", "Quit"], visited);

        // Two ways to stay: Escape closes the question, Enter presses Stay, which has the focus.
        // Both must return the focus to Quit, or the next Enter would press something else.
        foreach (Key answer in new[] { Key.Escape, Key.Enter })
        {
            Press(Key.Enter);
            Assert.True(game.Find("QuitQuestion").ActiveSelf);
            Assert.Equal("Stay", Focused().GameObject.Name);
            Press(answer);
            // A closed question still exists but is inactive, so it is taken from the scene's full
            // object list.
            Assert.False(game.Runtime.Scene.Objects.First(o => o.Name == "QuitQuestion").ActiveSelf);
            Assert.False(game.Runtime.QuitRequested);
            Assert.Equal("Quit", Focused().GameObject.Name);
        }

        // Enter opens the question on Stay, Right moves to the other answer and Enter confirms it.
        Press(Key.Enter);
        Press(Key.Right);
        Press(Key.Enter);
        Assert.True(game.Runtime.QuitRequested);
    }

    /// <summary>
    /// Each case names the taps that open something and then the control to tap behind it. The last
    /// one needs no taps, because a fresh start already shows the backstory.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "Settings" }, "Quit")]
    [InlineData(true, new[] { "Settings", "Reset progress" }, "Close")]
    [InlineData(true, new[] { "Quit" }, "Settings")]
    [InlineData(true, new[] { "Scroll 1" }, "Quit")]
    [InlineData(false, new string[0], "Quit")]
    public void An_open_panel_or_question_holds_the_taps_and_the_signs_behind_it_do_nothing(bool returning, string[] opening, string behind)
    {
        var game = new SceneDriver(1, returning ? Returning(checkpoint: 3, stars1: 0) : null);
        game.Seconds(1f);
        foreach (string sign in opening)
        {
            game.Tap(sign);
            game.Seconds(0.3f);
        }
        // The fade is in the list so that a run started by the tap behind would show up as a
        // difference.
        string[] panels = ["Board", "Reset question", "QuitQuestion", "PopUpQuestion", "Backstory", "FadeToBlack"];
        string Shown() => string.Join(", ", panels.Where(name => game.Runtime.Scene.Objects.Any(o => o.Name == name && o.ActiveInHierarchy)));
        string before = Shown();
        Menu open = game.Runtime.Interface.OpenMenu!;

        game.Tap(behind);
        game.Seconds(0.5f);
        Assert.Equal(before, Shown());
        // The very same menu must still be open, not another one put in its place.
        Assert.Same(open, game.Runtime.Interface.OpenMenu);
        Assert.False(game.Runtime.QuitRequested);
        Assert.Equal("MainMenu2", game.Scene);
    }

    /// <summary>
    /// Crosses two ways of asking, the Escape key or the cancel button, with two ways of staying. A
    /// null button means the key is used, and a null tap means Escape gives the answer.
    /// </summary>
    [Theory]
    [InlineData(Key.Escape, null, "Stay")]
    [InlineData(Key.Escape, null, null)]
    [InlineData(Key.None, InputState.CancelButton, "Stay")]
    [InlineData(Key.None, InputState.CancelButton, null)]
    public void Escape_or_B_on_the_menu_asks_to_quit_and_staying_leaves_the_keys_on_the_Quit_sign(Key key, string? button, string? tapped)
    {
        var game = new SceneDriver(1, Returning(checkpoint: 1, stars1: 0));
        game.Seconds(2f);
        // The focus starts on a scroll, so finding it on Quit at the end shows that the question
        // moved it there.
        Assert.Equal("Scroll 1", game.Runtime.Interface.MenuFocus!.GameObject.Name);

        if (button is null) game.Runtime.Input.PressKey(key);
        else game.Runtime.Input.PressButton(button);
        game.Frames(2);
        Assert.True(game.Find("QuitQuestion").ActiveSelf);
        Assert.Equal("Stay", game.Runtime.Interface.MenuFocus!.GameObject.Name);

        if (tapped is null) game.Runtime.Input.PressKey(Key.Escape);
        else game.Tap(tapped);
        game.Frames(2);
        Assert.False(game.Runtime.Scene.Objects.First(o => o.Name == "QuitQuestion").ActiveSelf);
        Assert.False(game.Runtime.QuitRequested);
        Assert.Equal("Quit", game.Runtime.Interface.MenuFocus!.GameObject.Name);
    }

    [Fact]
    public void A_tap_on_a_locked_scroll_shakes_it_with_a_dull_knock_and_it_comes_to_rest_again()
    {
        var game = new SceneDriver(1, Returning(checkpoint: 1, stars1: 0));
        game.Seconds(1f);
        var device = (RecordingAudioDevice)game.Runtime.Audio.Device;
        GameObject scroll = game.Find("Scroll 2");
        // The distance in pixels between the centre of the Closed child and that of its scroll;
        // zero when at rest, with the sign giving the side.
        float Aside() => scroll.Transform.Find("Closed")!.GetComponent<UIRect>()!.ScreenRect.Center.X - scroll.GetComponent<UIRect>()!.ScreenRect.Center.X;

        game.Tap("Scroll 2");
        float widest = 0f;
        // Keeps the widest swing over 30 frames, since a single sample could catch the shake as it
        // passes the middle.
        for (int frame = 0; frame < 30; frame++)
        {
            widest = Math.Max(widest, Math.Abs(Aside()));
            game.Frames(1);
        }
        game.Seconds(0.5f);

        Assert.True(widest > 10f, $"the locked scroll shook {widest} pixels aside");
        Assert.Equal(0f, Aside(), 2);
        // One knock and no button click: the locked scroll answers with its own sound only.
        Assert.Equal((1, 0), (device.PlayCount(SoundIds.LeverClunk), device.PlayCount(SoundIds.Button)));
        Assert.DoesNotContain(game.Runtime.Scene.Objects, o => o.Name == "FadeToBlack" && o.ActiveInHierarchy);
    }

    [Fact]
    public void Dragging_moves_the_camera_and_the_strip_with_it()
    {
        var game = new SceneDriver(1, Returning(checkpoint: 0, stars1: 0));
        game.Seconds(1f);
        var strip = game.Find("ScrollStrip").GetComponent<UIRect>()!;
        float before = strip.AnchoredPosition.X;
        DragLeft(game);
        game.Seconds(1f);

        // The finger travels 400 pixels to the left, and the strip must follow by more than 100.
        Assert.True(strip.AnchoredPosition.X < before - 100f);
        Assert.InRange(game.Runtime.Scene.FindObjectOfType<CameraMovementMenu>()!.Transform.Position.X, CameraMovementMenu.MinX, CameraMovementMenu.MaxX);
    }

    [Fact]
    public void The_Quit_question_holds_the_strip_still_until_it_is_answered()
    {
        var game = new SceneDriver(1, Returning(checkpoint: 0, stars1: 0));
        game.Seconds(1f);
        var strip = game.Find("ScrollStrip").GetComponent<UIRect>()!;
        Transform camera = game.Runtime.Scene.FindObjectOfType<CameraMovementMenu>()!.Transform;
        game.Tap("Quit");
        Assert.True(game.Find("QuitQuestion").ActiveSelf);
        (float Strip, float Camera) asked = (strip.AnchoredPosition.X, camera.Position.X);

        // The same drag that moves the strip in the test above. The comparison is exact, so even a
        // slight drift of strip or camera fails.
        DragLeft(game);
        game.Seconds(1f);
        Assert.Equal(asked, (strip.AnchoredPosition.X, camera.Position.X));

        game.Tap("Stay");
        // Repeating the drag after the answer proves that the question held the strip, not a drag
        // that never worked.
        DragLeft(game);
        game.Seconds(1f);
        Assert.True(strip.AnchoredPosition.X < asked.Strip - 100f, "once answered, a drag moves the strip again");
    }

    [Fact]
    public void A_drag_that_starts_on_a_scroll_scrolls_the_strip_and_neither_starts_a_run_nor_asks()
    {
        var game = new SceneDriver(1, Returning(checkpoint: 3, stars1: 3));
        game.Seconds(2f);
        NewUiHandler menu = game.Runtime.Scene.FindObjectOfType<NewUiHandler>()!;
        var strip = game.Find("ScrollStrip").GetComponent<UIRect>()!;
        float before = strip.AnchoredPosition.X;

        DragLeft(game, from: new System.Numerics.Vector2(640f, 380f));
        // Waits longer than the load delay, so a run started by mistake would have changed the
        // scene by now.
        game.Seconds(NewUiHandler.LoadDelaySeconds + 0.2f);
        Assert.True(strip.AnchoredPosition.X < before - 100f);
        // A negative distance draws the finger to the right, here from 360 to 700.
        DragLeft(game, from: new System.Numerics.Vector2(360f, 380f), pixels: -340f);
        game.Seconds(1f);

        Assert.Equal("MainMenu2", game.Scene);
        Assert.False(menu.popUpQuestion!.ActiveSelf);
        Assert.Equal(3, SavedKeys.CheckpointsReached.Read(game.Runtime.Preferences));
    }

    /// <summary>A finger drawn to the left (by default 400 pixels along the lower half of the screen), then lifted.</summary>
    private static void DragLeft(SceneDriver game, System.Numerics.Vector2? from = null, float pixels = 400f)
    {
        System.Numerics.Vector2 start = from ?? new System.Numerics.Vector2(900f, 650f);
        game.Runtime.Input.SetFinger(0, start);
        game.Frames(1);
        // Twenty steps of one frame each; the default 400 pixels make 20 per frame, from 900 down
        // to 500.
        for (int i = 1; i <= 20; i++)
        {
            game.Runtime.Input.SetFinger(0, start - new System.Numerics.Vector2(i * pixels / 20f, 0f));
            game.Frames(1);
        }
        // No frame follows the lift, so the caller has to advance the game before it checks the
        // result.
        game.Runtime.Input.LiftFinger(0);
    }

    [Fact]
    public void Settings_changed_in_the_menu_are_there_after_a_restart()
    {
        // A folder with a unique name keeps this file apart from those of other test runs.
        string path = Path.Combine(Path.GetTempPath(), $"quiver-menu-{Guid.NewGuid():N}", "prefs.json");
        var log = new Engine.Logging.Log();
        var first = new SceneDriver(1, Returning(checkpoint: 0, stars1: 0), new JsonFilePreferenceStore(path, log));
        first.Seconds(1f);
        first.Tap("Settings");
        first.Seconds(0.3f);
        first.Tap("Slingshot aiming toggle");
        first.Tap("Reduce screen shake toggle");
        first.Runtime.Scene.FindObjectOfType<AudioMixerScript>()!.musicSliderObject!.Value = 0.25f;
        // Writes the changes to disk before a second store opens the same path.
        first.Runtime.Preferences.Flush();

        // Nothing is seeded here, so the changed settings can only come from the file.
        var second = new SceneDriver(1, preferences: new JsonFilePreferenceStore(path, log));
        second.Frames(2);
        var panel = second.Runtime.Scene.FindObjectOfType<AudioMixerScript>()!;
        Assert.True(panel.toggelInvertedControlls!.IsOn);
        Assert.Equal(0.25f, panel.musicSliderObject!.Value);
        Assert.True(second.Runtime.Scene.FindObjectOfType<SettingsPanelScript>()!.reduceShakeToggle!.IsOn);
        Assert.Equal((1, 1), (SavedKeys.IsUsingInvertedControlls.Read(second.Runtime.Preferences), SavedKeys.ReduceScreenShake.Read(second.Runtime.Preferences)));
        Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
    }

    [Fact]
    public void The_fullscreen_setting_asks_the_host_for_the_whole_screen_and_the_next_start_remembers_it()
    {
        var game = new SceneDriver(1, Returning(checkpoint: 0, stars1: 0));
        game.Seconds(1f);
        game.Tap("Settings");
        game.Seconds(0.3f);
        game.Tap("Fullscreen toggle");
        Assert.True(game.Runtime.Screen.Fullscreen);
        Assert.Equal(1, SavedKeys.Fullscreen.Read(game.Runtime.Preferences));

        // Starts on the intro and advances no frame, so the saved setting must be applied during
        // startup, before any menu opens.
        var next = new SceneDriver(0, store => SavedKeys.Fullscreen.Write(store, 1));
        Assert.True(next.Runtime.Screen.Fullscreen);
    }

    [Fact]
    public void Reset_progress_asks_first_and_then_wipes_everything()
    {
        var game = new SceneDriver(1, Returning(checkpoint: 3, stars1: 3));
        game.Seconds(1f);
        game.Tap("Settings");
        game.Seconds(0.3f);
        game.Tap("Reset progress");
        // The question covers the settings rows and darkens what is left of the board.
        RectArea question = game.Find("Reset question").GetComponent<UIRect>()!.ScreenRect;
        foreach (string row in new[] { "Music", "Effects", "Slingshot aiming", "Reduce screen shake" })
        {
            RectArea caption = game.Find("Board").Transform.Find(row)!.GetComponent<UIRect>()!.ScreenRect;
            // With both corners inside the question, the whole caption is covered; the row's name
            // is reported on failure.
            Assert.True(question.Contains(caption.Min) && question.Contains(caption.Max), row);
        }
        Assert.NotEqual(Engine.Rendering.Color.Clear, game.Find("Reset question").GetComponent<Menu>()!.Dim);
        // Escape closes the question alone and leaves the focus on the sign that opened it, with
        // the board still there to tap.
        game.Runtime.Input.PressKey(Key.Escape);
        game.Frames(2);
        Assert.False(game.Runtime.Scene.Objects.First(o => o.Name == "Reset question").ActiveSelf);
        Assert.Equal("Reset progress", game.Runtime.Interface.MenuFocus!.GameObject.Name);
        game.Tap("Reset progress");
        game.Tap("Keep");
        // Neither Escape nor Keep may touch the saved progress.
        Assert.Equal(3, SavedKeys.CheckpointsReached.Read(game.Runtime.Preferences));

        game.Tap("Reset progress");
        game.Tap("Reset");
        game.Frames(2);
        Assert.Equal("MainMenu2", game.Scene);
        // Gives the menu time to start again on the emptied preferences, where the backstory shows
        // as it does for a new player.
        game.Seconds(1f);
        Assert.Equal(0, SavedKeys.CheckpointsReached.Read(game.Runtime.Preferences));
        Assert.Equal(0, SavedKeys.CollectedArrows(1).Read(game.Runtime.Preferences));
        Assert.True(game.Runtime.Scene.FindObjectOfType<NewUiHandler>()!.firstTimeBackStory!.ActiveSelf);
    }

    /// <summary>
    /// The leading zero matters: 3 sets checkpoint 3 with 99 arrows, while 03 leaves checkpoint 0
    /// with none.
    /// </summary>
    [Theory]
    [InlineData("3", 3, 99)]
    [InlineData("03", 0, 0)]
    public void The_developer_console_in_the_menu_takes_typed_commands(string typed, int checkpoint, int arrows)
    {
        var game = new SceneDriver(1);
        // Switched on before C is pressed, the key that opens the console.
        game.Runtime.IsDeveloperMode = true;
        game.Seconds(0.5f);
        game.Runtime.Input.PressKey(Key.C);
        game.Frames(2);
        // One character per frame, as in real typing; Enter then submits the whole text.
        foreach (char character in typed)
        {
            game.Runtime.Input.TypeCharacter(character);
            game.Frames(1);
        }
        game.Runtime.Input.PressKey(Key.Enter);
        game.Frames(2);

        Assert.Contains("This is the input: " + typed, game.Test.Capture.Lines);
        Assert.Equal((checkpoint, arrows), (SavedKeys.CheckpointsReached.Read(game.Runtime.Preferences), SavedKeys.CollectedArrows(checkpoint).Read(game.Runtime.Preferences)));
    }

    /// <summary>
    /// Builds the callback that fills a store before the scene starts. The two 99 marks are those a
    /// first start leaves behind, so neither the wipe nor the backstory comes again. The arrows of
    /// checkpoints 1 to 3 are written whatever checkpoint is passed, so a low checkpoint comes with
    /// counts for levels not yet reached.
    /// </summary>
    internal static Action<IPreferenceStore> Returning(int checkpoint, int stars1) => store =>
    {
        SavedKeys.ResetAllNewUsers.Write(store, 99);
        SavedKeys.FirstTime11.Write(store, 99);
        SavedKeys.FirstTimePlay.Write(store, 0);
        SavedKeys.CheckpointsReached.Write(store, checkpoint);
        SavedKeys.CollectedArrows(1).Write(store, 31);
        SavedKeys.CollectedArrows(2).Write(store, 18);
        SavedKeys.CollectedArrows(3).Write(store, 12);
        SavedKeys.MainMenuStars(1).Write(store, stars1);
        SavedKeys.Highscore.Write(store, 57);
    };
}
