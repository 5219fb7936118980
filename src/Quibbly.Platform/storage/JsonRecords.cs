using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Quibbly.Platform;

/// <summary>
/// Plain records to and from JSON by field name: absent keys keep the defaults of a new record,
/// keys that name no field are ignored, writing keeps the fields' order on one line.
/// </summary>
/// <remarks>
/// The shapes of the records come from a source-generated <see cref="JsonSerializerContext"/>
/// (with <c>IncludeFields = true</c>) made with <see cref="Options"/>: the game then reads its
/// files in a natively compiled build too, where there is no reflection to work them out.
/// </remarks>
public static class JsonRecords
{
    /// <summary>The rules every record is read and written by; a records context is made with them.</summary>
    public static JsonSerializerOptions Options() => new()
    {
        IncludeFields = true,
        WriteIndented = false,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static string ToJson<T>(T record, JsonTypeInfo<T> shape) => JsonSerializer.Serialize(record, shape);

    /// <summary>Decodes a record; throws <see cref="JsonException"/> when the text is not JSON of that shape.</summary>
    public static T? FromJson<T>(string text, JsonTypeInfo<T> shape) => JsonSerializer.Deserialize(text, shape);

    /// <summary>
    /// The keys the text's object names more than once, with how often: the decoder takes the
    /// last of each, so a caller that must not lose the others in silence can say so. Nothing for
    /// a text that is no JSON object.
    /// </summary>
    public static IReadOnlyCollection<(string Key, int Times)> RepeatedKeys(string text)
    {
        try
        {
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return [];
            return doc.RootElement.EnumerateObject().GroupBy(p => p.Name, StringComparer.Ordinal)
                .Where(g => g.Count() > 1).Select(g => (g.Key, g.Count())).ToList();
        }
        // No JSON, or a name that is no text (a lone surrogate escaped in it): the decoder says what it makes of that.
        catch (Exception e) when (e is JsonException or InvalidOperationException) { return []; }
    }

    /// <summary>Decodes a record, or answers false with the reason when the text cannot be read.</summary>
    public static bool TryFromJson<T>(string text, JsonTypeInfo<T> shape, out T? record, out string? error)
    {
        try
        {
            record = FromJson(text, shape);
            error = record == null ? "the text holds no record" : null;
            return record != null;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            record = default;
            error = e.Message;
            return false;
        }
    }
}
