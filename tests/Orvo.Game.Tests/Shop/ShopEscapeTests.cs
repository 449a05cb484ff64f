/*
 * Checks the back key and the closing order behind it on the three shop screens and the coin
 * popup. Open() shows a shop by its object name and Screen() finds the same object again, so one
 * list of names feeds both tests. The first test sends a real Escape press, and the second calls
 * Close_Topmost_Popup directly to read whether it closed anything.
 */
using Orvo.Engine.Scenes;
using Orvo.Game.Tests.Fixtures;
using static Orvo.Game.Tests.Fixtures.ShopFixture;

namespace Orvo.Game.Tests.Shop;

/// <summary>The back key closes the shops as it closes the popups: the one on top first, saving as its own close button does.</summary>
public sealed class ShopEscapeTests
{
    private readonly GameHarness _game = Walking();

    private UI_Control Ui => _game.Ui;

    // In the order they are drawn, the last on top.
    private static readonly string[] Shop_Names = ["Shop_Screen_v01", "Shop_Screen_v02", "Stomp_Shop_Screen"];

    public static TheoryData<string> Shops => new(Shop_Names);

    [Theory]
    [MemberData(nameof(Shops))]
    public void Escape_closes_an_open_shop_and_saves_what_changed_in_it(string shop)
    {
        Open(shop);
        // Puts the owned item on, so there is a change for the close to save.
        Item_Named("Blue_Bob").Item_Button_Clicked(null);

        _game.Press_Escape();

        Assert.False(Screen(shop).ActiveSelf);
        Assert.Equal(Orvo.Shop_Control.Get_Save_Data(), _game.Store.GetString(Saved_Keys.Shop_Data));
        Assert.Contains("Blue_Bob", _game.Store.GetString(Saved_Keys.Shop_Data));
    }

    [Fact]
    public void Each_press_closes_the_topmost_the_popup_before_the_shops_and_the_offer_before_the_tiered_shop_before_the_list_shop()
    {
        foreach (var shop in Shop_Names)
        {
            Open(shop);
        }

        // Opened last, over all three shops, and so expected to close first.
        Ui.Not_Enough_Coins_Popup.Show_Offer(100, () => { });

        Assert.True(Ui.Close_Topmost_Popup());
        Assert.False(Ui.Not_Enough_Coins_Popup.Is_Open);
        foreach (var shop in Shop_Names.Reverse())
        {
            // Still being open here proves that the call before closed one thing and not several.
            Assert.True(Screen(shop).ActiveSelf, shop);
            Assert.True(Ui.Close_Topmost_Popup());
            Assert.False(Screen(shop).ActiveSelf, shop);
        }

        // With nothing left open the call reports false.
        Assert.False(Ui.Close_Topmost_Popup());
    }

    private void Open(string shop)
    {
        switch (shop)
        {
            case "Shop_Screen_v01":
                Ui.Shop_Screen_v01.Show();
                break;
            case "Shop_Screen_v02":
                Ui.Shop_Screen_v02.Show();
                break;
            default:
                Ui.Stomp_Shop_Screen.Show(["Star_Pumps"], "", auto_hide: true);
                break;
        }

        _game.Step();
    }

    /// <summary>
    /// Must find closed shops too, since the tests read the flag after closing.
    /// </summary>
    private GameObject Screen(string shop) => Ui.Transform.FindDeep(shop)!.GameObject;
}
