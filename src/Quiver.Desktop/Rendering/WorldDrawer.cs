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
    /// <summary>Items the per-item buffers hold before they grow.</summary>
    private const int InitialItems = 256;
    /// <summary>A quad whose sides lean less than this (pixels) counts as upright for hiding.</summary>
    private const float UprightPixels = 0.5f;
    /// <summary>A quad whose sides lean less than this (pixels) lies along the screen's axes, so the tiles it is trimmed to are exact.</summary>
    private const float SquarePixels = 1e-3f;
    /// <summary>Where a text's rim is drawn round it: eight copies, a rim's width away.</summary>
    private static readonly Vector2[] OutlineDirections =
    [
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];
    /// <summary>A plain rectangle: one cell, shown and solid.</summary>
    private static readonly RasterCoverage SolidColour = new(Vector2.Zero, Vector2.One, 1, 1, [1ul], [1ul]);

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
    private readonly OcclusionGrid occlusion = new();
    private readonly ReflectionPass reflections = new();
    /// <summary>Per item, its range of <see cref="pieces"/>.</summary>
    private (int Start, int End)[] pieceRanges = new (int, int)[InitialItems];
    /// <summary>The parts of the items' pictures to draw, as fractions of each picture (x right, y down).</summary>
    private (Vector2 From, Vector2 To)[] pieces = new (Vector2, Vector2)[InitialItems];
    private int pieceCount;
    private readonly List<(Vector2 Min, Vector2 Max)> uncovered = new();
    private SpriteImage[] images = new SpriteImage[InitialItems];
    private int viewWidth;
    private int viewHeight;

    public WorldDrawer(SpriteTextures textures, FontSet fonts)
    {
        this.textures = textures;
        this.fonts = fonts;
        counting = Fill;
        Image dot = Raylib.GenImageGradientRadial(SoftDotPixels, SoftDotPixels, 0f, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(255, 255, 255, 0));
        softDot = Raylib.LoadTextureFromImage(dot);
        Raylib.UnloadImage(dot);
        Raylib.SetTextureFilter(softDot, TextureFilter.Bilinear);
    }

    /// <summary>What the world's quads have covered so far.</summary>
    public FillMeter Fill { get; } = new();

    /// <summary>Where the quads being drawn are counted: <see cref="Fill"/>, or nowhere while a reflection's smaller band is drawn.</summary>
    private FillMeter? counting;
    /// <summary>Rows of the view (pixels) that the reflection being drawn shows; items wholly above or below are skipped.</summary>
    private float bandTop;
    private float bandBottom;
    /// <summary>The frame, view and item count that <see cref="pieces"/> were last found for.</summary>
    private long hiddenFrame = -1;
    private Matrix4x4 hiddenView;
    private int hiddenCount;

    /// <summary>Renders the water reflections' views; call before <see cref="Draw"/>, outside any texture mode.</summary>
    public void DrawReflections(GameRuntime runtime, int width, int height) => reflections.Render(runtime, this, width, height);

    public void Draw(GameRuntime runtime, int width, int height)
    {
        textures.BeginFrame();
        Fill.BeginFrame(width, height);
        RenderWorld rendering = runtime.Rendering;
        Camera? camera = rendering.MainCamera;
        Raylib.ClearBackground(ColorConversion.ToRaylib(camera?.BackgroundColor ?? EngineColor.Black));
        if (camera is null) return;
        DrawItems(runtime, camera, width, height, reflectionPass: false);
    }

    /// <summary>
    /// The world through another camera, only the rows from <paramref name="top"/> to <paramref name="bottom"/>
    /// (view pixels), into a target <paramref name="scale"/> of the view's size: sprites keep the textures of the
    /// full-size view, so a reflection never rasterises pictures of its own.
    /// </summary>
    public void DrawBand(GameRuntime runtime, Camera camera, int width, int height, float scale, float top, float bottom)
    {
        bandTop = top;
        bandBottom = bottom;
        Raylib.BeginScissorMode(0, (int)MathF.Floor(top * scale), (int)MathF.Ceiling(width * scale), (int)MathF.Ceiling((bottom - top) * scale) + 1);
        Rlgl.PushMatrix();
        Rlgl.Scalef(scale, scale, 1f);
        DrawItems(runtime, camera, width, height, reflectionPass: true);
        Rlgl.PopMatrix();
        Raylib.EndScissorMode();
    }

    private void DrawItems(GameRuntime runtime, Camera camera, int width, int height, bool reflectionPass)
    {
        counting = reflectionPass ? null : Fill;
        viewWidth = width;
        viewHeight = height;
        RenderWorld rendering = runtime.Rendering;
        var projection = new ViewProjection(camera, width, height);
        masks.Begin(rendering.Masks, projection, width, height);
        Rlgl.DisableBackfaceCulling();
        ReadOnlySpan<RenderItem> items = rendering.Items;
        // A reflection drawn this frame through a camera at the main one's pose has found the same hidden cells.
        Matrix4x4 view = camera.ViewProjectionMatrix;
        if (hiddenFrame != runtime.Clock.FrameCount || hiddenView != view || hiddenCount != items.Length)
        {
            FindHidden(items, projection);
            (hiddenFrame, hiddenView, hiddenCount) = (runtime.Clock.FrameCount, view, items.Length);
        }
        for (int i = 0; i < items.Length; i++)
        {
            RenderItem item = items[i];
            // Masks clip in the full view's pixels; the few masked sprites stay out of the smaller mirror.
            if (reflectionPass && (item.MaskSet != 0u || !InBand(item, projection))) continue;
            switch (item.Kind)
            {
                case RenderKind.Sprite: DrawSprite(item, (SpriteRenderer)item.Renderer, projection, i); break;
                case RenderKind.Line or RenderKind.Trail: DrawStrip(((StripRenderer)item.Renderer).Strip, projection); break;
                case RenderKind.Particles: DrawParticles((ParticleSystem)item.Renderer, projection); break;
                case RenderKind.Text: DrawText(item, (WorldText)item.Renderer, projection); break;
                case RenderKind.Polygon: DrawPolygon(item, (PolygonRenderer)item.Renderer, projection); break;
                case RenderKind.Reflection when !reflectionPass: reflections.DrawSurface(item, projection, width, height, runtime.Clock.Time); break;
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

    /// <summary>Whether the item's box, at its depth, reaches into the rows of the reflection being drawn.</summary>
    private bool InBand(in RenderItem item, in ViewProjection projection)
    {
        WorldRect box = item.Renderer.Bounds;
        float depth = item.Pose.Position.Z;
        float top = projection.ToPixels(new Vector3(box.Min.X, box.Max.Y, depth)).Y;
        float bottom = projection.ToPixels(new Vector3(box.Min.X, box.Min.Y, depth)).Y;
        return bottom >= bandTop && top <= bandBottom;
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(softDot);
        reflections.Dispose();
    }

    /// <summary>
    /// Front to back, finds the parts of each sprite's picture to draw: the cells where it shows, less the tiles of the
    /// view that solid cells of sprites drawn after it cover (the ground hides the lower half of every backdrop). Only
    /// sprites along the screen's axes are trimmed so, and only upright ones hide: an untinted solid cell of a sprite
    /// without a mask hides what is behind it.
    /// </summary>
    private void FindHidden(ReadOnlySpan<RenderItem> items, in ViewProjection projection)
    {
        occlusion.Reset(viewWidth, viewHeight);
        if (pieceRanges.Length < items.Length)
        {
            pieceRanges = new (int, int)[Math.Max(items.Length, pieceRanges.Length * 2)];
            images = new SpriteImage[pieceRanges.Length];
        }
        pieceCount = 0;
        for (int i = items.Length - 1; i >= 0; i--)
        {
            pieceRanges[i] = (pieceCount, pieceCount);
            images[i] = default;
            if (items[i].Kind != RenderKind.Sprite) continue;
            var sprite = (SpriteRenderer)items[i].Renderer;
            if (!TryProject(items[i], sprite, projection, out ScreenQuad quad)) continue;
            RasterCoverage coverage = SolidColour;
            if (!string.IsNullOrEmpty(sprite.Sprite))
            {
                images[i] = textures.GetImage(sprite.Sprite, quad.Width, quad.Height);
                coverage = images[i].Coverage;
            }
            AddPieces(quad, coverage, sprite.FlipX, sprite.FlipY);
            pieceRanges[i] = (pieceRanges[i].Start, pieceCount);
            if (IsUpright(quad) && sprite.Color.A >= 1f && sprite.MaskInteraction == SpriteMaskInteraction.None) CoverSolid(quad, coverage, sprite.FlipX, sprite.FlipY);
        }
    }

    /// <summary>The picture's shown cells in boxes; on a quad along the screen's axes, each less the tiles already covered.</summary>
    private void AddPieces(in ScreenQuad quad, RasterCoverage coverage, bool flipX, bool flipY)
    {
        bool square = LeansWithin(quad, SquarePixels);
        Span<ulong> shown = stackalloc ulong[coverage.Rows];
        for (int row = 0; row < coverage.Rows; row++) shown[row] = coverage.ShownRow(row);
        var boxes = new CellBoxes<ulong>(shown);
        while (boxes.Next(out int firstColumn, out int lastColumn, out int firstRow, out int lastRow))
        {
            (Vector2 from, Vector2 to) = CellPart(coverage, firstColumn, lastColumn, firstRow, lastRow);
            if (to.X <= from.X || to.Y <= from.Y) continue;
            if (!square)
            {
                AddPiece(from, to);
                continue;
            }
            Vector2 a = PicturePoint(quad, from, flipX, flipY);
            Vector2 b = PicturePoint(quad, to, flipX, flipY);
            uncovered.Clear();
            occlusion.AddUncovered(Vector2.Min(a, b), Vector2.Max(a, b), uncovered);
            foreach ((Vector2 min, Vector2 max) in uncovered)
            {
                Vector2 c = PictureAt(quad, min, flipX, flipY);
                Vector2 d = PictureAt(quad, max, flipX, flipY);
                AddPiece(Vector2.Min(c, d), Vector2.Max(c, d));
            }
        }
    }

    private void AddPiece(Vector2 from, Vector2 to)
    {
        if (pieceCount == pieces.Length) Array.Resize(ref pieces, pieces.Length * 2);
        pieces[pieceCount++] = (from, to);
    }

    /// <summary>
    /// Covers the sprite's solid cells, in boxes as large as they come, so that boxes are large next to the grid's tiles;
    /// each box is narrowed by the quad's lean, which may leave its corners a little short of the box.
    /// </summary>
    private void CoverSolid(in ScreenQuad quad, RasterCoverage coverage, bool flipX, bool flipY)
    {
        Vector2 lean = Lean(quad);
        Span<ulong> solid = stackalloc ulong[coverage.Rows];
        for (int row = 0; row < coverage.Rows; row++) solid[row] = coverage.SolidRow(row);
        var boxes = new CellBoxes<ulong>(solid);
        while (boxes.Next(out int firstColumn, out int lastColumn, out int firstRow, out int lastRow))
        {
            (Vector2 from, Vector2 to) = CellPart(coverage, firstColumn, lastColumn, firstRow, lastRow);
            Vector2 a = PicturePoint(quad, from, flipX, flipY);
            Vector2 b = PicturePoint(quad, to, flipX, flipY);
            occlusion.Cover(Vector2.Min(a, b) + lean, Vector2.Max(a, b) - lean);
        }
    }

    private static bool TryProject(in RenderItem item, QuadRenderer sprite, in ViewProjection projection, out ScreenQuad quad)
    {
        quad = default;
        WorldPose pose = item.Pose;
        if (!projection.InDepthRange(projection.Depth(pose.Position))) return false;
        quad = ScreenQuad.Of(sprite, pose, projection);
        return quad.Width >= SmallestDrawnPixels && quad.Height >= SmallestDrawnPixels;
    }

    /// <summary>Sides along the screen's axes (within half a pixel), so a cell's screen box is the cell itself.</summary>
    private static bool IsUpright(in ScreenQuad quad) => LeansWithin(quad, UprightPixels);

    private static bool LeansWithin(in ScreenQuad quad, float pixels)
    {
        Vector2 lean = Lean(quad);
        return lean.X <= pixels && lean.Y <= pixels;
    }

    /// <summary>How far the quad's left side leans across (x) and its top side leans down (y), in pixels.</summary>
    private static Vector2 Lean(in ScreenQuad quad) =>
        new(MathF.Abs(quad.BottomLeft.X - quad.TopLeft.X), MathF.Abs(quad.TopRight.Y - quad.TopLeft.Y));

    /// <summary>The part of a box of cells that shows, as fractions of the picture.</summary>
    private static (Vector2 From, Vector2 To) CellPart(RasterCoverage coverage, int firstColumn, int lastColumn, int firstRow, int lastRow)
    {
        var from = new Vector2(RasterCoverage.Edge(firstColumn, coverage.Columns), RasterCoverage.Edge(firstRow, coverage.Rows));
        var to = new Vector2(RasterCoverage.Edge(lastColumn + 1, coverage.Columns), RasterCoverage.Edge(lastRow + 1, coverage.Rows));
        return (Vector2.Max(from, coverage.Min), Vector2.Min(to, coverage.Max));
    }

    /// <summary>Where a point of the picture (fractions, y down) lands on the quad; flipping swaps which local edge shows which picture edge.</summary>
    private static Vector2 PicturePoint(in ScreenQuad quad, Vector2 picture, bool flipX, bool flipY)
    {
        Vector2 origin = quad.TopLeft;
        float u = flipX ? 1f - picture.X : picture.X;
        float v = flipY ? 1f - picture.Y : picture.Y;
        return origin + (quad.TopRight - origin) * u + (quad.BottomLeft - origin) * v;
    }

    /// <summary>Where a view pixel lies on the picture of a quad along the screen's axes (fractions, y down); the inverse of <see cref="PicturePoint"/>.</summary>
    private static Vector2 PictureAt(in ScreenQuad quad, Vector2 pixel, bool flipX, bool flipY)
    {
        float u = (pixel.X - quad.TopLeft.X) / (quad.TopRight.X - quad.TopLeft.X);
        float v = (pixel.Y - quad.TopLeft.Y) / (quad.BottomLeft.Y - quad.TopLeft.Y);
        return new Vector2(flipX ? 1f - u : u, flipY ? 1f - v : v);
    }

    private void DrawSprite(in RenderItem item, SpriteRenderer sprite, in ViewProjection projection, int index)
    {
        if (!TryProject(item, sprite, projection, out ScreenQuad quad)) return;
        Raylib_cs.Color tint = ColorConversion.ToRaylib(sprite.Color);
        int passes = masks.Prepare(sprite.MaskInteraction, item.MaskSet);
        for (int pass = 0; pass < passes; pass++)
        {
            masks.BeginPass(pass);
            if (string.IsNullOrEmpty(sprite.Sprite))
            {
                DrawPieces(null, quad, sprite.FlipX, sprite.FlipY, tint, pieceRanges[index]);
            }
            else
            {
                SpriteImage image = images[index];
                // Nothing shows through an opaque picture: drawn without blending, it costs the GPU less.
                bool opaque = image.Coverage.IsOpaque && tint.A == byte.MaxValue;
                if (opaque) BeginOpaque();
                DrawPieces(image.Texture, quad, sprite.FlipX, sprite.FlipY, tint, pieceRanges[index]);
                if (opaque) EndOpaque();
            }
            masks.EndPass();
        }
    }

    /// <summary>
    /// Draws the parts of the picture <see cref="FindHidden"/> kept, each as one quad: blank margins and hidden parts
    /// would cost fill for nothing. Without a texture, the parts are of a plain rectangle of the tint.
    /// </summary>
    private void DrawPieces(Texture2D? texture, in ScreenQuad quad, bool flipX, bool flipY, Raylib_cs.Color tint, (int Start, int End) range)
    {
        for (int i = range.Start; i < range.End; i++)
        {
            (Vector2 from, Vector2 to) = pieces[i];
            Vector2 a = PicturePoint(quad, from, flipX, flipY);
            Vector2 b = PicturePoint(quad, new Vector2(from.X, to.Y), flipX, flipY);
            Vector2 c = PicturePoint(quad, to, flipX, flipY);
            Vector2 d = PicturePoint(quad, new Vector2(to.X, from.Y), flipX, flipY);
            if (texture is { } picture) Quads.Textured(picture, a, b, c, d, from, new Vector2(from.X, to.Y), to, new Vector2(to.X, from.Y), tint);
            else Quads.Solid(a, b, c, d, tint, tint, tint, tint);
            counting?.Add(a, b, c, d, viewWidth, viewHeight);
        }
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
            counting?.Add(leftEdge[i], rightEdge[i], rightEdge[i + 1], leftEdge[i + 1], viewWidth, viewHeight);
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
            counting?.Add(centre - half, centre + new Vector2(-halfSize, halfSize), centre + half, centre + new Vector2(halfSize, -halfSize), viewWidth, viewHeight);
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
        Raylib_cs.Color outline = ColorConversion.ToRaylib(text.OutlineColor);
        float rim = text.OutlineColor.A > 0f ? text.OutlineWidth * lineHeight : 0f;
        // One line, the usual case, needs no split (and no garbage each frame).
        string whole = text.Text;
        int lineCount = 1;
        foreach (char character in whole) if (character == '\n') lineCount++;
        string[]? lines = lineCount > 1 ? whole.Split('\n') : null;
        float top = -lineCount * lineHeight * 0.5f;
        for (int i = 0; i < lineCount; i++)
        {
            string line = lines?[i] ?? whole;
            float width = fonts.Measure(line, lineHeight).X;
            float left = text.Alignment switch
            {
                WorldTextAlignment.Left => 0f,
                WorldTextAlignment.Right => -width,
                _ => -width * 0.5f,
            };
            // The origin is the anchor seen from the line's top left, so the whole block turns about the anchor.
            var origin = new Vector2(-left, -(top + i * lineHeight));
            if (rim > 0f)
            {
                foreach (Vector2 direction in OutlineDirections)
                    fonts.DrawRotated(line, anchor + direction * rim, origin, rotation, lineHeight, outline);
            }
            fonts.DrawRotated(line, anchor, origin, rotation, lineHeight, color);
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
