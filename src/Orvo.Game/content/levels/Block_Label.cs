using System.Numerics;
using Orvo.Engine.Core;
using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// A label such as "x3" lying flat on top of a block, in seven-segment strokes, read by a camera that
/// looks along the track: the letters run along +x and stand up along +z.
/// </summary>
internal static class Block_Label
{
    private const float Glyph_Width = 0.5f;
    private const float Glyph_Height = 0.8f;
    private const float Stroke = 0.11f;
    private const float Thickness = 0.02f;
    private const float Gap = 0.25f;

    // Segments a to g: top, upper right, lower right, bottom, lower left, upper left, middle.
    private static readonly (float X, float Z, bool Across)[] Segments =
    [
        (0f, 0.5f, true),
        (0.5f, 0.25f, false),
        (0.5f, -0.25f, false),
        (0f, -0.5f, true),
        (-0.5f, -0.25f, false),
        (-0.5f, 0.25f, false),
        (0f, 0f, true),
    ];

    private static readonly string[] Digit_Segments = ["abcdef", "bc", "abdeg", "abcdg", "bcfg", "acdfg", "acdefg", "abc", "abcdefg", "abcdfg"];

    /// <summary>Builds "x" and the number's digits, centred at the position; other characters are not drawn.</summary>
    public static GameObject Build(Transform parent, Vector3 position, string text, Color color)
    {
        var label = Level_Shapes.Child("Label", parent, position, Vector3.Zero);
        var advance = Glyph_Width + Gap;
        var left = -((text.Length * advance) - Gap) / 2f + (Glyph_Width / 2f);
        for (var i = 0; i < text.Length; i++)
        {
            var glyph = Level_Shapes.Child(text[i].ToString(), label.Transform, new Vector3(left + (i * advance), 0f, 0f), Vector3.Zero);
            Draw(glyph, text[i], color);
        }

        return label;
    }

    private static void Draw(GameObject glyph, char character, Color color)
    {
        if (character == 'x')
        {
            Draw_Cross(glyph, color);
        }
        else if (char.IsAsciiDigit(character))
        {
            // A one is only its right-hand strokes; drawn in the middle of its place, it does not stand apart.
            var shift = character == '1' ? -Glyph_Width / 2f : 0f;
            foreach (var segment in Digit_Segments[character - '0'])
            {
                Draw_Segment(glyph, Segments[segment - 'a'], shift, color);
            }
        }
    }

    private static void Draw_Segment(GameObject glyph, (float X, float Z, bool Across) segment, float shift, Color color)
    {
        var size = segment.Across
            ? new Vector3(Glyph_Width + Stroke, Thickness, Stroke)
            : new Vector3(Stroke, Thickness, (Glyph_Height / 2f) + Stroke);
        var offset = new Vector3((segment.X * Glyph_Width) + shift, 0f, segment.Z * Glyph_Height);
        Level_Shapes.Add_Rigid(glyph, Shape.Box, color, size, offset);
    }

    /// <summary>A small "x", as high as the lower half of a digit.</summary>
    private static void Draw_Cross(GameObject glyph, Color color)
    {
        var bar = new Vector3(Stroke, Thickness, Glyph_Height * 0.62f);
        foreach (var angle in (ReadOnlySpan<float>)[45f, -45f])
        {
            var stroke = Level_Shapes.Child("Stroke", glyph.Transform, new Vector3(0f, 0f, -Glyph_Height / 4f), new Vector3(0f, angle, 0f));
            Level_Shapes.Add_Rigid(stroke, Shape.Box, color, bar, Vector3.Zero);
        }
    }
}
