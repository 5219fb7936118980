using System.Text;
using System.Text.Json;

namespace Quibbly.Board.Levels;

/// <summary>
/// How many levels a level file holds, found by walking its JSON without building a level: the
/// command line checks a level number against it before the window opens, and leaves reading and
/// checking every level to the catalogue, which does so once at start-up.
/// </summary>
public static class LevelIndex
{
    /// <summary>The number of entries of the file's "levels" list; null with the reason when the text is not a level file.</summary>
    public static int? CountLevels(string json, out string? error)
    {
        error = null;
        try
        {
            var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(json), new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return Fail("it is not a JSON object", out error);
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var isLevels = reader.ValueTextEquals("levels"u8);
                if (!reader.Read()) break;
                if (!isLevels)
                {
                    reader.Skip();
                    continue;
                }
                if (reader.TokenType != JsonTokenType.StartArray) return Fail("its \"levels\" is not a list", out error);
                var count = 0;
                while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                {
                    count++;
                    reader.Skip();
                }
                return count;
            }
            return Fail("it has no \"levels\" list", out error);
        }
        catch (JsonException e)
        {
            return Fail($"it is not valid JSON ({e.Message})", out error);
        }
    }

    private static int? Fail(string why, out string? error)
    {
        error = why;
        return null;
    }
}
