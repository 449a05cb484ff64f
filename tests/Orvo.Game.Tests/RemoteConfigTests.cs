/*
 * Checks how a fetched t06_level_list reaches the game: through Remote_Config_Control to its
 * listeners, to the choice of level lists and to Show_On_Cohort components. Fixed_Cohort supplies
 * the value, and the fetch runs once the built game is stepped or played, so flags, listeners and
 * components are set up between Build and the first step.
 */
using Orvo.Engine.Scenes;
using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests;

public sealed class RemoteConfigTests
{
    [Fact]
    public void Without_a_fetch_the_first_lists_stay_and_the_value_reads_as_zero()
    {
        var game = new GameBuilder().LevelList("A1").LevelList("B1").Build().Play_Level();

        // A key without a fetched value and an unknown key both read as 0, so 0 does not tell a
        // caller whether a fetch took place.
        Assert.Equal(0, Orvo.Remote_Config_Control.Get_Config_Value("t06_level_list"));
        Assert.Equal(0, Orvo.Remote_Config_Control.Get_Config_Value("no_such_key"));
        Assert.Equal(["A1"], game.Loaded_Scenes);
        Assert.DoesNotContain(game.Log.Messages, line => line.StartsWith("Remote config", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(1, "B1", "Game_Control: Remote config level list: 1")]
    [InlineData(2, "A1", "Game_Control: Remote config level list index is out of range: 2")]
    [InlineData(-1, "A1", "Game_Control: Remote config level list index is out of range: -1")]
    public void A_fetched_level_list_picks_the_regular_and_bonus_lists_when_in_range(int level_list, string first_level, string line)
    {
        // Two regular lists and two bonus sets make 0 and 1 the valid indices. 2 is the first past
        // the end, and like -1 it leaves the first lists in use.
        var game = new GameBuilder()
            .LevelList("A1").LevelList("B1")
            .BonusSet(new BonusListSetup("Sun", ["S1"])).BonusSet(new BonusListSetup("Ice", ["I1"]))
            .RemoteConfig(new Fixed_Cohort(level_list))
            .Build()
            .Play_Level();

        Assert.Equal([first_level], game.Loaded_Scenes);
        // The same index picks the bonus set too: 1 gives "Ice" along with "B1".
        Assert.Equal(first_level == "B1" ? "Ice" : "Sun", game.Game.Bonus_Level_Lists[0].Name);
        Assert.Equal(1, game.Log.Count(line));
        Assert.Equal(1, game.Log.Count("Remote config is updated"));
    }

    [Theory]
    [InlineData(true, true, "Remote config is updated")]
    [InlineData(true, false, "Remote Config is not updated. We're in the editor!")]
    [InlineData(false, false, "Remote config is updated")]
    public void A_fetch_in_the_editor_logs_whether_it_counts_and_tells_every_listener_either_way(bool in_editor, bool fetch_in_editor, string line)
    {
        var game = new GameBuilder().RemoteConfig(new Fixed_Cohort(0)).Build();
        Orvo.Remote_Config_Control.Is_Editor = in_editor;
        Orvo.Remote_Config_Control.Fetch_In_Editor = fetch_in_editor;
        var heard = 0;
        void Listener() => heard++;
        Orvo.Remote_Config_Control.Add_Remote_Config_Listener(Listener);
        // Adding the same method twice is not merged, so one fetch raises the count to 2.
        Orvo.Remote_Config_Control.Add_Remote_Config_Listener(Listener);

        game.Step();

        Assert.Equal(1, game.Log.Count(line));
        Assert.Equal(2, heard);
        // The level list is applied even when the editor fetch is logged as not updated, because
        // listeners are told either way.
        Assert.Equal(1, game.Log.Count("Game_Control: Remote config level list: 0"));
    }

    [Theory]
    [InlineData(0, new[] { 1, 2 }, false)]
    [InlineData(0, new[] { 0 }, true)]
    [InlineData(2, new[] { 1, 2 }, true)]
    public void A_cohort_component_shows_its_objects_only_to_its_cohorts(int cohort, int[] cohorts, bool shown)
    {
        var game = new GameBuilder().RemoteConfig(new Fixed_Cohort(cohort)).Build();
        var holder = new GameObject("Offer", game.World.Scenes.MainScene!);
        var shown_objects = new[] { new GameObject("Badge", holder.Transform), new GameObject("Banner", holder.Transform) };
        var own = new GameObject("Own", game.World.Scenes.MainScene!);
        // With Objects given, the component switches those and leaves its own holder active.
        // Without them, as on the next line, it switches the object it sits on.
        holder.AddComponent(new Show_On_Cohort { Cohorts = [.. cohorts], Objects = shown_objects });
        own.AddComponent(new Show_On_Cohort { Cohorts = [.. cohorts] });

        game.Step();

        Assert.All(shown_objects, shown_object => Assert.Equal(shown, shown_object.ActiveSelf));
        Assert.True(holder.ActiveSelf);
        Assert.Equal(shown, own.ActiveSelf);
    }
}
