using Orvo.Desktop.Hosting;
using Orvo.Engine.Logging;
using Raylib_cs;

namespace Orvo.Bench;

/// <summary>
/// The game's window opened in the bench's own process at the game's size, drawing as fast as frames
/// can be drawn: the window figures are what a frame costs, not the rate of the display. Where no
/// window can be had, the figure is skipped with the reason and there is no window.
/// </summary>
internal sealed class BenchWindow : IDisposable
{
    public const int Width = 540;
    public const int Height = 960;

    private BenchWindow(GameWindow window) => Window = window;

    public GameWindow Window { get; }

    public Log Log { get; } = new();

    public static BenchWindow? Open(FigureWriter figures, string figure)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            figures.Skip(figure, "no display");
            return null;
        }

        if (Display.Problem() is { } problem)
        {
            figures.Skip(figure, problem);
            return null;
        }

        var window = GameWindow.TryOpen(Width, Height, frameRateCap: null);
        if (window is null)
        {
            figures.Skip(figure, "the window could not be opened");
            return null;
        }

        Raylib.SetTargetFPS(0);
        Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        return new BenchWindow(window);
    }

    public void Dispose() => Window.Dispose();
}
