namespace Orvo.Engine.Tests.Audio;

/// <summary>Measurements of recorded or rendered sound.</summary>
public static class Signal
{
    /// <summary>Hertz of a periodic sound, from its zero crossings (two per cycle).</summary>
    public static float Frequency(ReadOnlySpan<float> samples, int sampleRate) =>
        ZeroCrossings(samples) / 2f / ((float)samples.Length / sampleRate);

    public static int ZeroCrossings(ReadOnlySpan<float> samples)
    {
        var crossings = 0;
        for (var i = 1; i < samples.Length; i++)
        {
            if (samples[i - 1] < 0f != samples[i] < 0f)
            {
                crossings++;
            }
        }

        return crossings;
    }

    public static float Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var sample in samples)
        {
            sum += sample * sample;
        }

        return (float)Math.Sqrt(sum / samples.Length);
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var sample in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(sample));
        }

        return peak;
    }

    /// <summary>One channel (0 left, 1 right) of interleaved stereo.</summary>
    public static float[] Channel(IReadOnlyList<float> stereo, int channel)
    {
        var samples = new float[stereo.Count / 2];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = stereo[(2 * i) + channel];
        }

        return samples;
    }

    /// <summary>The samples from one time to another, in seconds.</summary>
    public static ReadOnlySpan<float> Between(ReadOnlySpan<float> samples, int sampleRate, float from, float to)
    {
        var first = (int)(from * sampleRate);
        return samples[first..(int)(to * sampleRate)];
    }

    /// <summary>Seconds until the last sample that is not silent.</summary>
    public static float SoundingLength(ReadOnlySpan<float> samples, int sampleRate) =>
        (samples.LastIndexOfAnyExcept(0f) + 1f) / sampleRate;
}
