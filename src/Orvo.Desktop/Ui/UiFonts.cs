using Orvo.Engine.Logging;
using Orvo.Engine.Ui;

namespace Orvo.Desktop.Ui;

/// <summary>
/// The UI's bold and regular faces, and the measure of text in them. Made from <see cref="UiArt"/>
/// on any thread while it has both faces; raylib's own font, which stands in for a missing face,
/// exists only once the window is open.
/// </summary>
internal sealed class UiFonts : IDisposable
{
    private UiFonts(FontFace bold, FontFace regular)
    {
        Bold = bold;
        Regular = regular;
        TextMeasurer = new RaylibTextMeasurer(bold, regular);
    }

    public FontFace Bold { get; }

    public FontFace Regular { get; }

    public ITextMeasurer TextMeasurer { get; }

    /// <summary>Also hands on to the log what the making of the art had to say.</summary>
    public static UiFonts From(UiArt art, Log log)
    {
        foreach (var (level, message) in art.Said.Entries)
        {
            log.Write(level, message);
        }

        return new UiFonts(
            FontFace.From(art.Bold, FontFinder.BoldFamilies, log),
            FontFace.From(art.Regular, FontFinder.RegularFamilies, log));
    }

    public void Dispose()
    {
        Bold.Dispose();
        Regular.Dispose();
    }
}
