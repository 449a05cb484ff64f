using Orvo.Engine.Audio;
using Orvo.Engine.Audio.Synthesis;
using Orvo.Engine.Randomness;

namespace Orvo.Game;

/// <summary>The sounds of play on the track: steps, stomps, coins, tickets, finish blocks, splashes and the level's end.</summary>
internal static class Level_Sound_Recipes
{
    /// <summary>Many hands clapping, thickening and then thinning out.</summary>
    public static AudioClip Applause_01()
    {
        const float length = 1.8f;
        const int claps = 90;
        var recipe = new SoundRecipe(seed: 11);
        var timing = new RandomSource(12);
        for (var i = 0; i < claps; i++)
        {
            // Squaring the draw crowds the claps towards the start, as a crowd's applause breaks out and dies away.
            var draw = timing.Value();
            var start = draw * draw * length;
            var loudness = 0.45f * (1f - (0.6f * start / length)) * timing.Range(0.6f, 1f);
            var clap = Tone.Noise(0.06f).HighPass(timing.Range(700f, 1300f)).LowPass(timing.Range(2500f, 4500f));
            recipe.Add(start, clap.Shaped(Envelope.Exponential(0.002f, 0.012f)).WithGain(loudness));
        }

        return recipe.Build("Applause_01");
    }

    /// <summary>A sad slide down in three steps, brassy and soft.</summary>
    public static AudioClip Fail()
    {
        var horn = Envelope.Adsr(0.02f, 0.08f, 0.8f, 0.08f);
        var recipe = new SoundRecipe()
            .Add(0.00f, Brass(Notes.Frequency("G4"), Notes.Frequency("F#4"), 0.22f, horn))
            .Add(0.26f, Brass(Notes.Frequency("F#4"), Notes.Frequency("F4"), 0.22f, horn))
            .Add(0.52f, Brass(Notes.Frequency("F4"), Notes.Frequency("C#4"), 0.6f, Envelope.Adsr(0.02f, 0.2f, 0.6f, 0.25f)));
        return recipe.Build("Fail");
    }

    /// <summary>A soft thud of a heel on the road.</summary>
    public static AudioClip Foot_Step() => new SoundRecipe(seed: 3)
        .Add(0f, Tone.Sine(130f, 0.16f).SweepTo(55f).Shaped(Envelope.Exponential(0.003f, 0.025f)).WithGain(0.55f))
        .Add(0f, Tone.Noise(0.08f).LowPass(700f).Shaped(Envelope.Exponential(0.001f, 0.012f)).WithGain(0.35f))
        .Build("Foot_Step");

    /// <summary>A squash: a crunch of noise over a falling squelch.</summary>
    public static AudioClip Crush_01() => new SoundRecipe(seed: 5)
        .Add(0f, Tone.Noise(0.25f).LowPass(1400f).Shaped(Envelope.Exponential(0.002f, 0.035f)).WithGain(0.6f))
        .Add(0f, Tone.Sine(240f, 0.2f).SweepTo(70f).Shaped(Envelope.Exponential(0.004f, 0.04f)).WithGain(0.45f))
        .Add(0.01f, Tone.Noise(0.06f).HighPass(2500f).Shaped(Envelope.Exponential(0.001f, 0.008f)).WithGain(0.25f))
        .Build("Crush_01");

    /// <summary>Two bright blips, the second higher and ringing a little longer.</summary>
    public static AudioClip Small_Coin() => new SoundRecipe()
        .Add(0.00f, Coin_Blip(Notes.Frequency("B5"), 0.08f, 0.02f))
        .Add(0.07f, Coin_Blip(Notes.Frequency("E6"), 0.35f, 0.05f))
        .Build("Small_Coin");

    /// <summary>A thump and a rising run of coins: a big payout.</summary>
    public static AudioClip Crush_Coin()
    {
        var recipe = new SoundRecipe(seed: 7)
            .Add(0f, Tone.Sine(160f, 0.2f).SweepTo(60f).Shaped(Envelope.Exponential(0.003f, 0.035f)).WithGain(0.45f));
        string[] run = ["E6", "G#6", "B6", "E7"];
        for (var i = 0; i < run.Length; i++)
        {
            recipe.Add(0.04f + (i * 0.06f), Coin_Blip(Notes.Frequency(run[i]), i == run.Length - 1 ? 0.45f : 0.12f, 0.04f));
        }

        return recipe.Build("Crush_Coin");
    }

    /// <summary>A small bell: a clear note with the off-key overtones of struck metal, the high ones dying first.</summary>
    public static AudioClip Bell_01()
    {
        var fundamental = Notes.Frequency("C6");
        (float Ratio, float Gain, float Half_Life)[] partials = [(1f, 0.3f, 0.22f), (2.76f, 0.12f, 0.1f), (5.4f, 0.06f, 0.05f), (8.93f, 0.03f, 0.03f)];
        var recipe = new SoundRecipe();
        foreach (var (ratio, gain, half_life) in partials)
        {
            recipe.Add(0f, Tone.Sine(fundamental * ratio, 1.4f).Shaped(Envelope.Exponential(0.002f, half_life)).WithGain(gain));
        }

        return recipe.Build("Bell_01");
    }

    /// <summary>A twinkle of tiny high pings scattered over half a second.</summary>
    public static AudioClip Sprinkle_02()
    {
        string[] twinkles = ["E6", "G6", "A6", "C7", "D7", "E7", "G7"];
        var recipe = new SoundRecipe();
        var timing = new RandomSource(21);
        for (var i = 0; i < 14; i++)
        {
            var note = Notes.Frequency(twinkles[timing.Range(0, twinkles.Length)]);
            var ping = Tone.Sine(note, 0.3f).Shaped(Envelope.Exponential(0.002f, 0.035f)).WithGain(timing.Range(0.1f, 0.18f));
            recipe.Add(i * 0.035f, ping);
        }

        return recipe.Build("Sprinkle_02");
    }

    /// <summary>A slap of water and a few drops that bloop back.</summary>
    public static AudioClip Splash_01()
    {
        var recipe = new SoundRecipe(seed: 9)
            .Add(0f, Tone.Noise(0.4f).HighPass(400f).LowPass(3500f).Shaped(Envelope.Exponential(0.004f, 0.06f)).WithGain(0.55f));
        (float Start, float From, float To)[] drops = [(0.08f, 500f, 1300f), (0.15f, 700f, 1600f), (0.23f, 600f, 1450f)];
        foreach (var (start, from, to) in drops)
        {
            recipe.Add(start, Tone.Sine(from, 0.06f).SweepTo(to).Shaped(Envelope.Exponential(0.002f, 0.015f)).WithGain(0.22f));
        }

        return recipe.Build("Splash_01");
    }

    private static Tone Brass(float from, float to, float duration, Envelope envelope) =>
        Tone.Saw(from, duration).SweepTo(to).LowPass(1200f).Shaped(envelope).WithGain(0.4f);

    /// <summary>A coin's ping: a soft square for the metal's edge over a sine for its body.</summary>
    internal static Tone Coin_Blip(float frequency, float duration, float half_life) =>
        Tone.Square(frequency, duration).LowPass(4000f).Shaped(Envelope.Exponential(0.002f, half_life)).WithGain(0.24f);
}
