namespace Quiver.Engine.Preferences;

public static class PreferencePaths
{
    private const string AppFolder = "quiver";
    private const string FileName = "prefs.json";

    /// <summary>$XDG_CONFIG_HOME/quiver/prefs.json, or ~/.config/quiver/prefs.json when that is unset or empty.</summary>
    public static string Default() =>
        Default(
            Environment.GetEnvironmentVariable("XDG_CONFIG_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>The default path for the given $XDG_CONFIG_HOME value and home folder.</summary>
    public static string Default(string? xdgConfigHome, string homeFolder)
    {
        var configFolder = string.IsNullOrEmpty(xdgConfigHome) ? Path.Combine(homeFolder, ".config") : xdgConfigHome;
        return Path.Combine(configFolder, AppFolder, FileName);
    }
}
