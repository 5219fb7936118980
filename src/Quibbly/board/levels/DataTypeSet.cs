using System.Text.Json.Serialization;

namespace Quibbly.Board.Levels;

/// <summary>
/// A list of level numbers that share a level type (the hard list, the very hard list), as an
/// authored content file {"list": n, "listLevel": [...]}: <see cref="list"/> says how many entries
/// of <see cref="listLevel"/> are in use.
/// </summary>
public sealed class DataTypeSet
{
    [JsonInclude] public int list = 1;
    [JsonInclude] public int[] listLevel = [];

    /// <summary>Makes the list a copy of <paramref name="numbers"/>, all in use.</summary>
    public void CreateNewList(IEnumerable<int> numbers)
    {
        listLevel = numbers.ToArray();
        list = listLevel.Length;
    }

    public void ClearList()
    {
        listLevel = [];
        list = 0;
    }

    /// <summary>
    /// The numbers in use: the first <see cref="list"/> entries. A count beyond the array (the
    /// default of 1 on an empty list, or a hand-edited file) is an authoring slip and is held to the
    /// array rather than read past it.
    /// </summary>
    [JsonIgnore]
    public IReadOnlyList<int> InUse => listLevel.Take(Math.Clamp(list, 0, listLevel.Length)).ToArray();
}
