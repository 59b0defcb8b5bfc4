using System.Text;
using Quiver.Engine.Hosting;
using Quiver.Engine.Preferences;

namespace Quiver.Desktop.DeepLinks;

/// <summary>
/// Where the copy of the game that runs with a preferences file listens for links that later launches
/// hand it: a Unix socket in a folder only the user can open, $XDG_RUNTIME_DIR/quiver, or a "links"
/// folder beside the preferences when that is unset. Runs that own no preferences file (--fresh,
/// --headless) have no channel.
/// </summary>
public static class DeepLinkChannel
{
    public const string RuntimeFolderVariable = "XDG_RUNTIME_DIR";
    public const UnixFileMode PrivateFolder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    public const UnixFileMode PrivateSocket = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const string AppFolder = "quiver";
    private const string FallbackFolder = "links";
    // A socket address holds 108 bytes with its closing NUL.
    private const int LongestSocketPath = 107;
    private const ulong FnvOffset = 14695981039346656037;
    private const ulong FnvPrime = 1099511628211;

    /// <summary>The socket of the run's preferences file, or null when the run has none or the path does not fit a socket address.</summary>
    public static string? SocketPath(RunOptions options, Func<string, string?> environment)
    {
        if (options.Headless || options.FreshPreferences || !OperatingSystem.IsLinux()) return null;
        string preferences = Path.GetFullPath(options.PreferencesPath ?? PreferencePaths.Default());
        string? runtimeFolder = environment(RuntimeFolderVariable);
        string folder = !string.IsNullOrEmpty(runtimeFolder) && Path.IsPathRooted(runtimeFolder)
            ? Path.Combine(runtimeFolder, AppFolder)
            : Path.Combine(Path.GetDirectoryName(preferences)!, FallbackFolder);
        // One name per preferences file: copies on other files are other games.
        string name = $"link-{Fnv1a(Encoding.UTF8.GetBytes(preferences)):x16}.sock";
        string path = Path.Combine(folder, name);
        return Encoding.UTF8.GetByteCount(path) <= LongestSocketPath ? path : null;
    }

    // A name, not a secret: the folder keeps others out. No crypto library is loaded at start for it.
    private static ulong Fnv1a(ReadOnlySpan<byte> bytes)
    {
        ulong hash = FnvOffset;
        foreach (byte b in bytes) hash = (hash ^ b) * FnvPrime;
        return hash;
    }

    /// <summary>Whether the socket's folder is open to its owner only; a launch hands a link to nothing else.</summary>
    public static bool InPrivateFolder(string socketPath)
    {
        string folder = Path.GetDirectoryName(socketPath)!;
        return OperatingSystem.IsLinux() && Directory.Exists(folder) && File.GetUnixFileMode(folder) == PrivateFolder;
    }
}
