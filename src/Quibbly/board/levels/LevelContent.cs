namespace Quibbly.Board.Levels;

/// <summary>
/// Where the level content lives, relative to the game's content folder. The level-type lists
/// have a folder of their own: "hard.json" beside "Hard.json" would be one and the same file on a
/// case-insensitive file system, and the build would drop one of them.
/// </summary>
public static class LevelContent
{
    /// <summary>The level folder inside the content folder.</summary>
    public const string Folder = "levels";

    public const string HardListFile = "types/hard.json";
    public const string VeryHardListFile = "types/veryHard.json";
    /// <summary>The fewest moves of every level of the modes a player picks levels from.</summary>
    public const string FewestMovesFile = "moves.json";
    public static readonly GameMode[] ModesWithFewestMoves = [GameMode.Easy, GameMode.Normal, GameMode.Hard];

    /// <summary>The level file of a mode, named after the mode: "Easy.json" and so on.</summary>
    public static string LevelFile(GameMode mode) => $"{mode}.json";
}
