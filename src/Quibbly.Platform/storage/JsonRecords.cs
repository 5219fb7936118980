using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quibbly.Platform;

/// <summary>
/// Plain records to and from JSON by field name: absent keys keep the defaults of a new record,
/// keys that name no field are ignored, writing keeps the fields' order on one line.
/// </summary>
public static class JsonRecords
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = false,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static string ToJson<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <summary>Decodes a record; throws <see cref="JsonException"/> when the text is not JSON of that shape.</summary>
    public static T? FromJson<T>(string text) => JsonSerializer.Deserialize<T>(text, Options);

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
    public static bool TryFromJson<T>(string text, out T? record, out string? error)
    {
        try
        {
            record = FromJson<T>(text);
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
