using Raylib_cs;

namespace Orvo.Desktop.Hosting;

/// <summary>The game's resizable window and its graphics context; raylib keeps one per process.</summary>
internal sealed class GameWindow : IDisposable
{
    public const string Title = "Orvo";

    /// <summary>Used when the monitor does not say its rate, as a virtual screen does not.</summary>
    private const int FallbackFrameRate = 60;

    private GameWindow(int frameRate)
    {
        FrameTime = 1f / frameRate;
    }

    /// <summary>The seconds a frame may take at the rate the window is shown at.</summary>
    public float FrameTime { get; }

    public int Width => Raylib.GetScreenWidth();

    public int Height => Raylib.GetScreenHeight();

    public bool IsFocused => Raylib.IsWindowFocused();

    public bool CloseRequested => Raylib.WindowShouldClose();

    public bool IsFullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>
    /// Opens the window hidden, drawing at the monitor's rate or at most <paramref name="frameRateCap"/>;
    /// null when the display refuses it. It shows on <see cref="Show"/>, so the window can be opening
    /// while the game checks that there is something to play.
    /// </summary>
    public static GameWindow? TryOpen(int width, int height, int? frameRateCap)
    {
        QuietenRaylib();

        // No multisampling here: a window with it pays for its samples on every frame, even with
        // GL_MULTISAMPLE switched off, and Antialiasing draws through a multisampled frame of its own
        // only where that is worth it.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HiddenWindow);
        InitWindowWhereRaylibCannotSave(width, height);
        if (!Raylib.IsWindowReady())
        {
            return null;
        }

        // Escape belongs to the game (back, close a popup); the window closes through its close button.
        Raylib.SetExitKey(KeyboardKey.Null);
        var rate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        rate = frameRateCap ?? (rate > 0 ? rate : FallbackFrameRate);
        Raylib.SetTargetFPS(rate);
        return new GameWindow(rate);
    }

    /// <summary>
    /// raylib's own lines would crowd the game's log on the console; what matters of them, such as no
    /// sound card or a window that does not open, the game says itself.
    /// </summary>
    public static void QuietenRaylib() => Raylib.SetTraceLogLevel(TraceLogLevel.Error);

    public void Show() => Raylib.ClearWindowState(ConfigFlags.HiddenWindow);

    /// <summary>Full screen without changing the monitor's mode, which suits a portrait game on a landscape screen.</summary>
    public void ToggleFullScreen() => Raylib.ToggleBorderlessWindowed();

    /// <summary>Saves what has been drawn so far this frame; call it before the frame is shown.</summary>
    public bool SaveFrame(string path)
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return Raylib.ExportImage(image, path);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose() => Raylib.CloseWindow();

    /// <summary>
    /// raylib saves a copy of the frame of its own on F12 (and records a GIF on Ctrl+F12) into the folder
    /// it was started in, which would litter wherever the player started the game. It takes that folder
    /// when the window opens, so it is given one that is gone right after: its copies go nowhere, and the
    /// data folder gets the game's numbered screenshots only.
    /// </summary>
    private static void InitWindowWhereRaylibCannotSave(int width, int height)
    {
        var scratch = Directory.CreateTempSubdirectory("orvo-window-");
        var startFolder = Environment.CurrentDirectory;
        Environment.CurrentDirectory = scratch.FullName;
        try
        {
            Raylib.InitWindow(width, height, Title);
        }
        finally
        {
            Environment.CurrentDirectory = startFolder;
            scratch.Delete();
        }
    }
}
