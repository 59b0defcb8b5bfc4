/*
 * Works in two steps per frame, joined by the mirrors dictionary and the frame counter. Render
 * finds each surface's waterline on screen, has the WorldDrawer draw the band above it into that
 * surface's texture, and stamps the texture with the frame number. DrawSurface later samples the
 * band upside down, and draws nothing if the stamp is not current. Render therefore has to come
 * first in a frame, and both need the same width and height for the texture coordinates to line
 * up.
 */
using System.Numerics;
using Raylib_cs;
using Quiver.Engine;
using Quiver.Engine.Rendering;
using EngineCamera = Quiver.Engine.Rendering.Camera;

namespace Quiver.Desktop.Rendering;

/// <summary>
/// Water reflections: before the world is drawn, each visible <see cref="ReflectionRenderer"/>'s camera view
/// of the band just above the surface is rendered into a small texture; when the world pass reaches the
/// surface, that band is drawn flipped over the water through a ripple shader.
/// </summary>
internal sealed class ReflectionPass : IDisposable
{
    private const string ShaderResource = "Quiver.Desktop.Shaders.Reflection.frag";

    private readonly Shader shader;
    private readonly int timeLocation;
    private readonly int amplitudeLocation;
    private readonly int wavesLocation;
    private readonly int speedLocation;
    /// <summary>
    /// Textures owned by this pass, one per surface, reused between frames while the size stays the
    /// same.
    /// </summary>
    private readonly Dictionary<ReflectionRenderer, Mirror> mirrors = new();
    /// <summary>
    /// Filled and emptied within DropStale, so it is empty between calls; kept as a field to reuse
    /// its storage.
    /// </summary>
    private readonly List<ReflectionRenderer> stale = new();
    private long frame;

    public ReflectionPass()
    {
        shader = ShaderLoader.LoadFragment(ShaderResource);
        timeLocation = Raylib.GetShaderLocation(shader, "time");
        amplitudeLocation = Raylib.GetShaderLocation(shader, "amplitude");
        wavesLocation = Raylib.GetShaderLocation(shader, "waves");
        speedLocation = Raylib.GetShaderLocation(shader, "speed");
    }

    /// <summary>Renders the band above every visible surface through its camera; call outside any texture mode.</summary>
    public void Render(GameRuntime runtime, WorldDrawer world, int width, int height)
    {
        // Advances even when there is no main camera, so older mirrors stop matching and
        // DrawSurface skips them.
        frame++;
        ReadOnlySpan<RenderItem> items = runtime.Rendering.Items;
        EngineCamera? main = runtime.Rendering.MainCamera;
        if (main is null) return;
        var mainProjection = new ViewProjection(main, width, height);
        for (int i = 0; i < items.Length; i++)
        {
            if (items[i].Kind != RenderKind.Reflection) continue;
            var surface = (ReflectionRenderer)items[i].Renderer;
            if (surface.Camera is not { } camera) continue;
            ScreenQuad water = ScreenQuad.Of(surface, items[i].Pose, mainProjection);
            // Screen y grows downwards, so the smaller y is the higher top corner; depth reaches
            // from there to the lowest bottom corner.
            float line = Math.Min(water.TopLeft.Y, water.TopRight.Y);
            float depth = Math.Max(water.BottomLeft.Y, water.BottomRight.Y) - line;
            // A waterline at or above the top edge has nothing on screen to mirror, and one at or
            // below the bottom edge shows no water. A skipped surface keeps its old stamp, so
            // DropStale frees its texture.
            if (line <= 0f || line >= height || depth <= 0f) continue;

            // A view 1920 wide at scale 0.25 gives 480; the lower limit of 1 keeps a tiny scale
            // from asking for an empty texture.
            int textureWidth = Math.Max(1, (int)(width * surface.ResolutionScale));
            int textureHeight = Math.Max(1, (int)(height * surface.ResolutionScale));
            Mirror mirror = MirrorFor(surface, textureWidth, textureHeight);
            mirror.UsedFrame = frame;
            float bandTop = Math.Max(0f, line - depth);
            Raylib.BeginTextureMode(mirror.Texture);
            Raylib.ClearBackground(ColorConversion.ToRaylib(camera.BackgroundColor));
            // The band limits are in full view pixels, and the texture stands for the whole view
            // at reduced scale, so DrawSurface can divide by the full width and height.
            world.DrawBand(runtime, camera, width, height, surface.ResolutionScale, bandTop, line);
            Raylib.EndTextureMode();
        }
        DropStale();
    }

    /// <summary>Draws the mirrored band over the surface, in the world pass's pixels.</summary>
    public void DrawSurface(in RenderItem item, in ViewProjection projection, int width, int height, float seconds)
    {
        var surface = (ReflectionRenderer)item.Renderer;
        if (!mirrors.TryGetValue(surface, out Mirror? mirror) || mirror.UsedFrame != frame) return;
        ScreenQuad water = ScreenQuad.Of(surface, item.Pose, projection);
        float line = Math.Min(water.TopLeft.Y, water.TopRight.Y);
        float bottom = Math.Max(water.BottomLeft.Y, water.BottomRight.Y);
        // Below twice the line's height the mirror would need what lies above the screen.
        bottom = Math.Min(bottom, 2f * line);
        // Clipping to the view keeps u0 and u1 within 0 to 1.
        float left = Math.Max(0f, Math.Min(water.TopLeft.X, water.BottomLeft.X));
        float right = Math.Min(width, Math.Max(water.TopRight.X, water.BottomRight.X));
        if (right <= left || bottom <= line) return;

        // Screen row y is stored at texel row (height − y): render textures lie bottom up.
        float u0 = left / width, u1 = right / width;
        float vLine = 1f - line / height;
        float vFar = 1f - (2f * line - bottom) / height;
        // Batched quads read uniforms when they are drawn, not when they are queued, so earlier
        // ones go out before the values change.
        Rlgl.DrawRenderBatchActive();
        Raylib.SetShaderValue(shader, timeLocation, seconds, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, amplitudeLocation, surface.RippleAmplitude, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, wavesLocation, surface.RippleWaves, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, speedLocation, surface.RippleSpeed, ShaderUniformDataType.Float);
        Raylib.BeginShaderMode(shader);
        Raylib_cs.Color top = ColorConversion.ToRaylib(surface.Tint);
        Raylib_cs.Color deep = ColorConversion.ToRaylib(surface.DeepTint);
        Rlgl.SetTexture(mirror.Texture.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        // The tints sit on the corners, so the colour blends from Tint at the waterline to
        // DeepTint at the bottom.
        Corner(new Vector2(left, line), new Vector2(u0, vLine), top);
        Corner(new Vector2(left, bottom), new Vector2(u0, vFar), deep);
        Corner(new Vector2(right, bottom), new Vector2(u1, vFar), deep);
        Corner(new Vector2(right, line), new Vector2(u1, vLine), top);
        Rlgl.End();
        Rlgl.SetTexture(0);
        // Ending the mode draws the queued quad while this surface's ripple values are still set;
        // the next surface overwrites them.
        Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        foreach (Mirror mirror in mirrors.Values) Raylib.UnloadRenderTexture(mirror.Texture);
        mirrors.Clear();
        Raylib.UnloadShader(shader);
    }

    private static void Corner(Vector2 at, Vector2 uv, Raylib_cs.Color color)
    {
        // Colour and texture coordinate come before the vertex, because Vertex2f takes whichever
        // are current.
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(at.X, at.Y);
    }

    private Mirror MirrorFor(ReflectionRenderer surface, int width, int height)
    {
        if (mirrors.TryGetValue(surface, out Mirror? mirror) && mirror.Texture.Texture.Width == width && mirror.Texture.Texture.Height == height) return mirror;
        // A mirror found here has the wrong size, so its texture is freed before the dictionary
        // entry is replaced.
        if (mirror is not null) Raylib.UnloadRenderTexture(mirror.Texture);
        RenderTexture2D texture = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(texture.Texture, TextureFilter.Bilinear);
        // Coordinates outside 0 to 1 repeat the edge pixels instead of wrapping to the opposite
        // side.
        Raylib.SetTextureWrap(texture.Texture, TextureWrap.Clamp);
        mirror = new Mirror(texture);
        mirrors[surface] = mirror;
        return mirror;
    }

    /// <summary>Frees the textures of surfaces that were not drawn this frame (out of view, or gone with their scene).</summary>
    private void DropStale()
    {
        foreach ((ReflectionRenderer surface, Mirror mirror) in mirrors)
        {
            // Only collects the keys; removal waits until the enumeration is over.
            if (mirror.UsedFrame != frame) stale.Add(surface);
        }
        foreach (ReflectionRenderer surface in stale)
        {
            Raylib.UnloadRenderTexture(mirrors[surface].Texture);
            mirrors.Remove(surface);
        }
        stale.Clear();
    }

    private sealed class Mirror(RenderTexture2D texture)
    {
        public RenderTexture2D Texture { get; } = texture;
        /// <summary>
        /// Stays 0 until Render stamps it, and the first Render already counts as frame 1.
        /// </summary>
        public long UsedFrame { get; set; }
    }
}
