using Quibbly.Board.Levels;
using Quibbly.Daily;

namespace Quibbly.Shell;

/// <summary>
/// The level a play scene is to open: its mode and the level itself, and whether it goes on with
/// the board kept for it when the game last closed. The default is Easy with the empty level. A
/// day's puzzle comes with <see cref="Daily"/>: it belongs to no level file and no mode's
/// progress, so its board is played as a mode of its own.
/// </summary>
public record struct LoadGameData(GameMode GameMode, Level Level, bool Continue = false)
{
    /// <summary>The day's puzzle this board is, or null for a level of a mode.</summary>
    public DailyPuzzle? Daily { get; init; }

    /// <summary>The hand-over of a day's puzzle: its board, under the casual mode whose recipes make it.</summary>
    public static LoadGameData ForDaily(DailyPuzzle puzzle) => new(GameMode.Easy, puzzle.Level) { Daily = puzzle };
}
