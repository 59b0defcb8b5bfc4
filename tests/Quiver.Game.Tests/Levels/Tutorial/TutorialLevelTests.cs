using Quiver.Engine.Input;
using Quiver.Game.Levels;
using Quiver.Game.Scripts.Tutorials;
using Quiver.Game.Scripts.GameFlow;
using Quiver.Game.Scripts.Player;

namespace Quiver.Game.Tests.Levels.Tutorial;

/// <summary>The game's tutorial scene, drawn in Tutorial.svg, played.</summary>
public class TutorialLevelTests
{
    private const int TutorialIndex = 3;
    /// <summary>Where the log stands in the drawing, units.</summary>
    private const float LogX = 26f;

    [Fact]
    public void A_new_game_runs_the_path_with_a_hint_at_each_lesson_and_comes_out_in_the_forest()
    {
        var game = new SceneDriver(TutorialIndex);
        PlayerScript hero = game.Runtime.Scene.FindObjectOfType<PlayerScript>()!;
        Assert.Equal(20, hero.arrowCount);
        var lessons = game.Runtime.Scene.Objects.Where(o => o.GetComponent<TutorialHint>() is not null)
            .Select(o => o.GetComponent<TutorialHint>()!.hint!.Transform.Find("Text")!.GetComponent<Engine.UI.Label>()!.Text).ToHashSet();
        Assert.Equal(4, lessons.Count);
        var seen = new HashSet<string>();
        bool jumped = false, crosshair = false;
        for (int frame = 0; frame < 1200 && game.Scene == SceneNames.Tutorial; frame++)
        {
            if (!jumped && hero.Transform.Position.X > LogX - 3.5f)
            {
                game.Runtime.Input.PressButton(InputState.JumpButton);
                jumped = true;
            }
            game.Frames(1);
            if (game.Scene != SceneNames.Tutorial) break;
            foreach (var hint in game.Runtime.Scene.Objects.Where(o => o.Name == "Hint" && o.ActiveInHierarchy))
                seen.Add(hint.Transform.Find("Text")!.GetComponent<Engine.UI.Label>()!.Text);
            crosshair |= game.Runtime.Scene.Find("CrossHair")?.ActiveInHierarchy == true;
        }

        Assert.Equal(SceneNames.Forest, game.Scene);
        Assert.Equal(lessons, seen);
        Assert.True(crosshair, "the crosshair showed over the target");
    }

    [Fact]
    public void The_skip_sign_fades_and_goes_to_the_forest()
    {
        var game = new SceneDriver(TutorialIndex);
        game.Seconds(1f);
        game.Tap("Skip");
        Assert.True(game.Find("FadeToBlack").ActiveInHierarchy);
        game.Seconds(0.6f);
        Assert.Equal(SceneNames.Forest, game.Scene);
    }

    [Fact]
    public void A_saved_checkpoint_goes_straight_on_to_the_forest()
    {
        var game = new SceneDriver(TutorialIndex, store => SavedKeys.CheckpointsReached.Write(store, 1));
        Assert.Equal(SceneNames.Forest, game.Scene);
    }
}
