using Raylib_cs;
using Quiver.Desktop.Art;
using Quiver.Desktop.Audio;
using Quiver.Desktop.Input;
using Quiver.Desktop.Rendering;
using Quiver.Engine;
using Quiver.Engine.Hosting;
using Quiver.Engine.Input;
using Quiver.Engine.Logging;
using Quiver.Engine.Rendering;
using Quiver.Engine.Scenes;

namespace Quiver.Desktop.Window;

/// <summary>One run of the game in the window: the window and everything drawn, heard and read through it, as the run driver's host.</summary>
internal sealed class WindowSession : IRunHost, IDisposable
{
    private readonly RunOptions options;
    private readonly DesktopWindow window;
    private readonly FontSet fonts;
    private readonly ArtLibrary art;
    private readonly SpriteTextures textures;
    private readonly PostProcessPass postProcess;
    private readonly HostOverlay overlay;
    private readonly WorldDrawer world;
    private readonly WindowPresenter presenter;
    private readonly InputDevices devices;
    private readonly Task<RaylibAudioDevice?> audioOpening;
    private RaylibAudioDevice? audio;
    private GameRuntime? joined;
    private readonly FocusPause focusPause = new();
    private readonly ControlsCard controlsCard = new();
    private readonly NotSavedNotice notSavedNotice = new();
    private readonly IDeviceReader reader;
    private bool audioHeld;
    // A scripted or counted run must not depend on which window of the display has focus.
    private readonly bool followsFocus;
    private int appliedTargetFrameRate = int.MinValue;

    /// <summary>Opens the window and what draws, sounds and reads through it, before the runtime is there: its first scene may be building meanwhile.</summary>
    /// <param name="hostLog">Receives what the window host itself has to say (the sound device, a missing touch screen).</param>
    /// <param name="contentRoot">Folder that sprite ids and the font path are relative to.</param>
    /// <param name="openDevices">Where the keyboard, mouse, gamepad and touch points are read; asked once the window is open.</param>
    public WindowSession(RunOptions options, GameDefinition game, Log hostLog, string contentRoot, Func<IDeviceReader> openDevices)
    {
        this.options = options;
        followsFocus = options.Timeline is null && options.Frames is null;
        // The pictures' library and cache need no window: a worker sets them up (and the SVG libraries they
        // load) while the window opens. So do the font and the sound device, which need only raylib's log level.
        Task<(ArtLibrary Art, SpriteTextures Textures)> artOpening = Task.Run(() => OpenArt(contentRoot, options.Scene));
        DesktopWindow.QuietRaylib(options.Developer);
        Task<FontSet.Rasterised> fontsRasterising = FontSet.Rasterise(contentRoot);
        audioOpening = Task.Run(() => RaylibAudioDevice.Open(hostLog, options.Mute, game.Sounds));
        window = new DesktopWindow(options.Width, options.Height, options.Fullscreen, options.Developer);
        GraphicsDriverWarmUp.Finish();
        (art, textures) = artOpening.GetAwaiter().GetResult();
        fonts = FontSet.Open(fontsRasterising.GetAwaiter().GetResult());
        postProcess = new PostProcessPass();
        overlay = new HostOverlay(fonts);
        world = new WorldDrawer(textures, fonts);
        presenter = new WindowPresenter(world, new InterfaceDrawer(textures, fonts), postProcess, overlay, window.Viewport);
        reader = openDevices();
        if (reader.Notice is { } notice) hostLog.Info(notice);
        devices = new InputDevices(options.Developer ? new HashSet<Key>() : game.DeveloperKeys, reader);
    }

    private GameRuntime Runtime => joined ?? throw new InvalidOperationException("The window session has not joined a runtime yet.");

    /// <summary>The pictures' library over the raster cache, reading ahead what the first scene's first frame drew last time.</summary>
    private static (ArtLibrary Art, SpriteTextures Textures) OpenArt(string contentRoot, string? firstScene)
    {
        SvgArt.StartWarmUp();
        var rasterCache = new RasterCache(RasterCache.DefaultFolder(Environment.GetEnvironmentVariable));
        var art = new ArtLibrary(contentRoot, rasterCache);
        var textures = new SpriteTextures(art, rasterCache);
        textures.Prefetch(UserCacheFolder.FirstSceneName(firstScene));
        return (art, textures);
    }

    /// <summary>Joins the driver's runtime, its first scene built: sounds, screen size and drawing go through the window, and the scene's art is made ready.</summary>
    public void ShowFirstScene(RunDriver driver)
    {
        GameRuntime runtime = joined = driver.Runtime;
        devices.Gamepad.StickDriver = driver.StickDriver;
        audio = audioOpening.GetAwaiter().GetResult();
        if (audio is not null) runtime.Audio.Device = audio;
        runtime.Screen.Resize(window.Viewport.Width, window.Viewport.Height);
        runtime.Presenter = presenter;
        runtime.Scenes.SceneLoaded += PreloadSceneArt;
        runtime.Scenes.ResourcesReleaseRequested += textures.ReleaseUnused;
        PreloadSceneArt(runtime.Scenes.ActiveScene!);
    }

    public FrameStats Stats { get; } = new();

    /// <summary>Pixels the world's quads covered per frame so far, in screens' worth.</summary>
    public double WorldFillScreens => world.Fill.ScreensPerFrame;

    public float MeasuredFrameSeconds => Raylib.GetFrameTime();

    public FrameStep BeginFrame(bool last)
    {
        if (window.CloseRequested) return FrameStep.Stop;
        HandleHostKeys();
        ApplyTargetFrameRate();
        presenter.CapturePath = last ? options.ScreenshotPath : null;

        if (followsFocus) FollowFocus();
        ShowControlsCard();
        overlay.ShowNotSaved = notSavedNotice.Update(Runtime.Preferences, Raylib.GetTime());
        bool held = focusPause.IsPaused || controlsCard.IsShown;
        if (held != audioHeld) audio?.SetPaused(audioHeld = held);
        if (!held) return FrameStep.Run;
        presenter.PresentPaused(Runtime);
        return FrameStep.Hold;
    }

    public void PollDevices(InputState input) => devices.Poll(input, window.Viewport);

    public void EndFrame(FrameStep step)
    {
        if (step == FrameStep.Run) audio?.Update(Raylib.GetFrameTime());
        Stats.FrameShown();
        fonts.UploadNext();
    }

    public void Dispose()
    {
        if (joined is { } runtime)
        {
            runtime.Presenter = null;
            runtime.Scenes.SceneLoaded -= PreloadSceneArt;
            runtime.Scenes.ResourcesReleaseRequested -= textures.ReleaseUnused;
        }
        // A sound device still opening is let finish, and closed.
        ((IAsyncResult)audioOpening).AsyncWaitHandle.WaitOne();
        if (audioOpening.IsCompletedSuccessfully) audioOpening.Result?.Dispose();
        presenter.Dispose();
        world.Dispose();
        postProcess.Dispose();
        textures.Dispose();
        art.Dispose();
        fonts.Dispose();
        window.Dispose();
    }

    /// <summary>A level with a pause menu opens it when focus goes; elsewhere the loop itself waits for a click.</summary>
    private void FollowFocus()
    {
        bool wasPaused = focusPause.IsPaused;
        if (focusPause.Update(window.IsFocused, focusPause.IsPaused && devices.Pointer.TakeClick())) devices.Pointer.IgnoreMouseUntilRelease();
        if (focusPause.IsPaused && !wasPaused && Runtime.NotifyFocusLost()) focusPause.Resume();
        overlay.Paused = focusPause.IsPaused;
    }

    /// <summary>F1 shows the card and holds the game; F1 again or a click (which the game never sees) lets it run on.</summary>
    private void ShowControlsCard()
    {
        bool clicked = controlsCard.IsShown && !focusPause.IsPaused && devices.Pointer.TakeClick();
        if (controlsCard.Update(reader.IsKeyDown(HostKeys.ControlsKey), clicked)) devices.Pointer.IgnoreMouseUntilRelease();
        overlay.ShowControls = controlsCard.IsShown;
    }

    private void HandleHostKeys()
    {
        // The game's settings and F11 both go through the screen's wish; the window follows it.
        if (HostKeys.FullscreenPressed()) Runtime.Screen.Fullscreen = !Runtime.Screen.Fullscreen;
        if (Runtime.Screen.Fullscreen != window.IsFullscreen) window.ToggleFullscreen();
        if (!window.RefitViewport()) return;
        Runtime.Screen.Resize(window.Viewport.Width, window.Viewport.Height);
        presenter.Resize(window.Viewport);
    }

    private void ApplyTargetFrameRate()
    {
        int target = options.Uncapped ? 0 : Runtime.Clock.TargetFrameRate;
        if (target == appliedTargetFrameRate) return;
        Raylib.SetTargetFPS(Math.Max(target, 0));
        appliedTargetFrameRate = target;
    }

    private void PreloadSceneArt(SceneDefinition scene) => world.Preload(Runtime, window.Viewport.Width, window.Viewport.Height);
}
