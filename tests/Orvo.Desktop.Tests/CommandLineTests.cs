/*
 * Runs the built game as a separate process and judges it by its exit code, its two output streams
 * and the files it leaves. Each test starts from an environment without a display and with the
 * data home in a temporary folder; the display tests copy it and replace only DISPLAY. The cases
 * follow the start in depth: refused arguments, then a missing level or unusable data folder, then
 * a display that is absent or lacks OpenGL. Refused starts exit with 2, while help and a finished
 * level check exit with 0.
 */
using Orvo.Desktop.Tests.Fixtures;
using Xunit.Abstractions;

namespace Orvo.Desktop.Tests;

/// <summary>The game's command line as a player meets it: the real executable, its messages and exit codes.</summary>
public sealed class CommandLineTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each row gets a folder of
    /// its own and the check that it stayed empty cannot be upset by another row.
    /// </summary>
    private readonly TempFolder _data = new();
    private readonly ITestOutputHelper _output;

    public CommandLineTests(ITestOutputHelper output)
    {
        _output = output;
    }

    // Should a bad line ever be accepted, the game must neither reach a display nor write to the player's real saves.
    private IReadOnlyDictionary<string, string?> Environment => new Dictionary<string, string?>
    {
        ["DISPLAY"] = null,
        ["WAYLAND_DISPLAY"] = null,
        ["XDG_DATA_HOME"] = _data.Path,
    };

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// The first string is the expected complaint, the rest are the arguments. Near twins pin
    /// different checks: '-540x960' fails as a format, while '0x960' parses and then fails the
    /// range. 99999999999 is made of digits only but exceeds 32 bits, and gets the same complaint
    /// as a word.
    /// </summary>
    [Theory]
    [InlineData("unknown flag '--bogus'", "--bogus")]
    [InlineData("unexpected argument 'play'", "play")]
    [InlineData("--seed needs a value: --seed N", "--seed")]
    [InlineData("--seed: 'many' is not a whole number", "--seed", "many")]
    [InlineData("--seed: '99999999999' is not a whole number", "--seed", "99999999999")]
    [InlineData("--frames: must be at least 1, not 0", "--headless", "--frames", "0")]
    [InlineData("--frames: '1.5' is not a whole number", "--headless", "--frames", "1.5")]
    [InlineData("--fps: must be at least 1, not 0", "--fps", "0")]
    [InlineData("--size: '540' is not WIDTHxHEIGHT, e.g. 540x960", "--size", "540")]
    [InlineData("--size: '-540x960' is not WIDTHxHEIGHT, e.g. 540x960", "--size", "-540x960")]
    [InlineData("--size: each side must be from 1 to 16384 pixels, not 0x960", "--size", "0x960")]
    [InlineData("--data-dir needs a value: --data-dir DIR", "--headless", "--data-dir")]
    [InlineData("--screenshot needs the window to draw a frame: leave out --headless", "--headless", "--screenshot", "shot.png")]
    [InlineData("--level: '../level_01' is not a level name: a level is named by a plain file name, without a folder or \"..\"", "--headless", "--level", "../level_01")]
    [InlineData("--level: '/etc/passwd' is not a level name: a level is named by a plain file name, without a folder or \"..\"", "--headless", "--level", "/etc/passwd")]
    [InlineData("--level: '..' is not a level name: a level is named by a plain file name, without a folder or \"..\"", "--headless", "--level", "..")]
    [InlineData("--level: '' is not a level name: a level is named by a plain file name, without a folder or \"..\"", "--headless", "--level", "")]
    [InlineData("--cohort: 'one' is not a whole number", "--headless", "--cohort", "one")]
    [InlineData("--ads: 'real' is neither test nor none", "--headless", "--ads", "real")]
    [InlineData("--antialias: 'yes' is not on, off or auto", "--antialias", "yes")]
    public void A_bad_command_line_exits_2_with_the_complaint_and_the_usage(string complaint, params string[] arguments)
    {
        using var game = GameExecutable.Run(arguments, Environment);

        Assert.Equal(2, game.ExitCode);
        // The line break belongs to the match, so the complaint must be the whole first line, with
        // nothing logged before it.
        Assert.StartsWith($"orvo: {complaint}\n", game.Errors, StringComparison.Ordinal);
        Assert.Contains("Usage: orvo [flags]", game.Errors, StringComparison.Ordinal);
        // XDG_DATA_HOME points here, so an empty folder shows that the line was refused before any
        // save or log file was made.
        Assert.Empty(Directory.GetFileSystemEntries(_data.Path));
    }

    [Fact]
    public void A_start_level_without_a_level_file_stops_the_start_and_names_the_level_folder()
    {
        // level_99 is a well-formed name, so it passes the check that refuses '../level_01' and
        // fails only when its file is looked up.
        using var game = GameExecutable.Run(["--headless", "--frames", "1", "--level", "level_99", "--data-dir", _data.Path], Environment);

        Assert.Equal(2, game.ExitCode);
        // The pattern is not anchored, so other lines may surround the warning; \S* takes in
        // whatever folder the game was built to.
        Assert.Matches(@"WARNING: --level level_99: there is no level file level_99\.json in /\S*content/levels\n", game.Errors);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_stops_the_start_with_the_reason()
    {
        // A file already sitting at the path makes creating the folder fail even for root, which a
        // folder without write permission would not.
        var taken = _data.File("taken");
        File.WriteAllText(taken, "a file where the folder would go");

        using var game = GameExecutable.Run(["--headless", "--frames", "1", "--data-dir", taken], Environment);

        Assert.Equal(2, game.ExitCode);
        // Only the start is compared, since the reason after the colon is left open.
        Assert.StartsWith($"orvo: cannot use the data folder {taken}: ", game.Errors, StringComparison.Ordinal);
        Assert.Equal("a file where the folder would go", File.ReadAllText(taken));
    }

    [Fact]
    public void Help_prints_every_flag_and_exits_0()
    {
        using var game = GameExecutable.Run(["--help"], Environment);

        Assert.Equal(0, game.ExitCode);
        // Help that was asked for belongs on standard output, unlike the usage after a bad line,
        // which goes to the error stream.
        foreach (var flag in new[] { "--data-dir DIR", "--seed N", "--frames N", "--screenshot PATH", "--headless", "--size WxH", "--level NAME", "--cohort N", "--ads test|none", "--help" })
        {
            Assert.Contains(flag, game.Output, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// The anchors make the result line the whole output, so a log line leaking into it fails the
    /// test. The level_99 row turns this round: nothing on standard output and only the warning
    /// among the errors.
    /// </summary>
    [Theory]
    [InlineData("level_01", 0, @"^level_01: finished yes, coins \d+, tickets \d+, swipes \d+, play \d+\.\d s\n$", "")]
    [InlineData("level_99", 2, "^$", @"^WARNING: --level level_99: there is no level file level_99\.json in /\S*content/levels\n$")]
    public void A_level_check_prints_only_its_result_lines_and_keeps_the_log_in_the_file(string level, int exitCode, string output, string errors)
    {
        using var game = GameExecutable.Run(["--check-levels", "--level", level, "--data-dir", _data.Path], Environment);

        Assert.Equal(exitCode, game.ExitCode);
        Assert.Matches(output, game.Output);
        Assert.Matches(errors, game.Errors);
        // Holds for the failing row too, so the log file must be open before the level is looked
        // up.
        Assert.Contains("Orvo starting: seed ", File.ReadAllText(_data.File("orvo.log")), StringComparison.Ordinal);
    }

    /// <summary>
    /// Null removes DISPLAY altogether, while ':65000' is set but has to be unreachable; the two
    /// have separate messages.
    /// </summary>
    [Theory]
    [InlineData(null, "no display to open the window on (DISPLAY is not set)")]
    [InlineData(":65000", "cannot reach the display ':65000'")]
    public void Without_a_display_the_window_does_not_open_and_the_message_names_headless(string? display, string reason)
    {
        var environment = new Dictionary<string, string?>(Environment) { ["DISPLAY"] = display };

        using var game = GameExecutable.Run(["--frames", "1"], environment);

        Assert.Equal(2, game.ExitCode);
        // Compares the entire error stream, so any extra line, such as one from the window
        // library, fails the test.
        Assert.Equal($"orvo: {reason}: run with --headless to play without a window\n", game.Errors);
    }

    [Fact]
    public void A_display_without_opengl_is_refused_before_the_window_library_would_crash()
    {
        using var screen = VirtualScreen.Start(openGl: false);
        // Where the virtual screen cannot be started there is nothing to check, and the test ends
        // before running the game.
        if (SkipWhen.Unavailable(screen.Problem, _output))
        {
            return;
        }

        var environment = new Dictionary<string, string?>(Environment) { ["DISPLAY"] = screen.Display };

        using var game = GameExecutable.Run(["--frames", "1"], environment);

        // A crash in the window library would end the process with another code, so exit code 2
        // shows that the game itself refused the display.
        Assert.Equal(2, game.ExitCode);
        Assert.Equal(
            $"orvo: the display '{screen.Display}' has no OpenGL (its GLX extension is missing): run with --headless to play without a window\n",
            game.Errors);
    }
}
