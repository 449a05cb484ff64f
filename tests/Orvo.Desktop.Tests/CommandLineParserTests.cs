/*
 * Checks how argument lists become HostOptions in memory, without starting the game; the
 * comparisons go by value, so an option a case does not mention must still hold its default.
 */
using Orvo.Desktop.Options;

namespace Orvo.Desktop.Tests;

public sealed class CommandLineParserTests
{
    [Fact]
    public void No_flags_give_a_portrait_window_with_a_fresh_seed_that_runs_until_closed()
    {
        var options = CommandLineParser.Parse([]).Options;

        Assert.Equal(new HostOptions { Width = 540, Height = 960 }, options);
        // The comparison above takes the other defaults from HostOptions itself and would follow a
        // changed one unnoticed, so these defaults are pinned by value.
        Assert.Null(options!.Seed);
        Assert.Null(options.Frames);
        Assert.Null(options.StartLevel);
        Assert.Equal(AdsMode.Test, options.Ads);
        Assert.Equal(AntialiasMode.Auto, options.Antialias);
    }

    [Fact]
    public void Every_flag_lands_in_the_options()
    {
        // "-7" starts with a dash like a flag, yet must be read as the value of --seed.
        var parse = CommandLineParser.Parse(["--data-dir", "/tmp/saves", "--seed", "-7", "--frames", "30", "--size", "720x1280", "--screenshot", "last.png"]);

        Assert.Null(parse.Error);
        Assert.Equal(
            new HostOptions { DataDirectory = "/tmp/saves", Seed = -7, Frames = 30, Width = 720, Height = 1280, ScreenshotPath = "last.png" },
            parse.Options);
        Assert.True(CommandLineParser.Parse(["--headless"]).Options!.Headless);
        Assert.Equal(
            new HostOptions { StartLevel = "level_03", Cohort = 1, Ads = AdsMode.None },
            CommandLineParser.Parse(["--level", "level_03", "--cohort", "1", "--ads", "none"]).Options);
        Assert.Equal(
            new HostOptions { Autoplay = true, CheckLevels = true },
            CommandLineParser.Parse(["--autoplay", "--check-levels"]).Options);
        Assert.Equal(
            new HostOptions { FrameRateCap = 25, StepTimes = true },
            CommandLineParser.Parse(["--fps", "25", "--step-times"]).Options);
        // A repeated flag is no error: the later value replaces the earlier, so on followed by off
        // gives Off.
        Assert.Equal(
            new HostOptions { Antialias = AntialiasMode.Off },
            CommandLineParser.Parse(["--antialias", "on", "--antialias", "off"]).Options);
    }
}
