using System.Runtime.InteropServices;
using Orvo.Desktop.Hosting;
using Orvo.Desktop.Options;
using Orvo.Desktop.Rendering;
using Orvo.Desktop.Ui;
using Orvo.Engine.Logging;
using Orvo.Engine.Ui;

namespace Orvo.Desktop.Tests.Fixtures;

/// <summary>
/// The game's window and renderers opened in the test's own process on the virtual screen, so that a
/// test can bring a scene it drives by hand to a given moment and save the frame the game would draw.
/// raylib keeps one window per process: the window tests that use it run one at a time.
/// </summary>
internal sealed class InProcessWindow : IDisposable
{
    private readonly GameWindow _window;
    private readonly SceneRenderer _scene;
    private readonly UiRenderer _ui;
    private readonly DataFolder _data;

    private InProcessWindow(GameWindow window, string data_folder)
    {
        _window = window;
        _data = DataFolder.Open(data_folder);
        var art = UiArt.Prepare(_data.Path).GetAwaiter().GetResult();
        var fonts = UiFonts.From(art, new Log());
        _scene = new SceneRenderer(new Log(), fonts.Bold);
        _ui = new UiRenderer(art, fonts, _scene.Textures);
        Bold = fonts.Bold;
    }

    public ITextMeasurer TextMeasurer => _ui.TextMeasurer;

    /// <summary>The game's bold face, as the window draws with it.</summary>
    public FontFace Bold { get; }

    /// <summary>What the window's renderers said, such as the antialiasing each frame was drawn with.</summary>
    public LogCapture Lines { get; } = new();

    /// <summary>The window library reads the display from the process's own environment, which .NET does not change.</summary>
    public static InProcessWindow Open(string display, int width, int height, string data_folder)
    {
        Assert.Equal(0, Set_Environment("DISPLAY", display, 1));
        var window = GameWindow.TryOpen(width, height, frameRateCap: null);
        Assert.True(window is not null, $"no window on {display}");
        return new InProcessWindow(window, data_folder);
    }

    /// <summary>Draws one frame of the world, as the game's window does with that antialiasing, and saves it.</summary>
    public void Save_Frame(Engine.Core.World world, string path, AntialiasMode antialias = AntialiasMode.Auto)
    {
        using var antialiasing = Antialiasing.Choose(antialias, _window.FrameTime, new Log(Lines));
        Assert.True(new WindowHost(_window, world, _data, _scene, _ui, antialiasing).Run(1, path), $"the frame was not saved to {path}");
    }

    /// <summary>Shows the window, which opens hidden, so that xdotool can find it and send it the mouse.</summary>
    public void Show() => _window.Show();

    public void Dispose()
    {
        _ui.Dispose();
        _scene.Dispose();
        _window.Dispose();
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int Set_Environment(
        [MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);
}
