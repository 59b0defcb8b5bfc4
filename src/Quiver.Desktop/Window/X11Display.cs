using System.Runtime.InteropServices;

namespace Quiver.Desktop.Window;

/// <summary>Whether an X server answers at $DISPLAY. Asked before raylib opens a window, which would crash on an unreachable display.</summary>
internal static partial class X11Display
{
    public static bool CanConnect(string? display)
    {
        if (string.IsNullOrEmpty(display)) return false;
        try
        {
            IntPtr connection = XOpenDisplay(display);
            if (connection == IntPtr.Zero) return false;
            XCloseDisplay(connection);
            return true;
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string display);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
