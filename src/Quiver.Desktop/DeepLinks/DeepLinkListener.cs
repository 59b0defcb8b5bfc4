using System.Collections.Concurrent;
using System.Net.Sockets;
using System.Text;
using Quiver.Engine;
using Quiver.Engine.Hosting;
using Quiver.Engine.Logging;

namespace Quiver.Desktop.DeepLinks;

/// <summary>
/// Receives the links later launches hand the running game, on a worker: each sender gets a bounded
/// read with a deadline, its link the launch check, and an answer. Accepted links wait in a queue until
/// the frame loop passes them to the game (<see cref="Deliver"/>), so no frame ever waits on a socket.
/// One copy per channel listens: it holds the socket's lock file, so a socket left by a killed copy is
/// known stale and replaced. The socket opens on the worker too: the window does not wait for it.
/// </summary>
public sealed class DeepLinkListener : IDisposable
{
    public const string LockSuffix = ".lock";
    /// <summary>How long a sender has to send its whole link.</summary>
    public static readonly TimeSpan ReadTimeout = TimeSpan.FromSeconds(1);
    // Links a flood may leave waiting for the next frame; more are turned away.
    private const int MostWaiting = 16;
    private const int Backlog = 8;
    // Senders served side by side.
    private const int MostAtOnce = 4;
    // IOException.HResult of a lock another process holds (EWOULDBLOCK).
    private const int WouldBlock = 11;
    private static readonly TimeSpan StopWait = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan AcceptRetryPause = TimeSpan.FromMilliseconds(100);

    private readonly Func<string?> locate;
    private readonly Log log;
    private readonly ConcurrentQueue<string> links = new();
    private readonly ConcurrentQueue<string> lines = new();
    private readonly CancellationTokenSource stopping = new();
    private readonly SemaphoreSlim slots = new(MostAtOnce);
    private readonly TaskCompletionSource<bool> listening = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Task running;
    private string socketPath = "";
    private FileStream? ownership;
    private Socket? socket;

    private DeepLinkListener(Func<string?> locate, Log log)
    {
        this.locate = locate;
        this.log = log;
        running = Task.Run(RunAsync);
    }

    /// <summary>Listens on the run's channel, if it has one; even where it is is worked out on the worker.</summary>
    /// <param name="log">Told, as frames deliver them, of the links received and of why a run that should listen cannot.</param>
    public static DeepLinkListener Start(RunOptions options, Func<string, string?> environment, Log log) =>
        new(() => DeepLinkChannel.SocketPath(options, environment), log);

    public static DeepLinkListener Start(string socketPath, Log log) => new(() => socketPath, log);

    /// <summary>
    /// True once the socket listens; false when the run has no channel, another copy listens there
    /// already, or it cannot (the next frame logs why).
    /// </summary>
    public Task<bool> Listening => listening.Task;

    /// <summary>Passes the links received since the last frame to the game; called by the frame loop.</summary>
    /// <returns>Whether any reached the game.</returns>
    public bool Deliver(GameRuntime runtime)
    {
        while (lines.TryDequeue(out string? line)) log.Warning(line);
        bool delivered = false;
        while (links.TryDequeue(out string? link))
        {
            log.Info($"Deep links: another launch handed over {link}");
            delivered = true;
            try
            {
                runtime.NotifyDeepLinkActivated(link);
            }
            catch (Exception error)
            {
                log.Error($"Deep links: the game failed on {link}: {error}");
            }
        }
        return delivered;
    }

    public void Dispose()
    {
        stopping.Cancel();
        ((IAsyncResult)running).AsyncWaitHandle.WaitOne(StopWait);
        if (socket is null) return;
        socket.Dispose();
        socket = null;
        // The socket goes before the lock, so the next owner's own socket is never removed.
        try
        {
            File.Delete(socketPath);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The next owner replaces it.
        }
        ownership?.Dispose();
    }

    private async Task RunAsync()
    {
        bool open = Open();
        listening.SetResult(open);
        if (open) await ServeAsync();
    }

    private bool Open()
    {
        if (!OperatingSystem.IsLinux() || locate() is not { } path) return false;
        socketPath = path;
        try
        {
            string folder = Path.GetDirectoryName(socketPath)!;
            Directory.CreateDirectory(folder, DeepLinkChannel.PrivateFolder);
            // A folder already there is made private too; one of another user's refuses, and nothing listens.
            File.SetUnixFileMode(folder, DeepLinkChannel.PrivateFolder);
            ownership = new FileStream(socketPath + LockSuffix, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            // Whoever bound a socket here held the lock, and has let it go: its socket is stale.
            File.Delete(socketPath);
            socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Bind(new UnixDomainSocketEndPoint(socketPath));
            File.SetUnixFileMode(socketPath, DeepLinkChannel.PrivateSocket);
            socket.Listen(Backlog);
            return true;
        }
        catch (IOException held) when (ownership is null && held.HResult is WouldBlock)
        {
            // Another copy runs on these preferences and listens; its preferences line said so.
            return false;
        }
        // Whatever keeps the socket from opening costs this feature only, never the game.
        catch (Exception error)
        {
            socket?.Dispose();
            socket = null;
            ownership?.Dispose();
            ownership = null;
            lines.Enqueue($"Deep links: cannot listen at {socketPath} ({error.Message}); a link opened while this game runs starts another copy.");
            return false;
        }
    }

    private async Task ServeAsync()
    {
        while (!stopping.IsCancellationRequested)
        {
            Socket client;
            try
            {
                // A sender that stays silent keeps its slot until its deadline; the next ones are served beside it.
                await slots.WaitAsync(stopping.Token);
                client = await socket!.AcceptAsync(stopping.Token);
            }
            catch (Exception error) when (error is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                if (stopping.IsCancellationRequested) return;
                slots.Release();
                // Out of file handles, say: the next try waits a little rather than spin.
                await Task.Delay(AcceptRetryPause, CancellationToken.None);
                continue;
            }
            _ = ServeOneAsync(client);
        }
    }

    private async Task ServeOneAsync(Socket client)
    {
        try
        {
            using (client) await ReceiveAsync(client);
        }
        finally
        {
            slots.Release();
        }
    }

    private async Task ReceiveAsync(Socket client)
    {
        byte[] buffer = new byte[DeepLinkMessage.MaximumBytes];
        int length = 0;
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(stopping.Token);
        deadline.CancelAfter(ReadTimeout);
        (string? Link, string? Problem) message;
        try
        {
            while (length < buffer.Length && Array.IndexOf(buffer, DeepLinkMessage.End, 0, length) < 0)
            {
                int read = await client.ReceiveAsync(buffer.AsMemory(length), SocketFlags.None, deadline.Token);
                if (read == 0) break;
                length += read;
            }
            message = DeepLinkMessage.Read(buffer.AsSpan(0, length));
        }
        catch (OperationCanceledException) when (!stopping.IsCancellationRequested)
        {
            message = (null, $"it sent no whole link within {ReadTimeout.TotalSeconds:0.#} s");
        }
        catch (Exception error) when (error is SocketException or OperationCanceledException)
        {
            return;
        }

        // A flood waits for no frame: past the limit, senders are only answered.
        bool room = links.Count + lines.Count < MostWaiting;
        if (room && message.Link is { } link) links.Enqueue(link);
        else if (room) lines.Enqueue($"Deep links: turned away a link from another launch: {message.Problem}");
        bool kept = room && message.Link is not null;
        try
        {
            // A few bytes into an empty socket buffer: this does not wait.
            client.Send(Encoding.ASCII.GetBytes(kept ? DeepLinkMessage.Accepted : DeepLinkMessage.Rejected));
        }
        catch (SocketException)
        {
            // The sender left; it starts a copy of its own.
        }
    }
}
