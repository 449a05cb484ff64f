using System.Numerics;

namespace Orvo.Engine.Ui;

/// <summary>
/// A measure by character count for runs without a window: every character takes a fixed share of
/// the font size, about what a bold sans takes for digits and capitals, and a line is one font size high.
/// </summary>
public sealed class EstimatedTextMeasurer : ITextMeasurer
{
    public const float BoldAdvance = 0.7f;
    public const float RegularAdvance = 0.6f;

    public static readonly EstimatedTextMeasurer Instance = new();

    public Vector2 Measure(string text, float fontSize, bool bold) => Measure(text.AsSpan(), fontSize, bold);

    public Vector2 Measure(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        var lines = 1;
        var longest = 0;
        var current = 0;
        foreach (var character in text)
        {
            if (character == '\n')
            {
                lines++;
                current = 0;
                continue;
            }

            longest = Math.Max(longest, ++current);
        }

        var advance = bold ? BoldAdvance : RegularAdvance;
        return new Vector2(longest * advance * fontSize, lines * fontSize);
    }
}
