using Xunit.Abstractions;

namespace Orvo.Desktop.Tests.Fixtures;

/// <summary>
/// The game's program on the virtual screen, counting the walk's steps, over a level that has reported
/// its start and waits for its first touch, with its window found: clicked on the shipped buttons and
/// screenshotted with F12, as a player would.
/// </summary>
internal sealed class WaitingLevel : IDisposable
{
    public static readonly TimeSpan Reaction = TimeSpan.FromSeconds(10);

    private readonly TempFolder _data;
    private readonly ITestOutputHelper _output;
    private readonly int _width;
    private readonly int _height;

    private WaitingLevel(RunningGame game, GameWindowDriver window, TempFolder data, ITestOutputHelper output, int width, int height)
    {
        Game = game;
        Window = window;
        _data = data;
        _output = output;
        _width = width;
        _height = height;
    }

    public RunningGame Game { get; }

    public GameWindowDriver Window { get; }

    /// <summary>Starts the game in the data folder with the flags given, and --step-times.</summary>
    public static WaitingLevel Start(DesktopSession desktop, TempFolder data, ITestOutputHelper output, int width, int height, params string[] flags)
    {
        var game = RunningGame.Start(data.Path, desktop.Environment, [.. flags, "--step-times"]);
        Assert.True(game.WaitForLevelStart(Reaction), game.LogText());
        return new WaitingLevel(game, GameWindowDriver.Find(desktop.Environment), data, output, width, height);
    }

    /// <summary>Clicks the middle of a button of the shipped scene's screen or popup.</summary>
    public void Click(string screen, string button)
    {
        var (x, y) = ShippedScene.Button(screen, button, _width, _height);
        Window.Click(x, y);
    }

    /// <summary>The game's own screenshot; the game numbers them from 1 in its data folder.</summary>
    public Picture Screenshot(int number, string what)
    {
        Window.Hold("F12");
        var shot = _data.File($"screenshot-{number}.png");
        Assert.True(Game.WaitForLog($"Screenshot saved to {shot}", Reaction), Game.LogText());
        _output.WriteLine($"{what}: {shot}");
        return Picture.Load(shot);
    }

    public void Dispose() => Game.Dispose();
}
