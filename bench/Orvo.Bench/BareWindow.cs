using Raylib_cs;

namespace Orvo.Bench;

/// <summary>
/// The baseline of the start-up figure: this program started again to open a Raylib-cs window as the
/// game opens its own (same size, same flags), draw one frame into it and close it, and nothing else.
/// </summary>
internal static class BareWindow
{
    public const string Flag = "--bare-window";
    public const int Width = 540;
    public const int Height = 960;

    public static bool Requested(string[] args) => args is [Flag];

    public static int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(Width, Height, "Orvo bench");
        if (!Raylib.IsWindowReady())
        {
            return 1;
        }

        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.SkyBlue);
        Raylib.EndDrawing();
        Raylib.CloseWindow();
        return 0;
    }
}
