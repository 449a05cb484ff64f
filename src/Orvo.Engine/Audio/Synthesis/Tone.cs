namespace Orvo.Engine.Audio.Synthesis;

/// <summary>
/// One sound of a recipe: an oscillator at a frequency for a duration, shaped by an envelope and
/// filters. Tones are values: each modifier returns a changed copy, so one tone can serve as the
/// pattern for many.
/// <code>Tone.Square(988f, 0.08f).Shaped(Envelope.Exponential(0.002f, 0.02f)).WithGain(0.4f)</code>
/// </summary>
public sealed record Tone
{
    private Tone(Waveform waveform, float frequency, float duration)
    {
        if (!(duration > 0f) || !float.IsFinite(duration))
        {
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A tone lasts more than 0 seconds");
        }

        Waveform = waveform;
        Frequency = waveform == Waveform.Noise ? 0f : RequireFrequency(frequency, nameof(frequency));
        EndFrequency = Frequency;
        Duration = duration;
    }

    public Waveform Waveform { get; }

    /// <summary>Hertz at the start.</summary>
    public float Frequency { get; }

    /// <summary>Hertz at the end of the duration; the sweep between is even in musical pitch.</summary>
    public float EndFrequency { get; private init; }

    /// <summary>Seconds the tone is held; the envelope's release sounds after it.</summary>
    public float Duration { get; }

    public float Gain { get; private init; } = 1f;

    public Envelope Envelope { get; private init; } = Envelope.Hold;

    /// <summary>Hertz above which the sound is softened; 0 leaves it open.</summary>
    public float LowPassCutoff { get; private init; }

    /// <summary>Hertz below which the sound is thinned; 0 leaves it open.</summary>
    public float HighPassCutoff { get; private init; }

    /// <summary>Seconds from the start of the tone to the end of its release.</summary>
    public float Length => Duration + Envelope.Release;

    public static Tone Sine(float frequency, float duration) => new(Waveform.Sine, frequency, duration);

    public static Tone Square(float frequency, float duration) => new(Waveform.Square, frequency, duration);

    public static Tone Triangle(float frequency, float duration) => new(Waveform.Triangle, frequency, duration);

    public static Tone Saw(float frequency, float duration) => new(Waveform.Saw, frequency, duration);

    public static Tone Noise(float duration) => new(Waveform.Noise, 0f, duration);

    /// <summary>Glides to <paramref name="endFrequency"/> over the duration, as a drum's thump falls or a whistle rises.</summary>
    public Tone SweepTo(float endFrequency)
    {
        if (Waveform == Waveform.Noise)
        {
            throw new InvalidOperationException("Noise has no frequency to sweep; sweep a filter-shaped tone instead");
        }

        return this with { EndFrequency = RequireFrequency(endFrequency, nameof(endFrequency)) };
    }

    public Tone Shaped(Envelope envelope)
    {
        ArgumentNullException.ThrowIfNull(envelope);
        return this with { Envelope = envelope };
    }

    public Tone WithGain(float gain)
    {
        if (!float.IsFinite(gain))
        {
            throw new ArgumentOutOfRangeException(nameof(gain), gain, "A gain is a finite number");
        }

        return this with { Gain = gain };
    }

    public Tone LowPass(float cutoff) => this with { LowPassCutoff = RequireFrequency(cutoff, nameof(cutoff)) };

    public Tone HighPass(float cutoff) => this with { HighPassCutoff = RequireFrequency(cutoff, nameof(cutoff)) };

    /// <summary>The frequency at seconds since the start: an even glide in pitch, then the end frequency.</summary>
    internal float FrequencyAt(float time)
    {
        if (EndFrequency == Frequency)
        {
            return Frequency;
        }

        var progress = MathF.Min(time / Duration, 1f);
        return Frequency * MathF.Pow(EndFrequency / Frequency, progress);
    }

    private static float RequireFrequency(float hertz, string name)
    {
        if (!(hertz > 0f) || !float.IsFinite(hertz))
        {
            throw new ArgumentOutOfRangeException(name, hertz, "A frequency is above 0 hertz");
        }

        return hertz;
    }
}
