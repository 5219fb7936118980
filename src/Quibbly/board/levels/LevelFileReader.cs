using System.Text.Json;

namespace Quibbly.Board.Levels;

/// <summary>
/// Reads level files. <see cref="Parse"/> is the plain reader: members matched by name, absent
/// members left empty, unknown members ignored. <see cref="Read"/> adds the checks of
/// <see cref="LevelFileValidator"/> and never throws for a broken file.
/// </summary>
public static class LevelFileReader
{
    /// <summary>The plain parse; throws <see cref="JsonException"/> when the text is not a level file's JSON.</summary>
    public static LevelGroup Parse(string json) => JsonSerializer.Deserialize(json, LevelFileJson.Default.LevelGroup);

    /// <summary>Parses and checks one file; <paramref name="fileName"/> names it in every fault.</summary>
    public static LevelFileResult Read(string fileName, string json)
    {
        LevelGroup group;
        try
        {
            group = Parse(json);
        }
        catch (JsonException e)
        {
            return new LevelFileResult(fileName, default, [$"{fileName}: not a readable level file: {e.Message}"]);
        }
        var problems = LevelFileValidator.Validate(group).Select(p => $"{fileName}: {p}").ToList();
        return problems.Count == 0
            ? new LevelFileResult(fileName, group, [])
            : new LevelFileResult(fileName, default, problems);
    }
}
