using System.Diagnostics;
using Quibbly.Daily;
using static System.FormattableString;
namespace Quibbly.Tools.Benchmarks;

/// <summary>
/// Making the daily puzzle of every day of two years (2027 and the leap year 2028), each day timed
/// as the best of a few makes, against its 100 ms budget: the worst day, the median and worst of
/// each day of the week, and the slowest days. The first make of the process, before anything is
/// compiled, is timed on its own: a player's first daily pays it once.
/// </summary>
public static class EveryDailyPuzzle
{
    public const double BudgetMilliseconds = 100;
    public static readonly DateOnly First = new(2027, 1, 1);
    public const int Days = 731;
    private const int Runs = 3;

    public static int Run(TextWriter output)
    {
        var maker = new DailyPuzzleMaker();
        var cold = Stopwatch.StartNew();
        maker.Make(First.AddDays(Days - 1));
        var coldMs = cold.Elapsed.TotalMilliseconds;

        var times = new List<(DateOnly Date, double Ms, int Fewest, int Draw)>();
        var missing = new List<DateOnly>();
        foreach (var date in Enumerable.Range(0, Days).Select(First.AddDays))
        {
            var best = double.MaxValue;
            DailyPuzzle? puzzle = null;
            for (var i = 0; i < Runs; i++)
            {
                var sw = Stopwatch.StartNew();
                puzzle = maker.Make(date);
                best = Math.Min(best, sw.Elapsed.TotalMilliseconds);
            }
            if (puzzle == null) missing.Add(date);
            else times.Add((date, best, puzzle.FewestMoves, puzzle.Draw));
        }

        var worst = times.MaxBy(t => t.Ms);
        var last = First.AddDays(Days - 1);
        output.WriteLine(Invariant($"daily puzzle, every day from {First:yyyy-MM-dd} to {last:yyyy-MM-dd} ({Days} days, best of {Runs}): worst {worst.Ms:0.0} ms ({worst.Date:yyyy-MM-dd}, a {worst.Date.DayOfWeek}), median {Median(times.Select(t => t.Ms)):0.00} ms, {times.Count(t => t.Ms > BudgetMilliseconds)} over {BudgetMilliseconds:0} ms, {missing.Count} without a puzzle, {times.Count(t => t.Draw > 0)} taking a later draw"));
        output.WriteLine(Invariant($"  the first make of the process, before the runtime has compiled the search (the game compiles its code while the window opens): {coldMs:0.0} ms"));
        foreach (var day in times.GroupBy(t => t.Date.DayOfWeek).OrderBy(g => ((int)g.Key + 6) % 7))
            output.WriteLine(Invariant($"  {day.Key,-9}: median {Median(day.Select(t => t.Ms)),6:0.00} ms, worst {day.Max(t => t.Ms),6:0.0} ms; fewest moves {day.Min(t => t.Fewest)} to {day.Max(t => t.Fewest)}, median {Median(day.Select(t => (double)t.Fewest))}"));
        foreach (var t in times.OrderByDescending(t => t.Ms).Take(5))
            output.WriteLine(Invariant($"  slowest: {t.Date:yyyy-MM-dd} ({t.Date.DayOfWeek}) {t.Ms:0.0} ms, {t.Fewest} moves"));
        return missing.Count == 0 && worst.Ms <= BudgetMilliseconds ? 0 : 1;
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
