/*
 * Sets up a game folder with a playable level, a level with mistakes and a bonus level, then runs
 * the program on it and checks the exit code and the text it prints. A failed level check ends
 * with 1, a start level that is refused with 2.
 */
using System.Text.RegularExpressions;
using Orvo.Desktop.Tests.Fixtures;

namespace Orvo.Desktop.Tests;

/// <summary>A level folder as a designer leaves it, a file with mistakes and a bonus level no list names in it, met through the command line.</summary>
public sealed class LevelFolderTests : IDisposable
{
    private const string Broken = """{ "tempo": 72, "objects": [] }""";
    /// <summary>
    /// The shipped first level also serves as the bonus level's content, so what sets bonus_extra
    /// apart is its name alone.
    /// </summary>
    private static readonly string Good = File.ReadAllText(Path.Combine(Orvo.Game.Level_Folder.Find(AppContext.BaseDirectory)!, "level_01.json"));

    private readonly GameWithLevels _game = new();

    public LevelFolderTests()
    {
        _game.Write("level_01", Good);
        _game.Write("level_02", Broken);
        _game.Write("bonus_extra", Good);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_level_check_fails_on_a_file_with_mistakes_names_it_once_and_checks_a_bonus_level_no_list_names()
    {
        using var check = _game.Run("--check-levels");

        Assert.Equal(1, check.ExitCode);
        // Anchored at both ends, the pattern also fixes the order: the bonus level is reported
        // before the level with mistakes, and an extra line would fail the test.
        Assert.Matches(@"^level_01: finished yes, .*\nbonus_extra: finished yes, .*\nlevel_02: finished no, the level file has mistakes \(see \S+orvo\.log\)\n$", check.Output);
        Assert.Single(Regex.Matches(check.Errors, "level_02.json' is malformed"));
    }

    [Theory]
    [InlineData("level_02", "has mistakes and cannot be played (see above)")]
    [InlineData("bonus_extra", "no bonus list names the level bonus_extra, and a bonus level plays only in a list that names it")]
    public void A_start_level_that_cannot_be_played_says_why(string level, string reason)
    {
        // The file of bonus_extra is sound, as the level check shows, so its refusal here comes
        // from the lists and not from its content.
        using var start = _game.Run("--headless", "--frames", "1", "--level", level);

        Assert.Equal(2, start.ExitCode);
        Assert.Contains($"WARNING: --level {level}: ", start.Errors, StringComparison.Ordinal);
        Assert.Contains(reason, start.Errors, StringComparison.Ordinal);
    }
}
