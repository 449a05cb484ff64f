using Raylib_cs;

namespace Orvo.Desktop.Ui;

/// <summary>
/// A font file's glyphs rasterised at one pixel size and packed into an atlas image, as raylib's
/// LoadFontEx does it, but without the texture: that needs the window's thread, this does not, so
/// every size of every face is rasterised at once while the window opens.
/// </summary>
internal sealed unsafe class GlyphRaster
{
    /// <summary>raylib's own padding around each glyph of a font's atlas.</summary>
    private const int Padding = 4;

    private static readonly int[] Codepoints = MakeCodepoints();

    private readonly GlyphInfo* _glyphs;
    private readonly Rectangle* _recs;
    private readonly Image _atlas;

    private GlyphRaster(int pixelSize, GlyphInfo* glyphs, Rectangle* recs, Image atlas)
    {
        PixelSize = pixelSize;
        _glyphs = glyphs;
        _recs = recs;
        _atlas = atlas;
    }

    public int PixelSize { get; }

    /// <summary>The glyphs of the font file's bytes at a pixel size, or null when raylib cannot read them.</summary>
    public static GlyphRaster? Rasterise(byte[] fontFile, int pixelSize)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = fontFile)
        fixed (int* codepoints = Codepoints)
        {
            glyphs = Raylib.LoadFontData(data, fontFile.Length, pixelSize, codepoints, Codepoints.Length, FontType.Default);
        }

        if (glyphs is null)
        {
            return null;
        }

        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, Codepoints.Length, pixelSize, Padding, 0);
        return new GlyphRaster(pixelSize, glyphs, recs, atlas);
    }

    /// <summary>The font with its atlas as a texture, which owns the glyphs from now on; on the window's thread, once.</summary>
    public Font Upload()
    {
        var font = new Font
        {
            BaseSize = PixelSize,
            GlyphCount = Codepoints.Length,
            GlyphPadding = Padding,
            Texture = Raylib.LoadTextureFromImage(_atlas),
            Recs = _recs,
            Glyphs = _glyphs,
        };
        Raylib.UnloadImage(_atlas);
        return font;
    }

    /// <summary>Printable ASCII, Latin-1 and the few symbols the game's texts use.</summary>
    private static int[] MakeCodepoints()
    {
        var codepoints = new List<int>();
        for (var c = 32; c < 127; c++)
        {
            codepoints.Add(c);
        }

        for (var c = 160; c < 256; c++)
        {
            codepoints.Add(c);
        }

        codepoints.AddRange(['€', '–', '—', '’', '“', '”', '…', '•', '→', '←', '↑', '↓', '×']);
        return [.. codepoints];
    }
}
