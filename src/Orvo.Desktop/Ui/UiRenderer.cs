using Orvo.Engine.Core;
using Orvo.Engine.Logging;
using Orvo.Engine.Ui;
using Raylib_cs;

namespace Orvo.Desktop.Ui;

/// <summary>
/// Draws the world's canvases over the 3D scene, once per frame after it. Build it after the window
/// exists (it uploads the <see cref="UiArt"/> made while the window opened as textures) and hand its
/// <see cref="TextMeasurer"/> to the world's UI, so that labels and layouts measure text as it is drawn.
/// The fonts are bold and regular sans faces found through fontconfig; without them raylib's own font
/// stands in, and the log says so.
/// </summary>
internal sealed class UiRenderer : IDisposable
{
    private readonly FontFace _bold;
    private readonly FontFace _regular;
    private readonly ShapeTextures _shapes;
    private readonly IconAtlas _icons;
    private readonly RaylibUiPainter _painter;

    public UiRenderer(UiArt art, Log log)
    {
        foreach (var (level, message) in art.Said.Entries)
        {
            log.Write(level, message);
        }

        _shapes = new ShapeTextures(art.Shapes);
        _icons = new IconAtlas(art.Icons);
        _bold = FontFace.From(art.Bold, FontFinder.BoldFamilies, log);
        _regular = FontFace.From(art.Regular, FontFinder.RegularFamilies, log);
        var quads = new QuadDrawer();
        _painter = new RaylibUiPainter(quads, _shapes, _icons, new TextDrawer(quads, _bold, _regular));
        TextMeasurer = new RaylibTextMeasurer(_bold, _regular);
    }

    public ITextMeasurer TextMeasurer { get; }

    /// <summary>Lays the UI out for the window's current size and draws every active canvas in order.</summary>
    public void Draw(World world, int windowWidth, int windowHeight)
    {
        world.Ui.ScreenSize = new System.Numerics.Vector2(windowWidth, windowHeight);
        _painter.BeginFrame(windowHeight);
        // Mirrored elements (a negative scale) would otherwise turn their back to the camera and vanish.
        Rlgl.DisableBackfaceCulling();
        world.Ui.Paint(_painter);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();

        // The sizes of text not drawn yet become textures one a frame, while the loading screen is up,
        // so that none has to be uploaded in play when a text of its size first shows.
        _bold.UploadNext();
        _regular.UploadNext();
    }

    public void Dispose()
    {
        _bold.Dispose();
        _regular.Dispose();
        _shapes.Dispose();
        _icons.Dispose();
    }
}
