/*
 * Lays out and draws labels in the element's own units with y pointing up, leaving the turn and
 * scale to the matrix given to each quad. Draw picks a glyph font for the size on screen and calls
 * DrawLines once per outline copy and once for the text; DrawLines places each line, and DrawLine
 * walks its characters and returns where the next line starts.
 */
using System.Numerics;
using Orvo.Engine.Ui;
using Raylib_cs;

namespace Orvo.Desktop.Ui;

/// <summary>
/// Draws a label's text glyph by glyph as textured quads, so it turns and scales with its element.
/// Lines are one font size apart and aligned in the rectangle as the label says; an outline is the
/// text drawn around itself in the outline colour before the text.
/// </summary>
internal sealed unsafe class TextDrawer(QuadDrawer quads, FontFace bold, FontFace regular)
{
    private const int OutlineSteps = 12;

    public void Draw(TextLabel label, UiRect rect, in Matrix3x2 matrix, Raylib_cs.Color colour, Vector2 offset)
    {
        var fontSize = label.DisplayFontSize;
        // The matrix's scale counts in the choice of glyphs, so size 20 under a scale of 2 asks
        // for 40 pixel glyphs and stays sharp.
        var font = (label.Bold ? bold : regular).ForPixelSize(fontSize * PixelsPerUnit(matrix));
        var outline = label.OutlineWidth;
        if (outline > 0f)
        {
            // The text's alpha carries over, so the outline fades with it.
            var outlineColour = ColorBytes.From(label.OutlineColor, colour.A / 255f);
            for (var step = 0; step < OutlineSteps; step++)
            {
                var angle = step * MathF.Tau / OutlineSteps;
                var around = offset + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * outline);
                DrawLines(font, label, rect, fontSize, matrix, outlineColour, around);
            }
        }

        DrawLines(font, label, rect, fontSize, matrix, colour, offset);
    }

    /// <summary>How many window pixels one unit of the element's height covers.</summary>
    private static float PixelsPerUnit(in Matrix3x2 matrix) => new Vector2(matrix.M21, matrix.M22).Length();

    private void DrawLines(GlyphFont font, TextLabel label, UiRect rect, float fontSize, in Matrix3x2 matrix, Raylib_cs.Color colour, Vector2 offset)
    {
        var text = label.Text;
        var lines = 1;
        foreach (var character in text)
        {
            lines += character == '\n' ? 1 : 0;
        }

        var fraction = label.Alignment.ToFraction();
        var blockHeight = lines * fontSize;
        // A vertical fraction of 1 puts the block at the rectangle's top, 0 at its bottom. Two
        // lines of size 20 centred in a height of 100 have their tops at 70 and 50.
        var top = rect.Y + ((rect.Height - blockHeight) * fraction.Y) + blockHeight + offset.Y;
        var start = 0;
        for (var line = 0; line < lines; line++)
        {
            var width = font.LineWidth(text, start, fontSize);
            var x = rect.X + ((rect.Width - width) * fraction.X) + offset.X;
            start = DrawLine(font, text, start, new Vector2(x, top - (line * fontSize)), fontSize, matrix, colour);
        }
    }

    /// <summary>Draws one line from its upper left corner; returns the index after its '\n'.</summary>
    private int DrawLine(GlyphFont font, string text, int start, Vector2 pen, float fontSize, in Matrix3x2 matrix, Raylib_cs.Color colour)
    {
        var scale = fontSize / font.Font.BaseSize;
        var i = start;
        for (; i < text.Length && text[i] != '\n'; i++)
        {
            // A surrogate pair gets its one glyph and advance at the high half, so the low half
            // must add nothing.
            if (char.IsLowSurrogate(text[i]))
            {
                continue;
            }

            var index = font.GlyphIndex(GlyphFont.RuneAt(text, i));
            // A space only moves the pen.
            if (text[i] != ' ')
            {
                DrawGlyph(font, index, pen, scale, matrix, colour);
            }

            pen.X += font.Advance(index) * scale;
        }

        return i + 1;
    }

    private void DrawGlyph(GlyphFont font, int index, Vector2 pen, float scale, in Matrix3x2 matrix, Raylib_cs.Color colour)
    {
        var raylibFont = font.Font;
        // Glyphs and Recs are native arrays without bounds checks, so the index must come from
        // this same font's GlyphIndex.
        var glyph = raylibFont.Glyphs[index];
        var source = raylibFont.Recs[index];
        float padding = raylibFont.GlyphPadding;
        var width = (source.Width + (2f * padding)) * scale;
        var height = (source.Height + (2f * padding)) * scale;
        // Quad and source grow by the same padding, which keeps the glyph's soft rim without
        // stretching it: a 10 wide glyph with padding 4 at scale 0.5 is 9 wide. Glyph offsets
        // count down from the line's top, hence the subtraction for y.
        var left = pen.X + ((glyph.OffsetX - padding) * scale);
        var top = pen.Y - ((glyph.OffsetY - padding) * scale);
        var texture = raylibFont.Texture;
        var uv = new UiRect(
            (source.X - padding) / texture.Width,
            (source.Y - padding) / texture.Height,
            (source.Width + (2f * padding)) / texture.Width,
            (source.Height + (2f * padding)) / texture.Height);
        quads.Quad(texture, new UiRect(left, top - height, width, height), uv, matrix, colour, QuadDrawer.NoClip);
    }
}
