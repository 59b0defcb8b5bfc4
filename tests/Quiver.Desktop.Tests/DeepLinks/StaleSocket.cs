using System.Net.Sockets;
using System.Runtime.Versioning;

namespace Quiver.Desktop.Tests.DeepLinks;

/// <summary>Leaves at a path what a copy of the game killed while listening leaves: a socket file nothing listens on.</summary>
[SupportedOSPlatform("linux")]
internal static class StaleSocket
{
    public static void Leave(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        string bound = path + ".bound";
        using var killed = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        killed.Bind(new UnixDomainSocketEndPoint(bound));
        killed.Listen();
        // A socket that closes cleanly removes its file; a killed copy's stays. Moved, this one stays.
        File.Move(bound, path);
    }
}
