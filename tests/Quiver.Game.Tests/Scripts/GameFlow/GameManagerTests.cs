/*
 * Tests GameManager's hold over time and the screen: slow motion, freezes, pausing, game over,
 * teleports, the reload key and the touch layout. Most tests build a BowTestScene, call the
 * manager or press a key, step a number of frames and then compare the clock, the panels or the
 * effect values. Slow motion, freeze, pause and teleport all act on the same Clock.TimeScale, so
 * several tests combine them to show which one wins and what is left afterwards. The touch layout
 * test builds a small scene of its own, because screen width and preferences must be set before
 * the manager first runs.
 */
using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Core;
using Quiver.Engine.Input;
using Quiver.Engine.Scenes;
using Quiver.Engine.UI;
using Quiver.Game.Scripts.Crystals;
using Quiver.Game.Scripts.GameFlow;
using Quiver.Game.Scripts.Player;
using Quiver.Game.Scripts.Vocabulary;
using Quiver.Game.Tests.Scripts.Player;

namespace Quiver.Game.Tests.Scripts.GameFlow;

public class GameManagerTests
{
    /// <summary>
    /// Turns the manager's durations in seconds into counts for scene.Frames, and stands for the
    /// frame time in the slow-down formula. It has to match the frame rate the test scene steps at.
    /// </summary>
    private const int FramesPerSecond = 60;

    [Fact]
    public void Slowing_at_sixty_frames_a_second_reaches_the_floor_after_22_frames_then_the_pitch_and_the_effects_settle()
    {
        var scene = new BowTestScene();
        GameManager manager = scene.Manager;
        manager.SlowDownGame();

        // Pins the exact frame: after 21 steps the value is still above the floor, and the 22nd
        // puts it on the floor. The comparison has no tolerance, so the value must be clamped and
        // not just fall below.
        scene.Frames(21);
        Assert.True(manager.slowDownValue > GameManager.SlowDownFloor);
        scene.Frames(1);
        Assert.Equal(GameManager.SlowDownFloor, manager.slowDownValue);
        Assert.Equal(GameManager.SlowDownFloor, scene.Runtime.Clock.TimeScale);
        // The physics step shrinks with the time scale, so the number of physics steps per
        // rendered frame stays about the same in slow motion.
        Assert.Equal(GameManager.SlowDownFloor * GameManager.NormalPhysicsStepSeconds, scene.Runtime.Clock.FixedDeltaTime, 6);
        Assert.True(manager.soundPitch > 0.7f, "the pitch falls more slowly than the time scale");

        // The vignette is the slowest: 1 / 0.003 frames.
        scene.Frames(340);
        // 22 + 340 = 362 frames have run and the slowest effect needs about 334, so each value
        // must now rest exactly on its limit.
        Assert.Equal(GameManager.LowestPitch, manager.soundPitch);
        // The field alone is not enough: the pitch must also have been passed on to the mixer.
        Assert.True(manager.sfxMixer!.GetFloat(GameManager.PitchParameter, out float pitch));
        Assert.Equal(GameManager.LowestPitch, pitch);
        Assert.Equal(GameManager.ChromaCeiling, manager.chroma!.Intensity);
        Assert.Equal(GameManager.VignetteCeiling, manager.vignette!.Intensity);
    }

    [Fact]
    public void Speeding_up_restores_time_and_pitch_in_one_frame_while_the_effects_fade_per_frame()
    {
        var scene = new BowTestScene();
        GameManager manager = scene.Manager;
        manager.SlowDownGame();
        // More than the 362 frames after which the test above finds the effects at their ceilings,
        // so the subtractions below start from known values.
        scene.Frames(400);

        manager.SpeedUpGame();
        scene.Frames(1);

        Assert.Equal(1f, scene.Runtime.Clock.TimeScale);
        Assert.Equal(GameManager.NormalPhysicsStepSeconds, scene.Runtime.Clock.FixedDeltaTime);
        Assert.Equal(1f, manager.soundPitch);
        // Time and pitch jump back at once, but each effect has lost just one frame's step.
        Assert.Equal(GameManager.ChromaCeiling - GameManager.ChromaEaseOutPerFrame, manager.chroma!.Intensity, 5);
        Assert.Equal(GameManager.VignetteCeiling - GameManager.VignetteEaseOutPerFrame, manager.vignette!.Intensity, 5);
        // The effects must end at exactly 0, so the fade has to stop there and not run on into
        // negative values.
        scene.Frames(20);
        Assert.Equal((0f, 0f), (manager.chroma.Intensity, manager.vignette.Intensity));
    }

    [Fact]
    public void A_freeze_during_slow_motion_stops_time_and_the_slow_down_then_goes_on_from_where_it_was()
    {
        var scene = new BowTestScene();
        GameManager manager = scene.Manager;
        manager.SlowDownGame();
        scene.Frames(5);
        // Five frames are fewer than the 22 needed for the floor, so the value is caught in
        // mid-fall and a lost or repeated step would show.
        float slowed = manager.slowDownValue;

        manager.EffectFreeze();
        scene.Frames(1);
        Assert.True(manager.gameIsFreezed);
        Assert.Equal(0f, scene.Runtime.Clock.TimeScale);
        // The freeze puts the clock at 0 but leaves slowDownValue alone; that kept value is what
        // lets the slow-down continue.
        Assert.Equal(slowed, manager.slowDownValue);

        while (manager.gameIsFreezed) scene.Frames(1);
        Assert.Equal(slowed, manager.slowDownValue);
        // The last frozen frame ran at time scale 0, so the first one after it takes no slow-down step.
        scene.Frames(1);
        Assert.Equal(slowed, scene.Runtime.Clock.TimeScale);
        scene.Frames(1);
        // One step takes SlowDownRate times the scaled frame time, slowed / 60, off the value:
        // slowed - SlowDownRate * slowed / 60 is the product expected here.
        Assert.Equal(slowed * (1f - GameManager.SlowDownRate / FramesPerSecond), manager.slowDownValue, 5);
    }

    /// <summary>
    /// From 1 to 6 arrows the result is -17 * (6 - arrows): 2 arrows give -17 * 4 = -68. Zero
    /// arrows give -100, not the -102 of that formula, and more than 6 stay at 0. The -1 row
    /// expects the 12 that the test sets beforehand.
    /// </summary>
    [Theory]
    [InlineData(0, -100f)]
    [InlineData(1, -85f)]
    [InlineData(2, -68f)]
    [InlineData(3, -51f)]
    [InlineData(4, -34f)]
    [InlineData(5, -17f)]
    [InlineData(6, 0f)]
    [InlineData(7, 0f)]
    [InlineData(40, 0f)]
    [InlineData(-1, 12f)]
    public void The_saturation_follows_the_arrows_left_and_a_negative_count_leaves_it(int arrows, float saturation)
    {
        var scene = new BowTestScene();
        // A starting value that no count from 0 upwards produces, so an untouched saturation can
        // be told from one set to 0.
        scene.Manager.colorAdjust!.Saturation = 12f;

        scene.Manager.SetGreyScale(arrows);

        Assert.Equal(saturation, scene.Manager.colorAdjust.Saturation);
    }

    [Fact]
    public void Pausing_holds_time_at_zero_swaps_the_panels_and_keeps_the_effects_easing()
    {
        var scene = new BowTestScene();
        GameManager manager = scene.Manager;
        manager.SlowDownGame();
        scene.Frames(3);
        float chroma = manager.chromaValue;

        manager.PauseGame();
        scene.Frames(10);

        Assert.Equal(0f, scene.Runtime.Clock.TimeScale);
        // The effects move by a fixed step per frame, not by scaled time, so ten paused frames
        // still add ten steps. The three frames before the pause keep the total well short of the
        // ceiling, where the sum would no longer hold.
        Assert.Equal(chroma + 10 * GameManager.EffectEaseInPerFrame, manager.chromaValue, 5);
        Assert.Equal((true, false, false), (manager.pausePanel!.ActiveSelf, manager.pauseBtn!.ActiveSelf, manager.inputPanel!.ActiveSelf));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Resume_closes_the_pause_after_the_panel_closes_also_when_pressed_twice(int presses)
    {
        var scene = new BowTestScene();
        GameManager manager = scene.Manager;
        manager.PauseGame();
        scene.Frames(2);

        manager.ClosePauseMenu();
        scene.Frames(10);
        if (presses == 2) manager.ClosePauseMenu();
        // With the 10 frames above this makes CloseMenuSeconds less 4 frames since the first
        // press, so the menu must still count as paused, whether or not a second press came in
        // between.
        scene.Frames((int)(GameManager.CloseMenuSeconds * FramesPerSecond) - 14);
        Assert.True(manager.gameIsPaused);
        // Long enough for a second close, had the second press started one.
        scene.Frames(40);

        Assert.False(manager.gameIsPaused);
        Assert.Equal((false, true, true), (manager.pausePanel!.ActiveSelf, manager.pauseBtn!.ActiveSelf, manager.inputPanel!.ActiveSelf));
        Assert.Equal(1f, scene.Runtime.Clock.TimeScale);
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.P)]
    public void The_pause_keys_open_the_menu_and_close_it_again(Key key)
    {
        var scene = new BowTestScene();
        scene.Runtime.Input.PressKey(key);
        scene.Frames(1);
        Assert.True(scene.Manager.gameIsPaused);

        // The second press comes on a later frame than the first, while the menu is open, so the
        // same key now has to close it.
        scene.Frames(2);
        scene.Runtime.Input.PressKey(key);
        // Closing takes CloseMenuSeconds even though game time stands still; the 4 extra frames
        // are margin.
        scene.Frames((int)(GameManager.CloseMenuSeconds * FramesPerSecond) + 4);
        Assert.False(scene.Manager.gameIsPaused);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Losing_the_window_focus_opens_the_pause_menu_and_never_closes_it(bool alreadyPaused)
    {
        var scene = new BowTestScene();
        // With the menu already open, losing focus must leave it open; treating it as a toggle
        // like the pause keys would close it.
        if (alreadyPaused) scene.Manager.PauseGame();

        Assert.True(scene.Runtime.NotifyFocusLost());
        scene.Frames(1);

        Assert.True(scene.Manager.gameIsPaused);
        Assert.True(scene.Manager.pausePanel!.ActiveSelf);
        Assert.Equal(0f, scene.Runtime.Clock.TimeScale);
    }

    public static TheoryData<string> StopsOfTime => new() { "slowed", "frozen", "paused" };

    [Theory]
    [MemberData(nameof(StopsOfTime))]
    public void After_the_hero_dies_the_main_menu_loads_three_real_seconds_later_whatever_time_does(string stop)
    {
        var scene = new BowTestScene();
        GameManager manager = scene.Manager;
        if (stop == "slowed") manager.SlowDownGame();
        if (stop == "frozen") manager.EffectFreeze();
        if (stop == "paused") manager.PauseGame();

        // Called straight after the chosen stop, with no frame between, so the game-over wait runs
        // with time slowed, frozen or paused from the start.
        manager.EndGame();
        Assert.False(manager.inputCanvas!.ActiveSelf);
        // Two frames short of the wait the level must still be active, and 4 frames later the menu
        // must be. The limits are the same for each way of stopping time, so the wait has to run
        // on real time.
        scene.Frames((int)(GameManager.GameOverSeconds * FramesPerSecond) - 2);
        Assert.Equal(BowTestScene.LevelIndex, scene.Runtime.Scenes.ActiveSceneIndex);
        scene.Frames(4);

        Assert.Equal(BowTestScene.MainMenuIndex, scene.Runtime.Scenes.ActiveSceneIndex);
    }

    [Fact]
    public void A_teleport_stops_the_world_hides_the_hero_in_the_crystal_and_its_cancel_gives_both_back()
    {
        var scene = new BowTestScene();
        GameManager manager = scene.Manager;
        GameObject crystalObject = scene.Runtime.CreateObject("TeleportCrystal");
        crystalObject.Transform.Position = new Vector3(6f, 5f, 0f);
        TeleportCrystal crystal = crystalObject.AddComponent<TeleportCrystal>();
        // Set before the freeze so that the crystal travels with the hero inside it, and so that
        // the cancel has something to switch off.
        crystal.moving = true;
        Transform hero = scene.Hero.Transform;

        manager.TeleportingFreeze(hero, crystalObject.Transform, crystal);
        // A separate call from the freeze; it is what brings in the teleport values of the two
        // effects checked below.
        manager.SetChromaticAbereation();
        scene.Frames(30);

        Assert.Equal(0f, scene.Runtime.Clock.TimeScale);
        // A moving crystal carries the hero a fixed step each frame.
        Assert.Equal(6f + 30 * TeleportCrystal.MoveStepPerFrame, crystalObject.Transform.Position.X, 3);
        Assert.Equal(crystalObject.Transform.Position, hero.Position);
        // The hero is hidden by a zero scale, not by being deactivated, and the cancel must put
        // the scale back to one.
        Assert.Equal(Vector3.Zero, hero.LocalScale);
        Assert.Equal((GameManager.TeleportChroma, GameManager.TeleportVignette), (manager.chroma!.Intensity, manager.vignette!.Intensity));

        // The hero's jump ends it; the next frame time runs again and the hero rises from the crystal.
        scene.Hero.Jump();
        scene.Frames(2);
        Assert.False(manager.playerIsTeleporting);
        Assert.False(crystal.moving);
        Assert.Equal(Vector3.One, hero.LocalScale);
        Assert.Equal(1f, scene.Runtime.Clock.TimeScale);
        // The jump that ends the teleport must also throw the hero upwards, so the cancel may not
        // swallow its speed.
        Assert.True(scene.Hero.rb!.Velocity.Y > 10f);
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    [InlineData(true, false, true)]
    public void The_reload_key_works_only_in_developer_mode_and_never_during_a_teleport(bool developer, bool teleporting, bool reloads)
    {
        var scene = new BowTestScene(developer: developer);
        GameManager before = scene.Manager;
        // The flag is set directly, since the key handling is what matters here and no crystal is
        // needed for it.
        if (teleporting) before.playerIsTeleporting = true;

        scene.Runtime.Input.PressKey(Key.F);
        scene.Frames(2);

        GameManager? after = scene.Runtime.Scene.FindObjectOfType<GameManager>();
        Assert.NotNull(after);
        // A reload builds the scene again with a new GameManager, so a different instance means
        // the scene was reloaded and the same one means it was not.
        Assert.Equal(reloads, !ReferenceEquals(before, after));
    }

    /// <summary>
    /// Half of 1281 is 640.5, yet the row expects 640, so the half width is rounded down to whole
    /// pixels. Inverted values 1 and 7 both swap the sides, so the setting is not compared with 1
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(1280, 0, -640f, 0f)]
    [InlineData(1281, 0, -640f, 0f)]
    [InlineData(1280, 1, 0f, -640f)]
    [InlineData(1280, 7, 0f, -640f)]
    public void The_touch_areas_are_half_the_screen_wide_and_swap_sides_for_the_other_hand(int width, int inverted, float aimX, float jumpX)
    {
        // Assigned inside the scene builder, which runs when LoadFirstScene is called and not when
        // the build list is made.
        GameManager manager = null!;
        var buildList = new SceneBuildList().Add("Layout", runtime =>
        {
            Transform canvas = runtime.CreateObject("Canvas").AddComponent<Canvas>().Transform;
            manager = runtime.CreateObject(ObjectNames.GameManager).AddComponent<GameManager>();
            manager.aimControlRectTrans = BottomCentreArea(runtime, canvas);
            manager.jumpButtonRectTrans = BottomCentreArea(runtime, canvas);
        });
        var test = new GameTestRuntime(buildList);
        // The size and the preference come before the load, so the manager finds both in place on
        // its first frame.
        test.Runtime.Screen.Resize(width, 720);
        SavedKeys.IsUsingInvertedUi.Write(test.Runtime.Preferences, inverted);
        test.Runtime.LoadFirstScene(buildList.Find(0)!);
        test.Frames(1);
        // Positions and sizes are in canvas units; multiplying by the scale factor gives pixels,
        // so the expected numbers can be read straight off the screen width.
        float pixelsPerUnit = manager.aimControlRectTrans!.GetComponentInParent<Canvas>()!.ScaleFactor;

        Near(new Vector2(aimX, 0f), manager.aimControlRectTrans.AnchoredPosition * pixelsPerUnit);
        Near(new Vector2(jumpX, 0f), manager.jumpButtonRectTrans!.AnchoredPosition * pixelsPerUnit);
        Near(new Vector2(640f, 720f * GameManager.TouchAreaHeightShare), manager.aimControlRectTrans.SizeDelta * pixelsPerUnit);
        Near(new Vector2(640f, 720f * GameManager.TouchAreaHeightShare), manager.jumpButtonRectTrans.SizeDelta * pixelsPerUnit);
    }

    public static TheoryData<string> WaysToPause => new() { "Escape", "P", "pause button", "focus loss" };

    [Theory]
    [MemberData(nameof(WaysToPause))]
    public void Pausing_with_the_bow_drawn_lowers_it_without_a_shot_and_the_next_draw_needs_a_fresh_touch(string how)
    {
        var scene = new BowTestScene();
        scene.DrawWith(new Vector2(-0.8f, -0.4f));
        scene.HoldStick(new Vector2(-0.8f, -0.4f), 10);
        // Read while the bow is drawn, so an equal count after the pause means that no arrow was
        // spent on lowering it.
        int arrows = scene.Hero.arrowCount;

        if (how == "Escape") scene.Runtime.Input.PressKey(Key.Escape);
        if (how == "P") scene.Runtime.Input.PressKey(Key.P);
        if (how == "pause button") scene.Manager.PauseGame();
        if (how == "focus loss") scene.Runtime.NotifyFocusLost();
        scene.Frames(1);
        Assert.True(scene.Manager.gameIsPaused);
        // Longer than the hold timer, which would have shot by itself.
        scene.Frames((int)((PlayerScript.HoldCueSeconds + PlayerScript.HoldReleaseSeconds) * FramesPerSecond) + 30);
        Assert.Empty(scene.Active(PoolKeys.SpiritArrow));

        scene.Manager.ClosePauseMenu();
        // The stick has not been let go since before the pause. The bow must stay down and time
        // must run at full speed even so, because an old touch may not start a new draw.
        scene.Frames((int)(GameManager.CloseMenuSeconds * FramesPerSecond) + 5);
        Assert.False(scene.Manager.gameIsPaused);
        Assert.Equal(arrows, scene.Hero.arrowCount);
        Assert.False(scene.Hero.arrowIsDrawn);
        Assert.False(scene.Manager.gameIsSlow);
        Assert.Equal(1f, scene.Runtime.Clock.TimeScale);
        Assert.Empty(scene.Active(PoolKeys.SpiritArrow));

        // Letting go first makes the next draw a fresh touch; it must work normally and cost
        // exactly one arrow.
        scene.LetGoOfStick();
        scene.DrawWith(new Vector2(-0.8f, -0.4f));
        scene.LetGoOfStick();
        Assert.Equal(arrows - 1, scene.Hero.arrowCount);
    }

    /// <summary>
    /// Both anchors sit at the bottom centre and the pivot is the lower left corner, so
    /// AnchoredPosition is the distance from the bottom centre to that corner. On a 1280 pixel
    /// screen x = -640 fills the left half and x = 0 the right half.
    /// </summary>
    private static UIRect BottomCentreArea(GameRuntime runtime, Transform canvas)
    {
        UIRect area = runtime.CreateObject("Area", canvas).AddComponent<UIRect>();
        area.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        area.Pivot = Vector2.Zero;
        return area;
    }

    /// <summary>
    /// Compares to two decimals, because dividing by the canvas scale and multiplying back leaves
    /// small float errors. A half-pixel error is still caught.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
    }
}
