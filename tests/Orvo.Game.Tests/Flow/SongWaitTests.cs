using System.Collections.Concurrent;
using Orvo.Engine.Audio;
using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests.Flow;

/// <summary>
/// A level change in real time never stops a frame for the next level's song: the level waits under
/// the loading cover until its song is made, and at the wrap of the level order the song of whichever
/// level the shuffle draws is made before the draw.
/// </summary>
public sealed class SongWaitTests
{
    // Songs are made on other threads, in the machine's time, which no number of frames bounds: a frame
    // without a level costs next to nothing. Waits for them are bounded by the clock instead.
    private static readonly TimeSpan Song_Time = TimeSpan.FromMinutes(1);

    [Fact]
    public void A_level_whose_song_is_not_made_waits_under_the_moving_cover_and_the_cover_lifts_once_the_song_is_there()
    {
        using var gate = new ManualResetEventSlim();
        var songs = new Level_Music_Cache(order => Made_After(order, "level_02", gate));
        var game = new GameBuilder().Songs(songs).StartLevel("level_01").Build().Play_Level();
        songs.Real_Time = true;
        try
        {
            game.Complete_Level();
            game.Ui.Level_Completed_Screen.Next_Clicked();
            var footprint = Footprint(game);
            var glows = new HashSet<float>();
            for (var frame = 0; frame < Stepped_World.Frames(3f); frame++)
            {
                game.Step();
                glows.Add(footprint.Alpha);
            }

            Assert.DoesNotContain("level_02", game.Loaded_Scenes);
            Assert.True(game.Ui.Loading_Screen.Takes_Touches, "the cover is not over the level change");
            Assert.Equal(1f, Cover_Alpha(game));
            Assert.True(glows.Count > 2, "the loading screen's footprints stood still while the level waited");
        }
        finally
        {
            gate.Set();
        }

        Step_Until_Made(game, "level_02 in play", () => Orvo.Level_Control?.GameObject.Scene?.Name == "level_02" && game.Game.Playing);
        game.Step_Until(() => !game.Ui.Loading_Screen.Takes_Touches && Cover_Alpha(game) == 0f, max_seconds: 2f);
        Assert.Equal(["level_01", "level_02"], game.Loaded_Scenes);
    }

    /// <summary>Past the wrap the order is the shuffle's: the same for a seed whether the songs are there at once or the levels wait for them.</summary>
    [Fact]
    public void A_replay_by_seed_plays_the_same_levels_through_the_wrap_whether_or_not_the_levels_wait_for_their_songs()
    {
        var at_once = Levels_Played(new Level_Music_Cache());
        var slowly = Levels_Played(new Level_Music_Cache(static order => Task.Delay(30).ContinueWith(_ => order.Build()).GetAwaiter().GetResult()) { Real_Time = true });

        Assert.Equal(at_once, slowly);
        Assert.Equal(4, at_once.Distinct().Count());
    }

    [Fact]
    public void The_song_of_the_level_the_wrap_draws_is_made_while_the_last_level_plays_and_the_others_are_let_go_once_it_is_drawn()
    {
        var made = new ConcurrentQueue<string>();
        var songs = new Level_Music_Cache(order =>
        {
            made.Enqueue(order.Level_Name);
            return order.Build();
        });
        var game = new GameBuilder().Songs(songs).StartLevel(GameBuilder.Last_Shipped_Level).Build().Play_Level();
        Step_Until_Made(game, "every song made", () => !songs.Is_Making);
        var made_before_the_draw = made.ToArray();

        game.Complete_Level();
        game.Go_On_After_Completion();

        var drawn = game.Game.Get_Current_Level_Scene_Name();
        Assert.Equal(game.Game.Levels.Order(), made_before_the_draw.Order());
        Assert.Single(made, level => level == drawn);

        // What is held now is what the cache holds between any two levels: the one in play and the one after it.
        Assert.Equal(new[] { drawn, game.Game.Levels[1] }.Order(), game.Game.Levels.Where(songs.Holds).Order());
    }

    /// <summary>From the last level of the order through three levels of the shuffled pass, each completed.</summary>
    private static List<string> Levels_Played(Level_Music_Cache songs)
    {
        var game = new GameBuilder().Songs(songs).Seed(7).StartLevel(GameBuilder.Last_Shipped_Level).Build();
        Step_Until_Made(game, "the first level in play", () => game.Game.Playing && Orvo.Player_Control is not null);
        for (var level = 0; level < 3; level++)
        {
            var changes = game.Loaded_Scenes.Count;
            game.Complete_Level();
            game.Go_On_From_The_Result();
            Step_Until_Made(game, "the next level in play", () => game.Loaded_Scenes.Count > changes && game.Game.Playing && Orvo.Player_Control is not null);
        }

        return game.Loaded_Scenes;
    }

    private static void Step_Until_Made(GameHarness game, string what, Func<bool> condition)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition() && clock.Elapsed < Song_Time)
        {
            game.Step();
        }

        Assert.True(condition(), $"not {what} within {Song_Time.TotalSeconds} s");
    }

    private static AudioClip Made_After(Level_Music_Order order, string level_name, ManualResetEventSlim gate)
    {
        if (order.Level_Name == level_name)
        {
            gate.Wait(TimeSpan.FromMinutes(1));
        }

        return order.Build();
    }

    private static Engine.Ui.CanvasGroup Footprint(GameHarness game) =>
        game.Ui.Loading_Screen.GetComponentInChildren<Loading_Steps>()!.Steps[0];

    private static float Cover_Alpha(GameHarness game) => game.Ui.Loading_Screen.GetComponent<Engine.Ui.Image>()!.Color.A;
}
