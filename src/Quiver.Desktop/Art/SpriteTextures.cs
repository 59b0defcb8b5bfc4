using System.Collections.Concurrent;
using Raylib_cs;

namespace Quiver.Desktop.Art;

/// <summary>
/// Textures of rasterised sprites by (sprite, size step). The first texture of a sprite is made when it is
/// first asked for; other sizes are rasterised on a worker thread while the nearest texture stands in, so
/// zooms and window resizes never stall a frame. Textures left unused while a newer size is in use are freed.
/// </summary>
public sealed class SpriteTextures : IDisposable
{
    /// <summary>A texture unused for this many frames is freed when its sprite has another one.</summary>
    private const int StaleFrames = 300;
    /// <summary>Finished rasters uploaded per frame, to spread the GPU uploads.</summary>
    private const int UploadsPerFrame = 4;

    private readonly ArtLibrary library;
    private readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<Finished> finished = new();
    private readonly List<Task> running = new();
    private long frame;
    private int generation;

    public SpriteTextures(ArtLibrary library) => this.library = library;

    /// <summary>Textures alive now (for tests and the developer overlay).</summary>
    public int TextureCount => entries.Values.Sum(static e => e.Textures.Count);

    /// <summary>Uploads finished rasters and frees stale textures; call once a frame before drawing.</summary>
    public void BeginFrame()
    {
        frame++;
        for (int uploads = 0; uploads < UploadsPerFrame && finished.TryDequeue(out Finished? done); uploads++)
        {
            if (done.Generation != generation || !entries.TryGetValue(done.SpriteId, out Entry? entry)) continue;
            entry.Pending.Remove(done.Pixels);
            entry.Textures.Add(Upload(done.Image, done.Pixels));
        }

        foreach (Entry entry in entries.Values)
        {
            if (entry.Textures.Count < 2) continue;
            long newest = entry.Textures.Max(static t => t.LastUsedFrame);
            entry.Textures.RemoveAll(texture =>
            {
                bool stale = texture.LastUsedFrame < newest && frame - texture.LastUsedFrame > StaleFrames;
                if (stale) Raylib.UnloadTexture(texture.Texture);
                return stale;
            });
        }
    }

    /// <summary>Parses a sprite's SVG now (a missing or bad file throws here rather than mid-game).</summary>
    public SvgArt Art(string spriteId) => library.Get(spriteId);

    /// <summary>
    /// Makes textures for sprites about to be drawn at these pixel sizes (a scene just loaded), rasterising
    /// them side by side on worker threads; the SVGs are parsed first, so a bad file fails here.
    /// </summary>
    public void Preload(IReadOnlyList<(string SpriteId, float DrawnWidth, float DrawnHeight)> sprites)
    {
        var jobs = new List<(Entry Entry, int Pixels)>();
        foreach ((string spriteId, float drawnWidth, float drawnHeight) in sprites)
        {
            Entry entry = EntryFor(spriteId);
            float wanted = WantedLongSide(entry.Art, drawnWidth, drawnHeight);
            int pixels = RasterSize.StepAtLeast(wanted);
            if (entry.Textures.Any(t => RasterSize.CanReuse(t.Pixels, wanted)) || jobs.Contains((entry, pixels))) continue;
            jobs.Add((entry, pixels));
        }

        var images = new RasterImage[jobs.Count];
        Parallel.For(0, jobs.Count, i => images[i] = Rasterize(jobs[i].Entry.Art, jobs[i].Pixels));
        for (int i = 0; i < jobs.Count; i++)
        {
            SpriteTexture texture = Upload(images[i], jobs[i].Pixels);
            texture.LastUsedFrame = frame;
            jobs[i].Entry.Textures.Add(texture);
        }
    }

    /// <summary>A texture of the sprite for drawing it over a rectangle of this many pixels.</summary>
    public Texture2D Get(string spriteId, float drawnWidth, float drawnHeight)
    {
        Entry entry = EntryFor(spriteId);
        float wantedPixels = WantedLongSide(entry.Art, drawnWidth, drawnHeight);

        SpriteTexture? best = null;
        foreach (SpriteTexture texture in entry.Textures)
            if (best is null || MathF.Abs(MathF.Log(texture.Pixels / wantedPixels)) < MathF.Abs(MathF.Log(best.Pixels / wantedPixels)))
                best = texture;

        if (best is null)
        {
            int pixels = RasterSize.StepAtLeast(wantedPixels);
            best = Upload(Rasterize(entry.Art, pixels), pixels);
            entry.Textures.Add(best);
        }
        else if (!RasterSize.CanReuse(best.Pixels, wantedPixels))
        {
            Request(spriteId, entry, RasterSize.StepAtLeast(wantedPixels));
        }
        best.LastUsedFrame = frame;
        return best.Texture;
    }

    /// <summary>Frees every texture (the game asked to release resources); they are made again when drawn.</summary>
    public void ReleaseAll()
    {
        generation++;
        foreach (Entry entry in entries.Values)
            foreach (SpriteTexture texture in entry.Textures)
                Raylib.UnloadTexture(texture.Texture);
        entries.Clear();
    }

    public void Dispose()
    {
        // Workers play the SVG pictures back; let them finish before the pictures go.
        Task.WaitAll(running.ToArray());
        ReleaseAll();
    }

    /// <summary>Pixels of the picture's longer side so that neither side is drawn magnified.</summary>
    public static float WantedLongSide(SvgArt art, float drawnWidth, float drawnHeight) =>
        MathF.Max(drawnWidth / art.Width, drawnHeight / art.Height) * MathF.Max(art.Width, art.Height);

    private Entry EntryFor(string spriteId)
    {
        if (!entries.TryGetValue(spriteId, out Entry? entry))
            entries[spriteId] = entry = new Entry(library.Get(spriteId));
        return entry;
    }

    private void Request(string spriteId, Entry entry, int pixels)
    {
        if (!entry.Pending.Add(pixels)) return;
        int requestGeneration = generation;
        SvgArt art = entry.Art;
        running.RemoveAll(static task => task.IsCompleted);
        running.Add(Task.Run(() =>
        {
            try
            {
                finished.Enqueue(new Finished(spriteId, pixels, requestGeneration, Rasterize(art, pixels)));
            }
            catch (ArtLoadException)
            {
                // The picture parsed and drew before; without the new size it keeps the texture it has.
            }
        }));
    }

    private static RasterImage Rasterize(SvgArt art, int longSidePixels)
    {
        float scale = longSidePixels / MathF.Max(art.Width, art.Height);
        int width = Math.Max(1, (int)MathF.Round(art.Width * scale));
        int height = Math.Max(1, (int)MathF.Round(art.Height * scale));
        return art.Rasterize(width, height);
    }

    private static unsafe SpriteTexture Upload(RasterImage raster, int pixels)
    {
        Texture2D texture;
        fixed (byte* data = raster.Rgba)
        {
            var image = new Image
            {
                Data = data,
                Width = raster.Width,
                Height = raster.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return new SpriteTexture(pixels, texture);
    }

    private sealed class Entry(SvgArt art)
    {
        public SvgArt Art { get; } = art;
        public List<SpriteTexture> Textures { get; } = new();
        public HashSet<int> Pending { get; } = new();
    }

    private sealed class SpriteTexture(int pixels, Texture2D texture)
    {
        public int Pixels { get; } = pixels;
        public Texture2D Texture { get; } = texture;
        public long LastUsedFrame { get; set; }
    }

    private sealed record Finished(string SpriteId, int Pixels, int Generation, RasterImage Image);
}
