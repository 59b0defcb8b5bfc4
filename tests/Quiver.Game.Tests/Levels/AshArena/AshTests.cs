/*
 * Checks the boss fight in the ash arena: hits, health bar, death scene, saving and the move to
 * the swamp. Some tests go through Play, which runs the whole game headless on a timeline of
 * frame-numbered inputs and returns the runtime as the last frame left it. The others drive the
 * scene step by step from checkpoint 1, and Strike takes the place of the hero's arrows. BeatenAsh
 * builds on Strike to reach the start of the death scene. Many waits are sums of the game's own
 * timing constants with a small margin, so they follow when those change.
 */
using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Hosting;
using Quiver.Engine.Input;
using Quiver.Engine.Physics;
using Quiver.Engine.UI;
using Quiver.Game.Levels;
using Quiver.Game.Prefabs.Interface;
using Quiver.Game.Scripts.Bosses;
using Quiver.Game.Scripts.GameFlow;
using Quiver.Game.Scripts.Player;
using Quiver.Game.Scripts.Vocabulary;
using Quiver.Game.Tests.Prefabs.Interface;

namespace Quiver.Game.Tests.Levels.AshArena;

public class AshTests
{
    /// <summary>A new game: the nine-second wake-up, then three charged shots up and ahead at the boss.</summary>
    private const string ThreeShots = """
        600 stick 0.9 0.6
        690 stick release
        780 stick 0.9 0.6
        870 stick release
        960 stick 0.9 0.6
        1050 stick release
        """;

    /// <summary>
    /// Looked up by scene name, so the tests do not depend on the arena's place in the build list.
    /// </summary>
    private static int ArenaIndex => QuiverGame.CreateBuildList().Find(SceneNames.AshArena)!.Index;

    /// <summary>Escape, Escape again, then a charged shot at Ash while the scene still holds the controls.</summary>
    private static string PauseResumeShot(int pause, int resume, int draw, int release) =>
        $"{pause} key Escape\n{resume} key Escape\n{draw} stick 0.9 0.6\n{release} stick release\n";

    /// <summary>
    /// Each call is a separate run from fresh preferences, so the frame count alone decides which
    /// moment of a timeline is inspected.
    /// </summary>
    private static HeadlessRun Play(int frames, string timeline) => new HeadlessHost(QuiverGame.Definition, new RunOptions
    {
        Frames = frames,
        Scene = SceneNames.AshArena,
        FreshPreferences = true,
        Timeline = InputTimeline.Parse(timeline, "ash.txt"),
    }).Run();

    [Fact]
    public void Three_shots_beat_Ash_save_checkpoint_2_with_the_arrows_left_and_load_the_swamp()
    {
        // The last release is at frame 1050; the remaining 550 frames cover the arrow's flight,
        // the death scene and the load.
        HeadlessRun run = Play(1600, ThreeShots);

        Assert.Equal(0, run.Report.Exceptions);
        Assert.Equal(SceneNames.Swamp, run.Runtime.Scenes.ActiveSceneName);
        Assert.Equal(Ash.CheckpointAfterAsh, SavedKeys.CheckpointsReached.Read(run.Runtime.Preferences));
        // A new game starts with 20 arrows and three are shot, so at most 17 can be left.
        Assert.InRange(SavedKeys.CollectedArrows(Ash.CheckpointAfterAsh).Read(run.Runtime.Preferences), 1, 17);
    }

    [Fact]
    public void Each_hit_drops_the_bar_a_third_shows_one_heavier_crack_and_the_third_saves_at_once_then_loads_the_swamp_after_the_fade()
    {
        var scene = new SceneDriver(ArenaIndex, store => SavedKeys.CheckpointsReached.Write(store, 1));
        Ash ash = scene.Runtime.Scene.FindObjectOfType<Ash>()!;
        PlayerScript hero = scene.Runtime.Scene.FindObjectOfType<PlayerScript>()!;
        scene.Seconds(1f);
        // One row per hit: each crack replaces the one before it, so exactly one shows at a time.
        bool[][] cracks = [[true, false, false], [false, true, false], [false, false, true]];
        for (int hit = 1; hit <= 3; hit++)
        {
            Strike(scene, ash);
            Assert.Equal(3 - hit, ash.health);
            // The bar goes 2/3, 1/3, 0 as the health goes 2, 1, 0.
            Assert.Equal((3f - hit) / 3f, ash.hpBar!.FillAmount, 4);
            // Read straight after the hit, while the trailing fill is still on its way; the second
            // that follows lets it catch up.
            Assert.True(ash.hpBarAnimated!.FillAmount > ash.hpBar.FillAmount, "the trailing fill lags behind");
            Assert.Equal(cracks[hit - 1], ash.cracksImages.Select(c => c.ActiveSelf));
            scene.Seconds(1f);
            Assert.Equal(ash.hpBar.FillAmount, ash.hpBarAnimated.FillAmount, 2);
        }

        Assert.True(ash.isDead);
        // Only about a second of the death scene has passed, so the save did not wait for the
        // load.
        Assert.Equal(2, SavedKeys.CheckpointsReached.Read(scene.Runtime.Preferences));
        Assert.Equal(hero.arrowCount, SavedKeys.CollectedArrows(2).Read(scene.Runtime.Preferences));
        Assert.False(hero.inputCanvas!.ActiveSelf);
        // Takes off the second already spent in the loop and stops about 0.3 s before the load is
        // due; the half second further down then crosses that moment.
        scene.Seconds(Ash.DeathFirstSeconds + Ash.DeathBarGoneSeconds + Ash.DeathFadeSeconds - 1f - 0.3f);
        Assert.Equal(SceneNames.AshArena, scene.Scene);
        Assert.True(ash.fixBlack!.ActiveSelf);
        scene.Seconds(0.5f);
        Assert.Equal(SceneNames.Swamp, scene.Scene);
    }

    [Fact]
    public void Ash_s_death_fades_the_screen_to_black_over_the_hud_s_fade_rather_than_cutting_to_it()
    {
        SceneDriver scene = BeatenAsh(openingSkipped: false);
        Ash ash = scene.Runtime.Scene.FindObjectOfType<Ash>()!;
        // The cover is inactive until the fade, so a plain search would miss its image.
        Image cover = ash.fixBlack!.GetComponentInChildren<Image>(includeInactive: true)!;
        // The limit of 600 frames turns a cover that never comes into a failed assertion and not
        // an endless loop.
        int frames = 0;
        while (!ash.fixBlack.ActiveSelf && frames++ < 600) scene.Frames(1);
        Assert.True(ash.fixBlack.ActiveSelf, "the death scene never showed its black cover");

        float shown = cover.Color.A;
        scene.Seconds(HudAnimations.FadeSeconds / 2f);
        float halfway = cover.Color.A;
        scene.Seconds(HudAnimations.FadeSeconds / 2f + 0.1f);

        Assert.InRange(shown, 0f, 0.1f);
        // The wide range leaves room for easing but rules out a cut, which would already read 1
        // here.
        Assert.InRange(halfway, 0.2f, 0.8f);
        Assert.Equal(1f, cover.Color.A, 3);
        // The screen must be fully black before the scene changes.
        Assert.Equal(SceneNames.AshArena, scene.Scene);
    }

    [Fact]
    public void A_win_while_the_zone_name_is_up_fades_the_name_out_as_the_death_scene_begins()
    {
        var scene = new SceneDriver(ArenaIndex, store => SavedKeys.CheckpointsReached.Write(store, 1));
        Ash ash = scene.Runtime.Scene.FindObjectOfType<Ash>()!;
        ZoneNameScript zone = scene.Runtime.Scene.FindObjectOfType<ZoneNameScript>()!;
        GameManager manager = scene.Runtime.Scene.FindObjectOfType<GameManager>()!;
        // Waits at most 20 seconds for the zone name, so that the three strikes, twelve frames in
        // all, land while it is up.
        for (int frame = 0; frame < 60 * 20 && !zone.nameCanvas!.ActiveSelf; frame++) scene.Frames(1);
        for (int hit = 0; hit < Ash.StartingHealth; hit++) Strike(scene, ash);
        Assert.True(ash.isDead && manager.IsInCutscene);
        Assert.True(zone.nameCanvas!.ActiveSelf, "the win came while the name was up");

        var alphas = new List<float>();
        // The limit is the time allowed for giving way plus two frames; a name still up after that
        // fails the next assertion.
        for (int frame = 0; frame < 60 * ZoneNameScript.GiveWaySeconds + 2 && zone.nameCanvas.ActiveSelf; frame++)
        {
            alphas.Add(zone.textMesh!.Color.A);
            scene.Frames(1);
        }
        Assert.False(zone.nameCanvas.ActiveSelf, "the name gives way to the death scene");
        // A cut would leave only 0 or 1 in the list; a value in between proves a fade.
        Assert.Contains(alphas, alpha => alpha is > 0f and < 1f);
        // Well into the death scene the name must not have come back, and its text is opaque again
        // although its canvas is off.
        scene.Seconds(Ash.DeathFirstSeconds + Ash.DeathBarGoneSeconds);
        Assert.False(zone.nameCanvas.ActiveSelf);
        Assert.Equal(1f, zone.textMesh!.Color.A);
    }

    [Fact]
    public void A_pause_and_resume_during_the_intro_keeps_the_controls_hidden_and_the_stick_dead_until_the_intro_ends()
    {
        // Pause, resume, draw and release all fall within the intro, so a resume that handed back
        // the controls would let the shot go.
        string timeline = PauseResumeShot(180, 200, 240, 330);
        HeadlessRun during = Play(420, timeline);
        // The same inputs run on to frame 700, past the end of the intro, to show that the
        // controls do come back.
        HeadlessRun after = Play(700, timeline);

        GameManager manager = during.Runtime.Scene.FindObjectOfType<GameManager>()!;
        Assert.True(manager.IsInCutscene);
        Assert.False(manager.gameIsPaused);
        Assert.False(manager.inputPanel!.ActiveSelf, "the stick and the jump stay hidden");
        Assert.False(manager.pauseBtn!.ActiveSelf);
        // Full health and all 20 arrows show that no arrow was shot, not merely that none hit.
        Assert.Equal(Ash.StartingHealth, during.Runtime.Scene.FindObjectOfType<Ash>()!.health);
        Assert.Equal(20, during.Runtime.Scene.FindObjectOfType<PlayerScript>()!.arrowCount);

        GameManager later = after.Runtime.Scene.FindObjectOfType<GameManager>()!;
        Assert.False(later.IsInCutscene);
        Assert.True(later.inputPanel!.ActiveSelf && later.pauseBtn!.ActiveSelf, "the intro's end gives them back");
    }

    /// <summary>
    /// Both rows look 15 frames after the jump key, when a jump would still show. The second row
    /// pauses and resumes first, since resuming might bring the jump button back.
    /// </summary>
    [Theory]
    [InlineData("100 press Jump\n", 115)]
    [InlineData("180 key Escape\n200 key Escape\n240 press Jump\n", 255)]
    public void The_jump_key_does_nothing_while_the_intro_hides_the_jump_button(string timeline, int frames)
    {
        HeadlessRun run = Play(frames, timeline);

        PlayerScript hero = run.Runtime.Scene.FindObjectOfType<PlayerScript>()!;
        Assert.True(hero.isGrounded);
        Assert.True(hero.Transform.Position.Y < 1f, "the hero stays on the ground");
    }

    [Fact]
    public void A_pause_and_resume_during_Ash_s_death_gives_no_shot_and_the_checkpoint_keeps_its_arrows()
    {
        // The extra inputs come after the last shot at 1050, and the run stops at 1250, while the
        // arena is still loaded and the boss can be found.
        HeadlessRun run = Play(1250, ThreeShots + "\n" + PauseResumeShot(1100, 1130, 1140, 1200));

        Ash ash = run.Runtime.Scene.FindObjectOfType<Ash>()!;
        PlayerScript hero = run.Runtime.Scene.FindObjectOfType<PlayerScript>()!;
        Assert.Equal(0, ash.health);
        Assert.False(hero.inputCanvas!.ActiveSelf);
        // The arrows were saved at the killing hit; a shot during the death scene would make the
        // hero's count fall below the saved one.
        Assert.Equal(hero.arrowCount, SavedKeys.CollectedArrows(Ash.CheckpointAfterAsh).Read(run.Runtime.Preferences));
    }

    [Fact]
    public void Ash_s_death_takes_every_play_piece_with_the_pause_button_and_Escape_still_pauses_and_resumes_into_it()
    {
        SceneDriver scene = BeatenAsh(openingSkipped: false);
        GameManager manager = scene.Runtime.Scene.FindObjectOfType<GameManager>()!;
        Assert.True(manager.IsInCutscene, "the death scene runs under the bars");
        Assert.Empty(HudDrawing.Shown(scene.Runtime));

        // The pause button is gone with the other play pieces, so the key is the way in.
        scene.Runtime.Input.PressKey(Key.Escape);
        scene.Frames(2);
        Assert.True(manager.gameIsPaused);
        Assert.True(manager.skipCutsceneBtn!.ActiveInHierarchy);
        scene.Runtime.Input.PressKey(Key.Escape);
        // Resuming takes effect once the menu has closed, so the wait covers that time and a
        // little more.
        scene.Seconds(GameManager.CloseMenuSeconds + 0.1f);
        Assert.False(manager.gameIsPaused);
        Assert.Empty(HudDrawing.Shown(scene.Runtime));
    }

    /// <summary>A skipped opening leaves its timer running into the death scene; it must not hand play back there either.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Skipping_Ash_s_death_goes_straight_to_the_fade_and_the_swamp_saving_what_the_whole_scene_saves_and_never_giving_play_back(bool openingSkipped)
    {
        SceneDriver played = BeatenAsh(openingSkipped);
        // The check runs during the scene and not just at its end, so play pieces that appear only
        // briefly are caught too.
        played.FramesWhileIn(SceneNames.AshArena, 60 * 10, () => Assert.Empty(HudDrawing.Shown(played.Runtime)));

        SceneDriver skipped = BeatenAsh(openingSkipped);
        Ash ash = skipped.Runtime.Scene.FindObjectOfType<Ash>()!;
        skipped.SkipCutscene();
        Assert.True(ash.fixBlack!.ActiveSelf, "the skip lands on the fade");
        // After the skip only the fade is left: its length plus one second must be enough to reach
        // the swamp.
        skipped.FramesWhileIn(SceneNames.AshArena, 60 * (int)Ash.DeathFadeSeconds + 60, () => Assert.Empty(HudDrawing.Shown(skipped.Runtime)));

        Assert.Equal(SceneNames.Swamp, played.Scene);
        Assert.Equal(SceneNames.Swamp, skipped.Scene);
        // Compares the whole stores, so a skip that loses a value or saves an extra one fails.
        Assert.Equal(played.Runtime.Preferences.Snapshot(), skipped.Runtime.Preferences.Snapshot());
    }

    [Fact]
    public void Attack1_drops_a_boulder_on_the_ground_below_the_marker_while_alive_and_nothing_after_the_killing_hit()
    {
        var scene = new SceneDriver(ArenaIndex, store => SavedKeys.CheckpointsReached.Write(store, 1));
        Ash ash = scene.Runtime.Scene.FindObjectOfType<Ash>()!;
        scene.Frames(1);

        // Called directly, so the test does not wait for the boss to choose this attack.
        ash.Attack1();
        GameObject rock = Assert.Single(ash.breakableList);
        Assert.Equal(ash.spawningPos1!.Position.X, rock.Transform.Position.X, 3);
        // The boulder shares the marker's X but lies at ground height, Y 0.
        Assert.Equal(0f, rock.Transform.Position.Y, 2);

        for (int hit = 0; hit < 3; hit++) Strike(scene, ash);
        ash.Attack1();
        // The list still holds the first boulder, now inactive, and the dead boss has added no
        // second.
        Assert.Single(ash.breakableList);
        Assert.False(rock.ActiveSelf, "the boss's boulders vanish with it");
    }

    [Fact]
    public void A_frame_of_a_fifth_of_a_second_or_more_brings_the_trailing_bar_straight_to_the_health()
    {
        var scene = new SceneDriver(ArenaIndex, store => SavedKeys.CheckpointsReached.Write(store, 1));
        Ash ash = scene.Runtime.Scene.FindObjectOfType<Ash>()!;
        Strike(scene, ash);
        // Must come before the tick: the runtime's limit on a frame's length could otherwise
        // shorten the 0.25 s step.
        scene.Runtime.Clock.MaximumDeltaTime = 1f;
        scene.Runtime.Tick(0.25f);
        // One hit of three leaves 2/3, and the trailing bar lands on it in a single frame without
        // overshooting.
        Assert.Equal(2f / 3f, ash.hpBarAnimated!.FillAmount, 4);
    }

    /// <summary>The arena from checkpoint 1: the opening skipped from the pause scroll or played out, the fight on, then three hits.</summary>
    private static SceneDriver BeatenAsh(bool openingSkipped)
    {
        var scene = new SceneDriver(ArenaIndex, store => SavedKeys.CheckpointsReached.Write(store, 1));
        Ash ash = scene.Runtime.Scene.FindObjectOfType<Ash>()!;
        // Either way the wait ends when the bars have slid off and play has been handed over; a
        // skip also has to wait for the pause menu to close.
        if (openingSkipped)
        {
            scene.SkipCutscene();
            scene.Seconds(GameManager.CloseMenuSeconds + HudAnimations.BarsSlideSeconds);
        }
        else scene.Seconds(GameManager.CutsceneShortSeconds + HudAnimations.BarsSlideSeconds);
        // Makes sure that all play pieces are showing before the hits, so that their absence
        // afterwards is the death scene's doing.
        Assert.Equal(HudDrawing.PlayPieces.Order(), HudDrawing.Shown(scene.Runtime));
        for (int hit = 0; hit < Ash.StartingHealth; hit++) Strike(scene, ash);
        return scene;
    }

    /// <summary>A spirit arrow's stand-in flies into the boss's area for a step, then goes.</summary>
    private static void Strike(SceneDriver scene, Ash ash)
    {
        GameObject arrow = scene.Runtime.CreateObject("ArrowStandIn");
        arrow.Tag = Tags.SpiritArrow;
        arrow.Layer = Layers.Arrow;
        arrow.Transform.Position = ash.Transform.Position + new Vector3(0f, 3f, 0f);
        Body body = arrow.AddComponent<Body>();
        // Without gravity the arrow stays 3 units above the boss's origin for the frames in which
        // the contact is found.
        body.GravityScale = 0f;
        arrow.AddComponent<CircleCollider>().Radius = 0.1f;
        scene.Frames(3);
        // Removed so that it cannot strike again; the frame after it lets the removal take effect.
        // A strike therefore costs four frames, which the tests' timing has to absorb.
        scene.Runtime.Destroy(arrow);
        scene.Frames(1);
    }
}
