using System.Runtime;
using Quiver.Engine.Hosting;

namespace Quiver.Desktop.Window;

/// <summary>
/// The runtime's multi-core JIT for window runs: a run records which methods it compiles, and the next run
/// that opens the same first scene compiles them ahead on a spare core, so the main thread finds most of
/// them ready while it opens the window and builds the scene. One profile per first scene, kept under the
/// user's cache folder; a missing, stale or damaged profile only costs the time it would have saved.
/// </summary>
internal static class StartupJitProfile
{
    private const string FolderName = "jit";
    private const string Extension = ".jitprofile";

    /// <summary>Replays the profile of runs that open this run's first scene and records this run's for the next.</summary>
    public static void Start(RunOptions options, Func<string, string?> environment)
    {
        string folder = UserCacheFolder.Of(FolderName, environment);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception unwritable) when (unwritable is IOException or UnauthorizedAccessException)
        {
            return;
        }
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(FileName(options.Scene));
    }

    /// <summary>The profile's file name, after the first scene.</summary>
    public static string FileName(string? firstScene) => "window-" + UserCacheFolder.FirstSceneName(firstScene) + Extension;
}
