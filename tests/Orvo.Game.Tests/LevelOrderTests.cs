/*
 * Checks the order in which levels are served: the designed order for the first pass, then one
 * shuffled order that repeats. The game counts finished levels, and that count modulo the list's
 * length picks the scene. Tests complete levels or start from a saved count, then compare the
 * level list with the scenes loaded. The last test checks the shuffle itself by counting the
 * orders it gives.
 */
using Orvo.Engine.Randomness;
using Orvo.Engine.Storage;
using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests;

public sealed class LevelOrderTests
{
    private static readonly string[] Designed = ["Level_01", "Level_02", "Level_03", "Level_04", "Level_05"];

    [Fact]
    public void The_first_pass_follows_the_designed_order_and_the_list_is_shuffled_once_every_level_was_played()
    {
        var game = new GameBuilder().Build().Play_Level();

        for (var i = 0; i < Designed.Length; i++)
        {
            game.Complete_Level();
            game.Go_On_After_Completion();
        }

        Assert.Equal(Designed, game.Loaded_Scenes.Take(5));
        Assert.Equal(5, game.Game.Current_Level_Index);
        // Sorted, the two lists match, so the shuffle neither lost nor repeated a level.
        Assert.Equal(Designed.Order(), game.Game.Levels.Order());
        Assert.NotEqual(Designed, game.Game.Levels);
        Assert.Equal(game.Game.Levels[0], game.Loaded_Scenes[5]);
        // The game uses the very list held in Level_Lists, so shuffling changes that list too.
        Assert.Same(game.Game.Level_Lists[0].Levels, game.Game.Levels);

        // The count runs past the list's end and wraps: 7 modulo 5 gives index 2.
        game.Game.Current_Level_Index = 7;
        Assert.Equal(game.Game.Levels[2], game.Game.Get_Current_Level_Scene_Name());
    }

    [Fact]
    public void A_count_of_finished_levels_at_the_top_stays_there_and_the_levels_go_on()
    {
        var store = new MemoryKeyValueStore(new Engine.Logging.Log());
        // One more finished level would overflow an int to a negative index, so the count has to
        // stay at its maximum, both in memory and in the store.
        var game = new GameBuilder().Store(store).StartLevelIndex(int.MaxValue).Build().Play_Level();

        game.Complete_Level();
        game.Go_On_After_Completion();

        Assert.Equal(int.MaxValue, game.Game.Current_Level_Index);
        Assert.Equal(int.MaxValue, store.GetInt("Current_Level_Index"));
        Assert.Equal(game.Game.Get_Current_Level_Scene_Name(), game.Loaded_Scenes[^1]);
        Assert.True(!game.Log.Warnings.Any(), string.Join("\n", game.Log.Warnings));
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(12, true)]
    public void A_saved_player_beyond_the_first_pass_gets_a_shuffled_order_at_load_and_no_further_shuffle(int saved_index, bool shuffled_at_load)
    {
        var store = new MemoryKeyValueStore(new Engine.Logging.Log());
        store.SetInt("Save_Data_Version", 3);
        store.SetInt("Current_Level_Index", saved_index);
        var game = new GameBuilder().Store(store).Seed(3).Build().Play_Level();
        // A copy, because a later shuffle would change the game's own list and the comparison
        // below would see no difference.
        var after_load = game.Game.Levels.ToList();

        Assert.Equal(shuffled_at_load, !after_load.SequenceEqual(Designed));
        // A saved count of 12 loads index 2 of the order, while 3 and 4 load their own index.
        Assert.Equal(after_load[saved_index % 5], game.Loaded_Scenes[0]);

        for (var i = 0; i < 6; i++)
        {
            game.Game.Finish_Current_Level();
        }

        // Starting at 3 or 4, six more levels pass 5 and trigger the shuffle. Starting at 12 they
        // run to 18, past another full round at 15, and the order stays as it was.
        var crossed_the_end = saved_index + 6 >= 5 && saved_index < 5;
        Assert.Equal(crossed_the_end, !game.Game.Levels.SequenceEqual(after_load));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Shuffling_gives_every_order_about_equally_often(int count)
    {
        const int Rounds = 6000;
        // The fixed seed gives the same orders on each run, so the bounds below cannot fail by
        // chance.
        var random = new RandomSource(7);
        var orders = new Dictionary<string, int>();
        for (var round = 0; round < Rounds; round++)
        {
            var list = Enumerable.Range(0, count).ToList();
            Orvo_Utils.Shuffle_List(list, random);
            var order = string.Join(",", list);
            orders[order] = orders.GetValueOrDefault(order) + 1;
        }

        // The factorial of count. For 4 that is 24 orders, each expected 6000 / 24 = 250 times and
        // accepted from 150 to 350.
        var permutations = Enumerable.Range(1, count).Aggregate(1, static (product, n) => product * n);
        Assert.Equal(Math.Min(permutations, Rounds), orders.Count);
        var expected = (double)Rounds / permutations;
        Assert.All(orders.Values, seen => Assert.InRange(seen, expected * 0.6, expected * 1.4));
    }
}
