using System.Runtime.InteropServices;

namespace Quiver.Desktop.Input;

/// <summary>
/// Counts left-button presses and releases as the X server sees them, on a connection of its own that
/// listens to XInput2 raw button events on the root window. Raylib samples the mouse once a frame and
/// loses a click whose press and release fall between two frames (a touchpad's tap-to-click); these
/// counts let the pointer turn such a click into a tap. Without X or XInput2 it counts nothing.
/// </summary>
internal sealed unsafe partial class XInputClicks : IDisposable
{
    private const int LeftButton = 1;
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;
    /// <summary>Bytes of an event mask wide enough for the raw button events' bits.</summary>
    private const int MaskBytes = 4;
    /// <summary>An XEvent is a union of 24 longs.</summary>
    private const int EventBytes = 24 * 8;
    // Offsets into an XGenericEventCookie and an XIRawEvent on 64-bit Linux.
    private const int CookieExtension = 32;
    private const int CookieEventType = 36;
    private const int CookieData = 48;
    private const int RawEventDetail = 56;

    private readonly IntPtr display;
    private readonly int extensionOpcode;
    private readonly byte[] eventBuffer = new byte[EventBytes];

    private XInputClicks(IntPtr display, int extensionOpcode)
    {
        this.display = display;
        this.extensionOpcode = extensionOpcode;
    }

    private static bool OnX11 => OperatingSystem.IsLinux() && RuntimeInformation.ProcessArchitecture.Equals(Architecture.X64) && !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>
    /// Makes Xlib safe for connections opened on two threads at once (this one beside the window's).
    /// Xlib takes that only before any other call of the process, so call it first, on the starting thread;
    /// calling it again does nothing.
    /// </summary>
    public static void AllowThreads()
    {
        if (!OnX11) return;
        try
        {
            XInitThreads();
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    /// <summary>Listens on the X display of the environment, or returns null where that cannot be done (no X, no XInput 2).</summary>
    public static XInputClicks? Open()
    {
        if (!OnX11) return null;
        try
        {
            IntPtr display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            if (!Listen(display, out int opcode))
            {
                XCloseDisplay(display);
                return null;
            }
            return new XInputClicks(display, opcode);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Presses and releases of the left button since the last call.</summary>
    public RawClicks Take()
    {
        int presses = 0;
        int releases = 0;
        fixed (byte* xEvent = eventBuffer)
        {
            while (XPending(display) > 0)
            {
                XNextEvent(display, xEvent);
                if (*(int*)xEvent != GenericEvent || *(int*)(xEvent + CookieExtension) != extensionOpcode) continue;
                if (XGetEventData(display, xEvent) == 0) continue;
                int type = *(int*)(xEvent + CookieEventType);
                byte* data = *(byte**)(xEvent + CookieData);
                if (data is not null && *(int*)(data + RawEventDetail) == LeftButton)
                {
                    if (type == RawButtonPress) presses++;
                    else if (type == RawButtonRelease) releases++;
                }
                XFreeEventData(display, xEvent);
            }
        }
        return new RawClicks(presses, releases);
    }

    public void Dispose() => XCloseDisplay(display);

    private static bool Listen(IntPtr display, out int opcode)
    {
        if (XQueryExtension(display, "XInputExtension", out opcode, out _, out _) == 0) return false;
        // 2.1 and later deliver raw events during grabs too: the window's own grab after a press would hide the release.
        int major = 2;
        int minor = 2;
        if (XIQueryVersion(display, ref major, ref minor) != 0) return false;

        byte* bits = stackalloc byte[MaskBytes];
        new Span<byte>(bits, MaskBytes).Clear();
        bits[RawButtonPress / 8] |= 1 << (RawButtonPress % 8);
        bits[RawButtonRelease / 8] |= 1 << (RawButtonRelease % 8);
        var mask = new EventMask { DeviceId = AllMasterDevices, Length = MaskBytes, Bits = bits };
        if (XISelectEvents(display, XDefaultRootWindow(display), &mask, 1) != 0) return false;
        XFlush(display);
        return true;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int Length;
        public byte* Bits;
    }

    [LibraryImport("libX11.so.6")]
    private static partial int XInitThreads();

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XDefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XPending(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XNextEvent(IntPtr display, byte* xEvent);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetEventData(IntPtr display, byte* cookie);

    [LibraryImport("libX11.so.6")]
    private static partial void XFreeEventData(IntPtr display, byte* cookie);

    [LibraryImport("libXi.so.6")]
    private static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [LibraryImport("libXi.so.6")]
    private static partial int XISelectEvents(IntPtr display, IntPtr window, EventMask* masks, int count);
}
