using Quiver.Engine;
using Quiver.Engine.Core;
using Quiver.Engine.Input;
using Quiver.Engine.Logging;
using Quiver.Engine.Scenes;
using Quiver.Game.Levels.Files;
using Quiver.Game.Prefabs;

namespace Quiver.Game.Scripts.Levels;

/// <summary>
/// In developer mode, <see cref="ReloadKey"/> reads the level's file again and restarts the scene, so an
/// author sees an edit without rebuilding. A file that does not read leaves the running scene as it is
/// and logs why.
/// </summary>
public sealed class LevelReloadKey : Behaviour
{
    public const Key ReloadKey = Key.F5;

    protected override void Update()
    {
        if (Runtime.IsDeveloperMode && Runtime.Input.GetKeyDown(ReloadKey)) Reload();
    }

    public void Reload()
    {
        string sceneName = Runtime.Scenes.ActiveSceneName;
        string path = LevelFiles.Locate(Runtime, sceneName);
        try
        {
            // Built once aside, so that a mistake never costs the scene being played.
            LevelReader.Load(new GameRuntime(new SceneBuildList(), log: new Log()), path, TemplateCatalogue.Game);
        }
        catch (LevelFileException problem)
        {
            Runtime.Log.Error($"Level reload: {problem.Message} The scene keeps running as it was.");
            return;
        }
        Runtime.Log.Info($"Level reload: {path}");
        Runtime.Scenes.LoadScene(Runtime.Scenes.ActiveSceneIndex);
    }
}
