using System.Runtime.CompilerServices;
using Quiver.Desktop.Art;

namespace Quiver.Desktop.Tests;

/// <summary>Points the raster cache of every window these tests open (and of programs they start) at a folder of their own, never the user's.</summary>
internal static class TestCacheFolder
{
    public static string CacheHome { get; private set; } = "";

    [ModuleInitializer]
    internal static void PointAway()
    {
        CacheHome = Directory.CreateTempSubdirectory("quiver-test-cache-").FullName;
        Environment.SetEnvironmentVariable(UserCacheFolder.CacheHomeVariable, CacheHome);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(CacheHome, recursive: true);
    }
}
