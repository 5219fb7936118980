using System.Diagnostics;
using System.Globalization;
using Quibbly.Board.Levels;
using Quibbly.Board.Solver;

namespace Quibbly.Tools.Benchmarks;

/// <summary>
/// The solver on every shipped level, each timed as the best of a few runs after a warm-up: the
/// slowest levels and the share over the budget. Too many cases for the benchmark harness, so
/// timed here with a stopwatch on a quiet machine.
/// </summary>
public static class EveryLevel
{
    public const double BudgetMilliseconds = 50;
    private const int Runs = 3;

    public static int Run(TextWriter output)
    {
        var solver = new LevelSolver();
        var times = new List<(GameMode Mode, int No, double Ms, string Outcome)>();
        foreach (var mode in Enum.GetValues<GameMode>())
        {
            List<Level> levels;
            try { levels = ShippedBoards.Levels(mode); }
            catch (FileNotFoundException) { continue; }
            foreach (var level in levels)
            {
                solver.Solve(level);
                var best = double.MaxValue;
                string outcome = "";
                for (var i = 0; i < Runs; i++)
                {
                    var sw = Stopwatch.StartNew();
                    var result = solver.Solve(level);
                    best = Math.Min(best, sw.Elapsed.TotalMilliseconds);
                    outcome = result.Outcome.ToString();
                }
                times.Add((mode, level.no, best, outcome));
            }
        }
        var inv = CultureInfo.InvariantCulture;
        var over = times.Count(t => t.Ms > BudgetMilliseconds);
        output.WriteLine(string.Format(inv, "solver on every shipped level: {0} levels, slowest {1:0.0} ms, median {2:0.00} ms, {3} over {4:0} ms",
            times.Count, times.Max(t => t.Ms), times.Select(t => t.Ms).Order().ElementAt(times.Count / 2), over, BudgetMilliseconds));
        foreach (var t in times.OrderByDescending(t => t.Ms).Take(5))
            output.WriteLine(string.Format(inv, "  {0} {1}: {2:0.0} ms ({3})", t.Mode, t.No, t.Ms, t.Outcome));
        return over == 0 ? 0 : 1;
    }
}
