/*
 * Runs the program through QuiverProcess on a preferences file whose permission bits are all
 * cleared, and checks that the run still succeeds, reports the file on its error output and leaves
 * its content, mode and write time alone. The file lives in a temporary folder of the test's own,
 * which Dispose removes.
 */
using System.Runtime.Versioning;
using Quiver.Desktop.CommandLine;
using Quiver.Desktop.Tests.Window;

namespace Quiver.Desktop.Tests.CommandLine;

/// <summary>The program against a preferences file its user may not read (as root, without the capabilities that pass over permissions).</summary>
[UnsupportedOSPlatform("windows")]
public sealed class UnreadablePreferencesTests : IDisposable
{
    private const string Saved = """{"version":1,"ints":{"CheckpointsReached":5}}""";

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quiver-unreadable-");

    public void Dispose()
    {
        File.SetUnixFileMode(Path.Combine(folder.FullName, "prefs.json"), UnixFileMode.UserRead | UnixFileMode.UserWrite);
        folder.Delete(recursive: true);
    }

    [Fact]
    public void A_preferences_file_the_player_may_not_read_is_left_untouched_and_the_run_goes_on()
    {
        string path = Path.Combine(folder.FullName, "prefs.json");
        File.WriteAllText(path, Saved);
        File.SetUnixFileMode(path, UnixFileMode.None);
        // Taken after the write and the mode change, so a write by the run would show as a
        // different time.
        DateTime written = File.GetLastWriteTimeUtc(path);

        QuiverProcess.Result run = QuiverProcess.Run(obeyPermissions: true, "--headless", "--prefs", path, "--scene", "Playground", "--frames", "30", "--report");

        Assert.True(run.ExitCode == ExitCodes.Success, run.Error);
        Assert.Contains($"Preferences file {path} cannot be read (Access to the path '{path}' is denied). It is left as it is, and this run keeps its preferences in memory only.", run.Error);
        Assert.Equal((UnixFileMode.None, written), (File.GetUnixFileMode(path), File.GetLastWriteTimeUtc(path)));
        // The mode has been compared by now. An ordinary user needs the read bit back to check the
        // content.
        File.SetUnixFileMode(path, UnixFileMode.UserRead);
        Assert.Equal(Saved, File.ReadAllText(path));
        // The lock file is expected even for unreadable preferences; any other file left in the
        // folder fails here.
        Assert.Equal(["prefs.json", "prefs.json.lock"], folder.GetFiles().Select(file => file.Name).Order(StringComparer.Ordinal));
    }
}
