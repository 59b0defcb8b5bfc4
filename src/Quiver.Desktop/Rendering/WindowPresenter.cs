using System.Numerics;
using Raylib_cs;
using Quiver.Desktop.Window;
using Quiver.Engine;

namespace Quiver.Desktop.Rendering;

/// <summary>
/// Draws a frame: the world into a texture the size of the game view, that texture through the
/// post-processing shader into the letterboxed view, the screen interface and the host overlay on top.
/// Without post-processing, in a view that fills the window, the world is drawn straight into the window,
/// which spares copying a whole screen of pixels each frame.
/// </summary>
internal sealed class WindowPresenter : IFramePresenter, IDisposable
{
    private static readonly Color LetterboxColor = new(0, 0, 0, 255);

    private readonly WorldDrawer world;
    private readonly InterfaceDrawer userInterface;
    private readonly PostProcessPass postProcess;
    private readonly HostOverlay overlay;
    /// <summary>Made when a frame first draws the world through it: a start drawn straight to the window needs none.</summary>
    private RenderTexture2D viewTexture;
    private GameViewport viewport;
    /// <summary>Whether the last world picture is in <see cref="viewTexture"/>, rather than only in the window.</summary>
    private bool worldInTexture;

    public WindowPresenter(WorldDrawer world, InterfaceDrawer userInterface, PostProcessPass postProcess, HostOverlay overlay, GameViewport viewport)
    {
        this.world = world;
        this.userInterface = userInterface;
        this.postProcess = postProcess;
        this.overlay = overlay;
        this.viewport = viewport;
    }

    /// <summary>When set, the next frame shown is also saved to this file.</summary>
    public string? CapturePath { get; set; }

    public void Resize(GameViewport newViewport)
    {
        bool sameSize = newViewport.Width == viewport.Width && newViewport.Height == viewport.Height;
        viewport = newViewport;
        if (sameSize || viewTexture.Id == 0) return;
        // Made again at the new size when a frame next needs it; until then a paused view draws the world live.
        Raylib.UnloadRenderTexture(viewTexture);
        viewTexture = default;
        worldInTexture = false;
    }

    /// <summary>The frame loop's draw: renders the world anew.</summary>
    public void Present(GameRuntime runtime)
    {
        world.DrawReflections(runtime, viewport.Width, viewport.Height);
        PostProcessValues effect = PostProcessValues.Of(runtime.Rendering.PostProcessing);
        worldInTexture = !effect.IsNeutral || !FillsWindow();
        if (!worldInTexture)
        {
            DrawStraight(runtime);
            return;
        }
        if (viewTexture.Id == 0)
        {
            viewTexture = Raylib.LoadRenderTexture(viewport.Width, viewport.Height);
            Raylib.SetTextureFilter(viewTexture.Texture, TextureFilter.Bilinear);
        }
        Raylib.BeginTextureMode(viewTexture);
        world.Draw(runtime, viewport.Width, viewport.Height);
        Raylib.EndTextureMode();
        Compose(runtime, effect);
    }

    /// <summary>While the loop is paused: shows the last world picture again under the overlay; the paused world draws as it did.</summary>
    public void PresentPaused(GameRuntime runtime)
    {
        if (worldInTexture) Compose(runtime, PostProcessValues.Of(runtime.Rendering.PostProcessing));
        else DrawStraight(runtime);
    }

    public void Dispose()
    {
        if (viewTexture.Id != 0) Raylib.UnloadRenderTexture(viewTexture);
    }

    /// <summary>The view's box is the window's whole drawing area, so the world's pixels are the window's own.</summary>
    private bool FillsWindow() =>
        viewport.X == 0 && viewport.Y == 0 && viewport.Width == Raylib.GetRenderWidth() && viewport.Height == Raylib.GetRenderHeight();

    private void DrawStraight(GameRuntime runtime)
    {
        Raylib.BeginDrawing();
        world.Draw(runtime, viewport.Width, viewport.Height);
        DrawOnTop(runtime);
    }

    private void Compose(GameRuntime runtime, PostProcessValues effect)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(LetterboxColor);

        var source = new Rectangle(0, 0, viewport.Width, -viewport.Height); // render textures are stored bottom up
        var target = new Rectangle(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        // Translucent sprites leave the view texture's alpha below 1; copied with blending on, those
        // pixels would darken against the black behind. The game view is opaque, so it is copied as is.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        if (effect.IsNeutral)
        {
            Raylib.DrawTexturePro(viewTexture.Texture, source, target, Vector2.Zero, 0f, Color.White);
        }
        else
        {
            postProcess.SetValues(effect);
            postProcess.Begin();
            Raylib.DrawTexturePro(viewTexture.Texture, source, target, Vector2.Zero, 0f, Color.White);
            postProcess.End();
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        DrawOnTop(runtime);
    }

    /// <summary>The screen interface and the overlay over the world, the capture if one is asked for, and the frame ends.</summary>
    private void DrawOnTop(GameRuntime runtime)
    {
        userInterface.Draw(runtime, viewport);
        overlay.Draw(viewport);

        if (CapturePath is { } path)
        {
            Rlgl.DrawRenderBatchActive();
            ScreenCapture.Save(path);
            CapturePath = null;
        }
        Raylib.EndDrawing();
    }
}
