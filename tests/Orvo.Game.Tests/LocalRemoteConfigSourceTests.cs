/*
 * Runs Local_Remote_Config_Source against a temporary folder and checks how Fetch settles
 * t06_level_list. Both tests seed the dictionary with 0, put remote_config.json in place where the
 * case has one, and then read the returned flag, the dictionary entry and the captured warnings.
 */
using Orvo.Engine.Logging;
using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests;

public sealed class LocalRemoteConfigSourceTests
{
    [Theory]
    [InlineData(2, null, true, 2)]
    [InlineData(2, """{"t06_level_list": 1}""", true, 2)]
    [InlineData(null, """{"t06_level_list": 1, "other": "x"}""", true, 1)]
    [InlineData(null, null, false, 0)]
    public void The_host_cohort_comes_first_then_the_file_and_without_either_nothing_is_fetched(int? cohort, string? file, bool fetched, int level_list)
    {
        using var folder = new TempFolder();
        if (file is not null)
        {
            File.WriteAllText(folder.File("remote_config.json"), file);
        }

        var values = new Dictionary<string, object> { ["t06_level_list"] = 0 };
        var lines = new LogCapture();

        // A cohort wins over the file: 2 against a file saying 1 ends at 2. With neither, the
        // seeded 0 stays.
        Assert.Equal(fetched, new Local_Remote_Config_Source(cohort, folder.Path).Fetch(values, new Log(lines)));

        Assert.Equal(level_list, values["t06_level_list"]);
        // A missing file is an ordinary case and must not warn.
        Assert.Empty(lines.Warnings);
    }

    [Theory]
    [InlineData("{\"t06_level_list\": ")]
    [InlineData("[1]")]
    [InlineData("{\"t06_level_list\": \"one\"}")]
    [InlineData("{\"t06_level_list\": 1.5}")]
    [InlineData("{\"level_list\": 1}")]
    public void A_file_that_names_no_whole_level_list_is_reported_and_fetches_nothing(string file)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("remote_config.json"), file);
        var values = new Dictionary<string, object> { ["t06_level_list"] = 0 };
        var lines = new LogCapture();

        // The cohort is null so that the file decides. Broken JSON, an array, a text, a fraction
        // and a wrong key all leave the seeded 0 in place.
        Assert.False(new Local_Remote_Config_Source(null, folder.Path).Fetch(values, new Log(lines)));

        Assert.Equal(0, values["t06_level_list"]);
        Assert.Contains(lines.Warnings, warning => warning.Contains("remote_config.json", StringComparison.Ordinal));
    }
}
