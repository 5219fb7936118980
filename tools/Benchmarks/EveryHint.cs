using System.Diagnostics;
using System.Globalization;
using Quibbly.Board;

namespace Quibbly.Tools.Benchmarks;

/// <summary>
/// The hint on every shipped board, as a player asks for it: at the level's start and a third
/// and two thirds of the way through a solution. Each board is timed as the best of a few runs
/// after a warm-up, and counted when the hint fell back on the best move found within its budget
/// instead of the first move of a shortest solution.
/// </summary>
public static class EveryHint
{
    private const int Runs = 3;

    public static int Run(TextWriter output)
    {
        var quick = new LevelSolver();
        var times = new List<(string Board, double Ms, bool Shortest)>();
        foreach (var mode in Enum.GetValues<GameMode>())
        {
            List<Level> levels;
            try { levels = ShippedBoards.Levels(mode); }
            catch (FileNotFoundException) { continue; }
            foreach (var level in levels)
            {
                var start = level.map!.Select(c => (c.values ?? []).ToList()).ToList();
                var way = quick.Solve(level).Moves;
                foreach (var share in new[] { 0, 1, 2 })
                {
                    var board = Replay(start, way.Take(way.Count * share / 3));
                    var columns = board.Select(c => (IReadOnlyList<int>)c).ToList();
                    MoveHint.Find(columns);
                    var best = double.MaxValue;
                    var shortest = false;
                    for (var i = 0; i < Runs; i++)
                    {
                        var sw = Stopwatch.StartNew();
                        var hint = MoveHint.Find(columns);
                        best = Math.Min(best, sw.Elapsed.TotalMilliseconds);
                        shortest |= hint.Shortest;
                    }
                    times.Add(($"{mode} {level.no} after {way.Count * share / 3} moves", best, shortest));
                }
            }
        }
        var inv = CultureInfo.InvariantCulture;
        var budget = MoveHint.Budget.TotalMilliseconds;
        var fallbacks = times.Count(t => !t.Shortest);
        output.WriteLine(string.Format(inv, "hints on every shipped board: {0} boards, slowest {1:0.0} ms, median {2:0.00} ms, budget {3:0} ms; {4} found a shortest solution's first move, {5} fell back on the best move found in time",
            times.Count, times.Max(t => t.Ms), times.Select(t => t.Ms).Order().ElementAt(times.Count / 2), budget, times.Count - fallbacks, fallbacks));
        foreach (var t in times.OrderByDescending(t => t.Ms).Take(8))
            output.WriteLine(string.Format(inv, "  {0}: {1:0.0} ms{2}", t.Board, t.Ms, t.Shortest ? "" : " (best found in time)"));
        return 0;
    }

    private static List<List<int>> Replay(List<List<int>> start, IEnumerable<SolverMove> moves)
    {
        var board = start.Select(c => c.ToList()).ToList();
        foreach (var m in moves)
        {
            board[m.To].Add(board[m.From][^1]);
            board[m.From].RemoveAt(board[m.From].Count - 1);
        }
        return board;
    }
}
