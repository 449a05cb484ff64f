namespace Orvo.Desktop.Tests.Fixtures;

/// <summary>An X server without a monitor, on a display number it picks itself so parallel runs do not clash.</summary>
internal sealed class VirtualScreen : IDisposable
{
    public const int Width = 1280;
    public const int Height = 1024;

    private static readonly TimeSpan StartDeadline = TimeSpan.FromSeconds(15);

    private readonly ExternalProcess? _server;

    private VirtualScreen(ExternalProcess? server, string? display, string? problem)
    {
        _server = server;
        Display = display;
        Problem = problem;
    }

    /// <summary>The DISPLAY value of the screen, such as ":3"; null when it could not be started.</summary>
    public string? Display { get; }

    public string? Problem { get; }

    /// <summary>Starts a screen; one without OpenGL lacks the GLX extension, as some remote displays do.</summary>
    public static VirtualScreen Start(bool openGl = true)
    {
        if (Tools.Find("Xvfb") is not { } xvfb)
        {
            return new VirtualScreen(null, null, "Xvfb is not installed");
        }

        // -displayfd makes the server choose a free display and write its number to our standard output.
        string[] arguments = ["-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-nolisten", "tcp"];
        var server = ExternalProcess.Start(xvfb, openGl ? arguments : [.. arguments, "-extension", "GLX"]);
        if (!Poll.Until(() => server.Output.Contains('\n') || server.HasExited, StartDeadline) || server.HasExited)
        {
            var problem = $"Xvfb did not start: {server.Errors}";
            server.Dispose();
            return new VirtualScreen(null, null, problem);
        }

        return new VirtualScreen(server, ":" + server.Output.Trim(), null);
    }

    public void Dispose() => _server?.Dispose();
}
