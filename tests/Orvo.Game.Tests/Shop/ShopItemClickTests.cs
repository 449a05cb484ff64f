/*
 * Calls Item_Button_Clicked on items directly, with no shop open, and checks the state, coins,
 * callback, haptics and message that follow. Each test builds its own game, and the items are then
 * looked up by name in that game's shop. When an item needs a video, the click only asks for it,
 * and the test completes it later through Rewarded_Action. The later tests cover the change
 * listeners and the choice of shop list by remote configuration.
 */
using Orvo.Game.Tests.Fixtures;
using static Orvo.Game.Tests.Fixtures.ShopFixture;
using Pattern = Orvo.Game.Haptics.e_Pattern;
using State = Orvo.Game.Shop_Item.e_Item_State;

namespace Orvo.Game.Tests.Shop;

/// <summary>A click on a shop item, from whatever screen, does what its state calls for.</summary>
public sealed class ShopItemClickTests
{
    /// <summary>
    /// The callback runs when a click changes what is worn, and not when it is refused or waits for
    /// a video. Star_Pumps, for example, starts with exactly Shoe_Price coins and ends worn with 0
    /// coins, one callback and two light haptics. Plain_Tee is worn and may not come off, so
    /// nothing happens.
    /// </summary>
    public static TheoryData<string, int, State, int, int, int, string> Clicks => new()
    {
        // item, coins, state after, coins after, callbacks, light haptics, message
        { "Gold_Crown", 0, State.Locked, 0, 0, 0, "" },
        { "Long_Skirt", 0, State.Level_Locked, 0, 0, 0, "Reach Level 8 to unlock!" },
        { "Video_Tee", 0, State.RV_Locked, 0, 0, 1, "" },
        { "Star_Pumps", Shoe_Price, State.In_Use, 0, 1, 2, "" },
        { "Blue_Bob", 0, State.In_Use, 0, 1, 1, "" },
        { "Red_Cap", 0, State.Owned, 0, 1, 0, "" },
        { "Plain_Tee", 0, State.In_Use, 0, 0, 0, "" },
    };

    [Theory]
    [MemberData(nameof(Clicks))]
    public void A_click_does_what_the_items_state_calls_for(string name, int coins, State after, int coins_after, int callbacks, int haptics, string message)
    {
        var game = new GameBuilder().ShopList(Items).Build().Play_Level();
        game.Game.Earn_Coins(coins, false);
        var called = 0;

        Item_Named(name).Item_Button_Clicked(() => called++);

        // The three values are compared as one tuple, so a failure shows them together.
        Assert.Equal((after, coins_after, callbacks), (Item_Named(name).State, game.Game.Coins, called));
        Assert.Equal(haptics, game.Haptics_Played.Played.Count(static pattern => pattern == Pattern.Light_Impact));
        Assert.Equal(message, game.Ui.Message_Popup_Control.Message_Text!.Text);
    }

    [Fact]
    public void A_video_locked_item_asks_for_a_video_in_its_name_and_is_worn_once_it_has_been_watched()
    {
        var game = new GameBuilder().ShopList(Items).Build().Play_Level();
        var called = 0;
        var tee = Item_Named("Video_Tee");

        tee.Item_Button_Clicked(() => called++);
        // The callback is held back until the video has succeeded, so the count is still 0 here.
        Assert.Equal((State.RV_Locked, 0), (tee.State, called));
        game.Monetization.Rewarded_Action("success", "Video_Tee", 1);

        Assert.Equal((State.In_Use, 1), (tee.State, called));
        Assert.Equal(State.Owned, Item_Named("Plain_Tee").State);
        Assert.Contains("Hood=Owned", States());
    }

    [Fact]
    public void A_video_that_ends_after_the_item_was_had_another_way_gives_nothing_more()
    {
        var game = new GameBuilder().ShopList(Items).Build().Play_Level();
        var tee = Item_Named("Video_Tee");
        tee.Item_Button_Clicked(null);
        // Gives the tee another way while its video is pending. The click on Plain_Tee then takes
        // it off again, so a late reward that wore it a second time would show.
        tee.Random_Unlock_Item();
        Item_Named("Plain_Tee").Item_Button_Clicked(null);

        game.Monetization.Rewarded_Action("success", "Video_Tee", 1);

        Assert.Equal((State.Owned, State.In_Use), (tee.State, Item_Named("Plain_Tee").State));
    }

    [Fact]
    public void Too_few_coins_open_the_coin_offer_and_after_its_video_the_purchase_goes_through()
    {
        var game = new GameBuilder().ShopList(Items).Build().Play_Level();
        // One coin short, the closest balance at which the purchase must still fail.
        game.Game.Earn_Coins(Shoe_Price - 1, false);
        var called = 0;
        var pumps = Item_Named("Star_Pumps");

        pumps.Item_Button_Clicked(() => called++);
        Assert.Equal((State.Buyable, Shoe_Price - 1, 0), (pumps.State, game.Game.Coins, called));
        Assert.True(game.Ui.Not_Enough_Coins_Popup.GameObject.ActiveSelf);

        game.Ui.Not_Enough_Coins_Popup.Watch_Ad_Clicked();
        // Starting from Shoe_Price - 1, the offer adds Shoe_Price and the retry takes it away,
        // which leaves Shoe_Price - 1 and runs the first click's callback once.
        game.Monetization.Rewarded_Action("success", "Not_Enough_Coins", 1);

        // The offer pays the whole price, and the retried click spends it.
        Assert.Equal((State.In_Use, Shoe_Price - 1, 1), (pumps.State, game.Game.Coins, called));
        Assert.Equal(State.Owned, Item_Named("Sneaks").State);
    }

    [Fact]
    public void An_item_in_two_slots_takes_off_what_is_worn_in_each_and_leaves_the_other_slots_alone()
    {
        var game = new GameBuilder().ShopList(Items).Build().Play_Level();
        var heard = new List<string>();
        Orvo.Shop_Control.Add_Item_Change_Listener((name, state) => heard.Add($"{name}={state}"));

        Item_Named("Hood").Item_Button_Clicked(null);

        // The order matters: the worn pieces are announced as taken off before the new one is
        // announced as worn.
        Assert.Equal(["Red_Cap=Owned", "Plain_Tee=Owned", "Hood=In_Use"], heard);
        Assert.Equal(State.In_Use, Item_Named("Sneaks").State);
    }

    /// <summary>
    /// Gold_Crown is locked, so it is first announced as owned. Blue_Bob is owned already and skips
    /// that step. Red_Cap is worn already, so it comes off and goes back on.
    /// </summary>
    [Theory]
    [InlineData("Gold_Crown", new[] { "Gold_Crown=Owned", "Red_Cap=Owned", "Gold_Crown=In_Use" })]
    [InlineData("Blue_Bob", new[] { "Red_Cap=Owned", "Blue_Bob=In_Use" })]
    [InlineData("Red_Cap", new[] { "Red_Cap=Owned", "Red_Cap=In_Use" })]
    public void A_random_unlock_announces_each_real_change_and_nothing_else(string name, string[] expected)
    {
        var game = new GameBuilder().ShopList(Items).Build().Play_Level();
        var heard = new List<string>();
        Orvo.Shop_Control.Add_Item_Change_Listener((item, state) => heard.Add($"{item}={state}"));

        Item_Named(name).Random_Unlock_Item();

        Assert.Equal(expected, heard);
    }

    [Fact]
    public void Item_listeners_are_walked_over_the_live_list_and_each_is_added_once()
    {
        var game = new GameBuilder().ShopList(Items).Build().Play_Level();
        var heard = new List<string>();
        // Assigned in a second statement because the lambda names its own variable in order to
        // remove itself.
        Action<string, State> first = null!;
        first = (_, _) =>
        {
            heard.Add("first");
            Orvo.Shop_Control.Remove_Item_Change_Listener(first);
        };
        Action<string, State> second = (_, _) => heard.Add("second");
        Action<string, State> third = (_, _) => heard.Add("third");
        Orvo.Shop_Control.Add_Item_Change_Listener(first);
        Orvo.Shop_Control.Add_Item_Change_Listener(second);
        Orvo.Shop_Control.Add_Item_Change_Listener(second);
        Orvo.Shop_Control.Add_Item_Change_Listener(third);

        // Takes the cap off and then puts it on again, which gives two announcements and so two
        // passes over the listeners.
        Item_Named("Red_Cap").Item_Button_Clicked(null);
        Item_Named("Red_Cap").Item_Button_Clicked(null);

        // The one that removed itself let the next slide into its place and miss that pass.
        Assert.Equal(["first", "third", "second", "third"], heard);
    }

    /// <summary>
    /// The index counts from 0 and two lists are registered, so 1 picks the second. Both 2 and -1
    /// fall outside, log their own line and leave the first list in use.
    /// </summary>
    [Theory]
    [InlineData(1, "Shop_Control: Remote config shop list: 1", "Other_Hat")]
    [InlineData(2, "Shop_Control: Remote config shop list index is out of range: 2", "Red_Cap")]
    [InlineData(-1, "Shop_Control: Remote config shop list index is out of range: -1", "Red_Cap")]
    public void The_remote_configuration_picks_the_shop_list_when_in_range(int value, string line, string first_item)
    {
        var game = new GameBuilder()
            .ShopList(Items)
            .ShopList(Item("Other_Hat", State.In_Use, [Shop_Item.e_Shop_Toggle_Group.Hair], look: Wear_Model.Crown))
            .RemoteConfig(new Fixed_Cohort(value))
            .Build()
            .Play_Level();

        Assert.Equal(first_item, Orvo.Shop_Control.Get_Shop_Items()[0].Name);
        Assert.Equal(1, game.Log.Count(line));
    }
}
