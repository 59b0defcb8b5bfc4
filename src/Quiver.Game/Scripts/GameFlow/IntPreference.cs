using Quiver.Engine.Preferences;

namespace Quiver.Game.Scripts.GameFlow;

/// <summary>A saved integer: its exact key and the value a reader assumes when it is missing.</summary>
public sealed record IntPreference(string Key, int Default)
{
    public int Read(IPreferenceStore store) => store.GetInt(Key, Default);

    public void Write(IPreferenceStore store, int value) => store.SetInt(Key, value);
}
