using Orvo.Desktop.Options;
using Orvo.Desktop.Tests.Fixtures;
using Orvo.Engine.Logging;
using Orvo.Engine.Storage;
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

    public void Dispose() => _data.Dispose();

    /// <summary>The window's first frame is already the loading screen, its violet edge to edge with the logo on it, never the bare scene or black.</summary>
    [Fact]
    public void The_first_frame_shows_the_loading_screen_with_the_logo()
    {
        if (SkipWhen.Unavailable(_desktop.ScreenProblem, _output))
        {
            return;
        }

        var shot = _data.File("first-frame.png");
        using var game = GameExecutable.Run(["--frames", "1", "--screenshot", shot, "--data-dir", _data.Path], _desktop.Environment);

        Assert.True(game.ExitCode == 0, game.Errors);
        var picture = Picture.Load(shot);
        foreach (var (x, y) in new[] { (0, 0), (Width - 1, 0), (0, Height - 1), (Width - 1, Height - 1) })
        {
            Assert.True(picture.At(x, y) is { R: 75, G: 42, B: 154 }, $"the corner {x},{y} is {picture.At(x, y)}, not the loading violet");
        }

        // The pink badge across the upper middle, with the white letters of the name on it.
        var band = (Top: Height / 4, Bottom: Height / 2);
        Assert.True(picture.Count(0, band.Top, Width, band.Bottom, static c => c is { R: > 230, G: < 110, B: > 80 and < 140 }) > 20_000, "no pink badge");
        Assert.True(picture.Count(Width / 4, band.Top, Width * 3 / 4, band.Bottom, static c => c is { R: > 240, G: > 240, B: > 240 }) > 3_000, "no white letters on the badge");
    }

    [Fact]
    public void A_level_in_play_shows_the_track_under_the_counters()
    {
        if (SkipWhen.Unavailable(_desktop.ScreenProblem, _output))
        {
            return;
        }

        var shot = _data.File("in-level.png");
        using var game = GameExecutable.Run(["--level", "level_01", "--frames", "300", "--screenshot", shot, "--data-dir", _data.Path], _desktop.Environment);

        Assert.True(game.ExitCode == 0, game.Errors);
        var picture = Picture.Load(shot);
        Assert.Equal((Width, Height), (picture.Width, picture.Height));
        Assert.True(picture.DistinctColours() >= 100, $"only {picture.DistinctColours()} colours");

        // The cream road fills the bottom middle; the gold coin of the counter sits in the top left corner.
        var road = picture.At(Width / 2, Height - 20);
        Assert.True(road is { R: > 220, G: > 200, B: > 160 } && road.R > road.B, $"the road is {road}");
        Assert.True(picture.Count(0, 0, Width / 4, Height / 12, static c => c.R > 200 && c.G > 140 && c.B < 90) > 200, "no gold coin in the top left");
    }

    /// <summary>The sky's bottom colour is what fills the window where nothing is drawn, and the haze the far ground fades into.</summary>
    [Theory]
    [InlineData("level_01", 255, 225, 236, false)]
    [InlineData("level_10", 31, 95, 112, true)]
    public void A_wide_window_shows_ground_to_its_edges_under_the_sky(string level, int sky_red, int sky_green, int sky_blue, bool night)
    {
        if (SkipWhen.Unavailable(_desktop.ScreenProblem, _output))
        {
            return;
        }

        const int wide_width = 1280;
        const int wide_height = 720;
        var shot = _data.File("wide.png");
        using var game = GameExecutable.Run(["--level", level, "--size", $"{wide_width}x{wide_height}", "--frames", "240", "--screenshot", shot, "--data-dir", _data.Path], _desktop.Environment);

        Assert.True(game.ExitCode == 0, game.Errors);
        var picture = Picture.Load(shot);
        Assert.Equal((wide_width, wide_height), (picture.Width, picture.Height));
        bool Sky(Raylib_cs.Color c) => Math.Abs(c.R - sky_red) <= 3 && Math.Abs(c.G - sky_green) <= 3 && Math.Abs(c.B - sky_blue) <= 3;

        // Below the horizon's haze the edges are ground.
        var below_horizon = wide_height / 8;
        var sky_at_edges = picture.Count(0, below_horizon, 4, wide_height, Sky) + picture.Count(wide_width - 4, below_horizon, wide_width, wide_height, Sky);
        Assert.True(sky_at_edges == 0, $"{sky_at_edges} pixels of sky at the window's sides below the horizon");

        // A night sky is dark blue over the horizon, but for its stars; between the counters nothing else is light there.
        if (night)
        {
            var stars = picture.Count(wide_width / 10, 0, wide_width * 9 / 10, wide_height / 24, static c => c.R > 150 && c.G > 150);
            Assert.True(stars >= 5, $"{stars} pixels of stars in the night sky");
        }
    }

    [Fact]
    public void A_completed_level_shows_its_earnings_the_gauge_and_the_skip_over_the_track()
    {
        if (SkipWhen.Unavailable(_desktop.ScreenProblem, _output))
        {
            return;
        }

        var shot = _data.File("level-completed.png");
        using (var window = InProcessWindow.Open(_desktop.Environment["DISPLAY"]!, Width, Height, _data.Path))
        {
            var game = new ShippedScene(new MemoryKeyValueStore(new Log()), Width, Height, window.TextMeasurer);
            game.Complete_The_First_Level();
            game.Step_Seconds(3f);
            window.Save_Frame(game.World, shot);
        }

        var picture = Picture.Load(shot);
        Assert.Equal((Width, Height), (picture.Width, picture.Height));

        // The white panel in the middle, the violet claim button under it, the grey skip below that.
        var panel = picture.At(Width / 9, Height / 2);
        Assert.True(panel is { R: > 240, G: > 240, B: > 240 }, $"the panel is {panel}");
        Assert.True(picture.Count(0, Height * 7 / 10, Width, Height * 8 / 10, static c => c.B > 200 && c.R > 100 && c.R < 170 && c.G < 120) > 2000, "no violet claim button");
        Assert.True(picture.Count(0, Height * 8 / 10, Width, Height * 9 / 10, static c => Math.Abs(c.R - c.B) < 30 && c.R is > 140 and < 200) > 2000, "no grey skip button");
    }

    [Fact]
    public void Antialiasing_smooths_the_edges_of_a_frame_and_leaves_its_colours_as_they_were()
    {
        if (SkipWhen.Unavailable(_desktop.ScreenProblem, _output))
        {
            return;
        }

        var smooth = _data.File("antialias-on.png");
        var hard = _data.File("antialias-off.png");
        IEnumerable<string> lines;
        using (var window = InProcessWindow.Open(_desktop.Environment["DISPLAY"]!, Width, Height, _data.Path))
        {
            var game = new ShippedScene(new MemoryKeyValueStore(new Log()), Width, Height, window.TextMeasurer);
            game.Step_Seconds(3f);
            window.Save_Frame(game.World, _data.File("antialias-auto.png"));
            window.Save_Frame(game.World, hard, AntialiasMode.Off);
            window.Save_Frame(game.World, smooth, AntialiasMode.On);
            lines = window.Lines.Messages.ToList();
        }

        // The virtual screen has no GPU: its OpenGL is Mesa's, drawn on the CPU.
        Assert.Contains(lines, static line => line.StartsWith("Antialiasing off: software GL (", StringComparison.Ordinal));
        Assert.Contains("Antialiasing on: asked for with --antialias on", lines.Last(), StringComparison.Ordinal);

        // Smoothed edges blend the colours on either side of them; inside a shape the colour stays as it was.
        var on = Picture.Load(smooth);
        var off = Picture.Load(hard);
        Assert.True(on.DistinctColours() > off.DistinctColours() * 1.1, $"{on.DistinctColours()} colours with antialiasing, {off.DistinctColours()} without");
        Assert.Equal(off.At(Width / 2, Height - 20), on.At(Width / 2, Height - 20));
        Assert.Equal(off.At(Width / 2, 5), on.At(Width / 2, 5));
    }

    [Fact]
    public void The_gear_opens_the_settings_and_escape_closes_them_which_saves_the_switches()
    {
        if (SkipWhen.Unavailable(_desktop.InputProblem, _output))
        {
            return;
        }

        using var game = RunningGame.Start(_data.Path, _desktop.Environment, ["--level", "level_01"]);
        Assert.True(game.WaitForLevelStart(Reaction), game.LogText());
        var window = GameWindowDriver.Find(_desktop.Environment);
        var store = _data.File("orvo.db");

        // Before the first touch has started the walk: the settings are there from the start, once the
        // loading screen has faded off the level (a click on it is its own).
        var (x, y) = ShippedScene.In_Level_Button("Settings_Button", Width, Height);
        var saved = Poll.Retrying(
            () =>
            {
                window.Click(x, y);
                window.Press("Escape");
            },
            () => SavedKeys.ReadInt(store, "Settings_SFX_On") == 1,
            Reaction);

        Assert.True(saved, game.LogText());
    }

    [Fact]
    public void The_start_prompt_has_the_music_between_levels_and_a_tap_starts_the_levels_music_which_reaches_the_sound_card()
    {
        if (SkipWhen.Unavailable(_desktop.SoundProblem, _output))
        {
            return;
        }

        using var game = RunningGame.Start(_data.Path, _desktop.Environment, ["--level", "level_01"]);
        Assert.Contains("Audio: 44100 Hz stereo", game.LogText(), StringComparison.Ordinal);
        Assert.True(game.WaitForLevelStart(Reaction), game.LogText());
        var after = _data.File("after.raw");

        // The loop between levels fades in over a second and a half once the level is ready.
        var loop = new SoundLevel(0, 0);
        Assert.True(Poll.Until(() => (loop = Heard_Loudness_Over_A_Second()).Rms > 0.01, Reaction), $"before the tap the sink heard {loop}");
        GameWindowDriver.Find(_desktop.Environment).Click(Width / 2, Height / 2);
        Record_A_Second(after);

        // The loop is soft and has no drum; the level's music steps on a drum every beat.
        var music = SoundLevel.Measure(after);
        Assert.True(loop.Peak < 0.2, $"before the tap the sink heard {loop}");
        Assert.True(music.Peak > 0.05 && music.Rms > 0.005, $"after the tap the sink heard {music}");
    }

    [Fact]
    public void With_music_switched_off_in_the_settings_the_sink_hears_no_music_and_after_a_restart_neither()
    {
        if (SkipWhen.Unavailable(_desktop.SoundProblem, _output) || SkipWhen.Unavailable(_desktop.InputProblem, _output))
        {
            return;
        }

        var store = _data.File("orvo.db");
        using (var game = RunningGame.Start(_data.Path, _desktop.Environment, ["--level", "level_01", "--step-times"]))
        {
            Assert.True(game.WaitForLevelStart(Reaction), game.LogText());
            var window = GameWindowDriver.Find(_desktop.Environment);

            // Until the walk starts, the start area lies over an open popup: the switches are reached once it walks.
            Assert.True(game.ClickUntilWalking(window, Width, Height, Reaction), game.LogText());
            Assert.Equal("sound", Heard_Over_A_Second());
            var (gear_x, gear_y) = ShippedScene.In_Level_Button("Settings_Button", Width, Height);
            window.Click(gear_x, gear_y);
            var (music_x, music_y) = ShippedScene.Button("Settings_Popup", "Music_Button", Width, Height);
            window.Click(music_x, music_y);
            window.Press("Escape");
            Assert.True(Poll.Until(() => SavedKeys.ReadInt(store, "Settings_Music_On") == 0, Reaction), game.LogText());

            // Closing the popup clicks, as the effects still sound: that second is not the music's.
            Record_A_Second(_data.File("closing.raw"));
            Assert.Equal("silence", Heard_Over_A_Second());
        }

        using var restarted = RunningGame.Start(_data.Path, _desktop.Environment, ["--level", "level_01", "--step-times"]);
        Assert.True(restarted.WaitForLevelStart(Reaction), restarted.LogText());
        Assert.Equal("silence", Heard_Over_A_Second());
        Assert.True(restarted.ClickUntilWalking(GameWindowDriver.Find(_desktop.Environment), Width, Height, Reaction), restarted.LogText());
        Assert.Equal("silence", Heard_Over_A_Second());
        Assert.Contains("Audio: 44100 Hz stereo", restarted.LogText(), StringComparison.Ordinal);
    }

    /// <summary>What the sink hears over the next second; the walk of the first level stomps nothing in its first seven.</summary>
    private string Heard_Over_A_Second()
    {
        var level = Heard_Loudness_Over_A_Second();
        return level.Rms < 0.001 ? "silence" : level.Peak > 0.05 ? "sound" : $"something faint: {level}";
    }

    private SoundLevel Heard_Loudness_Over_A_Second()
    {
        var heard = _data.File("heard.raw");
        File.Delete(heard);
        Record_A_Second(heard);
        return SoundLevel.Measure(heard);
    }

    [Fact]
    public void The_bot_walks_the_walker_down_the_track_to_the_music_and_the_stomps()
    {
        if (SkipWhen.Unavailable(_desktop.SoundProblem, _output))
        {
            return;
        }

        var shot = _data.File("autoplay.png");
        var walk = _data.File("walk.raw");
        using var game = RunningGame.Start(_data.Path, _desktop.Environment, ["--level", "level_01", "--autoplay", "--frames", "480", "--screenshot", shot]);
        Assert.True(game.WaitForLevelStart(Reaction), game.LogText());
        Record_Seconds(walk, 3);
        Assert.True(game.WaitForExit(Reaction), game.LogText());

        var sound = SoundLevel.Measure(walk);
        Assert.True(sound.Rms is > 0.01 and < 0.5 && sound.Peak is > 0.1 and < 1, $"during the walk the sink heard {sound}");

        // The walker's blue top and pink skirt, wherever the bot has steered her, below the counters and above the bottom of the road.
        var picture = Picture.Load(shot);
        var blue_top = picture.Count(0, Height * 35 / 100, Width, Height * 8 / 10, static c => c.B > 200 && c.R < 110 && c.G is > 100 and < 170);
        var pink_skirt = picture.Count(0, Height * 35 / 100, Width, Height * 8 / 10, static c => c.R > 200 && c.G < 130 && c.B is > 110 and < 200);
        Assert.True(blue_top > 200 && pink_skirt > 400, $"the walker shows {blue_top} pixels of her top and {pink_skirt} of her skirt");
    }

    /// <summary>The sink's monitor streams in real time: a second of it is a second of what the game plays.</summary>
    private void Record_A_Second(string file) => Record_Seconds(file, 1);

    private void Record_Seconds(string file, int seconds)
    {
        using var recorder = _desktop.Sound.Record(file);
        Assert.True(Poll.Until(() => File.Exists(file), Reaction), recorder.Errors);
        var start = new FileInfo(file).Length;
        Assert.True(Poll.Until(() => new FileInfo(file).Length >= start + (seconds * SoundServer.BytesPerSecond), Reaction), recorder.Errors);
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
        using var game = RunningGame.Start(_data.Path, _desktop.Environment, startFolder: startFolder);
        var window = GameWindowDriver.Find(_desktop.Environment);

        window.Hold("F12");
        Assert.True(game.WaitForLog("Screenshot saved to", Reaction), game.LogText());

        // A line from a later frame: whatever the frame of the F12 wrote is on disk by then.
        window.FocusElsewhere();
        Assert.True(game.WaitForLog("Window lost focus", Reaction), game.LogText());
        Assert.Empty(Directory.GetFileSystemEntries(startFolder));
        Assert.Equal([_data.File("screenshot-1.png")], Directory.GetFiles(_data.Path, "*.png"));
    }

    /// <summary>
    /// Two shots in quick succession, the second as soon as the first is saved: it is taken while the
    /// white flash that answered the first is still on the window, and must show the game as the first
    /// does, not the flash.
    /// </summary>
    [Fact]
    public void A_screenshot_taken_while_the_flash_of_the_one_before_fades_shows_the_game_not_the_flash()
    {
        if (SkipWhen.Unavailable(_desktop.InputProblem, _output))
        {
            return;
        }

        using var game = RunningGame.Start(_data.Path, _desktop.Environment);
        Assert.True(game.WaitForLevelStart(Reaction), game.LogText());
        var window = GameWindowDriver.Find(_desktop.Environment);

        window.Hold("F12");
        Assert.True(game.WaitForLog($"Screenshot saved to {_data.File("screenshot-1.png")}", Reaction), game.LogText());
        window.Hold("F12");

        var second = _data.File("screenshot-2.png");
        Assert.True(game.WaitForLog($"Screenshot saved to {second}", Reaction), game.LogText());
        var before = Picture.Load(_data.File("screenshot-1.png")).Brightness(0, 0, Width, Height);
        var during = Picture.Load(second).Brightness(0, 0, Width, Height);
        Assert.True(during < before * 1.05, $"the second shot is brighter than the first ({during:F1} against {before:F1}): the flash is in it");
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
