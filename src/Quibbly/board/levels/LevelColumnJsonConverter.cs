using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quibbly.Board;

/// <summary>
/// Reads and writes a column as the object {"values": [...]}. Without it the serializer would
/// take the column for a bare array because the column is enumerable. Unknown members are
/// skipped and an absent "values" leaves the column empty, as the level files expect.
/// </summary>
public sealed class LevelColumnJsonConverter : JsonConverter<LevelColumn>
{
    private const string ValuesMember = "values";

    public override LevelColumn Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null)
            return default;
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException($"a column must be an object with \"{ValuesMember}\", found {reader.TokenType}");

        var column = new LevelColumn();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            string? name = reader.GetString();
            reader.Read();
            if (name == ValuesMember)
                column.values = JsonSerializer.Deserialize<List<int>>(ref reader, options);
            else
                reader.Skip();
        }
        return column;
    }

    public override void Write(Utf8JsonWriter writer, LevelColumn value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WritePropertyName(ValuesMember);
        writer.WriteStartArray();
        foreach (int id in value)
            writer.WriteNumberValue(id);
        writer.WriteEndArray();
        writer.WriteEndObject();
    }
}
