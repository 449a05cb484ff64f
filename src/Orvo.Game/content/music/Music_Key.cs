using Orvo.Engine.Randomness;

namespace Orvo.Game;

/// <summary>
/// The harmony of a level's music, drawn from its seed: a major key and a four-chord progression,
/// one chord a bar, that the song goes round for as long as it lasts. Notes are MIDI numbers.
/// </summary>
public sealed class Music_Key
{
    /// <summary>Bass tonics from C2 up to G2: keys a walking tune sits well in.</summary>
    private static readonly int[] Tonics = [36, 38, 39, 41, 43];

    /// <summary>Chord roots as steps above the tonic; minor chords on the second, third and sixth.</summary>
    private static readonly int[][] Progressions =
    [
        [0, 7, 9, 5],
        [0, 9, 5, 7],
        [9, 5, 0, 7],
        [0, 5, 9, 7],
        [5, 0, 7, 9],
    ];

    /// <summary>The major pentatonic: no two notes of it clash, so a melody drawn at random still sings.</summary>
    private static readonly int[] Pentatonic = [0, 2, 4, 7, 9];

    /// <summary>Bars before the chords come round again.</summary>
    public const int Progression_Length = 4;

    private readonly int[] _progression;

    public Music_Key(RandomSource random)
    {
        Tonic = Tonics[random.Range(0, Tonics.Length)];
        _progression = Progressions[random.Range(0, Progressions.Length)];
    }

    /// <summary>The key's lowest tonic, the bass's home note.</summary>
    public int Tonic { get; }

    /// <summary>The root of the chord of a bar, in the bass's octave.</summary>
    public int Chord_Root(int bar) => Tonic + _progression[bar % _progression.Length];

    /// <summary>The three notes of the bar's chord, from its root up.</summary>
    public void Chord(int bar, Span<int> notes)
    {
        var root = Chord_Root(bar);
        notes[0] = root;
        notes[1] = root + (Is_Minor(bar) ? 3 : 4);
        notes[2] = root + 7;
    }

    /// <summary>The note of the major pentatonic that lies a number of scale steps above the tonic (below it when negative).</summary>
    public int Scale_Note(int step)
    {
        var octave = (int)MathF.Floor(step / (float)Pentatonic.Length);
        return Tonic + (12 * octave) + Pentatonic[step - (octave * Pentatonic.Length)];
    }

    /// <summary>The scale step whose note is nearest to a note of the bar's chord, searched from a step.</summary>
    public int Nearest_Chord_Step(int bar, int from)
    {
        Span<int> chord = stackalloc int[3];
        Chord(bar, chord);
        for (var distance = 0; ; distance++)
        {
            if (Is_In_Chord(Scale_Note(from + distance), chord))
            {
                return from + distance;
            }

            if (Is_In_Chord(Scale_Note(from - distance), chord))
            {
                return from - distance;
            }
        }
    }

    public static float Frequency(int midi_note) => 440f * MathF.Pow(2f, (midi_note - 69) / 12f);

    private bool Is_Minor(int bar) => _progression[bar % _progression.Length] is 2 or 4 or 9;

    private static bool Is_In_Chord(int note, ReadOnlySpan<int> chord)
    {
        foreach (var chord_note in chord)
        {
            if ((note - chord_note) % 12 == 0)
            {
                return true;
            }
        }

        return false;
    }
}
