using Orvo.Engine.Audio;
using Orvo.Engine.Audio.Synthesis;
using Orvo.Engine.Randomness;

namespace Orvo.Game;

/// <summary>
/// A level's music, made for the level's build (ahead of it, through <see cref="Level_Music_Cache"/>): a drum on every beat, so each step of the walk
/// lands on one, a bass and a chord under it, and a tune drawn from the level's seed. The song lasts
/// as long as the walk to the finish takes at the level's tempo, and a bar more, between 30 and 90
/// seconds; it plays once, so it ends on a held chord.
/// </summary>
public static class Level_Music
{
    public const float Shortest = 30f;
    public const float Longest = 90f;

    private const int Beats_Per_Bar = Music_Groove.Beats_Per_Bar;

    /// <summary>How far the walker gets in one step, which takes one beat.</summary>
    private const float Step_Length = 0.6f;

    /// <summary>Room at the end for the release of the last chord.</summary>
    private const float Tail = 1f;

    private const int Intro_Bars = 2;

    /// <summary>
    /// Bars of the tune rendered as one part; the tail of its last note reaches a beat into the next part
    /// at most. One bar each makes parts enough to keep every core busy: the next level's load waits for
    /// what is not made of its song, and in a headless run a level lasts little longer than that takes.
    /// </summary>
    private const int Part_Bars = 1;

    public static AudioClip Build(string name, float tempo, int seed, float track_length)
    {
        var beat = new Tempo(tempo);
        var random = new RandomSource(seed);
        var key = new Music_Key(random);
        var melody = new Melody_Line(key, random, Intro_Bars);
        var bars = Bar_Count(beat, track_length);

        // The band's bars are made on another thread while the tune renders: each only reads the key.
        var band = Task.Run(() => new Music_Groove(beat, key));
        var song = Render_Side_By_Side(Lead(beat, key, melody, bars, seed));
        var groove = band.GetAwaiter().GetResult();
        for (var bar = 0; bar < bars - 1; bar++)
        {
            groove.Add_Bar(song, bar);
        }

        return AudioClip.Adopt(name, song, 1, SoundRecipe.SampleRate);
    }

    /// <summary>Whole bars enough for the walk and the closing bar, kept within the song's bounds.</summary>
    public static int Bar_Count(Tempo beat, float track_length)
    {
        var bar_seconds = beat.Beats(Beats_Per_Bar);
        var walk_beats = MathF.Max(0f, track_length) / Step_Length;
        var wanted = (int)MathF.Ceiling(walk_beats / Beats_Per_Bar) + 1;
        var fewest = (int)MathF.Ceiling(Shortest / bar_seconds);
        var most = Math.Max(1, (int)MathF.Floor((Longest - Tail) / bar_seconds));
        return Math.Clamp(wanted, Math.Min(fewest, most), most);
    }

    /// <summary>
    /// What changes from bar to bar, the tune, the broken chords between its phrases, and the ending, in
    /// parts of a few bars each. Only the ending draws noise (its drums), so its part keeps the song's seed.
    /// </summary>
    private static List<SoundRecipe> Lead(Tempo beat, Music_Key key, Melody_Line melody, int bars, int seed)
    {
        var parts = new List<SoundRecipe>();
        for (var bar = Intro_Bars; bar < bars - 1; bar++)
        {
            if ((bar - Intro_Bars) % Part_Bars == 0)
            {
                parts.Add(new SoundRecipe(seed));
            }

            var recipe = parts[^1];
            var start = beat.Beats(bar * Beats_Per_Bar);

            // Phrases of the tune take turns with phrases of a broken chord, so the tune does not wear out.
            if (((bar - Intro_Bars) / Melody_Line.Phrase_Bars) % 3 == 2)
            {
                Play_Arpeggio(recipe, beat, key, bar, start);
            }
            else
            {
                Play_Melody(recipe, beat, melody, bar, start);
            }
        }

        var ending = new SoundRecipe(seed);
        Play_Ending(ending, beat, key, bars - 1);
        parts.Add(ending);
        return parts;
    }

    /// <summary>
    /// Renders the parts into one song, several at a time, so that a level's song takes a fraction of the
    /// time one thread would. Neighbouring parts overlap by the tails of their notes and parts two apart
    /// never do, so every other part is rendered side by side, then the ones between: the song is the same
    /// whichever threads render it.
    /// </summary>
    private static float[] Render_Side_By_Side(List<SoundRecipe> parts)
    {
        var frames = 0;
        foreach (var part in parts)
        {
            frames = Math.Max(frames, part.Frames);
        }

        var song = new float[frames];
        for (var first = 0; first < 2; first++)
        {
            var offset = first;
            Parallel.For(0, (parts.Count - offset + 1) / 2, i => parts[offset + (2 * i)].AddInto(song));
        }

        return song;
    }

    private static void Play_Melody(SoundRecipe recipe, Tempo beat, Melody_Line melody, int bar, float start)
    {
        for (var slot = 0; slot < Melody_Line.Slots_Per_Bar; slot++)
        {
            var note = melody.Note_At(bar, slot);
            if (note != Melody_Line.Rest)
            {
                var length = beat.Beats(0.5f * melody.Length_At(bar, slot));
                Music_Instruments.Melody(recipe, start + beat.Beats(0.5f * slot), note, length * 0.85f);
            }
        }
    }

    private static void Play_Arpeggio(SoundRecipe recipe, Tempo beat, Music_Key key, int bar, float start)
    {
        Span<int> chord = stackalloc int[3];
        key.Chord(bar, chord);
        for (var slot = 0; slot < Melody_Line.Slots_Per_Bar; slot++)
        {
            var note = chord[slot % chord.Length] + 36;
            Music_Instruments.Arpeggio(recipe, start + beat.Beats(0.5f * slot), note, beat.Beats(0.4f));
        }
    }

    /// <summary>The last bar: the steps go on under a tonic chord held to the end.</summary>
    private static void Play_Ending(SoundRecipe recipe, Tempo beat, Music_Key key, int bar)
    {
        var start = beat.Beats(bar * Beats_Per_Bar);
        Music_Groove.Play_Drums(recipe, beat, start);
        Music_Instruments.Bass(recipe, start, key.Tonic, beat.Beats(Beats_Per_Bar), 0.2f);
        Span<int> tonic_chord = [key.Tonic + 24, key.Tonic + 28, key.Tonic + 31];
        Music_Instruments.Pad(recipe, start, tonic_chord, beat.Beats(Beats_Per_Bar));
        Music_Instruments.Melody(recipe, start, key.Tonic + 36, beat.Beats(Beats_Per_Bar));
    }
}
