using Orvo.Desktop.Tests.Fixtures;
using Orvo.Game.Content;
using Xunit.Abstractions;

namespace Orvo.Desktop.Tests;

/// <summary>The game in its window on a virtual screen, looked at, clicked and listened to as a player would.</summary>
[Collection(DesktopCollection.Name)]
public sealed class WindowTests : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;

    private static readonly TimeSpan Reaction = TimeSpan.FromSeconds(10);

    private readonly DesktopSession _desktop;
    private readonly ITestOutputHelper _output;
    private readonly TempFolder _data = new();

    public WindowTests(DesktopSession desktop, ITestOutputHelper output)
    {
        _desktop = desktop;
        _output = output;
    }

    /// <summary>The centre of the PLAY button in window pixels from the top left, where xdotool points.</summary>
    private static (int X, int Y) PlayButton =>
        ((int)(TitleScene.PlayButtonAnchor.X * Width), (int)((1f - TitleScene.PlayButtonAnchor.Y) * Height));

    public void Dispose() => _data.Dispose();

    [Fact]
    public void The_last_frame_shows_the_day_sky_and_the_title()
    {
        if (SkipWhen.Unavailable(_desktop.ScreenProblem, _output))
        {
            return;
        }

        var shot = _data.File("last.png");
        using var game = GameExecutable.Run(["--frames", "20", "--screenshot", shot, "--data-dir", _data.Path], _desktop.Environment);

        Assert.True(game.ExitCode == 0, game.Errors);
        var picture = Picture.Load(shot);
        Assert.Equal((Width, Height), (picture.Width, picture.Height));

        // A cleared frame has one colour; the sky's gradient alone has about a hundred, the lettering more.
        Assert.True(picture.DistinctColours() >= 100, $"only {picture.DistinctColours()} colours");

        // Down the left edge, clear of the title and the button: light blue at the top, pale pink at the bottom.
        var (top, middle, bottom) = (picture.At(4, 4), picture.At(4, Height / 2), picture.At(4, Height - 5));
        Assert.True(top.B > top.R && bottom.R > bottom.B, $"top {top}, bottom {bottom}");
        Assert.True(top.R < middle.R && middle.R < bottom.R, $"the red rises from top {top} through {middle} to bottom {bottom}");
    }

    [Fact]
    public void Clicking_play_runs_its_action()
    {
        if (SkipWhen.Unavailable(_desktop.InputProblem, _output))
        {
            return;
        }

        using var game = RunningGame.Start(_data.Path, _desktop.Environment);

        GameWindowDriver.Find(_desktop.Environment).Click(PlayButton.X, PlayButton.Y);

        Assert.True(game.WaitForLog(TitleScene.PlayPressedMessage, Reaction), game.LogText());
    }

    [Fact]
    public void The_play_chime_reaches_the_sound_card()
    {
        if (SkipWhen.Unavailable(_desktop.SoundProblem, _output))
        {
            return;
        }

        using var game = RunningGame.Start(_data.Path, _desktop.Environment);
        Assert.Contains("Audio: 44100 Hz stereo", game.LogText(), StringComparison.Ordinal);
        var recording = _data.File("sink.raw");
        using (var recorder = _desktop.Sound.Record(recording))
        {
            Assert.True(Poll.Until(() => File.Exists(recording), Reaction), recorder.Errors);
            GameWindowDriver.Find(_desktop.Environment).Click(PlayButton.X, PlayButton.Y);
            Assert.True(game.WaitForLog(TitleScene.PlayPressedMessage, Reaction), game.LogText());

            // The sink's monitor streams in real time: a second more of it holds the whole chime.
            var pressedAt = new FileInfo(recording).Length;
            Assert.True(Poll.Until(() => new FileInfo(recording).Length >= pressedAt + SoundServer.BytesPerSecond, Reaction), recorder.Errors);
        }

        var level = SoundLevel.Measure(recording);
        Assert.True(level.Peak > 0.1 && level.Rms > 0.005, $"the sink heard {level}");
    }

    [Theory]
    [InlineData("resized", 720, 1280)]
    [InlineData("F11", VirtualScreen.Width, VirtualScreen.Height)]
    public void F12_saves_the_window_as_shown_after_its_size_changes(string change, int width, int height)
    {
        if (SkipWhen.Unavailable(_desktop.InputProblem, _output))
        {
            return;
        }

        using var game = RunningGame.Start(_data.Path, _desktop.Environment);
        var window = GameWindowDriver.Find(_desktop.Environment);
        if (change == "F11")
        {
            window.Press("F11");
            Assert.True(game.WaitForLog("Full screen on", Reaction), game.LogText());
        }
        else
        {
            window.Resize(width, height);
        }

        window.Press("F12");

        var shot = _data.File("screenshot-1.png");
        Assert.True(game.WaitForLog($"Screenshot saved to {shot}", Reaction), game.LogText());
        var picture = Picture.Load(shot);
        Assert.Equal((width, height), (picture.Width, picture.Height));
    }

    [Fact]
    public void Screenshots_go_into_the_data_folder_and_nowhere_else()
    {
        if (SkipWhen.Unavailable(_desktop.InputProblem, _output))
        {
            return;
        }

        var startFolder = Directory.CreateDirectory(_data.File("started-here")).FullName;
        using var game = RunningGame.Start(_data.Path, _desktop.Environment, startFolder);
        var window = GameWindowDriver.Find(_desktop.Environment);

        window.Hold("F12");
        Assert.True(game.WaitForLog("Screenshot saved to", Reaction), game.LogText());

        // A line from a later frame: whatever the frame of the F12 wrote is on disk by then.
        window.FocusElsewhere();
        Assert.True(game.WaitForLog("Window lost focus", Reaction), game.LogText());
        Assert.Empty(Directory.GetFileSystemEntries(startFolder));
        Assert.Equal([_data.File("screenshot-1.png")], Directory.GetFiles(_data.Path, "*.png"));
    }

    [Fact]
    public void The_game_pauses_while_another_window_has_the_focus()
    {
        if (SkipWhen.Unavailable(_desktop.InputProblem, _output))
        {
            return;
        }

        using var game = RunningGame.Start(_data.Path, _desktop.Environment);
        var window = GameWindowDriver.Find(_desktop.Environment);

        window.FocusElsewhere();
        Assert.True(game.WaitForLog("Window lost focus: game paused", Reaction), game.LogText());

        window.FocusGame();
        Assert.True(game.WaitForLog("Window focused: game resumed", Reaction), game.LogText());
    }
}
