using Raylib_cs;

namespace Quiver.Desktop.Window;

/// <summary>The program's one window: opened on construction, closed on dispose; tracks the letterboxed game view.</summary>
internal sealed class DesktopWindow : IDisposable
{
    public const string Title = "Quiver";
    private const int MinimumWidth = 320; // pixels
    private const int MinimumHeight = 180;

    /// <summary>Raylib logs to standard output, which carries the run report: only its errors are wanted (and warnings in developer mode); set before any raylib call.</summary>
    public static void QuietRaylib(bool developer) => Raylib.SetTraceLogLevel(developer ? TraceLogLevel.Warning : TraceLogLevel.Error);

    public DesktopWindow(int width, int height, bool fullscreen, bool developer)
    {
        QuietRaylib(developer);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(Math.Max(width, MinimumWidth), Math.Max(height, MinimumHeight), Title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The window could not be opened; check DISPLAY and the GL driver, or run with --headless.");
        Raylib.SetWindowMinSize(MinimumWidth, MinimumHeight);
        // Escape belongs to the game (pause), not to raylib's close shortcut.
        Raylib.SetExitKey(KeyboardKey.Null);
        if (fullscreen) ToggleFullscreen();
        Viewport = GameViewport.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    public GameViewport Viewport { get; private set; }

    public bool CloseRequested => Raylib.WindowShouldClose();

    public bool IsFocused => Raylib.IsWindowFocused();

    public bool IsFullscreen { get; private set; }

    /// <summary>Borderless full screen on the current monitor, so the monitor keeps its mode.</summary>
    public void ToggleFullscreen()
    {
        Raylib.ToggleBorderlessWindowed();
        IsFullscreen = !IsFullscreen;
    }

    /// <summary>Refits the game view to the window; true when its size or place changed.</summary>
    public bool RefitViewport()
    {
        GameViewport fitted = GameViewport.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (fitted == Viewport) return false;
        Viewport = fitted;
        return true;
    }

    public void Dispose() => Raylib.CloseWindow();
}
