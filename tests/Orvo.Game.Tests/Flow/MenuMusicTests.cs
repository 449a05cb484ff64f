/*
 * Follows the loop between levels through a completion, a failure with a revive, and two runs that
 * share one store, and checks the loop's samples by themselves. Music_Watch steps the game and
 * compares the two audio sources after each frame, while Heard_Mix measures what comes out. A
 * watch sees only the frames stepped through it, so the tests that look for an overlap step with
 * the watch and not with the game wherever they wait.
 */
using Orvo.Engine.Audio;
using Orvo.Engine.Logging;
using Orvo.Engine.Storage;
using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests.Flow;

/// <summary>
/// The music between levels, in the composed game: a loop under the start prompt and the result
/// screens that never sounds together with a level's music, fades in once the level's music has faded
/// out, and follows the settings' MUSIC switch at once and in the next run.
/// </summary>
public sealed class MenuMusicTests
{
    /// <summary>
    /// The inside of a JSON array without its brackets, which Trial_File adds when it splices the
    /// text in.
    /// </summary>
    private const string Can_Ahead = """{ "prefab": "can", "z": 4, "coins": 5 }, { "prefab": "wall", "z": 30 }""";
    private const string Bad_Box_Ahead = """{ "prefab": "box", "z": 6, "fail": true }, { "prefab": "wall", "z": 30 }""";

    [Fact]
    public void TheLoopPlaysBeforeTheTapAndOnTheResultScreenAndNeverWithTheLevelsMusic()
    {
        var game = FileLevel.Play(Can_Ahead, tempo: 100f, track_length: 30f);
        var loop = Loop(game);
        var watch = new Music_Watch(game, loop);
        // With the effects off, the peak measured below has to come from music.
        Orvo.Audio_Control.SFX_On = false;
        var mix = new Heard_Mix(game);
        watch.Step_Until(() => loop.Fade >= 1f, "the loop fades in under the start prompt", max_seconds: 5f);
        // Peak takes a starting frame and a length in seconds, so this is the half second that
        // ends now.
        Assert.True(mix.Peak(mix.Now - mix.Frames_In(0.5f), 0.5f) > 0.01f, "the loop was not heard before the tap");

        game.Tap_To_Start();
        watch.Step_Seconds(2f);
        game.Complete_Level();
        watch.Step_Until(() => game.Ui.Level_Completed_Screen.GameObject.ActiveSelf, "the result screen shows", max_seconds: 5f);
        // Checked in the very frame the result screen shows, before the loop has had time to come
        // back.
        Assert.False(loop.Is_Playing, "the loop played on into the walk");
        watch.Step_Until(() => loop.Fade >= 1f, "the loop fades in under the result screen", max_seconds: 5f);

        game.Go_On_After_Completion();
        watch.Step_Until(() => loop.Fade >= 1f, "the loop plays under the next level's start prompt", max_seconds: 5f);
        game.Tap_To_Start();
        watch.Step_Until(() => Level_Music().IsPlaying, "the next level's music starts", max_seconds: 2f);

        // Both must have sounded at some point, or the empty list of overlaps below would prove
        // nothing.
        Assert.True(watch.Loop_Frames > 0 && watch.Music_Frames > 0, $"{watch.Loop_Frames} frames of the loop, {watch.Music_Frames} of the level's music");
        Assert.Empty(watch.Together);
    }

    [Fact]
    public void AfterAFailureTheLoopComesOnceTheMusicHasFadedAndStopsWhenTheRevivedLevelsMusicStarts()
    {
        // The revive needs the test network, since its reward comes from a video.
        var game = FileLevel.Play(Bad_Box_Ahead, tempo: 100f, track_length: 40f, game: builder => builder.TestNetwork());
        var loop = Loop(game);
        var watch = new Music_Watch(game, loop);
        game.Tap_To_Start();
        watch.Step_Until(() => game.Ui.Level_Failed_Screen.GameObject.ActiveSelf, "the walker stomps the bad box", max_seconds: 30f);
        // A revive keeps the level, so this same source is the one that must play again further
        // down.
        var music = Level_Music();
        watch.Step_Until(() => loop.Is_Playing, "the loop starts under the fail screen", max_seconds: 3f);
        // Read in the frame the loop starts: the level's music must have finished its fade by
        // then, not merely have begun it.
        Assert.Equal(0f, music.Volume);

        watch.Step_Seconds(3f);
        game.Press("Level_Failed_Screen", "Revive_Button");
        watch.Step_Until(() => game.Game.Playing, "the level is revived", max_seconds: 10f);
        Assert.True(loop.Is_Playing, "the loop left the revived level's start prompt silent");
        game.Tap_To_Start();
        watch.Step_Until(() => music.IsPlaying, "the revived level's music plays on", max_seconds: 2f);
        watch.Step_Until(() => game.Time > 0f && !loop.Is_Playing, "the loop stops", max_seconds: 0.1f);

        Assert.Empty(watch.Together);
    }

    [Fact]
    public void MusicSwitchedOffSilencesTheLoopAtOnceAndFromTheStartOfTheNextRun()
    {
        // Both games are given this store, which is how the switch reaches the second run.
        var store = new MemoryKeyValueStore(new Log());
        var first = FileLevel.Play(Can_Ahead, game: builder => builder.Store(store));
        var loop = Loop(first);
        first.Step_Until(() => loop.Fade >= 1f);
        first.Press("Game_Screen", "Settings_Button");
        first.Press("Settings_Popup", "Music_Button");
        Assert.True(Loop_Source(loop).Mute, "the loop was not muted at once");
        first.Press("Settings_Popup", "Close_Button");
        // The fallback is the on value, so reading 0 proves the key was written; a missing key
        // would fail.
        Assert.Equal(0, store.GetInt(Saved_Keys.Settings_Music_On, Saved_Keys.Switch_On));

        // The next run is heard from its first frame: the loading screen, then the start prompt.
        var builder = new GameBuilder().LevelList("Trial").Store(store);
        // Built by hand so that the mix can be attached before the first frame is stepped. The
        // scene has to be registered before Play_Level, which loads it by name.
        var next = builder.Build();
        var mix = new Heard_Mix(next);
        next.World.Scenes.Register("Trial", scene => Level_Scene_Builder.Build(scene, Trial_File(), "Trial", next.Game.Level_Music));
        next.Play_Level();
        var loop_again = Loop(next);
        next.Step_Until(() => loop_again.Fade >= 1f);

        // Switched off, the loop still runs and fades in, but muted. Playing state alone therefore
        // does not tell whether it is heard.
        Assert.True(loop_again.Is_Playing && Loop_Source(loop_again).Mute);
        // Covers everything from frame 0 on; dividing by 44100 turns frames into seconds, so 88200
        // frames are 2 s.
        Assert.InRange(mix.Peak(0, mix.Now / 44100f), 0f, Heard_Mix.Silence);
    }

    [Fact]
    public void TheLoopRunsOnAcrossItsWrapWithoutASeamOrAGap()
    {
        var samples = Menu_Loop.Build().Samples;
        // The largest jump between neighbouring samples is the measure for the wrap. If it is
        // 0.02, a jump of 0.03 from the last sample back to the first would fail as a seam.
        var largest_step = 0f;
        for (var i = 1; i < samples.Length; i++)
        {
            largest_step = MathF.Max(largest_step, MathF.Abs(samples[i] - samples[i - 1]));
        }

        var quarter_second = 44100 / 4;
        Assert.InRange(MathF.Abs(samples[0] - samples[^1]), 0f, largest_step);
        Assert.True(Rms(samples[..quarter_second]) > 0.005f, $"the loop starts out of silence: {Rms(samples[..quarter_second])}");
        Assert.True(Rms(samples[^quarter_second..]) > 0.005f, $"the loop ends in silence: {Rms(samples[^quarter_second..])}");
    }

    private static Level_File Trial_File()
    {
        var problems = new List<string>();
        // With two dollar signs only double braces insert a value, so the single braces stay part
        // of the JSON.
        var file = Level_File_Reader.Read($$"""{ "tempo": 100, "track_length": 60, "objects": [ {{Can_Ahead}} ] }""", problems);
        Assert.Empty(problems);
        return file!;
    }

    /// <summary>
    /// Root mean square: 0.3 and -0.4 give the root of 0.25 / 2, about 0.35. An empty span gives
    /// NaN, which fails the callers' comparisons.
    /// </summary>
    private static float Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var sample in samples)
        {
            sum += sample * sample;
        }

        return (float)Math.Sqrt(sum / samples.Length);
    }

    private static Menu_Music Loop(GameHarness game) => game.World.Scenes.FindObjectOfType<Menu_Music>()!;

    private static AudioSource Loop_Source(Menu_Music loop) => loop.GetComponent<AudioSource>()!;

    /// <summary>
    /// Looked up anew on each call, so after a level change it returns the new level's source. It
    /// needs a loaded level.
    /// </summary>
    private static AudioSource Level_Music() => Orvo.Level_Control!.Transform.FindDeep("Music")!.GameObject.GetComponent<AudioSource>()!;

    /// <summary>Steps the game frame by frame and notes every frame in which the loop and a level's music both sound.</summary>
    private sealed class Music_Watch(GameHarness game, Menu_Music loop)
    {
        public List<string> Together { get; } = [];

        public int Loop_Frames { get; private set; }

        public int Music_Frames { get; private set; }

        public void Step_Seconds(float seconds)
        {
            for (var frame = 0; frame < GameHarness.Frames(seconds); frame++)
            {
                game.Step();
                Note();
            }
        }

        /// <summary>
        /// Steps before it tests, so at least one frame passes even when the condition already
        /// holds, and that frame is noted too.
        /// </summary>
        public void Step_Until(Func<bool> condition, string what, float max_seconds)
        {
            for (var frame = 0; frame < GameHarness.Frames(max_seconds); frame++)
            {
                game.Step();
                Note();
                if (condition())
                {
                    return;
                }
            }

            Assert.Fail($"Not within {max_seconds} s: {what}");
        }

        private void Note()
        {
            var source = Loop_Source(loop);
            var loop_sounds = source.IsPlaying && source.Volume > 0f;
            // There may be no level or no music object between levels; the pattern then gives
            // false instead of throwing.
            var music_sounds = Orvo.Level_Control?.Transform.FindDeep("Music")?.GameObject.GetComponent<AudioSource>() is { IsPlaying: true, Volume: > 0f };
            Loop_Frames += loop_sounds ? 1 : 0;
            Music_Frames += music_sounds ? 1 : 0;
            if (loop_sounds && music_sounds)
            {
                Together.Add($"at {game.Time:0.000} s the loop at volume {source.Volume} with the level's music");
            }
        }
    }
}
