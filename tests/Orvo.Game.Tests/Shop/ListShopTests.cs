/*
 * Drives the list shop in a running game from Walking() and checks what the player would see, what
 * the items' states become and what is stored. xUnit builds the class anew for each case, so
 * purchases and clothes don't carry over through _game. Tests open the shop with Open(), press
 * buttons through Press(), then read the views, the states, the walker's pieces or the saved text.
 * The first test instead goes through the settings popup, to cover that way in.
 */
using Orvo.Game.Tests.Fixtures;
using static Orvo.Game.Tests.Fixtures.ShopFixture;
using State = Orvo.Game.Shop_Item.e_Item_State;

namespace Orvo.Game.Tests.Shop;

/// <summary>The list shop opened from the settings: the whole catalogue in one list, each button in its state's look.</summary>
public sealed class ListShopTests
{
    private readonly GameHarness _game = Walking();

    private Shop_Screen_v01 Shop => _game.Ui.Shop_Screen_v01;

    [Fact]
    public void The_settings_shop_button_closes_the_settings_and_lists_the_whole_catalogue_in_its_order()
    {
        _game.Ui.Settings_Popup.Show_Popup();
        // The popup gets half a second before its button is pressed, and the shop the same before
        // it is checked.
        _game.Step_Seconds(0.5f);

        _game.Press("Settings_Popup", "Shop_Button");
        _game.Step_Seconds(0.5f);

        Assert.False(_game.Ui.Settings_Popup.GameObject.ActiveSelf);
        Assert.True(Shop.GameObject.ActiveInHierarchy);
        Assert.True(Shop.Character_View_Setup!.ActiveSelf);
        Assert.Equal([.. Items.Select(static item => item.Name)], Buttons().Select(static button => button.Get_Shop_Item()!.Name));
    }

    public static TheoryData<string, string> Views => new()
    {
        { "Red_Cap", "In_Use_View" },
        { "Blue_Bob", "Owned_View" },
        { "Gold_Crown", "Locked_View" },
        { "Long_Skirt", "Locked_View" },
        { "Video_Tee", "Watch_Ads_View" },
        { "Star_Pumps", "Buyable_View" },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void Each_state_shows_its_one_view(string item, string view)
    {
        Open();

        Assert.Equal([view], Shown_Views(Button(item)));
    }

    [Fact]
    public void A_level_locked_item_shows_its_level_and_a_click_says_what_unlocks_it_and_changes_nothing()
    {
        Open();
        var skirt = Button("Long_Skirt");
        // The level is read from the item, so both texts below follow the catalogue if its number
        // changes.
        var level = Item_Named("Long_Skirt").Unlock_Level_Number;
        Assert.Equal("Lvl " + level, skirt.Unlock_Level!.Text);

        Press(skirt);

        Assert.Equal("Reach Level " + level + " to unlock!", _game.Ui.Message_Popup_Control.Message_Text!.Text);
        Assert.Equal(["Locked_View"], Shown_Views(skirt));
    }

    [Fact]
    public void Buying_wears_the_item_on_the_walker_and_shows_it_worn_and_the_pair_it_replaced_owned()
    {
        // Exactly the price is earned, so the purchase can be afforded with nothing to spare.
        _game.Game.Earn_Coins(Shoe_Price, false);
        Open();

        Press(Button("Star_Pumps"));

        Assert.Equal(["In_Use_View"], Shown_Views(Button("Star_Pumps")));
        Assert.Equal(["Owned_View"], Shown_Views(Button("Sneaks")));
        Assert.Contains("Star_Pumps", Worn_Pieces());
    }

    /// <summary>
    /// Red_Cap starts worn and comes off, Plain_Tee starts worn and stays on, and Blue_Bob starts
    /// owned and is put on.
    /// </summary>
    [Theory]
    [InlineData("Red_Cap", "Owned_View", State.Owned)]
    [InlineData("Plain_Tee", "In_Use_View", State.In_Use)]
    [InlineData("Blue_Bob", "In_Use_View", State.In_Use)]
    public void A_click_on_an_owned_or_worn_item_puts_it_on_or_takes_it_off_where_it_may_come_off(string item, string view, State state)
    {
        Open();

        Press(Button(item));

        Assert.Equal(state, Item_Named(item).State);
        Assert.Equal([view], Shown_Views(Button(item)));
    }

    [Fact]
    public void Closing_the_list_shop_saves_the_game_and_takes_its_buttons_away()
    {
        Open();
        Press(Button("Blue_Bob"));

        _game.Press("Shop_Screen_v01", "Close_Button");
        // One step runs between the close and the check that no buttons are left.
        _game.Step();

        Assert.Equal(Orvo.Shop_Control.Get_Save_Data(), _game.Store.GetString(Saved_Keys.Shop_Data));
        Assert.False(Shop.Character_View_Setup!.ActiveSelf);
        Assert.Empty(Buttons());
    }

    private void Open()
    {
        Shop.Show();
        _game.Step();
    }

    /// <summary>Scrolled into view first, as the player would: the list is wider than the screen.</summary>
    private void Press(Shop_Item_Button_v01 button)
    {
        Shop.Scroll_Rect!.CenterOn(button.GameObject.GetComponent<Engine.Ui.RectTransform>()!);
        _game.Press(button.GameObject);
    }

    private List<Shop_Item_Button_v01> Buttons() => Shop.Shop_Menu_Content.GameObject.GetComponentsInChildren<Shop_Item_Button_v01>();

    /// <summary>
    /// Single makes the test fail when the item has no button or more than one.
    /// </summary>
    private Shop_Item_Button_v01 Button(string name) => Buttons().Single(button => button.Get_Shop_Item()!.Name == name);

    /// <summary>
    /// Reads each view's own flag, not its parents'. Comparing the result with a one-name array
    /// therefore also proves that the other five views are off.
    /// </summary>
    private static string[] Shown_Views(Shop_Item_Button_v01 button) =>
        [.. new[] { button.In_Use_View, button.Owned_View, button.Buyable_View, button.Buy_Confirm_Bg, button.Watch_Ads_View, button.Locked_View }
            .Where(static view => view!.ActiveSelf).Select(static view => view!.Name)];
}
