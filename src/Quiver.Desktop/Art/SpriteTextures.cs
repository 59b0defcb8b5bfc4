using System.Numerics;
using Raylib_cs;

namespace Quiver.Desktop.Art;

/// <summary>
/// Textures of rasterised sprites by (sprite, size step). A sprite that has no texture yet is rasterised
/// when first drawn (or ahead, by <see cref="Preload"/>); other sizes are rasterised on worker threads
/// while the nearest texture stands in, so zooms and window resizes never stall a frame. Textures left
/// unused while a newer size is in use are freed.
/// </summary>
public sealed class SpriteTextures : IDisposable
{
    /// <summary>A texture unused for this many frames is freed when its sprite has another one.</summary>
    private const int StaleFrames = 300;
    /// <summary>Finished rasters uploaded per frame, to spread the GPU uploads.</summary>
    private const int UploadsPerFrame = 4;

    private readonly ArtLibrary library;
    private readonly RasterCache? cache;
    private readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);
    private readonly List<Task> running = new();
    private readonly List<Vector2> done = new();
    private long frame;
    /// <summary>Rasters read ahead for the first preload, and the list they came from (see <see cref="Prefetch"/>).</summary>
    private Task<(IReadOnlyList<RasterKey> Listed, Dictionary<RasterKey, Raster> Rasters)>? prefetched;
    private string? firstFrameList;
    /// <summary>Prefetched rasters the preload did not take, for the interface's pictures the first frame draws.</summary>
    private readonly Dictionary<RasterKey, Raster> spare = new();
    /// <summary>What the first frame drew, kept as the list once that frame is over; null when no list is kept.</summary>
    private List<RasterKey>? firstFrameDrawn;
    private IReadOnlyList<RasterKey> firstFrameListed = [];
    /// <summary>The last preloaded scene's pictures out of view, started from frame <see cref="deferredFrom"/>.</summary>
    private readonly List<(Entry Entry, Vector2 Step)> deferred = new();
    private long deferredFrom;

    /// <param name="cache">Where rasters are kept between runs; null rasterises every picture each run.</param>
    public SpriteTextures(ArtLibrary library, RasterCache? cache = null)
    {
        this.library = library;
        this.cache = cache;
    }

    /// <summary>Uploads finished rasters and frees stale textures; call once a frame before drawing.</summary>
    public void BeginFrame()
    {
        frame++;
        if (deferred.Count > 0 && frame >= deferredFrom) RequestDeferred();
        if (firstFrameDrawn is not null && frame >= deferredFrom) KeepFirstFrameList();
        int uploads = 0;
        foreach (Entry entry in entries.Values)
        {
            if (uploads < UploadsPerFrame && entry.Pending.Count > 0) uploads += UploadFinished(entry, UploadsPerFrame - uploads);
            if (entry.Textures.Count >= 2) FreeStale(entry.Textures);
        }
    }

    /// <summary>The first frame is over: what it drew (the world's pictures and the interface's) is read ahead next time.</summary>
    private void KeepFirstFrameList()
    {
        if (!firstFrameListed.SequenceEqual(firstFrameDrawn!)) cache!.WriteList(firstFrameList!, firstFrameDrawn!);
        (firstFrameDrawn, firstFrameList) = (null, null);
        spare.Clear();
    }

    /// <summary>Starts the preloaded scene's pictures out of view, but for sizes it has drawn in view meanwhile.</summary>
    private void RequestDeferred()
    {
        foreach ((Entry entry, Vector2 step) in deferred)
            if (!entry.Textures.Exists(texture => texture.Step == step)) Request(entry, step);
        deferred.Clear();
    }

    /// <summary>Frees the sprite's textures left unused for a while since a newer size took over (no allocation: runs every frame).</summary>
    private void FreeStale(List<SpriteTexture> textures)
    {
        long newest = long.MinValue;
        foreach (SpriteTexture texture in textures) newest = Math.Max(newest, texture.LastUsedFrame);
        for (int i = textures.Count - 1; i >= 0; i--)
        {
            SpriteTexture texture = textures[i];
            if (texture.LastUsedFrame >= newest || frame - texture.LastUsedFrame <= StaleFrames) continue;
            Raylib.UnloadTexture(texture.Texture);
            textures.RemoveAt(i);
        }
    }

    /// <summary>Parses a sprite's SVG now (a missing or bad file throws here rather than mid-game).</summary>
    public SvgArt Art(string spriteId) => library.Get(spriteId);

    /// <summary>Parses the SVGs of sprites that are not drawn ahead (mask shapes, particle pictures), several at a time.</summary>
    public void ParseAll(IEnumerable<string> spriteIds) => library.LoadAll(spriteIds);

    /// <summary>
    /// Starts reading from the cache, on workers, the rasters that the first frame of earlier runs under this
    /// list name drew (their first scene's), while the window opens; the next <see cref="Preload"/> takes them
    /// from memory and keeps its own list for the runs after.
    /// </summary>
    public void Prefetch(string listName)
    {
        if (cache is null) return;
        RasterCache kept = cache;
        firstFrameList = listName;
        prefetched = Task.Run(() =>
        {
            IReadOnlyList<RasterKey> keys = kept.ReadList(listName);
            var read = new Raster?[keys.Count];
            Parallel.For(0, keys.Count, i => read[i] = kept.TryRead(keys[i].ContentHash, keys[i].Width, keys[i].Height) is { } image ? new Raster(image, image.Coverage()) : null);
            var rasters = new Dictionary<RasterKey, Raster>();
            for (int i = 0; i < keys.Count; i++)
                if (read[i] is { } raster) rasters[keys[i]] = raster;
            return (keys, rasters);
        });
    }

    /// <summary>
    /// Rasterises sprites about to be drawn (a scene just loaded): those in <paramref name="now"/> side by side
    /// on worker threads before returning, uploaded in turn while the rest are still drawn, those in
    /// <paramref name="later"/> in the background once the first frame is drawn. Every SVG is parsed first, so
    /// a bad file fails here.
    /// </summary>
    public void Preload(IReadOnlyList<SpriteSize> now, IReadOnlyList<SpriteSize> later)
    {
        library.LoadAll(now.Concat(later).Select(static sprite => sprite.SpriteId));
        deferred.Clear();
        var jobs = new List<(Entry Entry, Vector2 Step)>();
        foreach (SpriteSize sprite in now)
        {
            (Entry entry, Vector2 step, bool needed) = Plan(sprite);
            if (needed && !jobs.Contains((entry, step))) jobs.Add((entry, step));
        }
        foreach (SpriteSize sprite in later)
        {
            (Entry entry, Vector2 step, bool needed) = Plan(sprite);
            if (needed && !jobs.Contains((entry, step))) deferred.Add((entry, step));
        }
        // The scene's first frame is drawn before the workers take up its other pictures.
        deferredFrom = frame + 2;

        IReadOnlyDictionary<RasterKey, Raster> ready = TakePrefetched(jobs.ConvertAll(static job => KeyOf(job.Entry.Art, job.Step)));
        var images = new Task<Raster>[jobs.Count];
        for (int i = 0; i < jobs.Count; i++)
        {
            (SvgArt art, Vector2 step) = (jobs[i].Entry.Art, jobs[i].Step);
            images[i] = ready.TryGetValue(KeyOf(art, step), out Raster raster) ? Task.FromResult(raster) : Task.Run(() => Rasterize(art, step));
        }
        for (int i = 0; i < jobs.Count; i++) Add(jobs[i].Entry, images[i].GetAwaiter().GetResult(), jobs[i].Step);
    }

    /// <summary>
    /// The prefetched rasters, once; those the preload does not take wait for the first frame's other pictures.
    /// The first preload also starts the list of what the first frame draws.
    /// </summary>
    private IReadOnlyDictionary<RasterKey, Raster> TakePrefetched(List<RasterKey> drawn)
    {
        if (prefetched is not { } reading) return new Dictionary<RasterKey, Raster>();
        prefetched = null;
        ((IAsyncResult)reading).AsyncWaitHandle.WaitOne();
        (IReadOnlyList<RasterKey> listed, Dictionary<RasterKey, Raster> rasters) = reading.IsCompletedSuccessfully ? reading.Result : ([], new());
        (firstFrameListed, firstFrameDrawn) = (listed, new List<RasterKey>(drawn));
        foreach ((RasterKey key, Raster raster) in rasters)
            if (!drawn.Contains(key)) spare[key] = raster;
        return rasters;
    }

    /// <summary>A texture of the sprite for drawing it over a rectangle of this many pixels.</summary>
    public Texture2D Get(string spriteId, float drawnWidth, float drawnHeight) => GetImage(spriteId, drawnWidth, drawnHeight).Texture;

    /// <summary>A texture of the sprite for drawing it over a rectangle of this many pixels, with where its picture shows.</summary>
    public SpriteImage GetImage(string spriteId, float drawnWidth, float drawnHeight)
    {
        Entry entry = EntryFor(spriteId);
        (Vector2 wanted, Vector2 step) = SizesFor(entry.Art, new Vector2(drawnWidth, drawnHeight));
        if (entry.Textures.Count == 0)
        {
            // Drawn before its raster came back from the workers: wait for that one rather than draw it twice.
            RasterKey key = KeyOf(entry.Art, step);
            Raster image = entry.Pending.Remove(step, out Task<Raster>? pending) ? pending.GetAwaiter().GetResult()
                : spare.Remove(key, out Raster read) ? read : Rasterize(entry.Art, step);
            Add(entry, image, step);
            firstFrameDrawn?.Add(key);
        }

        SpriteTexture best = entry.Textures[0];
        foreach (SpriteTexture texture in entry.Textures)
            if (RasterSize.Distance(texture.Step, wanted) < RasterSize.Distance(best.Step, wanted))
                best = texture;
        if (!RasterSize.CanReuse(best.Step, wanted)) Request(entry, step);
        best.LastUsedFrame = frame;
        return new SpriteImage(best.Texture, best.Coverage);
    }

    /// <summary>
    /// Frees the textures not drawn in the last frame nor made ahead since (the game asked to release what
    /// it no longer uses); any of them is made again if it is drawn later.
    /// </summary>
    public void ReleaseUnused() => Release(static (texture, frame) => texture.LastUsedFrame < frame);

    public void Dispose()
    {
        // Workers play the SVG pictures back; let them finish before the pictures go.
        foreach (Task task in running) ((IAsyncResult)task).AsyncWaitHandle.WaitOne();
        Release(static (_, _) => true);
    }

    private void Release(Func<SpriteTexture, long, bool> unwanted)
    {
        foreach (Entry entry in entries.Values)
        {
            entry.Textures.RemoveAll(texture =>
            {
                if (!unwanted(texture, frame)) return false;
                Raylib.UnloadTexture(texture.Texture);
                return true;
            });
        }
    }

    /// <summary>The wanted pixels and the step of a picture drawn over <paramref name="drawn"/> pixels, at the detail it asks for.</summary>
    private static (Vector2 Wanted, Vector2 Step) SizesFor(SvgArt art, Vector2 drawn) => RasterSize.For(new Vector2(art.Width, art.Height), drawn * art.RasterScale);

    private (Entry Entry, Vector2 Step, bool Needed) Plan(SpriteSize sprite)
    {
        Entry entry = EntryFor(sprite.SpriteId);
        (Vector2 wanted, Vector2 step) = SizesFor(entry.Art, new Vector2(sprite.DrawnWidth, sprite.DrawnHeight));
        return (entry, step, !entry.Textures.Exists(t => RasterSize.CanReuse(t.Step, wanted)));
    }

    private Entry EntryFor(string spriteId)
    {
        if (!entries.TryGetValue(spriteId, out Entry? entry))
            entries[spriteId] = entry = new Entry(library.Get(spriteId));
        return entry;
    }

    private void Request(Entry entry, Vector2 step)
    {
        if (entry.Pending.ContainsKey(step)) return;
        SvgArt art = entry.Art;
        Task<Raster> raster = Task.Run(() => Rasterize(art, step));
        entry.Pending[step] = raster;
        running.RemoveAll(static task => task.IsCompleted);
        running.Add(raster);
    }

    private int UploadFinished(Entry entry, int most)
    {
        done.Clear();
        foreach ((Vector2 step, Task<Raster> raster) in entry.Pending)
            if (raster.IsCompleted && done.Count < most) done.Add(step);
        foreach (Vector2 step in done)
        {
            entry.Pending.Remove(step, out Task<Raster>? raster);
            // A raster that failed leaves the sprite with the texture it has.
            if (raster!.IsCompletedSuccessfully) Add(entry, raster.Result, step);
        }
        return done.Count;
    }

    private void Add(Entry entry, Raster raster, Vector2 step)
    {
        SpriteTexture texture = Upload(raster.Image, step, raster.Coverage);
        texture.LastUsedFrame = frame;
        entry.Textures.Add(texture);
    }

    /// <summary>Runs on worker threads: the pixels (from the cache when it has them) and where they show.</summary>
    private Raster Rasterize(SvgArt art, Vector2 step)
    {
        RasterKey key = KeyOf(art, step);
        RasterImage? image = cache?.TryRead(key.ContentHash, key.Width, key.Height);
        if (image is null)
        {
            image = art.Rasterize(key.Width, key.Height);
            cache?.Write(art.ContentHash, image);
        }
        return new Raster(image, image.Coverage());
    }

    /// <summary>The picture's raster of this step.</summary>
    private static RasterKey KeyOf(SvgArt art, Vector2 step)
    {
        (int width, int height) = RasterSize.Pixels(step);
        return new RasterKey(art.ContentHash, width, height);
    }

    private readonly record struct Raster(RasterImage Image, RasterCoverage Coverage);

    private static unsafe SpriteTexture Upload(RasterImage raster, Vector2 step, RasterCoverage coverage)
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
        return new SpriteTexture(step, texture, coverage);
    }

    private sealed class Entry(SvgArt art)
    {
        public SvgArt Art { get; } = art;
        public List<SpriteTexture> Textures { get; } = new();
        public Dictionary<Vector2, Task<Raster>> Pending { get; } = new();
    }

    private sealed class SpriteTexture(Vector2 step, Texture2D texture, RasterCoverage coverage)
    {
        /// <summary>The step it was rasterised at (see <see cref="RasterSize.For"/>).</summary>
        public Vector2 Step { get; } = step;
        public Texture2D Texture { get; } = texture;
        public RasterCoverage Coverage { get; } = coverage;
        public long LastUsedFrame { get; set; }
    }
}
