using Quibbly.Board.Levels;
using Quibbly.Daily;
using Quibbly.Shell;

namespace Quibbly.Outcome;

/// <summary>
/// Books a solved day's puzzle the moment it is solved: the day's result under its own key, and
/// the gold of its first solve onto the record in the same frame, so the celebration, the cover
/// and a game closed in between can lose neither, and both reach the disk with the same save.
/// </summary>
public static class DailyBook
{
    /// <summary>The result with what its solve booked; anything but a solved daily is handed back as it was.</summary>
    public static LevelResult Book(GameContext game, LevelResult solved)
    {
        if (solved.Daily is not { } day || solved.Ending != LevelEnding.Solved || solved.DailySolve != null) return solved;
        var today = game.Today;
        // The board cannot be solved in fewer moves than the solver proved, nor in more than a day keeps.
        var moves = Math.Clamp(solved.Moves, day.FewestMoves, DailyResultsText.MaxMoves);
        if (moves != solved.Moves)
            Log.Warning($"The daily puzzle of {DailyNames.Iso(day.Date)} was solved in {solved.Moves} moves, booked as {moves}: its fewest are {day.FewestMoves}");
        var solve = game.Daily.RecordSolve(day.Date, today, moves, day.FewestMoves, Math.Max(0f, solved.Seconds));
        var gold = Pays(day.Date, today) ? solve.Gold : 0;
        Stock.Add(ref game.Record.TotalGold, gold);
        return solved with { DailySolve = solve with { Gold = gold } };
    }

    /// <summary>
    /// The calendar's days pay their first solve. A day further back, opened from the command
    /// line, is played and kept but pays nothing, or every past day would be a purse; a day
    /// "ahead" can only be one that was today when it was opened, under a clock set back since.
    /// </summary>
    public static bool Pays(DateOnly date, DateOnly today) => today.DayNumber - date.DayNumber < DailyCalendar.Length;
}
