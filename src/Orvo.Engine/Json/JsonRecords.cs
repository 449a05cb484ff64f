using System.Diagnostics.CodeAnalysis;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Orvo.Engine.Logging;

namespace Orvo.Engine.Json;

/// <summary>
/// Saved records as compact JSON: the public fields and properties of a plain record, keyed by their
/// names exactly as declared and in declaration order (base class first), without white space;
/// enumerations as integers, lists as arrays, nested records as objects.
/// </summary>
public static class JsonRecords
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        // The texts live in the store, never in a web page: names such as "Tom's Hat" stay readable
        // instead of turning into \u0027 escapes. Quotes, backslashes and control characters are still escaped.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { DeclarationOrder.Apply } },
    };

    public static string ToJson<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <summary>
    /// Reads a record from <paramref name="text"/>. A text that is missing, empty or not a
    /// <typeparamref name="T"/> gives no record and a warning naming the type and what is wrong.
    /// </summary>
    public static bool TryFromJson<T>(string? text, Log log, [NotNullWhen(true)] out T? record)
    {
        record = default;
        if (string.IsNullOrWhiteSpace(text))
        {
            log.Warning($"JSON record {typeof(T).Name} cannot be read: the text is empty.");
            return false;
        }

        try
        {
            record = JsonSerializer.Deserialize<T>(text, Options);
        }
        catch (JsonException exception)
        {
            log.Warning($"JSON record {typeof(T).Name} cannot be read: {exception.Message}");
            return false;
        }

        if (record is null)
        {
            log.Warning($"JSON record {typeof(T).Name} cannot be read: the text is null.");
            return false;
        }

        return true;
    }
}
