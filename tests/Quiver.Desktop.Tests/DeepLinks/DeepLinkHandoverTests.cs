/*
 * Starts launchers against each other over the deep-link channel and checks which of them ends up
 * with the link. The first test runs a real window on a background task, waits until its socket
 * exists, and lets a second launcher hand its link over. The others use Launch, which replaces the
 * window with a function that only records its options, and set a stale socket or live listeners
 * in its way beforehand. The preferences path inside the temporary folder ties launcher and
 * listener together, because the channel's socket path is worked out from it.
 */
using System.Runtime.Versioning;
using Quiver.Desktop.CommandLine;
using Quiver.Desktop.DeepLinks;
using Quiver.Desktop.Tests.Window;
using Quiver.Desktop.Window;
using Quiver.Engine;
using Quiver.Engine.Core;
using Quiver.Engine.Hosting;
using Quiver.Engine.Logging;
using Quiver.Engine.Scenes;
using Quiver.Game;
using Quiver.Game.Scripts.Debugging;

namespace Quiver.Desktop.Tests.DeepLinks;

/// <summary>A launch with a link while a copy of the game runs: the link goes to that copy, or this launch starts as usual.</summary>
[Collection(WindowTests.Name)]
[SupportedOSPlatform("linux")]
public sealed class DeepLinkHandoverTests : IDisposable
{
    /// <summary>
    /// An upper bound on each wait and not a delay: a wait ends as soon as its condition holds.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quiver-handover-");
    private readonly StringWriter output = new();
    private readonly StringWriter error = new();
    /// <summary>
    /// Filled only through Launch, with one entry for each launch that got as far as opening its
    /// window.
    /// </summary>
    private readonly List<RunOptions> windowsOpened = [];

    public void Dispose() => folder.Delete(recursive: true);

    private string Preferences => Path.Combine(folder.FullName, "prefs.json");

    private string RuntimeFolder => Path.Combine(folder.FullName, "run");

    /// <summary>
    /// Answers for the runtime folder alone and gives null for other names, so that the socket path
    /// a test works out and the one Launch's launcher works out lie in the same temporary folder,
    /// whatever the machine's own variables say.
    /// </summary>
    private string? Environment(string name) => name == DeepLinkChannel.RuntimeFolderVariable ? RuntimeFolder : null;

    /// <summary>A launch whose window, should it open one, only notes what it was asked.</summary>
    private int Launch(params string[] args) => new Launcher(QuiverGame.Definition, (_, options, _) =>
    {
        windowsOpened.Add(options);
        // No frame is played; a report on an empty game is enough for the launcher to finish with
        // an exit code.
        return RunReport.Capture(new GameRuntime(new SceneBuildList()), [], []);
    })
    {
        Output = output,
        Error = error,
        Environment = Environment,
        DisplayAnswers = _ => true,
    }.Run(args);

    [WindowFact]
    public void A_second_launch_hands_its_link_to_the_running_game_and_exits_0()
    {
        const string Opened = "quiver://opened/first";
        const string Handed = "quiver://checkpoint/3";
        // Both are set on the first copy's thread while its scene is built, and stay null until
        // then, which is why the wait below uses watcher?.
        GameRuntime? running = null;
        LinkWatcher? watcher = null;
        var game = QuiverGame.Definition with
        {
            CreateBuildList = () => new SceneBuildList().Add("Links", runtime =>
            {
                running = runtime;
                runtime.CreateObject("DeepLinks").AddComponent<ProcessDeepLinkMngr>();
                watcher = runtime.CreateObject("Watcher").AddComponent<LinkWatcher>();
                watcher.Awaited = Handed;
            }),
        };
        var firstError = new StringWriter();
        // Run returns only when the game has ended, so it needs a thread of its own. The frame
        // limit ends the game if the link never comes: at 60 frames a second, 1200 frames take 20
        // seconds, well within Patience.
        Task<int> first = Task.Run(() => new Launcher(game, WindowHost.Run) { Error = firstError }
            .Run(["--prefs", Preferences, "--width", "640", "--height", "360", "--frames", "1200", "--mute", Opened]));
        // The first launcher is given no Environment, so the path is worked out from the process's
        // real variables. The System prefix is needed because this class has an Environment method
        // of its own.
        string channel = DeepLinkChannel.SocketPath(new RunOptions { PreferencesPath = Preferences }, System.Environment.GetEnvironmentVariable)!;
        // Both conditions matter: a frame must have run so that FirstSeen holds the opening link
        // and not the handed one, and the socket file must exist before the second launch looks
        // for it. A first copy that ends early stops the wait at once.
        Assert.True(SpinWait.SpinUntil(() => (watcher?.Started.IsSet == true && File.Exists(channel)) || first.IsCompleted, Patience), "the first copy showed no frame or does not listen");
        Assert.False(first.IsCompleted, $"the first copy ended: {firstError}");

        // A launch that fails to hand its link over would go on to open a window, and this
        // function turns that into a failure.
        int second = new Launcher(game, (_, _, _) => throw new InvalidOperationException("the second launch opened a window of its own")) { Output = output, Error = error }
            .Run(["--prefs", Preferences, Handed]);
        bool firstEnded = first.Wait(Patience);

        Assert.True(second == ExitCodes.Success, error.ToString());
        Assert.Equal([string.Format(Launcher.HandedOverMessage, Handed)], output.ToString().TrimEnd('\n').Split('\n'));
        // Result is read only when firstEnded is true; otherwise it would block until the game
        // ended.
        Assert.True(firstEnded && first.Result == ExitCodes.Success, $"the first copy did not take the link: {firstError}");
        Assert.Equal(Opened, watcher!.FirstSeen);
        Assert.Equal(Handed, ProcessDeepLinkMngr.Instance(running!)!.deeplinkURL);
    }

    [Fact]
    public void A_socket_left_by_a_killed_copy_does_not_stop_a_launch_starting_with_its_link()
    {
        // Passes the test's own Environment, as Launch does, so the dead socket lies just where
        // the launch looks for a running copy.
        StaleSocket.Leave(DeepLinkChannel.SocketPath(new RunOptions { PreferencesPath = Preferences }, Environment)!);

        int exit = Launch("--prefs", Preferences, "quiver://after/a/crash");

        Assert.Equal(ExitCodes.Success, exit);
        // Assert.Single checks that exactly one window was opened and returns its options.
        Assert.Equal("quiver://after/a/crash", Assert.Single(windowsOpened).LaunchAddress);
        Assert.Empty(output.ToString());
    }

    /// <summary>Runs that own no preferences file are no copy of the player's game: they keep their links and start.</summary>
    [Theory]
    [InlineData("--fresh")]
    [InlineData("--headless", "--frames", "1", "--prefs", "{prefs}")]
    public async Task Fresh_and_headless_launches_keep_their_link_while_a_copy_listens(params string[] options)
    {
        const string Link = "quiver://kept/here";
        var log = new Log();
        var lines = new CaptureLogSink();
        log.AddSink(lines);
        // One path is for a run without a preferences file, the other for a run on this test's
        // file. Listening on both catches a link sent to either.
        string? fresh = DeepLinkChannel.SocketPath(new RunOptions(), Environment);
        string? onFile = DeepLinkChannel.SocketPath(new RunOptions { PreferencesPath = Preferences }, Environment);
        using DeepLinkListener freshListener = DeepLinkListener.Start(fresh!, log);
        using DeepLinkListener fileListener = DeepLinkListener.Start(onFile!, log);
        Assert.True(await freshListener.Listening && await fileListener.Listening);
        var seen = new List<string>();
        var game = new GameRuntime(new SceneBuildList());
        game.DeepLinkActivated += seen.Add;

        // Attribute arguments must be constants, so the options carry the placeholder {prefs}
        // until the temporary folder's path is known.
        int exit = Launch([.. options.Select(option => option.Replace("{prefs}", Preferences)), Link]);
        // A link that was handed over would wait in its listener until delivered, so both must
        // deliver before an empty list proves anything.
        freshListener.Deliver(game);
        fileListener.Deliver(game);

        Assert.True(exit == ExitCodes.Success, error.ToString());
        Assert.DoesNotContain("Handed", output.ToString());
        Assert.Empty(seen);
        // The listeners log here too, so a message they turned away would also fail the test.
        Assert.Empty(lines.Lines);
    }

    /// <summary>Notes the link the game kept on its first frame, and quits once it keeps <see cref="Awaited"/>.</summary>
    private sealed class LinkWatcher : Behaviour
    {
        public string Awaited = "";
        public string? FirstSeen;

        /// <summary>
        /// Set on the game's thread and polled from the test's thread.
        /// </summary>
        public ManualResetEventSlim Started { get; } = new();

        protected override void Update()
        {
            string kept = ProcessDeepLinkMngr.Instance(Runtime)!.deeplinkURL;
            // Only the first frame's value is kept, so a link handed over later does not replace
            // it.
            FirstSeen ??= kept;
            Started.Set();
            if (kept == Awaited) Runtime.Quit();
        }
    }
}
