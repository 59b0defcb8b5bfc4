namespace Quiver.Desktop.CommandLine;

/// <summary>
/// The one check a deep link passes before the game keeps it: a quiver:// address of printable
/// characters and reasonable length. The game only stores the text; nothing opens or runs it.
/// </summary>
public static class DeepLinkAddress
{
    public const string Scheme = "quiver://";
    /// <summary>Characters; longer text is no address of ours.</summary>
    public const int MaximumLength = 2048;

    public static bool LooksLikeOne(string argument) => argument.StartsWith("quiver:", StringComparison.OrdinalIgnoreCase);

    /// <summary>Null when <paramref name="address"/> may be kept, else what is wrong with it, naming <paramref name="option"/>.</summary>
    public static string? Problem(string option, string address)
    {
        string accepts = $"{option} accepts an address that starts with {Scheme}, at most {MaximumLength} printable characters without spaces";
        if (!address.StartsWith(Scheme, StringComparison.OrdinalIgnoreCase)) return $"{accepts}; got '{Shown(address)}'.";
        if (address.Length > MaximumLength) return $"{accepts}; got {address.Length} characters.";
        if (address.Any(c => c <= ' ' || c == '\u007f' || char.IsControl(c) || char.IsWhiteSpace(c))) return $"{accepts}; '{Shown(address)}' holds a space or a control character.";
        return null;
    }

    /// <summary>Untrusted text, shortened and without control characters, for an error line.</summary>
    private static string Shown(string text)
    {
        const int Longest = 80;
        string clean = new(text.Take(Longest).Select(c => char.IsControl(c) ? '?' : c).ToArray());
        return text.Length > Longest ? clean + "..." : clean;
    }
}
