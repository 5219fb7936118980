namespace Quibbly.Board.Solver;

/// <summary>
/// The answer of <see cref="LevelSolver"/>. <see cref="ExpandedNodes"/> and
/// <see cref="StuckBoards"/> say how much searching the board took and how many of the boards one
/// move away from those searched would have stopped the player; the level tools use both as
/// measures of difficulty. A search that gave up hands back in <see cref="Nearest"/> the moves
/// towards the board nearest to solved that it had seen (by its lower bound): the best way on it
/// knows, though not one proven to lead to the end.
/// </summary>
public sealed record SolverResult(
    SolveOutcome Outcome,
    IReadOnlyList<SolverMove> Moves,
    int ExpandedNodes,
    int StuckBoards,
    IReadOnlyList<SolverMove>? Nearest = null)
{
    public bool IsSolved => Outcome == SolveOutcome.Solved;
}
