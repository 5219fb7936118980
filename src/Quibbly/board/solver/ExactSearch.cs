using System.Runtime.CompilerServices;

namespace Quibbly.Board.Solver;

/// <summary>
/// The solver at weight 1: an A* on <see cref="MovesLeftBound.WithReturns"/> whose answer is a shortest
/// solution. Built for the hint, which has a few frames for it on the largest boards: the queue is
/// a stack for each estimate and depth, the boards seen are one flat table, and a board's
/// holder-order-free form is merged from its parent's instead of sorted anew.
///
/// The bound never drops by more than one in a move, so a node's estimate is never below its
/// parent's and the first board taken out of the queue at a given estimate has the fewest moves
/// there is to it. A shortest solution can then be taken as soon as its solved board is first
/// seen: the board being expanded had the smallest estimate in the queue, every estimate is at
/// most the length of any solution through its board, and an unsolved board's estimate counts at
/// least the move that solves it.
/// </summary>
internal sealed class ExactSearch(PackedBoard start, int columnCount, int nodeBudget, Func<bool>? outOfTime, int maxMoves)
{
    /// <summary>How many boards are expanded between two questions to the time limit.</summary>
    private const int TimeCheckEvery = 64;
    /// <summary>The table's mark for a board the game would declare stuck: seen, never queued.</summary>
    private const int Stuck = -1;
    private const int InitialNodes = 1 << 10;

    private SearchNode[] nodes = new SearchNode[InitialNodes];
    // Each node's board in holder-order-free form, so that expanding it needs no sorting.
    private PackedBoard[] sortedBoards = new PackedBoard[InitialNodes];
    private int nodeCount;
    private readonly BoardTable seen = new();
    private readonly OpenBuckets open = new(maxMoves);
    // The queued board with the smallest bound: where a search that gives up points to.
    private int nearest = -1, nearestBound = int.MaxValue;
    private int stuckBoards;
    private int expanded;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public SolverResult Run()
    {
        if (LevelSolver.IsSolved(start, columnCount))
            return new SolverResult(SolveOutcome.Solved, [], 0, 0);
        int startBound = MovesLeftBound.WithReturns(start, columnCount);
        if (startBound <= maxMoves)
        {
            PackedBoard sorted = start.Canonical(columnCount);
            seen.Set(sorted, Add(new SearchNode { Board = start, Parent = -1 }, sorted, startBound));
        }

        while (open.TryPop(out int index))
        {
            if (nodes[index].Superseded)
                continue;
            if (nodeCount >= nodeBudget || (outOfTime != null && expanded > 0 && expanded % TimeCheckEvery == 0 && outOfTime()))
                return new SolverResult(SolveOutcome.GaveUp, [], expanded, stuckBoards, nearest >= 0 ? PathTo(nearest) : []);
            expanded++;
            if (Expand(index) is int solved)
                return new SolverResult(SolveOutcome.Solved, PathTo(solved), expanded, stuckBoards);
        }
        return new SolverResult(SolveOutcome.NoSolution, [], expanded, stuckBoards);
    }

    /// <summary>
    /// Queues every board one move away that is new or now reached in fewer moves and is not
    /// stuck; a solved one ends the search, and its node is the answer.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int? Expand(int index)
    {
        SearchNode node = nodes[index];
        if (node.Depth >= maxMoves)
            return null;
        short depth = (short)(node.Depth + 1);
        var moves = new MoveCursor(in node.Board, columnCount, sortedBoards[index]);
        while (moves.Next(out int from, out int to, out PackedBoard next))
        {
            PackedBoard sorted = moves.Canonical(next);
            bool known = seen.TryGet(sorted, out int earlier);
            if (known && (earlier == Stuck || nodes[earlier].Depth <= depth))
                continue;
            var child = new SearchNode { Board = next, Parent = index, Depth = depth, From = (byte)from, To = (byte)to };
            // The bound is 0 exactly on the solved board, which ends the level before the no-move
            // test runs.
            int bound = MovesLeftBound.WithReturns(next, columnCount);
            if (bound == 0)
                return Add(child, sorted, -1);
            if (depth + bound > maxMoves)
                continue;
            if (known)
                nodes[earlier].Superseded = true;
            if (LevelSolver.HasNoUsefulMove(next, columnCount))
            {
                seen.Set(sorted, Stuck);
                stuckBoards++;
                continue;
            }
            seen.Set(sorted, Add(child, sorted, bound));
        }
        return null;
    }

    /// <summary>Stores a node and queues it by its estimate; a negative bound stores it only.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int Add(in SearchNode node, in PackedBoard sorted, int bound)
    {
        if (nodeCount == nodes.Length)
        {
            Array.Resize(ref nodes, nodes.Length * 2);
            Array.Resize(ref sortedBoards, nodes.Length);
        }
        int index = nodeCount++;
        nodes[index] = node;
        sortedBoards[index] = sorted;
        if (bound < 0)
            return index;
        if (node.Parent >= 0 && bound < nearestBound)
        {
            nearestBound = bound;
            nearest = index;
        }
        open.Push(index, node.Depth + bound, node.Depth);
        return index;
    }

    private List<SolverMove> PathTo(int index) => SearchNode.PathTo(nodes.AsSpan(0, nodeCount), index);
}
