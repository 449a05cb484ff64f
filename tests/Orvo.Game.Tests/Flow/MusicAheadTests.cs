/*
 * Checks that the song of the following level is ready before that level loads, and that a song
 * once made is used again. Holds asks whether a song is there for a level name; Song reads the
 * clip the current level really plays, so the last test can compare clips by reference.
 */
using Orvo.Engine.Audio;
using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests.Flow;

/// <summary>The shipped game asks for the song of the level that follows while a level plays, so that the next load need not make it.</summary>
public sealed class MusicAheadTests
{
    /// <summary>
    /// The last row leaves the bonus list: after its third level, play returns to the regular
    /// order.
    /// </summary>
    [Theory]
    [InlineData("level_01", "level_02")]
    [InlineData("level_11", "level_12")]
    [InlineData("bonus_candy_1", "bonus_candy_2")]
    [InlineData("bonus_candy_3", "level_01")]
    public void While_a_level_plays_the_song_of_the_level_its_completion_leads_to_is_made(string level, string next)
    {
        var game = new GameBuilder().ShippedLevels().StartLevel(level).Build().Play_Level();

        Assert.True(game.Game.Level_Music.Holds(next), $"the song of {next} is not made while {level} plays");
        Assert.True(game.Game.Level_Music.Holds(level));
    }

    [Fact]
    public void After_the_last_level_of_the_order_the_song_is_made_once_the_shuffle_has_drawn_the_next_level()
    {
        var game = new GameBuilder().ShippedLevels().StartLevel(GameBuilder.Last_Shipped_Level).Build().Play_Level();
        game.Complete_Level();

        game.Go_On_After_Completion();
        // The index is then one past the last place of the order. With 12 levels it goes from 11
        // to 12, and the name has to come from the shuffle.
        game.Step_Until(() => game.Game.Current_Level_Index == game.Game.Levels.Count, max_seconds: 5f);

        Assert.True(game.Game.Level_Music.Holds(game.Game.Get_Current_Level_Scene_Name()));
    }

    [Fact]
    public void A_level_tried_again_plays_the_song_it_had_and_the_next_level_the_song_held_for_it()
    {
        // Walked straight down its middle, this level fails on a dangerous object.
        var game = new GameBuilder().ShippedLevels().StartLevel("level_04").Build().Play_Level();
        var first_try = Song();
        // Fetched before the failure, so the check at the end shows that the retry in between did
        // not replace it.
        var next_song = game.Game.Level_Music.Take("level_05", Level_File_Reader.Read(File.ReadAllText(Path.Combine(GameHarness.Level_Folder, "level_05.json")), [])!);

        game.Walk_To_The_End();
        game.Press("Level_Failed_Screen", "Next_Button");
        game.Play_Level();
        Assert.Same(first_try, Song());

        game.Complete_Level();
        game.Go_On_After_Completion();
        // The name is tested as well as Playing, because the old level can still be the current
        // one in the first frames.
        game.Step_Until(() => Orvo.Level_Control?.GameObject.Scene?.Name == "level_05" && game.Game.Playing);
        Assert.Same(next_song, Song());
    }

    private static AudioClip? Song() => Orvo.Level_Control!.GameObject.GetComponentInChildren<MusicController>()!._clip;
}
