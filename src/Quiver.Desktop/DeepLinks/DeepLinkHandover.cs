using System.Net.Sockets;
using System.Text;

namespace Quiver.Desktop.DeepLinks;

/// <summary>A launch's side of the channel: offers its link to the copy of the game already running.</summary>
public static class DeepLinkHandover
{
    /// <summary>How long the running copy has to take the link before this launch starts a copy of its own.</summary>
    public static readonly TimeSpan AnswerTimeout = TimeSpan.FromSeconds(2);
    private const int LongestAnswer = 16; // bytes

    /// <summary>Whether the copy listening at <paramref name="socketPath"/> took <paramref name="link"/>; false when none answers.</summary>
    public static bool TrySend(string socketPath, string link)
    {
        if (!File.Exists(socketPath) || !DeepLinkChannel.InPrivateFolder(socketPath)) return false;
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        using var deadline = new CancellationTokenSource(AnswerTimeout);
        try
        {
            socket.ConnectAsync(new UnixDomainSocketEndPoint(socketPath), deadline.Token).AsTask().GetAwaiter().GetResult();
            socket.Send(DeepLinkMessage.Encode(link));
            socket.Shutdown(SocketShutdown.Send);
            byte[] answer = new byte[LongestAnswer];
            int length = 0;
            while (length < answer.Length)
            {
                int read = socket.ReceiveAsync(answer.AsMemory(length), SocketFlags.None, deadline.Token).AsTask().GetAwaiter().GetResult();
                if (read == 0) break;
                length += read;
            }
            return Encoding.ASCII.GetString(answer, 0, length) == DeepLinkMessage.Accepted;
        }
        catch (Exception error) when (error is SocketException or OperationCanceledException or IOException)
        {
            // A socket left by a killed copy refuses; a copy that hangs does not answer in time.
            return false;
        }
    }
}
