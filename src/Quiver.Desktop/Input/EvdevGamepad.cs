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
    /// <summary>Room for a bit per key code up to KEY_MAX (0x2ff).</summary>
    private const int KeyBitmapBytes = 0x300 / 8;
    /// <summary>A struct input_absinfo: value, minimum, maximum, fuzz, flat and resolution, each s32; the value comes first.</summary>
    private const int AxisInfoInts = 6;
    private const uint IoctlRead = 2u << 30;
    private const int IoctlSizeShift = 16;
    private const uint InputIoctlType = 'E' << 8;
    private const uint GetKeyState = 0x18;
    private const uint GetAxisInfo = 0x40;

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
                if (descriptor < 0) continue;
                var gamepad = new EvdevGamepad(descriptor);
                // Buttons already held when the pad is found are held from the first frame.
                gamepad.Resync();
                return gamepad;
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
        if (events.ResyncNeeded) Resync();
        frame = events.TakeFrame();
        return true;
    }

    public void Dispose() => close(descriptor);

    /// <summary>Asks the device what is down now; left as it was where the device cannot say.</summary>
    private void Resync()
    {
        byte* keys = stackalloc byte[KeyBitmapBytes];
        int* hatX = stackalloc int[AxisInfoInts];
        int* hatY = stackalloc int[AxisInfoInts];
        new Span<byte>(keys, KeyBitmapBytes).Clear();
        new Span<int>(hatX, AxisInfoInts).Clear();
        new Span<int>(hatY, AxisInfoInts).Clear();
        if (ioctl(descriptor, Request(GetKeyState, KeyBitmapBytes), keys) < 0) return;
        // A pad without a hat says so by failing; its d-pad is then in the key bits.
        ioctl(descriptor, Request(GetAxisInfo + EvdevPadEvents.HatX, AxisInfoInts * sizeof(int)), hatX);
        ioctl(descriptor, Request(GetAxisInfo + EvdevPadEvents.HatY, AxisInfoInts * sizeof(int)), hatY);
        events.Resync(new ReadOnlySpan<byte>(keys, KeyBitmapBytes), hatX[0], hatY[0]);
    }

    /// <summary>An input ioctl that reads <paramref name="bytes"/> bytes, as the kernel's _IOC macro builds it.</summary>
    private static nuint Request(uint number, int bytes) => IoctlRead | (uint)bytes << IoctlSizeShift | InputIoctlType | number;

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
    private static partial int ioctl(int descriptor, nuint request, void* argument);

    [LibraryImport("libc.so.6")]
    private static partial int close(int descriptor);
}
