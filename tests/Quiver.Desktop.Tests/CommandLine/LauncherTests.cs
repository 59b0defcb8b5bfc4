/*
 * Runs the launcher in-process with command lines and checks its exit code, its output and error
 * text, and the options it hands to the window host. Launch wires in string writers, a captured
 * log, a fake environment and a window host that only records its options, so no real window
 * opens. A test sets the environment and window fields first, then calls Launch, then reads the
 * results. Headless runs do execute the real game for the requested number of frames.
 */
using System.Text.Json;
using Quiver.Desktop.Art;
using Quiver.Desktop.CommandLine;
using Quiver.Engine;
using Quiver.Engine.Hosting;
using Quiver.Engine.Logging;
using Quiver.Engine.Scenes;
using Quiver.Game;
using Quiver.Game.Levels.Files;
using Quiver.Game.Prefabs;

namespace Quiver.Desktop.Tests.CommandLine;

public sealed class LauncherTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quiver-launcher-");
    private readonly StringWriter output = new();
    private readonly StringWriter error = new();
    private readonly CaptureLogSink log = new();
    /// <summary>
    /// Launch does not clear this list, unlike the two writers, so it gathers the window runs of
    /// the whole test.
    /// </summary>
    private readonly List<RunOptions> windowsOpened = new();
    /// <summary>
    /// By default no variable is set, which means no display. Launch hands the current value to the
    /// launcher, so assign it before the call.
    /// </summary>
    private Func<string, string?> environment = _ => null;
    /// <summary>
    /// Runs inside the fake window host; a test makes it throw to imitate a failure during the
    /// window run.
    /// </summary>
    private Action<RunOptions> window = _ => { };

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>
    /// This method hides System.IO.File inside the class, which is why the tests spell out the full
    /// name for file access.
    /// </summary>
    private string File(string name) => Path.Combine(folder.FullName, name);

    /// <summary>
    /// Each call builds a new launcher and empties both writers first, so a test with two runs must
    /// save the first run's output before starting the second. The display check is replaced: a
    /// display answers as soon as its name is not empty, so names such as ":99" need no server.
    /// </summary>
    private int Launch(params string[] args)
    {
        output.GetStringBuilder().Clear();
        error.GetStringBuilder().Clear();
        var launcher = new Launcher(QuiverGame.Definition, (_, options, _) =>
        {
            windowsOpened.Add(options);
            window(options);
            return EmptyReport();
        })
        {
            Output = output,
            Error = error,
            LogSink = log,
            Environment = environment,
            DisplayAnswers = display => !string.IsNullOrEmpty(display),
        };
        return launcher.Run(args);
    }

    /// <summary>
    /// The runtime has no scenes and never advances, so the report says frame 0.
    /// </summary>
    private static RunReport EmptyReport() => RunReport.Capture(new GameRuntime(new SceneBuildList()), [], []);

    /// <summary>
    /// Trims the final line break first, since splitting "a\nb\n" as it stands would give an empty
    /// last item instead of "b".
    /// </summary>
    private string LastOutputLine() => output.ToString().TrimEnd('\n').Split('\n')[^1];

    /// <summary>
    /// No display is set here, so a window command line that wrongly passed the argument checks
    /// would not reach the window host and would end with the no-display code instead. The first
    /// value is text the error must contain, which for a bare word or address is not an option
    /// name.
    /// </summary>
    [Theory]
    [InlineData("--frames", "--frames abc")]
    [InlineData("--frames", "--headless --frames 0")]
    [InlineData("--frames", "--headless --frames")]
    [InlineData("--frames", "--headless")]
    [InlineData("--scene", "--headless --frames 5 --scene Nowhere")]
    [InlineData("--scene", "--headless --frames 5 --scene 99")]
    [InlineData("--width", "--width 0")]
    [InlineData("--width", "--width 12.5")]
    [InlineData("--height", "--height -720")]
    [InlineData("--seed", "--seed lucky")]
    [InlineData("--input", "--headless --frames 5 --input no-such-timeline.txt")]
    [InlineData("--replay", "--replay no-such-recording.txt")]
    [InlineData("--record", "--record no-such-folder/run.txt")]
    [InlineData("--watch", "--headless --frames 5 --watch NoSuchBehaviour")]
    [InlineData("--windowed", "--windowed --fullscreen")]
    [InlineData("--fresh", "--fresh --prefs p.json")]
    [InlineData("--input", "--input a.txt --replay b.txt")]
    [InlineData("--screenshot", "--headless --frames 5 --screenshot shot.png")]
    [InlineData("--bogus", "--bogus")]
    [InlineData("--link", "--link http://example.org/run")]
    [InlineData("--link", "--link quiver://has\tatab")]
    [InlineData("--link", "--link quiver://one quiver://two")]
    [InlineData("address argument", "quiver:no-slashes")]
    [InlineData("'stray'", "stray")]
    public void A_bad_argument_exits_2_naming_the_option(string option, string commandLine)
    {
        // Both files exist, so the case that combines --input with --replay is not refused merely
        // because a file is missing.
        System.IO.File.WriteAllText(File("a.txt"), "");
        System.IO.File.WriteAllText(File("b.txt"), "");
        // Words ending in .txt are moved into the test's folder, so the missing files are looked
        // for there and not in the working directory. Splitting on spaces only leaves the tab
        // inside its link.
        string[] args = commandLine.Split(' ').Select(word => word.EndsWith(".txt", StringComparison.Ordinal) ? File(word) : word).ToArray();

        int exit = Launch(args);

        Assert.Equal(ExitCodes.BadArguments, exit);
        Assert.Contains(option, error.ToString());
        Assert.Equal("", output.ToString());
        Assert.Empty(windowsOpened);
    }

    /// <summary>
    /// Longer than the 255 bytes that common Linux file systems allow for a name, so the folder
    /// exists and yet creating the file fails.
    /// </summary>
    private static readonly string TooLongName = new('x', 300);

    /// <summary>Command lines with a bad path, and what standard error says; {dir} is a folder of the test, {file} a file in it.</summary>
    public static TheoryData<string[], string> BadPaths => new()
    {
        { ["--headless", "--frames", "5", "--prefs", ""], "--prefs accepts the path of a preferences file; got an empty path" },
        { ["--headless", "--frames", "5", "--record", ""], "--record accepts a file to write the timeline to; got an empty path." },
        { ["--headless", "--frames", "5", "--record", "{dir}"], "--record accepts a file to write the timeline to; '{dir}' is a folder." },
        { ["--headless", "--frames", "5", "--record", "{file}/run.txt"], "--record accepts a file in an existing folder; the folder of '{file}/run.txt' does not exist." },
        { ["--headless", "--frames", "5", "--record", $"{{dir}}/{TooLongName}.txt"], $"--record cannot write '{{dir}}/{TooLongName}.txt' (" },
        { ["--screenshot", "{dir}"], "--screenshot accepts a file to write the PNG picture to; '{dir}' is a folder." },
        { ["--screenshot", "{dir}/shots/last.png"], "--screenshot accepts a file in an existing folder; the folder of '{dir}/shots/last.png' does not exist." },
        { ["--screenshot", $"{{dir}}/{TooLongName}.png"], $"--screenshot cannot write '{{dir}}/{TooLongName}.png' (" },
        { ["--headless", "--frames", "5", "--input", "{dir}"], "--input accepts the path of an input timeline file; '{dir}' is a folder." },
        { ["--headless", "--frames", "5", "--input", ""], "--input accepts the path of an input timeline file; got an empty path." },
        { ["--headless", "--frames", "5", "--input", "/dev/zero"], "--input: /dev/zero:1: the line is longer than 1000 characters" },
        { ["--headless", "--frames", "5", "--replay", "{dir}/empty.txt"], "--replay: '{dir}/empty.txt' is empty; a recording starts with '# seed S scene NAME'" },
        { ["--headless", "--frames", "5", "--replay", "{dir}/no-header.txt"], "--replay: '{dir}/no-header.txt' has no recording header;" },
        { ["--headless", "--frames", "5", "--replay", "{dir}/big-seed.txt"], "--replay: '{dir}/big-seed.txt' has a header whose seed '99999999999' is not a 32-bit whole number;" },
        { ["--headless", "--frames", "5", "--replay", "{dir}/cut.txt"], "--replay: '{dir}/cut.txt' has its header cut short ('# seed 5 sce');" },
        { ["--headless", "--frames", "5", "--replay", "{dir}/damaged.txt"], "--replay: '{dir}/damaged.txt' has a damaged header ('# seed 5 stage Sandbox');" },
    };

    /// <summary>
    /// The /dev/zero case supplies zero bytes without end and no line break, so it finishes only
    /// because the reader gives up at its line limit instead of looking for the end of the line.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadPaths))]
    public void A_bad_path_exits_2_with_the_option_and_what_is_wrong_before_anything_runs(string[] commandLine, string message)
    {
        string dir = folder.FullName;
        // An ordinary file, so "{file}/run.txt" has a parent that exists but is not a folder.
        System.IO.File.WriteAllText(File("file"), "");
        System.IO.File.WriteAllText(File("empty.txt"), "");
        System.IO.File.WriteAllText(File("no-header.txt"), "30 press Jump\n");
        // The seed is above 2147483647, the largest 32-bit signed value.
        System.IO.File.WriteAllText(File("big-seed.txt"), "# seed 99999999999 scene Sandbox\n30 press Jump\n");
        System.IO.File.WriteAllText(File("cut.txt"), "# seed 5 sce");
        System.IO.File.WriteAllText(File("damaged.txt"), "# seed 5 stage Sandbox\n");
        // Applied to both the arguments and the expected message, because the temporary folder has
        // a different name in each run.
        string Fill(string text) => text.Replace("{dir}", dir, StringComparison.Ordinal).Replace("{file}", File("file"), StringComparison.Ordinal);

        int exit = Launch(commandLine.Select(Fill).ToArray());

        Assert.Equal(ExitCodes.BadArguments, exit);
        Assert.Contains(Fill(message), error.ToString());
        // Lines of a .NET stack trace start this way; a bad path must give a message, not a trace.
        Assert.DoesNotContain("   at ", error.ToString());
        Assert.Empty(windowsOpened);
        // Exactly the files written above, in ordinal order to match the sort below: a refused
        // command line must not leave a recording, a picture or a trial file behind.
        string[] left = ["big-seed.txt", "cut.txt", "damaged.txt", "empty.txt", "file", "no-header.txt"];
        Assert.Equal(left, Directory.GetFileSystemEntries(dir).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("read error")]
    public void A_preferences_file_that_cannot_be_read_is_left_untouched_and_the_run_keeps_its_preferences_in_memory(string how)
    {
        string path = File("prefs.json");
        // The inner folder makes it visible if the run deleted, moved or replaced the folder at
        // the preferences path.
        if (how == "folder") Directory.CreateDirectory(Path.Combine(path, "inside"));
        // Reading the program's own memory at address 0 fails with an I/O error, even for root.
        else System.IO.File.CreateSymbolicLink(path, "/proc/self/mem");

        int exit = Launch("--headless", "--prefs", path, "--scene", "Playground", "--frames", "10", "--report");

        Assert.Equal(ExitCodes.Success, exit);
        // The link itself must survive; saving by replacing the file would have turned it into a
        // regular one.
        if (how == "folder") Assert.Equal([Path.Combine(path, "inside")], Directory.GetFileSystemEntries(path));
        else Assert.Equal("/proc/self/mem", new FileInfo(path).LinkTarget);
        // Only a file that was read and found corrupt is set aside as .bad; one that cannot be
        // read stays where it is.
        Assert.Empty(Directory.GetFiles(folder.FullName, "prefs.json.bad*"));
        Assert.Contains(log.Lines, line => line.StartsWith($"Preferences file {path} cannot be read", StringComparison.Ordinal) && line.EndsWith("this run keeps its preferences in memory only.", StringComparison.Ordinal));
        using JsonDocument report = JsonDocument.Parse(LastOutputLine());
        // The run must go on to its last frame in spite of the unreadable file.
        Assert.Equal(10, report.RootElement.GetProperty("frame").GetInt32());
    }

    [Fact]
    public void A_bad_timeline_line_exits_2_naming_the_file_and_line()
    {
        string path = File("script.txt");
        System.IO.File.WriteAllText(path, "# jump twice\n10 press Jump\n20 press Jum\n");

        int exit = Launch("--headless", "--frames", "30", "--input", path);

        Assert.Equal(ExitCodes.BadArguments, exit);
        Assert.Contains($"{path}:3: 'Jum' is not a button", error.ToString());
    }

    [Fact]
    public void A_headless_sandbox_run_exits_0_and_ends_its_output_with_the_report()
    {
        // Nothing sets a display here, so this also shows that a headless run does not need one.
        int exit = Launch("--headless", "--fresh", "--scene", "Sandbox", "--frames", "120", "--report");

        Assert.Equal(ExitCodes.Success, exit);
        using JsonDocument report = JsonDocument.Parse(LastOutputLine());
        Assert.Equal(120, report.RootElement.GetProperty("frame").GetInt32());
        Assert.Equal("Sandbox", report.RootElement.GetProperty("scene").GetProperty("name").GetString());
        Assert.Equal(0, report.RootElement.GetProperty("exceptions").GetInt32());
        Assert.Equal("", error.ToString());
    }

    [Fact]
    public void A_display_that_does_not_answer_exits_3_instead_of_crashing_the_window_library()
    {
        // Built without Launch so that DisplayAnswers keeps its default and the launcher really
        // tries the display. The test relies on no server listening at the number given below.
        var launcher = new Launcher(QuiverGame.Definition, (_, options, _) =>
        {
            windowsOpened.Add(options);
            return EmptyReport();
        })
        {
            Error = error,
            Environment = name => name == "DISPLAY" ? ":9731" : null,
        };

        Assert.Equal(ExitCodes.NoDisplay, launcher.Run(["--scene", "Forest"]));
        // The comparison is exact, so nothing else may be written to standard error.
        Assert.Equal(Launcher.NoDisplayMessage + Environment.NewLine, error.ToString());
        Assert.Empty(windowsOpened);
    }

    [Fact]
    public void Without_a_display_a_window_run_exits_3_before_opening_anything()
    {
        int exit = Launch("--scene", "Forest");

        Assert.Equal(ExitCodes.NoDisplay, exit);
        Assert.Equal(Launcher.NoDisplayMessage + Environment.NewLine, error.ToString());
        Assert.Empty(windowsOpened);
    }

    [Fact]
    public void With_a_display_the_window_host_runs_with_the_options()
    {
        // Answers only for DISPLAY, so that variable alone is enough to let a window run start.
        environment = name => name == "DISPLAY" ? ":99" : null;

        // The scene is given by number and must reach the host as its name, Forest. The seed shows
        // that a value starting with a dash is not mistaken for an option.
        int exit = Launch("--fullscreen", "--scene", "2", "--seed", "-4", "--mute", "--dev");

        Assert.Equal(ExitCodes.Success, exit);
        RunOptions options = Assert.Single(windowsOpened);
        Assert.Equal((true, "Forest", -4, true, true), (options.Fullscreen, options.Scene, options.Seed, options.Mute, options.Developer));
    }

    [Fact]
    public void An_exception_out_of_the_frame_loop_exits_1_and_is_written_to_standard_error()
    {
        // Gives the same answer for any variable name, which is enough to get past the display
        // check.
        environment = _ => ":0";
        window = _ => throw new InvalidOperationException("the swap chain is gone");

        int exit = Launch();

        Assert.Equal(ExitCodes.Crashed, exit);
        // The type name is expected along with the message, so the error must be written in more
        // detail than the message alone.
        Assert.Contains("System.InvalidOperationException: the swap chain is gone", error.ToString());
    }

    [Fact]
    public void A_picture_that_cannot_be_drawn_exits_2_naming_the_file()
    {
        environment = _ => ":0";
        // Thrown from the same place as in the crash test, but this type means bad content, so it
        // ends with the bad-arguments code and not the crash code.
        window = _ => throw new ArtLoadException("The sprite 'Content/Art/lost.svg' is missing.");

        int exit = Launch("--scene", "Playground");

        Assert.Equal(ExitCodes.BadArguments, exit);
        Assert.Contains("Content/Art/lost.svg", error.ToString());
    }

    [Fact]
    public void A_window_run_prints_its_report_as_the_last_line()
    {
        environment = _ => ":0";

        Assert.Equal(ExitCodes.Success, Launch("--frames", "3", "--report"));

        using JsonDocument report = JsonDocument.Parse(LastOutputLine());
        // The fake host plays no frames, so 0 instead of 3 shows that the printed report is the
        // one the host returned.
        Assert.Equal(0, report.RootElement.GetProperty("frame").GetInt32());
    }

    /// <summary>
    /// A null option passes the address as a bare argument. The upper-case case shows that the
    /// scheme is matched without regard to case and that the address reaches the run unchanged.
    /// </summary>
    [Theory]
    [InlineData("--link", "quiver://checkpoint/3")]
    [InlineData(null, "quiver://checkpoint/3")]
    [InlineData(null, "QUIVER://Open")]
    public void A_deep_link_from_link_or_the_bare_address_a_desktop_entry_passes_reaches_the_run(string? option, string link)
    {
        environment = name => name == "DISPLAY" ? ":99" : null;
        int exit = Launch(option is null ? [link] : [option, link]);

        Assert.Equal(ExitCodes.Success, exit);
        Assert.Equal(link, Assert.Single(windowsOpened).LaunchAddress);
    }

    [Fact]
    public void A_link_longer_than_any_address_of_ours_is_refused_without_echoing_it_whole()
    {
        // The prefix adds 9 characters, so the link is 9 over the limit. The error gives the
        // length in place of the text.
        string link = "quiver://" + new string('a', DeepLinkAddress.MaximumLength);

        Assert.Equal(ExitCodes.BadArguments, Launch("--link", link));
        Assert.Contains($"got {link.Length} characters", error.ToString());
        Assert.DoesNotContain(link, error.ToString());
    }

    [Fact]
    public void The_desktop_entry_hands_quiver_links_to_the_game()
    {
        string entry = System.IO.File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "quiver.desktop"));

        // Compares whole lines, so the entry must stand on a line of its own and the file must use
        // plain \n line ends.
        Assert.Contains("MimeType=x-scheme-handler/quiver;", entry.Split('\n'));
        // The desktop replaces %u with the single address being opened, which arrives as the bare
        // argument tested above.
        Assert.Matches(@"(?m)^Exec=quiver %u$", entry);
    }

    [Fact]
    public async Task The_parser_warm_up_reads_its_command_line_as_a_run_would()
    {
        LaunchParse warmUp = await LaunchCommand.StartWarmUp();

        Assert.Equal(ExitCodes.Success, warmUp.ExitCode);
        // The expected values belong to the warm-up's own command line and must change along with
        // it. The null-conditional access turns a parse without options into a failed comparison
        // instead of an exception.
        Assert.Equal(("WarmUp", 640, true), (warmUp.Options?.Scene, warmUp.Options?.Width, warmUp.Options?.Mute));
    }

    [Fact]
    public void Help_lists_every_option_and_exits_0()
    {
        // Kept by hand: a new option is checked only once it is added here.
        string[] options =
        [
            "--headless", "--windowed", "--fullscreen", "--width", "--height", "--scene", "--seed", "--dev", "--mute", "--prefs", "--fresh",
            "--input", "--record", "--replay", "--frames", "--screenshot", "--report", "--watch", "--link",
        ];

        int exit = Launch("--help");

        Assert.Equal(ExitCodes.Success, exit);
        Assert.All(options, option => Assert.Contains(option, output.ToString()));
    }

    [Fact]
    public void A_corrupt_preferences_file_is_kept_aside_and_the_run_goes_on()
    {
        string path = File("prefs.json");
        System.IO.File.WriteAllText(path, "{ not json");

        int exit = Launch("--headless", "--prefs", path, "--scene", "Sandbox", "--frames", "10", "--report");

        Assert.Equal(ExitCodes.Success, exit);
        // The damaged text must survive unchanged under the new name, so the player's data can
        // still be recovered.
        Assert.Equal("{ not json", System.IO.File.ReadAllText(path + ".bad"));
        Assert.Contains(log.Lines, line => line.Contains(path + ".bad", StringComparison.Ordinal));
        using JsonDocument report = JsonDocument.Parse(LastOutputLine());
        Assert.Equal(10, report.RootElement.GetProperty("frame").GetInt32());
    }

    [Fact]
    public void A_replay_starts_the_recorded_scene_with_the_recorded_seed()
    {
        string script = File("script.txt");
        string recording = File("recording.txt");
        System.IO.File.WriteAllText(script, "30 press Jump\n40 tap 0.4 0.6\n");
        // The script supplies input at frames 30 and 40, so the recording holds more than its
        // header, and the seed is given explicitly so that the replay has a known value to
        // restore.
        Launch("--headless", "--fresh", "--scene", "Sandbox", "--seed", "77", "--frames", "150", "--input", script, "--record", recording, "--report", "--watch", "CrateSpawner");
        // Must be read before the next Launch, which empties the writer.
        string original = LastOutputLine();

        // Neither --scene nor --seed is given, so both can come only from the recording's header.
        int exit = Launch("--headless", "--fresh", "--frames", "150", "--replay", recording, "--report", "--watch", "CrateSpawner");

        Assert.Equal(ExitCodes.Success, exit);
        // The whole report line is compared, so any value in it that varied between identical
        // runs, such as a clock time, would break this test.
        Assert.Equal(original, LastOutputLine());
    }

    [Fact]
    public void A_level_file_with_a_misspelt_template_stops_the_run_with_exit_2_naming_the_file_the_element_and_the_templates()
    {
        string levels = Directory.CreateDirectory(File("Levels")).FullName;
        string level = Path.Combine(levels, "Broken.svg");
        System.IO.File.WriteAllText(level, """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">
              <g data-layer="play"><image id="Box" data-template="Crat" href="../Art/Range/crate.svg" x="0" y="0" width="100" height="100"/></g>
            </svg>
            """);
        // Copies the real game definition and replaces only its scene list. The level is read when
        // the scene loads, after the command line has been accepted, and the failure must still
        // end with the bad-arguments code.
        GameDefinition broken = QuiverGame.Definition with
        {
            CreateBuildList = () => new SceneBuildList().Add("Broken", runtime => LevelReader.Load(runtime, level, TemplateCatalogue.Game)),
        };
        // Built directly because Launch is tied to the real game definition.
        var launcher = new Launcher(broken, (_, _, _) => EmptyReport()) { Output = output, Error = error, LogSink = log };

        int exit = launcher.Run(["--headless", "--fresh", "--frames", "1"]);

        Assert.Equal(ExitCodes.BadArguments, exit);
        // The template names come from the catalogue, so adding a template does not break the
        // test, while the rest of the message is fixed word for word.
        Assert.Equal($"Level file '{level}', element 'Box' (line 2): unknown template 'Crat'; templates: {string.Join(", ", TemplateCatalogue.Game.Names)}.", error.ToString().Trim());
    }
}
