namespace Quiver.Engine.Preferences;

/// <summary>
/// Persistent key-value store of 32-bit ints and floats. Types are strict: reading a key stored
/// with the other type returns the default.
/// </summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Saves changes made since the last save; does nothing when there are none.</summary>
    void Flush();

    /// <summary>Every entry sorted by key (ordinal); values are boxed <see cref="int"/> or <see cref="float"/>.</summary>
    IReadOnlyList<KeyValuePair<string, object>> Snapshot();
}
