using System.Numerics;
using System.Runtime.InteropServices;

namespace Quiver.Desktop.Input;

/// <summary>
/// Touch-screen touches as the X server sees them, from XInput2 raw touch events on a connection of its
/// own (<see cref="XInputTouchEvents"/> says what they count). Raw events reach every client that
/// listens on the root window, whoever owns the touch, and take nothing from the window. Selecting the
/// touch events themselves on the game's window would take the touches away from it: the server stops
/// driving the pointer with them, which is all raylib reads of a touch. Selected on the root, they
/// would never come while the window takes that pointer.
/// </summary>
internal sealed unsafe partial class XInputTouches : IDisposable
{
    public const string NoXInputNotice = "Touch: the display has no XInput 2.2, so a touch is read once a frame and one shorter than a frame is lost.";
    public const string NoTouchScreenNotice = "Touch: no touch screen on the display; one plugged in later is read once a frame, so a touch shorter than a frame is lost.";

    private const int RawTouchBegin = 22;
    private const int RawTouchEnd = 24;
    private const int AllDevices = 0;
    private const int ValuatorClass = 2;
    private const int TouchClass = 8;
    private const int DirectTouch = 1;
    // Offsets into an XIDeviceInfo and its classes on 64-bit Linux.
    private const int DeviceInfoBytes = 40;
    private const int DeviceClassCount = 28;
    private const int DeviceClasses = 32;
    private const int TouchClassMode = 8;
    private const int ValuatorClassNumber = 8;
    private const int ValuatorClassMin = 24;
    private const int ValuatorClassMax = 32;
    /// <summary>Bits of the raw event's valuator mask for axes 0 and 1, a touch screen's x and y.</summary>
    private const byte PositionAxes = 0b11;

    private readonly XInputConnection connection;
    private readonly XInputTouchEvents events = new();

    private XInputTouches(XInputConnection connection) => this.connection = connection;

    /// <summary>
    /// Listens on the X display of the environment, or returns null where that cannot be done: without X
    /// silently; without XInput 2.2 or a touch screen with <paramref name="notice"/> to log.
    /// </summary>
    public static XInputTouches? Open(out string? notice)
    {
        notice = null;
        if (!XInputConnection.OnX11) return null;
        XInputConnection? connection = XInputConnection.Open(RawTouchBegin, RawTouchEnd);
        if (connection is null || connection.MinorVersion < 2) notice = NoXInputNotice;
        else if (!HasTouchScreen(connection.Display)) notice = NoTouchScreenNotice;
        else return new XInputTouches(connection);
        connection?.Dispose();
        return null;
    }

    /// <summary>The touches since the last call.</summary>
    public RawTouches Take()
    {
        while (connection.Next(out int type, out byte* rawEvent))
        {
            int device = *(int*)(rawEvent + XInputConnection.RawEventSource);
            uint touch = *(uint*)(rawEvent + XInputConnection.RawEventDetail);
            if (type == RawTouchEnd) events.End(device, touch);
            else if (type == RawTouchBegin && ScreenPosition(device, rawEvent) is { } at) events.Begin(device, touch, at);
        }
        return events.Take();
    }

    public void Dispose() => connection.Dispose();

    private static bool HasTouchScreen(IntPtr display)
    {
        byte* devices = XIQueryDevice(display, AllDevices, out int count);
        if (devices is null) return false;
        bool found = false;
        for (int i = 0; i < count && !found; i++) found = DirectTouchAxes(devices + i * DeviceInfoBytes) is not null;
        XIFreeDeviceInfo(devices);
        return found;
    }

    /// <summary>Where a touch landed, screen pixels; null for a device that is not a touch screen (a touchpad's touches place nothing).</summary>
    private Vector2? ScreenPosition(int device, byte* rawEvent)
    {
        int maskLength = *(int*)(rawEvent + XInputConnection.RawEventValuatorMaskLength);
        byte* mask = *(byte**)(rawEvent + XInputConnection.RawEventValuatorMask);
        if (maskLength < 1 || (mask[0] & PositionAxes) != PositionAxes) return null;
        // The values are those of the axes in the mask, lowest first: x and y lead.
        double* values = *(double**)(rawEvent + XInputConnection.RawEventValuatorValues);

        byte* info = XIQueryDevice(connection.Display, device, out int count);
        if (info is null) return null;
        TouchScreenAxes? axes = count == 1 ? DirectTouchAxes(info) : null;
        XIFreeDeviceInfo(info);
        if (axes is null || XGetGeometry(connection.Display, connection.Root, out _, out _, out _, out uint width, out uint height, out _, out _) == 0) return null;
        return axes.Value.ToScreen(values[0], values[1], new Vector2(width, height));
    }

    /// <summary>The x and y ranges of a device that touches the screen directly; null for any other.</summary>
    private static TouchScreenAxes? DirectTouchAxes(byte* deviceInfo)
    {
        int classCount = *(int*)(deviceInfo + DeviceClassCount);
        byte** classes = *(byte***)(deviceInfo + DeviceClasses);
        bool direct = false;
        (double Min, double Max)? x = null;
        (double Min, double Max)? y = null;
        for (int i = 0; i < classCount; i++)
        {
            byte* deviceClass = classes[i];
            int type = *(int*)deviceClass;
            if (type == TouchClass) direct |= *(int*)(deviceClass + TouchClassMode) == DirectTouch;
            if (type != ValuatorClass) continue;
            (double, double) range = (*(double*)(deviceClass + ValuatorClassMin), *(double*)(deviceClass + ValuatorClassMax));
            int number = *(int*)(deviceClass + ValuatorClassNumber);
            if (number == 0) x = range;
            else if (number == 1) y = range;
        }
        return direct && x is { } xRange && y is { } yRange ? new TouchScreenAxes(xRange.Min, xRange.Max, yRange.Min, yRange.Max) : null;
    }

    [LibraryImport("libXi.so.6")]
    private static partial byte* XIQueryDevice(IntPtr display, int device, out int count);

    [LibraryImport("libXi.so.6")]
    private static partial void XIFreeDeviceInfo(byte* info);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetGeometry(IntPtr display, IntPtr drawable, out IntPtr root, out int x, out int y, out uint width, out uint height, out uint border, out uint depth);
}
