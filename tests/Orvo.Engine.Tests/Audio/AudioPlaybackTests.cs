/*
 * Follows single sources over time by stepping the world and reading back both the source's state
 * and the recorded left channel. Expected values rest on 800 recorded frames to a step, 60 steps
 * to a second. Sine clips are used where frequency matters, constant ones where a gap or a
 * leftover sample must show.
 */
using Orvo.Engine.Tests.Fixtures;

namespace Orvo.Engine.Tests.Audio;

/// <summary>What a playing source sends to the device: its pitch, its length, its end and its loops.</summary>
public class AudioPlaybackTests
{
    /// <summary>
    /// At pitch 1.5 the 1 s clip lasts 0.667 s, or 40 steps, and its 440 Hz sound at 660 Hz. Clip
    /// rates other than the output's 48000 must change neither figure. The frequency may be off by
    /// one percent.
    /// </summary>
    [Theory]
    [InlineData(48000, 1f)]
    [InlineData(48000, 2f)]
    [InlineData(48000, 0.5f)]
    [InlineData(22050, 1f)]
    [InlineData(44100, 1.5f)]
    public void Pitch_scales_the_frequency_up_and_the_duration_down(int clipRate, float pitch)
    {
        var rig = new AudioRig();
        var source = rig.Play(TestClips.Sine(440f, 1f, clipRate), pitch);

        var frames = rig.StepUntilStopped(source);

        // The last frame may hold a sliver of the clip that rounding left over.
        var expectedSeconds = 1f / pitch;
        var expectedFrames = (int)MathF.Round(expectedSeconds / TestWorld.FrameTime);
        Assert.InRange(frames, expectedFrames, expectedFrames + 1);
        var left = rig.Left;
        Assert.Equal(expectedSeconds, Signal.SoundingLength(left, AudioRig.Rate), 0.001f);
        var sounding = Signal.Between(left, AudioRig.Rate, 0f, expectedSeconds);
        Assert.Equal(440f * pitch, Signal.Frequency(sounding, AudioRig.Rate), 440f * pitch * 0.01f);
    }

    /// <summary>
    /// The clip's 0.1 s is 4800 frames, or six steps, so the recording splits exactly in half:
    /// sound, then silence.
    /// </summary>
    [Fact]
    public void A_clip_that_does_not_loop_plays_each_frame_once_then_is_silent()
    {
        var rig = new AudioRig();
        rig.Play(TestClips.Constant(0.5f, 0.1f));

        rig.World.Step(12);

        var left = rig.Left;
        Assert.Equal(12 * 800, left.Length);
        Assert.All(left[..4800], sample => Assert.Equal(0.5f, sample));
        Assert.All(left[4800..], sample => Assert.Equal(0f, sample));
    }

    /// <summary>
    /// 66 steps are 1.1 s: four full loops of 0.25 s and 0.1 s into the fifth. A gap at a wrap
    /// would show as a sample other than 0.5.
    /// </summary>
    [Fact]
    public void A_looping_clip_wraps_without_a_gap_and_keeps_its_time_inside_the_clip()
    {
        var rig = new AudioRig();
        var source = rig.Play(TestClips.Constant(0.5f, 0.25f), loop: true);

        rig.World.Step(66);

        Assert.True(source.IsPlaying);
        Assert.Equal(0.1f, source.Time, 0.0001f);
        Assert.All(rig.Left, sample => Assert.Equal(0.5f, sample));
    }

    [Fact]
    public void Play_restarts_a_playing_source_from_the_start_and_Stop_silences_it_at_once()
    {
        var rig = new AudioRig();
        var source = rig.Play(TestClips.Sine(440f, 1f, AudioRig.Rate));
        rig.World.Step(30);

        source.Play();

        // Read before the next step, so the restart has to take effect inside Play. The following
        // 30 steps then end at 0.5 s, not at the clip's end.
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        rig.World.Step(30);
        Assert.Equal(0.5f, source.Time, 0.0001f);

        source.Stop();
        rig.World.Step(10);

        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        // The last 8000 samples are the ten steps after Stop, so not even the first of them may
        // carry a tail.
        Assert.All(rig.Left[^8000..], sample => Assert.Equal(0f, sample));
    }

    [Fact]
    public void A_source_that_ended_plays_again_from_the_start()
    {
        var rig = new AudioRig();
        var source = rig.Play(TestClips.Constant(0.5f, 0.1f));
        rig.StepUntilStopped(source);

        // Play is called on a source that stopped by itself; three steps later it stands at 0.05
        // s, counted from the start again.
        source.Play();
        rig.World.Step(3);

        Assert.True(source.IsPlaying);
        Assert.Equal(0.05f, source.Time, 0.0001f);
    }

    [Fact]
    public void Setting_the_time_seeks_within_the_clip()
    {
        var rig = new AudioRig();
        var source = rig.Play(TestClips.Constant(0.5f, 1f));

        // Seeking to 0.75 s leaves 0.25 s of the clip, which is 15 steps, and the recording must
        // hold just that much sound.
        source.Time = 0.75f;
        var frames = rig.StepUntilStopped(source);

        Assert.Equal(15, frames);
        Assert.Equal(0.25f, Signal.SoundingLength(rig.Left, AudioRig.Rate), 0.0001f);
    }
}
