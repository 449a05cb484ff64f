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

    /// <summary>A phase of less than 2 brought back under 1; the same as the remainder of 1, which costs a call into the C library on every sample.</summary>
    private static float Wrapped(float phase) => phase >= 1f ? phase - 1f : phase;

    private readonly float Sample()
    {
        var phase = (float)_phase;
        return waveform switch
        {
            Waveform.Sine => MathF.Sin(2f * MathF.PI * phase),
            Waveform.Square => phase < 0.5f ? 1f : -1f,
            Waveform.Triangle => 1f - (4f * MathF.Abs(Wrapped(phase + 0.25f) - 0.5f)),
            Waveform.Saw => (2f * phase) - 1f,
            _ => noise.Range(-1f, 1f),
        };
    }
}
