namespace Quiver.Desktop;

/// <summary>The game's folder under the user's cache folder, as the XDG base directory rules name it: what it keeps there only saves time.</summary>
public static class UserCacheFolder
{
    /// <summary>The cache folder's parent; tests point it at a temporary folder.</summary>
    public const string CacheHomeVariable = "XDG_CACHE_HOME";
    private const string GameFolder = "quiver";

    /// <summary>$XDG_CACHE_HOME/quiver/<paramref name="name"/>, or ~/.cache/quiver/<paramref name="name"/> when it is not set.</summary>
    public static string Of(string name, Func<string, string?> environment)
    {
        string? cacheHome = environment(CacheHomeVariable);
        if (string.IsNullOrEmpty(cacheHome)) cacheHome = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
        return Path.Combine(cacheHome, GameFolder, name);
    }

    /// <summary>What names a run's first scene in cache file names: its name with anything but letters and digits turned to '_', or "first-scene" when none was asked for.</summary>
    public static string FirstSceneName(string? scene) =>
        string.IsNullOrEmpty(scene) ? "first-scene" : string.Concat(scene.Select(static c => char.IsAsciiLetterOrDigit(c) ? c : '_'));
}
