using System.Numerics;
using Raylib_cs;

namespace Quiver.Desktop.Rendering;

/// <summary>
/// The shipped font, rasterised at a few pixel sizes; text is drawn from the nearest size at or above
/// the one asked for (scaled down a little), so it stays crisp without an atlas per size.
/// </summary>
public sealed class FontSet : IDisposable
{
    public const string FontFile = "Fonts/Comfortaa-Bold.ttf";
    private static readonly int[] AtlasSizes = [18, 28, 42, 64, 96]; // pixels
    // Text is drawn with this gap between letters, as a fraction of the size.
    private const float LetterSpacing = 0.02f;
    /// <summary>Pixels round each glyph in the atlas, as raylib leaves them.</summary>
    private const int GlyphPadding = 4;

    private readonly Font[] fonts;
    /// <summary>Each size's atlas until it is a texture; a default image once it is.</summary>
    private readonly Image[] pendingAtlases;

    private FontSet(Font[] fonts, Image[] pendingAtlases)
    {
        this.fonts = fonts;
        this.pendingAtlases = pendingAtlases;
    }

    /// <summary>
    /// Reads the font from the game's content folder and lays out its atlases on workers, which needs no
    /// window; <see cref="Upload"/> makes them textures once the window is open.
    /// </summary>
    public static Task<Rasterised> Rasterise(string contentRoot) => Task.Run(() =>
    {
        string path = Path.Combine(contentRoot, FontFile);
        if (!File.Exists(path)) throw new FileNotFoundException($"The interface font '{path}' is missing; the build copies it from src/Quiver.Game/Content/Fonts.", path);
        byte[] file = File.ReadAllBytes(path);
        int[] codepoints = Codepoints();
        var sizes = new (Font Font, Image Atlas)[AtlasSizes.Length];
        Parallel.For(0, AtlasSizes.Length, i => sizes[i] = RasteriseSize(file, AtlasSizes[i], codepoints));
        return new Rasterised(sizes);
    });

    /// <summary>
    /// Takes the laid-out atlases, on the window's thread. Each becomes a texture when text of its size is
    /// first drawn, or when <see cref="UploadNext"/> comes to it: a start uploads only what its first frame shows.
    /// </summary>
    public static unsafe FontSet Open(Rasterised rasterised)
    {
        var fonts = new Font[rasterised.Sizes.Length];
        var pending = new Image[fonts.Length];
        for (int i = 0; i < fonts.Length; i++)
        {
            (Font font, Image atlas) = rasterised.Sizes[i];
            // A font file that does not read draws in raylib's own font.
            if (font.Glyphs is null) fonts[i] = Raylib.GetFontDefault();
            else (fonts[i], pending[i]) = (font, atlas);
        }
        return new FontSet(fonts, pending);
    }

    /// <summary>Makes one more size's atlas a texture, if one is left; call between frames.</summary>
    public void UploadNext()
    {
        for (int i = 0; i < pendingAtlases.Length; i++)
        {
            if (pendingAtlases[i].Width == 0) continue;
            Upload(i);
            return;
        }
    }

    /// <summary>The font's glyphs and atlas images at each size, without textures yet.</summary>
    public sealed class Rasterised((Font Font, Image Atlas)[] sizes)
    {
        internal (Font Font, Image Atlas)[] Sizes { get; } = sizes;
    }

    /// <summary>What raylib's LoadFontEx does short of the texture: the glyphs, their place in the atlas, and the atlas.</summary>
    private static unsafe (Font Font, Image Atlas) RasteriseSize(byte[] file, int size, int[] codepoints)
    {
        var font = new Font { BaseSize = size, GlyphCount = codepoints.Length };
        fixed (byte* data = file)
        fixed (int* wanted = codepoints)
            font.Glyphs = Raylib.LoadFontData(data, file.Length, size, wanted, codepoints.Length, FontType.Default);
        if (font.Glyphs is null) return (font, default);
        font.GlyphPadding = GlyphPadding;
        Rectangle* recs;
        Image atlas = Raylib.GenImageFontAtlas(font.Glyphs, &recs, font.GlyphCount, size, font.GlyphPadding, 0);
        font.Recs = recs;
        // The atlas comes square-ish and a power of two high, often half empty below the last row of glyphs:
        // cut to that row, the texture to upload is about half as large.
        float usedHeight = 0f;
        for (int i = 0; i < font.GlyphCount; i++) usedHeight = MathF.Max(usedHeight, recs[i].Y + recs[i].Height);
        Raylib.ImageCrop(&atlas, new Rectangle(0, 0, atlas.Width, MathF.Min(atlas.Height, MathF.Ceiling(usedHeight) + GlyphPadding)));
        for (int i = 0; i < font.GlyphCount; i++)
        {
            Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = Raylib.ImageFromImage(atlas, recs[i]);
        }
        return (font, atlas);
    }

    public Vector2 Measure(string text, float size) => Raylib.MeasureTextEx(Pick(size), text, size, size * LetterSpacing);

    /// <summary>Draws text with its top left corner at the position (pixels).</summary>
    public void Draw(string text, Vector2 topLeft, float size, Color color) =>
        Raylib.DrawTextEx(Drawable(size), text, topLeft, size, size * LetterSpacing, color);

    /// <summary>Draws text turned by <paramref name="rotation"/> degrees (clockwise on screen) about <paramref name="position"/>; <paramref name="origin"/> is that point seen from the text's top left.</summary>
    public void DrawRotated(string text, Vector2 position, Vector2 origin, float rotation, float size, Color color) =>
        Raylib.DrawTextPro(Drawable(size), text, position, origin, rotation, size, size * LetterSpacing, color);

    public void Dispose()
    {
        for (int i = 0; i < fonts.Length; i++)
        {
            if (pendingAtlases[i].Width > 0) Raylib.UnloadImage(pendingAtlases[i]);
            Raylib.UnloadFont(fonts[i]);
        }
    }

    private Font Pick(float size) => fonts[PickIndex(size)];

    /// <summary>The size's font with its atlas a texture (measuring needs only the glyphs).</summary>
    private Font Drawable(float size)
    {
        int index = PickIndex(size);
        if (pendingAtlases[index].Width > 0) Upload(index);
        return fonts[index];
    }

    private static int PickIndex(float size)
    {
        for (int i = 0; i < AtlasSizes.Length; i++)
            if (AtlasSizes[i] >= size) return i;
        return AtlasSizes.Length - 1;
    }

    private void Upload(int index)
    {
        fonts[index].Texture = Raylib.LoadTextureFromImage(pendingAtlases[index]);
        Raylib.SetTextureFilter(fonts[index].Texture, TextureFilter.Bilinear);
        Raylib.UnloadImage(pendingAtlases[index]);
        pendingAtlases[index] = default;
    }

    // Printable ASCII, Latin-1 and the punctuation the game's texts use.
    private static int[] Codepoints()
    {
        var codepoints = new List<int>();
        for (int c = 0x20; c <= 0x7E; c++) codepoints.Add(c);
        for (int c = 0xA0; c <= 0xFF; c++) codepoints.Add(c);
        codepoints.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x00D7, 0x2190, 0x2191, 0x2192, 0x2193]);
        return codepoints.Distinct().ToArray();
    }
}
