using Orvo.Engine.Core;
using Orvo.Engine.Logging;
using Raylib_cs;

namespace Orvo.Desktop.Hosting;

/// <summary>
/// The window's frame loop: feed the input, step the world on real time, draw, and keep the host's
/// own keys (F11 full screen, F12 a screenshot into the data folder).
/// </summary>
internal sealed class WindowHost
{
    private readonly GameWindow _window;
    private readonly World _world;
    private readonly DataFolder _data;
    private readonly RaylibInput _input = new();

    public WindowHost(GameWindow window, World world, DataFolder data)
    {
        _window = window;
        _world = world;
        _data = data;
    }

    private Log Log => _world.Log;

    /// <summary>Runs until the window closes or the frame limit is reached; false when the asked-for screenshot could not be saved.</summary>
    public bool Run(int? frames, string? screenshotPath)
    {
        for (var frame = 1; frame != frames && !_window.CloseRequested; frame++)
        {
            RunFrame(null);
        }

        // The last frame is drawn even after a close request, so --screenshot keeps what was on screen.
        return RunFrame(screenshotPath);
    }

    private bool RunFrame(string? screenshotPath)
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11))
        {
            _window.ToggleFullScreen();
        }

        var width = _window.Width;
        var height = _window.Height;
        if (RunsThisFrame())
        {
            _input.Feed(_world.Input, height);

            // The world clamps the game time of a long frame; real time is handed on as measured.
            var frameTime = Raylib.GetFrameTime();
            _world.Step(frameTime, frameTime);
        }

        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
        var saved = screenshotPath is null || SaveScreenshot(screenshotPath);
        if (Raylib.IsKeyPressed(KeyboardKey.F12))
        {
            SaveScreenshot(_data.NextScreenshotFile());
        }

        Raylib.EndDrawing();
        return saved;
    }

    /// <summary>While the player is in another window, game time and the sound stand still.</summary>
    private bool RunsThisFrame()
    {
        var focused = _window.IsFocused;
        if (focused == _world.Audio.IsPaused)
        {
            _world.Audio.SetPaused(!focused);
            Log.Info(focused ? "Window focused: game resumed" : "Window lost focus: game paused");
        }

        return focused;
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
