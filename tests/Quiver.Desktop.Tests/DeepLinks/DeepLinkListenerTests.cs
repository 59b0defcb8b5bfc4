/*
 * Exercises a DeepLinkListener through its real Unix socket, with senders that behave, send
 * rubbish, stay silent or find no one. The constructor builds a game whose scene holds the link
 * receiver; each test starts a listener on socketPath, sends with DeepLinkHandover or a raw
 * socket, and then calls Deliver, which passes the waiting links to the game. Until Deliver is
 * called an accepted link does not show in Kept. Game, log and socket path belong to one test
 * instance, and the temporary folder is deleted after it.
 */
using System.Net.Sockets;
using System.Runtime.Versioning;
using System.Text;
using Quiver.Desktop.CommandLine;
using Quiver.Desktop.DeepLinks;
using Quiver.Engine;
using Quiver.Engine.Logging;
using Quiver.Engine.Scenes;
using Quiver.Game.Scripts.Debugging;

namespace Quiver.Desktop.Tests.DeepLinks;

/// <summary>The running game's side of the channel, with a game whose deep-link receiver is in its scene.</summary>
[SupportedOSPlatform("linux")]
public sealed class DeepLinkListenerTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quiver-links-");
    private readonly CaptureLogSink lines = new();
    private readonly Log log = new();
    private readonly GameRuntime game;
    private readonly string socketPath;

    public DeepLinkListenerTests()
    {
        log.AddSink(lines);
        // The links folder is not made here, so a listener started on this path has to create it
        // unless the test did so first.
        socketPath = Path.Combine(folder.FullName, "links", "link.sock");
        var buildList = new SceneBuildList().Add("Receiver", runtime => runtime.CreateObject("DeepLinks").AddComponent<ProcessDeepLinkMngr>());
        // The launch address is what Kept returns until a link is delivered, so tests can tell
        // that nothing has arrived.
        game = new GameRuntime(buildList) { LaunchAddress = "quiver://launch" };
        game.LoadFirstScene(buildList.Find(0)!);
    }

    public void Dispose() => folder.Delete(recursive: true);

    private string Kept => ProcessDeepLinkMngr.Instance(game)!.deeplinkURL;

    public static TheoryData<string, byte[], string> BadMessages => new()
    {
        { "another scheme", Encoding.UTF8.GetBytes("https://example.org/\n"), "starts with quiver://" },
        { "a control character", Encoding.UTF8.GetBytes("quiver://a\u0007b\n"), "control character" },
        { "a space", Encoding.UTF8.GetBytes("quiver://a b\n"), "control character" },
        { "an address too long", Encoding.UTF8.GetBytes("quiver://" + new string('a', DeepLinkAddress.MaximumLength) + "\n"), "characters" },
        { "no end within the bound", Encoding.UTF8.GetBytes(new string('a', DeepLinkMessage.MaximumBytes + 500)), "without ending its line" },
        { "bytes that are not UTF-8", [.. "quiver://"u8, 0xff, 0xfe, (byte)'\n'], "not UTF-8" },
        { "nothing at all", [], "starts with quiver://" },
    };

    [Theory]
    [MemberData(nameof(BadMessages))]
    public void A_bad_message_is_turned_away_logged_and_the_next_launch_still_gets_through(string what, byte[] message, string reason)
    {
        using DeepLinkListener listener = Listen();

        string answer = SendRaw(message);
        listener.Deliver(game);
        // A good link sent through the same listener shows that the bad message did not stop it
        // from serving.
        bool next = DeepLinkHandover.TrySend(socketPath, "quiver://next");
        listener.Deliver(game);

        // Tested only as not accepted, because a sender cut off in the middle of its message may
        // read an empty answer instead of the rejection.
        Assert.True(answer != DeepLinkMessage.Accepted, $"{what} was taken");
        Assert.Contains(lines.Lines, line => line.Contains("turned away") && line.Contains(reason));
        Assert.True(next, $"after {what} the next link was not taken");
        Assert.Equal("quiver://next", Kept);
    }

    [Fact]
    public void A_sender_that_stays_silent_holds_up_no_one_and_is_cut_off_after_the_deadline()
    {
        using DeepLinkListener listener = Listen();
        using Socket silent = Connect();

        // Sent while the silent connection is still open, so a listener that served one sender to
        // the end before the next would keep this one waiting.
        bool handed = DeepLinkHandover.TrySend(socketPath, "quiver://after/silence");
        // Blocks until the listener gives up on the silent sender. The socket's receive timeout is
        // 5 seconds, so the listener's deadline has to fall within that.
        string answer = Answer(silent);
        listener.Deliver(game);

        Assert.True(handed);
        Assert.Equal("quiver://after/silence", Kept);
        Assert.Equal(DeepLinkMessage.Rejected, answer);
        Assert.Contains(lines.Lines, line => line.Contains("no whole link within"));
    }

    [Fact]
    public void Links_wait_for_the_frame_and_reach_the_game_in_the_order_sent()
    {
        using DeepLinkListener listener = Listen();
        var seen = new List<string>();
        game.DeepLinkActivated += seen.Add;

        bool first = DeepLinkHandover.TrySend(socketPath, "quiver://one");
        bool second = DeepLinkHandover.TrySend(socketPath, "quiver://two");
        // Read before Deliver: both links have been accepted by now, yet the game must still hold
        // its launch address.
        string beforeTheFrame = Kept;
        listener.Deliver(game);

        Assert.True(first && second);
        Assert.Equal("quiver://launch", beforeTheFrame);
        // The event fires for both links in sending order, while the receiver keeps just the last
        // one.
        Assert.Equal(["quiver://one", "quiver://two"], seen);
        Assert.Equal("quiver://two", Kept);
    }

    [Fact]
    public void A_socket_left_by_a_killed_copy_is_refused_to_senders_and_replaced_by_the_next_copy()
    {
        // The file exists but nothing accepts on it, so a check for the file alone would wrongly
        // find a running copy.
        StaleSocket.Leave(socketPath);

        bool toNoOne = DeepLinkHandover.TrySend(socketPath, "quiver://lost");
        using DeepLinkListener listener = Listen();
        bool toTheNewCopy = DeepLinkHandover.TrySend(socketPath, "quiver://found");
        listener.Deliver(game);

        Assert.False(toNoOne);
        Assert.True(toTheNewCopy);
        Assert.Equal("quiver://found", Kept);
    }

    [Fact]
    public async Task One_copy_listens_a_second_leaves_its_socket_alone_and_the_channel_is_open_to_the_user_only()
    {
        // A folder there already, open to all, is closed to others first.
        Directory.CreateDirectory(Path.GetDirectoryName(socketPath)!);
        // C# has no octal literals, hence the conversion. Mode 755 lets other users list and enter
        // the folder, and Start has to narrow it to PrivateFolder.
        File.SetUnixFileMode(Path.GetDirectoryName(socketPath)!, (UnixFileMode)Convert.ToInt32("755", 8));
        using DeepLinkListener first = Listen();

        bool secondListens;
        // The second listener is disposed before the link is sent, so the test covers its clean-up
        // as well: neither starting nor stopping it may remove the first one's socket.
        using (DeepLinkListener second = DeepLinkListener.Start(socketPath, log)) secondListens = await second.Listening;
        bool handed = DeepLinkHandover.TrySend(socketPath, "quiver://to/the/first");
        first.Deliver(game);

        Assert.False(secondListens);
        Assert.True(handed);
        Assert.Equal("quiver://to/the/first", Kept);
        Assert.Equal(DeepLinkChannel.PrivateFolder, File.GetUnixFileMode(Path.GetDirectoryName(socketPath)!));
        Assert.Equal(DeepLinkChannel.PrivateSocket, File.GetUnixFileMode(socketPath));
    }

    [Fact]
    public void A_copy_that_stops_takes_its_socket_away_and_launches_after_it_find_no_one()
    {
        DeepLinkListener listener = Listen();
        listener.Dispose();

        Assert.False(File.Exists(socketPath));
        Assert.False(DeepLinkHandover.TrySend(socketPath, "quiver://late"));
        Assert.Equal("quiver://launch", Kept);
    }

    /// <summary>A listener on this test's socket, once it listens.</summary>
    private DeepLinkListener Listen()
    {
        DeepLinkListener listener = DeepLinkListener.Start(socketPath, log);
        // Result blocks until the listener knows whether it has the socket. On failure the message
        // shows the log lines, which are otherwise hidden.
        Assert.True(listener.Listening.Result, string.Join('\n', lines.Lines));
        return listener;
    }

    private Socket Connect()
    {
        // The timeout, in milliseconds, keeps a listener that never answers from hanging the test:
        // Receive then throws, and Answer returns what it had read so far.
        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified) { ReceiveTimeout = 5000 };
        socket.Connect(new UnixDomainSocketEndPoint(socketPath));
        return socket;
    }

    /// <summary>Sends <paramref name="message"/> as it stands and returns the answer.</summary>
    private string SendRaw(byte[] message)
    {
        using Socket socket = Connect();
        try
        {
            socket.Send(message);
            // Ends only the sending half. The listener sees the end of the data even when the
            // message has no newline, and the answer can still be read.
            socket.Shutdown(SocketShutdown.Send);
        }
        catch (SocketException)
        {
            // Cut off past the bound.
        }
        return Answer(socket);
    }

    /// <summary>
    /// Collects the answer until the listener closes the connection, the buffer is full or the
    /// socket fails; in each case it returns the bytes read so far, which may be an empty string.
    /// </summary>
    private static string Answer(Socket socket)
    {
        var answer = new byte[64];
        int length = 0;
        try
        {
            // A stream may split the answer over several reads, so each one is appended at length.
            // Receive returns 0 once the other side has closed, and the length test comes first so
            // that it is not called with no room left.
            for (int read; length < answer.Length && (read = socket.Receive(answer, length, answer.Length - length, SocketFlags.None)) > 0;) length += read;
        }
        catch (SocketException)
        {
            // Closed on what was left unread.
        }
        return Encoding.ASCII.GetString(answer, 0, length);
    }
}
