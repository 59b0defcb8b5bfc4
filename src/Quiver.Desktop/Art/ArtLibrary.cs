namespace Quiver.Desktop.Art;

/// <summary>Finds and parses sprite SVGs: a sprite id is the file's path under the content folder, e.g. "Art/Hero/head.svg".</summary>
public sealed class ArtLibrary : IDisposable
{
    private readonly string contentRoot;
    private readonly RasterCache? cache;
    private readonly Dictionary<string, SvgArt> parsed = new(StringComparer.Ordinal);

    /// <param name="cache">Knows the size of pictures seen in earlier runs, so they need not be parsed to be laid out.</param>
    public ArtLibrary(string contentRoot, RasterCache? cache = null)
    {
        this.contentRoot = contentRoot;
        this.cache = cache;
    }

    public string PathOf(string spriteId) => Path.Combine(contentRoot, spriteId);

    /// <summary>The parsed SVG of a sprite; a missing or invalid file throws <see cref="ArtLoadException"/> naming it.</summary>
    public SvgArt Get(string spriteId)
    {
        if (!parsed.TryGetValue(spriteId, out SvgArt? art))
            parsed[spriteId] = art = SvgArt.Load(PathOf(spriteId), cache);
        return art;
    }

    /// <summary>Parses every sprite not parsed yet, several at a time; the first bad file throws, naming it.</summary>
    public void LoadAll(IEnumerable<string> spriteIds)
    {
        string[] missing = spriteIds.Where(id => !parsed.ContainsKey(id)).Distinct(StringComparer.Ordinal).ToArray();
        var loaded = new SvgArt?[missing.Length];
        try
        {
            Parallel.For(0, missing.Length, i => loaded[i] = SvgArt.Load(PathOf(missing[i]), cache));
        }
        catch (AggregateException failures) when (failures.InnerExceptions.OfType<ArtLoadException>().FirstOrDefault() is { } failure)
        {
            foreach (SvgArt? art in loaded) art?.Dispose();
            throw failure;
        }
        for (int i = 0; i < missing.Length; i++) parsed[missing[i]] = loaded[i]!;
    }

    public void Dispose()
    {
        foreach (SvgArt art in parsed.Values) art.Dispose();
        parsed.Clear();
    }
}
