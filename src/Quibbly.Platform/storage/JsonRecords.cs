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
