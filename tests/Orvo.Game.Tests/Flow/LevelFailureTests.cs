/*
 * Walks a level into its failure and checks the two buttons of the fail screen. Failed_Game does
 * the shared part: it adds the shipped levels and the start level to the caller's builder, walks
 * to the failure and returns the game with the screen showing. The tests differ in whether that
 * builder has the test ad network, which decides if a revive can pay out.
 */
using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests.Flow;

/// <summary>A shipped level walked into a dangerous object, and the two ways on from its screen.</summary>
public sealed class LevelFailureTests
{
    /// <summary>A dangerous object stands in its middle lane before any multiplier block, so walking it straight fails it.</summary>
    private const string Level = "level_04";

    [Fact]
    public void Trying_again_loads_the_same_level_afresh_after_the_earnings_were_taken_back()
    {
        var game = Failed_Game(new GameBuilder().TestNetwork());
        // Taken before the press, because Orvo.Level_Control points at the new copy once the level
        // has been loaded again.
        var failed_copy = Orvo.Level_Control!.GameObject.Scene;
        // The level's own count still holds what was picked up, while the total stays at zero.
        Assert.True(game.Game.Current_Level_Coins > 0);
        Assert.Equal(0, game.Game.Coins);

        game.Press("Level_Failed_Screen", "Next_Button");
        game.Play_Level();

        Assert.NotSame(failed_copy, Orvo.Level_Control!.GameObject.Scene);
        Assert.Equal(Level, game.Game.Current_Scene_Name);
        Assert.Equal(0, game.Game.Current_Level_Coins);
        Assert.DoesNotContain(Orvo.Level_Control.Crush_Objects, static crush => crush.Crushed);
        Assert.False(game.Ui.Level_Failed_Screen.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Reviving_waits_out_the_video_and_plays_on_in_the_same_level()
    {
        var game = Failed_Game(new GameBuilder().TestNetwork());
        var loads = game.Loaded_Scenes.Count;
        var level = Orvo.Level_Control;

        game.Press("Level_Failed_Screen", "Revive_Button");
        Assert.Equal("Rewarded video: Revive", game.Placeholder.Showing);
        // Stops half a second short of the video's end. The next step goes half a second past it,
        // so the revive must fall between the two checks.
        game.Step_Seconds(Test_Ad_Network.Rewarded_Video_Seconds - 0.5f);
        Assert.False(game.Game.Playing);
        game.Step_Seconds(1f);

        Assert.True(game.Game.Playing);
        // The same controller and an unchanged number of loads rule out a reload that merely looks
        // like a revive.
        Assert.Same(level, Orvo.Level_Control);
        Assert.Equal(loads, game.Loaded_Scenes.Count);
        Assert.False(game.Ui.Level_Failed_Screen.GameObject.ActiveInHierarchy);
        Assert.True(game.Ui.Game_Screen.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void With_no_ad_network_attached_revive_never_pays_out_and_the_screen_stays()
    {
        var game = Failed_Game(new GameBuilder());

        game.Press("Level_Failed_Screen", "Revive_Button");
        game.Step_Seconds(10f);

        // The log line proves that the press asked for a video, so the ten seconds of waiting were
        // not spent on a missed button.
        Assert.Equal(1, game.Log.Count("RV triggered!"));
        Assert.False(game.Game.Playing);
        Assert.True(game.Ui.Level_Failed_Screen.GameObject.ActiveInHierarchy);
        game.Press("Level_Failed_Screen", "Next_Button");
        game.Play_Level();
        Assert.Equal(Level, game.Game.Current_Scene_Name);
    }

    private static GameHarness Failed_Game(GameBuilder builder)
    {
        var game = builder.ShippedLevels().StartLevel(Level).Build().Play_Level();
        game.Walk_To_The_End();
        // If the level is changed so that a straight walk survives, the tests stop here and not at
        // a later, less telling check.
        Assert.True(game.Ui.Level_Failed_Screen.GameObject.ActiveInHierarchy);
        return game;
    }
}
