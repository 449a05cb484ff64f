using System.Numerics;

namespace Orvo.Engine.Ui;

/// <summary>Measures text as the host draws it, so that labels can shrink and layouts can fit their children.</summary>
public interface ITextMeasurer
{
    /// <summary>The extent of the text at the font size, in the units of the font size; lines are split at '\n'.</summary>
    Vector2 Measure(string text, float fontSize, bool bold);

    /// <summary>The same for characters that are no string; a measurer of strings alone is given one made of them.</summary>
    Vector2 Measure(ReadOnlySpan<char> text, float fontSize, bool bold) => Measure(text.ToString(), fontSize, bold);
}
