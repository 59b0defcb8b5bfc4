using Quiver.Engine.Preferences;

namespace Quiver.Game.Scripts.GameFlow;

/// <summary>A saved float: its exact key and the value a reader assumes when it is missing.</summary>
public sealed record FloatPreference(string Key, float Default)
{
    public float Read(IPreferenceStore store) => store.GetFloat(Key, Default);

    public void Write(IPreferenceStore store, float value) => store.SetFloat(Key, value);
}
