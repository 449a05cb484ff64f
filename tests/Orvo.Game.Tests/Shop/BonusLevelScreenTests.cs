/*
 * Tests the screen that offers bonus lists, from the rows it draws to the level that starts when
 * one is chosen. Opened builds a game with four lists, one in each state, puts tickets and coins
 * in the purse and shows the screen; tests then press a row or button by name. Videos are not
 * played here: a test calls Rewarded_Action with the name of the request, which stands for a
 * watched video. Requests are counted through the log, and the rows exist only while the screen is
 * open, so Row can be used only then.
 */
using Orvo.Engine.Audio;
using Orvo.Engine.Scenes;
using Orvo.Game.Tests.Fixtures;
using State = Orvo.Game.Bonus_Level_List.e_Item_State;

namespace Orvo.Game.Tests.Shop;

/// <summary>The airport's screen: the bonus lists by their state, choosing one plays it, and single tickets for coins or a video.</summary>
public sealed class BonusLevelScreenTests
{
    /// <summary>
    /// Has to equal the ticket price of the catalogue the built game uses; the first test compares
    /// it with the price on the screen, and the coin cases are computed from it.
    /// </summary>
    private const int Ticket_Price = 600;

    /// <summary>
    /// Sunny_Beach relies on the defaults of BonusListSetup, which the tests expect to be an owned
    /// list with a price of 0. Underscores in the names appear as spaces in the rows.
    /// </summary>
    private static readonly BonusListSetup[] Lists =
    [
        new("Sunny_Beach", ["B1", "B2"]),
        new("Moon_Trip", ["M1"], State.Buyable, 3),
        new("Night_Parade", ["N1"], State.RV_Locked),
        new("Snow_Peak", ["S1"], State.Coming_Soon),
    ];

    private static Bonus_Level_Screen Screen => Orvo.UI_Control.Bonus_Level_Screen;

    /// <summary>
    /// Passing false keeps the starting tickets and coins out of the level's own earnings, so a
    /// test can tell a ticket bought later from those it began with. The purse is filled before
    /// Show, and the short wait lets the screen run for a moment before anything is pressed.
    /// </summary>
    private static GameHarness Opened(int tickets = 0, int coins = 0)
    {
        var game = new GameBuilder().BonusSet(Lists).Build().Play_Level();
        game.Game.Earn_Tickets(tickets, false);
        game.Game.Earn_Coins(coins, false);
        Screen.Show();
        game.Step_Seconds(0.3f);
        return game;
    }

    /// <summary>
    /// Looks a row up by its visible title, so the name is converted the same way, as in Moon_Trip
    /// to \"Moon Trip\". Single throws when the row is missing or doubled, which also fails the
    /// test if the screen has no rows.
    /// </summary>
    private static GameObject Row(string list) =>
        Screen.Menu_Content.GameObject.GetComponentsInChildren<Bonus_Level_Item_Button>().Single(row => row.Item_Title.Text == list.Replace('_', ' ')).GameObject;

    private static AudioSource Sound(string name) => Orvo.Audio_Control.Transform.FindDeep(name)!.GameObject.GetComponent<AudioSource>()!;

    private static void Until_The_First_Level_Of(GameHarness game, string list)
    {
        var first = Lists.Single(setup => setup.Name == list).Levels[0];
        // Both conditions are needed: the scene name tells which level is current, and Playing
        // that it has really started.
        game.Step_Until(() => game.Game.Current_Scene_Name == first && game.Game.Playing);
    }

    [Fact]
    public void Each_list_shows_its_title_with_spaces_its_price_and_the_one_view_of_its_state()
    {
        Opened();

        var rows = Screen.Menu_Content.GameObject.GetComponentsInChildren<Bonus_Level_Item_Button>().Select(static row =>
        {
            // Collects every active view instead of looking only for the expected one, so a row
            // that shows two views at once gives a longer text and fails the comparison.
            var shown = new[] { row.Owned_View, row.Buyable_View, row.Watch_Ads_View, row.Coming_Soon }.Where(static view => view.ActiveSelf).Select(static view => view.Name);
            return $"{row.Item_Title.Text} {row.Item_Price.Text} {string.Join(",", shown)}";
        });

        Assert.Equal(["Sunny Beach 0 Owned_View", "Moon Trip 3 Buyable_View", "Night Parade 0 Watch_Ads_View", "Snow Peak 0 Coming_Soon"], rows);
        Assert.Equal(Ticket_Price.ToString(System.Globalization.CultureInfo.InvariantCulture), Screen.Ticket_Price_Text.Text);
    }

    public static TheoryData<string, int, bool, bool> Choices => new()
    {
        // list, tickets, a video is watched, the buy sound plays
        { "Sunny_Beach", 0, false, false },
        { "Moon_Trip", 3, false, true },
        { "Night_Parade", 0, true, false },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void Choosing_a_list_that_can_be_had_plays_its_first_level_and_closes_with_an_airplane(string list, int tickets, bool video, bool buy_sound)
    {
        var game = Opened(tickets);

        game.Press(Row(list));
        if (video)
        {
            // Pressing a video list only asks for the video; the screen stays open until the
            // reward comes in under the list's name.
            Assert.True(Screen.GameObject.ActiveSelf);
            game.Monetization.Rewarded_Action("success", list, 1);
        }

        Assert.False(Screen.GameObject.ActiveSelf);
        Assert.True(Sound("Airplane_02").IsPlaying);
        Assert.Equal(buy_sound, Sound("Buy_Item").IsPlaying);
        Until_The_First_Level_Of(game, list);
        // Moon_Trip costs exactly the 3 tickets given, so 0 are left; the other two cases start
        // with none and must not go below that.
        Assert.Equal(0, game.Game.Tickets);
        Assert.Equal(State.Owned, game.Game.Bonus_Level_Lists.Single(bonus => bonus.Name == list).State);
        Assert.Equal(0, Screen.Menu_Content.ChildCount);
    }

    [Fact]
    public void A_list_behind_a_video_asks_for_it_once_however_often_it_is_pressed_within_five_seconds()
    {
        var game = Opened();
        // Taken as a baseline, so requests logged before the first press do not affect the counts.
        var asked = game.Log.Count("RV triggered!");

        game.Press(Row("Night_Parade"));
        game.Step_Seconds(4.5f);
        game.Press(Row("Night_Parade"));
        Assert.Equal(asked + 1, game.Log.Count("RV triggered!"));
        // The third press comes 5.1 seconds after the first but only 0.6 after the second. It is
        // accepted, so an ignored press does not start the five seconds again.
        game.Step_Seconds(0.6f);
        game.Press(Row("Night_Parade"));

        Assert.Equal(asked + 2, game.Log.Count("RV triggered!"));
        Assert.True(Screen.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_list_coming_soon_ignores_the_press_and_makes_no_sound()
    {
        var game = Opened();
        game.Step_Seconds(1f);

        game.Press(Row("Snow_Peak"));

        Assert.True(Screen.GameObject.ActiveSelf);
        Assert.False(Sound("Menu_Click").IsPlaying);
        Assert.False(game.Game.Is_Bonus_Level_Playing);
    }

    /// <summary>
    /// The list costs 3. With 2 tickets a single one is missing, which opens the offer and leaves
    /// the message blank; with 0 the gap is too wide for one video, so only the message appears.
    /// </summary>
    public static TheoryData<int, string, bool> Short_Of_Tickets => new()
    {
        // tickets for a list of 3, the message, the ticket offer opens
        { 0, "NOT ENOUGH TICKETS!", false },
        { 2, "", true },
    };

    [Theory]
    [MemberData(nameof(Short_Of_Tickets))]
    public void Too_few_tickets_leave_the_screen_open_with_a_message_or_one_missing_the_ticket_offer(int tickets, string message, bool offer)
    {
        var game = Opened(tickets);

        game.Press(Row("Moon_Trip"));

        Assert.True(Screen.GameObject.ActiveSelf);
        Assert.Equal(message, game.Ui.Message_Popup_Control.Message_Text!.Text);
        Assert.Equal(offer, game.Ui.Not_Enough_Tickets_Popup.GameObject.ActiveSelf);
        // A refused purchase takes nothing: the tickets are as before and the list is still for
        // sale.
        Assert.Equal((tickets, State.Buyable), (game.Game.Tickets, game.Game.Bonus_Level_Lists.Single(static list => list.Name == "Moon_Trip").State));
    }

    [Fact]
    public void After_the_ticket_offers_video_the_list_is_bought_and_played()
    {
        var game = Opened(tickets: 2);
        game.Press(Row("Moon_Trip"));
        game.Step_Seconds(0.3f);

        game.Press("Not_Enough_Tickets_Popup", "Watch_Button");
        // The video supplies the third ticket and the purchase goes through by itself, with no
        // second press on the row: 2 + 1 - 3 leaves 0.
        game.Monetization.Rewarded_Action("success", "Not_Enough_Tickets", 1);

        Assert.False(Screen.GameObject.ActiveSelf);
        Until_The_First_Level_Of(game, "Moon_Trip");
        Assert.Equal(0, game.Game.Tickets);
    }

    /// <summary>
    /// Tests both sides of the limit: 600 coins buy a ticket and leave 0, while 599 buy nothing and
    /// are all kept.
    /// </summary>
    public static TheoryData<int, int, int, string> Ticket_For_Coins => new()
    {
        // coins, coins after, tickets after, message
        { Ticket_Price, 0, 1, "" },
        { Ticket_Price - 1, Ticket_Price - 1, 0, "NOT ENOUGH COINS!" },
    };

    [Theory]
    [MemberData(nameof(Ticket_For_Coins))]
    public void A_ticket_costs_its_price_in_coins_and_counts_among_the_levels_tickets(int coins, int coins_after, int tickets_after, string message)
    {
        var game = Opened(coins: coins);

        game.Press("Bonus_Level_Screen", "Ticket_Coins_Button");

        // Tickets were 0 at the start, so the same number is expected in the total and in the
        // level's counter: a bought ticket is treated as earned in this level.
        Assert.Equal((coins_after, tickets_after, tickets_after), (game.Game.Coins, game.Game.Tickets, game.Game.Current_Level_Tickets));
        Assert.Equal(message, game.Ui.Message_Popup_Control.Message_Text!.Text);
        Assert.Equal(tickets_after == 1, Sound("Sprinkle_02").IsPlaying);
        Assert.True(Screen.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_ticket_for_a_video_is_asked_for_once_in_five_seconds_and_paid_when_watched()
    {
        var game = Opened();
        // Waits until the unscaled clock has passed Click_Interval, so that an interval measured
        // from time zero cannot swallow the first press.
        game.Step_Until(() => game.World.Time.UnscaledTime > Bonus_Level_Screen.Click_Interval);
        var asked = game.Log.Count("RV triggered!");

        game.Press("Bonus_Level_Screen", "Ticket_Video_Button");
        game.Step_Seconds(3f);
        game.Press("Bonus_Level_Screen", "Ticket_Video_Button");
        Assert.Equal(asked + 1, game.Log.Count("RV triggered!"));
        game.Monetization.Rewarded_Action("success", "Buy_Ticket", 1);

        Assert.Equal((1, 1), (game.Game.Tickets, game.Game.Current_Level_Tickets));
        // At 3 + 2.1 = 5.1 seconds after the first press a new request is allowed. Neither the
        // ignored press at 3 seconds nor the reward paid since then has moved that moment.
        game.Step_Seconds(2.1f);
        game.Press("Bonus_Level_Screen", "Ticket_Video_Button");
        Assert.Equal(asked + 2, game.Log.Count("RV triggered!"));
    }

    [Fact]
    public void A_level_that_ends_under_the_open_screen_closes_it_so_no_list_starts_over_the_result()
    {
        var game = Opened();

        game.Fail_Level();
        // The screen gets one frame after the failure in which to close itself.
        game.Step();

        Assert.False(Screen.GameObject.ActiveSelf);
        Assert.Equal(0, Screen.Menu_Content.ChildCount);
        Assert.True(game.Ui.Level_Failed_Screen.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_close_button_hides_the_screen_and_takes_its_rows_away()
    {
        var game = Opened();

        game.Press("Bonus_Level_Screen", "Close_Button");
        game.Step();

        Assert.False(Screen.GameObject.ActiveSelf);
        Assert.Equal(0, Screen.Menu_Content.ChildCount);
        Assert.False(game.Game.Is_Bonus_Level_Playing);
    }
}
