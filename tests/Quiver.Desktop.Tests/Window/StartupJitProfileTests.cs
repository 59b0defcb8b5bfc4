/*
 * Checks the file name a startup JIT profile takes from the first scene, and that an unusable
 * cache folder does not stop the run.
 */
using Quiver.Desktop.Window;
using Quiver.Engine.Hosting;

namespace Quiver.Desktop.Tests.Window;

public sealed class StartupJitProfileTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quiver-jit-");

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>
    /// In the last case each dot and slash becomes an underscore: six before etc.
    /// </summary>
    [Theory]
    [InlineData("Playground", "window-Playground.jitprofile")]
    [InlineData(null, "window-first-scene.jitprofile")]
    [InlineData("../../etc/x", "window-______etc_x.jitprofile")]
    public void Each_first_scene_has_a_profile_file_of_its_own_inside_the_folder(string? scene, string expected) =>
        Assert.Equal(expected, StartupJitProfile.FileName(scene));

    [Fact]
    public void A_cache_folder_that_cannot_be_made_leaves_the_run_without_a_profile()
    {
        string blocked = Path.Combine(folder.FullName, "file");
        File.WriteAllText(blocked, "not a folder");

        // A plain file stands where the cache home should be; Start must neither throw nor remove
        // it.
        StartupJitProfile.Start(new RunOptions { Scene = "Playground" }, name => name == UserCacheFolder.CacheHomeVariable ? blocked : null);

        Assert.True(File.Exists(blocked));
    }
}
