/*
 * Checks the coin and ticket balances: earning, spending, the offers shown when the player is
 * short, and what a failed or finished level does to them. Two sets of counters are followed, the
 * player's totals and the current level's earnings; the flag passed to the earn methods decides
 * whether an amount also counts for the level. Tests set balances directly after `Play_Level`, so
 * each starts from known numbers. Where a video pays, the test network plays it and the game is
 * stepped for the video's full length before the result is read.
 */
using System.Globalization;
using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests;

public sealed class CurrencyTests
{
    [Theory]
    [InlineData(120, 120, true, 0)]
    [InlineData(120, 121, false, 120)]
    [InlineData(120, 0, true, 120)]
    [InlineData(-5, -10, true, 5)]
    public void A_plain_spend_succeeds_only_up_to_the_balance_and_a_short_one_shows_the_message(int coins, int price, bool spent, int left)
    {
        var game = new GameBuilder().Build().Play_Level();
        game.Game.Coins = coins;

        // A price equal to the balance is accepted, and one coin more is refused. The comparison
        // holds below zero too: -5 covers a price of -10, and taking that price away gives -5 + 10
        // = 5.
        Assert.Equal(spent, game.Game.Spend_Coins(price));

        Assert.Equal(left, game.Game.Coins);
        Assert.Equal(!spent, game.Ui.Message_Popup_Control.GameObject.ActiveSelf);
    }

    // A balance at the top stays there, however it is reached: a wrap round would turn it into a debt.
    [Theory]
    [InlineData("earn coins", int.MaxValue - 5, 100_000, int.MaxValue)]
    [InlineData("earn tickets", int.MaxValue, 1, int.MaxValue)]
    [InlineData("spend a negative price", int.MaxValue, -10, int.MaxValue)]
    [InlineData("spend tickets at a negative price", int.MaxValue - 1, -3, int.MaxValue)]
    [InlineData("earn coins", int.MinValue + 2, -5, int.MinValue)]
    public void Balances_stop_at_the_ends_instead_of_wrapping_round(string change, int balance, int amount, int left)
    {
        var game = new GameBuilder().Build().Play_Level().Game;
        // All four counters start at the same value, so one expected number serves for both the
        // total and the level's counter.
        game.Coins = game.Current_Level_Coins = game.Tickets = game.Current_Level_Tickets = balance;

        switch (change)
        {
            case "earn coins":
                game.Earn_Coins(amount, true);
                // An amount earned in the level goes to both counters, and each has to stop at the
                // limit by itself.
                Assert.Equal((left, left), (game.Coins, game.Current_Level_Coins));
                break;
            case "earn tickets":
                game.Earn_Tickets(amount, true);
                Assert.Equal((left, left), (game.Tickets, game.Current_Level_Tickets));
                break;
            case "spend a negative price":
                Assert.True(game.Spend_Coins(amount));
                Assert.Equal(left, game.Coins);
                break;
            default:
                // Subtracting -3 from a balance one below the top would go past it, so the result
                // is held at the top and the spend still succeeds.
                Assert.True(game.Spend_Tickets(amount, show_message: false));
                Assert.Equal(left, game.Tickets);
                break;
        }
    }

    [Fact]
    public void A_short_spend_with_a_retry_offers_the_full_price_and_the_retry_after_the_video_succeeds()
    {
        var game = new GameBuilder().TestNetwork().Build().Play_Level();
        game.Game.Coins = 120;
        var bought = 0;
        // Passes itself as the retry, so the purchase is tried again from the start after the
        // video, and `bought` rises only when a spend really succeeds.
        void Buy()
        {
            if (game.Game.Spend_Coins(300, Buy))
            {
                bought++;
            }
        }

        Buy();
        Assert.True(game.Ui.Not_Enough_Coins_Popup.Is_Open);
        // The offer takes the place of the plain message; the two are not shown together.
        Assert.False(game.Ui.Message_Popup_Control.GameObject.ActiveSelf);
        Assert.Equal(120, game.Game.Coins);

        game.Ui.Not_Enough_Coins_Popup.Watch_Ad_Clicked();
        game.Step_Seconds(Test_Ad_Network.Rewarded_Video_Seconds);

        Assert.Equal(1, bought);
        // The video pays the full price of 300 and not the missing 180: 120 + 300 - 300 leaves
        // 120.
        Assert.Equal(120, game.Game.Coins);
        // Coins from a video do not count as earned in the level, so a later failure would not
        // take them back.
        Assert.Equal(0, game.Game.Current_Level_Coins);
        Assert.False(game.Ui.Not_Enough_Coins_Popup.Is_Open);
    }

    [Fact]
    public void Closing_the_video_gives_nothing_and_leaves_the_offer_open()
    {
        var game = new GameBuilder().TestNetwork().Build().Play_Level();
        game.Game.Coins = 120;
        var retried = 0;
        game.Game.Spend_Coins(300, () => retried++);

        game.Ui.Not_Enough_Coins_Popup.Watch_Ad_Clicked();
        // Part of the video runs before it is closed. The longer wait afterwards would reveal a
        // reward that was only delayed.
        game.Step_Seconds(1f);
        game.Placeholder.Close();
        game.Step_Seconds(5f);

        Assert.Equal((120, 0), (game.Game.Coins, retried));
        // The popup stays open, so the player can still choose to watch the video again.
        Assert.True(game.Ui.Not_Enough_Coins_Popup.Is_Open);
        Assert.Null(game.Placeholder.Showing);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_short_ticket_spend_shows_the_message_only_when_asked(bool show_message)
    {
        var game = new GameBuilder().Build().Play_Level();
        game.Game.Tickets = 2;

        Assert.False(game.Game.Spend_Tickets(3, show_message));

        Assert.Equal(2, game.Game.Tickets);
        Assert.Equal(show_message, game.Ui.Message_Popup_Control.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_ticket_offer_is_for_the_offered_amount_not_the_price()
    {
        var game = new GameBuilder().TestNetwork().Build().Play_Level();
        game.Game.Tickets = 1;

        // The price is 5 but the offer is for 2. The retry does nothing here, so the reward can be
        // read before anything is spent.
        game.Game.Spend_Tickets(5, 2, () => { });
        game.Ui.Not_Enough_Tickets_Popup.Watch_Ad_Clicked();
        game.Step_Seconds(Test_Ad_Network.Rewarded_Video_Seconds);

        // 1 + 2 = 3; a reward of the full price would have given 6.
        Assert.Equal(3, game.Game.Tickets);
        Assert.Equal(0, game.Game.Current_Level_Tickets);
    }

    [Fact]
    public void Earnings_of_the_level_count_separately_and_losing_them_keeps_the_level_counters()
    {
        var game = new GameBuilder().Build().Play_Level();
        // The false flag keeps these 100 coins out of the level's counter, so they survive the
        // loss below.
        game.Game.Earn_Coins(100, false);
        game.Game.Earn_Coins(40, true);
        game.Game.Earn_Tickets(3, true);

        game.Game.Lose_Current_Level_Coins_And_Tickets();

        Assert.Equal((100, 0), (game.Game.Coins, game.Game.Tickets));
        // The level's counters keep their values, so what was earned can still be read after the
        // totals have been reduced.
        Assert.Equal((40, 3), (game.Game.Current_Level_Coins, game.Game.Current_Level_Tickets));
    }

    /// <summary>
    /// A level's play written as steps: "earn N" and "ticket" are the level's earnings, "spend N" and
    /// "spend tickets N" what the player pays during the level, "fail" walks into the wall, "revive"
    /// watches the video on the failed screen, "finish xN" reaches a finish block that multiplies by N.
    /// </summary>
    [Theory]
    [InlineData(100, "earn 30, ticket, fail", 100, 2, 30)]
    [InlineData(0, "earn 10, fail, revive, fail", 0, 2, 0)]
    [InlineData(100, "earn 30, fail, revive, earn 20, fail", 100, 2, 20)]
    [InlineData(100, "earn 30, ticket, fail, revive, ticket, fail, revive, fail", 100, 2, 0)]
    [InlineData(100, "earn 30, spend 120, fail", 0, 2, 30)]
    [InlineData(100, "earn 30, fail, revive, earn 20, spend 110, fail", 0, 2, 20)]
    [InlineData(2, "ticket, ticket, spend tickets 4, fail", 2, 0, 0)]
    [InlineData(100, "earn 30, fail, revive, earn 20, finish x2", 140, 2, 40)]
    public void A_level_takes_back_each_plays_earnings_once_and_never_leaves_a_balance_below_0(
        int coins, string steps, int coins_left, int tickets_left, int level_coins)
    {
        var game = new GameBuilder().TestNetwork().Build().Play_Level();
        game.Game.Coins = coins;
        // Every row starts with 2 tickets, which is why most of them expect 2 at the end.
        game.Game.Tickets = 2;

        foreach (var step in steps.Split(", "))
        {
            Play(game, step);
        }

        // With "earn 30, spend 120, fail" the balance goes 100, 130, 10, and taking back 30 stops
        // at 0. With a revive between two failures, the first takes back 30 and the second only
        // the 20 earned since.
        Assert.Equal((coins_left, tickets_left), (game.Game.Coins, game.Game.Tickets));
        // A revive starts the level's counter again from 0, so it holds the last play's earnings.
        // In the row that finishes, those 20 are doubled to 40, and the total becomes 100 + 40.
        Assert.Equal(level_coins, game.Game.Current_Level_Coins);
    }

    /// <summary>
    /// Carries out one step, checking on the way that spends succeed and that the expected result
    /// screen appears, so a row cannot pass with a step that had no effect.
    /// </summary>
    private static void Play(GameHarness game, string step)
    {
        var words = step.Split(' ');
        switch (words[0])
        {
            case "earn":
                game.Game.Earn_Coins(int.Parse(words[1], CultureInfo.InvariantCulture), true);
                break;
            case "ticket":
                game.Game.Earn_Tickets(1, true);
                break;
            // Has to come before the plain "spend" case, which would otherwise try to read
            // "tickets" as a number.
            case "spend" when words[1] == "tickets":
                Assert.True(game.Game.Spend_Tickets(int.Parse(words[2], CultureInfo.InvariantCulture), false));
                break;
            case "spend":
                Assert.True(game.Game.Spend_Coins(int.Parse(words[1], CultureInfo.InvariantCulture)));
                break;
            case "fail":
                game.Fail_Level();
                Assert.True(game.Ui.Level_Failed_Screen.GameObject.ActiveSelf);
                break;
            case "revive":
                game.Press("Level_Failed_Screen", "Revive_Button");
                // Play resumes only after the video, so the wait allows its full length and one
                // second more.
                game.Step_Until(() => game.Game.Playing, max_seconds: Test_Ad_Network.Rewarded_Video_Seconds + 1f);
                break;
            default:
                // Any word not handled above ends up here as a finish; "x2" loses its x and is
                // read as 2.
                game.Player.Finish_Reached(int.Parse(words[1].TrimStart('x'), CultureInfo.InvariantCulture), true);
                Assert.True(game.Ui.Level_Completed_Screen.GameObject.ActiveSelf);
                break;
        }
    }

    [Fact]
    public void A_finish_multiplier_multiplies_the_level_coins_into_the_total()
    {
        var game = new GameBuilder().Build().Play_Level();
        game.Game.Coins = 160;
        game.Game.Earn_Coins(40, true);

        game.Player.Finish_Reached(3, true);

        // The level's 40 coins become 120, and the total rises to 160 + 120 = 280. The 40 already
        // in the total are not counted a second time.
        Assert.Equal((280, 120), (game.Game.Coins, game.Game.Current_Level_Coins));
        Assert.True(game.Ui.Level_Completed_Screen.GameObject.ActiveSelf);
    }
}
