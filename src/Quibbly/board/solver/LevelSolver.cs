using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quibbly.Board.Levels;
using Quibbly.Board.Rules;

namespace Quibbly.Board.Solver;

/// <summary>
/// Finds a short sequence of single-ball moves, each allowed by the tap rule, that takes a board
/// to the solved board, or shows that there is none.
///
/// The game runs the no-move test after every move and stops the player on a board it declares
/// stuck, so such boards are dead ends here: no board on a returned path, after any move and
/// until the solved one, is declared stuck. The starting board itself is not tested (the game
/// tests only after a move).
///
/// The search is a weighted A*: boards that differ only in the order of their holders are one
/// state, all empty holders are one target, and a holder of a single group is never split onto
/// an empty one (<see cref="MoveCursor"/>). The heuristic counts balls that must still move at
/// least once and never overestimates; a larger weight trades length for speed. At weight 1 the
/// exact search (<see cref="ExactSearch"/>) runs instead, on a bound that also counts the balls
/// that must come back to their own holder, and its solution is a shortest one.
///
/// The searches' hot methods are compiled optimised on their first call (AggressiveOptimization):
/// hints are asked for now and then, so tiered compilation left them in unoptimised code for the
/// first half dozen hints of a session, and those ran out of time on the largest boards even after
/// the start-up's warm-up search.
/// </summary>
public sealed class LevelSolver
{
    /// <summary>
    /// Boards the search may keep before it gives up: about 150 MB at most, and many times what
    /// the largest shipped level needs.
    /// </summary>
    public const int DefaultNodeBudget = 1_000_000;

    /// <summary>
    /// Weight of the heuristic. Slightly above 1 keeps solutions within a move or two of the
    /// shortest while answering the largest levels in milliseconds.
    /// </summary>
    public const double DefaultWeight = 1.5;

    /// <summary>
    /// Weight of the quick search ahead of the exact one in <see cref="SolveShortest"/>: its way
    /// only bounds the exact search and stands in should that run out of time, so speed counts
    /// more than length there. On the largest shipped levels it answers in about 2 ms where
    /// <see cref="DefaultWeight"/> takes up to 10, its way a move longer at most.
    /// </summary>
    public const double QuickWeight = 2.0;

    // f = g * WeightScale + h * round(weight * WeightScale): integer priorities, no float drift.
    private const int WeightScale = 4;
    // A priority packs f above the depth so that, among equal f, deeper boards come first.
    private const int DepthBits = 12;
    private const int MaxDepth = (1 << DepthBits) - 1;

    private readonly int nodeBudget;
    private readonly int heuristicFactor;

    public LevelSolver(int nodeBudget = DefaultNodeBudget, double weight = DefaultWeight)
    {
        if (nodeBudget < 1)
            throw new ArgumentOutOfRangeException(nameof(nodeBudget), nodeBudget, "the node budget must be at least 1");
        if (!(weight >= 1.0) || weight > 16.0)
            throw new ArgumentOutOfRangeException(nameof(weight), weight, "the weight must lie between 1 and 16");
        this.nodeBudget = nodeBudget;
        heuristicFactor = (int)Math.Round(weight * WeightScale);
    }

    /// <summary>Solves a level's board, optionally with one extra empty holder appended (the last index).</summary>
    public SolverResult Solve(Level level, bool addEmptyHolder = false)
    {
        var columns = new List<IReadOnlyList<int>>();
        foreach (var column in level.map ?? [])
            columns.Add(column.values ?? []);
        return Solve(columns, addEmptyHolder);
    }

    /// <summary>
    /// Solves a board given as columns of group ids, bottom ball first. Move indexes are positions
    /// in <paramref name="columns"/>; with <paramref name="addEmptyHolder"/> the extra empty holder
    /// is index <c>columns.Count</c>.
    /// </summary>
    /// <param name="outOfTime">Asked now and then while the search runs; once it answers true the
    /// search gives up, handing back the way towards the nearest board it has seen.</param>
    /// <param name="maxMoves">No longer solution is looked for: boards that cannot be solved within
    /// this many moves are not kept. A known solution's length makes an exact search leaner.</param>
    public SolverResult Solve(IReadOnlyList<IReadOnlyList<int>> columns, bool addEmptyHolder = false, Func<bool>? outOfTime = null, int maxMoves = MaxDepth)
    {
        var start = Pack(columns, addEmptyHolder, out int columnCount);
        if (heuristicFactor == WeightScale)
            return new ExactSearch(start, columnCount, nodeBudget, outOfTime, Math.Clamp(maxMoves, 0, MaxDepth)).Run();
        return new Search(start, columnCount, nodeBudget, heuristicFactor, outOfTime, maxMoves).Run();
    }

    /// <summary>
    /// The shortest way the solver finds from a board to the end: the quick search first, so that
    /// a way is in hand whatever happens, then the exact search for one no longer than that. The
    /// answer is the exact search's when it finishes (<paramref name="shortest"/> is then true),
    /// else the quick search's: its way, its proof that there is none, or, when even it ran out,
    /// the way towards its nearest board. A way of one move or none is as short as a way can be.
    /// </summary>
    public static SolverResult SolveShortest(IReadOnlyList<IReadOnlyList<int>> columns, Func<bool>? outOfTime, out bool shortest)
    {
        var quick = new LevelSolver(weight: QuickWeight).Solve(columns, outOfTime: outOfTime);
        shortest = quick.IsSolved && quick.Moves.Count <= 1;
        if (!quick.IsSolved || shortest) return quick;
        var exact = new LevelSolver(weight: 1.0).Solve(columns, outOfTime: outOfTime, maxMoves: quick.Moves.Count);
        shortest = exact.IsSolved;
        return shortest ? exact : quick;
    }

    /// <summary>
    /// The fewest moves a board of columns (group ids, bottom ball first) can still need by the
    /// exact search's bound: never more than its shortest solution, and 0 only when it is solved.
    /// </summary>
    public static int MovesLeftAtLeast(IReadOnlyList<IReadOnlyList<int>> columns)
    {
        var board = Pack(columns, addEmptyHolder: false, out int columnCount);
        return MovesLeftBound.WithReturns(board, columnCount);
    }

    private static PackedBoard Pack(IReadOnlyList<IReadOnlyList<int>> columns, bool addEmptyHolder, out int columnCount)
    {
        ArgumentNullException.ThrowIfNull(columns);
        columnCount = columns.Count + (addEmptyHolder ? 1 : 0);
        if (columnCount > PackedBoard.MaxColumns)
            throw new ArgumentException($"the solver takes at most {PackedBoard.MaxColumns} holders, this board has {columnCount}", nameof(columns));

        // Group ids are compared only for equality, so any ids map onto dense indexes.
        var dense = new Dictionary<int, int>();
        var board = new PackedBoard();
        for (int i = 0; i < columns.Count; i++)
        {
            var column = columns[i] ?? throw new ArgumentException($"column {i} is null", nameof(columns));
            if (column.Count > BoardRules.Capacity)
                throw new ArgumentException($"column {i} holds {column.Count} balls, a holder takes {BoardRules.Capacity}", nameof(columns));
            ushort packed = 0;
            foreach (int id in column)
            {
                if (!dense.TryGetValue(id, out int index))
                {
                    index = dense.Count;
                    if (index >= PackedBoard.MaxGroups)
                        throw new ArgumentException($"the solver takes at most {PackedBoard.MaxGroups} groups", nameof(columns));
                    dense.Add(id, index);
                }
                packed = PackedBoard.Push(packed, index + 1);
            }
            board[i] = packed;
        }
        return board;
    }

    /// <summary>Solved: every column empty or of one group, no group in two columns.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static bool IsSolved(in PackedBoard board, int columnCount)
    {
        int seenGroups = 0;
        for (int i = 0; i < columnCount; i++)
        {
            ushort column = board[i];
            int count = PackedBoard.Count(column);
            if (count == 0)
                continue;
            if (PackedBoard.TopRun(column) != count)
                return false;
            int bit = 1 << PackedBoard.Slot(column, 0);
            if ((seenGroups & bit) != 0)
                return false;
            seenGroups |= bit;
        }
        return true;
    }

    /// <summary>The no-move test on a packed board; must agree with <see cref="BoardRules.HasNoUsefulMove{TColumn}"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static bool HasNoUsefulMove(in PackedBoard board, int columnCount)
    {
        for (int i = 0; i < columnCount; i++)
        {
            if (board[i] == 0)
                return false;
        }
        for (int i = 0; i < columnCount; i++)
        {
            ushort a = board[i];
            int topA = PackedBoard.Top(a);
            int freeA = BoardRules.Capacity - PackedBoard.Count(a);
            int runA = PackedBoard.TopRun(a);
            for (int j = i + 1; j < columnCount; j++)
            {
                ushort b = board[j];
                if (PackedBoard.Top(b) != topA)
                    continue;
                if (BoardRules.CanTakeTopRun(freeA, PackedBoard.TopRun(b))
                    || BoardRules.CanTakeTopRun(BoardRules.Capacity - PackedBoard.Count(b), runA))
                    return false;
            }
        }
        return true;
    }

    /// <summary>The weighted search's lower bound on the moves left: <see cref="MovesLeftBound.BallsToMove"/>.</summary>
    internal static int LowerBound(in PackedBoard board, int columnCount) => MovesLeftBound.BallsToMove(board, columnCount);

    /// <summary>How many boards are expanded between two questions to the time limit.</summary>
    private const int TimeCheckEvery = 64;

    /// <summary>One run of the search; its tables live only as long as the answer takes.</summary>
    private sealed class Search(PackedBoard start, int columnCount, int nodeBudget, int heuristicFactor, Func<bool>? outOfTime, int maxMoves)
    {
        private readonly List<SearchNode> nodes = [];
        // The queued board with the smallest lower bound: where a search that gives up points to.
        private int nearest = -1, nearestBound = int.MaxValue;
        // Shortest depth found so far for each state (holder order ignored); a stuck state is
        // entered at depth 0 so that it is counted once and never queued.
        private readonly BoardTable bestDepth = new();
        private readonly PriorityQueue<int, long> open = new();
        private int stuckBoards;

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public SolverResult Run()
        {
            if (IsSolved(start, columnCount))
                return new SolverResult(SolveOutcome.Solved, [], 0, 0);

            bestDepth.Set(start.Canonical(columnCount), 0);
            Enqueue(new SearchNode { Board = start, Parent = -1, Depth = 0 }, LowerBound(start, columnCount));

            int expanded = 0;
            while (open.TryDequeue(out int index, out _))
            {
                SearchNode node = nodes[index];
                // A solved board is taken when it comes out of the queue, not when it is first
                // seen, so that a shorter way to it still waiting is not passed over.
                if (node.Parent >= 0 && IsSolved(node.Board, columnCount))
                    return new SolverResult(SolveOutcome.Solved, PathTo(index), expanded, stuckBoards);
                if (bestDepth.TryGet(node.Board.Canonical(columnCount), out int best) && node.Depth > best)
                    continue; // reached again by a shorter path since it was queued
                if (nodes.Count >= nodeBudget || (outOfTime != null && expanded > 0 && expanded % TimeCheckEvery == 0 && outOfTime()))
                    return new SolverResult(SolveOutcome.GaveUp, [], expanded, stuckBoards, nearest >= 0 ? PathTo(nearest) : []);
                expanded++;
                Expand(index, node);
            }
            return new SolverResult(SolveOutcome.NoSolution, [], expanded, stuckBoards);
        }

        /// <summary>Queues every board one move away that is new or now reached in fewer moves and is not stuck.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private void Expand(int index, SearchNode node)
        {
            if (node.Depth >= MaxDepth)
                return;
            short depth = (short)(node.Depth + 1);
            var moves = new MoveCursor(in node.Board, columnCount);
            while (moves.Next(out int from, out int to, out PackedBoard next))
            {
                PackedBoard key = moves.Canonical(next);
                if (bestDepth.TryGet(key, out int known) && known <= depth)
                    continue;
                // The bound is 0 exactly on the solved board, which ends the level before the
                // no-move test runs.
                int bound = LowerBound(next, columnCount);
                if (depth + bound > maxMoves)
                    continue;
                if (bound > 0 && HasNoUsefulMove(next, columnCount))
                {
                    bestDepth.Set(key, 0);
                    stuckBoards++;
                    continue;
                }
                bestDepth.Set(key, depth);
                Enqueue(new SearchNode { Board = next, Parent = index, Depth = depth, From = (byte)from, To = (byte)to }, bound);
            }
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private void Enqueue(SearchNode node, int bound)
        {
            nodes.Add(node);
            if (node.Parent >= 0 && bound < nearestBound)
            {
                nearestBound = bound;
                nearest = nodes.Count - 1;
            }
            long f = (long)node.Depth * WeightScale + (long)bound * heuristicFactor;
            open.Enqueue(nodes.Count - 1, (f << DepthBits) | (long)(MaxDepth - node.Depth));
        }

        private List<SolverMove> PathTo(int index) => SearchNode.PathTo(CollectionsMarshal.AsSpan(nodes), index);
    }
}
