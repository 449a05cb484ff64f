using System.Numerics;
using Orvo.Engine.Ui;

namespace Orvo.Desktop.Ui;

/// <summary>Measures text with the fonts the UI is drawn with, so labels shrink and layouts fit exactly.</summary>
internal sealed class RaylibTextMeasurer(FontFace boldFont, FontFace regularFont) : ITextMeasurer
{
    public Vector2 Measure(string text, float fontSize, bool bold) => (bold ? boldFont : regularFont).Measure(text, fontSize);
}
