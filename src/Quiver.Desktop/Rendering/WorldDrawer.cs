using System.Numerics;
using Raylib_cs;
using Quiver.Desktop.Art;
using Quiver.Engine;
using Quiver.Engine.Rendering;
using Quiver.Engine.Rendering.Particles;
using EngineColor = Quiver.Engine.Rendering.Color;

namespace Quiver.Desktop.Rendering;

/// <summary>
/// Draws the render world's list, back to front as listed, through the main camera's projection into the
/// game view. Every corner is projected with the camera's own matrix; sprites lie in planes facing the
/// camera, so a projected quad is exact (no perspective-correct texturing is needed).
/// </summary>
internal sealed class WorldDrawer : IDisposable
{
    private const int SoftDotPixels = 64;
    /// <summary>Items smaller than this on screen are skipped (pixels).</summary>
    private const float SmallestDrawnPixels = 0.25f;
    /// <summary>Sprites this far outside the view (a fraction of its size) count as in view when a scene is preloaded.</summary>
    private const float PreloadMarginFraction = 0.25f;
    /// <summary>Points of a line or trail the strip buffers hold before they grow.</summary>
    private const int InitialStripPoints = 64;

    private readonly SpriteTextures textures;
    private readonly FontSet fonts;
    private readonly MaskScissor masks = new();
    private readonly List<QuadRenderer> preloadQuads = new();
    private readonly List<ParticleSystem> preloadParticles = new();
    private readonly Texture2D softDot;
    private Vector2[] centres = new Vector2[InitialStripPoints];
    private float[] halfWidths = new float[InitialStripPoints];
    private Vector2[] leftEdge = new Vector2[InitialStripPoints];
    private Vector2[] rightEdge = new Vector2[InitialStripPoints];
    private Raylib_cs.Color[] colors = new Raylib_cs.Color[InitialStripPoints];
    private int viewWidth;
    private int viewHeight;

    public WorldDrawer(SpriteTextures textures, FontSet fonts)
    {
        this.textures = textures;
        this.fonts = fonts;
        Image dot = Raylib.GenImageGradientRadial(SoftDotPixels, SoftDotPixels, 0f, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(255, 255, 255, 0));
        softDot = Raylib.LoadTextureFromImage(dot);
        Raylib.UnloadImage(dot);
        Raylib.SetTextureFilter(softDot, TextureFilter.Bilinear);
    }

    /// <summary>What the world's quads have covered so far.</summary>
    public FillMeter Fill { get; } = new();

    public void Draw(GameRuntime runtime, int width, int height)
    {
        textures.BeginFrame();
        Fill.BeginFrame(width, height);
        viewWidth = width;
        viewHeight = height;
        RenderWorld rendering = runtime.Rendering;
        Camera? camera = rendering.MainCamera;
        Raylib.ClearBackground(ColorConversion.ToRaylib(camera?.BackgroundColor ?? EngineColor.Black));
        if (camera is null) return;

        var projection = new ViewProjection(camera, width, height);
        masks.Begin(rendering.Masks, projection, width, height);
        Rlgl.DisableBackfaceCulling();
        foreach (RenderItem item in rendering.Items)
        {
            switch (item.Kind)
            {
                case RenderKind.Sprite: DrawSprite(item, (SpriteRenderer)item.Renderer, projection); break;
                case RenderKind.Line or RenderKind.Trail: DrawStrip(((StripRenderer)item.Renderer).Strip, projection); break;
                case RenderKind.Particles: DrawParticles((ParticleSystem)item.Renderer, projection); break;
                case RenderKind.Text: DrawText(item, (WorldText)item.Renderer, projection); break;
                case RenderKind.Polygon: DrawPolygon(item, (PolygonRenderer)item.Renderer, projection); break;
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Rasterises every sprite of the scene at the size the camera shows it now (those in view before the
    /// first frame, the rest in the background) and parses the pictures of particle systems, so a new
    /// scene's first frame finds its textures ready and a bad SVG fails at load.
    /// </summary>
    public void Preload(GameRuntime runtime, int width, int height)
    {
        preloadQuads.Clear();
        preloadParticles.Clear();
        runtime.Scene.FindObjectsOfType(preloadQuads, includeInactive: true);
        runtime.Scene.FindObjectsOfType(preloadParticles, includeInactive: true);
        textures.ParseAll(preloadQuads.Select(static quad => quad.Sprite).Concat(preloadParticles.Select(static system => system.Sprite)).OfType<string>().Where(static id => id.Length > 0));

        if (runtime.Rendering.MainCamera is not { } camera) return;
        var projection = new ViewProjection(camera, width, height);
        var now = new List<SpriteSize>();
        var later = new List<SpriteSize>();
        var margin = new Vector2(width, height) * PreloadMarginFraction;
        foreach (QuadRenderer quad in preloadQuads)
        {
            if (string.IsNullOrEmpty(quad.Sprite) || quad is not SpriteRenderer) continue;
            WorldPose pose = WorldPose.Of(quad.Transform);
            if (!projection.InDepthRange(projection.Depth(pose.Position))) continue;
            var onScreen = ScreenQuad.Of(quad, pose, projection);
            Vector2 min = onScreen.Min;
            Vector2 max = onScreen.Max;
            bool inView = max.X >= -margin.X && max.Y >= -margin.Y && min.X <= width + margin.X && min.Y <= height + margin.Y;
            (inView ? now : later).Add(new SpriteSize(quad.Sprite, onScreen.Width, onScreen.Height));
        }
        textures.Preload(now, later);
    }

    public void Dispose() => Raylib.UnloadTexture(softDot);

    private void DrawSprite(in RenderItem item, SpriteRenderer sprite, in ViewProjection projection)
    {
        WorldPose pose = item.Pose;
        if (!projection.InDepthRange(projection.Depth(pose.Position))) return;
        var quad = ScreenQuad.Of(sprite, pose, projection);
        if (quad.Width < SmallestDrawnPixels || quad.Height < SmallestDrawnPixels) return;

        Raylib_cs.Color tint = ColorConversion.ToRaylib(sprite.Color);
        int passes = masks.Prepare(sprite.MaskInteraction, item.MaskSet);
        for (int pass = 0; pass < passes; pass++)
        {
            masks.BeginPass(pass);
            if (string.IsNullOrEmpty(sprite.Sprite))
            {
                Quads.Solid(quad.TopLeft, quad.BottomLeft, quad.BottomRight, quad.TopRight, tint, tint, tint, tint);
                Fill.Add(quad.TopLeft, quad.BottomLeft, quad.BottomRight, quad.TopRight, viewWidth, viewHeight);
            }
            else
            {
                SpriteImage image = textures.GetImage(sprite.Sprite, quad.Width, quad.Height);
                // Nothing shows through an opaque picture: drawn without blending, it costs the GPU less.
                bool opaque = image.Coverage.IsOpaque && tint.A == byte.MaxValue;
                if (opaque) BeginOpaque();
                DrawCovered(image, quad, sprite.FlipX, sprite.FlipY, tint);
                if (opaque) EndOpaque();
            }
            masks.EndPass();
        }
    }

    /// <summary>
    /// Draws only the part of the picture that shows (its blank margins would cost fill for nothing). Texture v
    /// runs down from the picture's top; flipping swaps which local edge shows which picture edge.
    /// </summary>
    private void DrawCovered(in SpriteImage image, in ScreenQuad quad, bool flipX, bool flipY, Raylib_cs.Color tint)
    {
        Vector2 min = image.Coverage.Min;
        Vector2 max = image.Coverage.Max;
        if (max.X <= min.X || max.Y <= min.Y) return;
        Vector2 origin = quad.TopLeft;
        Vector2 across = quad.TopRight - origin;
        Vector2 down = quad.BottomLeft - origin;
        Vector2 At(float u, float v) => origin + across * (flipX ? 1f - u : u) + down * (flipY ? 1f - v : v);
        Vector2 a = At(min.X, min.Y), b = At(min.X, max.Y), c = At(max.X, max.Y), d = At(max.X, min.Y);
        Quads.Textured(image.Texture, a, b, c, d, min, new Vector2(min.X, max.Y), max, new Vector2(max.X, min.Y), tint);
        Fill.Add(a, b, c, d, viewWidth, viewHeight);
    }

    private static void BeginOpaque()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
    }

    private static void EndOpaque()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private void DrawStrip(ReadOnlySpan<StripPoint> strip, in ViewProjection projection)
    {
        EnsureStripCapacity(strip.Length);
        int count = 0;
        foreach (StripPoint point in strip)
        {
            float depth = projection.Depth(point.Position);
            if (!projection.InDepthRange(depth)) continue;
            centres[count] = projection.ToPixels(point.Position);
            halfWidths[count] = point.Width * 0.5f * projection.PixelsPerUnit(depth);
            colors[count] = ColorConversion.ToRaylib(point.Color);
            count++;
        }
        if (count < 2) return;

        StripGeometry.Edges(centres.AsSpan(0, count), halfWidths.AsSpan(0, count), leftEdge, rightEdge);
        for (int i = 0; i < count - 1; i++)
        {
            Quads.Solid(leftEdge[i], rightEdge[i], rightEdge[i + 1], leftEdge[i + 1], colors[i], colors[i], colors[i + 1], colors[i + 1]);
            Fill.Add(leftEdge[i], rightEdge[i], rightEdge[i + 1], leftEdge[i + 1], viewWidth, viewHeight);
        }
    }

    private void DrawParticles(ParticleSystem system, in ViewProjection projection)
    {
        Texture2D? sprite = null;
        foreach (Particle particle in system.Particles)
        {
            float depth = projection.Depth(particle.WorldPosition);
            if (!projection.InDepthRange(depth)) continue;
            float halfSize = particle.Size * 0.5f * projection.PixelsPerUnit(depth);
            if (halfSize * 2f < SmallestDrawnPixels || particle.Color.A <= 0f) continue;
            Texture2D texture = string.IsNullOrEmpty(system.Sprite)
                ? softDot
                : sprite ??= textures.Get(system.Sprite, halfSize * 2f, halfSize * 2f);
            Vector2 centre = projection.ToPixels(particle.WorldPosition);
            Quads.Square(texture, centre, halfSize, ColorConversion.ToRaylib(particle.Color));
            var half = new Vector2(halfSize);
            Fill.Add(centre - half, centre + new Vector2(-halfSize, halfSize), centre + half, centre + new Vector2(halfSize, -halfSize), viewWidth, viewHeight);
        }
    }

    /// <summary>Triangles shaded by height between the two fill colours, then the edge as one band per side.</summary>
    private void DrawPolygon(in RenderItem item, PolygonRenderer polygon, in ViewProjection projection)
    {
        WorldPose pose = item.Pose;
        float depth = projection.Depth(pose.Position);
        if (!projection.InDepthRange(depth)) return;
        ReadOnlySpan<Vector2> local = polygon.LocalPoints;
        EnsureStripCapacity(local.Length);
        float lowest = float.MaxValue, highest = float.MinValue;
        foreach (Vector2 point in local)
        {
            lowest = MathF.Min(lowest, point.Y);
            highest = MathF.Max(highest, point.Y);
        }
        float span = MathF.Max(highest - lowest, float.Epsilon);
        for (int i = 0; i < local.Length; i++)
        {
            centres[i] = projection.ToPixels(pose.TransformPoint(local[i]));
            colors[i] = ColorConversion.ToRaylib(EngineColor.Lerp(polygon.Color, polygon.TopColor, (local[i].Y - lowest) / span));
        }

        ReadOnlySpan<int> triangles = polygon.Triangles;
        for (int t = 0; t + 2 < triangles.Length; t += 3)
        {
            int a = triangles[t], b = triangles[t + 1], c = triangles[t + 2];
            Quads.Solid(centres[a], centres[b], centres[c], centres[c], colors[a], colors[b], colors[c], colors[c]);
        }

        float halfEdge = polygon.EdgeWidth * 0.5f * projection.PixelsPerUnit(depth);
        if (halfEdge * 2f < SmallestDrawnPixels || polygon.EdgeColor.A <= 0f) return;
        Raylib_cs.Color edge = ColorConversion.ToRaylib(polygon.EdgeColor);
        for (int i = 0; i < local.Length; i++)
        {
            Vector2 from = centres[i], to = centres[(i + 1) % local.Length];
            Vector2 along = to - from;
            if (along.LengthSquared() < float.Epsilon) continue;
            Vector2 across = Vector2.Normalize(new Vector2(-along.Y, along.X)) * halfEdge;
            // Each band runs half an edge width past its ends, so corners close.
            Vector2 reach = Vector2.Normalize(along) * halfEdge;
            Quads.Solid(from - reach + across, from - reach - across, to + reach - across, to + reach + across, edge, edge, edge, edge);
        }
    }

    private void DrawText(in RenderItem item, WorldText text, in ViewProjection projection)
    {
        WorldPose pose = item.Pose;
        float depth = projection.Depth(pose.Position);
        if (!projection.InDepthRange(depth)) return;
        float lineHeight = text.FontSize * MathF.Abs(pose.Scale.Y) * projection.PixelsPerUnit(depth);
        if (lineHeight < 1f) return;

        Vector2 anchor = projection.ToPixels(pose.Position);
        float rotation = -pose.RotationZ; // the world turns counter-clockwise, the screen's y points down
        Raylib_cs.Color color = ColorConversion.ToRaylib(text.Color);
        string[] lines = text.Text.Split('\n');
        float top = -lines.Length * lineHeight * 0.5f;
        for (int i = 0; i < lines.Length; i++)
        {
            float width = fonts.Measure(lines[i], lineHeight).X;
            float left = text.Alignment switch
            {
                WorldTextAlignment.Left => 0f,
                WorldTextAlignment.Right => -width,
                _ => -width * 0.5f,
            };
            // The origin is the anchor seen from the line's top left, so the whole block turns about the anchor.
            fonts.DrawRotated(lines[i], anchor, new Vector2(-left, -(top + i * lineHeight)), rotation, lineHeight, color);
        }
    }

    private void EnsureStripCapacity(int points)
    {
        if (centres.Length >= points) return;
        int capacity = Math.Max(points, centres.Length * 2);
        centres = new Vector2[capacity];
        halfWidths = new float[capacity];
        leftEdge = new Vector2[capacity];
        rightEdge = new Vector2[capacity];
        colors = new Raylib_cs.Color[capacity];
    }
}
