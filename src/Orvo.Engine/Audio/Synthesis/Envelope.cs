namespace Orvo.Engine.Audio.Synthesis;

/// <summary>How the loudness of a tone changes over time, from its start to after it is let go.</summary>
public abstract class Envelope
{
    /// <summary>Full loudness while the tone lasts, silence after.</summary>
    public static Envelope Hold { get; } = new AdsrEnvelope(0f, 0f, 1f, 0f);

    /// <summary>Seconds the tone goes on sounding after its duration.</summary>
    public abstract float Release { get; }

    /// <summary>
    /// Rises to full in <paramref name="attack"/>, falls to <paramref name="sustain"/> (0 to 1) in
    /// <paramref name="decay"/>, holds there for the rest of the tone, then fades out in <paramref name="release"/>.
    /// </summary>
    public static Envelope Adsr(float attack, float decay, float sustain, float release) =>
        new AdsrEnvelope(attack, decay, sustain, release);

    /// <summary>
    /// A struck or plucked sound: rises to full in <paramref name="attack"/>, then halves every
    /// <paramref name="halfLife"/> seconds until the tone ends.
    /// </summary>
    public static Envelope Exponential(float attack, float halfLife) => new ExponentialEnvelope(attack, halfLife);

    /// <summary>Loudness from 0 to 1 at seconds since the tone began, for a tone that lasts <paramref name="duration"/>.</summary>
    public abstract float GainAt(float time, float duration);

    private protected static float RequireTime(float seconds, string name)
    {
        if (!(seconds >= 0f) || !float.IsFinite(seconds))
        {
            throw new ArgumentOutOfRangeException(name, seconds, "A time in an envelope is 0 or more seconds");
        }

        return seconds;
    }
}
