/*
 * Keeps scenes in the order they were added, so a scene's index is also its position in the list.
 * Resolve takes text that parses as a plain integer as an index only, without falling back to the
 * name.
 */
namespace Quiver.Engine.Scenes;

/// <summary>The scenes a game can load, by build index and by name.</summary>
public sealed class SceneBuildList
{
    private readonly List<SceneDefinition> scenes = new();

    public IReadOnlyList<SceneDefinition> Scenes => scenes;

    public SceneBuildList Add(string name, Action<GameRuntime> build)
    {
        if (string.IsNullOrWhiteSpace(name)) throw new ArgumentException("A scene needs a name.", nameof(name));
        // Names are compared by exact case, so "Menu" and "menu" can both be added.
        if (Find(name) is not null) throw new ArgumentException($"The build list already has a scene named '{name}'.", nameof(name));
        // The count before appending becomes the index: the third scene added gets 2.
        scenes.Add(new SceneDefinition(scenes.Count, name, build));
        return this;
    }

    public SceneDefinition? Find(int index) => index >= 0 && index < scenes.Count ? scenes[index] : null;

    public SceneDefinition? Find(string name) => scenes.FirstOrDefault(s => string.Equals(s.Name, name, StringComparison.Ordinal));

    /// <summary>A scene by index ("3") or by name; null when none matches.</summary>
    public SceneDefinition? Resolve(string indexOrName) =>
        int.TryParse(indexOrName, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int index)
            ? Find(index)
            : Find(indexOrName);

    public string Describe() => string.Join(", ", scenes.Select(s => $"{s.Index} {s.Name}"));
}
