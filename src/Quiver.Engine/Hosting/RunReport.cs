using Quiver.Engine.Core;

namespace Quiver.Engine.Hosting;

/// <summary>
/// The state of a run at its end, as the headless host prints it. Holds no timestamps and no
/// machine-dependent values, so the same seed, scene and input give the same report.
/// </summary>
public sealed class RunReport
{
    public required int SceneIndex { get; init; }
    public required string SceneName { get; init; }
    public required long Frame { get; init; }
    /// <summary>Scaled seconds.</summary>
    public required float Time { get; init; }
    /// <summary>Real seconds (the fixed frame times added up when headless).</summary>
    public required float RealTime { get; init; }
    public required float TimeScale { get; init; }
    /// <summary>Physics step, seconds.</summary>
    public required float FixedDeltaTime { get; init; }
    /// <summary>Scene objects active in the hierarchy.</summary>
    public required int Objects { get; init; }
    public required int Exceptions { get; init; }
    /// <summary>The log's most recent lines, oldest first.</summary>
    public required IReadOnlyList<string> Log { get; init; }
    /// <summary>Every preference, sorted by key; values are boxed ints or floats.</summary>
    public required IReadOnlyList<KeyValuePair<string, object>> Prefs { get; init; }
    /// <summary>One entry per reported type, keyed by the type's name; null when a watched type is not in the scene.</summary>
    public required IReadOnlyList<KeyValuePair<string, ReportedObject?>> Subjects { get; init; }

    /// <param name="gameTypes">Shown when the scene has one (left out otherwise).</param>
    /// <param name="watchedTypes">Always shown, as null when the scene has none.</param>
    public static RunReport Capture(GameRuntime runtime, IReadOnlyList<Type> gameTypes, IReadOnlyList<Type> watchedTypes)
    {
        var subjects = new List<KeyValuePair<string, ReportedObject?>>();
        foreach (Type type in gameTypes)
            if (FindFirst(runtime, type) is { } found) subjects.Add(KeyValuePair.Create<string, ReportedObject?>(type.Name, ReportedObject.Of(found)));
        foreach (Type type in watchedTypes)
        {
            if (subjects.Exists(entry => entry.Key == type.Name)) continue;
            Component? found = FindFirst(runtime, type);
            subjects.Add(KeyValuePair.Create(type.Name, found is null ? null : ReportedObject.Of(found)));
        }

        return new RunReport
        {
            SceneIndex = runtime.Scenes.ActiveSceneIndex,
            SceneName = runtime.Scenes.ActiveSceneName,
            Frame = runtime.Clock.FrameCount,
            Time = runtime.Clock.Time,
            RealTime = runtime.Clock.RealTime,
            TimeScale = runtime.Clock.TimeScale,
            FixedDeltaTime = runtime.Clock.FixedDeltaTime,
            Objects = runtime.Scene.ActiveObjectCount,
            Exceptions = runtime.ExceptionCount,
            Log = runtime.Log.Recent,
            Prefs = runtime.Preferences.Snapshot(),
            Subjects = subjects,
        };
    }

    /// <summary>The report as one line of JSON with a fixed property order.</summary>
    public string ToJson() => RunReportJson.Write(this);

    /// <summary>The scene's first component of the type, active or not, in creation order.</summary>
    private static Component? FindFirst(GameRuntime runtime, Type type)
    {
        foreach (GameObject gameObject in runtime.Scene.Objects)
            foreach (Component component in gameObject.Components)
                if (type.IsInstanceOfType(component) && !component.IsDestroyed) return component;
        return null;
    }
}
