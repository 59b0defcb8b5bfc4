/*
 * Plays the two scenes that end the game. The first half opens the winning scene with scores
 * written to the store, then follows the count, the saved best and the move to the credits, with
 * and without skipping. The second half opens the credits and checks their roll, their layout at
 * several screen sizes and the ways back to the main menu. Waits are built from the scenes' own
 * timing constants, so most of them follow when the pacing is tuned.
 */
using Quiver.Engine.Input;
using Quiver.Engine.UI;
using Quiver.Game.Levels;
using Quiver.Game.Levels.EndCredits;
using Quiver.Game.Levels.WinningScene;
using Quiver.Game.Scripts.GameFlow;

namespace Quiver.Game.Tests.Levels.WinningScene;

public class WinningAndCreditsTests
{
    private const int WinningIndex = 8;

    /// <summary>
    /// An equal score is no new best: 30 against 30 keeps the "Best 30" caption. A null score
    /// leaves the key unwritten and must count as 0.
    /// </summary>
    [Theory]
    [InlineData(40, 25, 40, true)]
    [InlineData(30, 30, 30, false)]
    [InlineData(12, 30, 30, false)]
    [InlineData(0, 0, 0, false)]
    [InlineData(null, 7, 7, false)]
    public void The_final_score_counts_up_to_itself_and_becomes_the_best_only_when_it_beats_it(int? finalScore, int best, int bestAfter, bool newBest)
    {
        var scene = new SceneDriver(WinningIndex, store =>
        {
            if (finalScore is { } score) SavedKeys.FinalScore.Write(store, score);
            SavedKeys.Highscore.Write(store, best);
        });
        int score = finalScore ?? 0;
        // Read before any frame is run by the test, so the best has to be saved as the scene opens
        // and not when the count ends.
        Assert.Equal(bestAfter, SavedKeys.Highscore.Read(scene.Runtime.Preferences));
        Assert.Contains(score.ToString(), scene.Test.Capture.Lines);
        Label counter = scene.Runtime.Scene.FindObjectOfType<WinningScreen>()!.spiritsAmountText!;
        Assert.False(counter.GameObject.ActiveInHierarchy);

        // Two steps and a little more into the count, the number may be 3 at most: a score of 40
        // must still be climbing, and a score of 0 must show 0.
        scene.Seconds(WinningSceneLevel.CountsAt + WinningScreen.CountStepSeconds * 2f + 0.05f);
        Assert.True(counter.GameObject.ActiveInHierarchy);
        Assert.InRange(int.Parse(counter.Text), 0, Math.Min(score, 3));

        // One step more than the score, so a score of 40 gets 41 further steps and is sure to be
        // finished.
        scene.Seconds(WinningScreen.CountStepSeconds * (score + 1));
        Assert.Equal(score.ToString(), counter.Text);
        Assert.Equal(newBest ? WinningScreen.NewBestCaption : $"Best {best}", scene.Runtime.Scene.FindObjectOfType<WinningScreen>()!.highscoreText!.Text);

        // The count ended slightly before the wait above did, and the 0.3 seconds held back allow
        // for that. The next 0.4 carry the scene past the delay.
        scene.Seconds(WinningScreen.CreditsDelaySeconds - 0.3f);
        Assert.Equal(SceneNames.WinningScene, scene.Scene);
        scene.Seconds(0.4f);
        Assert.Equal(SceneNames.EndCredits, scene.Scene);
    }

    /// <summary>
    /// The waits put the skip either before the count starts, at 0.3 seconds, or 0.2 seconds into
    /// it, since both moments must lead to the same full number.
    /// </summary>
    public static TheoryData<string, float> Skips => new()
    {
        { "Escape", 0.3f },
        { "Enter", WinningSceneLevel.CountsAt + 0.2f },
        { "click", 0.3f },
        { InputState.SubmitButton, WinningSceneLevel.CountsAt + 0.2f },
        { InputState.CancelButton, 0.3f },
    };

    [Theory]
    [MemberData(nameof(Skips))]
    public void A_skip_shows_the_whole_count_at_once_and_a_second_goes_on_to_the_credits(string input, float after)
    {
        var scene = new SceneDriver(WinningIndex, store =>
        {
            // 34 stays below the best of 50, so the caption must read "Best 50" and not announce a
            // new one.
            SavedKeys.FinalScore.Write(store, 34);
            SavedKeys.Highscore.Write(store, 50);
        });
        WinningScreen screen = scene.Runtime.Scene.FindObjectOfType<WinningScreen>()!;
        scene.Seconds(after);

        Skip(scene, input);
        // Little more than one step passes, in which normal counting could not get from the start
        // to 34.
        scene.Seconds(WinningScreen.CountStepSeconds + 0.02f);
        Assert.True(screen.spiritsAmountText!.GameObject.ActiveInHierarchy);
        Assert.Equal("34", screen.spiritsAmountText.Text);
        Assert.Equal("Best 50", screen.highscoreText!.Text);
        // The scene's own cue to count, still to come for an early skip, does not count again.
        scene.Seconds(WinningSceneLevel.CountsAt + 0.2f);
        Assert.Equal("34", screen.spiritsAmountText.Text);
        Assert.Equal(SceneNames.WinningScene, scene.Scene);

        // With the count complete, the same input now means leaving, and two frames are enough for
        // it.
        Skip(scene, input);
        scene.Frames(2);
        Assert.Equal(SceneNames.EndCredits, scene.Scene);
    }

    /// <summary>
    /// Names that match no case are passed on as button names, which is how SubmitButton and
    /// CancelButton arrive. The frame at the end lets the scene see the input.
    /// </summary>
    private static void Skip(SceneDriver scene, string input)
    {
        InputState keys = scene.Runtime.Input;
        switch (input)
        {
            case "Escape": keys.PressKey(Key.Escape); break;
            case "Enter": keys.PressKey(Key.Enter); break;
            case "click": keys.TapFinger(0, new System.Numerics.Vector2(640f, 360f)); break;
            default: keys.PressButton(input); break;
        }
        scene.Frames(1);
    }

    [Fact]
    public void The_credits_roll_to_their_end_and_return_to_the_main_menu()
    {
        var scene = new SceneDriver(9);
        var roll = scene.Find("Roll").GetComponent<UIRect>()!;
        float start = roll.AnchoredPosition.Y;
        scene.Seconds(10f);
        // Ten seconds have passed but only eight seconds' worth of climbing is asked for, which
        // leaves room for a slow start.
        Assert.True(roll.AnchoredPosition.Y > start + 8f * EndCreditsLevel.RollSpeed, "the roll climbs");
        Assert.Equal(SceneNames.EndCredits, scene.Scene);
        scene.Seconds(60f);
        Assert.Equal(SceneNames.MainMenu, scene.Scene);
    }

    /// <summary>
    /// Covers wide and narrow windows, because the opening lines must be fully inside the top and
    /// bottom edges from the first frame on.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    [InlineData(1024, 768)]
    public void The_credits_open_with_the_title_and_makers_already_on_screen(int width, int height)
    {
        var scene = new SceneDriver(9, screen: (width, height));
        scene.Frames(1);
        for (int i = 0; i < EndCreditsLevel.OpeningLines; i++)
        {
            RectArea line = scene.Find($"Line{i}").GetComponent<UIRect>()!.ScreenRect;
            Assert.True(line.Y >= 0f && line.Y + line.Height <= height, $"line {i} ({EndCreditsLevel.Lines[i].Text}) is off screen at {line}");
        }
    }

    /// <summary>The game is composed for 16:9: a window of another shape shows a 16:9 view between bars.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 576)]
    [InlineData(1422, 800)]
    [InlineData(3840, 2160)]
    public void The_whole_roll_passes_clear_of_the_main_menu_sign(int width, int height)
    {
        var scene = new SceneDriver(9, screen: (width, height));
        // The sign stays in place while the lines climb, so its rectangle is read once and theirs
        // on each pass.
        RectArea sign = scene.Find("MainMenu").GetComponent<UIRect>()!.ScreenRect;
        List<UIRect> lines = Enumerable.Range(0, EndCreditsLevel.Lines.Length).Select(i => scene.Find($"Line{i}").GetComponent<UIRect>()!).ToList();
        // Ends when the roll itself loads the next scene; the rectangles are compared every tenth
        // frame.
        while (scene.Scene == SceneNames.EndCredits)
        {
            for (int i = 0; i < lines.Count; i++)
            {
                RectArea line = lines[i].ScreenRect;
                // Two rectangles are apart when one lies wholly left, right, above or below the
                // other. Touching edges count as apart: a line ending at x 100 clears a sign
                // starting at 100.
                bool apart = line.X + line.Width <= sign.X || sign.X + sign.Width <= line.X || line.Y + line.Height <= sign.Y || sign.Y + sign.Height <= line.Y;
                Assert.True(apart, $"line {i} ({EndCreditsLevel.Lines[i].Text}) at {line} runs under the sign at {sign}");
            }
            scene.Frames(10);
        }
    }

    [Fact]
    public void Escape_or_the_sign_leaves_the_credits_for_the_main_menu_at_once()
    {
        var scene = new SceneDriver(9);
        scene.Runtime.Input.PressKey(Key.Escape);
        scene.Frames(2);
        Assert.Equal(SceneNames.MainMenu, scene.Scene);

        // A second game is needed because the first has already left the credits.
        var again = new SceneDriver(9);
        again.Tap("MainMenu");
        again.Frames(1);
        Assert.Equal(SceneNames.MainMenu, again.Scene);
    }
}
