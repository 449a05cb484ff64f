using Orvo.Engine.Audio;
using Orvo.Engine.Audio.Synthesis;

namespace Orvo.Game;

/// <summary>
/// The band under the tune: a drum on every beat with the backbeat and off-beat ticks, the bass,
/// and a held chord. It is the same every time the progression comes round, so each of its four bars
/// is made once, with the tails of its notes, and laid into the song wherever that chord's bar comes.
/// </summary>
public sealed class Music_Groove
{
    public const int Beats_Per_Bar = 4;

    private readonly Tempo _beat;
    private readonly AudioClip[] _bars;

    public Music_Groove(Tempo beat, Music_Key key)
    {
        _beat = beat;
        _bars = new AudioClip[Music_Key.Progression_Length];

        // Each bar is a sound of its own, with its own seed: they are made side by side.
        Parallel.For(0, _bars.Length, bar => _bars[bar] = Make_Bar(key, bar));
    }

    /// <summary>Adds the groove's bar for a bar of the song into mono samples that start with the song.</summary>
    public void Add_Bar(Span<float> song, int bar)
    {
        var samples = _bars[bar % _bars.Length].Samples;

        // Each bar is placed at its own rounded start, so the beats never drift over a long song.
        var start = (int)Math.Round(_beat.Beats(bar * Beats_Per_Bar) * (double)SoundRecipe.SampleRate);
        var count = Math.Min(samples.Length, song.Length - start);
        for (var i = 0; i < count; i++)
        {
            song[start + i] += samples[i];
        }
    }

    /// <summary>The drums of one bar, from seconds into a recipe on.</summary>
    public static void Play_Drums(SoundRecipe recipe, Tempo beat, float start)
    {
        for (var i = 0; i < Beats_Per_Bar; i++)
        {
            var at = start + beat.Beats(i);
            Music_Instruments.Kick(recipe, at);
            if (i % 2 == 1)
            {
                Music_Instruments.Snare(recipe, at);
            }

            Music_Instruments.Hat(recipe, at + beat.Beats(0.5f), 0.05f);
        }
    }

    private AudioClip Make_Bar(Music_Key key, int bar)
    {
        var recipe = new SoundRecipe(bar + 1);
        Play_Drums(recipe, _beat, 0f);
        Play_Bass(recipe, key.Chord_Root(bar));
        Span<int> chord = stackalloc int[3];
        key.Chord(bar, chord);
        for (var i = 0; i < chord.Length; i++)
        {
            chord[i] += 24;
        }

        Music_Instruments.Pad(recipe, 0f, chord, _beat.Beats(Beats_Per_Bar));
        return recipe.Build($"Groove_{bar}");
    }

    /// <summary>The root on the beat and its octave on the off-beat, the bass line of a walk.</summary>
    private void Play_Bass(SoundRecipe recipe, int root)
    {
        for (var i = 0; i < Beats_Per_Bar; i++)
        {
            var at = _beat.Beats(i);
            Music_Instruments.Bass(recipe, at, root, _beat.Beats(0.4f), 0.2f);
            Music_Instruments.Bass(recipe, at + _beat.Beats(0.5f), root + 12, _beat.Beats(0.3f), 0.12f);
        }
    }
}
