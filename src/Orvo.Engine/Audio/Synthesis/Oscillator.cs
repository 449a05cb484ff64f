using Orvo.Engine.Randomness;

namespace Orvo.Engine.Audio.Synthesis;

/// <summary>Makes a waveform sample by sample, keeping its phase through changes of frequency so that a sweep does not click.</summary>
internal struct Oscillator(Waveform waveform, RandomSource noise)
{
    private double _phase;

    public float Next(float frequency, int sampleRate)
    {
        var value = Sample();
        _phase += (double)frequency / sampleRate;
        _phase -= Math.Floor(_phase);
        return value;
    }

    private readonly float Sample()
    {
        var phase = (float)_phase;
        return waveform switch
        {
            Waveform.Sine => MathF.Sin(2f * MathF.PI * phase),
            Waveform.Square => phase < 0.5f ? 1f : -1f,
            Waveform.Triangle => 1f - (4f * MathF.Abs(((phase + 0.25f) % 1f) - 0.5f)),
            Waveform.Saw => (2f * phase) - 1f,
            _ => noise.Range(-1f, 1f),
        };
    }
}
