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

    /// <summary>Moves the mouse to a point of the window and turns its wheel some notches: negative towards the player.</summary>
    public void Wheel(int x, int y, int notches)
    {
        using var wheel = Xdotool(
            _environment,
            "mousemove", "--window", _window, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture),
            "click", "--repeat", Math.Abs(notches).ToString(CultureInfo.InvariantCulture), notches < 0 ? "5" : "4");
        Assert.True(wheel.ExitCode == 0, $"xdotool could not turn the wheel: {wheel.Errors}");
    }

    /// <summary>Presses and releases a key, as typed on the keyboard into the focused window.</summary>
    public void Press(string key)
    {
        using var press = Xdotool(_environment, "key", key);
        Assert.True(press.ExitCode == 0, $"xdotool could not press {key}: {press.Errors}");
    }

    /// <summary>
    /// Holds each key down in turn for a tenth of a second, long enough for anything that reads the keys once
    /// a frame; one run of xdotool presses them all, so that no start of a program comes between them.
    /// </summary>
    public void Hold(params string[] keys)
    {
        using var hold = Xdotool(_environment, [.. keys.SelectMany(static key => new[] { "keydown", key, "sleep", "0.1", "keyup", key })]);
        Assert.True(hold.ExitCode == 0, $"xdotool could not hold {string.Join(", ", keys)}: {hold.Errors}");
    }

    /// <summary>Asks the window to close, as its close button would.</summary>
    public void Close() => CloseRequest.Send(_environment["DISPLAY"]!, ulong.Parse(_window, CultureInfo.InvariantCulture));

    public void Resize(int width, int height)
    {
        using var resize = Xdotool(
            _environment, "windowsize", "--sync", _window, width.ToString(CultureInfo.InvariantCulture), height.ToString(CultureInfo.InvariantCulture));
        Assert.True(resize.ExitCode == 0, $"xdotool could not resize the window: {resize.Errors}");
    }

    /// <summary>Gives the keyboard focus to the screen's root window, as switching to another program would take it away.</summary>
    public void FocusElsewhere() => Focus(FindRoot());

    public void FocusGame() => Focus(_window);

    private void Focus(string window)
    {
        using var focus = Xdotool(_environment, "windowfocus", window);
        Assert.True(focus.ExitCode == 0, $"xdotool could not move the focus: {focus.Errors}");
    }

    private string FindRoot()
    {
        using var search = Xdotool(_environment, "search", "--maxdepth", "0", "--name", "");
        return search.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries).First();
    }

    private static ExternalProcess Xdotool(IReadOnlyDictionary<string, string?> environment, params string[] arguments) =>
        ExternalProcess.Run(Tools.Find("xdotool")!, arguments, Deadline, environment);
}
