/*
 * Checks the song cache by comparing what Take returns with a song built directly or taken
 * earlier. Each test makes its own cache and drives it in the order the cache needs: Know gives it
 * a level's file, Prepare makes the song ahead, Take hands it over. Slow and Fast differ in tempo
 * only, so a changed tempo stands for an edited file.
 */
namespace Orvo.Game.Tests.Zones;

/// <summary>The songs a game has made ahead of its levels: the same as made directly, and never a stale or a lost one.</summary>
public sealed class LevelMusicCacheTests
{
    private static readonly Level_File Slow = File_At(tempo: 72f);
    private static readonly Level_File Fast = File_At(tempo: 120f);

    [Fact]
    public void A_song_made_ahead_on_another_thread_is_the_one_made_directly()
    {
        var cache = new Level_Music_Cache();
        cache.Know("level_a", Slow);
        cache.Prepare("level_a");

        var ahead = cache.Take("level_a", Slow);
        // The expected song uses Slow's own numbers, tempo 72 and track length 40, so the two must
        // agree sample for sample.
        var direct = Level_Music.Build("level_a", 72f, Level_Walk_Builder.Music_Seed("level_a"), 40f);

        Assert.Equal(direct.Name, ahead.Name);
        Assert.True(ahead.Samples.SequenceEqual(direct.Samples));
    }

    public static TheoryData<string, Action<Level_Music_Cache>, Level_File, bool> Takes_After_The_Song_Was_Made_Ahead => new()
    {
        { "the same file", static _ => { }, Slow, true },
        { "the file's tempo edited since", static _ => { }, Fast, false },
        { "two other levels made ahead since", static cache => { cache.Prepare("level_b"); cache.Prepare("level_c"); }, Slow, false },
        { "another level made ahead and taken since", static cache => cache.Take("level_b", Fast), Slow, true },
    };

    /// <summary>The level in play and the one expected after it are held; what the file asks for now is what is played.</summary>
    [Theory]
    [MemberData(nameof(Takes_After_The_Song_Was_Made_Ahead))]
    public void A_level_gets_the_song_made_ahead_only_while_it_is_held_and_its_file_still_asks_for_it(
        string case_name, Action<Level_Music_Cache> meanwhile, Level_File file_at_load, bool same_song)
    {
        var cache = new Level_Music_Cache();
        foreach (var level in new[] { "level_a", "level_b", "level_c" })
        {
            // Prepare makes nothing for a level the cache was not told of, so without this the
            // cases that prepare level_b and level_c would push nothing out.
            cache.Know(level, Slow);
        }

        var first = cache.Take("level_a", Slow);
        meanwhile(cache);

        var again = cache.Take("level_a", file_at_load);

        // Reference equality tells a held song from an equal one made anew, which comparing
        // samples could not.
        Assert.True(same_song == ReferenceEquals(first, again), case_name);
        Assert.Equal(Level_Music_Order.Of("level_a", file_at_load).Build().Length, again.Length);
    }

    [Fact]
    public void A_level_the_cache_does_not_know_is_not_made_ahead()
    {
        var cache = new Level_Music_Cache();

        cache.Prepare("level_a");

        Assert.False(cache.Holds("level_a"));
    }

    /// <summary>
    /// With two dollar signs only doubled braces are filled in, so the JSON keeps its single ones.
    /// </summary>
    private static Level_File File_At(float tempo) =>
        Level_File_Reader.Read($$"""{ "tempo": {{tempo}}, "track_length": 40, "objects": [ { "prefab": "can", "z": 5 }, { "prefab": "wall", "z": 38 } ] }""", [])!;
}
