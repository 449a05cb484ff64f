using Orvo.Engine.Randomness;

namespace Orvo.Engine.Audio.Synthesis;

/// <summary>Adds one tone into a span of mono samples that starts where the tone starts.</summary>
internal static class ToneRenderer
{
    public static void AddInto(Span<float> samples, Tone tone, int sampleRate, RandomSource noise)
    {
        // What stays the same over the tone is read once: a level's song is millions of samples, made
        // while the level before it plays, and the next level's load waits for what is not made yet.
        var oscillator = new Oscillator(tone.Waveform, noise);
        var lowPass = new OnePoleFilter(tone.LowPassCutoff, sampleRate);
        var highPass = new OnePoleFilter(tone.HighPassCutoff, sampleRate);
        var lowPassing = tone.LowPassCutoff > 0f;
        var highPassing = tone.HighPassCutoff > 0f;
        var sweeping = tone.EndFrequency != tone.Frequency;
        var frequency = tone.Frequency;
        var gain = tone.Gain;
        var envelope = tone.Envelope;
        var duration = tone.Duration;
        for (var i = 0; i < samples.Length; i++)
        {
            var time = (float)i / sampleRate;
            var sample = oscillator.Next(sweeping ? tone.FrequencyAt(time) : frequency, sampleRate);
            if (lowPassing)
            {
                sample = lowPass.LowPass(sample);
            }

            if (highPassing)
            {
                sample = highPass.HighPass(sample);
            }

            samples[i] += sample * gain * envelope.GainAt(time, duration);
        }
    }
}
