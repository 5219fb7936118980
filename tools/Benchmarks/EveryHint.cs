using System.Diagnostics;
using System.Globalization;
using Quibbly.Board.Levels;
using Quibbly.Board.Solver;

namespace Quibbly.Tools.Benchmarks;

/// <summary>
/// The hint on every shipped board, as a player asks for it: at the level's start and a third
/// and two thirds of the way through a solution. Each board is timed as the best of a few runs
/// after a warm-up. A board falls back when no run gave the first move of a shortest solution
/// (the exact search ran out of time and the hint is the best move found); a proof that there is
/// no way out, or a board already solved, is an exact answer too.
/// </summary>
public static class EveryHint
{
    private const int Runs = 3;
    private const int Listed = 8;

    private sealed record Timed(string Board, double Ms, HintKind Kind, bool Exact);

    public static int Run(TextWriter output)
    {
        var quick = new LevelSolver();
        var times = new List<Timed>();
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
                    int made = way.Count * share / 3;
                    var board = Replay(start, way.Take(made));
                    var columns = board.Select(c => (IReadOnlyList<int>)c).ToList();
                    MoveHint.Find(columns);
                    var best = double.MaxValue;
                    var exact = false;
                    var kind = HintKind.NotFound;
                    for (var i = 0; i < Runs; i++)
                    {
                        var sw = Stopwatch.StartNew();
                        var hint = MoveHint.Find(columns);
                        best = Math.Min(best, sw.Elapsed.TotalMilliseconds);
                        kind = hint.Kind;
                        exact |= hint.Kind is HintKind.NoWayOut or HintKind.Solved || hint is { Kind: HintKind.Move, Shortest: true };
                    }
                    times.Add(new Timed($"{mode} {level.no} {(made == 0 ? "at its start" : $"after {made} moves")}", best, kind, exact));
                }
            }
        }

        var inv = CultureInfo.InvariantCulture;
        var slowest = times.MaxBy(t => t.Ms)!;
        var fallbacks = times.Where(t => !t.Exact).ToList();
        output.WriteLine(string.Format(inv, "the hint on every shipped board: {0} boards, each the best of {1} runs, against a budget of {2:0} ms",
            times.Count, Runs, MoveHint.Budget.TotalMilliseconds));
        output.WriteLine(string.Format(inv, "  slowest: {0}, {1:0.0} ms; median {2:0.00} ms",
            slowest.Board, slowest.Ms, times.Select(t => t.Ms).Order().ElementAt(times.Count / 2)));
        output.WriteLine(string.Format(inv, "  exact: {0} (a shortest solution's first move {1}, no way out {2}, solved {3}); fell back on the best move found in time: {4}",
            times.Count - fallbacks.Count, times.Count(t => t.Exact && t.Kind == HintKind.Move), times.Count(t => t.Kind == HintKind.NoWayOut),
            times.Count(t => t.Kind == HintKind.Solved), fallbacks.Count));
        output.WriteLine($"  the {Listed} slowest:");
        foreach (var t in times.OrderByDescending(t => t.Ms).Take(Listed))
            output.WriteLine(string.Format(inv, "    {0}: {1:0.0} ms{2}", t.Board, t.Ms, t.Exact ? "" : " (fell back)"));
        if (fallbacks.Count > 0)
            output.WriteLine("  fell back: " + string.Join(", ", fallbacks.Select(t => t.Board)));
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
