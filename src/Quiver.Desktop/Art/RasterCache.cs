using System.IO.Compression;

namespace Quiver.Desktop.Art;

/// <summary>
/// Rasters kept on disk between runs, so a level starts without drawing its pictures again: one file per
/// picture content and pixel size, under the user's cache folder. A file is written under a temporary name and
/// moved into place, so a run that stops midway leaves no half file under a real name; a file that does not
/// read back whole (wrong header, short, failing its checksum) is deleted and the picture rasterised anew.
/// Every failure to read or write only costs the time the cache would have saved.
/// </summary>
public sealed class RasterCache
{
    private const string RasterFolder = "rasters";
    private const string Extension = ".raster";
    private const string SizeExtension = ".size";
    private const string ListExtension = ".first-frame";
    /// <summary>"QRC1": the file layout below; a new layout takes a new number.</summary>
    private const uint Magic = 0x31435251;

    private readonly string folder;

    public RasterCache(string folder) => this.folder = folder;

    /// <summary>$XDG_CACHE_HOME/quiver/rasters, or ~/.cache/quiver/rasters when it is not set.</summary>
    public static string DefaultFolder(Func<string, string?> environment) => UserCacheFolder.Of(RasterFolder, environment);

    /// <summary>The raster of a picture with this content hash at this size, if a whole one was kept; thread-safe.</summary>
    public RasterImage? TryRead(string contentHash, int width, int height)
    {
        string path = PathOf(contentHash, width, height);
        if (!File.Exists(path)) return null;
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            using var header = new BinaryReader(file, System.Text.Encoding.UTF8, leaveOpen: true);
            if (header.ReadUInt32() != Magic || header.ReadInt32() != width || header.ReadInt32() != height)
                throw new InvalidDataException("the header does not match");
            byte[] rgba = new byte[width * height * 4];
            using (var pixels = new ZLibStream(file, CompressionMode.Decompress))
            {
                pixels.ReadExactly(rgba);
                // Reading on to the end checks the stream's checksum.
                if (pixels.ReadByte() != -1) throw new InvalidDataException("more pixels than the size holds");
            }
            return new RasterImage(width, height, rgba);
        }
        catch (Exception unreadable) when (unreadable is IOException or InvalidDataException or UnauthorizedAccessException or EndOfStreamException)
        {
            TryDelete(path);
            return null;
        }
    }

    /// <summary>Keeps a raster for later runs; thread-safe.</summary>
    public void Write(string contentHash, RasterImage image) =>
        WriteAtomically(PathOf(contentHash, image.Width, image.Height), file =>
        {
            using (var header = new BinaryWriter(file, System.Text.Encoding.UTF8, leaveOpen: true))
            {
                header.Write(Magic);
                header.Write(image.Width);
                header.Write(image.Height);
            }
            using var pixels = new ZLibStream(file, CompressionLevel.Fastest);
            pixels.Write(image.Rgba);
        });

    /// <summary>Writes under a name of its own, then moves the whole file into place.</summary>
    private void WriteAtomically(string path, Action<FileStream> write)
    {
        string temporary = $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            Directory.CreateDirectory(folder);
            using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write)) write(file);
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception unwritable) when (unwritable is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
        }
    }

    /// <summary>The viewBox size kept for a picture with this content hash, if any; thread-safe.</summary>
    public System.Numerics.Vector2? TryReadSize(string contentHash)
    {
        string path = SizePathOf(contentHash);
        if (!File.Exists(path)) return null;
        try
        {
            string[] parts = File.ReadAllText(path).Split(' ');
            if (parts.Length == 2
                && float.TryParse(parts[0], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float width)
                && float.TryParse(parts[1], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float height)
                && width > 0f && height > 0f && float.IsFinite(width) && float.IsFinite(height))
                return new System.Numerics.Vector2(width, height);
        }
        catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException)
        {
        }
        TryDelete(path);
        return null;
    }

    /// <summary>Keeps a picture's viewBox size, so later runs need not parse it to lay it out; thread-safe.</summary>
    public void WriteSize(string contentHash, System.Numerics.Vector2 size) =>
        WriteAtomically(SizePathOf(contentHash), file =>
        {
            using var text = new StreamWriter(file);
            text.Write(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{size.X:R} {size.Y:R}"));
        });

    /// <summary>The rasters kept under this list name (what a scene's first frame drew), in order; empty when there is none or it does not read.</summary>
    public IReadOnlyList<RasterKey> ReadList(string name)
    {
        string path = ListPathOf(name);
        if (!File.Exists(path)) return [];
        try
        {
            var keys = new List<RasterKey>();
            foreach (string line in File.ReadLines(path))
            {
                string[] parts = line.Split(' ');
                string[] size = parts.Length == 2 ? parts[1].Split('x') : [];
                if (size.Length != 2 || parts[0].Length == 0 || !int.TryParse(size[0], out int width) || !int.TryParse(size[1], out int height) || width < 1 || height < 1)
                    throw new InvalidDataException($"'{line}' names no raster");
                keys.Add(new RasterKey(parts[0], width, height));
            }
            return keys;
        }
        catch (Exception unreadable) when (unreadable is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            TryDelete(path);
            return [];
        }
    }

    /// <summary>Keeps a list of rasters under a name, for <see cref="ReadList"/> in later runs; thread-safe.</summary>
    public void WriteList(string name, IReadOnlyList<RasterKey> keys) =>
        WriteAtomically(ListPathOf(name), file =>
        {
            using var text = new StreamWriter(file);
            foreach (RasterKey key in keys) text.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{key.ContentHash} {key.Width}x{key.Height}"));
        });

    private string ListPathOf(string name) => Path.Combine(folder, name + ListExtension);

    private string SizePathOf(string contentHash) => Path.Combine(folder, contentHash + SizeExtension);

    private string PathOf(string contentHash, int width, int height) => Path.Combine(folder, $"{contentHash}-{width}x{height}{Extension}");

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception stuck) when (stuck is IOException or UnauthorizedAccessException)
        {
            // Left for the next write to replace.
        }
    }
}
