/*
 * Plays one regular level to its end and follows the reward screen that comes before the next
 * level. Completed() builds the game, finishes the level and clicks Next, so a test starts with
 * the first due item on show. Showing() folds the screen into one string, which lets a single
 * comparison cover the name, the price and the visible buttons. Videos are answered by calling
 * Rewarded_Action by hand, so each test decides when and how one ends.
 */
using Orvo.Engine.Audio;
using Orvo.Game.Tests.Fixtures;
using static Orvo.Game.Tests.Fixtures.ShopFixture;
using Group = Orvo.Game.Shop_Item.e_Shop_Toggle_Group;
using State = Orvo.Game.Shop_Item.e_Item_State;

namespace Orvo.Game.Tests.Shop;

/// <summary>After a regular level the new items are presented one at a time, each with the offer its state asks for.</summary>
public sealed class RewardUnlockScreenTests
{
    private const int Price = 250;

    /// <summary>
    /// Plain_Leggings is the piece worn at the start in the slot of the three skirts, so putting
    /// one of them on has something to displace. The other items begin level-locked, which lets a
    /// reward change their state.
    /// </summary>
    private static readonly Shop_Item_Design[] Rewarded =
    [
        Item("Video_Skirt", State.Level_Locked, [Group.Lower_Wear], look: Wear_Model.Tutu),
        Item("Free_Skirt", State.Level_Locked, [Group.Lower_Wear], watch_ads: false, look: Wear_Model.Long_Skirt),
        Item("Sold_Skirt", State.Level_Locked, [Group.Lower_Wear], price: Price, watch_ads: false, look: Wear_Model.Leggings),
        Item("Plain_Leggings", State.In_Use, [Group.Lower_Wear], look: Wear_Model.Leggings),
        Item("Video_Tee", State.Level_Locked, [Group.Upper_Wear], look: Wear_Model.Tee),
    ];

    private static Achievement_Show_Screen Screen => Orvo.UI_Control.Achievement_Show_Screen;

    /// <summary>
    /// The number in a reward decides when it is due: the tests use 0 for items that come after
    /// this first level and 3 for one that must not come yet.
    /// </summary>
    private static GameHarness Completed(params Reward_Design[] rewards)
    {
        var game = new GameBuilder().ShopList(Rewarded, rewards).Build().Play_Level();
        game.Complete_Level();
        game.Ui.Level_Completed_Screen.Next_Clicked();
        game.Step();
        return game;
    }

    /// <summary>The item on show, the price shown, and which offer groups and which of their buttons are up.</summary>
    private static string Showing(GameHarness game)
    {
        // ActiveInHierarchy leaves out a button whose own flag is on but whose offer group is
        // hidden.
        var buttons = new[] { "Watch_Ad_Button", "Skip_Button", "Claim_Button", "Buy_Now_Button", "Pass_Button" }
            .Where(name => game.Find("Achievement_Show_Screen", name).ActiveInHierarchy);
        // An item with no price leaves the info text empty, hence the space before the bar in
        // "Free Skirt |Claim_Button". With a price it reads "Sold Skirt
        // $250|Buy_Now_Button,Pass_Button".
        return $"{Screen.Item_Name_Text.Text} {Screen.Info_Text.Text}|{string.Join(",", buttons)}";
    }

    private static AudioSource Sound(string name) => Orvo.Audio_Control.Transform.FindDeep(name)!.GameObject.GetComponent<AudioSource>()!;

    [Fact]
    public void The_new_items_come_one_at_a_time_in_list_order_each_with_the_offer_its_state_asks_for()
    {
        var game = Completed(new("Video_Skirt", 0), new("Free_Skirt", 0), new("Sold_Skirt", 0));
        // Just enough for Sold_Skirt, so the balance of 0 checked at the end proves that neither
        // the skip nor the claim cost coins.
        game.Game.Earn_Coins(Price, false);

        Assert.Equal("Video Skirt |Watch_Ad_Button", Showing(game));
        Assert.True(Sound("New_Item").IsPlaying);
        Assert.Contains(Haptics.e_Pattern.Success, game.Haptics_Played.Played);
        // The two waits bracket the skip button's delay: it is still hidden after 2.4 seconds and
        // up after 2.6.
        game.Step_Seconds(2.4f);
        Assert.Equal("Video Skirt |Watch_Ad_Button", Showing(game));
        game.Step_Seconds(0.2f);
        Assert.Equal("Video Skirt |Watch_Ad_Button,Skip_Button", Showing(game));

        game.Press("Achievement_Show_Screen", "Skip_Button");
        Assert.Equal("Free Skirt |Claim_Button", Showing(game));
        game.Press("Achievement_Show_Screen", "Claim_Button");
        Assert.Equal("Sold Skirt $250|Buy_Now_Button,Pass_Button", Showing(game));
        game.Press("Achievement_Show_Screen", "Buy_Now_Button");

        // Skipping leaves the video lock, claiming gives the item without wearing it, and buying
        // wears it and takes Plain_Leggings off. Video_Tee has no reward here and stays
        // level-locked.
        Assert.Equal(["Video_Skirt=RV_Locked", "Free_Skirt=Owned", "Sold_Skirt=In_Use", "Plain_Leggings=Owned", "Video_Tee=Level_Locked"], States());
        Assert.Equal(0, game.Game.Coins);
        Assert.False(Screen.GameObject.ActiveSelf);
        game.Play_Level();
        Assert.Equal(1, game.Game.Current_Level_Index);
    }

    [Fact]
    public void A_press_where_the_skip_will_show_does_nothing_before_it_shows()
    {
        var game = Completed(new Reward_Design("Video_Skirt", 0), new Reward_Design("Video_Tee", 0));
        // Past the skip's delay, so the first tap really hits the button and moves on to
        // Video_Tee.
        game.Step_Seconds(2.6f);
        var skip = game.Find("Achievement_Show_Screen", "Skip_Button").GetComponent<Engine.Ui.RectTransform>()!;
        // The point is worked out once, while the button is up, so the second tap lands on the
        // same spot after the next item has hidden it.
        var where = skip.LocalToScreen(skip.Rect.Center);
        game.Tap(where);
        Assert.Equal("Video Tee |Watch_Ad_Button", Showing(game));

        game.Tap(where);

        Assert.Equal("Video Tee |Watch_Ad_Button", Showing(game));
        Assert.Equal(State.RV_Locked, Item_Named("Video_Tee").State);
    }

    [Fact]
    public void A_watched_video_puts_the_item_on_and_presses_on_the_button_until_then_ask_for_no_second_video()
    {
        var game = Completed(new("Video_Skirt", 0), new("Free_Skirt", 0));
        // Counted before the press, so the check measures what the two presses add and not what
        // the log already held.
        var asked = game.Log.Count("RV triggered!");

        game.Press("Achievement_Show_Screen", "Watch_Ad_Button");
        game.Step_Seconds(4.5f);
        game.Press("Achievement_Show_Screen", "Watch_Ad_Button");
        Assert.Equal(asked + 1, game.Log.Count("RV triggered!"));
        // The video's placement is the item's name; this success ends the wait, puts the skirt on
        // and brings up the next item.
        game.Monetization.Rewarded_Action("success", "Video_Skirt", 1);

        Assert.Equal(State.In_Use, Item_Named("Video_Skirt").State);
        Assert.Equal("Free Skirt |Claim_Button", Showing(game));
    }

    public static TheoryData<string, string, string> Refusals => new()
    {
        // reward, button, the offer that stays on screen
        { "Video_Skirt", "Watch_Ad_Button", "Video Skirt |Watch_Ad_Button,Skip_Button" },
        { "Sold_Skirt", "Buy_Now_Button", "Sold Skirt $250|Buy_Now_Button,Pass_Button" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_video_or_a_purchase_short_of_coins_leaves_the_screen_on_the_item(string reward, string button, string staying)
    {
        var game = Completed(new Reward_Design(reward, 0));
        // Lets the skip button appear first, because the expected text for Video_Skirt includes
        // it.
        game.Step_Seconds(2.6f);

        game.Press("Achievement_Show_Screen", button);
        // Sent in both cases. For Sold_Skirt no video was asked for, and the screen must stay
        // where it is all the same.
        game.Monetization.Rewarded_Action("closed", reward, 0);
        game.Step_Seconds(1f);

        Assert.Equal(staying, Showing(game));
        Assert.NotEqual(State.In_Use, Item_Named(reward).State);
        // The coin popup belongs to the failed purchase; a closed video must not open it.
        Assert.Equal(reward == "Sold_Skirt", game.Ui.Not_Enough_Coins_Popup.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_player_short_of_coins_who_turns_the_offer_down_can_pass_the_item_and_it_stays_for_sale()
    {
        var game = Completed(new Reward_Design("Sold_Skirt", 0), new Reward_Design("Free_Skirt", 0));
        game.Press("Achievement_Show_Screen", "Buy_Now_Button");
        game.Ui.Not_Enough_Coins_Popup.Hide_Offer();
        // The popup takes some steps to go away, and Pass is pressed once it is gone.
        game.Step_Until(() => !game.Ui.Not_Enough_Coins_Popup.GameObject.ActiveSelf);

        game.Press("Achievement_Show_Screen", "Pass_Button");

        Assert.Equal(State.Buyable, Item_Named("Sold_Skirt").State);
        Assert.Equal("Free Skirt |Claim_Button", Showing(game));
    }

    [Fact]
    public void With_nothing_due_the_screen_never_shows_and_the_next_level_follows()
    {
        // Not due after the first level, so no item is waiting when Next is clicked.
        var game = Completed(new Reward_Design("Video_Skirt", 3));

        game.Play_Level();

        Assert.False(Screen.GameObject.ActiveSelf);
        Assert.False(Sound("New_Item").IsPlaying);
        Assert.Equal(1, game.Game.Current_Level_Index);
    }

    [Fact]
    public void After_a_bonus_level_nothing_is_unlocked_or_shown()
    {
        var game = new GameBuilder().ShopList(Rewarded, [new("Video_Skirt", 0)]).BonusSet(new BonusListSetup("Tropic", ["T1", "T2"])).Build().Play_Level();
        ((Game_Section)Orvo.Section_Control.Game_Section).Start_Bonus_Level_List("Tropic");
        // The scene name alone is not enough: the level must also be playing before it can be
        // played through.
        game.Step_Until(() => game.Game.Current_Scene_Name == "T1" && game.Game.Playing);
        game.Play_Level();

        game.Complete_Level();
        game.Go_On_After_Completion();

        // Reaching T2 shows that the bonus list went straight on, with no reward screen in
        // between.
        Assert.Equal("T2", game.Game.Current_Scene_Name);
        Assert.False(Screen.GameObject.ActiveSelf);
        Assert.Equal(State.Level_Locked, Item_Named("Video_Skirt").State);
    }
}
