/*
 * Writes a small project of offending sources to a temporary folder, builds it with the dotnet
 * command and looks for one expected error per source. Breaks feeds both ends: its sources are
 * written before the build and its diagnostics are searched for in the output. RepositoryRoot
 * finds the settings to copy, so the tests must run from a folder inside the repository, with
 * dotnet on the path.
 */
using System.Diagnostics;

namespace Quiver.Game.Tests;

/// <summary>
/// The style rules live in the build: a source project that breaks one does not compile. Checked on a
/// throwaway project under the repository's own build settings, not on a list of rules that could drift.
/// </summary>
public class BuildRulesTests
{
    /// <summary>
    /// The same name is written out in the sources' namespaces and in the project's RootNamespace;
    /// change them together, or the namespace rule fires on files meant to break another.
    /// </summary>
    private const string ProjectName = "Quiver.Probe";

    /// <summary>
    /// Folder.cs lies in the project's root, where the namespace should be Quiver.Probe, so its
    /// Quiver.Elsewhere breaks the folder rule.
    /// </summary>
    private static readonly (string File, string Source, string Diagnostic)[] Breaks =
    [
        ("WallClock.cs", "namespace Quiver.Probe;\npublic static class WallClock { public static int Second() => System.DateTime.Now.Second; }\n", "RS0030"),
        ("Dice.cs", "namespace Quiver.Probe;\npublic static class Dice { public static int Roll() => new System.Random().Next(6); }\n", "RS0030"),
        ("Shout.cs", "namespace Quiver.Probe;\npublic static class Shout { public static void Say() => System.Console.WriteLine(); }\n", "RS0030"),
        ("Naming.cs", "namespace Quiver.Probe;\npublic sealed class Naming { private int Count; public int next() => ++Count; }\n", "IDE1006"),
        ("Folder.cs", "namespace Quiver.Elsewhere;\npublic sealed class Folder { }\n", "IDE0130"),
    ];

    [Fact]
    public void A_source_file_that_uses_a_banned_api_or_breaks_a_naming_rule_fails_the_build()
    {
        string root = RepositoryRoot();
        string probe = Directory.CreateTempSubdirectory("quiver-build-rules-").FullName;
        try
        {
            // MSBuild and the editor config are looked up from the project's folder towards the
            // root, so copies at the top of the probe folder govern the project two levels below.
            foreach (string file in new[] { "Directory.Build.props", "Directory.Packages.props", ".editorconfig" })
                File.Copy(Path.Combine(root, file), Path.Combine(probe, file));
            // The lists keep the relative place they have in the repository.
            Directory.CreateDirectory(Path.Combine(probe, "build"));
            foreach (string list in Directory.GetFiles(Path.Combine(root, "build"), "BannedSymbols*.txt"))
                File.Copy(list, Path.Combine(probe, "build", Path.GetFileName(list)));

            string project = Path.Combine(probe, "src", ProjectName);
            Directory.CreateDirectory(project);
            File.WriteAllText(Path.Combine(project, ProjectName + ".csproj"),
                "<Project Sdk=\"Microsoft.NET.Sdk\"><PropertyGroup><RootNamespace>Quiver.Probe</RootNamespace></PropertyGroup></Project>\n");
            foreach ((string file, string source, _) in Breaks) File.WriteAllText(Path.Combine(project, file), source);

            (int exitCode, string output) = Build(project);

            Assert.NotEqual(0, exitCode);
            // A non-zero exit could come from any failure, so each file must also be named with
            // its own rule, in the form "Dice.cs(line,column): error RS0030". A mere warning does
            // not match.
            foreach ((string file, _, string diagnostic) in Breaks)
                Assert.Matches($@"{file}\(\d+,\d+\): error {diagnostic}", output);
        }
        finally
        {
            Directory.Delete(probe, recursive: true);
        }
    }

    private static (int ExitCode, string Output) Build(string project)
    {
        // The last two switches keep compiler and build processes from outliving the build.
        var start = new ProcessStartInfo("dotnet", ["build", project, "-nologo", "-p:UseSharedCompilation=false", "-nodeReuse:false"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1";
        using Process build = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start.");
        // Standard error is drained in the background while standard output is read; reading them
        // one after the other can deadlock once the unread pipe is full.
        Task<string> error = build.StandardError.ReadToEndAsync();
        string output = build.StandardOutput.ReadToEnd();
        if (!build.WaitForExit(TimeSpan.FromMinutes(4))) build.Kill(entireProcessTree: true);
        return (build.ExitCode, output + error.Result);
    }

    private static string RepositoryRoot()
    {
        // Climbs from the test binaries; the parent of the drive's root is null, which ends the
        // loop and leads to the exception.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Quiver.slnx"))) return folder.FullName;
        throw new DirectoryNotFoundException("No Quiver.slnx above the test's folder.");
    }
}
