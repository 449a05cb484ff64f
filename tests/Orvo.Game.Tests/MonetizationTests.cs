/*
 * Drives Orvo.Monetization_Control through interstitials, rewarded videos and the remove-ads
 * purchase. Each test builds a game first, then reaches the control through the static Orvo class
 * and moves time on with Step or Step_Seconds. With TestNetwork, ads and purchases appear in
 * game.Placeholder, where a purchase waits for Confirm or Cancel; without it, the log and the
 * callbacks are what can be observed. Tests about removed ads share the RemoveAds key of a
 * MemoryKeyValueStore, which is seeded before the game is built or read after the purchase.
 */
using Orvo.Engine.Logging;
using Orvo.Engine.Storage;
using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests;

public sealed class MonetizationTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Interstitials_wait_the_interval_from_the_start_and_then_every_request_triggers_until_one_has_ended(bool network)
    {
        var builder = new GameBuilder();
        var game = (network ? builder.TestNetwork() : builder).Build();
        game.Step();

        // Hardly any time has passed since the start, so this request is refused without a log
        // line.
        Orvo.Monetization_Control.Show_Interstitial();
        Assert.Equal(0, game.Log.Count("Interstitial triggered!"));
        Assert.Null(game.Placeholder.Showing);

        game.Step_Seconds(30f);
        Orvo.Monetization_Control.Show_Interstitial();
        Orvo.Monetization_Control.Show_Interstitial();

        // Only the end of an interstitial restarts the interval, and neither has ended yet.
        Assert.Equal(2, game.Log.Count("Interstitial triggered!"));
        // The trigger is logged with or without a network, but a placeholder appears only when the
        // test network is there to show it.
        Assert.Equal(network ? "Interstitial" : null, game.Placeholder.Showing);
    }

    [Fact]
    public void A_test_interstitial_shows_for_two_seconds_and_its_end_restarts_the_interval()
    {
        var game = new GameBuilder().TestNetwork().Build();
        game.Step_Seconds(31f);

        Orvo.Monetization_Control.Show_Interstitial();
        // Stops 0.1 seconds short of the end; the 0.2 seconds further down then carry the ad just
        // past it.
        game.Step_Seconds(Test_Ad_Network.Interstitial_Seconds - 0.1f);
        Assert.Equal("Interstitial", game.Placeholder.Showing);
        Assert.False(game.Placeholder.CanClose);
        game.Step_Seconds(0.2f);
        Assert.Null(game.Placeholder.Showing);

        // About 29.1 seconds have now passed since the ad ended, but about 31.1 since it was
        // triggered. The second request is still refused, so the interval is measured from the
        // end.
        game.Step_Seconds(29f);
        Orvo.Monetization_Control.Show_Interstitial();
        Assert.Equal(1, game.Log.Count("Interstitial triggered!"));
    }

    [Fact]
    public void With_ads_removed_interstitials_are_never_shown_and_each_passing_request_restarts_the_interval()
    {
        var store = new MemoryKeyValueStore(new Log());
        // Stored before the game is built, so the flag is already there when the game starts and
        // no banner is shown.
        store.SetInt("RemoveAds", 1);
        var game = new GameBuilder().Store(store).TestNetwork().Build();
        game.Step();

        Assert.False(Orvo.Monetization_Control.Show_Ads);
        Assert.Equal(0, game.Log.Count("Banner shown!"));
        game.Step_Seconds(30f);
        // The 30 seconds are over, so the missing trigger comes from the stored flag and not from
        // the wait.
        Orvo.Monetization_Control.Show_Interstitial();
        game.Step_Seconds(5f);

        Assert.Equal(0, game.Log.Count("Interstitial triggered!"));
        Assert.Null(game.Placeholder.Showing);
    }

    [Fact]
    public void Only_the_latest_rewarded_request_is_paid_and_each_success_report_pays_it_again()
    {
        var game = new GameBuilder().Build();
        game.Step();
        var paid = new List<string>();
        var monetization = Orvo.Monetization_Control;

        // No test network is built in, so the test reports the outcomes itself through
        // Rewarded_Action. The second request replaces the callback of the first, which is then
        // never paid.
        monetization.Show_Rewarded_Video(() => paid.Add("first"), "Level_End");
        monetization.Show_Rewarded_Video(() => paid.Add("second"), "Revive");
        monetization.Rewarded_Action("closed", "Revive", 0);
        monetization.Rewarded_Action("Success", "Revive", 0);
        // Neither "closed" nor the capitalised "Success", both reported with 0, pays; the
        // lowercase "success" with 1 does.
        Assert.Empty(paid);

        monetization.Rewarded_Action("success", "Revive", 1);
        // Paying does not clear the callback, so a repeated report pays the same request again.
        monetization.Rewarded_Action("success", "Revive", 1);

        Assert.Equal(["second", "second"], paid);
        Assert.Equal(2, game.Log.Count("RV watched!"));
    }

    [Fact]
    public void A_test_rewarded_video_counts_down_three_seconds_before_it_pays()
    {
        var game = new GameBuilder().TestNetwork().Build();
        game.Step();
        var paid = 0;

        Orvo.Monetization_Control.Show_Rewarded_Video(() => paid++, "Buy_Ticket");
        Assert.Equal("Rewarded video: Buy_Ticket", game.Placeholder.Showing);
        Assert.True(game.Placeholder.CanClose);
        // 2.9 seconds leave the video just short of its three; the next 0.2 take it to 3.1 and the
        // callback runs once.
        game.Step_Seconds(2.9f);
        Assert.Equal(0, paid);
        game.Step_Seconds(0.2f);

        Assert.Equal(1, paid);
        Assert.Equal([3, 2, 1], game.Placeholder.Countdowns);
        Assert.Null(game.Placeholder.Showing);
    }

    /// <summary>The settings carry the remove-ads button: a press there buys, stores, and takes the button away.</summary>
    [Fact]
    public void The_remove_ads_purchase_is_stored_removes_the_ads_and_hides_the_button()
    {
        var store = new MemoryKeyValueStore(new Log());
        var game = new GameBuilder().Store(store).TestNetwork().Build().Play_Level();
        Assert.Equal(1, game.Log.Count("Banner shown!"));
        game.Press("Game_Screen", "Settings_Button");
        var button = game.Find("Settings_Popup", "Remove_Ads_Button");

        // The press only asks for the product. Nothing is bought until Confirm, after which the
        // stored flag, the control and the button must all have changed.
        game.Press(button);
        Assert.Equal(GameBuilder.Remove_Ads_Product, game.Placeholder.PurchaseAsked);
        game.Placeholder.Confirm();

        Assert.Equal(1, store.GetInt("RemoveAds"));
        Assert.False(Orvo.Monetization_Control.Show_Ads);
        Assert.False(button.ActiveSelf);
    }

    [Fact]
    public void A_cancelled_purchase_and_another_product_change_nothing()
    {
        var store = new MemoryKeyValueStore(new Log());
        var game = new GameBuilder().Store(store).TestNetwork().Build();
        // The button stands alone in the main scene, without the settings popup, and the step that
        // follows lets it start before it is clicked.
        var button = new Engine.Scenes.GameObject("Remove_Ads", game.World.Scenes.MainScene!).AddComponent<Remove_Ads_Button>();
        game.Step();

        button.Remove_Ads_Clicked();
        game.Placeholder.Cancel();
        // A purchase report for a different product must not be taken for the remove-ads one.
        Orvo.Monetization_Control.On_IAP("coin_pack");

        Assert.False(store.HasKey("RemoveAds"));
        Assert.True(Orvo.Monetization_Control.Show_Ads);
        Assert.True(button.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_second_click_on_the_remove_ads_button_within_ten_seconds_is_ignored()
    {
        var game = new GameBuilder().TestNetwork().Build();
        var button = new Engine.Scenes.GameObject("Remove_Ads", game.World.Scenes.MainScene!).AddComponent<Remove_Ads_Button>();
        game.Step();

        button.Remove_Ads_Clicked();
        game.Placeholder.Cancel();
        // Cancelling does not end the wait: at 9.9 seconds after the first click a second one asks
        // for nothing, and at 10.1 seconds a click asks again.
        game.Step_Seconds(9.9f);
        button.Remove_Ads_Clicked();
        Assert.Null(game.Placeholder.PurchaseAsked);

        game.Step_Seconds(0.2f);
        button.Remove_Ads_Clicked();
        Assert.Equal(GameBuilder.Remove_Ads_Product, game.Placeholder.PurchaseAsked);
    }

    [Fact]
    public void Without_a_store_the_remove_ads_button_starts_no_purchase()
    {
        var game = new GameBuilder().Build();
        var button = new Engine.Scenes.GameObject("Remove_Ads", game.World.Scenes.MainScene!).AddComponent<Remove_Ads_Button>();
        game.Step();

        // With no test network there is no store to ask, so the click has to pass without an
        // exception and leave ads and button as they were.
        button.Remove_Ads_Clicked();

        Assert.True(Orvo.Monetization_Control.Show_Ads);
        Assert.True(button.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_stored_remove_ads_hides_every_button_when_it_first_becomes_active()
    {
        var store = new MemoryKeyValueStore(new Log());
        store.SetInt("RemoveAds", 1);
        var game = new GameBuilder().Store(store).Build();
        game.Step();
        // Created after the game has started, so the button has to find the stored flag by itself
        // when it becomes active; no purchase happens that could hide it.
        var button = new Engine.Scenes.GameObject("Remove_Ads", game.World.Scenes.MainScene!).AddComponent<Remove_Ads_Button>();

        game.Step();

        Assert.False(button.GameObject.ActiveSelf);
    }
}
