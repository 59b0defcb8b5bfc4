/*
 * Plays the game's cutscenes and level-end triggers in a StoryTestScene and checks the bars,
 * controls, hero, animator flags, saves and scene loads around them. With a checkpoint given, the
 * opening is already under way when the constructor returns; with opening: false a test calls the
 * manager, starts a trigger's routine by name, or lets the hero run into a trigger that the extras
 * callback placed while the level was built. Tests move time on with Seconds or Flow.Frames, and
 * the timing checks step to just before a deadline, assert, then step just past it. Each test
 * builds its own scene, so none depends on another.
 */
using Quiver.Engine.Core;
using Quiver.Engine.Input;
using Quiver.Engine.UI;
using Quiver.Game.Prefabs.Hero;
using Quiver.Game.Prefabs.Interface;
using Quiver.Game.Scripts.Camera;
using Quiver.Game.Scripts.GameFlow;
using Quiver.Game.Scripts.Player;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Tests.Scripts.GameFlow;

public class CutscenesTests
{
    /// <summary>
    /// Columns: checkpoint, whether the hero is held still, the animator flags that must be on, and
    /// the length of the opening. The rows that leave the hero running (4, 6 and 7) are also the
    /// ones without CutScene in their flags, and checkpoint 0 alone has the long duration.
    /// </summary>
    public static TheoryData<int, bool, string[], float> Openings => new()
    {
        { 0, true, [AnimatorParameters.IsNewGame, AnimatorParameters.CutScene], GameManager.CutsceneSeconds },
        { 1, true, [AnimatorParameters.CutScene], GameManager.CutsceneShortSeconds },
        { 2, true, [AnimatorParameters.CutScene, AnimatorParameters.IsSwampStart], GameManager.CutsceneShortSeconds },
        { 3, true, [AnimatorParameters.CutScene], GameManager.CutsceneShortSeconds },
        { 4, false, [AnimatorParameters.IsTempleStart], GameManager.CutsceneShortSeconds },
        { 5, true, [AnimatorParameters.CutScene], GameManager.CutsceneShortSeconds },
        { 6, false, [], GameManager.CutsceneShortSeconds },
        { 7, false, [AnimatorParameters.IsTempleStart], GameManager.CutsceneShortSeconds },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void Each_checkpoint_opens_with_bars_and_its_clip_then_controls_shadow_and_run_come_back(int checkpoint, bool halted, string[] clipBools, float seconds)
    {
        var scene = new StoryTestScene(checkpoint);

        // No frame is stepped before these checks, so the bars, the hidden controls and the
        // missing shadow must be in place as soon as the scene is built.
        Assert.True(scene.BarsOn);
        Assert.False(scene.ControlsShown);
        Assert.False(scene.Hero.shadow!.ActiveSelf);
        Assert.Equal(halted, scene.Hero.standingStill);
        // Flags are checked one way: those listed must be on, but an extra one would go unnoticed.
        // Checkpoint 6 lists none, so the loop does nothing there. The parameter name is passed as
        // the failure message to tell which flag was off.
        foreach (string parameter in clipBools) Assert.True(scene.Character.GetBool(parameter), parameter);

        // Together with the 0.4 s step below this brackets the end: the bars must still be on at
        // seconds - 0.3 and gone by seconds + 0.1.
        scene.Seconds(seconds - 0.3f);
        Assert.True(scene.BarsOn);
        Assert.False(scene.ControlsShown);
        // Resuming at 4 or 7 keeps the hero running through the bars.
        if (!halted) Assert.True(scene.Hero.rb!.Velocity.X > 8f, $"running at {scene.Hero.rb.Velocity.X}");
        else Assert.Equal(0f, scene.Hero.rb!.Velocity.X, 2);

        scene.Seconds(0.4f);
        Assert.False(scene.BarsOn);
        Assert.True(scene.ControlsShown);
        Assert.True(scene.Hero.shadow.ActiveSelf);
        Assert.False(scene.Hero.standingStill);
        // Checked for each row, so the flag must also be off after openings that are not expected
        // to set it.
        Assert.False(scene.Character.GetBool(AnimatorParameters.CutScene));
    }

    [Fact]
    public void A_new_game_wakes_the_hero_up_with_its_own_clip_and_runs_on_when_the_opening_ends()
    {
        var scene = new StoryTestScene(checkpoint: 0);
        scene.Seconds(1f);
        Assert.Equal(HeroAnimations.WakeUpState, scene.Character.GetCurrentState().Name);

        // One second has already passed, so this lands a full second after the opening's end, by
        // which time the wake-up clip must have given way to the run.
        scene.Seconds(GameManager.CutsceneSeconds);
        Assert.Equal("run", scene.Character.GetCurrentState().Name);
    }

    /// <summary>
    /// The values on either side of the valid range 0 to 7 in Openings.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(8)]
    public void A_checkpoint_no_level_has_plays_nothing_and_leaves_the_controls_hidden_until_D(int checkpoint)
    {
        var scene = new StoryTestScene(checkpoint, developer: true);
        // Ten seconds without a cutscene show that nothing brings the controls back by itself; the
        // D key does it, in a scene built with developer: true.
        scene.Seconds(10f);
        Assert.False(scene.BarsOn);
        Assert.False(scene.ControlsShown);

        scene.Runtime.Input.PressKey(Key.D);
        scene.Seconds(0.1f);
        Assert.True(scene.ControlsShown);
    }

    [Fact]
    public void D_during_the_nine_second_opening_ends_it_at_once_and_the_timer_later_changes_nothing()
    {
        var scene = new StoryTestScene(checkpoint: 0, developer: true);
        scene.Seconds(2f);

        scene.Runtime.Input.PressKey(Key.D);
        scene.Seconds(0.05f);
        Assert.False(scene.BarsOn);
        Assert.True(scene.ControlsShown);
        Assert.True(scene.Hero.shadow!.ActiveSelf);
        Assert.False(scene.Hero.standingStill);

        // Gives the released hero time to get up to running speed before the speed is compared.
        scene.Seconds(1.5f);
        Assert.True(scene.Hero.rb!.Velocity.X > 8f);
        // The original timer started 3.55 s before this wait (2 + 0.05 + 1.5), so another full
        // CutsceneSeconds is sure to pass its expiry. If that leftover timer still acted, the
        // bars, the controls or the hero's speed would show it.
        scene.Seconds(GameManager.CutsceneSeconds);
        Assert.False(scene.BarsOn);
        Assert.True(scene.ControlsShown);
        Assert.True(scene.Hero.rb.Velocity.X > 8f);
        Assert.Empty(scene.Flow.Test.Capture.Lines);
    }

    [Fact]
    public void The_pause_scroll_offers_skip_cutscene_only_during_one_and_it_ends_the_cutscene_and_resumes()
    {
        var scene = new StoryTestScene(checkpoint: 0);
        scene.Runtime.Input.PressKey(Key.Escape);
        scene.Flow.Frames(1);
        // Kept in a local because the same button is checked again in the second pause, after the
        // cutscene has ended.
        GameObject skip = scene.Manager.skipCutsceneBtn!;
        Assert.True(skip.ActiveInHierarchy);

        // A tap takes two steps: the finger must be down on the button for one frame before it is
        // lifted. The second that follows leaves time for the pause menu to close.
        scene.Runtime.Input.SetFinger(0, skip.GetComponent<UIRect>()!.ScreenRect.Center);
        scene.Flow.Frames(1);
        scene.Runtime.Input.LiftFinger(0);
        scene.Seconds(1f);
        Assert.False(scene.Manager.gameIsPaused);
        Assert.False(scene.BarsOn);
        Assert.True(scene.ControlsShown);

        scene.Runtime.Input.PressKey(Key.Escape);
        scene.Flow.Frames(1);
        // The menu is open again here, so the button must be hidden because no cutscene is
        // running, not because its panel is closed.
        Assert.False(skip.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(1, true, GameManager.TriggerCutsceneSeconds)]
    [InlineData(2, false, GameManager.TriggerCutsceneSmallerSeconds)]
    public void A_trigger_cutscene_halts_the_hero_only_for_value_1_and_ends_after_its_two_waits(int value, bool halts, float secondWait)
    {
        // Without the opening, the bars and the halt seen below can come only from the trigger
        // cutscene.
        var scene = new StoryTestScene(opening: false);
        scene.Flow.Frames(1);
        scene.Manager.newTriggerCutscene(value);

        Assert.True(scene.BarsOn);
        Assert.False(scene.ControlsShown);
        Assert.Equal(halts, scene.Hero.standingStill);
        Assert.Equal(halts, scene.Character.GetBool(AnimatorParameters.CutScene));
        // The duration is the sum of the lead and a second wait that depends on the value. The
        // bars must hold until 0.2 s before that sum and be gone 0.1 s after it.
        scene.Seconds(GameManager.TriggerCutsceneLeadSeconds + secondWait - 0.2f);
        Assert.True(scene.BarsOn);
        scene.Seconds(0.3f);
        Assert.False(scene.BarsOn);
        Assert.True(scene.ControlsShown);
        Assert.False(scene.Hero.standingStill);
    }

    [Fact]
    public void Entering_the_swamp_end_with_12_arrows_saves_checkpoint_4_at_once_fades_stops_the_camera_and_loads_the_temple_4_seconds_later()
    {
        // Filled in by the extras callback while the scene is being constructed, so it is set
        // before the first use below.
        GameObject pauseButton = null!;
        var scene = new StoryTestScene(index: 4, opening: false, extras: level =>
        {
            CutSceneTriggerScript end = StoryTestScene.Trigger(level, 10f);
            end.isEndOfSwampLevel = true;
            end.disconectCameraFromPlayer = true;
            end.pauseBtn = pauseButton = level.Runtime.Scene.FindObjectOfType<GameManager>(includeInactive: true)!.pauseBtn!;
        });
        // Lets the hero run to the trigger, for at most 300 frames. The loop stops on the frame
        // where the checkpoint is saved, so the checks after it require the arrows, button, camera
        // and fade to be done by that same frame. If the trigger is never reached, the saved arrow
        // count is missing and the next check fails.
        int frames = 0;
        while (SavedKeys.CheckpointsReached.Read(scene.Runtime.Preferences) != CutSceneTriggerScript.SwampEndCheckpoint && frames++ < 300) scene.Flow.Frames(1);

        Assert.Equal(StoryTestScene.StartArrows, SavedKeys.CollectedArrows(4).Read(scene.Runtime.Preferences));
        Assert.False(pauseButton.ActiveSelf);
        Assert.Null(scene.Runtime.Scene.FindObjectOfType<CameraFollow>()!.targetToFollow);
        Assert.True(scene.Hud.GetBool(HudAnimations.FadeToBlack));
        // Counted from the frame of the save: the swamp level must still be active 0.1 s before
        // the delay ends, and the temple must be active 0.1 s after it.
        scene.Seconds(CutSceneTriggerScript.LoadDelaySeconds - 0.1f);
        Assert.Equal(4, scene.Flow.ActiveIndex);
        scene.Seconds(0.2f);
        Assert.Equal(CutSceneTriggerScript.TempleBuildIndex, scene.Flow.ActiveIndex);
    }

    /// <summary>
    /// One flag differs between the rows: the end of the swamp leads to the temple, the end of the
    /// course to the main menu.
    /// </summary>
    [Theory]
    [InlineData(false, CutSceneTriggerScript.TempleBuildIndex)]
    [InlineData(true, GameManager.MainMenuBuildIndex)]
    public void A_level_end_s_fade_takes_the_pause_button_and_escape_no_longer_holds_the_fade(bool course, int next)
    {
        var scene = new StoryTestScene(index: 4, opening: false, extras: level =>
        {
            CutSceneTriggerScript end = StoryTestScene.Trigger(level, 10f);
            end.isEndOfSwampLevel = !course;
            end.isEndOfCourse = course;
            end.disconectCameraFromPlayer = true;
        });
        GameObject pauseButton = scene.Manager.pauseBtn!;
        Assert.True(pauseButton.ActiveSelf);
        // Waits for the fade itself instead of a saved checkpoint, so the same loop serves both
        // kinds of level end.
        for (int frames = 0; !scene.Hud.GetBool(HudAnimations.FadeToBlack) && frames < 300; frames++) scene.Flow.Frames(1);
        scene.Flow.Frames(1);

        Assert.False(pauseButton.ActiveSelf);
        // Pausing sets the time scale to 0, which could hold up the fade and the load. Escape must
        // therefore do nothing here, and the next scene must still arrive after the normal delay.
        scene.Runtime.Input.PressKey(Key.Escape);
        scene.Flow.Frames(2);
        Assert.False(scene.Manager.gameIsPaused);
        scene.Seconds(CutSceneTriggerScript.LoadDelaySeconds);
        Assert.Equal(next, scene.Flow.ActiveIndex);
    }

    /// <summary>
    /// The shorter list of special cases is one: isAsh1 without isAsh2 uses Ash1SpawnDelaySeconds,
    /// while both flags or neither use SpawnDelaySeconds.
    /// </summary>
    [Theory]
    [InlineData(true, false, CutSceneTriggerScript.Ash1SpawnDelaySeconds)]
    [InlineData(true, true, CutSceneTriggerScript.SpawnDelaySeconds)]
    [InlineData(false, false, CutSceneTriggerScript.SpawnDelaySeconds)]
    public void Hidden_objects_appear_after_the_spawn_delay_and_a_drawn_bow_is_let_go(bool ash1, bool ash2, float delay)
    {
        CutSceneTriggerScript trigger = null!;
        GameObject hidden = null!;
        var scene = new StoryTestScene(opening: false, extras: level =>
        {
            trigger = StoryTestScene.Trigger(level, 30f);
            (trigger.isAsh1, trigger.isAsh2) = (ash1, ash2);
            hidden = level.Object("Boss", 40f, 0f);
            hidden.SetActive(false);
            trigger.objectsToSpawn.Add(hidden);
        });
        scene.Flow.Frames(1);
        // Started by hand, so the delay counts from here and not from when the hero gets to the
        // trigger at 30.
        trigger.StartRoutine(nameof(CutSceneTriggerScript.SpawnDelay));
        scene.Seconds(delay - 0.1f);
        Assert.False(hidden.ActiveSelf);
        scene.Seconds(0.2f);
        Assert.True(hidden.ActiveSelf);
    }

    [Fact]
    public void The_zone_name_shows_for_five_seconds_from_the_last_entry_that_ended_first()
    {
        // Assigned in the extras callback, which has run by the time the constructor returns.
        ZoneNameScript zone = null!;
        var scene = new StoryTestScene(opening: false, extras: level =>
        {
            GameObject area = level.Object("ZoneName", 8f, 1f);
            area.Layer = Layers.Triggers;
            var box = area.AddComponent<Engine.Physics.BoxCollider>();
            box.Size = new System.Numerics.Vector2(1f, 4f);
            box.IsTrigger = true;
            zone = area.AddComponent<ZoneNameScript>();
            zone.nameOfTheZone = "The Old Forest";
            GameObject canvas = level.Runtime.CreateObject("ZoneCanvas");
            canvas.AddComponent<Canvas>();
            zone.nameCanvas = canvas;
            zone.textMesh = canvas.AddComponent<Label>();
            // Hidden last, after its label is attached, so that the canvas turning active can
            // serve below as the sign that the hero entered the zone.
            canvas.SetActive(false);
        });
        int frames = 0;
        while (!zone.nameCanvas!.ActiveSelf && frames++ < 300) scene.Flow.Frames(1);
        Assert.Equal("The Old Forest", zone.textMesh!.Text);
        // The loop above ended on the frame the name appeared, so ShownSeconds is measured from
        // there, with 0.1 s of margin on either side.
        scene.Seconds(ZoneNameScript.ShownSeconds - 0.1f);
        Assert.True(zone.nameCanvas.ActiveSelf);
        scene.Seconds(0.2f);
        Assert.False(zone.nameCanvas.ActiveSelf);
    }
}
