using System.Numerics;
using Orvo.Desktop.Rendering;
using Orvo.Desktop.Ui;
using Orvo.Engine.Core;
using Orvo.Engine.Input;
using Orvo.Engine.Logging;
using Orvo.Game;
using Raylib_cs;

namespace Orvo.Desktop.Hosting;

/// <summary>
/// The window's frame loop: feed the input, step the world on real time, draw, and keep the host's
/// own keys (F11 full screen, F12 a screenshot into the data folder, answered by a white flash).
/// </summary>
internal sealed class WindowHost
{
    private readonly GameWindow _window;
    private readonly World _world;
    private readonly DataFolder _data;
    private readonly SceneRenderer _sceneRenderer;
    private readonly UiRenderer _uiRenderer;
    private readonly Antialiasing _antialiasing;
    private readonly RaylibInput _input = new();
    private readonly FocusPause _pause;
    private readonly ScreenshotFlash _flash = new();
    private bool _shown;

    public WindowHost(GameWindow window, World world, DataFolder data, SceneRenderer sceneRenderer, UiRenderer uiRenderer, Antialiasing antialiasing)
    {
        _window = window;
        _world = world;
        _data = data;
        _sceneRenderer = sceneRenderer;
        _uiRenderer = uiRenderer;
        _antialiasing = antialiasing;
        _pause = new FocusPause(world);
    }

    /// <summary>The bot that plays in the mouse's place, if one does.</summary>
    public Player_Bot? Bot { get; init; }

    private Log Log => _world.Log;

    /// <summary>Runs until the window closes or the frame limit is reached; false when the asked-for screenshot could not be saved.</summary>
    public bool Run(int? frames, string? screenshotPath)
    {
        for (var frame = 1; frame != frames && !_window.CloseRequested; frame++)
        {
            RunFrame(null);
            if (frame == 1)
            {
                // Only now is the window drawn and read: a click before this line could be missed.
                Log.Info($"Window open at {_window.Width}x{_window.Height}");
            }
        }

        // The last frame is drawn even after a close request, so --screenshot keeps what was on screen.
        return RunFrame(screenshotPath);
    }

    private bool RunFrame(string? screenshotPath)
    {
        var width = _window.Width;
        var height = _window.Height;
        var stepped = _pause.Runs(_window.IsFocused);
        if (stepped)
        {
            Step(width, height);
        }

        // The host's own keys come through the world's input, where a tap shorter than a frame still counts.
        if (stepped && _world.Input.WasKeyPressed(Key.F11))
        {
            _window.ToggleFullScreen();
            Log.Info(_window.IsFullScreen ? "Full screen on" : "Full screen off");
        }

        Raylib.BeginDrawing();
        _sceneRenderer.DrawTextures(_world);
        _antialiasing.BeginFrame();
        _sceneRenderer.Draw(_world, width, height);
        _uiRenderer.Draw(_world, width, height);
        _antialiasing.EndFrame();
        ShowOnFirstFrame();
        var saved = screenshotPath is null || SaveScreenshot(screenshotPath);
        if (stepped && _world.Input.WasKeyPressed(Key.F12) && SaveScreenshot(_data.NextScreenshotFile()))
        {
            _flash.Start();
        }

        _flash.Draw(width, height, Raylib.GetFrameTime());
        Raylib.EndDrawing();
        _antialiasing.Watch(Raylib.GetFrameTime());
        return saved;
    }

    private void Step(int width, int height)
    {
        _input.Feed(_world.Input, height);

        // A playing bot's finger takes the mouse's place; the host's keys still come from the window.
        Bot?.Feed();

        // The UI hit-tests this frame's pointer against the window as it is now, not as it was last drawn.
        _world.Ui.ScreenSize = new Vector2(width, height);

        // The world clamps the game time of a long frame; real time is handed on as measured.
        var frameTime = Raylib.GetFrameTime();
        _world.Step(frameTime, frameTime);
    }

    /// <summary>
    /// The window comes up as its first frame is handed over, so the first thing it shows is that frame
    /// (the loading screen) rather than a black window while the first frame is made.
    /// </summary>
    private void ShowOnFirstFrame()
    {
        if (!_shown)
        {
            _window.Show();
            _shown = true;
        }
    }

    private bool SaveScreenshot(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null)
            {
                Directory.CreateDirectory(folder);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Screenshot could not be saved to {path}: {exception.Message}");
            return false;
        }

        if (!_window.SaveFrame(path))
        {
            Log.Warning($"Screenshot could not be saved to {path}");
            return false;
        }

        Log.Info($"Screenshot saved to {path}");
        return true;
    }
}
