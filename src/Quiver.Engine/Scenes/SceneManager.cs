namespace Quiver.Engine.Scenes;

/// <summary>Loads scenes of the build list. A load asked for during a frame takes effect at its end.</summary>
public sealed class SceneManager
{
    private readonly GameRuntime runtime;
    private SceneDefinition? pending;

    internal SceneManager(GameRuntime runtime, SceneBuildList buildList)
    {
        this.runtime = runtime;
        BuildList = buildList;
    }

    public SceneBuildList BuildList { get; }

    public SceneDefinition? ActiveScene { get; private set; }

    public int ActiveSceneIndex => ActiveScene?.Index ?? -1;

    public string ActiveSceneName => ActiveScene?.Name ?? "";

    /// <summary>Raised after a scene was built, before its first frame.</summary>
    public event Action<SceneDefinition>? SceneLoaded;

    /// <summary>Raised when the game asks to release resources nothing references any more (textures, sounds).</summary>
    public event Action? ResourcesReleaseRequested;

    public void LoadScene(int buildIndex) =>
        pending = BuildList.Find(buildIndex) ?? throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, $"No scene has build index {buildIndex}; the build list is: {BuildList.Describe()}.");

    public void LoadScene(string name) =>
        pending = BuildList.Find(name) ?? throw new ArgumentException($"No scene is named '{name}'; the build list is: {BuildList.Describe()}.", nameof(name));

    public void ReloadActiveScene()
    {
        if (ActiveScene is not null) pending = ActiveScene;
    }

    public bool HasPendingLoad => pending is not null;

    public void ReleaseUnusedResources()
    {
        ResourcesReleaseRequested?.Invoke();
        GC.Collect();
    }

    /// <summary>Loads at once, outside the frame loop (the host's first scene, tests).</summary>
    internal void LoadNow(SceneDefinition scene)
    {
        pending = scene;
        ApplyPendingLoad();
    }

    internal void ApplyPendingLoad()
    {
        if (pending is null) return;
        SceneDefinition scene = pending;
        pending = null;
        runtime.UnloadSceneObjects();
        ActiveScene = scene;
        using (runtime.Lifecycle.Batch())
        {
            try
            {
                scene.Build(runtime);
            }
            catch (Exception exception) when (exception is not SceneContentException)
            {
                runtime.ReportException(null, $"building scene {scene.Index} '{scene.Name}'", exception);
            }
        }
        runtime.Preferences.Flush();
        SceneLoaded?.Invoke(scene);
    }
}
