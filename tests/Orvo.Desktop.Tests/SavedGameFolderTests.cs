/*
 * Runs the game executable headless against a temporary data folder and judges it from outside, by
 * exit code, output and the files left behind. Two of the tests first write a small saved game
 * with Save, which must finish before the game starts, and compare the store's bytes afterwards.
 * Read and Poll.Until let a test wait for a running copy to reach a known point before it goes on.
 */
using Orvo.Desktop.Tests.Fixtures;
using Orvo.Engine.Logging;
using Orvo.Engine.Storage;
using Xunit.Abstractions;

namespace Orvo.Desktop.Tests;

/// <summary>The data folder as a player meets it: one copy of the game at a time, and a folder the game may only read.</summary>
public sealed class SavedGameFolderTests : IDisposable
{
    private static readonly IReadOnlyDictionary<string, string?> NoDisplay = new Dictionary<string, string?>
    {
        ["DISPLAY"] = null,
        ["WAYLAND_DISPLAY"] = null,
    };

    private readonly TempFolder _data = new();
    private readonly ITestOutputHelper _output;

    public SavedGameFolderTests(ITestOutputHelper output)
    {
        _output = output;
    }

    public void Dispose() => _data.Dispose();

    [Fact]
    public void A_second_copy_on_the_same_folder_exits_2_and_touches_nothing_of_the_first()
    {
        Save(coins: 120, levels_finished: 2);
        using var first = GameExecutable.Start(["--headless", "--autoplay", "--data-dir", _data.Path], NoDisplay);
        // Waiting for the load message ensures the first copy is past opening the folder and
        // reading its save; started earlier, the second copy could win the folder instead.
        Assert.True(Poll.Until(() => Read(_data.File("orvo.log")).Contains("Game Data Loaded!", StringComparison.Ordinal), GameExecutable.Deadline), first.Errors);
        var store = File.ReadAllBytes(_data.File("orvo.db"));
        var log = Read(_data.File("orvo.log"));

        using var second = GameExecutable.Run(["--headless", "--frames", "600", "--data-dir", _data.Path], NoDisplay);

        Assert.Equal(2, second.ExitCode);
        Assert.Equal(
            $"orvo: the data folder {_data.Path} is in use by another copy of the game: close that copy, or start this one with another --data-dir\n",
            second.Errors);
        Assert.False(first.HasExited, first.Errors);
        Assert.False(File.Exists(_data.File("orvo.log.1")));
        // The first copy is still running and may add lines, so the earlier text has to be only
        // the beginning of the log, not all of it.
        Assert.StartsWith(log, Read(_data.File("orvo.log")), StringComparison.Ordinal);
        Assert.Equal(store, File.ReadAllBytes(_data.File("orvo.db")));
    }

    [Fact]
    public void A_copy_that_was_killed_leaves_the_folder_free_for_the_next()
    {
        using (var killed = GameExecutable.Start(["--headless", "--autoplay", "--data-dir", _data.Path], NoDisplay))
        {
            // The log's existence shows that the copy had begun using the folder. Leaving the
            // block then disposes of it, which has to end the process before the next copy starts.
            Assert.True(Poll.Until(() => File.Exists(_data.File("orvo.log")), GameExecutable.Deadline), killed.Errors);
        }

        using var next = GameExecutable.Run(["--headless", "--frames", "30", "--data-dir", _data.Path], NoDisplay);

        Assert.True(next.ExitCode == 0, next.Errors);
    }

    [Fact]
    public void A_read_only_folder_plays_from_its_saved_game_and_says_that_progress_is_not_kept()
    {
        if (SkipWhen.Unavailable(GameExecutable.ReadOnlyFolderProblem(), _output))
        {
            return;
        }

        Save(coins: 120, levels_finished: 2);
        var saved = File.ReadAllBytes(_data.File("orvo.db"));

        // The run has to last long enough for the bot to reach a point where the game tries to
        // save, or the "not saved" warning expected below would never be written.
        using var game = GameExecutable.RunWithReadOnlyFolder(_data.Path, ["--headless", "--autoplay", "--frames", "3000", "--data-dir", _data.Path], NoDisplay);

        Assert.True(game.ExitCode == 0, game.Errors);
        // The text stops at the opening bracket, so the reason that follows it is left unchecked.
        Assert.Contains($"WARNING: The data folder {_data.Path} cannot be written (", game.Errors, StringComparison.Ordinal);
        Assert.Contains("the progress of this run is not kept", game.Errors, StringComparison.Ordinal);
        Assert.Contains("Game Data Loaded!", game.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("Game data invalid!", game.Output, StringComparison.Ordinal);
        Assert.Contains($"WARNING: Game data not saved: key-value store {_data.File("orvo.db")} cannot be written (", game.Errors, StringComparison.Ordinal);
        Assert.DoesNotContain("Game Data Saved!", game.Output, StringComparison.Ordinal);
        Assert.Equal(saved, File.ReadAllBytes(_data.File("orvo.db")));
        // The store must be the only entry left: a log, a lock or a journal file beside it would
        // fail this.
        Assert.Equal(["orvo.db"], Directory.GetFileSystemEntries(_data.Path).Select(Path.GetFileName));
    }

    /// <summary>
    /// The keys of a saved game, written straight into the store: the shipped scene that writes one as the
    /// game does lives in the process's one registry, which the tests of another class may be using now.
    /// </summary>
    private void Save(int coins, int levels_finished)
    {
        using var store = SqliteKeyValueStore.Open(_data.File("orvo.db"), new Log(), TimeProvider.System);
        // Disposal runs in reverse order, so the batch ends before its store closes, and both are
        // released before the caller starts a game on the file.
        using var batch = store.BeginBatch();
        store.SetInt("Coins", coins);
        store.SetInt("Current_Level_Index", levels_finished);
        store.SetInt("Save_Data_Version", 3);
        Assert.True(batch.Commit());
    }

    private static string Read(string file)
    {
        // A log that does not exist yet reads as empty, so a polling caller just tries again.
        if (!File.Exists(file))
        {
            return "";
        }

        // Sharing for writing as well lets the log be read while a running game still holds it
        // open; a plain File.ReadAllText shares for reading only and can fail then.
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
