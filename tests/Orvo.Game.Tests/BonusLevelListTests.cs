/*
 * Covers how bonus level lists are started, unlocked, bought and saved, and how play returns to
 * the regular levels afterwards. Each test builds a game with its own lists through `BonusSet`,
 * then acts either on the game directly or by clicking a list's item button. A click leads to a
 * scene load that takes frames to arrive, so tests step the game until the scene's name or the
 * count of loaded scenes changes. Offers paid with a video need `TestNetwork`, whose placeholder
 * shows which video is running.
 */
using Orvo.Engine.Storage;
using Orvo.Game.Tests.Fixtures;
using State = Orvo.Game.Bonus_Level_List.e_Item_State;

namespace Orvo.Game.Tests;

public sealed class BonusLevelListTests
{
    /// <summary>
    /// Shared by several tests; those that need another state make a changed copy using `with`, so
    /// this one stays as it is.
    /// </summary>
    private static readonly BonusListSetup Tropic = new("Tropic", ["T1", "T2", "T3"]);

    private static Bonus_Level_List List(string name) =>
        Orvo.Game_Control.Bonus_Level_Lists.First(list => list.Name == name);

    /// <summary>
    /// Starts the list by name, skipping the item button and its state checks, and returns with the
    /// list's first level in play.
    /// </summary>
    private static void Play_Bonus_List(GameHarness game, string name)
    {
        // Counted before the start, so the wait below ends on a new load and not on a scene that
        // was already there.
        var loads = game.Loaded_Scenes.Count;
        ((Game_Section)Orvo.Section_Control.Game_Section).Start_Bonus_Level_List(name);
        game.Step_Until(() => game.Loaded_Scenes.Count > loads);
        game.Play_Level();
    }

    [Fact]
    public void After_the_last_level_of_a_list_the_regular_level_already_advanced_to_comes_next()
    {
        var game = new GameBuilder().BonusSet(Tropic).Build().Play_Level();
        Play_Bonus_List(game, "Tropic");

        foreach (var _ in Tropic.Levels)
        {
            game.Complete_Level();
            game.Go_On_After_Completion();
        }

        Assert.Equal(["Level_01", "T1", "T2", "T3", "Level_02"], game.Loaded_Scenes);
        // Level_01 has index 0, so three completed bonus levels have not pushed the regular index
        // beyond 1. Both bonus indices are back at -1, which means no bonus level is chosen.
        Assert.Equal((1, -1, -1), (game.Game.Current_Level_Index, game.Game.Current_Bonus_Level_List_Index, game.Game.Current_Bonus_Level_Index));
        Assert.False(game.Game.Is_Bonus_Level_Playing);
    }

    [Fact]
    public void A_name_that_matches_no_list_resets_the_bonus_indices_keeps_the_regular_counter_and_still_saves()
    {
        var game = new GameBuilder().BonusSet(Tropic).Build().Play_Level();
        // Leaves an earlier choice behind, list 0 and level 2, so that the reset to -1 can be
        // seen.
        game.Game.Current_Bonus_Level_List_Index = 0;
        game.Game.Current_Bonus_Level_Index = 2;

        game.Game.Get_Ready_For_Bonus_Level_List("Atlantis");

        Assert.Equal((0, -1, -1), (game.Game.Current_Level_Index, game.Game.Current_Bonus_Level_List_Index, game.Game.Current_Bonus_Level_Index));
        Assert.Equal(1, game.Log.Count("Game Data Saved!"));
    }

    [Fact]
    public void The_saved_record_names_every_list_in_order_with_its_unlocked_flag_and_no_white_space()
    {
        // Three different states that are not owned are all saved as not unlocked. The quotes in
        // the second name have to be escaped in the record, and must still match when the list is
        // unlocked by its plain name.
        var game = new GameBuilder()
            .BonusSet(Tropic with { State = State.RV_Locked }, new("Moon \"2\"", ["M1"], State.Buyable, 3), new("Snow", ["S1"], State.Coming_Soon))
            .Build();
        game.Step();
        Assert.Equal(
            """{"Level_List":[{"Name":"Tropic","Unlocked":false},{"Name":"Moon \"2\"","Unlocked":false},{"Name":"Snow","Unlocked":false}]}""",
            game.Game.Bonus_Levels_Control.Get_Save_Data());

        game.Game.Bonus_Levels_Control.Unlock_Level_List("Moon \"2\"");
        Assert.Equal(
            """{"Level_List":[{"Name":"Tropic","Unlocked":false},{"Name":"Moon \"2\"","Unlocked":true},{"Name":"Snow","Unlocked":false}]}""",
            game.Game.Bonus_Levels_Control.Get_Save_Data());
    }

    [Fact]
    public void Loading_unlocks_the_named_lists_ignores_unknown_names_and_never_locks_a_list()
    {
        var game = new GameBuilder()
            .BonusSet(Tropic with { State = State.RV_Locked }, new("Moon", ["M1"], State.Owned), new("Snow", ["S1"], State.Buyable, 3))
            .Build();
        game.Step();

        // One entry for each case: a name no list has, an owned list marked as not unlocked, and a
        // locked list marked as unlocked. Snow is left out of the record.
        var read = game.Game.Bonus_Levels_Control.Set_Save_Data(
            """{"Level_List":[{"Name":"Gone","Unlocked":true},{"Name":"Moon","Unlocked":false},{"Name":"Tropic","Unlocked":true}]}""");

        Assert.True(read);
        // Moon stays owned despite its false flag, Tropic becomes owned, and Snow keeps its state
        // because no entry names it.
        Assert.Equal([State.Owned, State.Owned, State.Buyable], game.Game.Bonus_Level_Lists.Select(list => list.State));
    }

    [Fact]
    public void An_owned_list_starts_again_from_its_first_level_and_tells_the_screen()
    {
        var game = new GameBuilder().BonusSet(Tropic).Build().Play_Level();
        var screen_told = 0;

        List("Tropic").Item_Button_Clicked(() => screen_told++);
        game.Step_Until(() => game.Game.Current_Scene_Name == "T1");

        Assert.Equal(1, screen_told);
        // List 0, level 0: the first level of the only list in this game.
        Assert.Equal((0, 0), (game.Game.Current_Bonus_Level_List_Index, game.Game.Current_Bonus_Level_Index));
        Assert.Contains(Haptics.e_Pattern.Light_Impact, game.Haptics_Played.Played);
    }

    [Fact]
    public void One_ticket_short_opens_the_one_ticket_offer_and_the_video_then_buys_the_list()
    {
        var game = new GameBuilder().TestNetwork().BonusSet(new BonusListSetup("Moon", ["M1"], State.Buyable, 3)).Build().Play_Level();
        // The price is 3, so 2 tickets leave the player exactly one short.
        game.Game.Earn_Tickets(2, false);
        var screen_told = 0;

        List("Moon").Item_Button_Clicked(() => screen_told++);
        Assert.True(game.Ui.Not_Enough_Tickets_Popup.Is_Open);
        // Opening the offer must not change the list; it is bought only after the video.
        Assert.Equal(State.Buyable, List("Moon").State);

        game.Ui.Not_Enough_Tickets_Popup.Watch_Ad_Clicked();
        Assert.Equal("Rewarded video: Not_Enough_Tickets", game.Placeholder.Showing);
        game.Step_Seconds(Test_Ad_Network.Rewarded_Video_Seconds);

        Assert.Equal(State.Owned, List("Moon").State);
        // The video adds 1 ticket to the 2, and the purchase then takes all 3 without another
        // click on the list.
        Assert.Equal(0, game.Game.Tickets);
        Assert.Equal(1, screen_told);
        Assert.False(game.Ui.Not_Enough_Tickets_Popup.Is_Open);
        game.Step_Until(() => game.Game.Current_Scene_Name == "M1");
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(3, true)]
    [InlineData(5, true)]
    public void Buying_with_tickets_needs_the_whole_price(int tickets, bool bought)
    {
        var game = new GameBuilder().BonusSet(new BonusListSetup("Moon", ["M1"], State.Buyable, 3)).Build().Play_Level();
        game.Game.Earn_Tickets(tickets, false);

        List("Moon").Item_Button_Clicked(() => { });

        Assert.Equal(bought ? State.Owned : State.Buyable, List("Moon").State);
        // With 5 tickets 2 are left, with 3 none; a single ticket is not touched when the purchase
        // is refused.
        Assert.Equal(bought ? tickets - 3 : tickets, game.Game.Tickets);
        Assert.Equal(!bought, game.Ui.Message_Popup_Control.GameObject.ActiveSelf);
        // The player with 1 ticket is 2 short and gets the plain message, not the offer of a
        // video.
        Assert.False(game.Ui.Not_Enough_Tickets_Popup.Is_Open);
    }

    [Fact]
    public void A_list_behind_a_video_opens_only_once_the_video_is_watched()
    {
        var game = new GameBuilder().TestNetwork().BonusSet(Tropic with { State = State.RV_Locked }).Build().Play_Level();

        List("Tropic").Item_Button_Clicked(() => { });
        Assert.Equal("Rewarded video: Tropic", game.Placeholder.Showing);
        // Closes the video before its end. The 5 seconds that follow give a late reward time to
        // show up, and the list must still be locked.
        game.Placeholder.Close();
        game.Step_Seconds(5f);
        Assert.Equal(State.RV_Locked, List("Tropic").State);

        // A closed video does not use up the chance: a second click shows it again, and this time
        // it runs to the end.
        List("Tropic").Item_Button_Clicked(() => { });
        game.Step_Seconds(Test_Ad_Network.Rewarded_Video_Seconds);
        Assert.Equal(State.Owned, List("Tropic").State);
        game.Step_Until(() => game.Game.Current_Scene_Name == "T1");
    }

    [Fact]
    public void A_coming_soon_list_does_nothing()
    {
        var game = new GameBuilder().BonusSet(Tropic with { State = State.Coming_Soon }).Build().Play_Level();
        var screen_told = 0;

        List("Tropic").Item_Button_Clicked(() => screen_told++);
        // Scene loads take frames, so a check straight after the click would miss a level that was
        // about to start.
        game.Step_Seconds(1f);

        Assert.Equal(0, screen_told);
        Assert.Equal("Level_01", game.Game.Current_Scene_Name);
    }
}
