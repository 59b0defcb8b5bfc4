/*
 * Keeps ints and floats in two dictionaries, with a key in at most one of them: each setter
 * removes the key from the other dictionary before writing. Strict typing follows, because a typed
 * read looks only in its own dictionary. JsonFilePreferenceStore uses this class as its working
 * memory.
 */
namespace Quiver.Engine.Preferences;

/// <summary>Preferences that live only as long as the store: for tests and fresh runs.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);

    /// <summary>
    /// A plain sum is right only because no key is in both dictionaries.
    /// </summary>
    internal int Count => ints.Count + floats.Count;

    public int GetInt(string key, int defaultValue = 0) => TryGetInt(key, out var value) ? value : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGetFloat(key, out var value) ? value : defaultValue;

    internal bool TryGetInt(string key, out int value) => ints.TryGetValue(key, out value);

    internal bool TryGetFloat(string key, out float value) => floats.TryGetValue(key, out value);

    public void SetInt(string key, int value)
    {
        floats.Remove(key);
        ints[key] = value;
    }

    public void SetFloat(string key, float value)
    {
        ints.Remove(key);
        floats[key] = value;
    }

    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key);

    public void DeleteKey(string key)
    {
        ints.Remove(key);
        floats.Remove(key);
    }

    public void DeleteAll()
    {
        ints.Clear();
        floats.Clear();
    }

    /// <summary>
    /// Nothing to save: the dictionaries are the only storage.
    /// </summary>
    public void Flush()
    {
    }

    public IReadOnlyList<KeyValuePair<string, object>> Snapshot()
    {
        var entries = ints.Select(entry => KeyValuePair.Create(entry.Key, (object)entry.Value))
            .Concat(floats.Select(entry => KeyValuePair.Create(entry.Key, (object)entry.Value)))
            .ToArray();
        // Keys are unique across both dictionaries, so no ties arise and the unstable sort still
        // gives one fixed order.
        Array.Sort(entries, (a, b) => string.CompareOrdinal(a.Key, b.Key));
        return entries;
    }
}
