using Quibbly.Daily;

namespace Quibbly.Shell;

/// <summary>
/// The days' puzzles of this run, each made once, off the game's thread: a day is asked for the
/// moment the player picks it, made on a worker while the loading cover comes up (a Sunday takes
/// up to some 66 ms, a frame and more), and taken once the cover is whole, which waits only when
/// the making is not done yet. A puzzle depends on its date alone, so one made earlier in the run
/// is the one the day would make again.
/// </summary>
public sealed class DailyPuzzles
{
    /// <summary>Days kept made at once: the calendar's, and a few opened otherwise.</summary>
    public const int Kept = DailyCalendar.Length + 8;

    private readonly Dictionary<DateOnly, Task<DailyPuzzle?>> made = new();
    private readonly Queue<DateOnly> order = new();

    /// <summary>Starts making the day's puzzle unless it is made or on its way.</summary>
    public Task<DailyPuzzle?> Start(DateOnly date)
    {
        if (made.TryGetValue(date, out var known)) return known;
        if (made.Count >= Kept) made.Remove(order.Dequeue());
        var making = Task.Run(() => new DailyPuzzleMaker().Make(date));
        made[date] = making;
        order.Enqueue(date);
        return making;
    }

    /// <summary>The day's puzzle, waiting for its making when it is not done yet; null (logged) when the day has none.</summary>
    public DailyPuzzle? Take(DateOnly date)
    {
        var making = Start(date);
        try
        {
            return making.GetAwaiter().GetResult();
        }
        catch (Exception e)
        {
            // A fault in the maker must not take the game down: the day is told to have no puzzle, and asked again next time.
            made.Remove(date);
            Log.Error($"The daily puzzle of {DailyNames.Iso(date)} could not be made: {e}");
            return null;
        }
    }
}
