namespace Orvo.Engine.Audio;

/// <summary>
/// A sound held in memory as PCM floats, nominally in [-1, 1]: mono, or stereo interleaved left/right.
/// A clip never changes once made, so one clip can play on many sources at once.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] _samples;

    /// <summary>Copies the samples, so the caller may reuse its buffer.</summary>
    public AudioClip(string name, ReadOnlySpan<float> samples, int channels, int sampleRate)
        : this(samples.ToArray(), name, channels, sampleRate)
    {
    }

    private AudioClip(float[] samples, string name, int channels, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        if (channels is not (1 or 2))
        {
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip is mono (1) or stereo (2)");
        }

        if (samples.Length % channels != 0)
        {
            throw new ArgumentException($"{samples.Length} samples do not make whole stereo frames", nameof(samples));
        }

        SilenceNonFinite(samples);
        _samples = samples;
        Name = name;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>Samples per channel.</summary>
    public int Frames => _samples.Length / Channels;

    /// <summary>Seconds at pitch 1.</summary>
    public float Length => (float)Frames / SampleRate;

    public ReadOnlySpan<float> Samples => _samples;

    public override string ToString() => Name;

    /// <summary>
    /// Takes the buffer as it is, without a copy: for a sound rendered in memory, whose maker hands the
    /// buffer over and never writes to it again. A long song so costs its samples once, not twice.
    /// </summary>
    public static AudioClip Adopt(string name, float[] samples, int channels, int sampleRate) =>
        new(samples, name, channels, sampleRate);

    internal float Left(int frame) => _samples[frame * Channels];

    internal float Right(int frame) => _samples[(frame * Channels) + Channels - 1];

    // One NaN would poison every frame of the mix it lands in; silence loses less than that.
    private static void SilenceNonFinite(float[] samples)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            if (!float.IsFinite(samples[i]))
            {
                samples[i] = 0f;
            }
        }
    }
}
