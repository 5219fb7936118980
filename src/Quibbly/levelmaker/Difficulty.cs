using Quibbly.Board.Solver;

namespace Quibbly.LevelMaker;

/// <summary>
/// What solving a level takes, by the solver: <see cref="Moves"/>, the length of its solution in
/// single-ball moves, is the measure levels are ordered by; the boards it had to expand and the
/// stuck boards it met on the way break ties (more searching and more traps mean a harder level).
/// </summary>
public readonly record struct Difficulty(int Moves, int ExpandedNodes, int StuckBoards) : IComparable<Difficulty>
{
    public static Difficulty Of(SolverResult result) =>
        new(result.Moves.Count, result.ExpandedNodes, result.StuckBoards);

    public int CompareTo(Difficulty other)
    {
        int byMoves = Moves.CompareTo(other.Moves);
        if (byMoves != 0) return byMoves;
        int byStuck = StuckBoards.CompareTo(other.StuckBoards);
        return byStuck != 0 ? byStuck : ExpandedNodes.CompareTo(other.ExpandedNodes);
    }
}
