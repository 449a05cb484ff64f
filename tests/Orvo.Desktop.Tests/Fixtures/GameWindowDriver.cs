using System.Globalization;

namespace Orvo.Desktop.Tests.Fixtures;

/// <summary>Finds the game's window on the virtual screen and clicks into it as a player would, through xdotool.</summary>
internal sealed class GameWindowDriver
{
    private static readonly TimeSpan Deadline = TimeSpan.FromSeconds(20);

    private readonly IReadOnlyDictionary<string, string?> _environment;
    private readonly string _window;

    private GameWindowDriver(IReadOnlyDictionary<string, string?> environment, string window)
    {
        _environment = environment;
        _window = window;
    }

    /// <summary>Waits for the window titled "Orvo" to be on the screen.</summary>
    public static GameWindowDriver Find(IReadOnlyDictionary<string, string?> environment)
    {
        using var search = Xdotool(environment, "search", "--sync", "--onlyvisible", "--name", "^Orvo$");
        var window = search.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
        Assert.True(window is not null, $"no window named Orvo: {search.Errors}");
        return new GameWindowDriver(environment, window);
    }

    /// <summary>Presses the left button at a point of the window (pixels from its top left) and lets go a tenth of a second later.</summary>
    public void Click(int x, int y)
    {
        using var click = Xdotool(
            _environment,
            "mousemove", "--window", _window, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture),
            "mousedown", "1", "sleep", "0.1", "mouseup", "1");
        Assert.True(click.ExitCode == 0, $"xdotool could not click: {click.Errors}");
    }

    private static ExternalProcess Xdotool(IReadOnlyDictionary<string, string?> environment, params string[] arguments) =>
        ExternalProcess.Run(Tools.Find("xdotool")!, arguments, Deadline, environment);
}
