/*
 * Tests the small shop that a pad opens during a level: which items it picks, how it lays them
 * out, and what a click does in each item's state. Each test calls Show with item names, a title
 * and whether a click should close the screen; an empty name asks for a random item. Most then
 * step one frame before they look for buttons or press them. The shop's items, the walker and
 * several helpers come from ShopFixture, so the expected names and states depend on how that
 * fixture sets them up.
 */
using Orvo.Game.Tests.Fixtures;
using static Orvo.Game.Tests.Fixtures.ShopFixture;
using Pattern = Orvo.Game.Haptics.e_Pattern;
using State = Orvo.Game.Shop_Item.e_Item_State;

namespace Orvo.Game.Tests.Shop;

/// <summary>The offer a shop pad opens in a level: named or random items on buttons that run each item's own state machine.</summary>
public sealed class InLevelOfferTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case gets a fresh
    /// game, and clothes or coins do not carry over.
    /// </summary>
    private readonly GameHarness _game = Walking();

    private Stomp_Shop_Screen Offer => _game.Ui.Stomp_Shop_Screen;

    [Theory]
    [InlineData("", "LIMITED OFFER")]
    [InlineData("SUMMER SALE", "SUMMER SALE")]
    public void The_title_is_the_pads_or_else_limited_offer(string title, string shown)
    {
        Offer.Show(["Star_Pumps"], title, true);

        Assert.Equal(shown, Offer.Shop_Title!.Text);
    }

    /// <summary>
    /// Only Star_Pumps and Video_Tee can be drawn. In the third case Star_Pumps is already named,
    /// so the first empty slot takes Video_Tee and the second finds nothing left, giving two items
    /// for three slots. In the fourth, the name after the third is dropped.
    /// </summary>
    public static TheoryData<string[], string[]> Offers => new()
    {
        // names asked for, items shown (random ones in their pool's order, sorted)
        { ["Blue_Bob"], ["Blue_Bob"] },
        { ["", ""], ["Star_Pumps", "Video_Tee"] },
        { ["Star_Pumps", "", ""], ["Star_Pumps", "Video_Tee"] },
        { ["Red_Cap", "Hood", "Sneaks", "Blue_Bob"], ["Hood", "Red_Cap", "Sneaks"] },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void Random_slots_draw_different_items_still_to_be_had_and_not_named_and_three_buttons_at_most(string[] names, string[] shown)
    {
        Offer.Show(names, "", true);

        // Sorted because the draw decides the order of random items; the expected names are
        // written in ordinal order.
        Assert.Equal(shown, Shown().Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_second_pad_while_the_offer_is_up_replaces_its_items()
    {
        Offer.Show(["Blue_Bob", "Hood"], "", true);
        // Lets the first offer's buttons settle for a frame, so that the second Show has existing
        // ones to replace.
        _game.Step();

        Offer.Show(["Star_Pumps"], "", true);
        _game.Step();

        Assert.Equal(["Star_Pumps"], Shown());
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    public void The_number_of_names_picks_the_layout(int names, int layout)
    {
        // Repeats one name to show that the layout follows the number of names, not of different
        // items. The index is one less than that number.
        Offer.Show([.. Enumerable.Repeat("Blue_Bob", names)], "", true);
        _game.Step();

        Assert.Equal(Offer.Layout_Sets[layout].Screen_Size, Offer.Panel!.Size);
        Assert.Equal(Offer.Layout_Sets[layout].Grid_Cell_Size, Offer.Grid_Layout_Group!.CellSize);
    }

    [Fact]
    public void Buying_with_enough_coins_wears_the_item_on_the_walker_plays_the_buy_sound_closes_and_saves()
    {
        // Exactly the price, so the purchase must succeed and leave 0 coins.
        _game.Game.Earn_Coins(Shoe_Price, false);
        Offer.Show(["Star_Pumps"], "", true);
        _game.Step();

        _game.Press(Button("Star_Pumps").GameObject);

        Assert.Equal((State.In_Use, 0), (Item_Named("Star_Pumps").State, _game.Game.Coins));
        Assert.Contains("Star_Pumps", Worn_Pieces());
        Assert.True(Sound("Buy_Item").IsPlaying);
        Assert.False(Offer.GameObject.ActiveSelf);
        // The stored text must equal the shop's current data, which shows that the save was made
        // after the item changed to In_Use.
        Assert.Equal(Orvo.Shop_Control.Get_Save_Data(), _game.Store.GetString(Saved_Keys.Shop_Data));
    }

    [Fact]
    public void Too_few_coins_open_the_coin_offer_and_the_screen_waits_for_the_purchase_to_complete()
    {
        _game.Game.Earn_Coins(Shoe_Price - 1, false);
        Offer.Show(["Star_Pumps"], "", true);
        _game.Step();
        _game.Press(Button("Star_Pumps").GameObject);
        Assert.True(_game.Ui.Not_Enough_Coins_Popup.GameObject.ActiveSelf);
        Assert.True(Offer.GameObject.ActiveSelf);

        _game.Ui.Not_Enough_Coins_Popup.Watch_Ad_Clicked();
        // The reward finishes the purchase that was waiting: the item is bought and worn and the
        // screen closes without another click on it.
        _game.Monetization.Rewarded_Action("success", "Not_Enough_Coins", 1);

        Assert.Equal(State.In_Use, Item_Named("Star_Pumps").State);
        Assert.False(Offer.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_owned_item_is_put_on_and_the_screen_closes_without_the_buy_sound()
    {
        Offer.Show(["Blue_Bob"], "", true);
        _game.Step();

        _game.Press(Button("Blue_Bob").GameObject);

        // Putting on Blue_Bob takes off Red_Cap, which falls back to Owned, so the two never stay
        // worn together.
        Assert.Equal((State.In_Use, State.Owned), (Item_Named("Blue_Bob").State, Item_Named("Red_Cap").State));
        Assert.False(Sound("Buy_Item").IsPlaying);
        Assert.False(Offer.GameObject.ActiveSelf);
    }

    [Fact]
    public void Without_auto_hide_the_screen_stays_open_after_a_click_and_shows_the_new_state()
    {
        Offer.Show(["Blue_Bob"], "", false);
        _game.Step();

        _game.Press(Button("Blue_Bob").GameObject);

        Assert.True(Offer.GameObject.ActiveSelf);
        // Blue_Bob is in use after the click, so Owned_View has to show for a worn item as well as
        // for one that is merely owned.
        Assert.True(Button("Blue_Bob").Owned_View!.ActiveSelf);
    }

    [Fact]
    public void A_second_click_on_a_video_locked_item_within_five_seconds_asks_for_no_second_video()
    {
        // Passes false so that the screen and this button are still there for the later presses.
        Offer.Show(["Video_Tee"], "", false);
        _game.Step();
        var tee = Button("Video_Tee").GameObject;

        _game.Press(tee);
        _game.Step_Seconds(4.5f);
        _game.Press(tee);
        Assert.Equal(1, Video_Requests());
        // The last press is 5.1 seconds after the first and 0.6 after the ignored one, so the wait
        // runs from the press that asked for the video.
        _game.Step_Seconds(0.6f);
        _game.Press(tee);

        Assert.Equal(2, Video_Requests());
    }

    [Fact]
    public void A_name_the_shop_does_not_have_gives_a_button_that_takes_no_click()
    {
        Offer.Show(["No_Such_Item"], "", true);
        _game.Step();
        var button = Shop_Buttons().Single();

        _game.Press(button.GameObject);

        // An unknown name still takes up a button, but one with no item behind it: no view is
        // shown, and the press does not even close the screen despite auto-hide.
        Assert.Null(button.Get_Shop_Item());
        Assert.True(Offer.GameObject.ActiveSelf);
        Assert.False(button.Buyable_View!.ActiveSelf || button.Owned_View!.ActiveSelf || button.Watch_Ads_View!.ActiveSelf);
    }

    [Fact]
    public void The_turntable_shows_the_walker_in_the_offered_item_with_what_she_wears_elsewhere_and_goes_when_the_screen_closes()
    {
        Offer.Show(["Video_Tee", "Star_Pumps"], "", true);
        _game.Step();
        var tee = Button("Video_Tee");

        Assert.True(tee.Item_Video_Image!.GameObject.ActiveSelf);
        Assert.False(tee.Item_Icon!.GameObject.ActiveSelf);
        // Each turntable swaps only the piece in the offered item's place: Video_Tee replaces
        // Plain_Tee here, and Star_Pumps replaces Sneaks below. Red_Cap stays on in both.
        Assert.Equal(["Red_Cap", "Sneaks", "Video_Tee"], Turntable_Pieces(tee.Item_Video!));
        Assert.Equal(["Plain_Tee", "Red_Cap", "Star_Pumps"], Turntable_Pieces(Button("Star_Pumps").Item_Video!));

        _game.Press("Stomp_Shop_Screen", "Close_Button");

        Assert.All(Offer.Turntables, static turntable => Assert.False(turntable.GameObject.ActiveSelf));
    }

    /// <summary>
    /// Expects an item behind every button; one made for an unknown name would throw here.
    /// </summary>
    private string[] Shown() => [.. Shop_Buttons().Select(static button => button.Get_Shop_Item()!.Name)];

    /// <summary>
    /// Searches the menu again at each call, so buttons made by a later Show are found.
    /// </summary>
    private List<Stomp_Shop_Item_Button> Shop_Buttons() =>
        Offer.Shop_Menu_Content.GameObject.GetComponentsInChildren<Stomp_Shop_Item_Button>();

    /// <summary>
    /// Buttons without an item are passed over. The name must be on exactly one button, so this
    /// cannot be used when an offer repeats a name.
    /// </summary>
    private Stomp_Shop_Item_Button Button(string name) => Shop_Buttons().Single(button => button.Get_Shop_Item()?.Name == name);

    private static Engine.Audio.AudioSource Sound(string name) => Orvo.Audio_Control.Audio_Sources.First(source => source.Name == name);

    /// <summary>A video asked for an item gives a light tap of the phone, and nothing else in the offer does.</summary>
    private int Video_Requests() => _game.Haptics_Played.Played.Count(static pattern => pattern == Pattern.Light_Impact);

    /// <summary>
    /// Inactive objects are included and then filtered by their own flag, so a piece that is
    /// switched on counts even if a parent is inactive. Distinct joins pieces that share a name,
    /// since one item may consist of several.
    /// </summary>
    private static string[] Turntable_Pieces(Shop_Turntable turntable) =>
        [.. turntable.Figure.GetComponentsInChildren<Wear_Item>(includeInactive: true).Where(static piece => piece.GameObject.ActiveSelf).Select(static piece => piece.Name).Distinct().Order(StringComparer.Ordinal)];
}
