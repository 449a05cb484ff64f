/*
 * Copies part of the shipped levels and the shop catalogue into a temporary folder, registers the
 * content from there, and compares the level lists, bonus lists and warnings with what the copied
 * files allow.
 */
using Orvo.Engine.Core;
using Orvo.Engine.Logging;
using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests.Flow;

/// <summary>The shipped content over a level folder that a designer has changed.</summary>
public sealed class ShippedContentTests : IDisposable
{
    private readonly TempFolder _levels = new();

    public void Dispose() => _levels.Dispose();

    [Fact]
    public void Bonus_files_play_only_in_their_lists_and_a_bonus_level_whose_file_is_gone_is_reported_and_left_out()
    {
        // A content folder as the game ships it: the levels, and the shop's catalogue beside them.
        var levels = Directory.CreateDirectory(_levels.File("levels")).FullName;
        // Just two bonus files are copied, so lists naming any other bonus level have to shrink.
        foreach (var level in new[] { "level_01", "level_02", "level_03", "level_04", "level_05", "bonus_candy_2", "bonus_night_1" })
        {
            File.Copy(Path.Combine(GameHarness.Level_Folder, level + ".json"), Path.Combine(levels, level + ".json"));
        }

        Directory.CreateDirectory(_levels.File("shop"));
        File.Copy(Shop_Catalogue_File.Path_Beside(GameHarness.Level_Folder), _levels.File(Path.Combine("shop", "catalogue.json")));

        var lines = new LogCapture();
        var content = Shipped_Content.Register(new World(1, new Log(lines)), levels);

        // The exact lists also show that the two copied bonus levels do not slip into the ordinary
        // level orders, the second of which plays level_04 before level_03.
        Assert.Equal(["level_01", "level_02", "level_03", "level_04", "level_05"], content.Level_Lists[0]);
        Assert.Equal(["level_01", "level_02", "level_04", "level_03", "level_05"], content.Level_Lists[1]);
        var bonus_levels = content.Bonus_Sets[0].Select(static list => string.Join(",", list.Levels));
        // Each list is joined to one string; the third comes out empty but keeps its place in the
        // set.
        Assert.Equal(["bonus_candy_2", "bonus_night_1", ""], bonus_levels);
        // The whole sequence is compared, so an extra warning, a missing one or another order
        // fails the test.
        Assert.Equal(
            [
                "Shipped_Content: the bonus list 'Candy Rush' names the level 'bonus_candy_1', which has no level file; it is left out of the list.",
                "Shipped_Content: the bonus list 'Candy Rush' names the level 'bonus_candy_3', which has no level file; it is left out of the list.",
                "Shipped_Content: the bonus list 'Night Parade' names the level 'bonus_night_2', which has no level file; it is left out of the list.",
                "Shipped_Content: the bonus list 'Night Parade' names the level 'bonus_night_3', which has no level file; it is left out of the list.",
            ],
            lines.Warnings);
    }
}
