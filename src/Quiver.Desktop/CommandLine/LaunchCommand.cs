/*
 * Turns raw arguments into a LaunchParse in two stages. The constructor declares the options with
 * their own parsers and validators, so the first stage judges each value alone. If that stage
 * finds no error, Build checks how the options combine, probes paths, loads the timeline and fills
 * in RunOptions. Both stages gather messages in a list instead of stopping at the first, so one
 * run reports several mistakes, and a single message is enough to refuse the launch.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Quiver.Engine.Core;
using Quiver.Engine.Hosting;
using Quiver.Engine.Scenes;

namespace Quiver.Desktop.CommandLine;

/// <summary>The program's one command line: every option, its checks, and the launch options it yields.</summary>
public sealed class LaunchCommand
{
    /// <summary>
    /// Feeds both the range check and the message text of --width and --height, so the two cannot
    /// disagree: 16384 passes and 16385 is refused.
    /// </summary>
    private const int LargestScreenSide = 16384; // pixels
    private const string HelpHint = "Run 'quiver --help' to see every option.";

    private readonly GameDefinition game;
    /// <summary>
    /// Made once per command; the --scene validator, the help text and Build's scene lookup share
    /// it, so a name that passes the check also resolves later.
    /// </summary>
    private readonly SceneBuildList buildList;
    private readonly RootCommand root;

    private readonly Option<bool> headless = Flag("--headless", "Run without a window, sound or input devices, at a fixed 60 frames a second; needs --frames.");
    private readonly Option<bool> windowed = Flag("--windowed", "Open a window (the default).");
    private readonly Option<bool> fullscreen = Flag("--fullscreen", "Start in fullscreen.");
    private readonly Option<int> width = Whole("--width", "W", "Window (or headless screen) width in pixels.", 1, LargestScreenSide, $"a width in pixels from 1 to {LargestScreenSide}", Screen.DefaultWidth);
    private readonly Option<int> height = Whole("--height", "H", "Window (or headless screen) height in pixels.", 1, LargestScreenSide, $"a height in pixels from 1 to {LargestScreenSide}", Screen.DefaultHeight);
    private readonly Option<string> scene;
    /// <summary>
    /// Deliberately without a default: Build reads a missing result as "not given" and then takes
    /// the recorded seed of a replay. With a default, the parser would supply a result on its own
    /// and the recorded seed would be ignored.
    /// </summary>
    private readonly Option<int> seed = Whole("--seed", "S", "Seed of the game's random source; the same seed and input give the same run.", int.MinValue, int.MaxValue, "a whole number (32-bit)");
    private readonly Option<bool> developer = Flag("--dev", "Developer mode: turns on the developer keys.");
    private readonly Option<bool> mute = Flag("--mute", "Start with sound off.");
    private readonly Option<string> preferences = Text("--prefs", "PATH", "Preferences file to read and save (default: $XDG_CONFIG_HOME/quiver/prefs.json).");
    private readonly Option<bool> fresh = Flag("--fresh", "Keep preferences in memory only: start empty, save nothing.");
    private readonly Option<string> input = Text("--input", "FILE", "Play a scripted input timeline (see the README for its format).");
    private readonly Option<string> record = Text("--record", "FILE", "Write this run's input as a timeline, for --replay.");
    private readonly Option<string> replay = Text("--replay", "FILE", "Play a recorded timeline, with the seed and scene it recorded unless --seed or --scene say otherwise.");
    /// <summary>
    /// Has no default either, since Build tells "not given" from a number by the missing result,
    /// both for the --headless rule and for leaving Frames null.
    /// </summary>
    private readonly Option<int> frames = Whole("--frames", "N", "Stop after N frames (required with --headless).", 1, int.MaxValue, "a whole number of frames, 1 or more");
    private readonly Option<string> screenshot = Text("--screenshot", "PATH", "Save a PNG of the last frame here (needs a window).");
    private readonly Option<bool> report = Flag("--report", "Print a JSON report of the run as the last line of standard output.");
    private readonly Option<bool> uncapped = Flag("--uncapped", "Draw frames as fast as they come, without the 60 frames a second cap (for measuring frame times).");
    private readonly Option<string> link = Text("--link", "URL", "The deep link to open the game with (a quiver:// address); the game keeps it. A bare quiver://... argument does the same.");
    /// <summary>
    /// Takes any number of bare words so that a stray one lands here, and LaunchAddress can refuse
    /// it with its own message. Hidden keeps it out of the help.
    /// </summary>
    private readonly Argument<string[]> address = new("address") { Description = "A quiver:// address the system opens the game with.", Arity = ArgumentArity.ZeroOrMore, Hidden = true };
    private readonly Option<string[]> watch;

    public LaunchCommand(GameDefinition game)
    {
        this.game = game;
        buildList = game.CreateBuildList();

        // Built here and not in a field initialiser because its description and validator need
        // buildList, which must be set first.
        scene = Text("--scene", "N|NAME", $"Start scene, by build index or name: {buildList.Describe()}.");
        scene.Validators.Add(result =>
        {
            string given = result.GetValueOrDefault<string>() ?? "";
            if (buildList.Resolve(given) is null) result.AddError($"--scene accepts a build index or a scene name ({buildList.Describe()}); got '{given}'.");
        });

        watch = new Option<string[]>("--watch")
        {
            HelpName = "TYPE",
            Description = "Add the scene's first component of this type to the report (repeatable).",
        };
        watch.Validators.Add(result =>
        {
            // Repeated --watch options gather their values in one result, so the loop names each
            // unknown type in an error of its own. Build relies on this check when it looks the
            // types up again.
            foreach (string name in result.Tokens.Select(token => token.Value))
                if (ReportTypes.Find(name, game.Assembly) is null) result.AddError($"--watch accepts the name of a component type of the game or the engine, such as PlayerScript; no type is named '{name}'.");
        });

        // An option is recognised only if it is listed here. This must come after scene and watch
        // are assigned, as they would still be null before.
        root = new RootCommand("Quiver, a side-scrolling bow runner. Without options it opens a window at the first scene.")
        {
            headless, windowed, fullscreen, width, height, scene, seed, developer, mute, preferences, fresh,
            input, record, replay, frames, screenshot, report, watch, uncapped, link, address,
        };
    }

    /// <summary>
    /// Reads a typical command line for a game of one empty scene on a worker: begun as the program starts, the
    /// parser's code is compiled while the game's own definition is made on the main thread.
    /// </summary>
    public static Task<LaunchParse> StartWarmUp() => Task.Run(static () =>
    {
        // The scene name must match the one in the arguments below, or the validator would refuse
        // it and Build would never be reached. The null writers keep the rehearsal from printing
        // anything.
        var warmUpGame = new GameDefinition { CreateBuildList = static () => new SceneBuildList().Add("WarmUp", static _ => { }) };
        return new LaunchCommand(warmUpGame).Parse(["--scene", "WarmUp", "--width", "640", "--fresh", "--mute"], TextWriter.Null, TextWriter.Null);
    });

    /// <summary>Reads the arguments. Help goes to <paramref name="output"/>; every problem goes to <paramref name="error"/>, naming the option.</summary>
    public LaunchParse Parse(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        ParseResult result = root.Parse(args);
        // The root command has no action of its own, so an action without errors comes from a
        // built-in option such as --help. Invoking it prints the text and gives the exit code, and
        // no options are returned.
        if (result.Errors.Count == 0 && result.Action is not null)
            return new LaunchParse(null, result.Invoke(new InvocationConfiguration { Output = output, Error = error }));

        var problems = result.Errors.Select(e => e.Message).ToList();
        // Build runs only when every value parsed, so it never works on the placeholder 0 that a
        // failed number leaves. It adds to the same list, which the loop below prints.
        if (problems.Count == 0 && Build(result, problems) is { } options) return new LaunchParse(options, ExitCodes.Success);

        foreach (string problem in problems) error.WriteLine(problem);
        error.WriteLine(HelpHint);
        return new LaunchParse(null, ExitCodes.BadArguments);
    }

    /// <summary>The options, or null with the reasons added to <paramref name="problems"/>.</summary>
    private RunOptions? Build(ParseResult result, List<string> problems)
    {
        bool isHeadless = result.GetValue(headless);
        // The only place --windowed is read: a window is what a run gets anyway, so the flag
        // matters just for this conflict.
        if (result.GetValue(windowed) && result.GetValue(fullscreen)) problems.Add("--windowed and --fullscreen cannot be combined; give one of them.");
        if (result.GetValue(fresh) && result.GetValue(preferences) is not null) problems.Add("--fresh and --prefs cannot be combined: --fresh keeps preferences in memory, --prefs names the file to keep them in.");
        if (result.GetValue(input) is not null && result.GetValue(replay) is not null) problems.Add("--input and --replay cannot be combined: each plays a timeline; give one of them.");
        if (isHeadless && result.GetResult(frames) is null) problems.Add("--headless needs --frames N, the number of frames to run (60 a second), e.g. --frames 600.");
        if (isHeadless && result.GetValue(screenshot) is not null) problems.Add("--screenshot needs a window; it cannot be combined with --headless.");

        string? preferencesPath = result.GetValue(preferences);
        if (preferencesPath is not null && preferencesPath.Trim().Length == 0)
            problems.Add("--prefs accepts the path of a preferences file; got an empty path (--fresh keeps preferences in memory instead).");
        string? recordPath = result.GetValue(record);
        // The check really opens the file for writing, without truncating it, and deletes it again
        // if it was not there before. An existing recording therefore survives a launch refused
        // for another reason.
        if (recordPath is not null && PathChecks.WritableFile("--record", recordPath, "the timeline") is { } recordProblem) problems.Add(recordProblem);
        string? screenshotPath = result.GetValue(screenshot);
        // Skipped when headless, because that combination has already been reported above.
        if (screenshotPath is not null && !isHeadless && PathChecks.WritableFile("--screenshot", screenshotPath, "the PNG picture") is { } screenshotProblem)
            problems.Add(screenshotProblem);

        string? inputPath = result.GetValue(input);
        string? replayPath = result.GetValue(replay);
        // ReadTimeline adds its own problem when it returns null. If both options were given,
        // --input is read here, but the conflict noted above still refuses the launch.
        InputTimeline? timeline = inputPath is not null ? PathChecks.ReadTimeline("--input", inputPath, problems)
            : replayPath is not null ? PathChecks.ReadTimeline("--replay", replayPath, problems)
            : null;
        // Only a replay needs the header; --input is not held to it. A timeline that failed to
        // load is null here, so it gets no second message.
        if (replayPath is not null && timeline?.HeaderProblem is { } header)
            problems.Add($"--replay: '{replayPath}' {header}; a recording starts with '# seed S scene NAME' (S a 32-bit whole number), as --record writes it.");

        string launchAddress = LaunchAddress(result, problems);
        // Without --seed this is 0, and without --scene the text "0" picks the first scene by
        // build index.
        int runSeed = result.GetValue(seed);
        string sceneGiven = result.GetValue(scene) ?? "0";
        if (replayPath is not null && timeline is not null)
        {
            // An explicit option beats the recording, each on its own: replaying a file recorded
            // with seed 42 and adding --seed 7 runs with 7 but still in the recorded scene.
            if (result.GetResult(seed) is null) runSeed = timeline.RecordedSeed ?? runSeed;
            if (result.GetResult(scene) is null && timeline.RecordedScene is { } recorded)
            {
                // The recorded name comes from the file and never passed the --scene validator, so
                // it is looked up here.
                if (buildList.Resolve(recorded) is null) problems.Add($"--replay: '{replayPath}' was recorded in scene '{recorded}', which is not in the build list ({buildList.Describe()}); give --scene.");
                sceneGiven = recorded;
            }
        }
        // Every check that can add a problem has to stand above this line.
        if (problems.Count > 0) return null;

        // Scene keeps the resolved name, so an index given as "0" becomes that scene's name. Watch
        // resolves names the validator already accepted, and Distinct drops a type asked for
        // twice.
        return new RunOptions
        {
            Headless = isHeadless,
            Fullscreen = result.GetValue(fullscreen),
            Width = result.GetValue(width),
            Height = result.GetValue(height),
            Scene = buildList.Resolve(sceneGiven)?.Name,
            Seed = runSeed,
            Developer = result.GetValue(developer),
            Mute = result.GetValue(mute),
            PreferencesPath = preferencesPath,
            FreshPreferences = result.GetValue(fresh),
            RecordPath = recordPath,
            Timeline = timeline,
            Frames = result.GetResult(frames) is null ? null : result.GetValue(frames),
            ScreenshotPath = screenshotPath,
            Report = result.GetValue(report),
            Uncapped = result.GetValue(uncapped),
            LaunchAddress = launchAddress,
            Watch = (result.GetValue(watch) ?? []).Select(name => ReportTypes.Find(name, game.Assembly)!.Name).Distinct().ToArray(),
        };
    }

    /// <summary>The deep link from --link or a bare quiver:// argument (what a desktop entry passes), checked; empty when none.</summary>
    private string LaunchAddress(ParseResult result, List<string> problems)
    {
        string[] bare = result.GetValue(address) ?? [];
        foreach (string other in bare.Where(argument => !DeepLinkAddress.LooksLikeOne(argument)))
            problems.Add($"Unrecognised argument '{other}': options start with --, and a bare argument can only be a quiver:// address.");
        // The --link value goes first, which lets the option name chosen below belong to links[0].
        string[] links = [.. result.GetValue(link) is { } given ? [given] : Array.Empty<string>(), .. bare.Where(DeepLinkAddress.LooksLikeOne)];
        if (links.Length > 1) problems.Add("The game opens with one deep link: give --link URL or one quiver:// address, not both or several.");
        if (links.Length == 0) return "";
        string option = result.GetValue(link) is not null ? "--link" : "The address argument";
        if (DeepLinkAddress.Problem(option, links[0]) is { } problem) problems.Add(problem);
        // Returned even when a problem was added; Build then yields null, so a refused address
        // goes no further.
        return links[0];
    }

    private static Option<bool> Flag(string name, string description) => new(name) { Description = description };

    /// <summary>
    /// An absent text option reads as null, which Build uses to tell "not given" from an empty
    /// path.
    /// </summary>
    private static Option<string> Text(string name, string helpName, string description) => new(name) { HelpName = helpName, Description = description };

    /// <summary>
    /// Makes a whole-number option limited to minimum through maximum, both included. Without a
    /// defaultValue the option has no result when it is absent, which Build depends on for --seed
    /// and --frames.
    /// </summary>
    private static Option<int> Whole(string name, string helpName, string description, int minimum, int maximum, string accepts, int? defaultValue = null)
    {
        var option = new Option<int>(name)
        {
            HelpName = helpName,
            Description = description,
            CustomParser = result =>
            {
                string token = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
                // Allows a leading sign but no spaces, separators or decimals, whatever the
                // system's language. Text beyond 32 bits, such as 3000000000, fails in TryParse,
                // while --width 20000 parses and then fails the range.
                if (int.TryParse(token, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value) && value >= minimum && value <= maximum) return value;
                result.AddError($"{name} accepts {accepts}; got '{token}'.");
                // Only a placeholder: the error just added keeps Build from running.
                return 0;
            },
        };
        if (defaultValue is { } fallback) option.DefaultValueFactory = _ => fallback;
        return option;
    }
}
