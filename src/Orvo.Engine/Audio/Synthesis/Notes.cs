using System.Globalization;

namespace Orvo.Engine.Audio.Synthesis;

/// <summary>Frequencies of the notes of equal temperament, by name, so that a melody reads as one.</summary>
public static class Notes
{
    /// <summary>
    /// Hertz of a note named by its letter, an optional sharp (#) or flat (b) and its octave: "A4" is
    /// 440 Hz, "C4" is middle C, "F#3" and "Bb2" lie below it.
    /// </summary>
    public static float Frequency(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var semitone = name.Length >= 2 ? SemitoneAboveC(name[0]) : -1;
        var accidental = name.Length >= 3 ? Accidental(name[1]) : 0;
        var octaveText = semitone < 0 ? default : name.AsSpan(accidental == 0 ? 1 : 2);
        if (octaveText.Length != 1 || !int.TryParse(octaveText, NumberStyles.None, CultureInfo.InvariantCulture, out var octave))
        {
            throw new ArgumentException($"'{name}' is not a note: write a letter A to G, then # or b if wanted, then an octave 0 to 9", nameof(name));
        }

        var semitonesFromA4 = semitone + accidental + (12 * (octave - 4)) - 9;
        return 440f * MathF.Pow(2f, semitonesFromA4 / 12f);
    }

    private static int SemitoneAboveC(char letter) => letter switch
    {
        'C' => 0,
        'D' => 2,
        'E' => 4,
        'F' => 5,
        'G' => 7,
        'A' => 9,
        'B' => 11,
        _ => -1,
    };

    private static int Accidental(char sign) => sign switch
    {
        '#' => 1,
        'b' => -1,
        _ => 0,
    };
}
