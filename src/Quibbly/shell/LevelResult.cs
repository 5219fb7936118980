using Quibbly.Bests;
using Quibbly.Board.Levels;
using Quibbly.Daily;

namespace Quibbly.Shell;

/// <summary>
/// How a level ended, as data: made once by the play controller when the level ends, handed to
/// the result scene in the hub's result slot and read there. A survival result tells the run:
/// how many stages it cleared.
/// </summary>
/// <param name="Mode">The mode of the level played (casual for a survival run).</param>
/// <param name="Type">The level's type, by its number.</param>
/// <param name="Level">The level played; the empty level for a survival run.</param>
/// <param name="Stars">The stars of a win, 1 to 3; 0 for a loss, a survival run and a day's puzzle.</param>
/// <param name="Seconds">The level's solve time: what the stars were counted from.</param>
/// <param name="Moves">The moves that stand on the board: each drop made, less the ones undone.</param>
/// <param name="SurvivalStages">The stages a survival run cleared; 0 outside survival.</param>
/// <param name="Ending">Solved, skipped, lost or given up.</param>
/// <param name="Survival">The result ends a survival run.</param>
/// <param name="Fewest">The fewest moves that solve the level; 0 where they are not known.</param>
/// <param name="Booking">What the level's end did to the player's bests; null where it was not booked.</param>
public sealed record LevelResult(GameMode Mode, LevelType Type, Level Level, int Stars, float Seconds, int Moves, int SurvivalStages, LevelEnding Ending, bool Survival,
    int Fewest = 0, BestsBooking? Booking = null)
{
    /// <summary>What the hand-over holds before any level has ended, and again from the start of the next level.</summary>
    public static LevelResult None { get; } = new(GameMode.Easy, LevelType.Normal, Level.Empty, 0, 0f, 0, 0, LevelEnding.Lost, false);

    /// <summary>How long a survival run lasted on its clock of play, every stage of it; 0 outside survival.</summary>
    public float RunSeconds { get; init; }

    /// <summary>The day's puzzle that was played, or null for a level of a mode.</summary>
    public DailyPuzzle? Daily { get; init; }

    /// <summary>What a solved day's puzzle booked: its first solve or not, the day's result, the gold paid. Null for anything else.</summary>
    public DailySolve? DailySolve { get; init; }

    /// <summary>The level's number; 0 for the empty level.</summary>
    public int Number => Level.no;

    /// <summary>The level was won: solved, or skipped for a video.</summary>
    public bool Won => Ending is LevelEnding.Solved or LevelEnding.Skipped;

    /// <summary>
    /// This result, won or lost as told: one that already is keeps its ending (a skip stays a
    /// skip); one that is not becomes solved or lost.
    /// </summary>
    public LevelResult WithWon(bool won) => won == Won ? this : this with { Ending = won ? LevelEnding.Solved : LevelEnding.Lost };
}
