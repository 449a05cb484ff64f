/*
 * Opens popups and checks that Close_Topmost_Popup closes one per call, from the top down, and
 * tells whether it took the key. True means that the key was used, even where nothing closes;
 * false leaves it to the host. Most of the calls are direct, while one test feeds Escape through
 * the input and steps frames.
 */
namespace Orvo.Game.Tests.Ui;

public sealed class Close_Topmost_Popup_Tests
{
    private readonly Ui_Harness _game = new();

    private UI_Control Ui => _game.Ui;

    [Fact]
    public void Nothing_open_leaves_the_key_to_the_host()
    {
        Ui.Message_Popup_Control.Show_Mesage("hello");

        // An open message does not count as a popup to close: it stays and the key is not taken.
        Assert.False(Ui.Close_Topmost_Popup());
        Assert.True(Ui.Message_Popup_Control.GameObject.ActiveSelf);
    }

    [Fact]
    public void Each_press_closes_the_popup_on_top_as_its_own_close_would()
    {
        _game.Game.Current_Level_Index = 2;
        // The popups below close in the reverse of the order they open in: settings, rating,
        // tickets, coins.
        Ui.Not_Enough_Coins_Popup.Show_Offer(100, () => { });
        Ui.Not_Enough_Tickets_Popup.Show_Offer(1, () => { });
        Ui.Rate_Review_Popup.Level_Started();
        Ui.Settings_Popup.Show_Popup();
        Ui.Settings_Popup.Music_Button_Clicked();

        Assert.True(Ui.Close_Topmost_Popup());
        Assert.False(Ui.Settings_Popup.Is_Open);
        // The default of 1 would come back if nothing had been saved, so 0 shows that the
        // switched-off music reached the store.
        Assert.Equal(0, _game.Store.GetInt(Saved_Keys.Settings_Music_On, 1));

        Assert.True(Ui.Close_Topmost_Popup());
        Assert.False(Ui.Rate_Review_Popup.Is_Open);
        // Once closed by the key, the popup does not come back on the next level start, yet
        // nothing is saved under its key.
        Ui.Rate_Review_Popup.Level_Started();
        Assert.False(Ui.Rate_Review_Popup.Is_Open);
        Assert.False(_game.Store.HasKey(Saved_Keys.Rate_Review_Popup_Data));

        Assert.True(Ui.Close_Topmost_Popup());
        Assert.False(Ui.Not_Enough_Tickets_Popup.Is_Open);
        Assert.True(Ui.Not_Enough_Coins_Popup.Is_Open);
        Assert.True(Ui.Close_Topmost_Popup());
        Assert.False(Ui.Not_Enough_Coins_Popup.Is_Open);
        Assert.False(Ui.Close_Topmost_Popup());
    }

    [Fact]
    public void The_escape_key_closes_the_popup_on_top_once_per_press()
    {
        Ui.Not_Enough_Coins_Popup.Show_Offer(100, () => { });
        Ui.Not_Enough_Tickets_Popup.Show_Offer(1, () => { });

        _game.World.Input.FeedKey(Engine.Input.Key.Escape, down: true);
        // The key stays down for three frames and still closes a single popup.
        _game.Step(3);

        Assert.False(Ui.Not_Enough_Tickets_Popup.Is_Open);
        Assert.True(Ui.Not_Enough_Coins_Popup.Is_Open);
        _game.World.Input.FeedKey(Engine.Input.Key.Escape, down: false);
        // A frame with the key up is needed for the next down to count as a new press.
        _game.Step();
        _game.World.Input.FeedKey(Engine.Input.Key.Escape, down: true);
        _game.Step();
        Assert.False(Ui.Not_Enough_Coins_Popup.Is_Open);
    }

    [Fact]
    public void An_ad_placeholder_takes_the_key_before_any_popup_under_it()
    {
        var closed = 0;
        Ui.Settings_Popup.Show_Popup();
        // Without a close action the ad swallows the key: the call returns true, but cover and
        // settings both stay.
        Ui.Ad_Placeholder_Screen!.Show_Placeholder("Interstitial", null);

        Assert.True(Ui.Close_Topmost_Popup());
        Assert.True(Ui.Ad_Placeholder_Screen!.Ad_Cover.ActiveSelf);
        Assert.True(Ui.Settings_Popup.Is_Open);

        Ui.Ad_Placeholder_Screen!.Show_Placeholder("Rewarded video", () => closed++);
        Assert.True(Ui.Close_Topmost_Popup());
        Assert.Equal(1, closed);
        Assert.False(Ui.Ad_Placeholder_Screen!.Ad_Cover.ActiveSelf);
        Assert.True(Ui.Settings_Popup.Is_Open);
    }
}
