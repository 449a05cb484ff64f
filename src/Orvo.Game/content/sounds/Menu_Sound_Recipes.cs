using Orvo.Engine.Audio;
using Orvo.Engine.Audio.Synthesis;

namespace Orvo.Game;

/// <summary>The sounds of the screens around the levels: clicks, purchases, new items, payouts and the bonus flight.</summary>
internal static class Menu_Sound_Recipes
{
    /// <summary>A short, dry tick.</summary>
    public static AudioClip Menu_Click() => new SoundRecipe(seed: 2)
        .Add(0f, Tone.Sine(1700f, 0.05f).Shaped(Envelope.Exponential(0.001f, 0.006f)).WithGain(0.4f))
        .Add(0f, Tone.Noise(0.02f).HighPass(3000f).Shaped(Envelope.Exponential(0.0005f, 0.003f)).WithGain(0.2f))
        .Build("Menu_Click");

    /// <summary>A till: the drawer's rattle, then a two-note ring.</summary>
    public static AudioClip Buy_Item() => new SoundRecipe(seed: 4)
        .Add(0.00f, Tone.Noise(0.08f).HighPass(2000f).Shaped(Envelope.Exponential(0.002f, 0.015f)).WithGain(0.25f))
        .Add(0.06f, Bell_Tone(Notes.Frequency("G6"), 0.5f))
        .Add(0.14f, Bell_Tone(Notes.Frequency("C7"), 0.7f))
        .Build("Buy_Item");

    /// <summary>A rising arpeggio that ends in a shimmer: something new is revealed.</summary>
    public static AudioClip New_Item()
    {
        string[] arpeggio = ["C5", "E5", "G5", "C6", "E6"];
        var recipe = new SoundRecipe();
        for (var i = 0; i < arpeggio.Length; i++)
        {
            var note = Tone.Triangle(Notes.Frequency(arpeggio[i]), 0.5f).Shaped(Envelope.Exponential(0.005f, 0.09f)).WithGain(0.22f);
            recipe.Add(i * 0.07f, note);
        }

        recipe.Add(0.35f, Tone.Sine(Notes.Frequency("C7"), 0.6f).Shaped(Envelope.Adsr(0.05f, 0.1f, 0.5f, 0.3f)).WithGain(0.08f));
        return recipe.Build("New_Item");
    }

    /// <summary>Coins pouring into the counter, quicker and higher as they come.</summary>
    public static AudioClip Coin_Collect()
    {
        string[] pours = ["B5", "E6", "B5", "E6", "G#6", "B6"];
        var recipe = new SoundRecipe();
        var start = 0f;
        for (var i = 0; i < pours.Length; i++)
        {
            recipe.Add(start, Level_Sound_Recipes.Coin_Blip(Notes.Frequency(pours[i]), i == pours.Length - 1 ? 0.4f : 0.12f, 0.03f));
            start += 0.09f - (i * 0.008f);
        }

        return recipe.Build("Coin_Collect");
    }

    /// <summary>A propeller plane passing overhead: a drone that swells, drops in pitch as it goes by, and fades.</summary>
    public static AudioClip Airplane_02()
    {
        var pass = Envelope.Adsr(0.9f, 0.5f, 0.7f, 0.7f);
        return new SoundRecipe(seed: 6)
            .Add(0f, Tone.Saw(118f, 1.5f).SweepTo(84f).LowPass(500f).Shaped(pass).WithGain(0.3f))
            .Add(0f, Tone.Saw(237f, 1.5f).SweepTo(168f).LowPass(700f).Shaped(pass).WithGain(0.1f))
            .Add(0f, Tone.Noise(1.5f).LowPass(900f).Shaped(pass).WithGain(0.22f))
            .Build("Airplane_02");
    }

    private static Tone Bell_Tone(float frequency, float duration) =>
        Tone.Sine(frequency, duration).Shaped(Envelope.Exponential(0.002f, 0.08f)).WithGain(0.3f);
}
