namespace Quibbly.Board.Solver;

/// <summary>How a search ended.</summary>
public enum SolveOutcome
{
    /// <summary>A sequence of moves reaches the solved board (none when it already is solved).</summary>
    Solved,
    /// <summary>Every board reachable without passing a stuck board was tried: there is no solution.</summary>
    NoSolution,
    /// <summary>The node budget or the time ran out before either answer was found.</summary>
    GaveUp,
}
