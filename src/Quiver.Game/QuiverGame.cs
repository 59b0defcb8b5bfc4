using Quiver.Engine.Audio;
using Quiver.Engine.Hosting;
using Quiver.Engine.Input;
using Quiver.Engine.Scenes;
using Quiver.Game.Levels;
using Quiver.Game.Levels.LogoIntro;
using Quiver.Game.Levels.MainMenu;
using Quiver.Game.Levels.WinningScene;
using Quiver.Game.Levels.EndCredits;
using Quiver.Game.Levels.Placeholders;
using Quiver.Game.Levels.Sandbox;
using Quiver.Game.Scripts.Camera;
using Quiver.Game.Scripts.GameFlow;
using Quiver.Game.Scripts.Levels;
using Quiver.Game.Scripts.Player;
using Quiver.Game.Sounds.Library;

namespace Quiver.Game;

/// <summary>The game as a host starts it.</summary>
public static class QuiverGame
{
    /// <summary>What the hosts take: the build list, the reported types, the sounds, the content and the developer keys.</summary>
    public static GameDefinition Definition { get; } = new()
    {
        CreateBuildList = CreateBuildList,
        Assembly = typeof(QuiverGame).Assembly,
        ReportedTypes = [typeof(PlayerScript), typeof(GameManager), typeof(CameraFollow)],
        CreateSounds = static () => new SoundCatalogue(SoundLibrary.EffectIds, SoundLibrary.MusicIds, SoundLibrary.RenderEffect, SoundLibrary.RenderMusic),
        ContentFolder = "Content",
        // K wipes the store, 0 to 5 set the split count, G flies, D ends a cutscene, F reloads the scene,
        // C opens the debug console, O moves a water reflection, F5 reads the level's file again.
        DeveloperKeys = new HashSet<Key>
        {
            Key.K, Key.G, Key.D, Key.F, Key.C, Key.O, LevelReloadKey.ReloadKey,
            Key.Digit0, Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5,
        },
    };

    /// <summary>The scenes by build index, in the order the game's flow loads them.</summary>
    public static SceneBuildList CreateBuildList() => new SceneBuildList()
        .Add(SceneNames.LogoIntro, LogoIntroLevel.Build)
        .Add(SceneNames.MainMenu, MainMenuLevel.Build)
        .Add(SceneNames.Forest, PlaceholderLevel.For(SceneNames.Forest, "The Forest", "This level is on its way.\nAsh waits at its end.", boss: ("Face Ash", SceneNames.AshArena)))
        .Add(SceneNames.Tutorial, LevelScene.For(SceneNames.Tutorial))
        .Add(SceneNames.Swamp, PlaceholderLevel.For(SceneNames.Swamp, "The Swamp", "This level is on its way."))
        .Add(SceneNames.Temple, PlaceholderLevel.For(SceneNames.Temple, "The Temple", "This level is on its way."))
        .Add(SceneNames.Winter, PlaceholderLevel.For(SceneNames.Winter, "Winter", "This level is on its way."))
        .Add(SceneNames.Volcano, PlaceholderLevel.For(SceneNames.Volcano, "The Volcano", "This level is on its way.\nThe last Ash waits within.", boss: ("Face the last Ash", SceneNames.FinalArena)))
        .Add(SceneNames.WinningScene, WinningSceneLevel.Build)
        .Add(SceneNames.EndCredits, EndCreditsLevel.Build)
        .Add(SceneNames.Sandbox, SandboxLevel.Build)
        .Add(SceneNames.Playground, LevelScene.For(SceneNames.Playground))
        .Add(SceneNames.Bestiary, LevelScene.For(SceneNames.Bestiary))
        .Add(SceneNames.HeroCourse, LevelScene.For(SceneNames.HeroCourse))
        .Add(SceneNames.Crystals, LevelScene.For(SceneNames.Crystals))
        .Add(SceneNames.Mechanics, LevelScene.For(SceneNames.Mechanics))
        .Add(SceneNames.AshArena, LevelScene.For(SceneNames.AshArena, openingCutscene: true))
        .Add(SceneNames.FinalArena, LevelScene.For(SceneNames.FinalArena, openingCutscene: true));
}
