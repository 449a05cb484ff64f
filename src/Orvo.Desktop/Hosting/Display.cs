using System.Runtime.InteropServices;

namespace Orvo.Desktop.Hosting;

/// <summary>
/// Whether a window can be opened at all. The window library crashes the whole process when it cannot
/// reach the display, so the host connects once itself first and explains what is wrong instead.
/// </summary>
internal static partial class Display
{
    private const string X11 = "libX11.so.6";

    /// <summary>Null when a window can open; otherwise why it cannot, for the player.</summary>
    public static string? Problem()
    {
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            // The window library speaks X11 only; a Wayland desktop serves it through XWayland's DISPLAY.
            return "no display to open the window on (DISPLAY is not set)";
        }

        try
        {
            var display = XOpenDisplay(0);
            if (display == 0)
            {
                return $"cannot reach the display '{name}'";
            }

            _ = XCloseDisplay(display);
            return null;
        }
        catch (DllNotFoundException)
        {
            return $"the X11 library ({X11}) is not installed, so no window can open";
        }
    }

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint displayName);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);
}
