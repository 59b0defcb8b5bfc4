/*
 * Checks the order of the build list and the menu cards that stand in for the game's zones: their
 * signs, keyboard control and layout. Tests that work by build index start from Loaded, which
 * gives a bare runtime with the scene loaded, while those that work by scene name use Index and a
 * SceneDriver. Input is pressed first and takes effect only in the frames run after it, so each
 * key press is followed by at least one frame before the result is read.
 */
using Quiver.Engine.Input;
using Quiver.Engine.Scenes;
using Quiver.Engine.UI;
using Quiver.Game.Levels;
using Quiver.Game.Levels.Placeholders;

namespace Quiver.Game.Tests.Levels.Placeholders;

public class PlaceholderLevelTests
{
    /// <summary>
    /// The position in this array is the expected build index, so order matters: the card tests use
    /// GameScenes[index] to find the object named after the scene, for example 2 for Forest and 7
    /// for Volcano.
    /// </summary>
    private static readonly string[] GameScenes =
    [
        "LogoIntro", "MainMenu2", "Forest", "Tutorial", "Swamp", "Temple", "Winter", "Volcano", "WinningScene", "EndCredits",
    ];

    [Fact]
    public void The_build_list_holds_the_game_scenes_by_index_then_the_sandbox()
    {
        IReadOnlyList<SceneDefinition> scenes = QuiverGame.CreateBuildList().Scenes;

        // Compares the first eleven names, the ten above and then the sandbox. Scenes listed after
        // those may change without failing this line.
        Assert.Equal([.. GameScenes, SceneNames.Sandbox], scenes.Take(GameScenes.Length + 1).Select(scene => scene.Name));
        // Each scene's Index must equal its place in the list, with no gaps or repeats, because
        // tests load scenes by that number.
        Assert.Equal(Enumerable.Range(0, scenes.Count), scenes.Select(scene => scene.Index));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(7)]
    public void A_card_names_its_scene_logs_nothing_and_opens_on_the_playground_sign_which_Space_presses(int index)
    {
        GameTestRuntime test = Loaded(index);
        test.Frames(2);
        Assert.NotNull(test.Runtime.Scene.Find(GameScenes[index]));
        // Read before the key press, so it covers only the loading of the card and its first two
        // frames, not the change to the playground.
        Assert.Empty(test.Capture.Lines);
        // Space acts on the focused sign, so the focus is checked first; a failure here explains a
        // wrong scene below.
        Assert.True(test.Runtime.Scene.Find("Play")!.GetComponent<Button>()!.HasMenuFocus);

        test.Runtime.Input.PressKey(Key.Space);
        test.Frames(1);

        Assert.Equal(SceneNames.Playground, test.Runtime.Scenes.ActiveSceneName);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void Escape_on_a_card_goes_back_to_the_main_menu_which_its_last_sign_also_offers(int index)
    {
        GameTestRuntime test = Loaded(index);
        test.Frames(2);
        // Only the presence of the sign is checked; the way back to the menu is tested through
        // Escape.
        Assert.NotNull(test.Runtime.Scene.Find("MainMenu"));

        test.Runtime.Input.PressKey(Key.Escape);
        test.Frames(1);

        Assert.Equal(SceneNames.MainMenu, test.Runtime.Scenes.ActiveSceneName);
    }

    [Theory]
    [InlineData(SceneNames.Forest, "Face Ash", SceneNames.AshArena, "Ash")]
    [InlineData(SceneNames.Volcano, "Face the last Ash", SceneNames.FinalArena, "AshFinal")]
    public void The_boss_sign_under_the_playground_is_one_key_down_and_Enter_opens_the_boss_arena(string card, string caption, string arena, string boss)
    {
        var game = new SceneDriver(Index(card));
        Assert.Equal(caption, game.Find("FaceBoss").GetComponentInChildren<Label>()!.Text);

        game.Runtime.Input.PressKey(Key.Down);
        // The focus has to move to the boss sign in a frame of its own before Enter is pressed, or
        // Enter could act on the sign focused before.
        game.Frames(1);
        Assert.True(game.Find("FaceBoss").GetComponent<Button>()!.HasMenuFocus);
        game.Runtime.Input.PressKey(Key.Enter);
        game.Frames(2);

        Assert.Equal(arena, game.Scene);
        Assert.NotNull(game.Runtime.Scene.Find(boss));
    }

    [Fact]
    public void A_zone_without_a_boss_has_no_boss_sign()
    {
        var game = new SceneDriver(Index(SceneNames.Swamp));

        Assert.Null(game.Runtime.Scene.Find("FaceBoss"));
    }

    /// <summary>
    /// The window shapes run from wide to tall, so a layout that fits only one aspect ratio fails
    /// in at least one case.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(720, 1280)]
    [InlineData(1280, 480)]
    public void The_forest_cards_three_signs_lie_apart_on_the_scroll_at_any_window_shape(int width, int height)
    {
        var game = new SceneDriver(Index(SceneNames.Forest), screen: (width, height));
        RectArea card = game.Find("Card").GetComponent<UIRect>()!.ScreenRect;
        // The names are listed from top to bottom, and the loop below relies on that order when it
        // compares neighbours.
        RectArea[] signs = new[] { "Play", "FaceBoss", "MainMenu" }.Select(name => game.Find(name).GetComponent<UIRect>()!.ScreenRect).ToArray();

        // For an upright rectangle, having both its Min and Max corners inside the card means that
        // the whole sign is inside.
        Assert.All(signs, sign => Assert.True(card.Contains(sign.Min) && card.Contains(sign.Max), $"A sign at {sign} leaves the scroll at {card}."));
        // Y grows downwards here. With one sign ending at 300, the next must start beyond 300;
        // merely touching fails.
        for (int i = 1; i < signs.Length; i++)
            Assert.True(signs[i].Y > signs[i - 1].Max.Y, $"Sign {i} at {signs[i]} meets the one above it at {signs[i - 1]}.");
    }

    /// <summary>
    /// Single throws if the name is missing from the build list or occurs twice, so a bad name
    /// fails before a scene is loaded.
    /// </summary>
    private static int Index(string name) => QuiverGame.CreateBuildList().Scenes.Single(s => s.Name == name).Index;

    /// <summary>
    /// Starts directly in the wanted scene and runs no frames, so callers must advance the runtime
    /// before they look at focus or send keys.
    /// </summary>
    private static GameTestRuntime Loaded(int index)
    {
        var test = new GameTestRuntime(QuiverGame.CreateBuildList());
        test.Runtime.LoadFirstScene(test.Runtime.Scenes.BuildList.Find(index)!);
        return test;
    }
}
