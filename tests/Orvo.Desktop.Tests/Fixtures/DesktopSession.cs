namespace Orvo.Desktop.Tests.Fixtures;

/// <summary>
/// One virtual screen and one sound server for the window tests. They share them, so they run one
/// after another (one collection) and never click into each other's window.
/// </summary>
public sealed class DesktopSession : IDisposable
{
    private readonly VirtualScreen _screen = VirtualScreen.Start();
    private readonly SoundServer _sound = SoundServer.Start();

    /// <summary>Why no window can be shown here, or null.</summary>
    public string? ScreenProblem => _screen.Problem;

    /// <summary>Why the window cannot be clicked or typed into here, or null.</summary>
    public string? InputProblem => ScreenProblem ?? NotInstalled("xdotool");

    /// <summary>Why what the game plays cannot be recorded and measured here, or null.</summary>
    public string? SoundProblem => InputProblem ?? _sound.Problem ?? NotInstalled("sox");

    internal SoundServer Sound => _sound;

    /// <summary>The game's environment: the virtual screen and the private sound server, nothing of the desktop the tests run on.</summary>
    internal IReadOnlyDictionary<string, string?> Environment => new Dictionary<string, string?>
    {
        ["DISPLAY"] = _screen.Display,
        ["WAYLAND_DISPLAY"] = null,
        ["PULSE_SERVER"] = _sound.Problem is null ? _sound.Address : null,
    };

    private static string? NotInstalled(string tool) => Tools.Missing(tool) is null ? null : $"{tool} is not installed";

    public void Dispose()
    {
        _sound.Dispose();
        _screen.Dispose();
    }
}
