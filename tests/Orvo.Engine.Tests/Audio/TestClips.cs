using Orvo.Engine.Audio;

namespace Orvo.Engine.Tests.Audio;

/// <summary>Clips made straight from buffers, so that the mixer is tested apart from the synthesiser.</summary>
public static class TestClips
{
    public static AudioClip Sine(float frequency, float seconds, int sampleRate)
    {
        var samples = new float[(int)Math.Round(seconds * sampleRate)];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = MathF.Sin(2f * MathF.PI * frequency * i / sampleRate);
        }

        return new AudioClip("Sine", samples, 1, sampleRate);
    }

    /// <summary>A level that never changes, so every mixed sample can be predicted exactly.</summary>
    public static AudioClip Constant(float level, float seconds, int sampleRate = 48000)
    {
        var samples = new float[(int)Math.Round(seconds * sampleRate)];
        Array.Fill(samples, level);
        return new AudioClip("Constant", samples, 1, sampleRate);
    }

    public static AudioClip ConstantStereo(float left, float right, float seconds, int sampleRate = 48000)
    {
        var samples = new float[2 * (int)Math.Round(seconds * sampleRate)];
        for (var i = 0; i < samples.Length; i += 2)
        {
            samples[i] = left;
            samples[i + 1] = right;
        }

        return new AudioClip("Stereo", samples, 2, sampleRate);
    }
}
