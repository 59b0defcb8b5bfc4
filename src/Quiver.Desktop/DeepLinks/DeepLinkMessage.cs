using System.Text;
using Quiver.Desktop.CommandLine;

namespace Quiver.Desktop.DeepLinks;

/// <summary>
/// What one launch sends the running game: the link as UTF-8 text, ended by a newline or by closing
/// its side; the game answers <see cref="Accepted"/> or <see cref="Rejected"/>.
/// </summary>
public static class DeepLinkMessage
{
    public const string Accepted = "ok\n";
    public const string Rejected = "rejected\n";
    public const byte End = (byte)'\n';
    /// <summary>Bytes: the longest address in UTF-8 and its newline. A sender of more is cut off and turned away.</summary>
    public const int MaximumBytes = DeepLinkAddress.MaximumLength * 3 + 1;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static byte[] Encode(string link) => Encoding.UTF8.GetBytes(link + (char)End);

    /// <summary>The link in <paramref name="received"/> (without its newline), or why it is not one that may be kept.</summary>
    public static (string? Link, string? Problem) Read(ReadOnlySpan<byte> received)
    {
        int end = received.IndexOf(End);
        if (end < 0 && received.Length >= MaximumBytes) return (null, $"it sent more than {MaximumBytes} bytes without ending its line");
        string text;
        try
        {
            text = StrictUtf8.GetString(end < 0 ? received : received[..end]);
        }
        catch (DecoderFallbackException)
        {
            return (null, "it sent bytes that are not UTF-8 text");
        }
        return DeepLinkAddress.Problem("the game", text) is { } problem ? (null, problem) : (text, null);
    }
}
