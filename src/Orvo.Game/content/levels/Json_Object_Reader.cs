using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json;
using Orvo.Engine.Core;

namespace Orvo.Game;

/// <summary>
/// Reads the values of one JSON object by key, each checked for its kind and range. A value that is
/// missing or wrong is noted as a problem, saying where and what is wrong, and the fallback stands in,
/// so one pass over a file finds all that is wrong with it.
/// </summary>
internal sealed class Json_Object_Reader(JsonElement element, string where, List<string> problems)
{
    private static readonly SearchValues<char> Hex_Digits = SearchValues.Create("0123456789abcdefABCDEF");

    public bool Has(string key) => element.TryGetProperty(key, out _);

    public float Number(string key, float fallback, float min, float max, bool required = false)
    {
        if (!Find(key, required, out var value))
        {
            return fallback;
        }

        if (value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var number) && number >= min && number <= max)
        {
            return number;
        }

        Problem($"'{key}' must be a number from {Text_Of(min)} to {Text_Of(max)}, not {value.GetRawText()}");
        return fallback;
    }

    public int Whole_Number(string key, int fallback, int min, int max, bool required = false)
    {
        if (!Find(key, required, out var value))
        {
            return fallback;
        }

        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number) && number >= min && number <= max)
        {
            return number;
        }

        Problem($"'{key}' must be a whole number from {min} to {max}, not {value.GetRawText()}");
        return fallback;
    }

    public bool Flag(string key, bool fallback)
    {
        if (!Find(key, required: false, out var value))
        {
            return fallback;
        }

        if (value.ValueKind is JsonValueKind.True or JsonValueKind.False)
        {
            return value.GetBoolean();
        }

        Problem($"'{key}' must be true or false, not {value.GetRawText()}");
        return fallback;
    }

    /// <summary>A text of at most <paramref name="max_length"/> characters; an empty one only where it means something.</summary>
    public string Text(string key, string fallback, int max_length, bool may_be_empty)
    {
        if (!Find(key, required: false, out var value))
        {
            return fallback;
        }

        if (Is_Text(value, max_length, may_be_empty))
        {
            return value.GetString()!;
        }

        Problem($"'{key}' must be {Text_Rule(max_length, may_be_empty)}, not {value.GetRawText()}");
        return fallback;
    }

    /// <summary>A list of <paramref name="min_count"/> to <paramref name="max_count"/> texts, each of which may be empty.</summary>
    public IReadOnlyList<string> Texts(string key, IReadOnlyList<string> fallback, int min_count, int max_count, int max_length)
    {
        if (!Find(key, required: false, out var value))
        {
            return fallback;
        }

        var count = value.ValueKind == JsonValueKind.Array ? value.GetArrayLength() : -1;
        if (count >= min_count && count <= max_count)
        {
            var texts = new List<string>(count);
            foreach (var entry in value.EnumerateArray())
            {
                if (Is_Text(entry, max_length, may_be_empty: true))
                {
                    texts.Add(entry.GetString()!);
                }
            }

            if (texts.Count == count)
            {
                return texts;
            }
        }

        Problem($"'{key}' must be a list of {min_count} to {max_count} texts of {max_length} characters at most, not {value.GetRawText()}");
        return fallback;
    }

    /// <summary>One of the given words, or the fallback when the key is not there.</summary>
    public T Choice<T>(string key, IReadOnlyDictionary<string, T> choices, T fallback) =>
        Try_Choice(key, choices, required: false, out var chosen) ? chosen : fallback;

    public bool Try_Choice<T>(string key, IReadOnlyDictionary<string, T> choices, bool required, [MaybeNullWhen(false)] out T chosen)
    {
        chosen = default;
        if (!Find(key, required, out var value))
        {
            return false;
        }

        if (value.ValueKind == JsonValueKind.String && choices.TryGetValue(value.GetString()!, out chosen))
        {
            return true;
        }

        Problem($"'{key}' must be one of {Quoted_List(choices.Keys)}, not {value.GetRawText()}");
        return false;
    }

    /// <summary>A colour written as design tools show it, "#RRGGBB" or "#RRGGBBAA".</summary>
    public Color Colour(string key, Color fallback)
    {
        if (!Find(key, required: true, out var value))
        {
            return fallback;
        }

        var text = value.ValueKind == JsonValueKind.String ? value.GetString()! : "";
        if (Is_Hex_Colour(text))
        {
            return Color.FromHex(text);
        }

        Problem($"'{key}' must be a colour \"#RRGGBB\", not {value.GetRawText()}");
        return fallback;
    }

    public bool Find(string key, bool required, out JsonElement value)
    {
        if (element.TryGetProperty(key, out value))
        {
            return true;
        }

        if (required)
        {
            Problem($"'{key}' is missing");
        }

        return false;
    }

    /// <summary>
    /// An unknown key is most likely a misspelt one, and a key given twice a copy left behind: either way
    /// a value the designer wrote would be lost without a word.
    /// </summary>
    public void Check_Keys(IReadOnlyCollection<string> known)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var property in element.EnumerateObject())
        {
            if (!known.Contains(property.Name))
            {
                Problem($"unknown key '{property.Name}'; the keys are {Quoted_List(known)}");
            }
            else if (!seen.Add(property.Name))
            {
                Problem($"'{property.Name}' is given twice");
            }
        }
    }

    public void Problem(string what) => problems.Add(where.Length == 0 ? what : $"{where}: {what}");

    public static string Quoted_List(IEnumerable<string> words) => string.Join(", ", words.Select(word => $"\"{word}\""));

    private static bool Is_Text(JsonElement value, int max_length, bool may_be_empty) =>
        value.ValueKind == JsonValueKind.String && value.GetString()!.Length <= max_length && (may_be_empty || value.GetString()!.Length > 0);

    private static string Text_Rule(int max_length, bool may_be_empty) =>
        may_be_empty ? $"a text of {max_length} characters at most" : $"a name of 1 to {max_length} characters";

    private static bool Is_Hex_Colour(string text) =>
        text.Length is 7 or 9 && text[0] == '#' && !text.AsSpan(1).ContainsAnyExcept(Hex_Digits);

    private static string Text_Of(float number) => number.ToString(CultureInfo.InvariantCulture);
}
