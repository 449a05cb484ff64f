using Orvo.Engine.Core;
using Orvo.Engine.Logging;
using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests.Bot;

/// <summary>
/// Every level that some list plays, the regular orders of both cohorts and the bonus lists, as the
/// shipped content names them: the bot finishes it, and a player who only taps does not get past any
/// level but the two lessons that open the regular orders.
/// </summary>
public sealed class LevelCheckTests
{
    private const float Shortest_Play = 30f;
    private const float Longest_Play = 90f;
    private const float Slowest_Tempo = 72f;
    private const float Fastest_Tempo = 140f;

    private static readonly Game_Content Content = Shipped_Content.Register(new World(1, new Log()), GameHarness.Level_Folder);

    public static TheoryData<string> Levels_Of_Every_List() => [.. Content.All_Levels];

    /// <summary>Each level once, with whether a player who never swipes finishes it.</summary>
    public static TheoryData<string, bool> Levels_And_Whether_Taps_Finish_Them()
    {
        var lessons = new HashSet<string>();
        foreach (var order in Content.Level_Lists)
        {
            lessons.UnionWith(order.Take(2));
        }

        var levels = new TheoryData<string, bool>();
        foreach (var level in Content.All_Levels)
        {
            levels.Add(level, lessons.Contains(level));
        }

        return levels;
    }

    [Theory]
    [MemberData(nameof(Levels_Of_Every_List))]
    public void TheBotFinishesEveryLevelOfEveryListAtAPlayableLengthAndTempo(string level)
    {
        var game = new GameBuilder().ShippedLevels().StartLevel(level).Build();

        var result = Level_Check.Run(game.World, level);

        Assert.True(result.Finished, result.Line);
        Assert.Equal(level, game.Game.Current_Scene_Name);
        Assert.Empty(game.Log.Warnings);
        Assert.InRange(result.Seconds, Shortest_Play, Longest_Play);
        Assert.InRange(Read(level).Tempo, Slowest_Tempo, Fastest_Tempo);
    }

    [Theory]
    [MemberData(nameof(Levels_And_Whether_Taps_Finish_Them))]
    public void OnlyTheTwoLessonsCanBeFinishedWithoutASwipe(string level, bool finished_by_taps)
    {
        var game = new GameBuilder().ShippedLevels().StartLevel(level).Build();

        var result = Level_Check.Run(game.World, level, tap_only: true);

        Assert.Equal(finished_by_taps, result.Finished);
        Assert.Equal(0, result.Swipes);
    }

    [Fact]
    public void EveryKindOfObjectLiesOnSomeLevel()
    {
        var used = new HashSet<string>();
        var hints = new HashSet<string>();
        foreach (var level in Content.All_Levels)
        {
            var file = Read(level);
            foreach (var placement in file.Placements.Concat(file.Finish_Sets.SelectMany(static set => set)))
            {
                used.Add(placement.Prefab.Name);
                hints.Add(placement.Show);
            }
        }

        Assert.Equal(Level_Prefabs.By_Name.Keys.Order(), used.Order());
        Assert.Superset(Hint_Prefab.Shows.Keys.ToHashSet(), hints);
    }

    private static Level_File Read(string level) =>
        Level_File_Reader.Read(File.ReadAllText(Path.Combine(GameHarness.Level_Folder, level + Level_Files.Extension)), [])!;
}
