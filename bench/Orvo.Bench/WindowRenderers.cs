using Orvo.Desktop.Rendering;
using Orvo.Desktop.Tests.Fixtures;
using Orvo.Desktop.Ui;
using Orvo.Engine.Core;
using Orvo.Engine.Logging;
using Raylib_cs;

namespace Orvo.Bench;

/// <summary>
/// The scene and UI renderers made as the game's window makes them, from the UI's art prepared in a
/// data folder of their own, so that a benchmark draws a frame whole, as the window does.
/// </summary>
internal sealed class WindowRenderers : IDisposable
{
    private readonly TempFolder _data = new();

    public WindowRenderers(Log log)
    {
        var art = UiArt.Prepare(_data.Path).GetAwaiter().GetResult();
        var fonts = UiFonts.From(art, log);
        Scene = new SceneRenderer(log, fonts.Bold);
        Ui = new UiRenderer(art, fonts, Scene.Textures);
    }

    public SceneRenderer Scene { get; }

    public UiRenderer Ui { get; }

    /// <summary>One frame as the window draws it: the textures first, then the scene and the UI.</summary>
    public void Draw(World world)
    {
        Raylib.BeginDrawing();
        Scene.DrawTextures(world);
        Scene.Draw(world, BenchWindow.Width, BenchWindow.Height);
        Ui.Draw(world, BenchWindow.Width, BenchWindow.Height);
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        Ui.Dispose();
        Scene.Dispose();
        _data.Dispose();
    }
}
