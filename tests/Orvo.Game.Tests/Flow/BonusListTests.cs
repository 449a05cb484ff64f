/*
 * Chooses bonus lists by calling the item's click handler and checks what the game then plays,
 * spends and saves. Lists that can be opened are followed until their first level is in play; the
 * one still to come is given time to act and must leave the level, the ads and the store as they
 * were.
 */
using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests.Flow;

/// <summary>The shipped bonus lists, chosen as the bonus level screen would, with the test network attached.</summary>
public sealed class BonusListTests
{
    [Theory]
    [InlineData("Candy Rush", 3, 0f, "bonus_candy_1")]
    [InlineData("Night Parade", 0, Test_Ad_Network.Rewarded_Video_Seconds + 0.5f, "bonus_night_1")]
    public void A_list_bought_with_tickets_or_a_video_opens_for_good_and_plays_its_first_level(string list_name, int tickets, float video, string first_level)
    {
        // One path serves both prices: the first row earns 3 tickets and steps no frames for a
        // video, the second earns none and steps half a second past the video's length.
        var game = new GameBuilder().ShippedLevels().TestNetwork().Build().Play_Level();
        game.Game.Earn_Tickets(tickets, false);
        var list = game.Game.Bonus_Level_Lists.Single(list => list.Name == list_name);

        list.Item_Button_Clicked(() => { });
        game.Step_Seconds(video);

        // The level in play goes on until the list's first level has loaded in its place.
        game.Step_Until(() => Orvo.Level_Control?.GameObject.Scene?.Name == first_level && game.Game.Playing);
        Assert.Equal(first_level, game.Game.Current_Scene_Name);
        Assert.True(list.Unlocked);
        // Zero proves the 3 tickets were spent in the first row; in the second it shows that the
        // video left none behind.
        Assert.Equal(0, game.Game.Tickets);
        // Matched as raw text, so a change in property order or spacing of the saved data fails
        // here too.
        Assert.Contains("{\"Name\":\"" + list_name + "\",\"Unlocked\":true}", game.Store.GetString(Saved_Keys.Bonus_Levels_Control_Data), StringComparison.Ordinal);
    }

    [Fact]
    public void The_list_that_is_coming_soon_does_nothing_when_chosen()
    {
        var game = new GameBuilder().ShippedLevels().TestNetwork().Build().Play_Level();
        var list = game.Game.Bonus_Level_Lists.Single(static list => list.Name == "Coming Soon");

        list.Item_Button_Clicked(() => { });
        game.Step_Seconds(5f);

        Assert.Equal(Bonus_Level_List.e_Item_State.Coming_Soon, list.State);
        Assert.Equal("level_01", Orvo.Level_Control!.GameObject.Scene!.Name);
        Assert.Null(game.Placeholder.Showing);
        Assert.False(game.Store.HasKey(Saved_Keys.Bonus_Levels_Control_Data));
    }
}
