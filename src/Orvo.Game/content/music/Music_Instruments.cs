using Orvo.Engine.Audio.Synthesis;

namespace Orvo.Game;

/// <summary>
/// The sounds of the level band, each a tone or two at a gain that leaves room for the others: the
/// whole band at its loudest stays below the point where the mix starts to bend.
/// </summary>
public static class Music_Instruments
{
    private static readonly Envelope Thump = Envelope.Exponential(0.002f, 0.07f);
    private static readonly Envelope Rattle = Envelope.Exponential(0.001f, 0.035f);
    private static readonly Envelope Tick = Envelope.Exponential(0.001f, 0.012f);
    private static readonly Envelope Pluck = Envelope.Adsr(0.006f, 0.12f, 0.6f, 0.06f);
    private static readonly Envelope Lead = Envelope.Adsr(0.012f, 0.18f, 0.55f, 0.15f);
    private static readonly Envelope Swell = Envelope.Adsr(0.35f, 0.6f, 0.7f, 0.5f);

    /// <summary>The step: a low drum on every beat.</summary>
    public static void Kick(SoundRecipe recipe, float at)
    {
        recipe.Add(at, Tone.Sine(140f, 0.3f).SweepTo(48f).Shaped(Thump).WithGain(0.34f));
        recipe.Add(at, Tone.Noise(0.012f).LowPass(2500f).Shaped(Tick).WithGain(0.12f));
    }

    /// <summary>The backbeat, on the second and fourth beat of a bar.</summary>
    public static void Snare(SoundRecipe recipe, float at)
    {
        recipe.Add(at, Tone.Noise(0.18f).LowPass(7000f).HighPass(1400f).Shaped(Rattle).WithGain(0.12f));
        recipe.Add(at, Tone.Triangle(185f, 0.12f).Shaped(Rattle).WithGain(0.07f));
    }

    public static void Hat(SoundRecipe recipe, float at, float gain) =>
        recipe.Add(at, Tone.Noise(0.05f).HighPass(7500f).Shaped(Tick).WithGain(gain));

    public static void Bass(SoundRecipe recipe, float at, int note, float duration, float gain) =>
        recipe.Add(at, Tone.Saw(Music_Key.Frequency(note), duration).LowPass(420f).Shaped(Pluck).WithGain(gain));

    /// <summary>The tune: a soft triangle with a little square on top for an edge that carries.</summary>
    public static void Melody(SoundRecipe recipe, float at, int note, float duration)
    {
        var frequency = Music_Key.Frequency(note);
        recipe.Add(at, Tone.Triangle(frequency, duration).Shaped(Lead).WithGain(0.16f));
        recipe.Add(at, Tone.Square(frequency, duration).LowPass(1800f).Shaped(Lead).WithGain(0.025f));
    }

    /// <summary>A held chord under a bar.</summary>
    public static void Pad(SoundRecipe recipe, float at, ReadOnlySpan<int> notes, float duration)
    {
        foreach (var note in notes)
        {
            recipe.Add(at, Tone.Triangle(Music_Key.Frequency(note), duration).LowPass(1400f).Shaped(Swell).WithGain(0.04f));
        }
    }

    /// <summary>A short bright note of a broken chord, for the stretches the tune rests.</summary>
    public static void Arpeggio(SoundRecipe recipe, float at, int note, float duration) =>
        recipe.Add(at, Tone.Sine(Music_Key.Frequency(note), duration).Shaped(Pluck).WithGain(0.07f));
}
