/*
 * Checks the checkpoint script as a menu: which buttons are unlocked, what counts as a tap, when a
 * question is asked first, which scene is loaded and which star icons light up. Each test builds a
 * small menu scene with chosen saved progress and arrows, runs one frame, and then calls the
 * press, release and answer methods directly. A choice goes from the tap, through a question if
 * progress would be lost, to a fade and a delayed load.
 */
using Quiver.Engine;
using Quiver.Engine.Core;
using Quiver.Engine.UI;
using Quiver.Game.Scripts.GameFlow;

namespace Quiver.Game.Tests.Scripts.GameFlow;

/// <summary>The button-list mode of <see cref="CheckPointHandlerScript"/>.</summary>
public class CheckpointMenuTests
{
    /// <summary>
    /// The menu's own build index. Checkpoints 1 and 2 lead to the same index, so for them the
    /// active index cannot show whether a load happened.
    /// </summary>
    private const int MenuIndex = 1;

    [Fact]
    public void Buttons_unlock_up_to_the_saved_checkpoint_with_their_arrows_and_the_markers_of_the_rest()
    {
        var flow = Menu(2, (1, 17), (2, 44));
        CheckPointHandlerScript menu = MenuOf(flow);

        // Buttons and markers are opposites: with checkpoint 2 reached, the first two buttons show
        // and the last two markers do.
        Assert.Equal([true, true, false, false], menu.checkPointsButtons.Select(b => b.ActiveSelf));
        Assert.Equal([false, false, true, true], menu.bluePlupps.Select(b => b.ActiveSelf));
        Assert.Equal(["17", "44"], menu.checkPointButtonArrows.Take(2).Select(l => l.Text));
    }

    /// <summary>
    /// At 60 frames a second these are 0.2 s and 0.3 s, so the window closes somewhere between
    /// them.
    /// </summary>
    [Theory]
    [InlineData(12, true)]
    [InlineData(18, false)]
    public void Only_a_release_within_the_tap_window_chooses(int framesHeld, bool chooses)
    {
        var flow = Menu(reached: 2);
        CheckPointHandlerScript menu = MenuOf(flow);

        menu.PlayerPressedButton();
        flow.Frames(framesHeld);
        menu.PlayerReleasedButton(2);

        Assert.Equal(chooses, menu.fadeToBlackImage!.ActiveSelf);
        // The choice is noted even when the release came too late; only the fade depends on the
        // window.
        Assert.Equal(2, menu.levelToLoad);
    }

    [Fact]
    public void A_new_press_restarts_the_tap_window()
    {
        var flow = Menu(reached: 2);
        CheckPointHandlerScript menu = MenuOf(flow);

        menu.PlayerPressedButton();
        flow.Frames(12);
        menu.PlayerPressedButton();
        // The two waits make 24 frames, more than the 18 that are too long for a tap, so the
        // choice only works if the second press starts the count again.
        flow.Frames(12);
        menu.PlayerReleasedButton(2);

        Assert.True(menu.fadeToBlackImage!.ActiveSelf);
    }

    /// <summary>
    /// Without progress both new-game buttons, 0 and 99, start at once. With checkpoint 2 reached
    /// each asks its own question, an earlier checkpoint asks a third, and the reached checkpoint
    /// itself starts without asking.
    /// </summary>
    [Theory]
    [InlineData(0, 0, null, true)]
    [InlineData(2, 0, CheckPointHandlerScript.NewGameQuestion, false)]
    [InlineData(2, 99, CheckPointHandlerScript.OtherNewGameQuestion, false)]
    [InlineData(0, 99, null, true)]
    [InlineData(2, 2, null, true)]
    [InlineData(2, 1, CheckPointHandlerScript.EarlierCheckpointQuestion, false)]
    public void A_tap_starts_the_run_or_asks_first(int reached, int button, string? question, bool fades)
    {
        var flow = Menu(reached);
        CheckPointHandlerScript menu = MenuOf(flow);

        Tap(menu, button);

        Assert.Equal(question != null, menu.popUpCanvas!.ActiveSelf);
        if (question != null) Assert.Equal(question, menu.explanationText!.Text);
        Assert.Equal(fades, menu.fadeToBlackImage!.ActiveSelf);
    }

    [Fact]
    public void No_to_an_earlier_checkpoint_leaves_everything_and_yes_stores_it_relocks_and_loads()
    {
        var flow = Menu(reached: 4);
        CheckPointHandlerScript menu = MenuOf(flow);
        Tap(menu, 1);
        menu.AnswerNo();
        flow.Seconds(3f);
        Assert.Equal((false, false, MenuIndex), (menu.popUpCanvas!.ActiveSelf, menu.fadeToBlackImage!.ActiveSelf, flow.ActiveIndex));
        Assert.Equal(4, SavedKeys.CheckpointsReached.Read(flow.Runtime.Preferences));

        Tap(menu, 1);
        menu.AnswerYes();

        // Yes lowers the saved progress from 4 to 1, and the buttons lock again at once, before
        // the delayed load.
        Assert.Equal(1, SavedKeys.CheckpointsReached.Read(flow.Runtime.Preferences));
        Assert.Equal([true, false, false, false], menu.checkPointsButtons.Select(b => b.ActiveSelf));
        Assert.True(menu.fadeToBlackImage.ActiveSelf);
        // Checkpoint 1 of this menu is build index 1, which is where it already stands: count the load.
        int loads = 0;
        flow.Runtime.Scenes.SceneLoaded += _ => loads++;
        flow.Seconds(CheckPointHandlerScript.LoadDelaySeconds + 0.1f);
        Assert.Equal(1, loads);
    }

    /// <summary>
    /// Both new-game buttons go to scene 2. From there two checkpoints share a scene, such as 3 and
    /// 4 in scene 3 or 9 and 10 in scene 6, and numbers outside the range give no scene.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(99, 2)]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 3)]
    [InlineData(4, 3)]
    [InlineData(5, 4)]
    [InlineData(6, 4)]
    [InlineData(7, 5)]
    [InlineData(8, 5)]
    [InlineData(9, 6)]
    [InlineData(10, 6)]
    [InlineData(11, null)]
    [InlineData(-1, null)]
    public void The_delayed_load_goes_to_the_checkpoints_scene_two_seconds_later(int checkpoint, int? buildIndex)
    {
        var flow = Menu(reached: 0);
        CheckPointHandlerScript menu = MenuOf(flow);
        Assert.Equal(buildIndex, CheckPointHandlerScript.BuildIndexFor(checkpoint));

        // Filling the choice and starting the routine by name skips the tap and the question, so
        // only the delay and the target are tested.
        menu.cachedCheckpoint = checkpoint;
        menu.StartRoutine(nameof(CheckPointHandlerScript.WaitALittle));
        flow.Seconds(CheckPointHandlerScript.LoadDelaySeconds - 0.1f);
        Assert.Equal(MenuIndex, flow.ActiveIndex);
        flow.Seconds(0.2f);

        // A target equal to the menu's own index is left out, because the index reads the same
        // before and after that load.
        if (buildIndex is int index && index != MenuIndex) Assert.Equal(index, flow.ActiveIndex);
        // Finding the same menu object again shows that no scene was loaded; a reload would have
        // built a new one.
        if (buildIndex is null) Assert.Same(menu, MenuOf(flow));
    }

    /// <summary>
    /// The counts 5, 30, 50 and 80 light nothing themselves. The tested counts between them light
    /// one, two and three icons.
    /// </summary>
    [Theory]
    [InlineData(5, 0)]
    [InlineData(6, 1)]
    [InlineData(29, 1)]
    [InlineData(30, 0)]
    [InlineData(31, 2)]
    [InlineData(50, 0)]
    [InlineData(79, 3)]
    [InlineData(80, 0)]
    public void The_first_levels_star_icons_follow_its_saved_arrows(int arrows, int lit)
    {
        var flow = Menu(0, (1, arrows));
        Assert.Equal(lit, MenuOf(flow).StarsLevel2.Count(s => s.ActiveSelf));
    }

    /// <summary>
    /// With a first threshold of 11, 14 lights one icon and 41 three, while exactly 15 or 40 lights
    /// none. Raising the threshold to 30 leaves 20 arrows without a star.
    /// </summary>
    [Theory]
    [InlineData(14, 11, 1)]
    [InlineData(15, 11, 0)]
    [InlineData(40, 11, 0)]
    [InlineData(41, 11, 3)]
    [InlineData(20, 30, 0)]
    public void The_second_levels_star_icons_need_at_least_the_first_threshold(int arrows, int stars0, int lit)
    {
        var flow = Menu(0, [(2, arrows)], stars0);
        Assert.Equal(lit, MenuOf(flow).StarsLevel3.Count(s => s.ActiveSelf));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 0)]
    public void A_new_run_loads_the_main_menu_at_once_without_progress_and_asks_with_it(int reached, int loads)
    {
        var flow = Menu(reached);
        CheckPointHandlerScript menu = MenuOf(flow);
        // Starting from 5 makes the later 0 meaningful: the call itself must have replaced the
        // choice.
        menu.cachedCheckpoint = 5;
        int loaded = 0;
        // The handler is added after the menu has loaded, so only a load caused by the new run is
        // counted.
        flow.Runtime.Scenes.SceneLoaded += scene => loaded += scene.Index == MenuIndex ? 1 : 0;

        menu.NewRun();
        flow.Frames(1);

        Assert.Equal(loads, loaded);
        if (reached != 0) Assert.Equal((true, 0), (menu.popUpCanvas!.ActiveSelf, menu.cachedCheckpoint));
    }

    /// <summary>
    /// Press and release come with no frame between them, so the hold time is zero and always
    /// within the tap window.
    /// </summary>
    private static void Tap(CheckPointHandlerScript menu, int button)
    {
        menu.PlayerPressedButton();
        menu.PlayerReleasedButton(button);
    }

    private static CheckPointHandlerScript MenuOf(FlowTestRuntime flow) => flow.Runtime.Scene.FindObjectOfType<CheckPointHandlerScript>()!;

    private static FlowTestRuntime Menu(int reached, params (int Checkpoint, int Arrows)[] arrows) => Menu(reached, arrows, stars0: 11);

    private static FlowTestRuntime Menu(int reached, (int Checkpoint, int Arrows)[] arrows, int stars0)
    {
        var flow = new FlowTestRuntime(MenuIndex, runtime => Build(runtime, stars0), runtime =>
        {
            SavedKeys.CheckpointsReached.Write(runtime.Preferences, reached);
            foreach ((int checkpoint, int count) in arrows) SavedKeys.CollectedArrows(checkpoint).Write(runtime.Preferences, count);
        });
        // One frame runs before the menu is handed over, so the tests see the buttons and icons
        // already set from the saved values.
        flow.Frames(1);
        return flow;
    }

    private static void Build(GameRuntime runtime, int stars0)
    {
        CheckPointHandlerScript menu = runtime.CreateObject("Checkpoints").AddComponent<CheckPointHandlerScript>();
        menu.stars_0 = stars0;
        // The three lists run in parallel: index 0 holds the button, arrow label and marker of
        // checkpoint 1. Adding to one list without the others would break that match.
        for (int i = 0; i < 4; i++)
        {
            menu.checkPointsButtons.Add(runtime.CreateObject($"Button {i + 1}"));
            menu.checkPointButtonArrows.Add(runtime.CreateObject($"Arrows {i + 1}").AddComponent<Label>());
            menu.bluePlupps.Add(runtime.CreateObject($"Marker {i + 1}"));
        }
        for (int i = 0; i < 3; i++)
        {
            menu.StarsLevel2.Add(Hidden(runtime, "Level 2 star"));
            menu.StarsLevel3.Add(Hidden(runtime, "Level 3 star"));
        }
        // The question and the fade start inactive, so a test can read an active one as the menu's
        // answer to a tap.
        menu.popUpCanvas = Hidden(runtime, "PopUp");
        menu.explanationText = runtime.CreateObject("Question").AddComponent<Label>();
        menu.fadeToBlackImage = Hidden(runtime, "Fade");
    }

    private static GameObject Hidden(GameRuntime runtime, string name)
    {
        GameObject gameObject = runtime.CreateObject(name);
        gameObject.SetActive(false);
        return gameObject;
    }
}
