/*
 * Checks the in-game tombstone checkpoint: the save on touch, the star rating, the timed banner,
 * and the restart at a saved checkpoint. A shared builder makes a complete checkpoint with
 * thresholds 5, 10 and 20. Most tests put it at the origin, where the hero already stands, so the
 * first frames count as the touch. The results are then read from the preferences, the texts, the
 * animator triggers and the routine that runs. The restart test builds its own scene and must
 * write the preferences before loading it.
 */
using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.Rendering;
using Quiver.Game.Scripts.GameFlow;
using Quiver.Game.Scripts.Vocabulary;
using Quiver.Game.Tests.Scripts.Player;

namespace Quiver.Game.Tests.Scripts.GameFlow;

public class CheckPointHandlerScriptTests
{
    /// <summary>
    /// Used for the checkpoint and for its saved keys, so the reads look up the entries that the
    /// touch writes.
    /// </summary>
    private const int Number = 3;

    /// <summary>
    /// Against thresholds 5, 10 and 20, 4 is under the first, 7 and 15 fall between two, and 25 is
    /// over the last.
    /// </summary>
    [Theory]
    [InlineData(4, "ZeroStar", 0)]
    [InlineData(7, "OneStar", 1)]
    [InlineData(15, "TwoStars", 2)]
    [InlineData(25, "ThreeStars", 3)]
    public void A_touch_saves_the_arrows_shows_them_and_rates_them(int arrows, string routine, int stars)
    {
        var scene = new BowTestScene(arrows: arrows, pieces: (runtime, _) => Checkpoint(runtime, Number, Vector3.Zero));
        scene.Frames(2);
        CheckPointHandlerScript checkpoint = Find(scene.Runtime);

        // The rating function returns the name of a routine, and the touch starts the routine of
        // that name, which the last check confirms.
        Assert.Equal(routine, CheckPointHandlerScript.StarRoutineFor(arrows, 5, 10, 20));
        Assert.True(checkpoint.isUsed);
        Assert.Equal(Number, SavedKeys.CheckpointsReached.Read(scene.Runtime.Preferences));
        Assert.Equal(arrows, SavedKeys.CollectedArrows(Number).Read(scene.Runtime.Preferences));
        Assert.Equal(stars, SavedKeys.MainMenuStars(Number).Read(scene.Runtime.Preferences));
        Assert.Equal(arrows.ToString(), checkpoint.tombStoneText!.Text);
        Assert.Equal(arrows.ToString(), checkpoint.starsText!.Text);
        Assert.True(checkpoint.IsRoutineRunning(routine));
    }

    /// <summary>
    /// The comparisons are strict on both sides, so a count that equals 5, 10 or 20 falls into no
    /// band and gets no routine.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(10)]
    [InlineData(20)]
    public void A_count_equal_to_a_threshold_is_not_rated_and_keeps_the_stored_stars(int arrows)
    {
        var scene = new BowTestScene(arrows: arrows, pieces: (runtime, _) => Checkpoint(runtime, Number, Vector3.Zero));
        // Written before any frame runs, so the stored 2 is there when the touch happens; finding
        // it unchanged shows that no rating was saved.
        SavedKeys.MainMenuStars(Number).Write(scene.Runtime.Preferences, 2);
        scene.Frames(2);
        CheckPointHandlerScript checkpoint = Find(scene.Runtime);

        Assert.Null(CheckPointHandlerScript.StarRoutineFor(arrows, 5, 10, 20));
        Assert.True(checkpoint.isUsed);
        Assert.Equal(2, SavedKeys.MainMenuStars(Number).Read(scene.Runtime.Preferences));
        Assert.Equal(arrows, SavedKeys.CollectedArrows(Number).Read(scene.Runtime.Preferences));
        // The tombstone still gets its standing trigger, although no stars are rated.
        Assert.True(checkpoint.anim!.GetTrigger(CheckPointHandlerScript.StandingTrigger));
    }

    [Fact]
    public void The_banner_comes_after_its_delay_and_three_stars_show_one_after_another_then_go()
    {
        var scene = new BowTestScene(arrows: 25, pieces: (runtime, _) => Checkpoint(runtime, Number, Vector3.Zero));
        CheckPointHandlerScript checkpoint = Find(scene.Runtime);
        FramesUntil(scene, () => checkpoint.isUsed);

        // Each wait starts at the event the one before it ended on, so every line measures one
        // step of the sequence and the order of the lines matters.
        Near(CheckPointHandlerScript.BannerDelaySeconds, FramesUntil(scene, () => checkpoint.characterStarsAnim!.GetTrigger(CheckPointHandlerScript.BannerTrigger)));
        Near(CheckPointHandlerScript.BannerSeconds, FramesUntil(scene, () => checkpoint.star1!.ActiveSelf));
        Assert.Equal((true, false, false), Shown(checkpoint));
        Near(CheckPointHandlerScript.StarStepSeconds, FramesUntil(scene, () => checkpoint.star2!.ActiveSelf));
        Assert.False(checkpoint.star3!.ActiveSelf);
        Near(CheckPointHandlerScript.StarStepSeconds, FramesUntil(scene, () => checkpoint.star3!.ActiveSelf));
        Near(CheckPointHandlerScript.StarsShownSeconds, FramesUntil(scene, () => !checkpoint.star1!.ActiveSelf));
        // The first star's disappearance ended the wait, so this checks that the other two go in
        // the same frame.
        Assert.Equal((false, false, false), Shown(checkpoint));
    }

    /// <summary>
    /// Runs a frame before each check, so the result is at least 1 even if the condition already
    /// holds. It gives up after 599 frames by throwing, so a missing event cannot hang the test.
    /// </summary>
    private static int FramesUntil(BowTestScene scene, Func<bool> condition)
    {
        for (int frames = 1; frames < 600; frames++)
        {
            scene.Frames(1);
            if (condition()) return frames;
        }
        throw new InvalidOperationException("The condition never held within ten seconds.");
    }

    /// <summary>
    /// Allows one frame early and two late, because waits end on whole frames. A wait of 0.5 s, for
    /// example, may take 29 to 32 frames.
    /// </summary>
    private static void Near(float seconds, int frames) => Assert.InRange(frames, seconds * 60f - 1f, seconds * 60f + 2f);

    [Fact]
    public void A_checkpoint_touched_twice_in_one_run_saves_only_the_first_time()
    {
        var scene = new BowTestScene(arrows: 12, pieces: (runtime, _) => Checkpoint(runtime, Number, Vector3.Zero));
        scene.Frames(2);
        CheckPointHandlerScript checkpoint = Find(scene.Runtime);

        Vector3 inside = scene.Hero.Transform.Position;
        // Moving 10 units away leaves the trigger, and the frames after it let the exit register,
        // so that coming back counts as a new touch.
        scene.Hero.Transform.Position = inside + new Vector3(10f, 0f, 0f);
        scene.Frames(3);
        scene.Hero.arrowCount = 4;
        // Clearing the flag arms the checkpoint again. The save of 4 that follows proves that
        // coming back does reach it, so the later unchanged value is due to the flag.
        checkpoint.isUsed = false;
        scene.Hero.Transform.Position = inside;
        scene.Frames(3);
        Assert.Equal(4, SavedKeys.CollectedArrows(Number).Read(scene.Runtime.Preferences));
        checkpoint.isUsed = true;
        scene.Hero.arrowCount = 9;
        scene.Hero.Transform.Position = inside + new Vector3(10f, 0f, 0f);
        scene.Frames(3);
        scene.Hero.Transform.Position = inside;
        scene.Frames(3);

        Assert.Equal(4, SavedKeys.CollectedArrows(Number).Read(scene.Runtime.Preferences));
        Assert.Equal("4", checkpoint.tombStoneText!.Text);
    }

    /// <summary>
    /// With 0 stored the hero starts at the first stone with 20 arrows, although 33 are saved for
    /// checkpoint 2. With 2 stored he gets the 33.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 20)]
    [InlineData(2, 2, 33)]
    public void The_saved_checkpoint_puts_hero_and_camera_beside_itself_with_the_saved_arrows(int stored, int number, int arrows)
    {
        var stones = new List<Vector3> { new(40f, 2f, 0f), new(80f, 3f, 0f), new(120f, 4f, 0f) };
        var buildList = new Engine.Scenes.SceneBuildList().Add("Resume", runtime =>
        {
            GameObject rig = runtime.CreateObject(ObjectNames.PlayerAndCamera);
            GameObject hero = runtime.CreateObject(ObjectNames.Player, rig.Transform);
            // The 7 matches neither expected count, so either result shows that the checkpoint
            // replaced it.
            hero.AddComponent<Quiver.Game.Scripts.Player.PlayerScript>().arrowCount = 7;
            // The position in the list is also the checkpoint's number, so the expected place can
            // be looked up by number.
            for (int i = 0; i < stones.Count; i++) Checkpoint(runtime, i, stones[i]);
        });
        var test = new GameTestRuntime(buildList);
        // Both values must be stored before the scene loads. No frame is run afterwards, so hero
        // and camera are moved during the load itself.
        SavedKeys.CheckpointsReached.Write(test.Runtime.Preferences, stored);
        SavedKeys.CollectedArrows(2).Write(test.Runtime.Preferences, 33);
        test.Runtime.LoadFirstScene(buildList.Find(0)!);

        // Only the parent of hero and camera is compared, since moving it carries both along.
        Assert.Equal(stones[number] + CheckPointHandlerScript.StartOffset, test.Runtime.Scene.Find(ObjectNames.PlayerAndCamera)!.Transform.Position);
        Assert.Equal(arrows, test.Runtime.Scene.FindObjectOfType<Quiver.Game.Scripts.Player.PlayerScript>()!.arrowCount);
    }

    private static (bool, bool, bool) Shown(CheckPointHandlerScript checkpoint) => (checkpoint.star1!.ActiveSelf, checkpoint.star2!.ActiveSelf, checkpoint.star3!.ActiveSelf);

    private static CheckPointHandlerScript Find(GameRuntime runtime) => runtime.Scene.FindObjectOfType<CheckPointHandlerScript>()!;

    /// <summary>A tombstone trigger with thresholds 5, 10 and 20, its texts, animators, sounds and stars.</summary>
    internal static CheckPointHandlerScript Checkpoint(GameRuntime runtime, int number, Vector3 position)
    {
        GameObject stone = runtime.CreateObject("Checkpoint");
        stone.Transform.Position = position;
        stone.AddComponent<BoxCollider>().IsTrigger = true;
        stone.GetComponent<BoxCollider>()!.Size = new Vector2(1f, 3f);
        CheckPointHandlerScript checkpoint = stone.AddComponent<CheckPointHandlerScript>();
        // Selects the touch mode; the menu tests leave it unset to get the button list.
        checkpoint.isInGame = true;
        checkpoint.checkPointNumber = number;
        (checkpoint.stars_0, checkpoint.stars_1, checkpoint.stars_2) = (5, 10, 20);
        checkpoint.tombStoneText = runtime.CreateObject("Count", stone.Transform).AddComponent<WorldText>();
        checkpoint.starsText = runtime.CreateObject("Stars", stone.Transform).AddComponent<WorldText>();
        checkpoint.anim = stone.AddComponent<Animator>();
        // The controller has one state and no transitions, so nothing uses up a raised trigger and
        // the tests can still read it frames later. The banner's controller works the same way.
        checkpoint.anim.Controller = Controller.Build("stone", c => c.Trigger(CheckPointHandlerScript.CollectedCheckpointTrigger).Trigger(CheckPointHandlerScript.StandingTrigger).State("idle", null));
        checkpoint.characterStarsAnim = runtime.CreateObject("Banner", stone.Transform).AddComponent<Animator>();
        checkpoint.characterStarsAnim.Controller = Controller.Build("banner", c => c.Trigger(CheckPointHandlerScript.BannerTrigger).State("idle", null));
        checkpoint.checkPointCollectedSFX = Sound(runtime, stone);
        checkpoint.checkPointBannerSFX = Sound(runtime, stone);
        checkpoint.checkPointStarSFX = Sound(runtime, stone);
        // The stars start inactive, so an active one means that the routine has shown it.
        checkpoint.star1 = Hidden(runtime, stone);
        checkpoint.star2 = Hidden(runtime, stone);
        checkpoint.star3 = Hidden(runtime, stone);
        return checkpoint;
    }

    private static Engine.Audio.AudioSource Sound(GameRuntime runtime, GameObject parent)
    {
        var source = runtime.CreateObject("Sound", parent.Transform).AddComponent<Engine.Audio.AudioSource>();
        source.Clip = new Engine.Audio.AudioClip("button");
        return source;
    }

    private static GameObject Hidden(GameRuntime runtime, GameObject parent)
    {
        GameObject star = runtime.CreateObject("Star", parent.Transform);
        star.SetActive(false);
        return star;
    }
}
