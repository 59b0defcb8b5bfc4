using Raylib_cs;
using Quiver.Desktop.Art;
using Quiver.Desktop.Audio;
using Quiver.Desktop.Input;
using Quiver.Desktop.Rendering;
using Quiver.Engine;
using Quiver.Engine.Hosting;
using Quiver.Engine.Logging;
using Quiver.Engine.Rendering;
using Quiver.Engine.Scenes;

namespace Quiver.Desktop.Window;

/// <summary>One run of the game in the window: the window and everything drawn, heard and read through it, and the frame loop.</summary>
internal sealed class WindowSession : IDisposable
{
    private readonly LaunchOptions options;
    private readonly GameRuntime runtime;
    private readonly DesktopWindow window;
    private readonly FontSet fonts;
    private readonly ArtLibrary art;
    private readonly SpriteTextures textures;
    private readonly PostProcessPass postProcess;
    private readonly HostOverlay overlay;
    private readonly WorldDrawer world;
    private readonly WindowPresenter presenter;
    private readonly InputDevices devices;
    private readonly RaylibAudioDevice? audio;
    private readonly FocusPause focusPause = new();
    private int appliedTargetFrameRate = int.MinValue;

    /// <param name="hostLog">Receives what the window host itself has to say (the sound device).</param>
    /// <param name="contentRoot">Folder that sprite ids and the font path are relative to.</param>
    public WindowSession(LaunchOptions options, GameRuntime runtime, Log hostLog, string contentRoot)
    {
        this.options = options;
        this.runtime = runtime;
        Task warmUp = Task.Run(SvgArt.WarmUp);
        window = new DesktopWindow(options.Width, options.Height, options.Fullscreen, options.Developer);
        fonts = FontSet.Load(contentRoot);
        art = new ArtLibrary(contentRoot);
        textures = new SpriteTextures(art);
        postProcess = new PostProcessPass();
        overlay = new HostOverlay(fonts);
        world = new WorldDrawer(textures, fonts);
        presenter = new WindowPresenter(world, new InterfaceDrawer(textures, fonts), postProcess, overlay, window.Viewport);
        devices = new InputDevices(options.Developer);
        devices.Gamepad.StickDriver = runtime.Interface.StickDriver;

        audio = RaylibAudioDevice.Open(hostLog, options.Mute);
        if (audio is not null) runtime.Audio.Device = audio;

        runtime.Screen.Resize(window.Viewport.Width, window.Viewport.Height);
        runtime.Presenter = presenter;
        runtime.Scenes.SceneLoaded += PreloadSceneArt;
        runtime.Scenes.ResourcesReleaseRequested += textures.ReleaseUnused;
        // The first scene's pictures are parsed next, on a warm pipeline.
        warmUp.Wait();
    }

    public FrameStats Stats { get; } = new();

    /// <summary>
    /// Runs until the window closes, the game quits or the frame count is reached. A run that plays or records a timeline
    /// steps the headless host's fixed frame time, so its recording replays the same anywhere; otherwise
    /// frames take the real time raylib measured.
    /// </summary>
    public void Run(SceneDefinition firstScene)
    {
        runtime.LoadFirstScene(firstScene);
        var player = options.Timeline is null ? null : new InputTimelinePlayer(options.Timeline, runtime) { StickDriver = runtime.Interface.StickDriver };
        bool fixedFrameTime = options.Timeline is not null || options.RecordPath is not null;
        // A scripted or counted run must not depend on which window of the display has focus.
        bool scripted = options.Timeline is not null || options.Frames is not null;
        using InputRecorder? recorder = options.RecordPath is null ? null : InputRecorder.Create(options.RecordPath, options.Seed, firstScene.Name);

        for (long shown = 1; !window.CloseRequested && !runtime.QuitRequested; shown++)
        {
            bool last = options.Frames is { } frames && shown >= frames;
            HandleHostKeys();
            ApplyTargetFrameRate();
            presenter.CapturePath = last ? options.ScreenshotPath : null;

            if (!scripted) FollowFocus();
            if (focusPause.IsPaused)
            {
                presenter.PresentPaused(runtime);
            }
            else
            {
                if (player is null) devices.Poll(runtime.Input, window.Viewport);
                else player.Apply(runtime.Clock.FrameCount + 1);
                runtime.Tick(fixedFrameTime ? HeadlessHost.FrameSeconds : Raylib.GetFrameTime());
                recorder?.Capture(runtime);
                audio?.Update(Raylib.GetFrameTime());
            }

            Stats.FrameShown();
            if (last) break;
        }
        runtime.Preferences.Flush();
    }

    public void Dispose()
    {
        runtime.Presenter = null;
        runtime.Scenes.SceneLoaded -= PreloadSceneArt;
        runtime.Scenes.ResourcesReleaseRequested -= textures.ReleaseUnused;
        audio?.Dispose();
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
        if (focusPause.Update(window.IsFocused, Raylib.IsMouseButtonPressed(MouseButton.Left))) devices.Pointer.IgnoreMouseUntilRelease();
        if (focusPause.IsPaused && !wasPaused && runtime.NotifyFocusLost()) focusPause.Resume();
        overlay.Paused = focusPause.IsPaused;
        if (focusPause.IsPaused != wasPaused) audio?.SetPaused(focusPause.IsPaused);
    }

    private void HandleHostKeys()
    {
        if (HostKeys.FullscreenPressed()) window.ToggleFullscreen();
        if (HostKeys.ControlsPressed()) overlay.ShowControls = !overlay.ShowControls;
        if (!window.RefitViewport()) return;
        runtime.Screen.Resize(window.Viewport.Width, window.Viewport.Height);
        presenter.Resize(window.Viewport);
    }

    private void ApplyTargetFrameRate()
    {
        int target = runtime.Clock.TargetFrameRate;
        if (target == appliedTargetFrameRate) return;
        Raylib.SetTargetFPS(Math.Max(target, 0));
        appliedTargetFrameRate = target;
    }

    private void PreloadSceneArt(SceneDefinition scene) => world.Preload(runtime, window.Viewport.Width, window.Viewport.Height);
}
