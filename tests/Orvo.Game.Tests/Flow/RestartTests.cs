/*
 * Plays a level to its end on one key-value store, then builds a second game on the same data and
 * checks that coins, level index and scene carry over. The in-memory case hands one store object
 * to both games. The SQLite case disposes the first store and opens the same file again, so the
 * second game can only know what reached the file.
 */
using Orvo.Engine.Logging;
using Orvo.Engine.Storage;
using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests.Flow;

/// <summary>What one run saves, the next run of the game reads back: in memory and through the SQLite file.</summary>
public sealed class RestartTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_next_start_goes_on_from_the_level_a_finished_run_saved(bool through_sqlite)
    {
        var memory = new MemoryKeyValueStore(new Log());
        int coins;
        // The block closes the first SQLite store before the second opens; in the in-memory case
        // the null is skipped and `memory` serves both games.
        using (var store = through_sqlite ? Sqlite() : null)
        {
            var first = new GameBuilder().ShippedLevels().Store(store ?? memory).Build().Play_Level();
            first.Walk_To_The_End();
            first.Step_Seconds(3f);
            first.Press("Level_Completed_Screen", "Skip_Button");
            first.Play_Level();
            coins = first.Game.Coins;
        }

        using var reopened = through_sqlite ? Sqlite() : null;
        var next = new GameBuilder().ShippedLevels().Store(reopened ?? memory).Build().Play_Level();

        Assert.Equal(1, next.Log.Count("Game Data Loaded!"));
        Assert.Equal(0, next.Log.Count("Game data invalid!"));
        Assert.Equal(coins, next.Game.Coins);
        Assert.Equal(1, next.Game.Current_Level_Index);
        Assert.Equal("level_02", next.Game.Current_Scene_Name);
        Assert.Equal(coins.ToString(System.Globalization.CultureInfo.InvariantCulture), next.Ui.Game_Screen.Coins_Indicator!.Text);
    }

    private IKeyValueStore Sqlite() => SqliteKeyValueStore.Open(_data.File("orvo.db"), new Log(), TimeProvider.System);
}
