/*
 * Drives a whole game through GameBuilder and its harness to check what follows when a level is
 * completed, failed, revived or replaced by a bonus list: which scene loads, what is saved or
 * taken back, and which screen shows. A test builds its own game and calls Play_Level before it
 * acts, then reads the outcome from the harness and from the static members of Orvo. Loaded_Scenes
 * keeps the loads in order, so a name that appears twice means the level was loaded again. Scene
 * changes take several frames, so tests step the game before they look at the next level.
 */
using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests;

public sealed class SectionFlowTests
{
    private static readonly BonusListSetup Tropic = new("Tropic", ["T1", "T2", "T3"]);

    [Fact]
    public void A_completed_level_shows_its_result_then_advances_saves_and_plays_the_next()
    {
        var game = new GameBuilder().Build().Play_Level();

        game.Complete_Level();

        Assert.False(game.Game.Playing);
        Assert.False(game.Input.Input_Enabled);
        Assert.True(game.Ui.Level_Completed_Screen.GameObject.ActiveSelf);
        Assert.False(game.Ui.Game_Screen.GameObject.ActiveSelf);
        // Nothing is saved while the result is showing; the one save comes with going on to the
        // next level, together with the raised index.
        Assert.Equal(0, game.Log.Count("Game Data Saved!"));

        game.Go_On_After_Completion();

        Assert.Equal(1, game.Game.Current_Level_Index);
        Assert.Equal(1, game.Log.Count("Game Data Saved!"));
        Assert.False(game.Ui.Level_Completed_Screen.GameObject.ActiveSelf);
        Assert.Equal(["Level_01", "Level_02"], game.Loaded_Scenes);
    }

    [Fact]
    public void Next_after_a_failure_takes_the_earnings_back_and_loads_the_same_level_afresh_without_saving()
    {
        var game = new GameBuilder().Build().Play_Level();
        // The second argument marks an amount as earned in this level. The 100 coins are not, so
        // they survive the failure, while the 30 coins and 2 tickets leave the totals and remain
        // only in the level's own counters for the failed screen.
        game.Game.Earn_Coins(100, false);
        game.Game.Earn_Coins(30, true);
        game.Game.Earn_Tickets(2, true);
        var failedLevel = Orvo.Level_Control;

        game.Fail_Level();

        Assert.True(game.Ui.Level_Failed_Screen.GameObject.ActiveSelf);
        Assert.Equal((100, 0), (game.Game.Coins, game.Game.Tickets));
        Assert.Equal((30, 2), (game.Game.Current_Level_Coins, game.Game.Current_Level_Tickets));

        game.Ui.Level_Failed_Screen.Next_Clicked();
        game.Play_Level();

        Assert.Equal(["Level_01", "Level_01"], game.Loaded_Scenes);
        // The scene name is the same both times, so only a different Level_Control proves that the
        // level was built anew and not resumed.
        Assert.NotSame(failedLevel, Orvo.Level_Control);
        Assert.Equal((0, 0), (game.Game.Current_Level_Coins, game.Game.Current_Level_Tickets));
        Assert.Equal(0, game.Game.Current_Level_Index);
        Assert.Equal(0, game.Log.Count("Game Data Saved!"));
    }

    [Fact]
    public void Revive_after_the_rewarded_video_resumes_the_same_level_and_a_second_failure_offers_both_again()
    {
        // The test network is what lets the video run to its end and pay out; a game built without
        // one gets no revive.
        var game = new GameBuilder().TestNetwork().Build().Play_Level();
        var level = Orvo.Level_Control;
        game.Fail_Level();

        game.Ui.Level_Failed_Screen.Revive_Clicked();
        Assert.Equal("Rewarded video: Revive", game.Placeholder.Showing);
        // The failed screen has to stay up while the video runs, because the revive is granted
        // only once its full length has been stepped through.
        Assert.True(game.Ui.Level_Failed_Screen.GameObject.ActiveSelf);
        game.Step_Seconds(Test_Ad_Network.Rewarded_Video_Seconds);

        Assert.True(game.Game.Playing);
        Assert.True(game.Input.Input_Enabled);
        Assert.Same(level, Orvo.Level_Control);
        Assert.False(game.Ui.Level_Failed_Screen.GameObject.ActiveSelf);
        Assert.True(game.Ui.Game_Screen.GameObject.ActiveSelf);

        game.Fail_Level();
        Assert.True(game.Ui.Level_Failed_Screen.GameObject.ActiveSelf);
        // A revive must not use up the choices: both callbacks have to be set again when the
        // screen opens for the second failure.
        Assert.NotNull(game.Ui.Level_Failed_Screen.Next_Callback);
        Assert.NotNull(game.Ui.Level_Failed_Screen.Revive_Callback);
    }

    [Fact]
    public void Revive_without_an_ad_network_never_comes()
    {
        var game = new GameBuilder().Build().Play_Level();
        game.Fail_Level();

        game.Ui.Level_Failed_Screen.Revive_Clicked();
        game.Step_Seconds(10f);

        Assert.False(game.Game.Playing);
        Assert.True(game.Ui.Level_Failed_Screen.GameObject.ActiveSelf);
        // The request is logged once, so the click did get through; it is the reward that never
        // arrives, even after ten seconds.
        Assert.Equal(1, game.Log.Count("RV triggered!"));
    }

    [Fact]
    public void A_bonus_list_started_mid_level_replaces_the_level_without_a_result_screen()
    {
        var game = new GameBuilder().BonusSet(Tropic).Build().Play_Level();

        ((Game_Section)Orvo.Section_Control.Game_Section).Start_Bonus_Level_List("Tropic");
        // The bonus scene loads over several frames, so the second entry in Loaded_Scenes is
        // awaited before the level is played.
        game.Step_Until(() => game.Loaded_Scenes.Count == 2);
        game.Play_Level();

        Assert.Equal(["Level_01", "T1"], game.Loaded_Scenes);
        // The replaced level counts as passed: the regular index has moved from 0 to 1 and is
        // saved, although no completion event is sent for it. The two zeros are the first list and
        // its first level.
        Assert.Equal((1, 0, 0), (game.Game.Current_Level_Index, game.Game.Current_Bonus_Level_List_Index, game.Game.Current_Bonus_Level_Index));
        Assert.False(game.Ui.Level_Completed_Screen.GameObject.ActiveSelf);
        Assert.False(game.Ui.Level_Failed_Screen.GameObject.ActiveSelf);
        Assert.Equal(1, game.Log.Count("Game Data Saved!"));
        Assert.Equal(["start Level000_", "start Bonus000_Level000_"], game.Analytics.Events);
    }

    [Fact]
    public void The_old_level_keeps_its_frame_calls_until_its_scene_is_gone_when_a_bonus_list_replaces_it()
    {
        var updates = new List<string>();
        var game = new GameBuilder()
            .BonusSet(Tropic)
            .LevelContent(root => root.AddComponent<UpdateProbe>().Calls = updates)
            .Build()
            .Play_Level();
        var old_level = Orvo.Level_Control!;

        ((Game_Section)Orvo.Section_Control.Game_Section).Start_Bonus_Level_List("Tropic");
        // Drops the calls made before the switch, so that the count below covers only the frames
        // in which the old level is being replaced.
        updates.Clear();
        game.Step_Until(() => old_level.IsDestroyed);

        // Through the fade and the load of the bonus level, then the old scene unloads and its listener goes with it.
        Assert.InRange(updates.Count(scene => scene == "Level_01"), 15, 30);
        game.Play_Level();
        updates.Clear();
        // One frame must give exactly one entry, which shows both that the new level is updated
        // once and that the old one is no longer called.
        game.Step();
        Assert.Equal(["T1"], updates);
    }

    [Fact]
    public void A_completed_bonus_level_skips_the_unlocks_and_moves_to_the_next_level_of_its_list()
    {
        var game = new GameBuilder().BonusSet(Tropic).Build().Play_Level();
        ((Game_Section)Orvo.Section_Control.Game_Section).Start_Bonus_Level_List("Tropic");
        game.Step_Until(() => game.Loaded_Scenes.Count == 2);
        game.Play_Level();

        game.Complete_Level();
        game.Go_On_After_Completion();

        Assert.Equal("T2", game.Game.Current_Scene_Name);
        // Only the index within the list moves, from 0 to 1, which gives T2; the regular index
        // keeps the 1 it got when the bonus list started.
        Assert.Equal((1, 0, 1), (game.Game.Current_Level_Index, game.Game.Current_Bonus_Level_List_Index, game.Game.Current_Bonus_Level_Index));
        Assert.Contains("complete Bonus000_Level000_", game.Analytics.Events);
    }
}
