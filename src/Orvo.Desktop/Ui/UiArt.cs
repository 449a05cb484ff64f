using Orvo.Engine.Logging;

namespace Orvo.Desktop.Ui;

/// <summary>
/// What the UI draws with, made ready on other threads while the window opens, which is the longest
/// wait of the start: the shapes and icons painted, the two font faces found and rasterised at every
/// size. Only turning them into textures waits for the window (<see cref="UiRenderer"/>).
/// </summary>
internal sealed class UiArt
{
    private UiArt(byte[] shapes, byte[] icons, GlyphRaster[]? bold, GlyphRaster[]? regular, LogCapture said)
    {
        Shapes = shapes;
        Icons = icons;
        Bold = bold;
        Regular = regular;
        Said = said;
    }

    /// <summary>The pictures of <see cref="ShapeArt"/>.</summary>
    public byte[] Shapes { get; }

    /// <summary>The pictures of <see cref="IconArt"/>.</summary>
    public byte[] Icons { get; }

    public GlyphRaster[]? Bold { get; }

    public GlyphRaster[]? Regular { get; }

    /// <summary>Whether both faces were found and rasterised, so that no stand-in is needed.</summary>
    public bool HasFonts => Bold is not null && Regular is not null;

    /// <summary>What the making of it had to say, handed on to the game's log with the fonts (<see cref="UiFonts.From"/>).</summary>
    public LogCapture Said { get; }

    /// <summary>Starts making it; the data folder keeps what fontconfig said, for the next start.</summary>
    public static Task<UiArt> Prepare(string dataFolder) => Task.Run(() => Make(dataFolder));

    private static UiArt Make(string dataFolder)
    {
        var shapes = Task.Run(() => TextureBaker.Paint(new ShapeArt()));
        var icons = Task.Run(() => TextureBaker.Paint(new IconArt()));
        var said = new LogCapture();
        var log = new Log(said);
        var fontFiles = new FontFileCache(dataFolder, FontFileCache.ProgramBuild, families => FontFinder.Find(families, log), log);
        var boldFile = fontFiles.Find(FontFinder.BoldFamilies);
        var regularFile = fontFiles.Find(FontFinder.RegularFamilies);
        fontFiles.Save();
        var bold = Task.Run(() => FontFace.Rasterise(boldFile));
        var regular = FontFace.Rasterise(regularFile);
        return new UiArt(shapes.Result, icons.Result, bold.Result, regular, said);
    }
}
