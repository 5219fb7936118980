namespace Quibbly.Daily;

/// <summary>
/// The player's daily results, under a preference key of their own (the player record is not
/// touched): per day whether it was solved, the moves, the fewest, the time and whether it was
/// solved on its own day; the streak and the best streak; the calendar's days.
///
/// Nothing is ever taken away but a damaged day: a clock set back or a date far ahead leaves
/// every result where it is, and the streak is counted from the days themselves, each day once,
/// so no replay and no clock can count a day twice. A change reaches the disk with the store's
/// next save, as the player record does: a solve recorded and its gold put on the record in the
/// same frame are written together, so neither is ever paid twice or lost alone.
/// </summary>
public sealed class DailyResults
{
    public const string Key = "DailyResults";
    /// <summary>A stored text that cannot be read at all is kept under this key (and .2, .3, ... after it) before anything is written over it.</summary>
    public const string UnreadableKey = Key + ".unreadable";

    private readonly PreferenceDocument<DailyResultsText.Contents> document;
    private HashSet<DateOnly> onOwnDay = new();

    public DailyResults(PreferenceStore prefs) =>
        document = new(prefs, Key, DailyResultsText.Read, c => DailyResultsText.Write(c.Days.Values, c.BestStreak),
            "daily results", "A daily result cannot be read and is left out, the others kept");

    private Dictionary<DateOnly, DailyResult> days => document.Contents.Days;

    /// <summary>A day's result, or null when it was never opened.</summary>
    public DailyResult? For(DateOnly date)
    {
        Refresh();
        return days.GetValueOrDefault(date);
    }

    public bool IsSolved(DateOnly date) => For(date) is { Solved: true };

    /// <summary>Whether a solve of this day now would be its first, the one that pays.</summary>
    public bool IsFirstSolve(DateOnly date) => !IsSolved(date);

    /// <summary>Every day with a result, in date order.</summary>
    public IReadOnlyList<DailyResult> All
    {
        get
        {
            Refresh();
            return days.Values.OrderBy(d => d.Date).ToList();
        }
    }

    /// <summary>Marks a day as opened, so the calendar can tell it from a day never tried; a day with a result keeps it.</summary>
    public void RecordPlayed(DateOnly date, int fewest)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(fewest, 1);
        Refresh();
        if (days.ContainsKey(date)) return;
        days[date] = new DailyResult(date, false, 0, fewest, 0, false);
        Store();
    }

    /// <summary>
    /// Records a solve of <paramref name="date"/>'s puzzle, made on <paramref name="today"/>, in
    /// <paramref name="moves"/> moves and <paramref name="seconds"/> seconds, of a puzzle solved in
    /// <paramref name="fewest"/> at best. Only the day's first solve pays.
    /// </summary>
    public DailySolve RecordSolve(DateOnly date, DateOnly today, int moves, int fewest, double seconds)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(fewest, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(moves, fewest);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(moves, DailyResultsText.MaxMoves);
        if (!(seconds >= 0)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "a solve takes no less than no time");
        var solve = new DailyResult(date, true, moves, fewest, Math.Min(Math.Round(seconds, 2), DailyResultsText.MaxSeconds), date == today);
        Refresh();
        var first = days.GetValueOrDefault(date) is not { Solved: true };
        // A later solve keeps the day's best, against the puzzle as it is made now: a best kept
        // from fewer moves than that puzzle can be solved in (its text edited, or the puzzle made
        // otherwise then) cannot stand, and this solve's moves take its place.
        var kept = first ? solve : DailyResultsText.Merge(days[date], solve) with { Fewest = fewest };
        var result = kept.Moves >= fewest ? kept : kept with { Moves = moves };
        days[date] = result;
        if (result.OnOwnDay) onOwnDay.Add(date);
        Store();
        return new DailySolve(first, result, first ? DailyRewards.ForFirstSolve(solve.Perfect) : 0);
    }

    /// <summary>
    /// Days in a row solved on their own day, up to today; while today is not solved yet the
    /// streak from yesterday still stands. Days after today (a clock set back) are not counted.
    /// </summary>
    public int Streak(DateOnly today)
    {
        Refresh();
        var day = today.DayNumber;
        if (!onOwnDay.Contains(today)) day--;
        var count = 0;
        while (day >= DateOnly.MinValue.DayNumber && onOwnDay.Contains(DateOnly.FromDayNumber(day)))
        {
            count++;
            day--;
        }
        return count;
    }

    /// <summary>The longest streak there has been, whatever day the clock says it is.</summary>
    public int BestStreak
    {
        get
        {
            Refresh();
            return Math.Max(document.Contents.BestStreak, LongestRun(onOwnDay));
        }
    }

    /// <summary>The calendar: its days, the oldest first and today last, each with its result.</summary>
    public IReadOnlyList<DailyCalendarDay> LastDays(DateOnly today) =>
        DailyCalendar.Days(today).Select(d => new DailyCalendarDay(d, For(d))).ToList();

    /// <summary>Reads the days again whenever the stored text changed (a reset of every preference, another store's write).</summary>
    private void Refresh()
    {
        if (document.Refresh()) onOwnDay = days.Values.Where(d => d.OnOwnDay).Select(d => d.Date).ToHashSet();
    }

    private void Store()
    {
        var contents = document.Contents;
        contents.BestStreak = Math.Max(contents.BestStreak, LongestRun(onOwnDay));
        document.Write(contents);
    }

    private static int LongestRun(HashSet<DateOnly> dates)
    {
        var best = 0;
        foreach (var date in dates)
        {
            // Count each run once, from its first day.
            if (date.DayNumber > DateOnly.MinValue.DayNumber && dates.Contains(date.AddDays(-1))) continue;
            var length = 1;
            while (date.DayNumber + length <= DateOnly.MaxValue.DayNumber && dates.Contains(DateOnly.FromDayNumber(date.DayNumber + length))) length++;
            best = Math.Max(best, length);
        }
        return best;
    }
}
