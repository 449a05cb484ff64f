/*
 * Starts a level by name or by index, reads the caption shown with the start prompt, and checks
 * that the first tap hides it.
 */
using Orvo.Engine.Ui;
using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests.Flow;

/// <summary>The level in play is named with the start prompt until the first touch.</summary>
public sealed class LevelNumberTests
{
    /// <summary>
    /// The caption is the index plus one, worked out in a type wider than int: 2147483647 gives
    /// 2147483648, where an int would wrap to a negative number.
    /// </summary>
    [Theory]
    [InlineData("the first level", null, 0, "LEVEL 1")]
    [InlineData("a level started by name", "level_02", 0, "LEVEL 2")]
    [InlineData("the second level of a bonus list", "bonus_candy_2", 0, "BONUS LEVEL 2")]
    [InlineData("a count of levels at the top", null, int.MaxValue, "LEVEL 2147483648")]
    public void The_start_prompt_names_the_level_and_goes_with_it_at_the_first_touch(string level, string? start_level, int start_index, string caption)
    {
        var builder = new GameBuilder().ShippedLevels();
        // The index counts only when no name is given, so the zeros in the named rows are not
        // used.
        builder = start_level is null ? builder.StartLevelIndex(start_index) : builder.StartLevel(start_level);
        var game = builder.Build().Play_Level();
        var name = Orvo.Level_Control!.Transform.FindDeep("Level_Number")!.GameObject;

        Assert.True(name.ActiveInHierarchy, level);
        Assert.Equal(caption, name.GetComponent<TextLabel>()!.Text);

        game.Tap_To_Start();
        game.Step();

        Assert.False(name.ActiveInHierarchy, level);
    }
}
