/*
 * Runs the tiered shop inside a level that has been loaded but not yet walked. The constructor
 * starts the level with this class's own items and gives every tier the same two base prices, so
 * the expected sums don't depend on the game's settings. Tests open the shop with the in-level
 * button, act through presses or direct calls, and compare the item states, the walker's pieces,
 * the preview's pieces and the unlock counts. The items unlocked are random, so tests look up what
 * is worn instead of expecting a certain name.
 */
using Orvo.Game.Tests.Fixtures;
using Group = Orvo.Game.Shop_Item.e_Shop_Toggle_Group;
using State = Orvo.Game.Shop_Item.e_Item_State;
using Tier = Orvo.Game.Shop_Item.e_Item_Tear;

namespace Orvo.Game.Tests.Shop;

/// <summary>The tiered shop over a level: opened from the in-level screen before the walk, browsed by category and tier, and stocked by random unlocks.</summary>
public sealed class TieredShopTests
{
    private const int Coins_Only = 100;
    /// <summary>
    /// Half of 75 is 37.5, so this base also shows how fractions are dropped.
    /// </summary>
    private const int Coins_With_RV = 75;

    /// <summary>
    /// Hair in the first tier: a worn bob, an owned bun and two still to be had; a hooded top that is
    /// hair and top at once; a worn tee; and one hair item in the second tier.
    /// </summary>
    private static readonly Shop_Item_Design[] Items =
    [
        ShopFixture.Item("Bob", State.In_Use, [Group.Hair], removable: true, look: Wear_Model.Bob),
        ShopFixture.Item("Buns", State.Owned, [Group.Hair], look: Wear_Model.Space_Buns),
        ShopFixture.Item("Sun_Hat", State.Buyable, [Group.Hair], price: 300, look: Wear_Model.Sun_Hat),
        ShopFixture.Item("Crown", State.Locked, [Group.Hair], look: Wear_Model.Crown),
        ShopFixture.Item("Hood", State.RV_Locked, [Group.Hair, Group.Upper_Wear], look: Wear_Model.Hoodie),
        ShopFixture.Item("Tee", State.In_Use, [Group.Upper_Wear], look: Wear_Model.Tee),
        ShopFixture.Item("Glam_Bob", State.Locked, [Group.Hair], look: Wear_Model.Bob) with { Tier = Tier.Glamour },
    ];

    private readonly GameHarness _game;

    public TieredShopTests()
    {
        _game = FileLevel.Play("""{ "prefab": "can", "z": 4, "coins": 5 }, { "prefab": "wall", "z": 30 }""", game: static builder => builder.ShopList(Items));
        _game.Step();
        // The loop changes the shop's own entries in place. It runs before each test body, so a
        // test may still set other prices afterwards.
        foreach (var tier in Shop.Unlock_Costs)
        {
            tier.Coins_Only = Coins_Only;
            tier.Coins_With_RV = Coins_With_RV;
        }
    }

    private Shop_Screen_v02 Shop => _game.Ui.Shop_Screen_v02;

    [Fact]
    public void The_shop_button_is_offered_until_the_walk_starts_and_opens_the_shop()
    {
        Assert.True(_game.Find("Shop_Button").ActiveInHierarchy);

        Open();
        Assert.True(Shop.GameObject.ActiveInHierarchy);
        _game.Press("Shop_Screen_v02", "Close_Button");
        // The walk is started after the shop is closed, because taps on an open shop don't reach
        // the level.
        _game.Tap_To_Start();

        Assert.False(Shop.GameObject.ActiveSelf);
        Assert.False(_game.Find("Shop_Button").ActiveInHierarchy);
    }

    [Fact]
    public void A_press_anywhere_on_the_open_shop_starts_no_walk()
    {
        Open();
        var start_z = Walker_Z();

        // Points are given as fractions of the screen and turned into pixels below, so they hold
        // for any harness size.
        foreach (var (x, y) in new[] { (0.5f, 0.5f), (0.5f, 0.05f), (0.1f, 0.95f), (0.9f, 0.3f), (0.5f, 0.2f) })
        {
            _game.Tap(new System.Numerics.Vector2(x * GameHarness.Width, y * GameHarness.Height));
        }

        // Gives a walk that was started by mistake time to move the walker.
        _game.Step_Seconds(1f);
        Assert.Equal(start_z, Walker_Z());
        Assert.True(Shop.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_category_lists_each_of_its_items_in_its_tiers_menu_and_an_item_in_two_categories_is_in_both()
    {
        Open();
        // The shop opens on hair. Hood is listed here and again under category 1, because it
        // belongs to both groups.
        Assert.Equal(["Bob", "Buns", "Sun_Hat", "Crown", "Hood"], Menu(0));
        Assert.Equal(["Glam_Bob"], Menu(1));

        Shop.Category_Button_Clicked(1);
        _game.Step();

        Assert.Equal(["Hood", "Tee"], Menu(0));
        Assert.Empty(Menu(1));
    }

    /// <summary>
    /// One index below the range and one above it; the hair list must stay as it was.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(6)]
    public void A_category_out_of_range_changes_nothing(int index)
    {
        Open();
        Shop.Category_Button_Clicked(index);
        _game.Step();

        Assert.Equal(["Bob", "Buns", "Sun_Hat", "Crown", "Hood"], Menu(0));
    }

    [Fact]
    public void Choosing_an_owned_item_puts_it_on_the_walker_in_the_level_and_in_the_preview_and_marks_it_worn()
    {
        Open();
        _game.Press(Button_Of("Buns").GameObject);

        // Both are hair, so putting Buns on takes Bob off. Tee is in another slot and stays, which
        // is why it is in both lists below.
        Assert.Equal((State.In_Use, State.Owned), (Item("Buns").State, Item("Bob").State));
        Assert.Equal(["Buns", "Tee"], ShopFixture.Worn_Pieces());
        Assert.Equal(["Buns", "Tee"], Preview_Pieces());
        Assert.True(Button_Of("Buns").In_Use_View!.ActiveSelf);
        Assert.True(Button_Of("Bob").Owned_View!.ActiveSelf);
    }

    [Fact]
    public void Items_not_yet_had_take_no_click_here()
    {
        Open();
        // One item for each way of not having it: for sale, locked and waiting for a video. In the
        // list shop, a click on the first and last of these would start a purchase or a video.
        foreach (var name in new[] { "Sun_Hat", "Crown", "Hood" })
        {
            _game.Press(Button_Of(name).GameObject);
        }

        // The first five entries are the first tier's hair items, in the order of Items.
        Assert.Equal(["Bob=In_Use", "Buns=Owned", "Sun_Hat=Buyable", "Crown=Locked", "Hood=RV_Locked"], [.. ShopFixture.States().Take(5)]);
        Assert.False(_game.Ui.Not_Enough_Coins_Popup.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_coins_unlock_wears_one_of_the_tiers_items_not_yet_had_and_each_unlock_costs_half_the_base_more()
    {
        // Far more than the 450 coins that three unlocks cost, so running out of coins can't be
        // what stops the fourth press.
        _game.Game.Earn_Coins(10_000, false);
        Open();
        var had = new List<string>();
        var paid = new List<int>();

        // Three rounds, because Sun_Hat, Crown and Hood are the first tier's hair items not yet
        // had. Glam_Bob is in the second tier and must not turn up.
        for (var unlock = 0; unlock < 3; unlock++)
        {
            var coins = _game.Game.Coins;
            _game.Press("Shop_Screen_v02", "Coins_Only_Button");
            paid.Add(coins - _game.Game.Coins);
            // Tee is filtered out because it stays on unless Hood takes its slot. What is left
            // must be exactly one piece, the one just unlocked.
            var worn = ShopFixture.Worn_Pieces().Single(static name => name != "Tee");
            had.Add(worn);
            Assert.Equal(ShopFixture.Worn_Pieces(), Preview_Pieces());
        }

        Assert.Equal([100, 150, 200], paid);
        // Sorted because the order of the draws is random. Each name appearing once shows that no
        // item is given twice.
        Assert.Equal(["Crown", "Hood", "Sun_Hat"], had.Order(StringComparer.Ordinal));
        Assert.Equal("250", Price_Label("Coins_Only_Button"));

        // Nothing is left to unlock in the tier: the button still shows, and takes no coins.
        _game.Press("Shop_Screen_v02", "Coins_Only_Button");
        Assert.Equal(10_000 - 450, _game.Game.Coins);
    }

    /// <summary>
    /// With base 75 the steps are 75, 112.5, 150 and 187.5, of which the whole coins are charged.
    /// </summary>
    [Theory]
    [InlineData(100, new[] { 100, 150, 200, 250 })]
    [InlineData(75, new[] { 75, 112, 150, 187 })]
    public void Prices_rise_by_half_the_base_with_each_unlock_of_the_tier_dropping_fractions(int base_price, int[] prices)
    {
        Shop.Unlock_Costs[0].Coins_Only = base_price;
        Shop.Unlock_Costs[0].Coins_With_RV = base_price;
        var seen = new List<int>();
        for (var count = 0; count < prices.Length; count++)
        {
            // Loads the count directly instead of unlocking, so four prices can be tested though
            // the tier has just three items to give.
            Shop.Set_Save_Data($$"""{"Unlock_Counts":[{{count}},0,0]}""");
            seen.Add(Shop.Current_Coins_Only_Cost);
            Assert.Equal(Shop.Current_Coins_Only_Cost, Shop.Current_Coins_With_RV_Cost);
        }

        Assert.Equal(prices, seen);
    }

    [Fact]
    public void Unlocks_in_one_tier_leave_the_other_tiers_prices_alone()
    {
        _game.Game.Earn_Coins(1_000, false);
        Open();
        _game.Press("Shop_Screen_v02", "Coins_Only_Button");
        // The unlock was made in the first tier; the second must still ask for its base prices.
        Shop.Tier_Button_Clicked(1);

        Assert.Equal((Coins_Only, Coins_With_RV), (Shop.Current_Coins_Only_Cost, Shop.Current_Coins_With_RV_Cost));
        Assert.Equal("""{"Unlock_Counts":[1,0,0]}""", Shop.Get_Save_Data());
    }

    [Fact]
    public void With_coins_between_the_two_prices_both_buttons_show_and_only_the_affordable_one_unlocks()
    {
        // Lies between the prices of 75 and 100, so one button must refuse and the other accept.
        _game.Game.Earn_Coins(80, false);
        Open();
        Assert.True(_game.Find("Coins_Only_Button").ActiveSelf && _game.Find("Coins_With_RV_Button").ActiveSelf);
        Assert.False(_game.Find("Play_More_Text").ActiveSelf);

        _game.Press("Shop_Screen_v02", "Coins_Only_Button");
        Assert.Equal(80, _game.Game.Coins);
        _game.Press("Shop_Screen_v02", "Coins_With_RV_Button");
        // The coins are taken when the video has succeeded: 80 - 75 leaves 5, and the first tier
        // counts one unlock.
        _game.Monetization.Rewarded_Action("success", Shop_Screen_v02.Random_Unlock_Placement, 1);

        Assert.Equal(80 - Coins_With_RV, _game.Game.Coins);
        Assert.Equal("""{"Unlock_Counts":[1,0,0]}""", Shop.Get_Save_Data());
    }

    [Fact]
    public void Too_few_coins_for_either_price_show_the_play_more_text_instead_of_the_buttons()
    {
        Open();

        // The or inside the negation means that both buttons must be hidden.
        Assert.False(_game.Find("Coins_Only_Button").ActiveSelf || _game.Find("Coins_With_RV_Button").ActiveSelf);
        Assert.True(_game.Find("Play_More_Text").ActiveSelf);
    }

    [Fact]
    public void Coins_spent_while_the_video_plays_leave_the_message_and_no_unlock()
    {
        _game.Game.Earn_Coins(Coins_With_RV, false);
        Open();
        _game.Press("Shop_Screen_v02", "Coins_With_RV_Button");
        // Leaves 65 coins, 10 short of the price, while the video is still pending. The price must
        // therefore be checked again when the video ends.
        Assert.True(_game.Game.Spend_Coins(10));

        _game.Monetization.Rewarded_Action("success", Shop_Screen_v02.Random_Unlock_Placement, 1);

        Assert.Equal("NOT ENOUGH COINS!", _game.Ui.Message_Popup_Control.Message_Text!.Text);
        Assert.Equal(["Bob", "Tee"], ShopFixture.Worn_Pieces());
        Assert.Equal("""{"Unlock_Counts":[0,0,0]}""", Shop.Get_Save_Data());
    }

    [Fact]
    public void The_unlocked_item_is_scrolled_to_the_middle_of_its_menu_and_flashes()
    {
        _game.Game.Earn_Coins(1_000, false);
        Open();
        _game.Press("Shop_Screen_v02", "Coins_Only_Button");
        // Found through what the walker now wears, since the draw is random.
        var unlocked = Button_Of(ShopFixture.Worn_Pieces().Single(static name => name != "Tee"));

        Assert.True(unlocked.Shine!.GameObject.ActiveSelf);
        var scroll = Shop.Scroll_Rects[0];
        // A button at sibling index 0 or 1 passes with the scroll still at 0, as it may need no
        // scrolling.
        Assert.True(scroll.NormalizedPosition > 0f || unlocked.Transform.GetSiblingIndex() < 2, $"scrolled to {scroll.NormalizedPosition}");
        // The shine must have switched itself off again within a second.
        _game.Step_Seconds(1f);
        Assert.False(unlocked.Shine.GameObject.ActiveSelf);
    }

    [Fact]
    public void Closing_the_shop_saves_the_game_with_the_unlock_counts_and_the_items_states()
    {
        _game.Game.Earn_Coins(1_000, false);
        Open();
        _game.Press("Shop_Screen_v02", "Coins_Only_Button");
        // Nothing is stored after the unlock itself, so the text found below was written by the
        // close.
        Assert.False(_game.Store.HasKey(Saved_Keys.Shop_Screen_v02_Data));

        _game.Press("Shop_Screen_v02", "Close_Button");

        Assert.Equal("""{"Unlock_Counts":[1,0,0]}""", _game.Store.GetString(Saved_Keys.Shop_Screen_v02_Data));
        Assert.Equal(Orvo.Shop_Control.Get_Save_Data(), _game.Store.GetString(Saved_Keys.Shop_Data));
        // The buttons are looked for one step after the close, as in the list shop.
        _game.Step();
        Assert.Empty(Shop.Shop_Menu_Contents.SelectMany(static content => content.Children));
    }

    /// <summary>
    /// Uses the in-level button, so it has to be called before the walk starts, while that button
    /// is still shown.
    /// </summary>
    private void Open()
    {
        _game.Press("Game_Screen", "Shop_Button");
        _game.Step();
    }

    private float Walker_Z() => Orvo.Player_Control!.Wearing_Control!.Transform.Position.Z;

    private static Shop_Item Item(string name) => ShopFixture.Item_Named(name);

    /// <summary>
    /// Leaves out children already marked as destroyed, which could otherwise be counted along with
    /// the new category's buttons.
    /// </summary>
    private string[] Menu(int tier) =>
        [.. Shop.Shop_Menu_Contents[tier].Children.Where(static child => !child.GameObject.IsDestroyed).Select(static child => child.GameObject.GetComponent<Shop_Item_Button_v02>()!.Get_Shop_Item()!.Name)];

    /// <summary>
    /// Searches every tier's menu, but the item must belong to the category now open, or Single
    /// throws.
    /// </summary>
    private Shop_Item_Button_v02 Button_Of(string name) =>
        Shop.GameObject.GetComponentsInChildren<Shop_Item_Button_v02>().Single(button => button.Get_Shop_Item()!.Name == name);

    private string Price_Label(string button) => _game.Find(button).Transform.Find("Label")!.GameObject.GetComponent<Engine.Ui.TextLabel>()!.Text;

    /// <summary>Which of the preview copy's pieces show, by item name.</summary>
    private static string[] Preview_Pieces()
    {
        // The preview shows a separate copy of the walker, so its pieces are read from that copy.
        // Inactive pieces are fetched too and then filtered by their own flag, so a hidden parent
        // doesn't matter. Names are made distinct, in case an item has several pieces, and sorted
        // so that they can be compared with Worn_Pieces().
        var copy = Orvo.UI_Control.Shop_Screen_v02.Shop_Character_View!.Render_Cam.Subject!;
        return [.. copy.GetComponentsInChildren<Wear_Item>(includeInactive: true).Where(static piece => piece.GameObject.ActiveSelf).Select(static piece => piece.Name).Distinct().Order(StringComparer.Ordinal)];
    }
}
