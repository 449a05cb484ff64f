using Orvo.Engine.Randomness;

namespace Orvo.Game;

/// <summary>
/// A tune drawn from a level's seed: two-bar motifs of eighth notes that walk the pentatonic scale
/// and land on the bar's chord at every downbeat. A phrase of eight bars states a motif, answers it,
/// brings a second one and closes with the first again, so the ear has something to come back to.
/// </summary>
public sealed class Melody_Line
{
    public const int Slots_Per_Bar = 8;
    public const int Phrase_Bars = 8;
    private const int Motif_Slots = 2 * Slots_Per_Bar;

    /// <summary>The tonic three octaves above the bass's, around which the tune moves.</summary>
    private const int Home_Step = 15;

    /// <summary>A note's scale step per slot of a motif, or <see cref="Rest"/>.</summary>
    private readonly int[] _first = new int[Motif_Slots];
    private readonly int[] _second = new int[Motif_Slots];
    private readonly Music_Key _key;
    private readonly int _firstBar;

    public const int Rest = int.MinValue;

    /// <summary>A tune whose phrases begin at <paramref name="first_bar"/> of the song.</summary>
    public Melody_Line(Music_Key key, RandomSource random, int first_bar)
    {
        _key = key;
        _firstBar = first_bar;
        Draw_Motif(_first, random);
        Draw_Motif(_second, random);
    }

    /// <summary>The MIDI note that starts at a slot of a bar of the song, or <see cref="Rest"/>.</summary>
    public int Note_At(int bar, int slot)
    {
        var phrase_bar = (bar - _firstBar) % Phrase_Bars;
        var motif = phrase_bar is 4 or 5 ? _second : _first;
        var step = motif[((phrase_bar % 2) * Slots_Per_Bar) + slot];
        if (step == Rest)
        {
            return Rest;
        }

        // The answer lifts the motif a scale step, and the close heads home to the tonic.
        if (phrase_bar is 2 or 3)
        {
            step += 1;
        }

        if (phrase_bar == Phrase_Bars - 1 && slot == 0)
        {
            step = Home_Step;
        }

        // The downbeat settles on the chord of its own bar, whichever motif is playing over it.
        return _key.Scale_Note(slot == 0 ? _key.Nearest_Chord_Step(bar, step) : step);
    }

    /// <summary>How many slots the note at a slot lasts: until the next note of the motif, two at most.</summary>
    public int Length_At(int bar, int slot)
    {
        var length = 1;
        while (length < 2 && slot + length < Slots_Per_Bar && Note_At(bar, slot + length) == Rest)
        {
            length++;
        }

        return length;
    }

    private static void Draw_Motif(int[] motif, RandomSource random)
    {
        var step = Home_Step + random.Range(-2, 3);
        for (var slot = 0; slot < motif.Length; slot++)
        {
            // Downbeats always sound; the off-beats less often, so the tune breathes.
            var chance = slot % Slots_Per_Bar == 0 ? 1f : slot % 2 == 0 ? 0.7f : 0.3f;
            if (random.Value() >= chance)
            {
                motif[slot] = Rest;
                continue;
            }

            step = Math.Clamp(step + random.Range(-2, 3), Home_Step - 5, Home_Step + 4);
            motif[slot] = step;
        }
    }
}
