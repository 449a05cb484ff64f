/*
 * Checks how a game's progress is saved to a key-value store, loaded again, and protected when a
 * save is cut short, refused or of another version. Most tests fill a store, hand it to
 * GameBuilder and call Play_Level, by which time the save has been loaded; writing happens through
 * Save_Game_Data or by finishing a level and going on. Save_Data_Version must be 3 for a save to
 * be read. MemoryKeyValueStore serves the plain cases, JournalingStore records writes and can be
 * made to fail, and SqliteKeyValueStore covers files, locks and copies.
 */
using Microsoft.Data.Sqlite;
using Orvo.Engine.Logging;
using Orvo.Engine.Storage;
using Orvo.Game.Tests.Fixtures;
using State = Orvo.Game.Bonus_Level_List.e_Item_State;

namespace Orvo.Game.Tests;

public sealed class SavedGameTests
{
    /// <summary>
    /// Starts as RV_Locked, so a list found Owned after loading can only have got that state from
    /// the save.
    /// </summary>
    private static readonly BonusListSetup Tropic = new("Tropic", ["T1", "T2"], State.RV_Locked);

    /// <summary>
    /// For tests that do not look at the store's own warnings; the log passed on has no capture
    /// attached.
    /// </summary>
    private static MemoryKeyValueStore Saved_Store(params (string Key, object Value)[] values) => Saved_Store(new Log(), values);

    /// <summary>
    /// Builds a store that counts as a current save, because version 3 is written first. Tests that
    /// need another version overwrite or delete that key afterwards. An int is stored as a number
    /// and anything else is cast to string, so a value of a third type throws InvalidCastException.
    /// </summary>
    private static MemoryKeyValueStore Saved_Store(Log log, params (string Key, object Value)[] values)
    {
        var store = new MemoryKeyValueStore(log);
        store.SetInt("Save_Data_Version", 3);
        foreach (var (key, value) in values)
        {
            if (value is int number)
            {
                store.SetInt(key, number);
            }
            else
            {
                store.SetString(key, (string)value);
            }
        }

        return store;
    }

    [Fact]
    public void Progress_saved_in_one_run_is_there_in_the_next()
    {
        using var folder = new TempFolder();
        var path = folder.File("save.db");
        // The block disposes the first store before the file is opened again, so the second game
        // can only know what was written to disk.
        using (var store = SqliteKeyValueStore.Open(path, new Log(), TimeProvider.System))
        {
            var first = new GameBuilder().Store(store).BonusSet(Tropic).Build().Play_Level();
            first.Game.Earn_Coins(250, true);
            first.Game.Earn_Tickets(4, true);
            first.Game.Bonus_Levels_Control.Unlock_Level_List("Tropic");
            // Finishing the level and going on is what saves here; the test never calls
            // Save_Game_Data itself. It also moves the level index from 0 to 1, which is why the
            // second run loads Level_02.
            first.Complete_Level();
            first.Go_On_After_Completion();
        }

        using var reopened = SqliteKeyValueStore.Open(path, new Log(), TimeProvider.System);
        var second = new GameBuilder().Store(reopened).BonusSet(Tropic).Build().Play_Level();

        Assert.Equal((250, 4, 1), (second.Game.Coins, second.Game.Tickets, second.Game.Current_Level_Index));
        Assert.Equal(State.Owned, second.Game.Bonus_Level_Lists[0].State);
        Assert.Equal(["Level_02"], second.Loaded_Scenes);
        Assert.Equal(1, second.Log.Count("Game Data Loaded!"));
    }

    [Fact]
    public void A_save_writes_its_keys_in_order_as_one_batch_with_the_version_last()
    {
        var store = new JournalingStore(new MemoryKeyValueStore(new Log()));
        var game = new GameBuilder().Store(store).BonusSet(Tropic).Build().Play_Level();
        // A negative balance is written as it is. It is loading that replaces a balance below 0.
        game.Game.Earn_Coins(-7, false);
        game.Game.Earn_Tickets(12, false);
        // Drops whatever was recorded before, so that the journal holds this one save.
        store.Journal.Clear();

        game.Game.Save_Game_Data();

        // The comparison is exact, so a key that is added, dropped or moved in the save has to
        // change here too. The version stays last, after all the data it vouches for. Both bonus
        // indices are -1 because no bonus level was started.
        Assert.Equal(
            [
                "begin",
                "Coins=-7",
                "Tickets=12",
                "Current_Level_Index=0",
                """Shop_Data={"Shop_Items":[]}""",
                """Shop_Screen_v02_Data={"Unlock_Counts":[0,0,0]}""",
                "Current_Bonus_Level_List_Index=-1",
                "Current_Bonus_Level_Index=-1",
                """Bonus_Levels_Control_Data={"Level_List":[{"Name":"Tropic","Unlocked":false}]}""",
                "Save_Data_Version=3",
            ],
            store.Journal);
        Assert.Equal(1, game.Log.Count("Game Data Saved!"));
    }

    /// <summary>
    /// The failing keys are the first, one from the middle and the last of the batch. In the last
    /// case every other value has already been handed over and must still be discarded.
    /// </summary>
    [Theory]
    [InlineData("Coins")]
    [InlineData("Current_Bonus_Level_Index")]
    [InlineData("Save_Data_Version")]
    public void A_save_cut_short_leaves_the_previous_save_whole(string failing_key)
    {
        var saved = Saved_Store(("Coins", 10), ("Tickets", 1), ("Current_Level_Index", 2));
        var store = new JournalingStore(saved);
        var game = new GameBuilder().Store(store).Build().Play_Level();
        game.Game.Earn_Coins(500, false);
        game.Game.Earn_Tickets(5, false);
        // The earlier save has no such key, so finding it afterwards would show that part of the
        // broken batch got through.
        game.Game.Current_Bonus_Level_Index = 1;
        store.FailAtKey = failing_key;

        // This failure leaves Save_Game_Data as an exception, unlike a refusal by the SQLite
        // store, which ends as a warning.
        Assert.Throws<IOException>(game.Game.Save_Game_Data);

        // Read from the inner store, past the journaling wrapper, to see what was really kept.
        Assert.Equal((10, 1, 2, 3), (saved.GetInt("Coins"), saved.GetInt("Tickets"), saved.GetInt("Current_Level_Index"), saved.GetInt("Save_Data_Version")));
        Assert.False(saved.HasKey("Current_Bonus_Level_Index"));
        Assert.Equal(0, game.Log.Count("Game Data Saved!"));
    }

    [Fact]
    public void A_save_the_store_refuses_is_reported_as_not_saved_and_the_next_save_point_writes_it()
    {
        using var folder = new TempFolder();
        var path = folder.File("orvo.db");
        using var store = SqliteKeyValueStore.Open(path, new Log(), TimeProvider.System);
        var game = new GameBuilder().Store(store).Build().Play_Level();
        // Without pooling, disposing the connection really closes it and releases the file in the
        // temporary folder.
        using var other_writer = new SqliteConnection($"Data Source={path};Pooling=False");
        other_writer.Open();
        // BEGIN IMMEDIATE takes SQLite's write lock at once, without writing anything, so the
        // game's store can still read but not write until the ROLLBACK.
        Execute(other_writer, "BEGIN IMMEDIATE");

        game.Game.Earn_Coins(40, false);
        game.Game.Save_Game_Data();

        Assert.Equal(0, game.Log.Count("Game Data Saved!"));
        Assert.Contains(game.Log.Warnings, warning => warning.StartsWith($"Game data not saved: key-value store {path} cannot be written (", StringComparison.Ordinal)
            && warning.Contains("database is locked", StringComparison.Ordinal));

        Execute(other_writer, "ROLLBACK");
        game.Complete_Level();
        game.Go_On_After_Completion();

        // The refused save lost nothing in memory: the 40 coins are written at the next save
        // point, together with the level index that has moved on to 1.
        Assert.Equal(1, game.Log.Count("Game Data Saved!"));
        // A second connection to the same file sees only committed data, so this does not depend
        // on what the game's store holds.
        using var reopened = SqliteKeyValueStore.Open(path, new Log(), TimeProvider.System);
        Assert.Equal((40, 1, 3), (reopened.GetInt("Coins"), reopened.GetInt("Current_Level_Index"), reopened.GetInt("Save_Data_Version")));
    }

    [Fact]
    public void A_saved_game_of_an_older_version_is_copied_aside_before_the_first_save_replaces_it()
    {
        using var folder = new TempFolder();
        var path = folder.File("orvo.db");
        using (var old = SqliteKeyValueStore.Open(path, new Log(), TimeProvider.System))
        {
            old.SetInt("Coins", 9315);
            old.SetInt("Current_Level_Index", 25);
            old.SetInt("Save_Data_Version", 2);
        }

        using var store = SqliteKeyValueStore.Open(path, new Log(), TimeProvider.System);
        var game = new GameBuilder().Store(store).Build().Play_Level();
        game.Complete_Level();
        game.Go_On_After_Completion();
        // A second save, to show that the copy is not repeated: after the first one the store is
        // at version 3 and there is nothing old left to set aside.
        game.Game.Save_Game_Data();

        var copy = Assert.Single(Directory.GetFiles(folder.Path, "orvo.db.version-2-*"));
        Assert.Contains(game.Log.Messages, line => line.Contains($"version 2 is copied to {copy}", StringComparison.Ordinal));
        Assert.Equal(2, game.Log.Count("Game Data Saved!"));
        using var copied = SqliteKeyValueStore.Open(copy, new Log(), TimeProvider.System);
        Assert.Equal((9315, 25, 2), (copied.GetInt("Coins"), copied.GetInt("Current_Level_Index"), copied.GetInt("Save_Data_Version")));
        // The index is 1 and not 26, because the old save was never read: the game began at level
        // 0 and finished one level.
        Assert.Equal((1, 3), (store.GetInt("Current_Level_Index"), store.GetInt("Save_Data_Version")));
    }

    [Fact]
    public void A_saved_game_of_an_older_version_that_cannot_be_copied_aside_is_not_overwritten_until_it_can()
    {
        var saved = Saved_Store(("Coins", 9315), ("Current_Level_Index", 25));
        // Replaces the 3 that Saved_Store has written.
        saved.SetInt("Save_Data_Version", 2);
        var store = new JournalingStore(saved) { Copy_Aside_Fails = true };
        var game = new GameBuilder().Store(store).Build().Play_Level();
        store.Journal.Clear();

        game.Game.Save_Game_Data();

        // Not even "begin" is recorded, so the copy is tried before a batch is opened and its
        // failure stops the save there.
        Assert.Empty(store.Journal);
        Assert.Equal((9315, 25, 2), (saved.GetInt("Coins"), saved.GetInt("Current_Level_Index"), saved.GetInt("Save_Data_Version")));
        Assert.Contains(game.Log.Warnings, warning => warning.Contains("version 2 cannot be copied aside (No space left on device)", StringComparison.Ordinal));
        Assert.Equal(0, game.Log.Count("Game Data Saved!"));

        store.Copy_Aside_Fails = false;
        // The failed copy does not block saving for good: each save tries it again. Now that it
        // works, the new game's 0 coins replace the old 9315.
        game.Game.Save_Game_Data();

        Assert.Equal((0, 3), (saved.GetInt("Coins"), saved.GetInt("Save_Data_Version")));
        Assert.Equal(1, game.Log.Count("Game Data Saved!"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData(2)]
    [InlineData(4)]
    public void A_saved_game_of_another_version_is_not_read_and_play_goes_on_with_the_defaults(int? version)
    {
        var store = Saved_Store(("Coins", 999), ("Tickets", 9), ("Current_Level_Index", 3), ("Current_Bonus_Level_List_Index", 0),
            ("Current_Bonus_Level_Index", 0), ("Settings_SFX_On", 0), ("Bonus_Levels_Control_Data", """{"Level_List":[{"Name":"Tropic","Unlocked":true}]}"""));
        // 2 and 4 lie on either side of the current 3 and null removes the key, so a newer or
        // missing version is turned down just like an older one.
        if (version is int other)
        {
            store.SetInt("Save_Data_Version", other);
        }
        else
        {
            store.DeleteKey("Save_Data_Version");
        }

        var game = new GameBuilder().Store(store).BonusSet(Tropic).Build().Play_Level();

        Assert.Equal(1, game.Log.Count("Game data invalid!"));
        Assert.Equal((0, 0, 0), (game.Game.Coins, game.Game.Tickets, game.Game.Current_Level_Index));
        // The stored bonus indices are both 0 and would point at the first level of Tropic if they
        // were read.
        Assert.False(game.Game.Is_Bonus_Level_Playing);
        Assert.Equal(State.RV_Locked, game.Game.Bonus_Level_Lists[0].State);
        Assert.Equal(["Level_01"], game.Loaded_Scenes);
        // Turning a save down leaves it untouched in the store; the defaults live only in memory
        // until something is saved.
        Assert.Equal(999, store.GetInt("Coins"));

        // The switches are the settings popup's own keys, written when it closes, not part of the saved game.
        Assert.False(Orvo.Audio_Control.SFX_On);
    }

    [Fact]
    public void Without_a_saved_game_the_switches_of_an_earlier_run_still_hold()
    {
        var store = Saved_Store(("Settings_SFX_On", 0), ("Settings_Music_On", 0), ("Settings_Haptics_On", 1));
        // Removes the version, so there is no saved game, while the three switch keys stay.
        store.DeleteKey("Save_Data_Version");

        new GameBuilder().Store(store).Build().Play_Level();

        // A switch without a stored key is on, so the two false values must come from the store.
        Assert.Equal((false, false, true), (Orvo.Audio_Control.SFX_On, Orvo.Audio_Control.Music_On, Orvo.Audio_Control.Haptics_On));
    }

    /// <summary>
    /// The three texts fail at different depths: JSON that breaks off, an array where an object is
    /// expected, and a number where Level_List should hold a list.
    /// </summary>
    [Theory]
    [InlineData("Bonus_Levels_Control_Data", "{\"Level_List\":[{\"Name\":\"Tropic\",")]
    [InlineData("Bonus_Levels_Control_Data", "[1,2,3]")]
    [InlineData("Bonus_Levels_Control_Data", "{\"Level_List\":7}")]
    public void A_saved_text_that_cannot_be_read_is_reported_with_its_key_and_the_rest_still_loads(string key, string text)
    {
        var store = Saved_Store(("Coins", 40), ("Tickets", 2), ("Current_Level_Index", 1), (key, text));

        var game = new GameBuilder().Store(store).BonusSet(Tropic).Build().Play_Level();

        Assert.Contains(game.Log.Warnings, warning => warning.Contains($"\"{key}\"", StringComparison.Ordinal));
        Assert.Equal((40, 2, 1), (game.Game.Coins, game.Game.Tickets, game.Game.Current_Level_Index));
        Assert.Equal(State.RV_Locked, game.Game.Bonus_Level_Lists[0].State);
        Assert.Equal(1, game.Log.Count("Game Data Loaded!"));
        // Loading reports the text but does not overwrite it.
        Assert.Equal(text, store.GetString(key));
    }

    [Fact]
    public void A_number_saved_as_text_reads_as_its_default_and_the_rest_still_loads()
    {
        // The warning about a wrongly typed value comes from the store and not from the game, so
        // the store gets a captured log of its own.
        var store_log = new LogCapture();
        var store = Saved_Store(new Log(store_log), ("Coins", "lots"), ("Tickets", 6), ("Current_Bonus_Level_List_Index", "x"));

        var game = new GameBuilder().Store(store).Build().Play_Level();

        // Each key falls back to its own default: 0 for the coins, but -1 for the bonus list
        // index.
        Assert.Equal((0, 6, -1), (game.Game.Coins, game.Game.Tickets, game.Game.Current_Bonus_Level_List_Index));
        Assert.Contains(store_log.Warnings, warning => warning.Contains("\"Coins\"", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(-10, 3, 0, 3, "Coins")]
    [InlineData(25, -1, 25, 0, "Tickets")]
    [InlineData(25, 3, 25, 3, null)]
    public void A_saved_balance_below_0_starts_from_0_and_is_reported_with_its_key(int saved_coins, int saved_tickets, int coins, int tickets, string? reported)
    {
        var store = Saved_Store(("Coins", saved_coins), ("Tickets", saved_tickets));

        var game = new GameBuilder().Store(store).Build().Play_Level();

        Assert.Equal((coins, tickets), (game.Game.Coins, game.Game.Tickets));
        // The whole list of warnings is compared, so a valid balance must not be mentioned: with
        // -10 coins and 3 tickets only "Coins" is reported and the tickets stay 3.
        Assert.Equal(reported is null ? [] : [$"Game_Control: saved \"{reported}\" is {(reported == "Coins" ? saved_coins : saved_tickets)}; starting from 0."], game.Log.Warnings);
    }

    /// <summary>
    /// A designer index of 0 counts as not set, so the saved 4 is played; a designer index of 2
    /// wins over the saved 4. A saved -3 is replaced by 0 and reported.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 4)]
    [InlineData(2, 4, 2)]
    [InlineData(0, -3, 0)]
    public void The_level_index_comes_from_the_save_unless_the_designer_set_one(int designer_index, int saved_index, int played_index)
    {
        var store = Saved_Store(("Current_Level_Index", saved_index));

        var game = new GameBuilder().Store(store).StartLevelIndex(designer_index).Build().Play_Level();

        Assert.Equal(played_index, game.Game.Current_Level_Index);
        // Scene names count from 1, so index 4 is Level_05. The fixed zero in the name suits
        // indices up to 8.
        Assert.Equal($"Level_0{played_index + 1}", game.Loaded_Scenes[0]);
        Assert.Equal(saved_index < 0, game.Log.Warnings.Any(warning => warning.Contains("Current_Level_Index", StringComparison.Ordinal)));
    }

    /// <summary>
    /// null means that the key is left out of the store, and such a switch reads as on.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, true, true, true)]
    [InlineData(0, 1, 0, false, true, false)]
    [InlineData(1, 0, 1, true, false, true)]
    [InlineData(0, 0, 0, false, false, false)]
    public void The_settings_switches_are_read_from_their_keys_at_load_and_handed_to_the_sound_facade(
        int? sfx, int? music, int? haptics, bool sfx_on, bool music_on, bool haptics_on)
    {
        var store = Saved_Store();
        foreach (var (key, value) in new[] { ("Settings_SFX_On", sfx), ("Settings_Music_On", music), ("Settings_Haptics_On", haptics) })
        {
            if (value is int stored)
            {
                store.SetInt(key, stored);
            }
        }

        var game = new GameBuilder().Store(store).Build().Play_Level();

        var audio = Orvo.Audio_Control;
        Assert.Equal((sfx_on, music_on, haptics_on), (audio.SFX_On, audio.Music_On, audio.Haptics_On));
        Assert.Equal(1, game.Log.Count("Game Data Loaded!"));
    }

    [Fact]
    public void A_failed_level_writes_nothing()
    {
        var store = new JournalingStore(new MemoryKeyValueStore(new Log()));
        var game = new GameBuilder().Store(store).Build().Play_Level();
        // Gives the game unsaved progress, so a save anywhere on the way would have something to
        // write.
        game.Game.Earn_Coins(30, true);

        game.Fail_Level();
        game.Ui.Level_Failed_Screen.Next_Clicked();
        game.Play_Level();

        // The journal was never cleared, so this covers the start, the failure and the next
        // attempt; not even an empty batch was opened.
        Assert.Empty(store.Journal);
    }

    /// <summary>
    /// Runs one statement and ignores its result. A transaction begun this way belongs to the
    /// connection, so it stays open after the command is disposed.
    /// </summary>
    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
