/*
 * Checks what an audio clip makes of the sample buffer it is built from: its length, the arguments
 * it refuses and the copy it keeps.
 */
using Orvo.Engine.Audio;

namespace Orvo.Engine.Tests.Audio;

public class AudioClipTests
{
    /// <summary>
    /// Samples are interleaved, so 24000 of them in two channels are 12000 frames, which last 1.5 s
    /// at 8000 Hz.
    /// </summary>
    [Theory]
    [InlineData(1, 44100, 44100, 1f)]
    [InlineData(2, 44100, 22050, 1f)]
    [InlineData(2, 24000, 8000, 1.5f)]
    public void Its_length_counts_frames_of_all_channels(int channels, int samples, int sampleRate, float seconds)
    {
        var clip = new AudioClip("Clip", new float[samples], channels, sampleRate);

        Assert.Equal(samples / channels, clip.Frames);
        Assert.Equal(seconds, clip.Length);
    }

    /// <summary>
    /// Each row breaks one rule: 300 samples divide evenly by 3, so only the channel count is at
    /// fault there, while 301 cannot fill two channels.
    /// </summary>
    [Theory]
    [InlineData(3, 44100, 300)]
    [InlineData(0, 44100, 300)]
    [InlineData(1, 0, 300)]
    [InlineData(2, 44100, 301)]
    public void A_buffer_that_does_not_make_a_clip_is_refused(int channels, int sampleRate, int samples)
    {
        Assert.ThrowsAny<ArgumentException>(() => new AudioClip("Bad", new float[samples], channels, sampleRate));
    }

    [Fact]
    public void It_keeps_its_own_copy_and_silences_samples_that_are_not_numbers()
    {
        var buffer = new[] { 0.5f, float.NaN, float.NegativeInfinity, -0.5f };

        var clip = new AudioClip("Clip", buffer, 1, 44100);
        // Written after construction, so a clip that shared the array would show 1 here.
        buffer[0] = 1f;

        Assert.Equal([0.5f, 0f, 0f, -0.5f], clip.Samples.ToArray());
    }
}
