using System.Collections;
using System.Text.Json.Serialization;

namespace Quibbly.Board.Levels;

/// <summary>
/// The balls one holder starts with, as group ids bottom ball first (the last entry is the top).
/// A column without a list is an empty holder. Copies share the list: level records are read once
/// and never changed afterwards.
/// </summary>
[JsonConverter(typeof(LevelColumnJsonConverter))]
public record struct LevelColumn : IEnumerable<int>
{
    // Lower-case public field: it is the member name in the level files.
    [JsonInclude] public List<int>? values;

    public LevelColumn(List<int>? values) => this.values = values;

    /// <summary>Number of balls; an absent list holds none.</summary>
    [JsonIgnore] public readonly int Count => values?.Count ?? 0;

    public readonly IEnumerator<int> GetEnumerator() =>
        (values ?? (IEnumerable<int>)Array.Empty<int>()).GetEnumerator();

    readonly IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// Whether both are one and the same column: copies of a column share its list. Columns
    /// without a list have nothing to share, so each is a column of its own, however alike.
    /// </summary>
    public readonly bool IsSameColumn(LevelColumn other) => values != null && ReferenceEquals(values, other.values);
}
