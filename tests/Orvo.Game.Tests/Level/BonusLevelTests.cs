/*
 * Plays each bonus level file from its opening tap without steering and expects it to fail on a
 * bad object before the play time runs out.
 */
using Orvo.Game.Tests.Level.Fixtures;

namespace Orvo.Game.Tests.Level;

/// <summary>The bonus levels ask for swipes: bad objects lie on the middle lane, where a walker that is never steered stays.</summary>
public sealed class BonusLevelTests
{
    private const float Longest_Play_Seconds = 120f;

    public static TheoryData<string> Bonus_Levels => [.. LevelFolder.Names.Where(name => name.StartsWith("bonus_", StringComparison.Ordinal))];

    [Theory]
    [MemberData(nameof(Bonus_Levels))]
    public void ABonusLevelWalkedWithoutASwipeFails(string level_name)
    {
        var harness = new LevelHarness();
        Level_Files.Register_All(harness.World, LevelFolder.Path);
        harness.Load(level_name);
        LevelHarness.Game.Play_Level();

        harness.Tap();
        // Stops at the first result; a level that never ends leaves both counts at 0 after 120
        // seconds, which the check below rejects.
        for (var frame = 0; frame < Longest_Play_Seconds / LevelHarness.FrameTime && harness.Completed + harness.Failed == 0; frame++)
        {
            harness.Step();
        }

        Assert.Equal((0, 1), (harness.Completed, harness.Failed));
        Assert.True(LevelHarness.Player.Last_Crush_Object!.Fail);
        // The failure must come from an object on the road, not from the wall at the end.
        Assert.NotEqual("Finish_Wall", LevelHarness.Player.Last_Crush_Object.Name);
    }
}
