using Orvo.Engine.Audio;
using Orvo.Engine.Audio.Synthesis;
using Orvo.Engine.Randomness;

namespace Orvo.Game;

/// <summary>
/// The music between levels: a few bars of held chords under a slow broken chord, with no drum, so it
/// never sounds like a walk about to start. It loops without a seam: the tails of the notes that ring
/// on past the last bar are folded back over the first, so the end runs into the start as one bar runs
/// into the next.
/// </summary>
public static class Menu_Loop
{
    public const string Clip_Name = "Menu_Loop";

    private const float Beats_Per_Minute = 76f;
    private const int Bars = 4;
    private const int Beats_Per_Bar = Music_Groove.Beats_Per_Bar;

    // A key the level songs also play in, so the loop and the next song belong together.
    private const int Seed = 3;

    // A clip never changes once made, so every game of the process plays the one made first.
    private static readonly Lazy<AudioClip> Made = new(Make);

    /// <summary>The loop; made on the first call, which takes a sizeable fraction of a second.</summary>
    public static AudioClip Build() => Made.Value;

    /// <summary>The loop, made on another thread unless it is made already.</summary>
    public static Task<AudioClip> Build_Ahead() => Made.IsValueCreated ? Task.FromResult(Made.Value) : Task.Run(Build);

    private static AudioClip Make()
    {
        var beat = new Tempo(Beats_Per_Minute);
        var key = new Music_Key(new RandomSource(Seed));
        var recipe = new SoundRecipe(Seed);
        for (var bar = 0; bar < Bars; bar++)
        {
            Play_Bar(recipe, beat, key, bar);
        }

        var loop_frames = (int)Math.Round(beat.Beats(Bars * Beats_Per_Bar) * (double)SoundRecipe.SampleRate);
        return AudioClip.Adopt(Clip_Name, Folded(recipe.Render(), loop_frames), 1, SoundRecipe.SampleRate);
    }

    private static void Play_Bar(SoundRecipe recipe, Tempo beat, Music_Key key, int bar)
    {
        var start = beat.Beats(bar * Beats_Per_Bar);
        Span<int> chord = stackalloc int[3];
        key.Chord(bar, chord);
        Span<int> pad = [chord[0] + 24, chord[1] + 24, chord[2] + 24];
        Music_Instruments.Pad(recipe, start, pad, beat.Beats(Beats_Per_Bar));
        Music_Instruments.Bass(recipe, start, chord[0], beat.Beats(2f), 0.08f);
        for (var slot = 0; slot < Beats_Per_Bar; slot++)
        {
            var note = chord[(slot * 2) % chord.Length] + 36;
            Music_Instruments.Arpeggio(recipe, start + beat.Beats(slot + 0.5f), note, beat.Beats(0.8f));
        }
    }

    /// <summary>The first stretch of a loop that long, with what rings on past its end added back over its start.</summary>
    private static float[] Folded(float[] rendered, int loop_frames)
    {
        var loop = new float[loop_frames];
        for (var i = 0; i < rendered.Length; i++)
        {
            loop[i % loop_frames] += rendered[i];
        }

        return loop;
    }
}
