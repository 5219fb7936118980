namespace Quibbly.Board;

/// <summary>
/// The answer of <see cref="LevelSolver"/>. <see cref="ExpandedNodes"/> and
/// <see cref="StuckBoards"/> say how much searching the board took and how many of the boards one
/// move away from those searched would have stopped the player; the level tools use both as
/// measures of difficulty.
/// </summary>
public sealed record SolverResult(
    SolveOutcome Outcome,
    IReadOnlyList<SolverMove> Moves,
    int ExpandedNodes,
    int StuckBoards)
{
    public bool IsSolved => Outcome == SolveOutcome.Solved;
}
