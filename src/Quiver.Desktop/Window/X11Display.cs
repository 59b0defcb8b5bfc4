using System.Runtime.InteropServices;

namespace Quiver.Desktop.Window;

/// <summary>Connections to the X server at $DISPLAY. Asked before raylib opens a window, which would crash on an unreachable display.</summary>
internal static partial class X11Display
{
    public static bool CanConnect(string? display)
    {
        IntPtr connection = TryOpen(display);
        if (connection == IntPtr.Zero) return false;
        XCloseDisplay(connection);
        return true;
    }

    /// <summary>A connection of its own to the display, or zero where none answers (or there is no X library).</summary>
    public static IntPtr TryOpen(string? display)
    {
        if (string.IsNullOrEmpty(display)) return IntPtr.Zero;
        try
        {
            return XOpenDisplay(display);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return IntPtr.Zero;
        }
    }

    public static void Close(IntPtr connection) => XCloseDisplay(connection);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string display);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
