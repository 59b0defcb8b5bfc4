using System.Runtime.InteropServices;
using Quiver.Desktop.Input;

namespace Quiver.Desktop.Window;

/// <summary>
/// Starts the GL driver on a worker while the command line is read and the first scene builds. A driver's
/// first start in a process (loading its libraries, setting up the screen) is a large share of opening the
/// window, and the window's own start then finds it done. The warm-up's display connection is held until the
/// window is open, so the driver is not unloaded in between. Without X or GL it does nothing.
/// </summary>
internal static partial class GraphicsDriverWarmUp
{
    private const string HeadlessOption = "--headless";
    private static string? warmedDisplay;
    private static Task<IntPtr>? connecting;
    private static Task<IntPtr>? warming;

    /// <summary>Begins unless the run asks for no window; call first thing, on the starting thread.</summary>
    public static void Start(IReadOnlyList<string> args)
    {
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (warming is not null || args.Contains(HeadlessOption) || !OperatingSystem.IsLinux() || string.IsNullOrEmpty(display)) return;
        // The window's connection opens on another thread while this one is still open.
        XInputConnection.AllowThreads();
        // Raylib's own library loads before the workers take the dynamic loader for theirs (the GL driver, Skia):
        // loading it later would wait for them.
        DesktopWindow.QuietRaylib(developer: false);
        warmedDisplay = display;
        connecting = Task.Run(() => X11Display.TryOpen(display));
        warming = connecting.ContinueWith(static connected => StartDriver(connected.Result), TaskScheduler.Default);
    }

    /// <summary>Whether an X server answers at <paramref name="display"/>: the warm-up's connection says so when it went there.</summary>
    public static bool DisplayAnswers(string? display) =>
        connecting is { } connected && display == warmedDisplay ? connected.GetAwaiter().GetResult() != IntPtr.Zero : X11Display.CanConnect(display);

    /// <summary>Lets the warm-up's connection go, once the window has one of its own.</summary>
    public static void Finish()
    {
        if (Interlocked.Exchange(ref warming, null) is not { } started) return;
        IntPtr display = started.GetAwaiter().GetResult();
        if (display != IntPtr.Zero) X11Display.Close(display);
    }

    private static IntPtr StartDriver(IntPtr display)
    {
        if (display == IntPtr.Zero) return display;
        try
        {
            // Asking for the screen's GL extensions loads and starts the driver behind it.
            GlxQueryExtensionsString(display, XDefaultScreen(display));
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
        }
        return display;
    }

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(IntPtr display);

    [LibraryImport("libGL.so.1", EntryPoint = "glXQueryExtensionsString")]
    private static partial IntPtr GlxQueryExtensionsString(IntPtr display, int screen);
}
