using Quiver.Engine.Logging;
using Quiver.Engine.Preferences;

namespace Quiver.Engine.Hosting;

/// <summary>The preference store a host runs with, as chosen on its command line.</summary>
public static class HostPreferences
{
    /// <param name="fresh">Keep preferences in memory only (--fresh).</param>
    /// <param name="path">The file to use (--prefs); null uses the default under the user's config folder.</param>
    public static IPreferenceStore Open(bool fresh, string? path, Log log) =>
        fresh ? new MemoryPreferenceStore() : new JsonFilePreferenceStore(path ?? PreferencePaths.Default(), log);
}
