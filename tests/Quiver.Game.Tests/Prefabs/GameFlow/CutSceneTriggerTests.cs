/*
 * Sets the hero down just before the Playground's end and lets him run into its trigger. The test
 * then follows the sequence this starts: progress is saved, the camera lets go, the screen fades
 * and, after a delay, Ash's arena loads.
 */
using System.Numerics;
using Quiver.Engine.Animation;
using Quiver.Game.Levels;
using Quiver.Game.Prefabs.Interface;
using Quiver.Game.Scripts.Camera;
using Quiver.Game.Scripts.GameFlow;
using Quiver.Game.Scripts.Player;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Tests.Prefabs.GameFlow;

/// <summary>The Playground's end, run into by the hero.</summary>
public class CutSceneTriggerTests
{
    [Fact]
    public void Running_into_the_forests_end_saves_its_checkpoint_with_the_arrows_left_fades_stops_the_camera_and_Ash_follows_4_seconds_later()
    {
        var game = new SceneDriver(QuiverGame.CreateBuildList().Scenes.Single(s => s.Name == SceneNames.Playground).Index);
        CutSceneTriggerScript end = game.Runtime.Scene.Find("ForestEnd")!.GetComponent<CutSceneTriggerScript>()!;
        PlayerScript hero = game.Runtime.Scene.FindObjectOfType<PlayerScript>()!;
        hero.arrowCount = 17;
        // Three units short, so the hero crosses into the trigger by his own running.
        hero.Transform.Position = new Vector3(end.Transform.Position.X - 3f, 1f, 0f);
        // The key is absent in a new game, so its appearance marks the moment the trigger fired.
        for (int frame = 0; frame < 120 && !game.Runtime.Preferences.HasKey(SavedKeys.CheckpointsReached.Key); frame++) game.Frames(1);

        Assert.Equal((CutSceneTriggerScript.ForestEndCheckpoint, 17), (SavedKeys.CheckpointsReached.Read(game.Runtime.Preferences), SavedKeys.CollectedArrows(1).Read(game.Runtime.Preferences)));
        Assert.Null(game.Runtime.Scene.FindObjectOfType<CameraFollow>()!.targetToFollow);
        Assert.True(game.Runtime.Scene.Find(ObjectNames.Hud)!.GetComponent<Animator>()!.GetBool(HudAnimations.FadeToBlack));
        // The two waits bracket the delay: 0.1 seconds before it ends the Playground is still
        // active, and 0.1 after it the arena is.
        game.Seconds(CutSceneTriggerScript.LoadDelaySeconds - 0.1f);
        Assert.Equal(SceneNames.Playground, game.Scene);
        game.Seconds(0.2f);
        Assert.Equal(SceneNames.AshArena, game.Scene);
        Assert.NotNull(game.Runtime.Scene.Find("Ash"));
    }
}
