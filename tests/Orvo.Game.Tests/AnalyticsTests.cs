/*
 * Checks what the game reports to analytics and how the file service stores it. The first tests
 * build a game with GameBuilder and read the events its analytics double collected; the last two
 * use Analytics_File_Service on a temporary folder, where Initialize comes before the first send.
 */
using System.Text.Json;
using Orvo.Engine.Logging;
using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests;

public sealed class AnalyticsTests
{
    /// <summary>
    /// A list and bonus index of -1 select the regular label. With both set the bonus label wins
    /// and the level index 7 is ignored. Three digits are a minimum width, so 1234 is not cut.
    /// </summary>
    [Theory]
    [InlineData(0, -1, -1, "Level000")]
    [InlineData(7, -1, -1, "Level007")]
    [InlineData(1234, -1, -1, "Level1234")]
    [InlineData(7, 2, 4, "Bonus002_Level004")]
    public void The_level_label_names_the_regular_or_the_bonus_level_in_three_digits(int level, int list, int bonus_level, string label)
    {
        // The result is dropped: Build is called for its effect on the state reached through
        // Orvo.Game_Control, which the next lines overwrite.
        _ = new GameBuilder().Build();
        Orvo.Game_Control.Current_Level_Index = level;
        Orvo.Game_Control.Current_Bonus_Level_List_Index = list;
        Orvo.Game_Control.Current_Bonus_Level_Index = bonus_level;

        Assert.Equal(label, Analytics_Control.Level_Label());
    }

    [Fact]
    public void A_completed_and_a_failed_level_are_each_reported_twice_under_the_level_that_was_played()
    {
        var game = new GameBuilder().Build().Play_Level();
        game.Complete_Level();
        // Moves on to the next level, so the failure is reported under Level001 while both
        // completions stay under Level000.
        game.Go_On_After_Completion();
        game.Fail_Level();

        Assert.Equal(
            ["start Level000_", "complete Level000_", "complete Level000_", "start Level001_", "fail Level001_", "fail Level001_"],
            game.Analytics.Events);
        Assert.Equal(1, game.Analytics.Initialized);
    }

    [Fact]
    public void A_level_skip_is_a_design_event_with_the_scene_name_and_the_silent_reports_send_nothing()
    {
        var game = new GameBuilder().Build().Play_Level();
        // Drops the start event from Play_Level, so the list compared below holds only what the
        // five calls sent.
        game.Analytics.Events.Clear();
        var analytics = Orvo.Analytics_Control;

        analytics.Send_Level_Skip();
        analytics.Send_Level_Section_Start();
        analytics.Send_Buy_Now_Clicked_On_Shop("Hat");
        analytics.Send_Crush_Object_Event("Big_Crate");
        analytics.Send_IAP_Completed("remove_ads");

        Assert.Equal(["design Level_Skip:Level000_Level_01"], game.Analytics.Events);
    }

    [Fact]
    public void The_file_service_appends_one_compact_object_per_report()
    {
        using var folder = new TempFolder();
        // The subfolder does not exist yet, so the service has to create it before it can write.
        var data_folder = Path.Combine(folder.Path, "data");
        var service = new Analytics_File_Service(data_folder, new Log());

        service.Initialize();
        service.Send_Progression("start", "Level000_", 1.5f);
        service.Send_Design("Level_Skip:Level000__Level_01", 2.25f);

        var lines = File.ReadAllLines(Path.Combine(data_folder, "analytics.jsonl"));
        // Comparing whole lines pins the property order, the lack of spaces and the decimal point,
        // as well as the order of the reports.
        Assert.Equal(
            [
                """{"kind":"progression","status":"start","name":"Level000_","time":1.5}""",
                """{"kind":"design","id":"Level_Skip:Level000__Level_01","time":2.25}""",
            ],
            lines);
        Assert.All(lines, line => JsonDocument.Parse(line).Dispose());
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_is_reported_once_and_the_game_goes_on()
    {
        using var folder = new TempFolder();
        var blocked = folder.File("blocked");
        // A file already holds the path, so no directory can be made there and writing beneath it
        // fails.
        File.WriteAllText(blocked, "a file where the folder should be");
        var lines = new LogCapture();
        var service = new Analytics_File_Service(blocked, new Log(lines));

        service.Initialize();
        service.Send_Progression("start", "Level000_", 0f);
        service.Send_Progression("fail", "Level000_", 1f);

        // Three calls met the same obstacle without throwing, yet only one warning is logged.
        Assert.Single(lines.Warnings);
    }
}
