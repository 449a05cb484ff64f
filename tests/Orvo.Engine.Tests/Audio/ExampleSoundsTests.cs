/*
 * Builds whole sounds from tones, envelopes and gains, then measures the finished samples for
 * frequency, peak and length. Tones are placed in a recipe by start time in seconds, and Build
 * mixes them into one clip. The measuring windows are chosen so that the part under test sounds
 * alone or far louder than its neighbours; changing a start time or an envelope means checking the
 * windows again.
 */
using Orvo.Engine.Audio;
using Orvo.Engine.Audio.Synthesis;

namespace Orvo.Engine.Tests.Audio;

/// <summary>Recipes of the kinds the game needs, heard back for what makes each one what it is.</summary>
public class ExampleSoundsTests
{
    /// <summary>
    /// Taken from the recipe, so that seconds turn into the right sample positions in the built
    /// clip.
    /// </summary>
    private const int Rate = SoundRecipe.SampleRate;

    [Fact]
    public void A_coin_is_two_short_square_blips_the_second_higher_dying_away_fast()
    {
        var blip = Envelope.Exponential(0.002f, 0.03f);
        var coin = new SoundRecipe()
            .Add(0.00f, Tone.Square(988f, 0.08f).Shaped(blip).WithGain(0.4f))
            .Add(0.08f, Tone.Square(1319f, 0.25f).Shaped(blip).WithGain(0.4f))
            .Build("Small_Coin");

        Assert.Equal("Small_Coin", coin.Name);
        Assert.Equal(0.33f, coin.Length, 1f / Rate);
        // The windows stay clear of the edges of the blips, at 0, 0.08 and 0.33 s, so each holds a
        // single pitch.
        Assert.Equal(988f, Signal.Frequency(Signal.Between(coin.Samples, Rate, 0.005f, 0.075f), Rate), 20f);
        Assert.Equal(1319f, Signal.Frequency(Signal.Between(coin.Samples, Rate, 0.085f, 0.2f), Rate), 20f);
        // By 0.3 s the second blip has been through about seven half-lives, so its gain of 0.4 is
        // down to some 0.003.
        Assert.True(Signal.Peak(Signal.Between(coin.Samples, Rate, 0.3f, 0.33f)) < 0.01f);
    }

    [Fact]
    public void A_beat_with_a_bass_line_puts_a_kick_on_every_beat_at_the_tempo()
    {
        var tempo = new Tempo(120f);
        var kick = Tone.Sine(150f, 0.25f).SweepTo(45f).Shaped(Envelope.Exponential(0.002f, 0.04f)).WithGain(0.8f);
        var recipe = new SoundRecipe();
        string[] line = ["A2", "A2", "C3", "G2"];
        for (var beat = 0; beat < 4; beat++)
        {
            // At 120 beats a minute the kicks start 0.5 s apart and each bass note 0.25 s after
            // its kick, just as the kick ends.
            recipe.Add(tempo.Beats(beat), kick);
            var bass = Tone.Triangle(Notes.Frequency(line[beat]), tempo.Beats(0.5f)).Shaped(Envelope.Adsr(0.01f, 0.1f, 0.6f, 0.05f)).WithGain(0.3f);
            recipe.Add(tempo.Beats(beat + 0.5f), bass);
        }

        var music = recipe.Build("Beat");

        // The last bass note ends on beat 4, at 2 s, and its release adds the 0.05 s.
        Assert.Equal(tempo.Beats(4f) + 0.05f, music.Length, 1f / Rate);
        for (var beat = 0; beat < 4; beat++)
        {
            var at = tempo.Beats(beat);
            // The release of the bass note before can reach into this window, but at 0.3 x 0.6 =
            // 0.18 at most it cannot pass for a kick.
            Assert.True(Signal.Peak(Signal.Between(music.Samples, Rate, at, at + 0.02f)) > 0.6f, $"no kick on beat {beat}");
            Assert.True(Signal.Peak(Signal.Between(music.Samples, Rate, at + 0.2f, at + 0.25f)) < 0.3f, $"the kick of beat {beat} rings on");
        }

        // Starts 0.02 s into the note, past its attack and after the last kick, so only the bass
        // is measured.
        var lastNote = Signal.Between(music.Samples, Rate, tempo.Beats(3.5f) + 0.02f, tempo.Beats(4f));
        Assert.Equal(Notes.Frequency("G2"), Signal.Frequency(lastNote, Rate), 6f);
    }

    [Fact]
    public void A_footstep_is_a_dull_noise_thud_that_is_the_same_every_time()
    {
        // A local function, so the second call builds the sound anew from the same seed and the
        // comparison covers the noise as well.
        static AudioClip Step() => new SoundRecipe(seed: 3)
            .Add(0f, Tone.Noise(0.12f).LowPass(400f).Shaped(Envelope.Exponential(0.003f, 0.02f)))
            .Add(0f, Tone.Sine(90f, 0.1f).SweepTo(60f).Shaped(Envelope.Exponential(0.002f, 0.03f)).WithGain(0.5f))
            .Build("Foot_Step");

        var step = Step();
        var sound = Signal.Between(step.Samples, Rate, 0f, 0.12f);

        Assert.Equal(step.Samples.ToArray(), Step().Samples.ToArray());
        // Unfiltered noise would cross zero as if it were at about 11 kHz.
        Assert.InRange(Signal.Frequency(sound, Rate), 40f, 1000f);
        // The sine has ended at 0.1 s, so only the tail of the noise is left here, nearly five
        // half-lives down.
        Assert.True(Signal.Peak(Signal.Between(step.Samples, Rate, 0.1f, 0.12f)) < 0.05f);
    }
}
