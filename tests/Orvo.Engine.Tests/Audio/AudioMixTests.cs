/*
 * Plays clips of constant level through a recording output and compares the recorded samples with
 * the sum worked out by hand. Each test builds its own rig, starts the sources, steps the world
 * and only then reads the recording. Constant levels make the expected value the same for each
 * sample, whatever the position in the clip.
 */
using Orvo.Engine.Audio;

namespace Orvo.Engine.Tests.Audio;

/// <summary>How the playing sources add up into the device's stereo stream.</summary>
public class AudioMixTests
{
    /// <summary>
    /// Sums inside full scale must come out unchanged, as 0.5 + 0.25 = 0.75. Past it only a range
    /// is fixed: two sources of 0.9 sum to 1.8 and must land between 0.95 and 1, and eight of 1 no
    /// lower than 0.999.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.5f }, 0.5f, 0.5f)]
    [InlineData(new[] { 0.5f, 0.25f }, 0.75f, 0.75f)]
    [InlineData(new[] { -0.375f, -0.25f }, -0.625f, -0.625f)]
    [InlineData(new[] { 0.9f, 0.9f }, 0.95f, 1f)]
    [InlineData(new[] { -0.9f, -0.9f, -0.9f }, -1f, -0.98f)]
    [InlineData(new[] { 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f }, 0.999f, 1f)]
    public void Sources_add_up_and_a_sum_past_full_scale_is_bent_back_inside_it(float[] levels, float lowest, float highest)
    {
        var rig = new AudioRig();
        foreach (var level in levels)
        {
            rig.Play(TestClips.Constant(level, 1f));
        }

        rig.World.Step();

        Assert.All(rig.Output.Samples, sample => Assert.InRange(sample, lowest, highest));
    }

    /// <summary>
    /// Each level is split over two sources, so even a sum of 2 needs no clip above 1. Sorting must
    /// leave the results as they are, which lets neighbours tie but not swap; 0.7 must pass unbent.
    /// </summary>
    [Fact]
    public void Louder_sums_stay_louder_after_the_bend()
    {
        var levels = new[] { 0.7f, 0.85f, 1f, 1.3f, 2f };
        var mixed = levels.Select(level =>
        {
            var rig = new AudioRig();
            rig.Play(TestClips.Constant(level / 2f, 1f));
            rig.Play(TestClips.Constant(level / 2f, 1f));
            rig.World.Step();
            return rig.Left[0];
        }).ToArray();

        Assert.Equal(mixed.Order(), mixed);
        Assert.Equal(0.7f, mixed[0], 0.0001f);
        Assert.True(mixed[^1] <= 1f);
    }

    /// <summary>
    /// The factors multiply: 0.5 x 0.5 x 0.5 = 0.125. They are powers of two, so exact comparison
    /// holds. A muted source still moves on, and its time reads 0.5 s after 30 steps.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, false, 0.5f)]
    [InlineData(0.5f, 1f, false, 0.25f)]
    [InlineData(1f, 0.5f, false, 0.25f)]
    [InlineData(0.5f, 0.5f, false, 0.125f)]
    [InlineData(1f, 1f, true, 0f)]
    public void Volume_master_volume_and_mute_scale_what_a_source_sends(float volume, float masterVolume, bool mute, float expected)
    {
        var rig = new AudioRig();
        rig.World.World.Audio.MasterVolume = masterVolume;
        var source = rig.Play(TestClips.Constant(0.5f, 1f));
        source.Volume = volume;
        source.Mute = mute;

        rig.World.Step(30);

        Assert.All(rig.Output.Samples, sample => Assert.Equal(expected, sample));
        Assert.Equal(0.5f, source.Time, 0.0001f);
    }

    /// <summary>
    /// The mono clip adds 0.125 to both sides: 0.5 + 0.125 = 0.625 on the left and -0.25 + 0.125 =
    /// -0.125 on the right.
    /// </summary>
    [Fact]
    public void A_stereo_clip_keeps_its_sides_and_a_mono_clip_plays_on_both()
    {
        var rig = new AudioRig();
        rig.Play(TestClips.ConstantStereo(0.5f, -0.25f, 1f));
        rig.Play(TestClips.Constant(0.125f, 1f, 44100));

        rig.World.Step(3);

        Assert.All(rig.Left, sample => Assert.Equal(0.625f, sample));
        Assert.All(rig.Right, sample => Assert.Equal(-0.125f, sample));
    }

    [Fact]
    public void With_nothing_playing_the_device_still_gets_its_frames_of_silence()
    {
        var rig = new AudioRig();

        rig.World.Step(3);

        // One step is a sixtieth of a second, which is 800 frames at 48 kHz.
        Assert.Equal(3 * 800, rig.Output.Frames);
        Assert.All(rig.Output.Samples, sample => Assert.Equal(0f, sample));
    }
}
