/*
 * Drives the level-completed screen from its showing to its exit: coins count up, a needle picks a
 * multiplier, a rewarded video pays, and Skip or Continue leads on. RV_Clicked asks for a video
 * with a multiplier, and Video_Watched or Video_Closed reports how it ended. The total grows by
 * the level's coins times the multiplier less one, because the coins earned are already in it. The
 * helper Show sets up player and coins, opens the screen and waits until its panel takes input.
 */
using System.Numerics;
using Orvo.Engine.Ui;

namespace Orvo.Game.Tests.Ui;

public sealed class Level_Completed_Screen_Tests
{
    private readonly Ui_Harness _game = new();
    /// <summary>
    /// Adds up over all showings within a test; xUnit makes a new instance per test, so it starts
    /// at 0.
    /// </summary>
    private int _next_calls;

    private Level_Completed_Screen Screen => _game.Ui.Level_Completed_Screen;

    [Fact]
    public void A_watched_video_multiplies_the_level_coins_by_the_band_the_needle_stopped_in()
    {
        _game.Game.Coins = 1000;
        Show(earned: 120, finish_multiplier: 2);
        // At 0 degrees the needle is in the band for 5, so 120 becomes 600 and the total rises by
        // 120 × 4 = 480, from 1000 to 1480.
        Hold_Needle_At(0f);
        Assert.Equal("600", Screen.RV_Gauge_Claimer!.Instant_Offer_Amount!.Text);

        _game.Press("Offer_Buttons", "Claim_Button");
        // Gives the claim time to reach the ads before the placement is read.
        _game.Step_Seconds(0.7f);
        Assert.Equal(["Level_End"], _game.Ads.Rewarded_Placements);
        _game.Video_Watched();
        _game.Step_Seconds(Counting_Text.Count_Time);

        Assert.Equal(1480, _game.Game.Coins);
        Assert.Equal(600, _game.Game.Current_Level_Coins);
        Assert.Equal("600", Screen.Earned_Coins!.Text);
        // The offer is worked out again from the new sum and the multiplier just taken, 600 × 5,
        // and the finish text becomes 2 × 5.
        Assert.Equal("3000", Screen.Offer_Coins!.Text);
        Assert.Equal("10X", Screen.Finish_Multiply_Text!.Text);
        Assert.Equal("1480", _game.Ui.Game_Screen.Coins_Indicator!.Text);
        Assert.True(_game.Coin_Collect.IsPlaying);
        Assert.False(Screen.Offer_Buttons!.ActiveSelf);
        Assert.True(Screen.After_Offer_Buttons!.ActiveSelf);
    }

    [Fact]
    public void The_offer_is_three_times_the_coins_at_first_and_then_the_multiplier_taken_last()
    {
        Show(earned: 50, finish_multiplier: 1);
        Assert.Equal("150", Screen.Offer_Coins!.Text);
        Assert.Equal("1X", Screen.Finish_Multiply_Text!.Text);

        Screen.RV_Clicked(5);
        _game.Video_Watched();
        Screen.Hide();
        Show(earned: 40, finish_multiplier: 1);
        _game.Step_Seconds(Counting_Text.Count_Time);

        Assert.Equal("40", Screen.Earned_Coins!.Text);
        // The 5 taken in the first showing outlives Hide and replaces the initial 3: 40 × 5 = 200.
        Assert.Equal("200", Screen.Offer_Coins!.Text);
        Assert.True(Screen.Offer_Buttons!.ActiveSelf);
        Assert.False(Screen.After_Offer_Buttons!.ActiveSelf);
        Assert.False(Screen.Button_3X!.ActiveSelf);
    }

    /// <summary>
    /// The number under the dial is the one the level's coins become; once paid it is the one big
    /// number on the panel, the dial's own number is gone, and the coin total counts up to what was paid.
    /// </summary>
    [Theory]
    [InlineData(0f, 5)]
    [InlineData(40f, 3)]
    [InlineData(-70f, 2)]
    public void The_sum_shown_for_the_band_under_the_needle_is_the_sum_paid(float degrees, int multiplier)
    {
        _game.Game.Coins = 1000;
        Show(earned: 1234567, finish_multiplier: 2);
        Hold_Needle_At(degrees);
        var shown = Screen.RV_Gauge_Claimer!.Instant_Offer_Amount!.Text;
        Assert.Equal(multiplier, Lit_Band());

        // The multiplier comes from the gauge and not from the test's argument, so the lit band,
        // the shown sum and the paid sum must all agree.
        Screen.RV_Clicked(Screen.RV_Gauge_Claimer.Current_Multiplier_Amount);
        _game.Video_Watched();
        // The total reaches its final value when the last coins land, so the whole flight is
        // stepped through.
        _game.Step_Seconds(Screen.Coin_Flight!.Duration);

        Assert.Equal((1234567 * multiplier).ToString(), shown);
        Assert.Equal(shown, _game.Game.Current_Level_Coins.ToString());
        Assert.Equal(shown, Screen.Earned_Coins!.Text);
        Assert.False(Screen.RV_Gauge_Claimer.Instant_Offer_Amount.GameObject.ActiveInHierarchy);
        Assert.Equal(_game.Game.Coins.ToString(), Screen.Coins_Total!.Text);
        // At 40 degrees, 1234567 × 3 = 3703701 is shown and paid as the level's coins, and the
        // total ends at 1000 + 2469134 = 2470134.
        Assert.Equal(1000 + (1234567 * (multiplier - 1)), _game.Game.Coins);
    }

    [Fact]
    public void The_coins_count_up_from_nothing_beside_the_tickets_of_the_level_and_the_coin_total()
    {
        _game.Game.Coins = 900;
        _game.Game.Current_Level_Tickets = 2;
        Orvo.Player_Control = _game.Player;
        _game.Game.Current_Level_Coins = 300;
        Screen.Show(() => { });
        Wait_For_The_Panel();

        // Held back while the finish is seen, the count has not begun: the player sees it from 0.
        Assert.Equal("0", Screen.Earned_Coins!.Text);
        _game.Step_Seconds(Counting_Text.Count_Time / 2f);
        var half_way = int.Parse(Screen.Earned_Coins.Text);
        // Half way through, the number must have left 0 and not yet reached 300; how fast it
        // climbs is left open.
        Assert.InRange(half_way, 1, 299);
        _game.Step_Seconds(Counting_Text.Count_Time / 2f);

        Assert.Equal("300", Screen.Earned_Coins.Text);
        Assert.Equal("2", Screen.Earned_Tickets!.Text);
        Assert.Equal("900", Screen.Coins_Total!.Text);
    }

    /// <summary>The ad that may come with a finished level lies over the screen as it comes: the coins count up once it has gone, where the player sees them.</summary>
    [Fact]
    public void The_coins_wait_to_count_up_until_no_ad_lies_over_them()
    {
        Orvo.Player_Control = _game.Player;
        _game.Game.Current_Level_Coins = 300;
        var ad = _game.Ui.Ad_Placeholder_Screen!;
        ad.Show_Placeholder("Interstitial", null);
        Screen.Show(() => { });
        _game.Step_Seconds(2f);
        Assert.Equal("0", Screen.Earned_Coins!.Text);

        ad.Hide_Placeholder();
        // Exactly one count time after the ad goes, the number is complete, so the count starts
        // when the cover hides and not before.
        _game.Step_Seconds(Counting_Text.Count_Time);

        Assert.Equal("300", Screen.Earned_Coins.Text);
    }

    /// <summary>Each coin that lands is a step of the total; leaving the screen mid-flight leaves the total whole.</summary>
    [Fact]
    public void The_reward_coins_land_in_the_total_one_step_at_a_time()
    {
        _game.Game.Coins = 100;
        Show(earned: 100, finish_multiplier: 1);
        Screen.RV_Clicked(3);
        _game.Video_Watched();
        var totals = new List<int>();
        for (var frame = 0; frame < 90; frame++)
        {
            _game.Step();
            totals.Add(int.Parse(Screen.Coins_Total!.Text));
        }

        // The list equals its sorted self, so the total does not fall in any frame.
        Assert.Equal(totals.Order(), totals);
        // More than two different values means at least one step between the start and the final
        // 100 + 100 × 2 = 300.
        Assert.True(totals.Distinct().Count() > 2, "the total steps up as the coins land");
        Assert.Equal(300, totals[^1]);

        Screen.Hide();
        Show(earned: 50, finish_multiplier: 1);
        Screen.RV_Clicked(2);
        _game.Video_Watched();
        // One frame is too short for the coins to land, so Hide has to bring the total to 300 + 50
        // = 350 itself.
        _game.Step();
        Screen.Hide();
        Assert.Equal("350", Screen.Coins_Total!.Text);
    }

    [Fact]
    public void A_video_not_watched_to_the_end_pays_nothing_and_leaves_the_offer_up()
    {
        _game.Game.Coins = 500;
        Show(earned: 100, finish_multiplier: 1);

        Screen.RV_Clicked(3);
        _game.Video_Closed();

        Assert.Equal(500, _game.Game.Coins);
        Assert.Equal(100, _game.Game.Current_Level_Coins);
        Assert.True(Screen.Offer_Buttons!.ActiveSelf);
    }

    /// <summary>The ads facade keeps the success callback, so a late or repeated report would otherwise pay again.</summary>
    [Fact]
    public void The_reward_is_paid_once_per_showing_and_not_after_the_screen_was_left()
    {
        _game.Game.Coins = 500;
        Show(earned: 100, finish_multiplier: 1);
        Screen.RV_Clicked(3);
        _game.Video_Watched();
        // A repeated report for the same video: 500 + 100 × 2 = 700 is paid once.
        _game.Video_Watched();
        Assert.Equal(700, _game.Game.Coins);

        Screen.Hide();
        _game.Video_Watched();
        // A click after the screen was left must not ask for another video, which the single
        // placement below confirms.
        Screen.RV_Clicked(5);

        Assert.Equal(700, _game.Game.Coins);
        Assert.Single(_game.Ads.Rewarded_Placements);
    }

    [Fact]
    public void The_skip_button_comes_after_a_delay_and_both_ways_out_call_next()
    {
        Show(earned: 10, finish_multiplier: 1);
        var skip = _game.Find("Offer_Buttons", "Skip_Button");

        // Its 2.5 s run from the screen's showing, the time it is held back included.
        _game.Step_Seconds(2.4f - Held_Back_Screen.Finish_Seen_Time);
        Assert.False(skip.ActiveSelf);
        // Moves from 2.4 s to 2.6 s after the showing, across the 2.5 s mark.
        _game.Step_Seconds(0.2f);
        Assert.True(skip.ActiveSelf);

        // The callback just counts, so the screen stays up after Skip and the same showing can go
        // on through the video to Continue, giving two calls.
        _game.Press(skip);
        Screen.RV_Clicked(2);
        _game.Video_Watched();
        _game.Settle();
        _game.Press("After_Offer_Buttons", "Continue_Button");

        Assert.Equal(2, _next_calls);
    }

    private void Show(int earned, int finish_multiplier)
    {
        // Player, finish multiplier and coins have to be in place before Screen.Show, which fills
        // its texts from them.
        Orvo.Player_Control = _game.Player;
        _game.Player.Multiply_Amount = finish_multiplier;
        _game.Game.Current_Level_Coins = earned;
        Screen.Show(() => _next_calls++);
        Wait_For_The_Panel();
    }

    /// <summary>
    /// The panel takes input once it is no longer held back, and the tests that use this wait
    /// measure their count times from there.
    /// </summary>
    private void Wait_For_The_Panel() => _game.Step_Until(() => CanvasGroup.IsInteractable(Screen.Earned_Coins!.GameObject), max_seconds: 3f);

    /// <summary>
    /// Lit is compared with multipliers, so it gives the lit band's multiplier and not its position
    /// on the dial.
    /// </summary>
    private int Lit_Band() => Screen.RV_Gauge_Claimer!.GetComponent<Gauge_Bands>()!.Lit;

    private void Hold_Needle_At(float degrees)
    {
        var gauge = Screen.RV_Gauge_Claimer!;
        // The animator is stopped first, or it would move the needle away again. The step
        // afterwards lets the gauge read the new angle.
        gauge.Indicator_Animator!.Enabled = false;
        gauge.Indicator_Animator!.Transform.LocalEulerAngles = new Vector3(0f, 0f, degrees);
        _game.Step();
    }
}
