using System.Text.Json;
using System.Text.Json.Serialization;
using Quibbly.Board.Rules;

namespace Quibbly.Board.Levels;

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
                column.values = ReadValues(ref reader);
            else
                reader.Skip();
        }
        return column;
    }

    /// <summary>
    /// The group ids straight off the reader: a level file is thousands of these small lists, and
    /// handing each to the serializer costs more than reading the whole file.
    /// </summary>
    private static List<int>? ReadValues(ref Utf8JsonReader reader)
    {
        if (reader.TokenType == JsonTokenType.Null)
            return null;
        if (reader.TokenType != JsonTokenType.StartArray)
            throw new JsonException($"\"{ValuesMember}\" must be a list of group ids, found {reader.TokenType}");
        var values = new List<int>(BoardRules.Capacity);
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out var id))
                throw new JsonException($"a group id must be a whole number, found {reader.TokenType}");
            values.Add(id);
        }
        return values;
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
