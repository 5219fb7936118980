using System.Diagnostics;

namespace Quibbly.Board;

/// <summary>
/// The move to suggest on a board: the first move of its shortest solution, found within a time
/// budget. The quick search runs first, so there is a way to the end in hand whatever happens; the
/// exact search then looks for a shorter one, no longer than that. When time runs out the best move
/// found so far is the answer: the first move of the quick solution, or, should even that search
/// not finish, the first move towards the nearest board it saw.
/// </summary>
public static class MoveHint
{
    /// <summary>What a player waits for a hint: a few frames at most.</summary>
    public static readonly TimeSpan Budget = TimeSpan.FromMilliseconds(50);

    /// <summary>The hint for a board of columns (group ids, bottom ball first), within <see cref="Budget"/>.</summary>
    public static Hint Find(IReadOnlyList<IReadOnlyList<int>> columns) => Find(columns, Budget);

    public static Hint Find(IReadOnlyList<IReadOnlyList<int>> columns, TimeSpan budget)
    {
        var started = Stopwatch.GetTimestamp();
        bool OutOfTime() => Stopwatch.GetElapsedTime(started) >= budget;

        SolverResult quick;
        // A board the solver cannot take (more holders or groups than it packs) gets no hint, never a failure.
        try { quick = new LevelSolver().Solve(columns, outOfTime: OutOfTime); }
        catch (ArgumentException) { return Hint.NotFound; }
        switch (quick.Outcome)
        {
            case SolveOutcome.NoSolution:
                return Hint.NoWayOut;
            case SolveOutcome.GaveUp:
                return quick.Nearest is [var toward, ..] ? new Hint(HintKind.Move, toward, Shortest: false) : Hint.NotFound;
        }
        if (quick.Moves.Count == 0) return Hint.Solved;
        // One move to the end is as short as a way can be.
        if (quick.Moves.Count == 1) return new Hint(HintKind.Move, quick.Moves[0], Shortest: true);

        var exact = new LevelSolver(weight: 1.0).Solve(columns, outOfTime: OutOfTime, maxMoves: quick.Moves.Count);
        return exact.IsSolved
            ? new Hint(HintKind.Move, exact.Moves[0], Shortest: true)
            : new Hint(HintKind.Move, quick.Moves[0], Shortest: false);
    }
}
