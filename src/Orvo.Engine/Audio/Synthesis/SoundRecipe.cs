using Orvo.Engine.Randomness;

namespace Orvo.Engine.Audio.Synthesis;

/// <summary>
/// A sound written down as tones placed in time, rendered into a mono clip. It reads like the
/// recipe it is, "a coin: two short square blips, 988 Hz then 1319 Hz, fast decay":
/// <code>
/// var blip = Envelope.Exponential(0.002f, 0.03f);
/// var coin = new SoundRecipe()
///     .Add(0.00f, Tone.Square(988f, 0.08f).Shaped(blip).WithGain(0.4f))
///     .Add(0.08f, Tone.Square(1319f, 0.25f).Shaped(blip).WithGain(0.4f))
///     .Build("Small_Coin");
/// </code>
/// Overlapping tones add up. Noise is drawn from the recipe's seed, tone by tone in the order they
/// were added, so a recipe always makes the same clip.
/// </summary>
public sealed class SoundRecipe(int seed = 1)
{
    /// <summary>Frames per second of every clip a recipe makes.</summary>
    public const int SampleRate = 44100;

    private readonly List<(float Start, Tone Tone)> _tones = [];

    /// <summary>Seconds from the start to the end of the last tone's release.</summary>
    public float Length { get; private set; }

    /// <summary>Samples from the start to the end of the last tone's release.</summary>
    public int Frames => FrameAt(Length);

    /// <summary>Places a tone to start at seconds from the start of the sound.</summary>
    public SoundRecipe Add(float start, Tone tone)
    {
        ArgumentNullException.ThrowIfNull(tone);
        if (!(start >= 0f) || !float.IsFinite(start))
        {
            throw new ArgumentOutOfRangeException(nameof(start), start, "A tone starts 0 or more seconds into the sound");
        }

        _tones.Add((start, tone));
        Length = MathF.Max(Length, start + tone.Length);
        return this;
    }

    public AudioClip Build(string name) => AudioClip.Adopt(name, Render(), 1, SampleRate);

    /// <summary>The mono samples of the sound in a buffer of the caller's own, for a sound mixed further before it becomes a clip.</summary>
    public float[] Render()
    {
        var samples = new float[Frames];
        AddInto(samples);
        return samples;
    }

    /// <summary>
    /// Adds the sound into mono samples that start where it starts, and touches only the samples its
    /// tones sound in: recipes whose tones lie apart can so be rendered into one buffer side by side.
    /// What lies past the end of the samples is left out.
    /// </summary>
    public void AddInto(Span<float> samples)
    {
        var noise = new RandomSource(seed);
        foreach (var (start, tone) in _tones)
        {
            var first = FrameAt(start);
            var count = Math.Min(FrameAt(tone.Length), samples.Length - first);
            if (count > 0)
            {
                ToneRenderer.AddInto(samples.Slice(first, count), tone, SampleRate, noise);
            }
        }
    }

    private static int FrameAt(float seconds) => (int)Math.Round(seconds * (double)SampleRate);
}
