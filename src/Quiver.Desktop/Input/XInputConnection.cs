using System.Runtime.InteropServices;

namespace Quiver.Desktop.Input;

/// <summary>
/// A connection of its own to the X display that listens to XInput 2 raw events of every master device on
/// the root window. Raylib samples its devices once a frame through the window's connection; what these
/// events count comes in whole, whenever it happened.
/// </summary>
internal sealed unsafe partial class XInputConnection : IDisposable
{
    // Offsets into an XIRawEvent on 64-bit Linux.
    public const int RawEventSource = 52;
    public const int RawEventDetail = 56;
    public const int RawEventValuatorMaskLength = 64;
    public const int RawEventValuatorMask = 72;
    public const int RawEventValuatorValues = 80;

    private const int GenericEvent = 35;
    private const int AllMasterDevices = 1;
    /// <summary>Bytes of an event mask wide enough for every raw event's bit.</summary>
    private const int MaskBytes = 4;
    /// <summary>An XEvent is a union of 24 longs.</summary>
    private const int EventBytes = 24 * 8;
    // Offsets into an XGenericEventCookie on 64-bit Linux.
    private const int CookieExtension = 32;
    private const int CookieEventType = 36;
    private const int CookieData = 48;

    private readonly int extensionOpcode;
    private readonly byte* xEvent = (byte*)NativeMemory.AllocZeroed(EventBytes);
    /// <summary>The last event handed out still holds its data.</summary>
    private bool holdingData;

    private XInputConnection(IntPtr display, int extensionOpcode, int minorVersion)
    {
        Display = display;
        this.extensionOpcode = extensionOpcode;
        MinorVersion = minorVersion;
    }

    public IntPtr Display { get; }

    public IntPtr Root => XDefaultRootWindow(Display);

    /// <summary>The XInput 2 minor version the display speaks with this connection: touches need 2.2.</summary>
    public int MinorVersion { get; }

    public static bool OnX11 => OperatingSystem.IsLinux() && RuntimeInformation.ProcessArchitecture.Equals(Architecture.X64) && !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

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

    /// <summary>Listens to these raw event types on the X display of the environment, or returns null where that cannot be done (no X, no XInput 2).</summary>
    public static XInputConnection? Open(params ReadOnlySpan<int> rawEventTypes)
    {
        if (!OnX11) return null;
        try
        {
            IntPtr display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            if (!Listen(display, rawEventTypes, out int opcode, out int minor))
            {
                XCloseDisplay(display);
                return null;
            }
            return new XInputConnection(display, opcode, minor);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The next raw event the display sent: its type and its XIRawEvent, valid until the next call; false once none is left.</summary>
    public bool Next(out int type, out byte* rawEvent)
    {
        FreeData();
        while (XPending(Display) > 0)
        {
            XNextEvent(Display, xEvent);
            if (*(int*)xEvent != GenericEvent || *(int*)(xEvent + CookieExtension) != extensionOpcode) continue;
            if (XGetEventData(Display, xEvent) == 0) continue;
            holdingData = true;
            type = *(int*)(xEvent + CookieEventType);
            rawEvent = *(byte**)(xEvent + CookieData);
            if (rawEvent is not null) return true;
            FreeData();
        }
        type = 0;
        rawEvent = null;
        return false;
    }

    public void Dispose()
    {
        FreeData();
        XCloseDisplay(Display);
        NativeMemory.Free(xEvent);
    }

    private void FreeData()
    {
        if (!holdingData) return;
        XFreeEventData(Display, xEvent);
        holdingData = false;
    }

    private static bool Listen(IntPtr display, ReadOnlySpan<int> rawEventTypes, out int opcode, out int minor)
    {
        minor = 2;
        if (XQueryExtension(display, "XInputExtension", out opcode, out _, out _) == 0) return false;
        // 2.1 and later deliver raw events during grabs too: the window's own grab after a press would hide the release.
        int major = 2;
        if (XIQueryVersion(display, ref major, ref minor) != 0) return false;

        byte* bits = stackalloc byte[MaskBytes];
        new Span<byte>(bits, MaskBytes).Clear();
        foreach (int type in rawEventTypes) bits[type / 8] |= (byte)(1 << (type % 8));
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
