using System.Collections;
using System.Text.Json.Serialization;

namespace Quibbly.Board.Levels;

/// <summary>The content of one level file: the levels of one mode in level-number order.</summary>
[JsonConverter(typeof(LevelGroupJsonConverter))]
public record struct LevelGroup : IEnumerable<Level>
{
    // Lower-case public field: it is the member name in the level files.
    [JsonInclude] public List<Level>? levels;

    public LevelGroup(List<Level>? levels) => this.levels = levels;

    [JsonIgnore] public readonly int Count => levels?.Count ?? 0;

    public readonly IEnumerator<Level> GetEnumerator() =>
        (levels ?? (IEnumerable<Level>)Array.Empty<Level>()).GetEnumerator();

    readonly IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
