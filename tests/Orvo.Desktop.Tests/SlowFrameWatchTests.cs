/*
 * Feeds frame lengths to a SlowFrameWatch and checks on which frame Add returns true, and the
 * average it then reports. Frames count from 0, so the first run ends at frame 119.
 */
using Orvo.Desktop.Rendering;

namespace Orvo.Desktop.Tests;

/// <summary>At 60 frames a second a run is 120 frames; a frame is slow past 20 ms.</summary>
public sealed class SlowFrameWatchTests
{
    private const float FrameTime = 1f / 60f;

    /// <summary>
    /// The last value is the first frame that tells, or -1 for none.
    /// </summary>
    public static TheoryData<string, float[], int> Runs => new()
    {
        { "frames on time", [0.0167f], -1 },
        { "every frame long", [0.040f], 119 },
        { "three in four long", [0.040f, 0.040f, 0.040f, 0.0167f], 119 },
        { "two in four long", [0.040f, 0.0167f], -1 },
        { "just within the margin", [0.0195f], -1 },
        { "a level loading: one frame of two seconds, then on time", [2f, .. Enumerable.Repeat(0.0167f, 300)], -1 },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_stretch_of_long_frames_is_told_at_the_end_of_its_run_and_a_moment_is_not(string what, float[] pattern, int told_at)
    {
        var watch = new SlowFrameWatch(FrameTime);
        var told = new List<int>();
        for (var frame = 0; frame < 360; frame++)
        {
            // The pattern repeats over three runs; the loading row has 301 entries, so its
            // two-second frame comes again at frame 301.
            if (watch.Add(pattern[frame % pattern.Length]))
            {
                told.Add(frame);
            }
        }

        Assert.True(told_at < 0 ? told.Count == 0 : told.FirstOrDefault(-1) == told_at, $"{what}: told at frames [{string.Join(", ", told)}]");
    }

    [Fact]
    public void The_stretch_is_told_with_the_average_length_of_its_frames()
    {
        var watch = new SlowFrameWatch(FrameTime);
        var told = false;
        for (var frame = 0; frame < 120; frame++)
        {
            // Each call overwrites the answer, so only the 120th counts. Sixty frames of 30 ms and
            // sixty of 50 average 40.
            told = watch.Add(frame % 2 == 0 ? 0.030f : 0.050f);
        }

        Assert.True(told);
        Assert.Equal(40d, watch.StretchAverageMilliseconds, 3);
    }
}
