using System.Globalization;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>
/// Writes a count into a label as a plain decimal integer. The digits go into the label's own
/// characters, so a counter that changes every frame makes no new text.
/// </summary>
public static class Count_Label
{
    // The longest plain decimal integer: "-2147483648".
    private const int Longest_Count = 11;

    /// <summary>True when the label shows something new.</summary>
    public static bool Show(TextLabel? label, int count)
    {
        Span<char> text = stackalloc char[Longest_Count];
        count.TryFormat(text, out var length, default, CultureInfo.InvariantCulture);
        return label is not null && label.SetText(text[..length]);
    }
}
