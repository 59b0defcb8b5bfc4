/*
 * Checks that the saved skin is put on when a level loads, that switching skins updates sprite,
 * star head and store together, and that an unknown number falls back to the first skin. Load
 * builds a one-scene game around a SkinHandler, saves a skin number if given one, loads the scene
 * and runs a frame. The tests then read everything through the returned Wearer.
 */
using Quiver.Engine.Core;
using Quiver.Engine.Rendering;
using Quiver.Engine.Scenes;
using Quiver.Game.Scripts.GameFlow;
using Quiver.Game.Scripts.Player;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Tests.Scripts.Player;

public class SkinHandlerTests
{
    /// <summary>
    /// The position in this array is the number that gets saved.
    /// </summary>
    private static readonly string[] Skins = ["plain.svg", "star.svg", "fox.svg"];

    private sealed record Wearer(GameTestRuntime Test, SkinHandler Skins, SpriteRenderer Head, GameObject Star);

    /// <summary>A hero sprite with its skin handler and the star head, in a level loaded after "skin" was saved.</summary>
    private static Wearer Load(int? savedSkin)
    {
        // Filled by the scene's build callback, which runs during LoadFirstScene, so they are set
        // by the time they are returned.
        SkinHandler handler = null!;
        SpriteRenderer head = null!;
        GameObject star = null!;
        var buildList = new SceneBuildList().Add("Skins", runtime =>
        {
            GameObject hero = runtime.CreateObject(ObjectNames.Player);
            head = runtime.CreateObject("Head", hero.Transform).AddComponent<SpriteRenderer>();
            star = runtime.CreateObject(ObjectNames.StarHead, head.Transform);
            handler = hero.AddComponent<SkinHandler>();
            handler.skins = Skins;
            handler.playerSpriteRenderer = head;
        });
        var test = new GameTestRuntime(buildList);
        // Must come before the scene is loaded, as the handler reads the number on starting. With
        // null nothing is written and the key stays absent.
        if (savedSkin is { } skin) SavedKeys.Skin.Write(test.Runtime.Preferences, skin);
        test.Runtime.LoadFirstScene(buildList.Find(0)!);
        test.Frames(1);
        return new Wearer(test, handler, head, star);
    }

    [Theory]
    [InlineData(null, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    public void The_saved_skin_is_worn_from_the_first_frame_and_written_back(int? saved, int worn)
    {
        Wearer wearer = Load(saved);
        Assert.Equal(Skins[worn], wearer.Head.Sprite);
        Assert.Equal(worn == SkinHandler.StarSkin, wearer.Star.ActiveSelf);
        Assert.Equal(worn, SavedKeys.Skin.Read(wearer.Test.Runtime.Preferences));
        // Holds for the null case too: the default of 0 is written to the store, not just assumed.
        Assert.True(wearer.Test.Runtime.Preferences.HasKey(SavedKeys.Skin.Key));
    }

    [Fact]
    public void Only_skin_one_wears_the_star_head()
    {
        Wearer wearer = Load(null);
        // Load never assigns the star, so the handler must have found it by itself.
        Assert.Same(wearer.Star, wearer.Skins.star);
        wearer.Skins.SwitchSkin(1);
        Assert.True(wearer.Star.ActiveSelf);
        wearer.Skins.SwitchSkin(2);
        Assert.False(wearer.Star.ActiveSelf);
        Assert.Equal(Skins[2], wearer.Head.Sprite);
        Assert.Equal(2, SavedKeys.Skin.Read(wearer.Test.Runtime.Preferences));
    }

    [Fact]
    public void A_saved_skin_that_does_not_exist_wears_the_first_and_says_so()
    {
        // The last valid number is 2. The handler puts on skin 0, overwrites the saved 7 with it
        // and logs exactly one line about it.
        Wearer wearer = Load(7);
        Assert.Equal(Skins[0], wearer.Head.Sprite);
        Assert.Equal(0, SavedKeys.Skin.Read(wearer.Test.Runtime.Preferences));
        Assert.Single(wearer.Test.Capture.Lines, line => line.Contains("saved skin 7"));
    }
}
