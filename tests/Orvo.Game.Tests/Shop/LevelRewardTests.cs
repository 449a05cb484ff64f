/*
 * Checks that completing regular levels unlocks the items tied to them in the reward list, and
 * what each item becomes. Game builds a shop from four locked skirts and the rewards a test passes
 * in, where the level is an index starting at 0. A test then completes levels and compares the
 * states of the items.
 */
using Orvo.Game.Tests.Fixtures;
using static Orvo.Game.Tests.Fixtures.ShopFixture;
using Group = Orvo.Game.Shop_Item.e_Shop_Toggle_Group;
using State = Orvo.Game.Shop_Item.e_Item_State;

namespace Orvo.Game.Tests.Shop;

/// <summary>Items of the reward list unlock as the regular levels are completed.</summary>
public sealed class LevelRewardTests
{
    private static readonly Shop_Item_Design[] Rewarded =
    [
        Item("Video_Skirt", State.Level_Locked, [Group.Lower_Wear]),
        Item("Free_Skirt", State.Level_Locked, [Group.Lower_Wear], watch_ads: false),
        Item("Sold_Skirt", State.Level_Locked, [Group.Lower_Wear], price: 250, watch_ads: false),
        Item("Late_Skirt", State.Level_Locked, [Group.Lower_Wear]),
    ];

    private static GameHarness Game(params Reward_Design[] rewards) => new GameBuilder().ShopList(Rewarded, rewards).Build().Play_Level();

    [Fact]
    public void The_reward_list_sets_the_level_the_shop_names()
    {
        // The index 4 is the fifth level, so the message says Level 5.
        var game = Game(new Reward_Design("Late_Skirt", 4));

        Item_Named("Late_Skirt").Item_Button_Clicked(null);

        Assert.Equal("Reach Level 5 to unlock!", game.Ui.Message_Popup_Control.Message_Text!.Text);
    }

    [Fact]
    public void Completing_a_level_unlocks_what_is_due_by_how_each_item_is_had_and_leaves_the_rest()
    {
        var game = Game(new("Video_Skirt", 0), new("Free_Skirt", 0), new("Sold_Skirt", 0), new("Late_Skirt", 1));

        game.Complete_Level();
        game.Ui.Level_Completed_Screen.Next_Clicked();

        // Video_Skirt still needs a video, Free_Skirt needs neither video nor coins and is owned
        // at once, and Sold_Skirt has a price of 250 and goes on sale. Late_Skirt is due only at
        // index 1.
        Assert.Equal(["Video_Skirt=RV_Locked", "Free_Skirt=Owned", "Sold_Skirt=Buyable", "Late_Skirt=Level_Locked"], States());
        // Three items were unlocked, so three answers are given, skipping or claiming, before the
        // next level can be played.
        game.Ui.Achievement_Show_Screen.Skip_Clicked();
        game.Ui.Achievement_Show_Screen.Claim_Clicked();
        game.Ui.Achievement_Show_Screen.Skip_Clicked();
        game.Play_Level();
        game.Complete_Level();
        game.Go_On_After_Completion();
        Assert.Equal(State.RV_Locked, Item_Named("Late_Skirt").State);
    }

    [Fact]
    public void A_reward_naming_an_item_the_shop_does_not_have_is_said_once_and_unlocks_nothing_else()
    {
        var game = Game(new("No_Such_Skirt", 0), new("Video_Skirt", 1));

        game.Complete_Level();
        game.Go_On_After_Completion();
        game.Complete_Level();
        game.Go_On_After_Completion();

        // Two levels are completed but the message appears once, so the unknown reward is not
        // reported again. It does not hold up Video_Skirt either, which unlocks with the second
        // level.
        Assert.Equal(1, game.Log.Count("Shop_Item is not found!: No_Such_Skirt"));
        Assert.Equal(["Video_Skirt=RV_Locked", "Free_Skirt=Level_Locked", "Sold_Skirt=Level_Locked", "Late_Skirt=Level_Locked"], States());
    }
}
