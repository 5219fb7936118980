using System.Diagnostics;

namespace Quibbly.Board.Solver;

/// <summary>
/// The move to suggest on a board: the first move of its shortest solution
/// (<see cref="LevelSolver.SolveShortest"/>), found within a time budget. When time runs out the
/// best move found so far is the answer: the first move of the quick solution, or, should even that
/// search not finish, the first move towards the nearest board it saw. It shares nothing with
/// anything else that runs (the solver keeps no state between searches), so the game asks it on a
/// worker thread, with a copy of the board.
/// </summary>
public static class MoveHint
{
    /// <summary>What a player waits for a hint: a few frames at most.</summary>
    public static readonly TimeSpan Budget = TimeSpan.FromMilliseconds(50);

    /// <summary>The hint for a board of columns (group ids, bottom ball first), within <see cref="Budget"/>.</summary>
    public static Hint Find(IReadOnlyList<IReadOnlyList<int>> columns) => Find(columns, Budget);

    /// <summary>
    /// The hint within <paramref name="budget"/>, timed from the call on the thread that searches.
    /// A cancelled search stops as one out of time does, and its answer is not wanted.
    /// </summary>
    public static Hint Find(IReadOnlyList<IReadOnlyList<int>> columns, TimeSpan budget, CancellationToken cancelled = default)
    {
        var started = Stopwatch.GetTimestamp();
        bool OutOfTime() => cancelled.IsCancellationRequested || Stopwatch.GetElapsedTime(started) >= budget;

        SolverResult best;
        bool shortest;
        // A board the solver cannot take (more holders or groups than it packs) gets no hint, never a failure.
        try { best = LevelSolver.SolveShortest(columns, OutOfTime, out shortest); }
        catch (ArgumentException) { return Hint.NotFound; }
        return best.Outcome switch
        {
            SolveOutcome.NoSolution => Hint.NoWayOut,
            SolveOutcome.GaveUp => best.Nearest is [var toward, ..] ? new Hint(HintKind.Move, toward, Shortest: false) : Hint.NotFound,
            _ => best.Moves.Count == 0 ? Hint.Solved : new Hint(HintKind.Move, best.Moves[0], shortest),
        };
    }
}
