using System.Text.Json.Serialization;
using Quibbly.Board.Levels;

namespace Quibbly.Shell;

/// <summary>
/// The shapes of the game's records (the player's record, the settings, the level-type lists,
/// the fewest moves), generated at build time and read and written by the record rules of
/// <see cref="JsonRecords.Options"/>.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(PlayerData))]
[JsonSerializable(typeof(GameSettings))]
[JsonSerializable(typeof(DataTypeSet))]
[JsonSerializable(typeof(FewestMoves))]
public sealed partial class GameRecordsJson : JsonSerializerContext
{
    /// <summary>The one context of the game's records, bound to the record rules.</summary>
    public static GameRecordsJson Records { get; } = new(JsonRecords.Options());
}
