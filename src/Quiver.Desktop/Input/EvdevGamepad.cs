using System.Globalization;
using System.Runtime.InteropServices;

namespace Quiver.Desktop.Input;

/// <summary>
/// The first gamepad's Linux event file, read without waiting once a frame, so that its buttons lose no
/// press (see <see cref="EvdevPadEvents"/>). Where there is no such file or it cannot be read (no
/// /dev/input, no permission, not Linux) there is no pad here, and the reader keeps to raylib.
/// </summary>
internal sealed unsafe partial class EvdevGamepad : IDisposable
{
    public const string ClassFolder = "/sys/class/input";
    public const string DeviceFolder = "/dev/input";
    private const string EventPrefix = "event";
    private const int OpenReadOnly = 0;
    private const int OpenNonBlocking = 0x800;
    private const int OpenCloseOnExec = 0x80000;
    private const int TryAgain = 11;
    private const int Interrupted = 4;
    /// <summary>The key capabilities are hexadecimal longs, highest first.</summary>
    private const int CapabilityWordBits = 64;
    private const int RecordsPerRead = 64;

    private readonly int descriptor;
    private readonly EvdevPadEvents events = new();
    private readonly byte[] buffer = new byte[EvdevPadEvents.RecordBytes * RecordsPerRead];

    private EvdevGamepad(int descriptor) => this.descriptor = descriptor;

    /// <summary>Opens the lowest-numbered event device that has a south face button, as raylib's first gamepad; null when none can be read.</summary>
    public static EvdevGamepad? Open(string classFolder = ClassFolder, string deviceFolder = DeviceFolder)
    {
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess) return null;
        try
        {
            foreach (int number in EventNumbers(classFolder))
            {
                string capabilities = Path.Combine(classFolder, EventPrefix + number, "device", "capabilities", "key");
                if (!File.Exists(capabilities) || !ReportsKey(File.ReadAllText(capabilities), EvdevPadEvents.ButtonSouth)) continue;
                int descriptor = open(Path.Combine(deviceFolder, EventPrefix + number), OpenReadOnly | OpenNonBlocking | OpenCloseOnExec);
                if (descriptor >= 0) return new EvdevGamepad(descriptor);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
        }
        return null;
    }

    /// <summary>Whether a device's key capabilities (as /sys lists them) include a key code.</summary>
    public static bool ReportsKey(string capabilities, int code)
    {
        string[] words = capabilities.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        int fromLowest = code / CapabilityWordBits;
        if (fromLowest >= words.Length) return false;
        return ulong.TryParse(words[^(fromLowest + 1)], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out ulong word)
            && (word >> (code % CapabilityWordBits) & 1) != 0;
    }

    /// <summary>Takes every event since the last frame; false once the pad is gone (unplugged).</summary>
    public bool TryRead(out PadButtonFrame frame)
    {
        frame = default;
        fixed (byte* bytes = buffer)
        {
            while (true)
            {
                nint count = read(descriptor, bytes, buffer.Length);
                if (count > 0)
                {
                    events.Feed(buffer.AsSpan(0, (int)count));
                    if (count == buffer.Length) continue;
                    break;
                }
                int error = Marshal.GetLastPInvokeError();
                if (count < 0 && error is TryAgain or Interrupted) break;
                return false;
            }
        }
        frame = events.TakeFrame();
        return true;
    }

    public void Dispose() => close(descriptor);

    private static IEnumerable<int> EventNumbers(string classFolder) =>
        Directory.EnumerateFileSystemEntries(classFolder, EventPrefix + "*")
            .Select(path => int.TryParse(Path.GetFileName(path).AsSpan(EventPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int number) ? number : -1)
            .Where(number => number >= 0)
            .Order()
            .ToArray();

    [LibraryImport("libc.so.6", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc.so.6", SetLastError = true)]
    private static partial nint read(int descriptor, byte* buffer, nint count);

    [LibraryImport("libc.so.6")]
    private static partial int close(int descriptor);
}
