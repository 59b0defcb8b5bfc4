/*
 * Lets the hero run through the Playground and checks what a checkpoint stone does. One test reads
 * the saved progress and the banner after the first stone, and one hops over it to see that height
 * does not matter. The last starts from saved progress and restarts from the pause scroll. Saved
 * values are read from the runtime's preferences, where the arrows and stars are kept per
 * checkpoint number.
 */
using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Input;
using Quiver.Game.Scripts.Player;
using Quiver.Game.Scripts.Vocabulary;
using Quiver.Game.Levels;
using Quiver.Game.Scripts.GameFlow;
using Quiver.Game.Prefabs.GameFlow;

namespace Quiver.Game.Tests.Prefabs.GameFlow;

/// <summary>The Playground's checkpoints, run into by the hero.</summary>
public class CheckpointsTests
{
    [Fact]
    public void Running_into_the_first_checkpoint_saves_it_writes_the_count_on_the_stone_and_shows_the_stars()
    {
        var game = new SceneDriver(Index(SceneNames.Playground));
        CheckPointHandlerScript stone = game.Runtime.Scene.Find("Checkpoint 1")!.GetComponent<CheckPointHandlerScript>()!;
        while (!stone.isUsed) game.Frames(1);

        // The hero arrives without having shot, so all 20 arrows are saved, along with three
        // stars.
        Assert.Equal((1, 20, 3), (SavedKeys.CheckpointsReached.Read(game.Runtime.Preferences), SavedKeys.CollectedArrows(1).Read(game.Runtime.Preferences), SavedKeys.MainMenuStars(1).Read(game.Runtime.Preferences)));
        Assert.Equal("20", stone.tombStoneText!.Text);
        game.Seconds(CheckPointHandlerScript.BannerDelaySeconds + 0.1f);
        Assert.True(game.Find("Ribbon").ActiveInHierarchy);
        // The third star is the last to appear, so the wait covers the banner's time and two star
        // steps.
        game.Seconds(CheckPointHandlerScript.BannerSeconds + 2 * CheckPointHandlerScript.StarStepSeconds + 0.1f);
        Assert.True(stone.star3!.ActiveInHierarchy);
    }

    [Fact]
    public void A_hero_hopping_the_whole_way_still_takes_the_first_checkpoint()
    {
        var game = new SceneDriver(Index(SceneNames.Playground));
        CheckPointHandlerScript stone = game.Runtime.Scene.Find("Checkpoint 1")!.GetComponent<CheckPointHandlerScript>()!;
        PlayerScript hero = game.Runtime.Scene.FindObjectOfType<PlayerScript>()!;
        // Starts at the lowest value, so the height check fails if no frame near the stone was
        // measured.
        float highestOverStone = float.MinValue;
        for (int frame = 1; hero.Transform.Position.X < stone.Transform.Position.X + 2f; frame++)
        {
            // A press every 20 frames is three a second.
            if (frame % 20 == 0) game.Runtime.Input.PressButton(InputState.JumpButton);
            game.Frames(1);
            if (MathF.Abs(hero.Transform.Position.X - stone.Transform.Position.X) < Checkpoints.TriggerWidth)
                highestOverStone = MathF.Max(highestOverStone, hero.Transform.Position.Y - stone.Transform.Position.Y);
        }

        // Proves that the hero really passed overhead; otherwise the test could succeed with a
        // hero running along the ground.
        Assert.True(highestOverStone > 6f, $"the hops should pass high over the stone (highest {highestOverStone:F1})");
        Assert.True(stone.isUsed);
        Assert.Equal(1, SavedKeys.CheckpointsReached.Read(game.Runtime.Preferences));
    }

    [Fact]
    public void Restart_in_the_pause_scroll_starts_again_beside_the_latest_checkpoint_with_its_arrows()
    {
        var game = new SceneDriver(Index(SceneNames.Playground), store =>
        {
            SavedKeys.CheckpointsReached.Write(store, 1);
            // 13 differs from a full quiver of 20, so finding it later shows that the saved count
            // was used.
            SavedKeys.CollectedArrows(1).Write(store, 13);
        });
        // Read before the restart, which replaces the scene and its objects.
        Vector3 stone = game.Runtime.Scene.Find("Checkpoint 1")!.Transform.Position;
        GameManager before = game.Runtime.Scene.FindObjectOfType<GameManager>()!;
        game.Seconds(2f);
        game.Runtime.Input.PressKey(Key.Escape);
        game.Frames(2);
        game.Tap("Restart");
        game.Frames(2);

        Assert.Equal(stone + CheckPointHandlerScript.StartOffset, game.Runtime.Scene.Find(ObjectNames.PlayerAndCamera)!.Transform.Position);
        Assert.Equal(13, game.Runtime.Scene.FindObjectOfType<PlayerScript>()!.arrowCount);
        GameManager after = game.Runtime.Scene.FindObjectOfType<GameManager>()!;
        // A new manager shows that the scene was loaded again and not merely resumed.
        Assert.NotSame(before, after);
        Assert.False(after.gameIsPaused);
    }

    private static int Index(string name) => QuiverGame.CreateBuildList().Scenes.Single(s => s.Name == name).Index;
}
