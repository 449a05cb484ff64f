/*
 * Runs the audio system with no output, with silent ones and with ones that fail, and checks that
 * sources keep to the game's time in each case. Most tests build the rig without its recorder and
 * set an output of their own before stepping the world. The output is world state that the system
 * itself may clear: after a failure it reads null and one warning tells why. The last test calls
 * the audio update directly to measure its allocations.
 */
using Orvo.Engine.Audio;
using Orvo.Engine.Tests.Fixtures;

namespace Orvo.Engine.Tests.Audio;

/// <summary>The mixer's clock without a device, its pause, and what it does when the device breaks.</summary>
[Collection(AllocationCollection.Name)]
public class AudioSystemTests
{
    /// <summary>
    /// 90 steps are 1.5 s of game time, and pitch scales that: 3 s at pitch 2, 0.75 s at 0.5. The
    /// 10 s clip is long enough not to end in any row.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 1.5f)]
    [InlineData(false, 2f, 3f)]
    [InlineData(true, 1f, 1.5f)]
    [InlineData(true, 0.5f, 0.75f)]
    public void Without_a_sound_card_playback_keeps_the_game_time(bool silentOutput, float pitch, float expectedTime)
    {
        var rig = new AudioRig(recording: false);
        if (silentOutput)
        {
            rig.World.World.Audio.Output = new SilentAudioOutput(44100);
        }

        var source = rig.Play(TestClips.Sine(440f, 10f, 22050), pitch);

        rig.World.Step(90);

        Assert.True(source.IsPlaying);
        Assert.Equal(expectedTime, source.Time, 0.0001f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_sound_card_a_clip_ends_on_the_frame_its_time_runs_out(bool silentOutput)
    {
        var rig = new AudioRig(recording: false);
        if (silentOutput)
        {
            rig.World.World.Audio.Output = new SilentAudioOutput(48000);
        }

        var source = rig.Play(TestClips.Constant(0.5f, 0.5f, 44100));

        // 0.5 s is 30 steps exactly, with no spare step allowed for rounding.
        Assert.Equal(30, rig.StepUntilStopped(source));
    }

    [Fact]
    public void A_long_silent_run_stays_in_step_with_the_game_clock()
    {
        var rig = new AudioRig(recording: false);
        rig.World.World.Audio.Output = new SilentAudioOutput(44100);
        var source = rig.Play(TestClips.Constant(0.5f, 200f, 44100));

        // At 61 steps a second a 44100 Hz output is due about 722.95 frames a step. Dropping the
        // fraction would lose some 0.23 s over these 10800 steps, far beyond the tolerance of 1
        // ms. The run lasts about 177 s, so the 200 s clip does not end.
        rig.World.Step(60 * 180, 1f / 61f);

        Assert.Equal((float)rig.World.World.Time.TimeAsDouble, source.Time, 0.001f);
    }

    [Fact]
    public void Pausing_freezes_the_sources_and_the_device_and_resuming_goes_on_where_it_was()
    {
        var rig = new AudioRig();
        var audio = rig.World.World.Audio;
        var source = rig.Play(TestClips.Constant(0.5f, 1f));
        rig.World.Step(6);

        audio.SetPaused(true);
        rig.World.Step(30);

        // While paused the source still counts as playing, but its time stays at the 0.1 s of the
        // first six steps and the output receives no frames, not even silent ones.
        Assert.True(rig.Output.IsPaused);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.1f, source.Time, 0.0001f);
        Assert.Equal(6 * 800, rig.Output.Frames);

        audio.SetPaused(false);
        rig.World.Step(6);

        Assert.False(rig.Output.IsPaused);
        Assert.Equal(0.2f, source.Time, 0.0001f);
        // The two stretches of sound must join directly: silence written for the pause would show
        // up here.
        Assert.All(rig.Left, sample => Assert.Equal(0.5f, sample));
    }

    [Fact]
    public void A_device_set_while_paused_starts_paused()
    {
        var rig = new AudioRig(recording: false);
        rig.World.World.Audio.SetPaused(true);

        // The rig was built without attaching its recorder, so this is the first the output hears
        // of a pause that is already on.
        rig.World.World.Audio.Output = rig.Output;
        rig.World.Step();

        Assert.True(rig.Output.IsPaused);
        Assert.Equal(0, rig.Output.Frames);
    }

    /// <summary>
    /// The output works for three frames and then fails in the given way. It is then dropped, which
    /// is why 60 steps give only one warning.
    /// </summary>
    [Theory]
    [InlineData("throws when asked", "device unplugged")]
    [InlineData("throws when fed", "stream closed")]
    [InlineData("asks for a negative count", "it asked for -5 frames in one frame")]
    [InlineData("asks for more than a second", "it asked for 48001 frames in one frame")]
    public void A_device_that_breaks_is_reported_once_and_the_game_goes_on_silently(string fault, string reason)
    {
        var rig = new AudioRig(recording: false);
        rig.World.World.Audio.Output = new FaultyAudioOutput(fault, goodFrames: 3);
        var source = rig.Play(TestClips.Constant(0.5f, 10f));

        rig.World.Step(60);

        Assert.Null(rig.World.World.Audio.Output);
        Assert.Equal($"Audio output FaultyAudioOutput failed ({reason}); the game runs silent", Assert.Single(rig.World.Lines.Warnings));
        Assert.True(source.IsPlaying);
        // All 60 steps count, the failing one included, so the source loses no time when the
        // output goes.
        Assert.Equal(1f, source.Time, 0.0001f);
    }

    [Fact]
    public void A_device_without_a_sample_rate_is_refused_and_the_game_runs_silent()
    {
        var rig = new AudioRig(recording: false);

        rig.World.World.Audio.Output = new ZeroRateAudioOutput();
        rig.World.Step();

        Assert.Null(rig.World.World.Audio.Output);
        Assert.Equal("Audio output ZeroRateAudioOutput has sample rate 0; the game runs silent", Assert.Single(rig.World.Lines.Warnings));
    }

    /// <summary>
    /// The long first update does the one-time work ahead of the measurement: 0.1 s needs a buffer
    /// of 4800 frames against 800 for a later update, and the 0.05 s clip ends within it, so a
    /// source has already finished once.
    /// </summary>
    [Fact]
    public void Mixing_allocates_nothing_once_the_buffer_has_grown()
    {
        var rig = new AudioRig(recording: false);
        var audio = rig.World.World.Audio;
        audio.Output = new SilentAudioOutput(48000);
        rig.Play(TestClips.Sine(440f, 1f, 44100), pitch: 1.3f);
        rig.Play(TestClips.ConstantStereo(0.2f, 0.1f, 0.25f), loop: true).Mute = true;
        var ending = rig.Play(TestClips.Constant(0.1f, 0.05f));
        audio.Update(0.1f);
        Assert.False(ending.IsPlaying);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // These 200 updates cover 3.3 s, in which the pitched sine runs out and the muted clip
        // loops many times; both must happen without allocating. Updating the audio alone keeps
        // the rest of the world out of the count.
        for (var i = 0; i < 200; i++)
        {
            audio.Update(1f / 60f);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
