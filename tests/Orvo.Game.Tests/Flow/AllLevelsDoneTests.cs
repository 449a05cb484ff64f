/*
 * Plays through a level order to check the banner shown when the last regular level gives way to
 * the first again. One test counts a log line around six completions, then watches the banner time
 * out; another presses on the banner and looks for the level beneath to react. The last takes
 * three routes that touch the end of the order and expects neither line nor banner. The log counts
 * whole appearances over a run, while the banner object tells its state at one moment.
 */
using Orvo.Engine.Storage;
using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests.Flow;

/// <summary>The banner that says every level is done, as the regular level order comes round to its start.</summary>
public sealed class AllLevelsDoneTests
{
    /// <summary>
    /// The log's Count compares whole messages, so this must match the game's line to the letter.
    /// The check for zero lines below means something only while it does.
    /// </summary>
    private const string Said = "All levels done: the levels start again";

    private static readonly BonusListSetup Tropic = new("Tropic", ["T1", "T2"]);

    [Fact]
    public void The_banner_shows_once_as_each_pass_of_the_order_ends_and_goes_by_itself()
    {
        var game = new GameBuilder().LevelList("A", "B", "C").Build().Play_Level();
        var shown_after = new List<bool>();

        for (var level = 0; level < 6; level++)
        {
            // Counting before and after turns the running total into a yes or no for this level
            // alone.
            var before = game.Log.Count(Said);
            game.Complete_Level();
            game.Go_On_After_Completion();
            shown_after.Add(game.Log.Count(Said) > before);
        }

        // With three levels a pass ends at the third and sixth completions, which are indexes 2
        // and 5 here.
        Assert.Equal([false, false, true, false, false, true], shown_after);
        var banner = game.Ui.All_Levels_Done_Banner.GameObject;
        Assert.True(banner.ActiveSelf, "the banner was gone before the next level was in play");
        game.Step_Seconds(3f);
        Assert.False(banner.ActiveSelf, "the banner did not go by itself");
    }

    /// <summary>The next level of the new pass waits for its first tap under the banner; a tap on the banner goes through to it.</summary>
    [Fact]
    public void The_first_tap_of_the_next_level_goes_through_the_banner()
    {
        var game = new GameBuilder().ShippedLevels().StartLevel(GameBuilder.Last_Shipped_Level).Build().Play_Level();

        // The last level is one where the rating is asked: the player answers "never", and no rating is asked over the next level.
        game.Ui.Rate_Review_Popup.Never_Clicked();
        game.Complete_Level();
        game.Go_On_After_Completion();
        Assert.True(game.Ui.All_Levels_Done_Banner.GameObject.ActiveSelf);

        game.Press("All_Levels_Done_Banner", "Card");

        // The prompt belongs to the start area, so its going inactive shows that the press was not
        // stopped by the card.
        Assert.False(Orvo.Level_Control!.Transform.FindDeep("Tap_To_Start")!.GameObject.ActiveSelf, "the tap under the banner did not start the walk");
    }

    [Theory]
    [InlineData("a bonus list started from the last level and played to its end")]
    [InlineData("the last regular level failed and played again")]
    [InlineData("a saved game beyond the first pass loaded")]
    public void No_banner_where_the_order_did_not_come_round(string moment)
    {
        var store = new MemoryKeyValueStore(new Engine.Logging.Log());
        store.SetInt(Saved_Keys.Save_Data_Version, 3);
        // Written before the game is built on this store, so that it starts from there. With three
        // levels counted from zero, 2 is the last of the first pass and 7 lies beyond two whole
        // passes.
        store.SetInt(Saved_Keys.Current_Level_Index, moment.StartsWith("a saved", StringComparison.Ordinal) ? 7 : 2);
        var game = new GameBuilder().LevelList("A", "B", "C").BonusSet(Tropic).Store(store).Build().Play_Level();

        // The labels must equal the InlineData strings exactly, or a branch is skipped unnoticed.
        // The saved game has no branch, as loading it above is its whole case.
        switch (moment)
        {
            case "a bonus list started from the last level and played to its end":
                ((Game_Section)Orvo.Section_Control.Game_Section).Start_Bonus_Level_List("Tropic");
                game.Play_Level();
                game.Step_Seconds(3f);
                foreach (var _ in Tropic.Levels)
                {
                    game.Complete_Level();
                    game.Go_On_After_Completion();
                }

                break;
            case "the last regular level failed and played again":
                game.Fail_Level();
                game.Ui.Level_Failed_Screen.Next_Clicked();
                game.Play_Level();
                break;
        }

        Assert.Equal(0, game.Log.Count(Said));
        Assert.False(game.Ui.All_Levels_Done_Banner.GameObject.ActiveSelf);
    }
}
