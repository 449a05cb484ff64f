/*
 * Checks which level the composed game starts on and what it records on the way. Each test builds
 * a game with GameBuilder, sometimes over a prepared store, a cohort or a named start level, and
 * lets Play_Level bring it into a level. It then reads the game state, the store, the log or the
 * analytics file. The store must be filled before Build and Play_Level, because the starting level
 * is settled by the time Play_Level returns.
 */
using System.Text.Json;
using Orvo.Engine.Logging;
using Orvo.Engine.Storage;
using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests.Flow;

/// <summary>The shipped main scene as a new player meets it: an empty store, the level files, the analytics file.</summary>
public sealed class FirstRunTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case gets a TempFolder
    /// of its own, and Dispose releases it afterwards.
    /// </summary>
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void A_new_player_starts_on_the_first_level_file_with_its_start_reported_to_the_analytics_file()
    {
        var game = new GameBuilder().ShippedLevels().AnalyticsFile(_data.Path).Build();

        game.Play_Level();

        // An empty store is logged once as invalid data. That is the normal first run, so the
        // message must not turn up among the warnings checked next.
        Assert.Equal(1, game.Log.Count("Game data invalid!"));
        Assert.Empty(game.Log.Warnings);
        Assert.Equal("level_01", game.Game.Current_Scene_Name);
        Assert.Equal("level_01", Orvo.Level_Control!.GameObject.Scene!.Name);
        Assert.True(game.Ui.Game_Screen.GameObject.ActiveInHierarchy);
        // Assert.Single makes the start event the only one: a second report, or a start reported
        // twice, would fail here. The game is still running, so the line must already be on disk.
        var line = Assert.Single(File.ReadAllLines(_data.File(Analytics_File_Service.File_Name)));
        using var report = JsonDocument.Parse(line);
        Assert.Equal("progression", report.RootElement.GetProperty("kind").GetString());
        Assert.Equal("start", report.RootElement.GetProperty("status").GetString());
        // The reported name counts from zero, so level_01 goes out as Level000_.
        Assert.Equal("Level000_", report.RootElement.GetProperty("name").GetString());
    }

    [Fact]
    public void The_gear_of_the_in_level_screen_opens_the_settings_and_the_back_key_closes_them_saving_the_switches()
    {
        var game = new GameBuilder().ShippedLevels().Build().Play_Level();
        game.Tap_To_Start();

        game.Press("Game_Screen", "Settings_Button");
        Assert.True(game.Ui.Settings_Popup.Is_Open);
        // The key is still absent while the popup is open and holds 1 after the escape, which ties
        // the saving to the closing.
        Assert.False(game.Store.HasKey(Saved_Keys.Settings_SFX_On));
        game.Press_Escape();

        Assert.False(game.Ui.Settings_Popup.Is_Open);
        Assert.Equal(1, game.Store.GetInt(Saved_Keys.Settings_SFX_On));
        Assert.True(game.Game.Playing);
    }

    /// <summary>
    /// The two orders part at the third place: cohort 1 swaps levels 3 and 4, and then 5 and 6.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "level_01", "level_02", "level_03", "level_04", "level_05" })]
    [InlineData(1, new[] { "level_01", "level_02", "level_04", "level_03", "level_06", "level_05" })]
    public void Each_cohort_plays_every_level_file_in_its_own_order_with_a_bonus_set_of_its_own(int cohort, string[] order)
    {
        var game = new GameBuilder().ShippedLevels().RemoteConfig(new Local_Remote_Config_Source(cohort, _data.Path)).Build();

        game.Play_Level();

        // A level added later comes after these, so they keep their places; bonus levels are in no order.
        Assert.Equal(order, game.Game.Levels.Take(order.Length));
        var regular_files = Directory.GetFiles(GameHarness.Level_Folder, "level_*.json");
        // The pattern leaves out the bonus files, whose names start with bonus_. A level file
        // added without a place in this cohort's order makes the counts differ.
        Assert.Equal(regular_files.Length, game.Game.Levels.Count);
        Assert.Same(game.Game.Bonus_Levels[cohort], game.Game.Bonus_Levels_Control);
        Assert.Equal(
            ["Candy Rush", "Night Parade", "Coming Soon"],
            game.Game.Bonus_Level_Lists.Select(static list => list.Name));
        Assert.Empty(game.Log.Warnings);
    }

    /// <summary>
    /// Each saved index differs from the expected one, so a start taken from the saved game would
    /// fail. level_03 is at index 2 for cohort 0 and at 3 for cohort 1, where level_04 comes before
    /// it.
    /// </summary>
    [Theory]
    [InlineData(0, "level_03", 2, 0)]
    [InlineData(1, "level_03", 3, 4)]
    [InlineData(0, "level_05", 4, 1)]
    public void Play_starts_at_a_named_level_of_the_active_order_whatever_level_the_saved_game_is_at(int cohort, string level, int index, int saved_index)
    {
        var store = new MemoryKeyValueStore(new Log());
        store.SetInt(Saved_Keys.Save_Data_Version, 3);
        store.SetInt(Saved_Keys.Current_Level_Index, saved_index);
        var game = new GameBuilder().ShippedLevels().Store(store).StartLevel(level).RemoteConfig(new Local_Remote_Config_Source(cohort, _data.Path)).Build();

        game.Play_Level();

        Assert.Equal(level, game.Game.Current_Scene_Name);
        Assert.Equal(index, game.Game.Current_Level_Index);
    }

    [Fact]
    public void A_bonus_level_named_to_start_at_plays_in_its_list_whatever_bonus_level_the_saved_game_is_at()
    {
        var store = new MemoryKeyValueStore(new Log());
        store.SetInt(Saved_Keys.Save_Data_Version, 3);
        // The saved position is the first level of the first list, so both numbers must change for
        // the named level to be reached.
        store.SetInt(Saved_Keys.Current_Bonus_Level_List_Index, 0);
        store.SetInt(Saved_Keys.Current_Bonus_Level_Index, 0);
        var game = new GameBuilder().ShippedLevels().Store(store).StartLevel("bonus_night_2").Build();

        game.Play_Level();

        Assert.Equal("bonus_night_2", game.Game.Current_Scene_Name);
        // Both indexes count from zero: bonus_night_2 is the second level of the second list.
        Assert.Equal((1, 1), (game.Game.Current_Bonus_Level_List_Index, game.Game.Current_Bonus_Level_Index));
        Assert.Empty(game.Log.Warnings);
    }

    [Fact]
    public void A_start_level_missing_from_the_order_is_reported_and_play_starts_where_the_saved_game_is()
    {
        // ShippedLevels is not called, so the builder's own levels are in play. Their first scene
        // is Level_01 with a capital, unlike the shipped level_01.
        var game = new GameBuilder().StartLevel("level_99").Build().Play_Level();

        Assert.Equal(
            ["Start_At_Level: the level 'level_99' is not in the level order; play starts where the saved game is."],
            game.Log.Warnings);
        Assert.Equal("Level_01", game.Game.Current_Scene_Name);
    }
}
