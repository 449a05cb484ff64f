/*
 * Plays the offers that open when a purchase is short of coins or tickets. The spend call returns
 * false and leaves the purchaser's callback with the popup; the watch button asks the ad network
 * for a video, and Video_Watched reports success. The popup then grants the offered amount and
 * runs the callback, which tries the purchase again. Closing the popup grants nothing.
 */
namespace Orvo.Game.Tests.Ui;

public sealed class Offer_Popup_Tests
{
    private readonly Ui_Harness _game = new();

    [Fact]
    public void A_short_purchase_offers_its_full_price_and_goes_through_after_the_video()
    {
        _game.Game.Coins = 120;
        var bought = 0;
        void Buy()
        {
            // Buy passes itself as the retry, so it runs twice: first it is refused and opens the
            // offer, then it succeeds after the grant.
            if (_game.Game.Spend_Coins(300, Buy))
            {
                bought++;
            }
        }

        Buy();
        var popup = _game.Ui.Not_Enough_Coins_Popup;
        Assert.True(popup.Is_Open);
        _game.Settle();
        _game.Press("Not_Enough_Coins_Popup", "Watch_Button");
        Assert.Equal(["Not_Enough_Coins"], _game.Ads.Rewarded_Placements);
        Assert.True(_game.Menu_Click.IsPlaying);
        _game.Video_Watched();

        Assert.Equal(1, bought);
        // The offer is the full price of 300, not the missing 180: 120 + 300 - 300 leaves the 120
        // from the start.
        Assert.Equal(120, _game.Game.Coins);
        Assert.False(popup.Is_Open);
    }

    [Fact]
    public void The_ticket_offer_gives_the_offered_tickets_and_the_purchaser_retries()
    {
        var bought = 0;
        void Buy()
        {
            if (_game.Game.Spend_Tickets(1, 1, Buy))
            {
                bought++;
            }
        }

        Buy();
        _game.Settle();
        _game.Press("Not_Enough_Tickets_Popup", "Watch_Button");
        Assert.Equal(["Not_Enough_Tickets"], _game.Ads.Rewarded_Placements);
        _game.Video_Watched();

        Assert.Equal(1, bought);
        // The granted ticket is spent by the retry, so both counts end at zero.
        Assert.Equal(0, _game.Game.Tickets);
        Assert.Equal(0, _game.Game.Current_Level_Tickets);
        Assert.False(_game.Ui.Not_Enough_Tickets_Popup.Is_Open);
    }

    /// <summary>
    /// The number goes into the text as it is: no plural for 3 and no clamping of -2.
    /// </summary>
    [Theory]
    [InlineData(1, "Get 1 Ticket")]
    [InlineData(3, "Get 3 Ticket")]
    [InlineData(-2, "Get -2 Ticket")]
    public void The_ticket_offer_reads_the_amount_with_one_wording(int amount, string text)
    {
        _game.Ui.Not_Enough_Tickets_Popup.Show_Offer(amount, () => { });

        Assert.Equal(text, _game.Find("Not_Enough_Tickets_Popup", "Offer_Text").GetComponent<Engine.Ui.TextLabel>()!.Text);
    }

    [Fact]
    public void Closing_an_offer_leaves_the_purchase_undone_and_keeps_the_retry_for_the_next_showing()
    {
        _game.Game.Coins = 0;
        var retried = 0;
        var popup = _game.Ui.Not_Enough_Coins_Popup;
        popup.Show_Offer(200, () => retried++);
        _game.Settle();

        _game.Press("Not_Enough_Coins_Popup", "Close_Button");
        Assert.False(popup.Is_Open);
        Assert.Equal(0, _game.Game.Coins);
        // No callback is passed here, so the one from the 200-coin offer stays. Give_Coins then
        // grants the newer amount, 50, and runs that older callback once.
        popup.Show_Offer(50);
        popup.Give_Coins();

        Assert.Equal(50, _game.Game.Coins);
        Assert.Equal(1, retried);
    }
}
