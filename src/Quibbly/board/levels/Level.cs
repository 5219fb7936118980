using System.Text.Json.Serialization;

namespace Quibbly.Board.Levels;

/// <summary>
/// One level: its number (1-based, also its position in its file) and one column per holder,
/// in holder order. The empty level (number 0, no map) stands for "no level".
/// </summary>
public record struct Level
{
    // Lower-case public fields: they are the member names in the level files.
    [JsonInclude] public int no;
    [JsonInclude] public List<LevelColumn>? map;

    public Level(int no, List<LevelColumn>? map)
    {
        this.no = no;
        this.map = map;
    }

    public static Level Empty => default;

    /// <summary>True for the empty level that stands for the absence of a level.</summary>
    [JsonIgnore] public readonly bool IsEmpty => no == 0 && map is null;
}
