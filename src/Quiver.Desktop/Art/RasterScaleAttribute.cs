using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Quiver.Desktop.Art;

/// <summary>
/// A picture's own word on how much detail it needs: <c>data-raster-scale="0.5"</c> on its &lt;svg&gt; root
/// rasterises it at half the size it is drawn at, magnified when drawn. Soft pictures (a sky's gradient, a
/// shade, light rays) look the same that way and cost a quarter of the pixels to make, upload and keep.
/// Read from the file's bytes, so pictures the raster cache knows need not be parsed for it.
/// </summary>
public static partial class RasterScaleAttribute
{
    public const string Name = "data-raster-scale";

    /// <summary>The fraction of its drawn size the picture is rasterised at: 1 without the attribute; a bad value throws naming the file.</summary>
    public static float Read(string path, byte[] content)
    {
        ReadOnlySpan<byte> bytes = content;
        int root = bytes.IndexOf("<svg"u8);
        int rootLength = root < 0 ? -1 : bytes[root..].IndexOf((byte)'>');
        if (rootLength < 0) return 1f;
        Match found = ScaleInRoot().Match(Encoding.UTF8.GetString(bytes.Slice(root, rootLength)));
        if (!found.Success) return 1f;
        string value = found.Groups["value"].Value;
        if (float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float scale) && scale > 0f && scale <= 1f)
            return scale;
        throw new ArtLoadException($"Sprite file '{path}' has {Name}=\"{value}\"; it must be a number above 0 and at most 1 (the fraction of its drawn size the picture is rasterised at).");
    }

    [GeneratedRegex("""\sdata-raster-scale\s*=\s*["'](?<value>[^"']*)["']""")]
    private static partial Regex ScaleInRoot();
}
