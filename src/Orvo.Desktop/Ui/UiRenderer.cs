using Orvo.Desktop.Rendering;
using Orvo.Engine.Core;
using Orvo.Engine.Ui;
using Raylib_cs;

namespace Orvo.Desktop.Ui;

/// <summary>
/// Draws the world's canvases over the 3D scene, once per frame after it. Build it after the window
/// exists (it uploads the <see cref="UiArt"/> made while the window opened as textures); the world's
/// UI measures text with the same <see cref="UiFonts"/>, so that labels and layouts fit as drawn.
/// The fonts are bold and regular sans faces found through fontconfig; without them raylib's own font
/// stands in, and the log says so.
/// </summary>
internal sealed class UiRenderer : IDisposable
{
    private readonly UiFonts _fonts;
    private readonly ShapeTextures _shapes;
    private readonly IconAtlas _icons;
    private readonly RaylibUiPainter _painter;

    /// <summary>Takes over the fonts, to dispose of them with the textures; shows the render textures the scene renderer draws into.</summary>
    public UiRenderer(UiArt art, UiFonts fonts, RenderTextures renderTextures)
    {
        _fonts = fonts;
        _shapes = new ShapeTextures(art.Shapes);
        _icons = new IconAtlas(art.Icons);
        var quads = new QuadDrawer();
        _painter = new RaylibUiPainter(quads, _shapes, _icons, new TextDrawer(quads, fonts.Bold, fonts.Regular), renderTextures);
    }

    public ITextMeasurer TextMeasurer => _fonts.TextMeasurer;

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
        _fonts.Bold.UploadNext();
        _fonts.Regular.UploadNext();
    }

    public void Dispose()
    {
        _fonts.Dispose();
        _shapes.Dispose();
        _icons.Dispose();
    }
}
