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

    private GlyphRaster(Font font, Image atlas)
    {
        Font = font;
        Atlas = atlas;
    }

    /// <summary>The font with its glyphs and where they lie in the atlas, but no texture yet.</summary>
    public Font Font { get; }

    public Image Atlas { get; }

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
        var font = new Font { BaseSize = pixelSize, GlyphCount = Codepoints.Length, GlyphPadding = Padding, Recs = recs, Glyphs = glyphs };
        return new GlyphRaster(font, atlas);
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
