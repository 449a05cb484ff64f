namespace Orvo.Engine.Audio.Synthesis;

/// <summary>
/// The gentlest filter there is: it softens by 6 dB per octave past its cutoff. Enough to dull a
/// noise burst into a thud or thin it into a hiss, and it cannot ring.
/// </summary>
internal struct OnePoleFilter(float cutoff, int sampleRate)
{
    private readonly float _coefficient = 1f - MathF.Exp(-2f * MathF.PI * cutoff / sampleRate);
    private float _smoothed;

    public float LowPass(float sample)
    {
        _smoothed += _coefficient * (sample - _smoothed);
        return _smoothed;
    }

    public float HighPass(float sample) => sample - LowPass(sample);
}
