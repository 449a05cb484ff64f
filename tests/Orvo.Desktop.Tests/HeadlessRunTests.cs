/*
 * Runs the game as a separate process for a set number of frames on a data folder prepared
 * beforehand, then judges it by its exit code and the files it leaves there: the save, the log and
 * the analytics. The exit code is checked first, so a failed run shows the game's error output
 * rather than a missing file.
 */
using System.Text;
using Orvo.Desktop.Tests.Fixtures;

namespace Orvo.Desktop.Tests;

/// <summary>Runs without a window: no display is given, so anything that reached for one would fail.</summary>
public sealed class HeadlessRunTests : IDisposable
{
    private static readonly IReadOnlyDictionary<string, string?> NoDisplay = new Dictionary<string, string?>
    {
        ["DISPLAY"] = null,
        ["WAYLAND_DISPLAY"] = null,
    };

    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void A_damaged_save_is_moved_aside_whole_and_the_game_starts_on_a_fresh_one()
    {
        // The 26 characters repeated 200 times make 5,200 bytes of plain text with no SQLite
        // header, and the copy set aside must match them byte for byte.
        var damaged = Encoding.ASCII.GetBytes(string.Concat(Enumerable.Repeat("coins=120; not a database ", 200)));
        File.WriteAllBytes(_data.File("orvo.db"), damaged);

        using var game = GameExecutable.Run(["--headless", "--frames", "30", "--data-dir", _data.Path], NoDisplay);

        Assert.True(game.ExitCode == 0, game.Errors);
        // Single both demands that one file was set aside and hands over its path, which the log
        // must name below.
        var aside = Assert.Single(Directory.GetFiles(_data.Path, "orvo.db.damaged-*"));
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        // A SQLite file opens with these 15 characters and a zero byte; the comparison stops
        // before the zero.
        Assert.StartsWith("SQLite format 3", Encoding.ASCII.GetString(File.ReadAllBytes(_data.File("orvo.db")), 0, 15), StringComparison.Ordinal);
        Assert.Contains($"moved aside to {aside}", File.ReadAllText(_data.File("orvo.log")), StringComparison.Ordinal);
    }

    [Fact]
    public void A_saved_game_is_read_back_on_the_next_start_and_play_goes_on_from_its_level()
    {
        ShippedScene.Save(_data.File("orvo.db"), coins: 120, levels_finished: 2);

        // The run has to last until the level's start is written to analytics.jsonl, which the
        // last assertion reads.
        using var game = GameExecutable.Run(["--headless", "--frames", "200", "--data-dir", _data.Path], NoDisplay);

        Assert.True(game.ExitCode == 0, game.Errors);
        var log = File.ReadAllText(_data.File("orvo.log"));
        Assert.Contains("Game Data Loaded!", log, StringComparison.Ordinal);
        Assert.DoesNotContain("Game data invalid!", log, StringComparison.Ordinal);
        // Reported level numbers count from zero, so with two levels finished, Level002_ is the
        // third.
        Assert.Contains("\"status\":\"start\",\"name\":\"Level002_\"", File.ReadAllText(_data.File("analytics.jsonl")), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("0", "level_02", "Level001_")]
    [InlineData("1", "level_03", "Level003_")]
    [InlineData("1", "level_01", "Level000_")]
    public void The_cohort_picks_the_level_order_that_the_start_level_is_found_in(string cohort, string level, string reported)
    {
        // The reported number is the level's place in the cohort's order, not the number in its
        // file name: in cohort 1, level_01 is reported as 0 but level_03 as 3.
        using var game = GameExecutable.Run(["--headless", "--frames", "200", "--cohort", cohort, "--level", level, "--data-dir", _data.Path], NoDisplay);

        Assert.True(game.ExitCode == 0, game.Errors);
        Assert.Contains($"Game_Control: Remote config level list: {cohort}", File.ReadAllText(_data.File("orvo.log")), StringComparison.Ordinal);
        Assert.Contains($"\"status\":\"start\",\"name\":\"{reported}\"", File.ReadAllText(_data.File("analytics.jsonl")), StringComparison.Ordinal);
    }
}
