using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests.Flow;

/// <summary>The first level walked to its finish by the walker's own feet, its result screen, the unlocks, and on to the next level.</summary>
public sealed class LevelCompletionTests
{
    /// <summary>The skip of the result screen comes up this long after the screen.</summary>
    private const float Skip_Delay = 2.5f;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_completed_level_pays_through_its_result_screen_and_the_next_level_follows(bool claim_the_gauge)
    {
        var game = new GameBuilder().ShippedLevels().TestNetwork().Build().Play_Level();

        game.Walk_To_The_End();
        var screen = game.Ui.Level_Completed_Screen;
        Assert.True(screen.GameObject.ActiveInHierarchy);
        Assert.False(game.Find("Level_Completed_Screen", "Skip_Button").ActiveInHierarchy);

        // The coins count up once the interstitial that follows the completion has gone.
        game.Step_Until(() => game.Placeholder.Showing is null);
        game.Step_Seconds(Counting_Text.Count_Time);
        var earned = game.Game.Current_Level_Coins;
        Assert.True(earned > 0);
        Assert.Equal(earned.ToString(System.Globalization.CultureInfo.InvariantCulture), screen.Earned_Coins!.Text);
        Assert.Equal($"{game.Player.Multiply_Amount}X", screen.Finish_Multiply_Text!.Text);

        game.Step_Until(() => game.Find("Level_Completed_Screen", "Skip_Button").ActiveInHierarchy, Skip_Delay);
        var multiplier = claim_the_gauge ? Claim_Through_The_Video(game) : 1;
        if (!claim_the_gauge)
        {
            game.Press("Level_Completed_Screen", "Skip_Button");
        }

        game.Play_Level();
        Assert.Equal(earned * multiplier, game.Game.Coins);
        Assert.Equal(earned * multiplier, game.Store.GetInt(Saved_Keys.Coins));
        Assert.Equal(1, game.Store.GetInt(Saved_Keys.Current_Level_Index));
        Assert.Equal("level_02", Orvo.Level_Control!.GameObject.Scene!.Name);
        Assert.False(screen.GameObject.ActiveInHierarchy);

        // The game state reports the completion, and the level controller reports it once more after it.
        Assert.Equal(["start Level000_", "complete Level000_", "complete Level000_", "start Level001_"], game.Analytics.Events);
    }

    /// <summary>Stops the swinging needle, waits out the video it asks for, and goes on; returns the multiplier the needle stopped at.</summary>
    private static int Claim_Through_The_Video(GameHarness game)
    {
        var gauge = game.Ui.Level_Completed_Screen.RV_Gauge_Claimer!;
        game.Press("Level_Completed_Screen", "Claim_Button");
        var multiplier = gauge.Current_Multiplier_Amount;
        game.Step_Until(() => game.Placeholder.Showing == "Rewarded video: Level_End");
        game.Step_Seconds(Test_Ad_Network.Rewarded_Video_Seconds);
        game.Step();

        Assert.Null(game.Placeholder.Showing);
        Assert.Contains(multiplier, new[] { 2, 3, 5 });
        Assert.True(game.Find("Level_Completed_Screen", "Continue_Button").ActiveInHierarchy);
        game.Press("Level_Completed_Screen", "Continue_Button");
        return multiplier;
    }

    /// <summary>
    /// An order that comes round again (shuffled after its last level) can put the level just completed
    /// first: its old copy, unloading beside the new one, walks into its own wall meanwhile.
    /// </summary>
    [Fact]
    public void A_level_played_again_straight_after_itself_plays_until_it_is_walked()
    {
        var game = new GameBuilder().ShippedLevels().Build().Play_Level();
        game.Walk_To_The_End();
        game.Game.Current_Level_Index -= 1;

        game.Go_On_After_Completion();
        game.Step_Seconds(3f);

        Assert.Equal("level_01", Orvo.Level_Control!.GameObject.Scene!.Name);
        Assert.True(game.Game.Playing);
        Assert.False(game.Ui.Level_Completed_Screen.GameObject.ActiveInHierarchy);
    }
}
