/*
 * Each test gets a new instance from xUnit, so it runs against a cache in its own temporary
 * folder, which Dispose deletes. Tests write through the cache, sometimes damage the resulting
 * file directly on disk, and then read back through the same cache. The contract they hold is that
 * bad, absent or unwritable data reads as missing and never throws.
 */
using System.Numerics;
using Quiver.Desktop.Art;

namespace Quiver.Desktop.Tests.Art;

public sealed class RasterCacheTests : IDisposable
{
    private const string Hash = "ABC123";
    private const int Width = 40; // pixels
    private const int Height = 30;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quiver-cache-");
    private readonly RasterCache cache;

    public RasterCacheTests() => cache = new RasterCache(folder.FullName);

    public void Dispose() => folder.Delete(recursive: true);

    private static RasterImage Gradient()
    {
        // 251 is prime and does not divide the 160-byte row, so neighbouring rows differ and a
        // shifted or cut read cannot compare equal by chance.
        var rgba = new byte[Width * Height * 4];
        for (int i = 0; i < rgba.Length; i++) rgba[i] = (byte)(i * 7 % 251);
        return new RasterImage(Width, Height, rgba);
    }

    /// <summary>
    /// Fails unless the folder holds exactly one file, so call it after a single write; it spares
    /// the tests from knowing how the cache names its files.
    /// </summary>
    private string OnlyFile() => Assert.Single(Directory.GetFiles(folder.FullName));

    [Fact]
    public void A_kept_raster_and_size_read_back_the_same_and_other_sizes_are_not_found()
    {
        RasterImage image = Gradient();
        cache.Write(Hash, image);
        // 0.1 has no exact binary form and the comparison below is exact, so the stored size must
        // keep full float precision.
        cache.WriteSize(Hash, new Vector2(1234.5f, 0.1f));

        Assert.Equal(image.Rgba, cache.TryRead(Hash, Width, Height)?.Rgba);
        Assert.Null(cache.TryRead(Hash, Width, Height + 1));
        Assert.Null(cache.TryRead("OTHER", Width, Height));
        Assert.Equal(new Vector2(1234.5f, 0.1f), cache.TryReadSize(Hash));
        Assert.Empty(Directory.GetFiles(folder.FullName, "*.tmp"));
    }

    public static TheoryData<string> Damages => new() { "cut short", "flipped byte", "empty", "wrong size in header" };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_raster_file_reads_as_missing_and_is_removed(string damage)
    {
        cache.Write(Hash, Gradient());
        string path = OnlyFile();
        byte[] bytes = File.ReadAllBytes(path);
        // There is no default branch: a damage name without a case would write the file back
        // intact and fail at the null check.
        switch (damage)
        {
            case "cut short": bytes = bytes[..(bytes.Length / 2)]; break;
            // Flips one bit and keeps the length, so a length check alone would not notice it.
            case "flipped byte": bytes[^6] ^= 0x40; break;
            case "empty": bytes = []; break;
            case "wrong size in header": bytes[4] ^= 1; break;
        }
        File.WriteAllBytes(path, bytes);

        Assert.Null(cache.TryRead(Hash, Width, Height));
        Assert.False(File.Exists(path));
    }

    [Theory]
    [InlineData("")]
    [InlineData("12 nonsense")]
    [InlineData("-3 4")]
    public void A_damaged_size_file_reads_as_missing(string content)
    {
        cache.WriteSize(Hash, new Vector2(1f, 2f));
        File.WriteAllText(OnlyFile(), content);

        Assert.Null(cache.TryReadSize(Hash));
    }

    [Fact]
    public void A_kept_list_of_rasters_reads_back_in_order_under_its_own_name()
    {
        // Two keys share a hash at different sizes and the list is unsorted, so merging by hash or
        // sorting would fail the comparison.
        RasterKey[] drawn = [new(Hash, Width, Height), new("DEF456", 1, 2048), new(Hash, 20, 15)];
        cache.WriteList("Playground", drawn);

        Assert.Equal(drawn, cache.ReadList("Playground"));
        Assert.Empty(cache.ReadList("MainMenu"));
        Assert.Empty(Directory.GetFiles(folder.FullName, "*.tmp"));
    }

    /// <summary>
    /// The first case starts with a good line: one bad line discards the whole list, not only
    /// itself.
    /// </summary>
    [Theory]
    [InlineData("ABC123 40x30\nDEF456 tall")]
    [InlineData("ABC123 0x30")]
    [InlineData("ABC123 40 30")]
    [InlineData(" 40x30")]
    public void A_damaged_list_of_rasters_reads_as_empty_and_is_removed(string content)
    {
        cache.WriteList("Playground", [new(Hash, Width, Height)]);
        string path = OnlyFile();
        File.WriteAllText(path, content);

        Assert.Empty(cache.ReadList("Playground"));
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void A_cache_that_cannot_be_written_costs_nothing_but_the_time()
    {
        // A plain file stands where the parent folder should be, so creating the cache folder
        // fails whatever rights the user has.
        string blocked = Path.Combine(folder.FullName, "file");
        File.WriteAllText(blocked, "not a folder");
        var unusable = new RasterCache(Path.Combine(blocked, "rasters"));

        unusable.Write(Hash, Gradient());
        unusable.WriteSize(Hash, Vector2.One);

        Assert.Null(unusable.TryRead(Hash, Width, Height));
        Assert.Null(unusable.TryReadSize(Hash));
    }

    [Theory]
    [InlineData("/tmp/elsewhere", "/tmp/elsewhere/quiver/rasters")]
    [InlineData("", "~/.cache/quiver/rasters")]
    public void The_cache_lives_under_the_user_cache_folder(string cacheHome, string expected)
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        // An empty variable counts as unset, so the second case falls back to the home folder.
        string folderFor = RasterCache.DefaultFolder(name => name == UserCacheFolder.CacheHomeVariable ? cacheHome : null);

        Assert.Equal(expected.Replace("~", home), folderFor);
    }
}
