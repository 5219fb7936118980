namespace Quibbly.Board.Solver;

/// <summary>What a hint found on a board.</summary>
public enum HintKind
{
    /// <summary><see cref="Hint.Move"/> is the move to make.</summary>
    Move,
    /// <summary>The search proved that no way leads from this board to the end.</summary>
    NoWayOut,
    /// <summary>The board is solved already.</summary>
    Solved,
    /// <summary>The time ran out before any move was weighed: nothing to say, and nothing proven.</summary>
    NotFound,
}

/// <summary>
/// A hint: its kind and, for <see cref="HintKind.Move"/>, the move, and whether it is known to
/// begin a shortest solution (the exact search finished in time).
/// </summary>
public readonly record struct Hint(HintKind Kind, SolverMove Move, bool Shortest)
{
    public static Hint NoWayOut => new(HintKind.NoWayOut, default, false);
    public static Hint Solved => new(HintKind.Solved, default, false);
    public static Hint NotFound => new(HintKind.NotFound, default, false);
}
