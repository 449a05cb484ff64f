namespace Orvo.Engine.Audio;

/// <summary>
/// Keeps the mix inside [-1, 1] without the harsh edge of a hard clamp: quiet sound passes untouched,
/// and above the knee the level bends smoothly towards full scale, so a few loud sounds at once
/// compress instead of crackling.
/// </summary>
internal static class SoftClipper
{
    private const float Knee = 0.8f;

    public static void Apply(Span<float> samples)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = Shape(samples[i]);
        }
    }

    private static float Shape(float sample)
    {
        var level = MathF.Abs(sample);
        if (level <= Knee)
        {
            return sample;
        }

        // The tanh curve starts with the slope of the straight part, so the bend has no corner.
        var bent = Knee + ((1f - Knee) * MathF.Tanh((level - Knee) / (1f - Knee)));
        return MathF.CopySign(MathF.Min(bent, 1f), sample);
    }
}
