namespace Quibbly.Board.Solver;

/// <summary>One single-ball move: the top ball of holder <see cref="From"/> dropped onto holder <see cref="To"/>.</summary>
public readonly record struct SolverMove(int From, int To)
{
    public override string ToString() => $"{From}->{To}";
}
