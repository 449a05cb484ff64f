using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Orvo.Desktop.Ui;

/// <summary>
/// A font rasterised at one pixel size, and the measure of text in it. Characters the font lacks
/// are shown as '?'.
/// </summary>
internal sealed unsafe class GlyphFont : IDisposable
{
    private const int LookupSize = 0x2200;

    private readonly int[] _glyphIndex = new int[LookupSize];
    private readonly int _fallbackIndex;
    private readonly bool _owned;

    private GlyphFont(Font font, bool owned)
    {
        Font = font;
        _owned = owned;
        Array.Fill(_glyphIndex, -1);
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var codepoint = font.Glyphs[i].Value;
            if (codepoint is >= 0 and < LookupSize)
            {
                _glyphIndex[codepoint] = i;
            }
        }

        _fallbackIndex = Math.Max(_glyphIndex['?'], 0);
    }

    public Font Font { get; }

    /// <summary>The rasterised glyphs as a font to draw with; on the window's thread.</summary>
    public static GlyphFont Upload(GlyphRaster raster)
    {
        var font = raster.Upload();
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new GlyphFont(font, owned: true);
    }

    /// <summary>raylib's own font, for when no font file could be read; on the window's thread.</summary>
    public static GlyphFont Fallback() => new(Raylib.GetFontDefault(), owned: false);

    public int GlyphIndex(Rune rune) => rune.Value < LookupSize && _glyphIndex[rune.Value] >= 0 ? _glyphIndex[rune.Value] : _fallbackIndex;

    /// <summary>How far the pen moves after the glyph, in pixels at the font's base size.</summary>
    public float Advance(int index)
    {
        var glyph = Font.Glyphs[index];
        return glyph.AdvanceX != 0 ? glyph.AdvanceX : Font.Recs[index].Width + glyph.OffsetX;
    }

    /// <summary>The width and height of the text at a font size; lines are split at '\n' and are one font size high.</summary>
    public Vector2 Measure(string text, float fontSize)
    {
        var scale = fontSize / Font.BaseSize;
        var lines = 1;
        var line = 0f;
        var widest = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                lines++;
                line = 0f;
                continue;
            }

            line += Advance(GlyphIndex(rune)) * scale;
            widest = MathF.Max(widest, line);
        }

        return new Vector2(widest, lines * fontSize);
    }

    /// <summary>The width of one line of the text, from a character index up to the next '\n'.</summary>
    public float LineWidth(string text, int start, float fontSize)
    {
        var scale = fontSize / Font.BaseSize;
        var width = 0f;
        for (var i = start; i < text.Length && text[i] != '\n'; i++)
        {
            if (char.IsLowSurrogate(text[i]))
            {
                continue;
            }

            width += Advance(GlyphIndex(RuneAt(text, i))) * scale;
        }

        return width;
    }

    public static Rune RuneAt(string text, int index) =>
        Rune.TryGetRuneAt(text, index, out var rune) ? rune : Rune.ReplacementChar;

    public void Dispose()
    {
        if (_owned)
        {
            Raylib.UnloadFont(Font);
        }
    }
}
