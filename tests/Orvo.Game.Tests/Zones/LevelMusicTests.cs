/*
 * Checks built songs by measuring their samples: length against the walk, loudness around each
 * beat, peak level, and equality between seeds. Each test calls Level_Music.Build directly with a
 * tempo, a seed and a track length, so no level has to run. Loudness is the shared measure for the
 * beat test.
 */
using Orvo.Engine.Audio;

namespace Orvo.Game.Tests.Zones;

public sealed class LevelMusicTests
{
    [Theory]
    [InlineData(72f, 40f)]
    [InlineData(96f, 10f)]
    [InlineData(60f, 100f)]
    [InlineData(120f, 60f)]
    public void TheSongLastsTheWalkToTheFinishWithinHalfAMinuteToAMinuteAndAHalf(float tempo, float track_length)
    {
        // A beat covers 0.6 units: 40 units at tempo 72 take 55.6 s. The 10-unit case needs 10.4 s
        // and meets the 30 s floor; the 100-unit case needs 166.7 s, so only 88 s are asked of it.
        var walk_seconds = track_length / 0.6f * 60f / tempo;

        var song = Level_Music.Build("Music", tempo, seed: 1, track_length);

        Assert.InRange(song.Length, 30f, 90f);
        Assert.True(song.Length >= MathF.Min(walk_seconds, 88f), $"{song.Length} s of music for a walk of {walk_seconds} s");
    }

    [Theory]
    [InlineData(72f, 1)]
    [InlineData(88f, 4)]
    [InlineData(120f, 8)]
    public void ADrumLandsOnEveryStepOfTheWalk(float tempo, int seed)
    {
        var song = Level_Music.Build("Music", tempo, seed, 30f);
        var beat = 60f / tempo;

        // Step 0 is left out because its window before the beat would start at a negative index.
        for (var step = 1; step * beat < song.Length - 1f; step++)
        {
            var at = step * beat;
            var before = Loudness(song, at - 0.03f, at);
            var after = Loudness(song, at, at + 0.03f);
            Assert.True(after > 2f * before, $"step {step} at {at} s: {after} after the beat, {before} before it");
        }
    }

    [Theory]
    [InlineData(72f, 1)]
    [InlineData(80f, 3)]
    [InlineData(88f, 4)]
    [InlineData(96f, 2)]
    [InlineData(120f, 8)]
    public void TheSongStaysBelowWhereTheMixStartsToBend(float tempo, int seed)
    {
        var song = Level_Music.Build("Music", tempo, seed, 40f);
        var peak = 0f;
        foreach (var sample in song.Samples)
        {
            peak = MathF.Max(peak, MathF.Abs(sample));
        }

        // The lower bound keeps a near-silent song from passing.
        Assert.InRange(peak, 0.3f, 0.8f);
    }

    [Fact]
    public void TheSeedDrawsTheTuneAndTheSameSeedDrawsTheSameOne()
    {
        var song = Level_Music.Build("Music", 72f, seed: 5, 40f).Samples;
        var again = Level_Music.Build("Music", 72f, seed: 5, 40f).Samples;
        var other = Level_Music.Build("Music", 72f, seed: 6, 40f).Samples;

        Assert.True(song.SequenceEqual(again));
        Assert.False(song.SequenceEqual(other));
    }

    /// <summary>
    /// Root mean square of the samples from one time up to, not including, the other. The window
    /// must span at least one sample, or the division gives NaN.
    /// </summary>
    private static float Loudness(AudioClip clip, float from, float to)
    {
        var first = (int)(from * clip.SampleRate);
        var last = (int)(to * clip.SampleRate);
        var sum = 0.0;
        for (var i = first; i < last; i++)
        {
            sum += clip.Samples[i] * clip.Samples[i];
        }

        return (float)Math.Sqrt(sum / (last - first));
    }
}
