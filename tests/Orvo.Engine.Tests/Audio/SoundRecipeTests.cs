/*
 * Renders short recipes and measures the samples with Signal. A recipe collects tones at start
 * times; Build turns it into a clip, Render into an array, and AddInto sums it onto a buffer the
 * caller owns. The expected numbers come from known signal shapes, such as the constant level of a
 * square wave, read over a chosen stretch of time.
 */
using Orvo.Engine.Audio.Synthesis;

namespace Orvo.Engine.Tests.Audio;

public class SoundRecipeTests
{
    private const int Rate = SoundRecipe.SampleRate;

    public static TheoryData<Waveform> Periodic => [Waveform.Sine, Waveform.Square, Waveform.Triangle, Waveform.Saw];

    [Theory]
    [MemberData(nameof(Periodic))]
    public void Every_waveform_sounds_at_its_frequency_for_its_duration_at_full_scale(Waveform waveform)
    {
        var tone = waveform switch
        {
            Waveform.Sine => Tone.Sine(440f, 0.5f),
            Waveform.Square => Tone.Square(440f, 0.5f),
            Waveform.Triangle => Tone.Triangle(440f, 0.5f),
            _ => Tone.Saw(440f, 0.5f),
        };

        var clip = new SoundRecipe().Add(0f, tone).Build("Tone");

        Assert.Equal(Rate / 2, clip.Frames);
        Assert.Equal(0.5f, clip.Length);
        // 440 Hz over half a second makes about 440 crossings, so one missed at an edge shifts the
        // result by 1 Hz, inside the 4.4 Hz allowed.
        Assert.Equal(440f, Signal.Frequency(clip.Samples, Rate), 440f * 0.01f);
        Assert.InRange(Signal.Peak(clip.Samples), 0.99f, 1f);
    }

    [Fact]
    public void A_sweep_glides_evenly_in_pitch_from_its_first_frequency_to_its_last()
    {
        // The pitch at t seconds is 200 × 4^t. The stretches at the two ends are centred on 0.025
        // s and 0.975 s, which gives 207 and 773 Hz rather than 200 and 800.
        var clip = new SoundRecipe().Add(0f, Tone.Sine(200f, 1f).SweepTo(800f)).Build("Sweep");

        // Evenly in pitch means halfway through it is an octave up, at 400 Hz, where a straight line would be at 500.
        Assert.Equal(207f, Signal.Frequency(Signal.Between(clip.Samples, Rate, 0f, 0.05f), Rate), 8f);
        Assert.Equal(400f, Signal.Frequency(Signal.Between(clip.Samples, Rate, 0.45f, 0.55f), Rate), 8f);
        Assert.Equal(773f, Signal.Frequency(Signal.Between(clip.Samples, Rate, 0.95f, 1f), Rate), 16f);
    }

    [Theory]
    [InlineData("low pass 500", 100f, 0.6f, 1f)]
    [InlineData("low pass 500", 8000f, 0f, 0.1f)]
    [InlineData("high pass 2000", 100f, 0f, 0.1f)]
    [InlineData("high pass 2000", 8000f, 0.5f, 1f)]
    public void Filters_let_through_the_side_of_their_cutoff_they_are_named_for(string filter, float frequency, float lowestRms, float highestRms)
    {
        var tone = Tone.Sine(frequency, 0.5f);
        tone = filter == "low pass 500" ? tone.LowPass(500f) : tone.HighPass(2000f);

        var clip = new SoundRecipe().Add(0f, tone).Build("Filtered");

        // A full-scale sine has an RMS of 0.707, so 0.1 means it is mostly gone. The first 0.1 s
        // is skipped to leave out the filter's start.
        Assert.InRange(Signal.Rms(Signal.Between(clip.Samples, Rate, 0.1f, 0.5f)), lowestRms, highestRms);
    }

    [Fact]
    public void Tones_start_at_their_times_add_up_where_they_overlap_and_the_clip_ends_with_the_last_release()
    {
        var hum = Tone.Square(100f, 0.2f).WithGain(0.25f);
        var clip = new SoundRecipe()
            .Add(0f, hum)
            .Add(0.1f, hum)
            .Add(0.5f, hum.Shaped(Envelope.Adsr(0f, 0f, 1f, 0.1f)))
            .Build("Layered");

        // The release lengthens the last tone: 0.5 + 0.2 + 0.1 s.
        Assert.Equal(0.8f, clip.Length, 1f / Rate);
        Assert.Equal(0.25f, Signal.Peak(Signal.Between(clip.Samples, Rate, 0f, 0.1f)));
        // The second tone starts after ten whole cycles of 100 Hz, so the two are in phase and
        // 0.25 + 0.25 adds to 0.5.
        Assert.Equal(0.5f, Signal.Peak(Signal.Between(clip.Samples, Rate, 0.1f, 0.2f)));
        Assert.Equal(0f, Signal.Peak(Signal.Between(clip.Samples, Rate, 0.31f, 0.5f)));
        // The release falls in a line from 0.25 at 0.7 s to zero at 0.8 s, so 0.75 s is halfway
        // down.
        Assert.Equal(0.125f, Signal.Peak(Signal.Between(clip.Samples, Rate, 0.75f, 0.8f)), 0.001f);
    }

    [Fact]
    public void A_recipe_added_into_a_longer_buffer_touches_only_where_its_tones_sound_and_a_shorter_one_takes_what_fits()
    {
        var recipe = new SoundRecipe(3).Add(0.1f, Tone.Noise(0.1f)).Add(0.15f, Tone.Saw(220f, 0.1f));
        var rendered = recipe.Render();
        var longer = new float[2 * rendered.Length];
        // The part past the recipe's end gets a mark that must survive; the front stays zero, so
        // adding gives exactly the rendered samples.
        Array.Fill(longer, 0.5f, rendered.Length, rendered.Length);
        var shorter = new float[rendered.Length / 2];

        // Both calls must give the same noise as Render did, so rendering may not use up the
        // recipe's random sequence.
        recipe.AddInto(longer);
        recipe.AddInto(shorter);

        Assert.Equal(recipe.Frames, rendered.Length);
        Assert.Equal(rendered, longer.Take(rendered.Length));
        Assert.All(longer.Skip(rendered.Length), static sample => Assert.Equal(0.5f, sample));
        Assert.Equal(rendered.Take(shorter.Length), shorter);
    }

    [Fact]
    public void Noise_is_the_same_for_the_same_seed_and_different_for_another()
    {
        static float[] Hiss(int seed) => new SoundRecipe(seed)
            .Add(0f, Tone.Noise(0.2f))
            .Add(0.1f, Tone.Noise(0.2f).HighPass(3000f))
            .Build("Hiss").Samples.ToArray();

        var first = Hiss(7);

        Assert.Equal(first, Hiss(7));
        Assert.NotEqual(first, Hiss(8));
        // Only the unfiltered noise sounds in the first 0.1 s. Values spread evenly from -1 to 1
        // have an RMS of about 0.577.
        Assert.InRange(Signal.Rms(first.AsSpan(0, Rate / 10)), 0.5f, 0.65f);
        Assert.InRange(Signal.Peak(first.AsSpan(0, Rate / 10)), 0.9f, 1f);
    }

    [Theory]
    [InlineData("a tone of no duration")]
    [InlineData("a frequency of zero")]
    [InlineData("a negative start")]
    [InlineData("a sweep of noise")]
    [InlineData("a sustain above one")]
    [InlineData("a half-life of zero")]
    public void A_recipe_that_cannot_sound_is_refused_where_it_is_written(string mistake)
    {
        // None of these reaches Build, so the faulty call itself has to throw; the delegate holds
        // it back until Record.Exception runs it.
        Action write = mistake switch
        {
            "a tone of no duration" => () => Tone.Sine(440f, 0f),
            "a frequency of zero" => () => Tone.Square(0f, 1f),
            "a negative start" => () => new SoundRecipe().Add(-0.1f, Tone.Sine(440f, 1f)),
            "a sweep of noise" => () => Tone.Noise(1f).SweepTo(100f),
            "a sustain above one" => () => Envelope.Adsr(0f, 0f, 1.5f, 0f),
            _ => () => Envelope.Exponential(0f, 0f),
        };

        var error = Record.Exception(write);

        Assert.True(error is ArgumentException or InvalidOperationException, $"{mistake} gave {error?.GetType().Name ?? "no error"}");
    }
}
