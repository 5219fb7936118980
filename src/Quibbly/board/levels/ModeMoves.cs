using System.Text.Json.Serialization;

namespace Quibbly.Board.Levels;

/// <summary>The fewest moves of one mode's levels, in level order, with the fingerprint of the boards they belong to.</summary>
public sealed class ModeMoves
{
    [JsonInclude] public string mode = "";
    [JsonInclude] public string boards = "";
    [JsonInclude] public int[] moves = [];
}
