/*
 * Checks that SVG files load, rasterize to RGBA bytes with straight alpha, and fail with an
 * ArtLoadException that names the file. Small pictures are written to a temporary folder, while
 * the shipped ones are read from the Content folder beside the test assembly.
 */
using Quiver.Desktop.Art;

namespace Quiver.Desktop.Tests.Art;

public sealed class SvgArtTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each gets its own folder and Dispose
    /// removes it.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quiver-art-");

    public void Dispose() => folder.Delete(recursive: true);

    private string Write(string name, string text)
    {
        string path = Path.Combine(folder.FullName, name);
        File.WriteAllText(path, text);
        return path;
    }

    [Fact]
    public void The_view_box_is_drawn_over_the_whole_bitmap_with_straight_alpha()
    {
        string path = Write("halves.svg",
            """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 200 100"><rect width="100" height="100" fill="#ff0000"/><rect x="100" width="100" height="100" fill="#0000ff" fill-opacity="0.5"/></svg>""");
        using SvgArt art = SvgArt.Load(path);

        // Ten units of the view box fall on one pixel, so columns 0 to 9 are red and 10 to 19 are
        // half-transparent blue.
        RasterImage image = art.Rasterize(20, 10);

        Assert.Equal((200f, 100f), (art.Width, art.Height));
        Assert.Equal((20, 10, 20 * 10 * 4), (image.Width, image.Height, image.Rgba.Length));
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, Pixel(image, 2, 5));
        byte[] translucent = Pixel(image, 15, 5);
        // Blue stays at 255 under half opacity; premultiplied colour would give about 128. Alpha
        // is 0.5 * 255 = 127.5, hence the small range.
        Assert.Equal(255, translucent[2]);
        Assert.InRange(translucent[3], 126, 129);
    }

    /// <summary>
    /// Truncated XML, a view box without area and plain text must all fail in Load, before anything
    /// is rasterized.
    /// </summary>
    [Theory]
    [InlineData("broken.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10 10\"><rect width=\"10\"")]
    [InlineData("empty.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 0 0\"></svg>")]
    [InlineData("text.svg", "not an svg at all")]
    public void A_file_that_draws_nothing_fails_naming_it(string name, string text)
    {
        string path = Write(name, text);

        var failure = Assert.Throws<ArtLoadException>(() => SvgArt.Load(path));

        Assert.Contains(path, failure.Message);
    }

    [Fact]
    public void A_missing_file_fails_naming_it()
    {
        // The Art subfolder is not created either, so this covers a missing directory too.
        string path = Path.Combine(folder.FullName, "Art", "nowhere.svg");

        var failure = Assert.Throws<ArtLoadException>(() => SvgArt.Load(path));

        Assert.Contains(path, failure.Message);
    }

    public static TheoryData<string> ShippedArt()
    {
        var files = new TheoryData<string>();
        string root = Path.Combine(AppContext.BaseDirectory, "Content");
        // Directory order is not guaranteed, so sorting keeps the list of cases stable.
        foreach (string file in Directory.EnumerateFiles(root, "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            files.Add(Path.GetRelativePath(root, file));
        return files;
    }

    [Theory]
    [MemberData(nameof(ShippedArt))]
    public void Every_shipped_picture_loads_and_draws_something(string spriteId)
    {
        using var library = new ArtLibrary(Path.Combine(AppContext.BaseDirectory, "Content"));
        SvgArt art = library.Get(spriteId);

        RasterImage image = art.Rasterize(32, 32);

        // Every fourth byte is alpha; a blank bitmap has only zeros there.
        Assert.Contains(image.Rgba.Where((_, index) => index % 4 == 3), alpha => alpha > 0);
    }

    private static byte[] Pixel(RasterImage image, int x, int y) => image.Rgba.AsSpan((y * image.Width + x) * 4, 4).ToArray();
}
