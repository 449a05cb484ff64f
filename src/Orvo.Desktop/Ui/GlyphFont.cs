using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Orvo.Desktop.Ui;

/// <summary>
/// A font rasterised at one pixel size, and the measure of text in it. Characters the font lacks
/// are shown as '?'. Its atlas becomes a texture when it is first drawn, or when
/// <see cref="Upload"/> is called: measuring needs none, and a start-up uploads only the sizes that
/// its first frame shows.
/// </summary>
internal sealed unsafe class GlyphFont : IDisposable
{
    private const int LookupSize = 0x2200;

    private readonly int[] _glyphIndex = new int[LookupSize];
    private readonly int _fallbackIndex;
    private readonly bool _owned;
    private Font _font;
    private Image _atlas;

    private GlyphFont(Font font, Image atlas, bool owned)
    {
        _font = font;
        _atlas = atlas;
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

    public int BaseSize => _font.BaseSize;

    /// <summary>The font to draw with, its texture uploaded; on the window's thread.</summary>
    public Font Font
    {
        get
        {
            Upload();
            return _font;
        }
    }

    public bool IsUploaded => _atlas.Data is null;

    /// <summary>Takes over the rasterised glyphs and their atlas.</summary>
    public static GlyphFont From(GlyphRaster raster) => new(raster.Font, raster.Atlas, owned: true);

    /// <summary>raylib's own font, for when no font file could be read; on the window's thread.</summary>
    public static GlyphFont Fallback() => new(Raylib.GetFontDefault(), default, owned: false);

    /// <summary>Turns the atlas into the font's texture, if that is not done yet; on the window's thread.</summary>
    public void Upload()
    {
        if (IsUploaded)
        {
            return;
        }

        _font.Texture = Raylib.LoadTextureFromImage(_atlas);
        Raylib.SetTextureFilter(_font.Texture, TextureFilter.Bilinear);
        Raylib.UnloadImage(_atlas);
        _atlas = default;
    }

    public int GlyphIndex(Rune rune) => rune.Value < LookupSize && _glyphIndex[rune.Value] >= 0 ? _glyphIndex[rune.Value] : _fallbackIndex;

    /// <summary>How far the pen moves after the glyph, in pixels at the font's base size.</summary>
    public float Advance(int index)
    {
        var glyph = _font.Glyphs[index];
        return glyph.AdvanceX != 0 ? glyph.AdvanceX : _font.Recs[index].Width + glyph.OffsetX;
    }

    /// <summary>The width and height of the text at a font size; lines are split at '\n' and are one font size high.</summary>
    public Vector2 Measure(string text, float fontSize)
    {
        var scale = fontSize / _font.BaseSize;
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
        var scale = fontSize / _font.BaseSize;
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
            Raylib.UnloadImage(_atlas);
            Raylib.UnloadFont(_font);
        }
    }
}
