using Quibbly.Board.Levels;
using Quibbly.Board.Rules;
using Quibbly.Board.Solver;
using Quibbly.LevelMaker;

namespace Quibbly.Tests.Board;

/// <summary>Small boards written as text ("1,2,3|4,5,3|" = three holders, bottom ball first) and a plain reference search.</summary>
internal static class Boards
{
    public static List<List<int>> Parse(string text) =>
        text.Split('|').Select(c => c.Length == 0 ? new List<int>() : c.Split(',').Select(int.Parse).ToList()).ToList();

    public static List<int> Column(string text) => Parse(text)[0];

    public static List<List<int>> Copy(IEnumerable<IEnumerable<int>> board) => board.Select(c => c.ToList()).ToList();

    public static List<List<int>> Columns(Level level) => (level.map ?? []).Select(c => c.ToList()).ToList();

    public static List<List<int>> Apply(List<List<int>> board, int from, int to)
    {
        var next = Copy(board);
        next[to].Add(next[from][^1]);
        next[from].RemoveAt(next[from].Count - 1);
        return next;
    }

    public static string Key(IEnumerable<IEnumerable<int>> board) =>
        string.Join("|", board.Select(c => string.Join(",", c)).OrderBy(s => s, StringComparer.Ordinal));

    /// <summary>
    /// Replays moves through the board rules: each must be a legal drop, and no board before the
    /// solved one may be declared stuck. Returns the final board.
    /// </summary>
    public static List<List<int>> Replay(List<List<int>> board, IEnumerable<SolverMove> moves)
    {
        foreach (var move in moves)
        {
            Assert.False(BoardRules.IsSolved(board), "a move was made after the board was solved");
            Assert.True(BoardRules.CanDrop(board, move.From, move.To), $"illegal move {move} on {Key(board)}");
            board = Apply(board, move.From, move.To);
            if (!BoardRules.IsSolved(board))
                Assert.False(BoardRules.HasNoUsefulMove(board), $"the move {move} leads to a stuck board {Key(board)}");
        }
        return board;
    }

    /// <summary>
    /// Breadth-first search over the plain rules, independent of the solver: the fewest moves to
    /// the solved board without passing a stuck board, or null when there is none.
    /// </summary>
    public static int? ShortestSolution(List<List<int>> start)
    {
        if (BoardRules.IsSolved(start))
            return 0;
        var depth = new Dictionary<string, int> { [Key(start)] = 0 };
        var queue = new Queue<List<List<int>>>([start]);
        while (queue.Count > 0)
        {
            var board = queue.Dequeue();
            int d = depth[Key(board)];
            for (int from = 0; from < board.Count; from++)
            for (int to = 0; to < board.Count; to++)
            {
                if (!BoardRules.CanDrop(board, from, to))
                    continue;
                var next = Apply(board, from, to);
                if (BoardRules.IsSolved(next))
                    return d + 1;
                string key = Key(next);
                if (depth.ContainsKey(key) || BoardRules.HasNoUsefulMove(next))
                    continue;
                depth[key] = d + 1;
                queue.Enqueue(next);
            }
        }
        return null;
    }

    /// <summary>A random valid board: the groups' balls dealt at random into holders of at most four.</summary>
    public static List<List<int>> Random(SeededRandom random, int groups, int holders)
    {
        var balls = Enumerable.Range(0, groups).SelectMany(g => Enumerable.Repeat(g, 4)).ToList();
        random.Shuffle(balls);
        var board = Enumerable.Range(0, holders).Select(_ => new List<int>()).ToList();
        foreach (int ball in balls)
        {
            var open = board.Where(c => c.Count < BoardRules.Capacity).ToList();
            open[random.Next(open.Count)].Add(ball);
        }
        return board;
    }

    public static SolverResult Solve(this LevelSolver solver, List<List<int>> board, bool addEmptyHolder = false) =>
        solver.Solve(board.Cast<IReadOnlyList<int>>().ToList(), addEmptyHolder);
}
