/*
 * Plays the final boss fight, partly as a headless run with scripted shots and partly by driving
 * the arena step by step. Arena brings the scene past its intro with a chosen number of lives, and
 * Strike delivers one hit while the shield is marked weak. From there the tests follow the phases,
 * the electric circles of phase two and the way from the last hit to the winning scene. The arrow
 * count saved at that last hit is the final score, and it must stay the same through the win
 * delay, a skip and the next scene's count.
 */
using System.Numerics;
using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Engine.Hosting;
using Quiver.Engine.Physics;
using Quiver.Engine.Rendering;
using Quiver.Game.Levels;
using Quiver.Game.Levels.WinningScene;
using Quiver.Game.Prefabs.Bosses;
using Quiver.Game.Scripts.Bosses;
using Quiver.Game.Scripts.Enemies;
using Quiver.Game.Scripts.GameFlow;
using Quiver.Game.Scripts.Player;
using Quiver.Game.Scripts.Vocabulary;
using Quiver.Game.Tests.Prefabs.Interface;

namespace Quiver.Game.Tests.Levels.FinalArena;

public class FinalBossTests
{
    private static int ArenaIndex => QuiverGame.CreateBuildList().Find(SceneNames.FinalArena)!.Index;

    private static (SceneDriver Scene, AshFinalBoss Boss) Arena(float? lives = null)
    {
        var scene = new SceneDriver(ArenaIndex, store => SavedKeys.CheckpointsReached.Write(store, 7));
        AshFinalBoss boss = scene.Runtime.Scene.FindObjectOfType<AshFinalBoss>()!;
        // All three values are set together because the bar shows lives as a share of the starting
        // lives; changing AshLifes alone would leave the bar partly empty from the start.
        if (lives is { } authored)
        {
            boss.AshLifes = authored;
            boss.hpBarAnimatedValue = boss.ashStartingLife = authored;
        }
        // Half a second beyond the intro, so that the tests begin with the fight under way.
        scene.Seconds(FinalBossAnimations.IntroSeconds + 0.5f);
        return (scene, boss);
    }

    [Fact]
    public void Shots_at_the_boss_beat_it_through_both_phases_and_the_winning_scene_keeps_the_final_score_as_the_best()
    {
        var shots = new System.Text.StringBuilder();
        // Fourteen shots, one every 100 frames from 600 to 1900: the stick is held for 60 frames
        // to draw the bow, then released to shoot. The last release at 1960 leaves 340 frames for
        // the win.
        for (int frame = 600; frame < 2000; frame += 100) shots.AppendLine($"{frame} stick 0.9 0.3").AppendLine($"{frame + 60} stick release");
        HeadlessRun run = new HeadlessHost(QuiverGame.Definition, new RunOptions
        {
            Frames = 2300,
            Scene = SceneNames.FinalArena,
            FreshPreferences = true,
            Timeline = InputTimeline.Parse(shots.ToString(), "beat-final.txt"),
        }).Run();

        Assert.Equal(0, run.Report.Exceptions);
        Assert.Contains(AshFinalBoss.DiesLine, run.Report.Log);
        int score = SavedKeys.FinalScore.Read(run.Runtime.Preferences);
        Assert.InRange(score, 1, 40);
        // The preferences start fresh, so there is no earlier best score and the final score must
        // become the highscore.
        Assert.Equal(score, SavedKeys.Highscore.Read(run.Runtime.Preferences));
        // The winning scene may already have given way to the credits when the run ends, depending
        // on when the boss fell.
        Assert.Contains(run.Runtime.Scenes.ActiveSceneName, new[] { SceneNames.WinningScene, SceneNames.EndCredits });
    }

    /// <summary>
    /// The second value is the hit that starts phase two, or -1 for none. From six lives the third
    /// hit leaves exactly three; from three lives the first hit already leaves two, so the boss
    /// stays in phase one until it is beaten.
    /// </summary>
    [Theory]
    [InlineData(6f, 3)]
    [InlineData(3f, -1)]
    [InlineData(2f, -1)]
    public void Phase_two_begins_only_at_exactly_three_lives_and_the_last_hit_saves_the_arrows_as_the_final_score(float lives, int phaseTwoAtHit)
    {
        (SceneDriver scene, AshFinalBoss boss) = Arena(lives);
        PlayerScript hero = scene.Runtime.Scene.FindObjectOfType<PlayerScript>()!;
        GameManager manager = scene.Runtime.Scene.FindObjectOfType<GameManager>()!;
        int hits = (int)lives;
        for (int hit = 1; hit <= hits; hit++)
        {
            // The shield closes after every hit, so it has to be opened again for each one.
            boss.shieldParts[0].SetBool(ShiledPart.WeakBool, true);
            Strike(scene, boss);
            Assert.Equal(lives - hit, boss.AshLifes);
            Assert.Equal((lives - hit) / lives, boss.hpBar!.FillAmount, 4);
            // The last hit leads to phase three, which the phase checks below don't describe; it
            // is checked after the loop.
            if (hit == hits) break;
            Assert.Equal(phaseTwoAtHit > 0 && hit >= phaseTwoAtHit, boss.phase2);
            Assert.Equal(!boss.phase2, boss.phase1);
            Assert.False(boss.shieldParts[0].GetBool(ShiledPart.WeakBool), "every hit closes the shield again");
            if (hit == phaseTwoAtHit) Assert.True(manager.IsInCutscene);
        }

        Assert.True(boss.phase3);
        Assert.False(boss.phase1 || boss.phase2);
        Assert.Contains(AshFinalBoss.DiesLine, scene.Test.Capture.Lines);
        Assert.True(manager.IsInCutscene);
        Assert.True(boss.epicLights!.ActiveSelf);
        Assert.False(boss.ashShield!.ActiveSelf);
        int score = SavedKeys.FinalScore.Read(scene.Runtime.Preferences);
        Assert.Equal(hero.arrowCount, score);
        // Changing the live count after the save shows that the score isn't written again during
        // the delay before the winning scene.
        hero.arrowCount -= 3;
        // Stops 0.2 seconds short of the delay and then goes 0.1 past it, so the scene change is
        // caught from both sides. The margin also covers the few steps Strike runs after the hit.
        scene.Seconds(AshFinalBoss.WinDelaySeconds - 0.2f);
        Assert.Equal(SceneNames.FinalArena, scene.Scene);
        Assert.Equal(score, SavedKeys.FinalScore.Read(scene.Runtime.Preferences));
        scene.Seconds(0.3f);
        Assert.Equal(SceneNames.WinningScene, scene.Scene);
    }

    [Fact]
    public void Attack_lays_the_circles_only_in_phase_two_on_a_layout_and_never_flat()
    {
        (SceneDriver scene, AshFinalBoss boss) = Arena();
        boss.Attack();
        Assert.All(boss.electroCircles, circle => Assert.False(circle.ActiveSelf));

        boss.phase1 = false;
        boss.phase2 = true;
        List<Transform>[] layouts = [boss.electroCirclesArangement1, boss.electroCirclesArangement2, boss.electroCirclesArangement3];
        // Repeated so that the checks cover many picks of layout and angle instead of a single
        // one.
        for (int round = 0; round < 60; round++)
        {
            boss.Attack();
            Vector3[] placed = boss.electroCircles.Select(c => c.Transform.Position).ToArray();
            // Positions are compared pair by pair in list order, and all circles must match the
            // same layout, so a mixture of two layouts fails.
            Assert.Contains(layouts, layout => layout.Select(t => t.Position).Zip(placed).All(p => Vector3.Distance(p.First, p.Second) < 0.001f));
            foreach (GameObject circle in boss.electroCircles)
            {
                Assert.True(circle.ActiveSelf);
                // The angle comes from the circle's right-hand axis. Lying flat would give 0 or
                // 180 degrees, and the rounded range of 1 to 179 shuts out both.
                float degrees = MathF.Atan2(circle.Transform.Right.Y, circle.Transform.Right.X) * 180f / MathF.PI;
                Assert.InRange(MathF.Round(degrees), 1f, 179f);
            }
        }

        boss.phase2 = false;
        boss.phase3 = true;
        Vector3 before = boss.electroCircles[0].Transform.Position;
        scene.Seconds(1f);
        boss.Attack();
        Assert.Equal(before, boss.electroCircles[0].Transform.Position);
    }

    [Fact]
    public void In_phase_two_the_boss_lays_its_circles_within_eight_seconds_and_again_after_that()
    {
        (SceneDriver scene, AshFinalBoss boss) = Arena(lives: 4f);
        // Four lives less one leaves exactly three, the count that starts phase two.
        Strike(scene, boss);
        Assert.True(boss.phase2);
        int laid = 0;
        bool burning = false;
        for (int frame = 0; frame < 60 * 17; frame++)
        {
            scene.Frames(1);
            bool now = boss.electroCircles.Any(c => c.ActiveInHierarchy && c.Transform.Find(FinalBossAnimations.GlowPath)!.GameObject.ActiveSelf);
            // Counts only the change from no glow to some glow, so several circles burning
            // together, or one burning over many frames, are one lay.
            if (now && !burning) laid++;
            burning = now;
        }
        // Seventeen seconds hold two spans of eight with one to spare, so at least two lays must
        // be seen.
        Assert.InRange(laid, 2, 3);
    }

    /// <summary>The steps before the lay shift it against the physics step, which does not come every frame.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_burning_circle_costs_the_hero_five_arrows_but_its_warning_does_not(int framesBefore)
    {
        (SceneDriver scene, AshFinalBoss boss) = Arena();
        scene.Frames(framesBefore);
        PlayerScript hero = scene.Runtime.Scene.FindObjectOfType<PlayerScript>()!;
        GameObject circle = boss.electroCircles[0];
        circle.SetActive(true);
        circle.GetComponent<Animator>()!.SetTrigger(AshFinalBoss.CircleResetTrigger);
        int arrows = hero.arrowCount;
        for (int frame = 0; frame < 120; frame++)
        {
            // The circle is put back onto the hero before every frame, since the hero moves on and
            // would otherwise leave it.
            circle.Transform.Position = hero.Transform.Position;
            scene.Frames(1);
            // At frame 20 the circle is still only warning, so no arrow may be lost yet.
            if (frame == 20) Assert.Equal(arrows, hero.arrowCount);
        }
        // Exactly five in 120 frames of contact: one burn costs the hero once, not on every step.
        Assert.Equal(arrows - 5, hero.arrowCount);
    }

    [Fact]
    public void Once_the_boss_is_beaten_its_circles_go_out_and_the_hero_keeps_the_count_saved_as_the_final_score()
    {
        (SceneDriver scene, AshFinalBoss boss) = Arena(lives: 2f);
        // Phase two is set by hand because a boss that starts with two lives never passes through
        // exactly three.
        boss.phase1 = false;
        boss.phase2 = true;
        PlayerScript hero = scene.Runtime.Scene.FindObjectOfType<PlayerScript>()!;
        GameManager manager = scene.Runtime.Scene.FindObjectOfType<GameManager>()!;
        // Waits for any cutscene to end before the bow is drawn, for 15 seconds at most.
        for (int frame = 0; frame < 60 * 15 && manager.IsInCutscene; frame++) scene.Frames(1);
        Vector2 aim = new(0.7f, 0.7f);
        for (int frame = 0; frame < 10 && !hero.arrowIsDrawn; frame++)
        {
            scene.Runtime.Interface.StickDriver.Hold(aim);
            scene.Frames(1);
        }
        Assert.True(hero.arrowIsDrawn);

        // The killing hit lands while a circle warns under the hero: it would burn a few steps later.
        boss.Attack();
        GameObject circle = boss.electroCircles[0];
        circle.Transform.Position = hero.Transform.Position;
        for (int hit = 0; hit < 2; hit++)
        {
            boss.shieldParts[0].SetBool(ShiledPart.WeakBool, true);
            // Holding the stick on each of Strike's steps keeps the bow drawn while the hits land.
            Strike(scene, boss, eachStep: () => scene.Runtime.Interface.StickDriver.Hold(aim));
        }
        Assert.True(boss.phase3);
        int saved = SavedKeys.FinalScore.Read(scene.Runtime.Preferences);

        // Held on to the very end: the hidden stick must not let the drawn bow fire.
        SpriteRenderer glow = circle.Transform.Find(FinalBossAnimations.GlowPath)!.GetComponent<SpriteRenderer>()!;
        for (int frame = 0; frame < 60 * 8 && scene.Scene == SceneNames.FinalArena; frame++)
        {
            scene.Runtime.Interface.StickDriver.Hold(aim);
            circle.Transform.Position = hero.Transform.Position;
            scene.Frames(1);
            // The scene may have changed within this frame; the circles and the hero belong to the
            // arena, so the checks below apply only while it is active.
            if (scene.Scene != SceneNames.FinalArena) break;
            Assert.All(boss.electroCircles, c => Assert.False(c.Transform.Find(FinalBossAnimations.ZapPath)!.GameObject.ActiveInHierarchy));
            // Half a second after the win the glow may be switched off or merely transparent;
            // either counts as gone.
            if (frame == 30) Assert.False(glow.GameObject.ActiveInHierarchy && glow.Color.A > 0.01f, "the circle has faded out");
            Assert.Equal(saved, hero.arrowCount);
            Assert.Equal(saved.ToString(), hero.arrowCountText!.Text);
        }
        Assert.Equal(SceneNames.WinningScene, scene.Scene);
        scene.Frames(1);
        // Follows the number across the scene change: the winning screen must start from the count
        // saved at the killing hit.
        Assert.Equal(saved, scene.Runtime.Scene.FindObjectOfType<WinningScreen>()!.amountOfSpiritsInTheEnd);
    }

    [Fact]
    public void Skipping_the_win_from_the_pause_scroll_brings_the_winning_scene_at_once_with_the_same_score_and_its_count_runs()
    {
        SceneDriver played = BeatenBoss();
        // Lets the win play out and checks on the way that nothing of the HUD is shown while the
        // arena is still up.
        played.FramesWhileIn(SceneNames.FinalArena, 60 * 10, () => Assert.Empty(HudDrawing.Shown(played.Runtime)));

        SceneDriver skipped = BeatenBoss();
        skipped.SkipCutscene();

        Assert.Equal(SceneNames.WinningScene, played.Scene);
        Assert.Equal(SceneNames.WinningScene, skipped.Scene);
        // Compares all stored preferences, not just the score, so a skip that left out or added a
        // save would show.
        Assert.Equal(played.Runtime.Preferences.Snapshot(), skipped.Runtime.Preferences.Snapshot());
        int score = SavedKeys.FinalScore.Read(skipped.Runtime.Preferences);
        // Both runs get twice the nominal time of the count, since waiting in whole frames makes
        // each step longer than its seconds.
        foreach (SceneDriver run in new[] { played, skipped })
        {
            // Each step of the count waits whole frames, a little longer than its seconds.
            run.Seconds(WinningSceneLevel.CountsAt + score * 2f * WinningScreen.CountStepSeconds);
            Assert.Equal(score.ToString(), run.Runtime.Scene.FindObjectOfType<WinningScreen>()!.spiritsAmountText!.Text);
        }
    }

    /// <summary>The arena after its intro, its last life taken by one hit.</summary>
    private static SceneDriver BeatenBoss()
    {
        (SceneDriver scene, AshFinalBoss boss) = Arena(lives: 1f);
        boss.shieldParts[0].SetBool(ShiledPart.WeakBool, true);
        Strike(scene, boss);
        Assert.True(boss.phase3);
        return scene;
    }

    /// <summary>A spirit arrow's stand-in appears at the boss's heart for a few steps, then goes.</summary>
    internal static void Strike(SceneDriver scene, AshFinalBoss boss, Action? eachStep = null)
    {
        GameObject arrow = scene.Runtime.CreateObject("ArrowStandIn");
        arrow.Tag = Tags.SpiritArrow;
        arrow.Layer = Layers.Arrow;
        // The boss's transform lies below its body, so the arrow is raised by the hover height to
        // reach the heart.
        arrow.Transform.Position = boss.Transform.Position + new Vector3(0f, FinalBossAnimations.HoverHeight, 0f);
        Body body = arrow.AddComponent<Body>();
        // Without gravity the arrow stays where it was put until a physics step notices the
        // contact.
        body.GravityScale = 0f;
        arrow.AddComponent<CircleCollider>().Radius = 0.1f;
        // Three frames, because a physics step doesn't come with every one. The arrow exists
        // during the first two and is destroyed before the third, so it can't strike again later.
        for (int step = 0; step < 3; step++)
        {
            if (step == 2) scene.Runtime.Destroy(arrow);
            eachStep?.Invoke();
            scene.Frames(1);
        }
    }
}
