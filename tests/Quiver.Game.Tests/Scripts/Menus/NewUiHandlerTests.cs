/*
 * Drives NewUiHandler through its life on the menu: wiping the store for new users, unlocking
 * scrolls, answering clicks and following the strip with the background. Menu seeds the saved
 * keys, builds the scene with Build and waits out the unlock delay, so each test starts with the
 * unlocked scrolls already showing. Outcomes are read from the saved keys, active objects,
 * animator triggers and the active build index. Returning seeds a player who has been here before;
 * without it the store is wiped and the backstory shows.
 */
using Quiver.Engine;
using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Engine.UI;
using Quiver.Game.Scripts.GameFlow;
using Quiver.Game.Scripts.Menus;

namespace Quiver.Game.Tests.Scripts.Menus;

/// <summary>The scroll menu's logic on a bare fixture; the real main menu scene has its own tests.</summary>
public class NewUiHandlerTests
{
    /// <summary>
    /// The fixture's scene runs under this index, so an unchanged ActiveIndex means that no level
    /// was loaded.
    /// </summary>
    private const int MenuIndex = 1;

    [Fact]
    public void An_empty_store_is_wiped_once_unlocks_the_new_game_scroll_at_20_and_shows_the_backstory()
    {
        var flow = Menu(_ => { });
        NewUiHandler menu = MenuOf(flow);

        Assert.Equal(SavedKeys.DoneMarker, SavedKeys.ResetAllNewUsers.Read(flow.Runtime.Preferences));
        Assert.Equal(SavedKeys.DoneMarker, SavedKeys.FirstTime11.Read(flow.Runtime.Preferences));
        Assert.True(menu.firstTimeBackStory!.ActiveSelf);
        Assert.Equal("", menu.highScoreText!.Text);
        Assert.Equal("20", menu.spiritsText[0].Text);
        // Only scroll 0 is open for a new player, with its 20; an empty text marks a scroll that
        // is not unlocked.
        Assert.Equal(["20", "", ""], menu.spiritsText.Take(3).Select(t => t.Text));
        Assert.All(menu.recomendedStartObjects, marker => Assert.False(marker.ActiveSelf));
    }

    [Fact]
    public void The_wipe_happens_only_while_the_marker_key_is_missing()
    {
        var flow = Menu(store =>
        {
            // With this key present the wipe is skipped, so the checkpoint of 1 written next to it
            // must survive.
            SavedKeys.ResetAllNewUsers.Write(store, 99);
            SavedKeys.CheckpointsReached.Write(store, 1);
            SavedKeys.FirstTime11.Write(store, 99);
        });
        Assert.Equal(1, SavedKeys.CheckpointsReached.Read(flow.Runtime.Preferences));
        Assert.False(MenuOf(flow).firstTimeBackStory!.ActiveSelf);
    }

    [Fact]
    public void Reached_scrolls_unlock_with_their_arrows_and_stars_and_the_marker_stands_on_the_last_three_star_one()
    {
        var flow = Menu(store =>
        {
            Returning(store, 3);
            SavedKeys.CollectedArrows(1).Write(store, 31);
            SavedKeys.CollectedArrows(3).Write(store, 12);
            SavedKeys.MainMenuStars(1).Write(store, 3);
            SavedKeys.MainMenuStars(3).Write(store, 2);
        });
        NewUiHandler menu = MenuOf(flow);

        // Scroll 0 shows 20 and scrolls 1 and 3 their stored arrows. Scroll 2 is reached but has
        // nothing stored, hence "0", while scroll 4 lies beyond checkpoint 3 and stays empty.
        Assert.Equal(["20", "31", "0", "12", ""], menu.spiritsText.Take(5).Select(t => t.Text));
        // The three lists belong to scrolls 1, 2 and 3, in that order, with 3, 0 and 2 stars
        // stored.
        Assert.Equal(3, menu.stars_12.Count(s => s.ActiveSelf));
        Assert.Equal(0, menu.stars_21.Count(s => s.ActiveSelf));
        Assert.Equal(2, menu.stars_22.Count(s => s.ActiveSelf));
        // Scroll 3 was reached later but has only two stars, so the marker stays on scroll 1, the
        // last one with all three.
        Assert.Equal([false, true, false, false], menu.recomendedStartObjects.Take(4).Select(m => m.ActiveSelf));
    }

    [Theory]
    [InlineData(0, "")]
    [InlineData(57, "Highscore: 57")]
    public void The_best_score_shows_only_above_zero(int best, string text)
    {
        var flow = Menu(store => { Returning(store, 0); SavedKeys.Highscore.Write(store, best); });
        Assert.Equal(text, MenuOf(flow).highScoreText!.Text);
    }

    [Fact]
    public void An_earlier_scroll_asks_and_yes_stores_it_closes_the_later_scrolls_and_loads_its_level()
    {
        var flow = Menu(store => Returning(store, 5));
        NewUiHandler menu = MenuOf(flow);

        // The saved place is 5, so going back to 2 would give up progress and has to be confirmed
        // first.
        menu.ClickScroll(2);
        Assert.True(menu.popUpQuestion!.ActiveSelf);
        menu.PositiveAnswer();

        Assert.Equal(2, SavedKeys.CheckpointsReached.Read(flow.Runtime.Preferences));
        Assert.False(menu.popUpQuestion.ActiveSelf);
        Assert.True(menu.fadeToBlackCanvasObject!.ActiveSelf);
        // Scrolls 3 and up get the closing trigger; 0 to 2 remain open. The fixture's controller
        // has no transitions that would use a trigger up, so it can still be read here.
        for (int i = 0; i < NewUiHandler.ScrollCount; i++) Assert.Equal(i > 2, menu.scrolls[i].GetTrigger(NewUiHandler.DeactivateTrigger));
        // The level loads only after the delay, which leaves the fade time to be seen; scroll 2
        // then leads to build index 4.
        flow.Seconds(NewUiHandler.LoadDelaySeconds - 0.1f);
        Assert.Equal(MenuIndex, flow.ActiveIndex);
        flow.Seconds(0.2f);
        Assert.Equal(4, flow.ActiveIndex);
    }

    [Fact]
    public void No_closes_the_question_after_its_animation_and_changes_nothing()
    {
        var flow = Menu(store => Returning(store, 5));
        NewUiHandler menu = MenuOf(flow);
        menu.ClickScroll(2);

        menu.NegativeAnswer();
        // The answer only starts the closing animation. The question stays active until
        // ClosePopUpSeconds have passed, which the checks on both sides of that moment pin down.
        Assert.True(menu.popUpQuestion!.GetComponent<Animator>()!.GetTrigger(NewUiHandler.PopUpCloseTrigger));
        flow.Seconds(NewUiHandler.ClosePopUpSeconds - 0.05f);
        Assert.True(menu.popUpQuestion.ActiveSelf);
        flow.Seconds(0.1f);

        Assert.False(menu.popUpQuestion.ActiveSelf);
        Assert.Equal(5, SavedKeys.CheckpointsReached.Read(flow.Runtime.Preferences));
        // Waits on after the question has closed, so a level load that was wrongly scheduled would
        // have time to show up.
        flow.Seconds(3f);
        Assert.Equal(MenuIndex, flow.ActiveIndex);
    }

    [Fact]
    public void A_locked_scroll_only_plays_its_refusal_and_keeps_its_number()
    {
        var flow = Menu(store => Returning(store, 1));
        NewUiHandler menu = MenuOf(flow);

        menu.ClickScroll(6);
        flow.Seconds(2f);

        Assert.True(menu.scrolls[6].GetTrigger(NewUiHandler.ClosedTrigger));
        // The clicked number is remembered even though the scroll is locked, but neither the
        // question nor the fade appears.
        Assert.Equal((6, false, false), (menu.chashedLevelToStart, menu.popUpQuestion!.ActiveSelf, menu.fadeToBlackCanvasObject!.ActiveSelf));
        Assert.Equal(MenuIndex, flow.ActiveIndex);
    }

    /// <summary>
    /// Neighbouring scrolls can share a scene: 2 and 3 both load 4, and 4 and 5 both load 5. Scroll
    /// 0 leads to 3 and scroll 1 to 2, so the build index cannot be worked out by adding a fixed
    /// offset.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 2)]
    [InlineData(2, 4)]
    [InlineData(3, 4)]
    [InlineData(4, 5)]
    [InlineData(5, 5)]
    [InlineData(6, 6)]
    [InlineData(7, 7)]
    public void The_saved_place_starts_its_level_without_a_question(int scroll, int buildIndex)
    {
        var flow = Menu(store => Returning(store, scroll));
        NewUiHandler menu = MenuOf(flow);
        Assert.Equal(buildIndex, NewUiHandler.BuildIndexFor(scroll));

        menu.ClickScroll(scroll);
        Assert.False(menu.popUpQuestion!.ActiveSelf);
        flow.Seconds(NewUiHandler.LoadDelaySeconds + 0.1f);

        Assert.Equal(buildIndex, flow.ActiveIndex);
        // Starting from the saved place leaves the checkpoint as it was.
        Assert.Equal(scroll, SavedKeys.CheckpointsReached.Read(flow.Runtime.Preferences));
    }

    /// <summary>
    /// The strip's travel of 44.1301 to -44.1301 maps onto 0 to 1 backwards: (44.1301 - x) /
    /// 88.2602. For x = 0 that gives 0.5; for x = -100 it would give about 1.63, which is held at
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(44.1301f, 0f)]
    [InlineData(0f, 0.5f)]
    [InlineData(-44.1301f, 1f)]
    [InlineData(-100f, 1f)]
    public void The_background_follows_the_strip(float stripX, float normalizedTime)
    {
        var flow = Menu(store => Returning(store, 0));
        NewUiHandler menu = MenuOf(flow);
        menu.rectTransform!.AnchoredPosition = new System.Numerics.Vector2(stripX, 0f);
        flow.Frames(1);

        Assert.Equal(NewUiHandler.BackgroundState, menu.backgroundAnimator!.GetCurrentState().Name);
        Assert.Equal(normalizedTime, menu.backgroundAnimator.GetCurrentState().NormalizedTime, 3);
    }

    /// <summary>
    /// Both markers are needed: the first prevents the wipe that would erase the checkpoint, the
    /// second keeps the backstory hidden.
    /// </summary>
    private static void Returning(Engine.Preferences.IPreferenceStore store, int checkpoint)
    {
        SavedKeys.ResetAllNewUsers.Write(store, 99);
        SavedKeys.FirstTime11.Write(store, 99);
        SavedKeys.CheckpointsReached.Write(store, checkpoint);
    }

    private static NewUiHandler MenuOf(FlowTestRuntime flow) => flow.Runtime.Scene.FindObjectOfType<NewUiHandler>()!;

    private static FlowTestRuntime Menu(Action<Engine.Preferences.IPreferenceStore> store)
    {
        var flow = new FlowTestRuntime(MenuIndex, Build, runtime => store(runtime.Preferences));
        // Scrolls unlock only after this delay; without the wait the tests would read texts, stars
        // and markers too early.
        flow.Seconds(NewUiHandler.UnlockDelaySeconds + 0.1f);
        return flow;
    }

    private static void Build(GameRuntime runtime)
    {
        NewUiHandler menu = runtime.CreateObject("Menu").AddComponent<NewUiHandler>();
        // One idle state and no transitions, so a trigger stays set until a test asks for it. The
        // controller is shared by all the scrolls, but each animator holds its own triggers.
        AnimatorController scroll = Controller.Build("scroll", c => c
            .Trigger(NewUiHandler.ActivateTrigger).Trigger(NewUiHandler.ClosedTrigger).Trigger(NewUiHandler.ClickedTrigger).Trigger(NewUiHandler.DeactivateTrigger)
            .State("idle", null));
        // The three lists are matched by index, so entry i of each must belong to scroll i.
        for (int i = 0; i < NewUiHandler.ScrollCount; i++)
        {
            Animator animator = runtime.CreateObject($"Scroll {i}").AddComponent<Animator>();
            animator.Controller = scroll;
            menu.scrolls.Add(animator);
            menu.spiritsText.Add(runtime.CreateObject($"Arrows {i}").AddComponent<Label>());
            menu.recomendedStartObjects.Add(runtime.CreateObject($"Marker {i}"));
        }
        // The stars start hidden, so the ones a test counts as active were shown by the menu.
        foreach (List<GameObject> stars in new[] { menu.stars_12, menu.stars_21, menu.stars_22, menu.stars_31, menu.stars_32, menu.stars_41, menu.stars_42 })
            for (int i = 0; i < 3; i++) stars.Add(Hidden(runtime, "Star"));
        menu.popUpQuestion = Hidden(runtime, "PopUp");
        menu.popUpQuestion.AddComponent<Animator>().Controller = Controller.Build("pop-up", c => c.Trigger(NewUiHandler.PopUpCloseTrigger).State("open", null));
        menu.fadeToBlackCanvasObject = Hidden(runtime, "Fade");
        menu.firstTimeBackStory = Hidden(runtime, "Backstory");
        menu.highScoreText = runtime.CreateObject("Highscore").AddComponent<Label>();
        menu.rectTransform = runtime.CreateObject("Strip").AddComponent<UIRect>();
        menu.backgroundAnimator = runtime.CreateObject("Background").AddComponent<Animator>();
        menu.backgroundAnimator.Controller = Controller.Build("background", c => c
            .State("idle", null).State(NewUiHandler.BackgroundState, Clip.Named("scrub").PositionX("", (0f, 0f), (1f, 10f))));
    }

    private static GameObject Hidden(GameRuntime runtime, string name)
    {
        GameObject gameObject = runtime.CreateObject(name);
        gameObject.SetActive(false);
        return gameObject;
    }
}
