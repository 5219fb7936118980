using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Quibbly.Board.Levels;

/// <summary>
/// Reads and writes a level file as the object {"levels": [...]}. The group is enumerable, so
/// without it the serializer would expect a bare array. Unknown members are skipped; a file
/// without "levels" gives a mode with no levels.
/// </summary>
public sealed class LevelGroupJsonConverter : JsonConverter<LevelGroup>
{
    private const string LevelsMember = "levels";

    public override LevelGroup Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null)
            return default;
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException($"a level file must be one object with \"{LevelsMember}\", found {reader.TokenType}");

        var group = new LevelGroup();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            string? name = reader.GetString();
            reader.Read();
            if (name == LevelsMember)
                group.levels = JsonSerializer.Deserialize(ref reader, Levels(options));
            else
                reader.Skip();
        }
        return group;
    }

    public override void Write(Utf8JsonWriter writer, LevelGroup value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WritePropertyName(LevelsMember);
        JsonSerializer.Serialize(writer, value.levels ?? [], Levels(options));
        writer.WriteEndObject();
    }

    /// <summary>The shape of the level list from the options in use, so that they carry on into the levels.</summary>
    private static JsonTypeInfo<List<Level>> Levels(JsonSerializerOptions options) => (JsonTypeInfo<List<Level>>)options.GetTypeInfo(typeof(List<Level>));
}
