using Microsoft.Data.Sqlite;
using Orvo.Desktop.Tests.Fixtures;
using Orvo.Engine.Logging;
using Orvo.Engine.Storage;
using Xunit.Abstractions;

namespace Orvo.Desktop.Tests;

/// <summary>
/// The game is killed (SIGKILL, no clean-up of any kind) at random moments while the bot plays and the
/// game saves after every level, again and again on one data folder. After each kill the store must be
/// whole, and what it holds must never go back. A few kills run with the suite; set
/// <c>ORVO_SAVE_KILLS</c> (for instance to 300) to run that many, and <c>ORVO_SAVE_KILL_SEED</c> to
/// replay the moments of a run whose seed a failure printed.
/// </summary>
public sealed class SaveKillTests : IDisposable
{
    private const int KillsInTheSuite = 4;

    // The headless bot finishes a level in about a second of wall time, and the game saves at each end:
    // kills spread over the first few seconds land before, between, and now and then inside saves.
    private static readonly TimeSpan LatestKill = TimeSpan.FromSeconds(4);

    private static readonly IReadOnlyDictionary<string, string?> NoDisplay = new Dictionary<string, string?>
    {
        ["DISPLAY"] = null,
        ["WAYLAND_DISPLAY"] = null,
    };

    private readonly TempFolder _data = new();
    private readonly ITestOutputHelper _output;

    public SaveKillTests(ITestOutputHelper output)
    {
        _output = output;
    }

    public void Dispose() => _data.Dispose();

    [Fact]
    public void A_game_killed_at_random_moments_leaves_a_whole_store_whose_progress_never_goes_back()
    {
        var kills = Setting("ORVO_SAVE_KILLS") ?? KillsInTheSuite;
        var seed = Setting("ORVO_SAVE_KILL_SEED") ?? Random.Shared.Next();
        _output.WriteLine($"{kills} kills, ORVO_SAVE_KILL_SEED={seed}");
        var random = new Random(seed);
        var last = new Progress(0, 0);
        var saves = 0;

        for (var kill = 1; kill <= kills; kill++)
        {
            var moment = TimeSpan.FromMilliseconds(random.Next((int)LatestKill.TotalMilliseconds));
            using (var game = GameExecutable.Start(["--headless", "--autoplay", "--data-dir", _data.Path], NoDisplay))
            {
                Assert.True(Poll.Until(() => File.Exists(_data.File("orvo.log")), GameExecutable.Deadline), game.Errors);
                Thread.Sleep(moment);
                Assert.False(game.HasExited, $"kill {kill}: the game ended by itself\n{game.Errors}");
            }

            var now = ReadWholeStore($"kill {kill} after {moment.TotalMilliseconds} ms");
            Assert.True(
                now.Levels >= last.Levels && now.Coins >= last.Coins,
                $"kill {kill} after {moment.TotalMilliseconds} ms: the saved game went back from {last} to {now} (ORVO_SAVE_KILL_SEED={seed})");
            saves += now == last ? 0 : 1;
            last = now;
        }

        _output.WriteLine($"{saves} of {kills} runs left newer progress; last saved {last}");
    }

    private static int? Setting(string name) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), System.Globalization.CultureInfo.InvariantCulture, out var value) ? value : null;

    /// <summary>Opens the store as the next start of the game would, and checks it through before that.</summary>
    private Progress ReadWholeStore(string when)
    {
        var path = _data.File("orvo.db");
        using (var check = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False"))
        {
            check.Open();
            using var integrity = check.CreateCommand();
            integrity.CommandText = "PRAGMA integrity_check";
            Assert.True((string?)integrity.ExecuteScalar() == "ok", $"{when}: the store is damaged");
        }

        var lines = new LogCapture();
        using var store = SqliteKeyValueStore.Open(path, new Log(lines), TimeProvider.System);
        Assert.False(lines.Warnings.Any(), $"{when}: {string.Join('\n', lines.Warnings)}");
        Assert.Empty(Directory.GetFiles(_data.Path, "orvo.db.damaged-*"));
        if (!store.HasKey("Save_Data_Version"))
        {
            return new Progress(0, 0);
        }

        // The version is written last in one transaction: with it, every key of the save is there.
        Assert.Equal(3, store.GetInt("Save_Data_Version"));
        Assert.True(store.HasKey("Coins") && store.HasKey("Current_Level_Index") && store.HasKey("Shop_Data") && store.HasKey("Bonus_Levels_Control_Data"), $"{when}: a save is not whole");
        return new Progress(store.GetInt("Current_Level_Index"), store.GetInt("Coins"));
    }

    private readonly record struct Progress(int Levels, int Coins);
}
