using Quiver.Engine;
using Quiver.Game.Levels.Files;
using Quiver.Game.Levels.Kit;
using Quiver.Game.Prefabs;
using Quiver.Game.Prefabs.Crystals;
using Quiver.Game.Prefabs.Interface;
using Quiver.Game.Scripts.Levels;
using Quiver.Game.Scripts.Player;

namespace Quiver.Game.Levels;

/// <summary>A level scene drawn in Content/Levels/&lt;Scene&gt;.svg: the file places the level, the kit equips it around the hero the file places.</summary>
public static class LevelScene
{
    /// <summary>Levels of the run pass <paramref name="openingCutscene"/>: they open with their checkpoint's cutscene.</summary>
    public static Action<GameRuntime> For(string sceneName, bool openingCutscene = false) => runtime => Build(runtime, sceneName, openingCutscene);

    public static void Build(GameRuntime runtime, string sceneName, bool openingCutscene = false)
    {
        LevelKit.ConfigurePhysics(runtime);
        string path = LevelFiles.Locate(runtime, sceneName);
        LoadedLevel loaded = LevelReader.Load(runtime, path, TemplateCatalogue.Game);
        if (loaded.Music is { } music) LevelMusic.Play(runtime, music);
        PlayerScript hero = runtime.Scene.FindObjectOfType<PlayerScript>(includeInactive: true)
            ?? throw new LevelFileException($"Level file '{path}' places no hero: add <image data-template=\"Hero\" id=\"Player\" …> to its play layer.");
        TouchControls.Build(runtime, hero);
        LevelKit.LevelSounds(runtime, loaded.Level.World);
        CrystalKit.Equip(runtime, loaded.Level.World, LevelKit.Pool(runtime));
        LevelKit.Equip(runtime, hero, openingCutscene);
        runtime.CreateObject(nameof(LevelReloadKey)).AddComponent<LevelReloadKey>();
    }
}
