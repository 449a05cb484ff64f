using System.Runtime.InteropServices;

namespace Orvo.Desktop.Hosting;

/// <summary>
/// Whether a window can be opened at all. The window library crashes the whole process when it cannot
/// reach the display, or when the display has no OpenGL, so the host connects once itself first and
/// explains what is wrong instead.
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
            return ProblemOf(name);
        }
        catch (DllNotFoundException)
        {
            return $"the X11 library ({X11}) is not installed, so no window can open";
        }
    }

    private static string? ProblemOf(string name)
    {
        var display = XOpenDisplay(0);
        if (display == 0)
        {
            return $"cannot reach the display '{name}'";
        }

        try
        {
            return XQueryExtension(display, "GLX", out _, out _, out _) == 0
                ? $"the display '{name}' has no OpenGL (its GLX extension is missing)"
                : null;
        }
        finally
        {
            _ = XCloseDisplay(display);
        }
    }

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint displayName);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);
}
