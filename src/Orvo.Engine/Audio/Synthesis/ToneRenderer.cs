using Orvo.Engine.Randomness;

namespace Orvo.Engine.Audio.Synthesis;

/// <summary>Adds one tone into a span of mono samples that starts where the tone starts.</summary>
internal static class ToneRenderer
{
    public static void AddInto(Span<float> samples, Tone tone, int sampleRate, RandomSource noise)
    {
        var oscillator = new Oscillator(tone.Waveform, noise);
        var lowPass = new OnePoleFilter(tone.LowPassCutoff, sampleRate);
        var highPass = new OnePoleFilter(tone.HighPassCutoff, sampleRate);
        for (var i = 0; i < samples.Length; i++)
        {
            var time = (float)i / sampleRate;
            var sample = oscillator.Next(tone.FrequencyAt(time), sampleRate);
            if (tone.LowPassCutoff > 0f)
            {
                sample = lowPass.LowPass(sample);
            }

            if (tone.HighPassCutoff > 0f)
            {
                sample = highPass.HighPass(sample);
            }

            samples[i] += sample * tone.Gain * tone.Envelope.GainAt(time, tone.Duration);
        }
    }
}
